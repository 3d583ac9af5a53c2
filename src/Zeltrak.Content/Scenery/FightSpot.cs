namespace Zeltrak.Content.Scenery;

/// <summary>The places of one fight: where the hero takes cover, and where the enemy comes from and stands.</summary>
/// <param name="Origin">The middle of the hero's line, facing the enemy.</param>
/// <param name="Backstop">
/// An unseen wall a few metres behind the hero's line, for enemy fire to end on. It is inactive, since it would stand in the way of
/// the fights before this one.
/// </param>
public sealed record FightSpot(Stand Origin, SceneObject Backstop)
{
    public string Name => Origin.Name;

    /// <summary>From left to right.</summary>
    public List<Stand> HeroCovers { get; } = [];

    public List<Stand> EnemyCovers { get; } = [];

    /// <summary>Balconies, roofs and towers, which cannot be walked to.</summary>
    public List<Stand> Perches { get; } = [];

    /// <summary>Places at the side from which soldiers can run in.</summary>
    public List<Stand> Entrances { get; } = [];

    public IEnumerable<Stand> Stands => [.. HeroCovers, .. EnemyCovers, .. Perches, .. Entrances];

    public Stand this[string name] =>
        Stands.FirstOrDefault(stand => stand.Name == name) ?? throw new KeyNotFoundException($"{Name} has no '{name}'");
}
