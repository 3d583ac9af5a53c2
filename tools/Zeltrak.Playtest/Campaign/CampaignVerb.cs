/*
 * Builds the campaign command and carries out one play-through. The command's action hands its
 * options to Run, which starts a PlaytestGame, loads the first scene and leaves the playing to
 * CampaignRun. A DriveFailure ends the play but not the report: the chapter table, the stalls and
 * the reason are still printed. The failure text, null after a good run, also decides the outcome
 * passed to game.Finish.
 */
namespace Zeltrak.Playtest.Campaign;

/// <summary>Plays the campaign from an empty data folder through the menus, and prints how each chapter went.</summary>
public sealed class CampaignVerb : IVerb
{
    public Command Describe()
    {
        var chapters = new Option<int>("--chapters")
        {
            Description = "How many chapters to play.",
            DefaultValueFactory = _ => 10,
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var verbose = new Option<bool>("--verbose") { Description = "Print each press, result and wait." };
        var film = new Option<string>("--film") { Description = "A folder for a picture of each mission's end and of a stop." };
        var command = new Command("campaign", "Plays the campaign through the menus, as a player who buys nothing.")
        {
            chapters,
            seed,
            verbose,
            film,
        };
        // The clock starts when the command is described, not when Run begins, so the seconds on
        // each verbose line count from then.
        var began = System.Diagnostics.Stopwatch.StartNew();
        command.SetAction(given =>
            Run(
                given.GetValue(chapters),
                given.GetValue(seed),
                given.GetValue(verbose) ? line => Console.WriteLine($"{began.Elapsed.TotalSeconds, 6:F0} s  {line}") : null,
                given.GetValue(film)
            )
        );
        return command;
    }

    private static int Run(int chapters, int seed, Action<string>? say, string? film)
    {
        using var game = new PlaytestGame(seed: seed);
        if (film is not null)
        {
            Directory.CreateDirectory(film);
            Pictures.Open();
        }
        GameBoot.LoadFirstScene();
        var run = new CampaignRun(chapters, say) { Film = film };
        string? failure = null;
        try
        {
            run.Play();
        }
        catch (DriveFailure stuck)
        {
            // Only a DriveFailure becomes a report. Any other exception leaves Run, and the using
            // declaration disposes of the game on the way out.
            failure = stuck.Message;
            say?.Invoke(string.Join('\n', Driver.Describe()));
            if (film is not null)
                Pictures.Capture().SavePng(Path.Combine(film, "stop.png"));
        }
        Console.WriteLine("chapter  missions  attempts  combat level  days  crates");
        foreach (var chapter in run.Chapters)
            Console.WriteLine(
                $"{chapter.Chapter, 7}  {chapter.Missions, 8}  {chapter.Attempts, 8}  {chapter.CombatLevel, 12}  {chapter.Days, 4:F2}  {chapter.Crates, 6}"
            );
        foreach (var stall in run.Stalls)
            Console.WriteLine($"left: {stall}");
        // A non-null Failed replaces the message kept from a DriveFailure, so a single reason is
        // printed.
        if (run.Failed is { } lost)
            failure = $"{lost} was lost {CampaignRun.MostAttempts} times";
        if (failure is not null)
            Console.WriteLine(failure);
        GameLoop.Shutdown();
        return game.Finish($"{run.Chapters.Count} of {chapters} chapters finished", failure is null);
    }
}
