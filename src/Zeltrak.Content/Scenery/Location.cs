namespace Zeltrak.Content.Scenery;

/// <summary>Built scenery, with the places that missions are laid out on.</summary>
public sealed record Location(SceneObject Root, IReadOnlyList<FightSpot> Spots, IReadOnlyList<HeroRun> Runs)
{
    public IEnumerable<Breakable> Breakables => Root.GetAllInChildren<Breakable>();

    /// <summary>The place's own light. While its scene is built, the one that <see cref="Lighting.Current"/> gives is still the last scene's.</summary>
    public Lighting Light => Root.Get<SceneLighting>()!.Lighting;

    public FightSpot this[string name] =>
        Spots.FirstOrDefault(spot => spot.Name == name) ?? throw new KeyNotFoundException($"{Root.Name} has no spot '{name}'");
}
