namespace Zeltrak.Game.Fx.Motion;

/// <summary>Sways its object over the ground, as in a winter wind.</summary>
public sealed class wintermove : Component
{
    private const float SlowestSway = 0.75f;
    private const float FastestSway = 1.5f;

    /// <summary>"Bias": how far it sways along x and z, in metres.</summary>
    public Vector3 sesgo = new(5f, 0f, 5f);

    // The pace along x and along z, in radians a second.
    private float multiplicadorX = 1f,
        multiplicadorY = 1f;

    private Vector3 rest;

    protected override void OnStart()
    {
        rest = Object.Position;
        (multiplicadorX, multiplicadorY) = (Dice.Range(SlowestSway, FastestSway), Dice.Range(SlowestSway, FastestSway));
    }

    protected override void OnFrame()
    {
        var time = Time.SinceSceneLoad;
        Object.Position = rest + new Vector3(MathF.Sin(time * multiplicadorX), 0f, MathF.Sin(time * multiplicadorY)) * sesgo;
    }
}
