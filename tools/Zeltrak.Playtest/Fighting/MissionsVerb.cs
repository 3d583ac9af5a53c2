/*
 * Plays chosen missions with a bot and prints a row of results for each. One exact id is played in
 * this process; --in-turn plays the ids one after another in a single game; otherwise each mission
 * gets a child process that runs this same verb with one id. All three ways lead to PlayHere,
 * which starts the mission, has Play drive it and judges the outcome. Play leaves its account of
 * the rounds in a static field, which PlayHere clears beforehand and prints afterwards.
 */
using System.Diagnostics;

namespace Zeltrak.Playtest.Fighting;

/// <summary>Has the bot play missions, each in a fresh game at its recommended combat level.</summary>
public sealed class MissionsVerb : IVerb
{
    /// <summary>
    /// The patience given to Driver.Until under --idle; a bot that fights is not held to it here.
    /// </summary>
    private const float LongestIdleSeconds = 240f;

    private readonly Argument<string[]> ids = new("id")
    {
        Description = "Mission ids, or their beginnings followed by *; all by default.",
    };
    private readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    private readonly Option<string> film = new("--film")
    {
        Description = "A folder for a contact sheet of each mission, a picture every few seconds.",
    };
    private readonly Option<bool> idle = new("--idle") { Description = "Touch nothing, to see what the enemies do." };
    private readonly Option<bool> novice = new("--novice")
    {
        Description =
            "Plays as a beginner who meets each mission's lesson: only what the screen shows, a slow and unsteady hand; the seed picks his hand.",
    };
    private readonly Option<bool> inTurn = new("--in-turn")
    {
        Description = "Plays them one after another in this one game, as a player who plays on does.",
    };

    public Command Describe()
    {
        var command = new Command("missions", "A bot plays each mission with mouse and keys.")
        {
            ids,
            seed,
            film,
            idle,
            novice,
            inTurn,
        };
        // The order matters: --in-turn wins even with a single id. A lone id without * must reach
        // PlayOne, since that is how a child process of PlayAll plays its mission instead of
        // starting children of its own.
        command.SetAction(given =>
            given.GetValue(inTurn) ? PlayInTurn(given)
            : given.GetValue(ids) is [var only] && !only.EndsWith('*') ? PlayOne(only, given)
            : PlayAll(given)
        );
        return command;
    }

    /// <summary>
    /// Nothing removes duplicates, so an id that is both named and matched by a pattern is played
    /// twice.
    /// </summary>
    private List<string> Chosen(ParseResult given) =>
        given.GetValue(ids) is { Length: > 0 } wanted ? [.. wanted.SelectMany(Expand)] : Missions.All();

    private int PlayAll(ParseResult given)
    {
        // No mission is played in this game, so it takes no seed; the children are handed theirs.
        using var game = new PlaytestGame();
        var chosen = Chosen(given);
        var won = 0;
        // Half the processors, but at least one, play at a time: 8 give 4, and 1 gives 1. Rows
        // keep the order of the chosen ids, and this loop alone counts the wins, so the count
        // needs no lock.
        foreach (
            var (passed, row) in chosen
                .AsParallel()
                .AsOrdered()
                .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
                .Select(id => PlayInFreshGame(id, given))
        )
        {
            Console.WriteLine(row);
            won += passed ? 1 : 0;
        }
        return game.Finish($"{won} of {chosen.Count} missions won", won == chosen.Count);
    }

    /// <summary>
    /// An id without * passes unchecked; an unknown one shows up only when Missions.Start fails to
    /// load it.
    /// </summary>
    private static IEnumerable<string> Expand(string id) =>
        id.EndsWith('*') ? Missions.All().Where(known => known.StartsWith(id[..^1])) : [id];

    private (bool Passed, string Row) PlayInFreshGame(string id, ParseResult given)
    {
        string[] filming = given.GetValue(film) is { } folder ? ["--film", folder] : [];
        var start = PlaytestProcess.For([
            "missions",
            id,
            "--seed",
            $"{given.GetValue(seed)}",
            "--idle",
            $"{given.GetValue(idle)}",
            "--novice",
            $"{given.GetValue(novice)}",
            .. filming,
        ]);
        start.RedirectStandardOutput = true;
        using var child = Process.Start(start)!;
        // Reads to the end before waiting for the exit: a child that fills the pipe would
        // otherwise block while this process waits for it.
        var lines = child.StandardOutput.ReadToEnd().TrimEnd().Split('\n');
        child.WaitForExit();
        // The child's last line is left out: "row\nsummary" gives "row". The TrimEnd above keeps
        // that last line from being an empty one, and output of one line gives an empty row.
        return (child.ExitCode == 0, string.Join('\n', lines[..^1]));
    }

    private int PlayInTurn(ParseResult given)
    {
        using var game = new PlaytestGame(seed: given.GetValue(seed));
        var chosen = Chosen(given);
        // Count plays the missions as it goes. Each begins with a new profile, but the clock and
        // the dice run on from the one before.
        var won = chosen.Count(id => PlayHere(id, game, given));
        return game.Finish($"{won} of {chosen.Count} missions won", won == chosen.Count);
    }

