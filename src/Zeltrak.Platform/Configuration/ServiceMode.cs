namespace Zeltrak.Platform.Configuration;

/// <summary>How a service behaves, so that the game's failure paths can be played.</summary>
public enum ServiceMode
{
    Works,
    Fails,

    /// <summary>Works, after <see cref="ServiceSettings.SlowSeconds"/>.</summary>
    Slow,

    /// <summary>Never answers.</summary>
    Silent,
}
