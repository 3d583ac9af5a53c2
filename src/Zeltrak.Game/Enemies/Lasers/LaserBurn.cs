namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>
/// A mark that a laser's beam burns where it meets something. It cools, fades and goes out after its lifetime, and its head lays it
/// again elsewhere later.
/// </summary>
public sealed class LaserBurn : Component
{
    /// <summary>Seconds from the burn to its end.</summary>
    public float Lifetime = 4f;

    /// <summary>Seconds at the end over which it fades.</summary>
    public float FadeSeconds = 1.5f;

    public required SpriteRenderer Mark;

    private float burnt;
    private Color fresh;

    /// <summary>Burns it afresh where it now lies.</summary>
    public void Restart()
    {
        burnt = 0f;
        Object.Active = true;
    }

    protected override void OnCreate() => fresh = Mark.Color;

    protected override void OnFrame()
    {
        burnt += Time.Delta;
        Mark.Color = fresh.WithAlpha(fresh.A * float.Clamp01((Lifetime - burnt) / FadeSeconds));
        if (burnt >= Lifetime)
            Object.Active = false;
    }
}
