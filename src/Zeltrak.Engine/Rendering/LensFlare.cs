namespace Zeltrak.Engine.Rendering;

/// <summary>A bright point that throws a glare and a row of ghosts across the picture, while a <see cref="LensFlareRenderer"/> runs.</summary>
public sealed class LensFlare : Component
{
    private static readonly List<LensFlare> Running = [];

    public Color Color = Color.White;
    public FlareElement[] Elements = [];

    /// <summary>The layers whose colliders hide it.</summary>
    public LayerMask HiddenBy;

    /// <summary>From 0 while hidden to 1, easing between.</summary>
    [NotCopied]
    internal float Strength;

    internal static IReadOnlyList<LensFlare> All => Running;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        Strength = 0f;
    }
}
