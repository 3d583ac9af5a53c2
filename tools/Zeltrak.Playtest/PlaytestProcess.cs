using System.Diagnostics;

namespace Zeltrak.Playtest;

public static class PlaytestProcess
{
    /// <summary>How to run this tool again, which is the way to get a fresh game.</summary>
    public static ProcessStartInfo For(params IEnumerable<string> arguments) =>
        new("dotnet", [typeof(PlaytestProcess).Assembly.Location, .. arguments]);
}
