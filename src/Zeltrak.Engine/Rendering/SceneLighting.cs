namespace Zeltrak.Engine.Rendering;

/// <summary>Gives the scene its light. Of several, the one enabled last holds.</summary>
public sealed class SceneLighting : Component
{
    private static readonly List<SceneLighting> Running = [];

    public required Lighting Lighting;

    internal static SceneLighting? Latest => Running.Count > 0 ? Running[^1] : null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
