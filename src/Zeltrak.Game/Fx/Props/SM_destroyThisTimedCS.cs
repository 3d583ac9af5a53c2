namespace Zeltrak.Game.Fx.Props;

/// <summary>Destroys its object some time after the start.</summary>
public sealed class SM_destroyThisTimedCS : Component
{
    /// <summary>In seconds.</summary>
    public float destroyTime = 5f;

    protected override void OnStart() => Object.Destroy(destroyTime);
}
