namespace Zeltrak.Game.Services;

/// <summary>The place of a social network's hook in the scenes. No network stands behind it.</summary>
public sealed class ZK_Facebook : Component { }
