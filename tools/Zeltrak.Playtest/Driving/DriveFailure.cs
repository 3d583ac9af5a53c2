namespace Zeltrak.Playtest.Driving;

/// <summary>The game did not do what a playtest expected of it.</summary>
public sealed class DriveFailure(string message) : Exception(message);
