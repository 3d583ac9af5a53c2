using Zeltrak.Desktop.Drawing;
using Zeltrak.Playtest.Authoring;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// Walks the game as a player does, with its frames drawn, on every graphics level: the boot, the main menu and the menu
/// scenes, the first mission and the heaviest, and on low one mission of each place, each fought for a little while and then
/// seen in slow time, and the menus again after them. Every
/// way in which a program was drawn with is written to the content, for the boot and the menus to draw ahead.
/// </summary>
public sealed class RehearseVerb : IVerb
{
    /// <summary>Game seconds of fighting in each mission, so that its effects come out.</summary>
    private const float FightSeconds = 3f;

    /// <summary>Game seconds of slow time after each fight, as the focus perk gives it.</summary>
    private const float SlowTimeSeconds = 0.5f;

    /// <summary>Game seconds of each menu scene, so that its panels come in.</summary>
    private const float MenuSeconds = 1f;

    private static readonly (int Level, bool EveryPlace)[] Levels =
    [
        (GraphicsLevel.Low, true),
        (GraphicsLevel.Medium, false),
        (GraphicsLevel.High, false),
    ];

    public Command Describe()
    {
        var command = new Command(
            "rehearse",
            $"Records how the game's programs are drawn with, into content/{Rehearsal.FilePath}."
        );
        command.SetAction(_ => Walk());
        return command;
    }

    private static int Walk()
    {
        var profile = BenchProfile.Copy(BenchProfile.Veteran);
        try
        {
            using var game = new PlaytestGame(profile);
            var draw = Pictures.Open().DrawAndFinish;
            Rehearsal.Record();
            // Every level's boot and menus first, as a new process meets them, before any mission has set the globals of the
            // shaders, which the menus then draw with.
            foreach (var (level, _) in Levels)
            {
                DrawingBench.SetLevel(level);
                DrawingBench.Boot(draw);
                // The boot reads the saved progress again, and with it the level that the profile was saved with.
                DrawingBench.SetLevel(level);
                Menus(draw);
            }
            foreach (var (level, everyPlace) in Levels)
            {
                DrawingBench.SetLevel(level);
                foreach (var id in Chosen(everyPlace))
                    Fight(id, draw);
                DrawingBench.Load(MenuScenes.Main, draw);
                Menus(draw);
                Console.WriteLine($"{Graphics.Quality}: {Rehearsal.Recorded.Count()} ways of drawing so far");
            }
            var file = Path.Combine(
                ContentSource.Folder ?? throw new DriveFailure("The content can only be written in a checkout"),
                Rehearsal.FilePath
            );
            File.WriteAllLines(file, Rehearsal.Recorded);
            return game.Finish($"{Rehearsal.Recorded.Count()} ways of drawing written to content/{Rehearsal.FilePath}");
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    /// <summary>The main menu, then each menu scene, each drawn for a while.</summary>
    private static void Menus(Action draw)
    {
        Drawn(MenuSeconds, draw);
        foreach (var scene in DrawingBench.Menus)
        {
            DrawingBench.Load(scene, draw);
            Drawn(MenuSeconds, draw);
        }
    }

    /// <summary>The first mission, the heaviest, and with <paramref name="everyPlace"/> the first mission of each other place.</summary>
    private static IEnumerable<string> Chosen(bool everyPlace)
    {
        var all = Missions.All().Where(id => !id.StartsWith("SK", StringComparison.Ordinal)).ToList();
        var chosen = new List<string> { all[0] };
        chosen.AddRange(DrawingBench.Heaviest);
        if (!everyPlace)
            return chosen.Distinct();
        var places = new HashSet<string>();
        foreach (var id in chosen.Where(id => MLoadMission.carga_mission(id, 0)))
            places.Add(MLoadMission.missionconfigData.scene);
        foreach (var id in all)
            if (MLoadMission.carga_mission(id, 0) && places.Add(MLoadMission.missionconfigData.scene))
                chosen.Add(id);
        return chosen.Distinct();
    }

    private static void Fight(string id, Action draw)
    {
        Missions.NewProfile();
        if (!Missions.Begin(id))
            throw new DriveFailure($"The mission '{id}' cannot be loaded");
        Driver.UntilScene(MLoadMission.missionconfigData.scene);
        var director = SceneController._instance;
        Drawn(0f, draw);
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        var bot = new Bot(director);
        for (var until = Time.Now + FightSeconds; Time.Now < until && !bot.IsOver; )
            bot.Step(() => GameLoop.Step(draw: draw));
        bot.Stop();
        // The focus perk's slow time streaks the picture, which no bot's fight of a few seconds does.
        if (director.mymegafilter.IfAlive() is { } filter)
        {
            filter.isMotionBlur = true;
            Drawn(SlowTimeSeconds, draw);
            filter.isMotionBlur = false;
        }
        Console.WriteLine($"{id}: {Rehearsal.Recorded.Count()} ways of drawing so far");
    }

    private static void Drawn(float seconds, Action draw)
    {
        var until = Time.Now + seconds;
        do GameLoop.Step(draw: draw);
        while (Time.Now < until);
    }
}
