namespace Zeltrak.Platform.CloudSaves;

/// <summary>What the cloud knows of one saved game.</summary>
/// <param name="LastModified">In UTC. Every commit that is kept makes it later.</param>
/// <param name="IsOpen">Only an opened saved game can be read or committed to.</param>
public sealed record CloudSave(string Name, DateTime LastModified, string Description, TimeSpan PlayedTime, bool IsOpen);
