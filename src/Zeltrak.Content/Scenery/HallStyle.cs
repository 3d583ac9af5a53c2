namespace Zeltrak.Content.Scenery;

/// <summary>How a room is finished.</summary>
/// <param name="Band">The stripe along the walls, which may glow.</param>
/// <param name="Panel">The ceiling lights.</param>
public sealed record HallStyle(Paint Wall, Paint Floor, Paint Rib, Paint Band, Paint Panel, Material Surface);
