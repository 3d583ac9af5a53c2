namespace Zeltrak.Game.Fx.Motion;

/// <summary>Moves its object at a steady speed.</summary>
public sealed class SM_moveThisCS : Component
{
    /// <summary>In metres a second.</summary>
    public float translationSpeedX,
        translationSpeedY,
        translationSpeedZ;

    /// <summary>Along its own axes; off, along the world's.</summary>
    public bool local = true;

    protected override void OnFrame()
    {
        var step = new Vector3(translationSpeedX, translationSpeedY, translationSpeedZ) * Time.Delta;
        Object.Position += local ? Object.DirectionToWorld(step) : step;
    }
}
