namespace Zeltrak.Game.App.Boot;

/// <summary>An answer of <see cref="InternetReachability"/>'s reachability check. No error means that the internet was reached.</summary>
public sealed class ReachabilityResponse(string content, string? error, DateTime time)
{
    /// <summary>Empty, or "FAKE" under the developer's fake clock.</summary>
    public string content = content;

    /// <summary>Null when the server answered.</summary>
    public string? error = error;

    /// <summary>The server's time, or the device's when the server gave none; UTC.</summary>
    public DateTime date = time;
}
