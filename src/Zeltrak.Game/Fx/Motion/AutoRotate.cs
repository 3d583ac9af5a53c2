namespace Zeltrak.Game.Fx.Motion;

/// <summary>Spins while it backs away at a metre a second, and lets its trails wander.</summary>
public sealed class AutoRotate : imageRotate
{
    private const float Wander = 0.5f;

    public TrailRenderer[] Traile = [];

    protected override void OnFrame()
    {
        foreach (var trail in Traile)
            trail.Object.MoveLocally(new Vector3(Dice.Range(-Wander, Wander), Dice.Range(-Wander, Wander), 0f) * Time.Delta);
        base.OnFrame();
        Object.MoveLocally(Vector3.Back * Time.Delta);
    }
}
