namespace Zeltrak.Platform.CloudSaves;

/// <summary>The metadata that goes with an upload.</summary>
/// <param name="PlayedTime">Decides conflicts: the copy with the longest wins.</param>
public sealed record CloudSaveUpdate(string? Description, TimeSpan PlayedTime, byte[]? CoverPng);
