namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>A mark that a laser's beam burns where it meets something. It cools, fades and is gone after its lifetime.</summary>
public sealed class LaserBurn : Component
{
    /// <summary>Seconds from the burn to its end.</summary>
    public float Lifetime = 4f;

    /// <summary>Seconds at the end over which it fades.</summary>
    public float FadeSeconds = 1.5f;

    public required SpriteRenderer Mark;

    private float burnt;
    private Color fresh;

    protected override void OnStart()
    {
        fresh = Mark.Color;
        Object.Destroy(Lifetime);
    }

    protected override void OnFrame()
    {
        burnt += Time.Delta;
        Mark.Color = fresh.WithAlpha(fresh.A * float.Clamp01((Lifetime - burnt) / FadeSeconds));
    }
}
