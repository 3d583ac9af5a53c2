namespace Zeltrak.Game.Fx.Props;

/// <summary>Starts its object at a random size.</summary>
public sealed class SM_randomScaleCS : Component
{
    public float minScale = 1f,
        maxScale = 2f;

    protected override void OnStart() => Object.LocalScale = new Vector3(Dice.Range(minScale, maxScale));
}
