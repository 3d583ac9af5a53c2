namespace Zeltrak.Testing;

/// <summary>The errors that the game has logged during a game test.</summary>
public static class Errors
{
    private static readonly List<string> Logged = [];
    private static readonly List<(string Text, bool Required)> Claims = [];

    /// <summary>The test must log an error with this text, before or after this call, and may log it any number of times.</summary>
    public static void Expect(string text) => Claims.Add((text, true));

    /// <summary>The test may log errors with this text.</summary>
    public static void Allow(string text) => Claims.Add((text, false));

    internal static void Watch() =>
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error)
                Logged.Add(message);
        };

    /// <summary>Prints what is wrong, and says whether anything is.</summary>
    internal static bool Report()
    {
        var unexpected = Logged.Distinct().Where(error => !Claims.Exists(claim => error.Contains(claim.Text)));
        var missing = Claims.Where(claim => claim.Required && !Logged.Exists(error => error.Contains(claim.Text)));
        List<string> faults =
        [
            .. unexpected.Take(10).Select(error => $"Unexpected logged error: {error}"),
            .. missing.Select(claim => $"No error was logged with \"{claim.Text}\""),
        ];
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count > 0;
    }
}