    private int PlayOne(string id, ParseResult given)
    {
        using var game = new PlaytestGame(seed: given.GetValue(seed));
        var won = PlayHere(id, game, given);
        return game.Finish($"{(won ? 1 : 0)} of 1 missions won", won);
    }

    /// <summary>A match for points: both scores, and the player's kills and headshots.</summary>
    private static string MatchScore() =>
        // A mission that could not be loaded leaves no record to ask.
        MLoadMission.missionconfigData
            is { IsMissionTournament: true }
        && Garrovar.isUserNewMatchMaking
        && SceneController._instance.IfAlive() is { } director
            ? $", points {TournamentMissionTempData.your_matchpoints}-{TournamentMissionTempData.opponent_matchpoints}"
                + $" ({director.yourshoots} kills, {director.yourheadshots} headshots)"
            : "";

    /// <summary>Plays the mission in this process's game and prints its row.</summary>
    private bool PlayHere(string id, PlaytestGame game, ParseResult given)
    {
        // The game's errors add up over missions played in turn, so only the growth belongs to
        // this one.
        var errorsBefore = game.Errors.Count;
        using var sheet = given.GetValue(film) is { } folder
            ? new ContactSheet(Path.Combine(folder, $"{Path.GetFileName(id)}.png"), 4, 480)
            : null;
        var began = Stopwatch.GetTimestamp();
        var gameBegan = Time.RealNow;
        string result;
        (float Seconds, int Wave)? seen = null;
        // Cleared first, so that a mission that fails before Play ends does not print the rounds
        // of the one before.
        tally = "";
        try
        {
            // The same seed for each mission, so a beginner starts every one with the same dice.
            var beginner = given.GetValue(novice) ? new Novice(given.GetValue(seed)) : null;
            (var won, seen) = Play(StartFor(id, beginner), sheet, given.GetValue(idle), beginner);
            result = won ? "won" : "lost";
            if (Backdrop.FaultOnceShown() is { } backdrop)
                result += $", {backdrop}";
        }
        catch (DriveFailure failure)
        {
            // A failure ends this mission only; its message stands in the row as the result.
            result = failure.Message;
        }
        var life = SceneController._instance.IfAlive()?.myplayercontrol.IfAlive() is { } player
            ? Math.Max(0f, player.actual_life / player.initial_life)
            : 0f;
        // Game seconds per second of real time, loading included: 120 s played in 4 s give 30x.
        var speed = (Time.RealNow - gameBegan) / Stopwatch.GetElapsedTime(began).TotalSeconds;
        var stars = string.Concat(MissionTempData.ObjetiveCompleted.Select(isMet => isMet ? '*' : '-'));
        var newErrors = game.Errors.Count - errorsBefore;
        var errors = newErrors > 0 ? $", {newErrors} logged errors" : "";
        var spotted = seen is { } at ? $", seen at {at.Seconds:F0} s in wave {at.Wave}" : "";
        Console.WriteLine(
            $"{id, -34} {MissionTempData.tiempojuego, 5:F0} s  life {life, 4:P0}  objectives {stars}  {speed, 4:F0}x  {result}{MatchScore()}{spotted}{tally}{errors}"
        );
        sheet?.Dispose();
        // Only the bare word passes: a win with a backdrop fault added counts as not won, while
        // logged errors are just shown.
        return result == "won";
    }

    /// <summary>
    /// Loads the mission for a new player: a beginner meets its lesson, as a newcomer does who has had those of the missions
    /// before it, and the bot plays it with every lesson done.
    /// </summary>
    public static SceneController StartFor(string id, Novice? beginner) => Missions.Start(id, withTutorial: beginner is not null);

    private static (bool Won, (float Seconds, int Wave)? SeenAt) Play(
        SceneController director,
        ContactSheet? sheet,
        bool touchesNothing,
        Novice? beginner
    )
    {
        const float SecondsBetweenPictures = 4f;
        var bot = new Bot(director, beginner);
        using var rounds = new RoundTally(director.myplayercontrol);
        var began = Time.RealNow;
        var nextPictureAt = 1f;
        bool Watch()
        {
            // Pictures fall due at 1 s, 5 s, 9 s and so on; one taken late, at 5.2 s, does not put
            // off the next.
            if (sheet is not null && Time.RealNow - began >= nextPictureAt)
            {
                sheet.Add($"{Time.RealNow - began:F0} s, wave {director.id_oleada_actual}");
                nextPictureAt += SecondsBetweenPictures;
            }
            return bot.IsOver;
        }
        // The untouched game still needs the bot, whose IsOver tells when the mission has ended.
        if (touchesNothing)
            Driver.Until(Watch, () => "nothing ended it", LongestIdleSeconds);
        else
            bot.Fight(Watch);
        tally = rounds.ToString();
        return (bot.HasWon, bot.SeenAt);
    }

    /// <summary>Where the rounds of the mission last played went (<see cref="RoundTally"/>).</summary>
    private static string tally = "";
}
