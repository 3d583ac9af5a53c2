/*
 * Defines the game's command-line options and turns a parsed command line into a running game. Run
 * builds the command and invokes it, which calls Play once the arguments have parsed. Play
 * prepares the process, boots the game, loads a requested scene and only then opens the window and
 * plays. The returned number becomes the exit code: 1 for a refused data folder or an unknown
 * scene, 0 once the window's play returns.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Zeltrak.Content;

namespace Zeltrak.Desktop;

/// <summary>The game's command line.</summary>
internal sealed class PlayCommand
{
    private const int SmallestSide = 200;
    private const int LargestSide = 16384;

    /// <summary>What the help says first: what this is, and where to look when something goes wrong.</summary>
    private const string Description =
        "Zeltrak, a cover shooter.\n\n"
        + "Errors are written to the terminal that started the game (standard error), and nowhere else: "
        + "no log file is kept. Start it from a terminal to see them.";

    private readonly Option<string> data = new("--data")
    {
        HelpName = "DIR",
        Description = "Keeps the saved game and settings in this folder.",
    };

    private readonly Option<WindowOptions> size = new("--size")
    {
        HelpName = "WxH",
        Description =
            "Size of the window; 1280x720 by default, and never larger than the room that the desktop leaves for windows.",
        CustomParser = ParseSize,
    };

    private readonly Option<DateTimeOffset?> date = DateOption.Make(
        "Sets the game's clock to this date and time, as on a device whose clock was set so; it runs on from there."
    );

    private readonly Option<bool> fullScreen = new("--fullscreen") { Description = "Starts in full screen; F11 switches." };

    private readonly Option<string> scene = new("--scene")
    {
        HelpName = "NAME",
        Description = "Opens this scene in place of the first, such as a test scene that no menu reaches.",
    };

    public int Run(string[] arguments)
    {
        // A plain Command brings no help option of its own, so one is added here.
        var command = new Command("play", Description) { data, size, date, fullScreen, scene, new HelpOption() };
        command.SetAction(Play);
        // Arguments that fail to parse, such as a size refused by ParseSize, are reported by
        // Invoke without Play being called.
        return command.Parse(arguments).Invoke();
    }

    private int Play(ParseResult given)
    {
        StartCode.CompileAhead();
        // Declared before the window, so it is disposed after it, and the signals stay handled
        // while the window closes.
        using var signals = new CloseSignals();
        // Subscribed before the boot, so that errors logged during it reach the terminal too.
        Log.Written += Print;
        // The clock takes a difference, not a date: a start one hour ahead of now shifts it by
        // about +1 hour. This precedes the boot.
        if (given.GetValue(date) is { } start)
            WallClock.Shift(start - DateTimeOffset.UtcNow);
        try
        {
            GameBoot.Start(given.GetValue(data));
            if (given.GetValue(scene) is { } first)
            {
                if (!SceneLoader.Exists(first))
                {
                    Console.Error.WriteLine($"No scene is called '{first}'");
                    return 1;
                }
                SceneLoader.Load(first);
            }
        }
        catch (DataFolderException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
        // Without --size the record's defaults apply, 1280 by 720; the other two settings are laid
        // over either.
        using var window = GameWindow.Open(
            (given.GetValue(size) ?? new()) with
            {
                FullScreen = given.GetValue(fullScreen),
                LossIsAClose = true,
            }
        );
        window.Play();
        return 0;
    }

    /// <summary>Errors go to the terminal, while it is there: a closed one refuses every write.</summary>
    private static void Print(LogLevel level, string message)
    {
        if (level != LogLevel.Error || CloseSignals.TerminalGone)
            return;
        try
        {
            Console.Error.WriteLine(message);
        }
        catch (IOException)
        {
            // The terminal went between the check and the write; its hang-up is on its way and ends the game with a save.
            return;
        }
    }

    private static WindowOptions? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Exactly two parts must remain: "1280x720" gives 1280 and 720, while "1280", "1280x720x2"
        // and "100x720" all fall through to the error.
        if (text.Split('x', 'X') is [var width, var height] && Side(width) is { } across && Side(height) is { } up)
            return new WindowOptions(across, up);
        argument.AddError($"'{text}' is not a size such as 1280x720, with sides from {SmallestSide} to {LargestSide}.");
        return null;

        // Text that is no number, or too large for an int, gives null just as a side out of range
        // does.
        static int? Side(string digits) =>
            int.TryParse(digits, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}
