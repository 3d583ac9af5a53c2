namespace Zeltrak.Game.App.Boot;

/// <summary>An answer of <see cref="InternetReachability"/>'s clock.</summary>
public sealed class TimeRequestResponse
{
    /// <summary>The time came from the server, or from the developer's fake clock.</summary>
    public bool internet;

    /// <summary>The current time, in UTC.</summary>
    public DateTime time;
}
