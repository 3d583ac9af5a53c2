namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>A mark whose time is up is switched off and kept, and the next hit of its kind shows it again.</summary>
public sealed class ReusedMark : Component
{
    /// <summary>Game seconds that it is shown.</summary>
    public float Stays;

    [NotCopied]
    internal Stack<SceneObject>? Spares;

    [NotCopied]
    private float endsAt;

    internal void Show() => endsAt = Time.Now + Stays;

    protected override void OnFrame()
    {
        if (Time.Now < endsAt)
            return;
        Object.Active = false;
        Spares?.Push(Object);
    }
}
