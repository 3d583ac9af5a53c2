using System.Diagnostics;
using Zeltrak.Desktop.Drawing;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// Drawn frames at 1280 x 720 against empty frames of the same run, on low and on high graphics: the main menu, and the three
/// missions whose drawn frames cost most (as <c>bench --rank</c> measures them) while the bot fights in them. Also how long each
/// menu scene and each of those missions takes to load, up to its first drawn frame. The run begins as a player's does, with
/// the boot, so the main menu's first load is the one that follows the boot; the second follows a mission, left from its pause
/// panel after the graphics level was changed there.
/// </summary>
public static class DrawingBench
{
    private const double MostEmptyFramesOnLow = 5;
    private const double MostEmptyFramesOnHigh = 10;
    private const double MostMissionLoad = 1.5;
    private const double MostMenuLoad = 0.5;

    /// <summary>Game seconds of fighting before the frames count, so that the fight is on and its effects are out.</summary>
    private const float SettlingSeconds = 8f;

    /// <summary>Real time that a player spends in a mission's pause panel to change the graphics level and leave.</summary>
    private static readonly TimeSpan PauseShown = TimeSpan.FromSeconds(2);

    /// <summary>Game seconds of a menu before its frames count, so that its panels have come in.</summary>
    private const float MenuSettlingSeconds = 3f;

    /// <summary>
    /// The heaviest missions to draw, as ranked by <see cref="Rank"/>: the dearest of each of the three dearest places (the
    /// bunker's reactor, the city, the snow base), since the bunker's six missions would otherwise take every place.
    /// </summary>
    public static readonly string[] Heaviest = ["mission_bunker_3", "mission_7", "mission_nieve_5"];

    /// <summary>The menu scenes that the main menu opens.</summary>
    internal static readonly string[] Menus =
    [
        MenuScenes.Campaign,
        MenuScenes.Team,
        MenuScenes.Market,
        MenuScenes.Characters,
        MenuScenes.Perks,
        MenuScenes.Tournament,
        MenuScenes.Events,
    ];

    private static readonly (string Name, int Level, double Most)[] Levels =
    [
        ("low", GraphicsLevel.Low, MostEmptyFramesOnLow),
        ("high", GraphicsLevel.High, MostEmptyFramesOnHigh),
    ];

    public static bool Measure()
    {
        var draw = Pictures.Open().DrawAndFinish;
        var met = new List<bool>();
        var booted = false;
        foreach (var (name, level, most) in Levels)
        {
            if (!booted)
                SetLevel(level);
            met.Add(MeasureMenus(draw, name, most, booted ? () => LeaveMission(level, draw) : () => Boot(draw)));
            booted = true;
            // The boot reads the saved progress again, and with it the level that the profile was saved with.
            SetLevel(level);
            foreach (var id in Heaviest)
                met.Add(MeasureMission(id, draw, name, most));
        }
        Console.WriteLine($"memory with the window: {Memory.Now / (1 << 20):0} MB");
        return !met.Contains(false);
    }

    /// <summary>Measures a few drawn frames of every mission on high graphics and lists them, the dearest first.</summary>
    public static int Rank()
    {
        using var game = new PlaytestGame();
        var window = Pictures.Open();
        SetLevel(GraphicsLevel.High);
        var ranks = new List<(string Id, double Ratio)>();
        foreach (var id in Missions.All().Where(id => !id.StartsWith("SK", StringComparison.Ordinal)))
        {
            try
            {
                Missions.AsFirstOfProcess();
                var bot = new Bot(Missions.Play(id));
                Settle(bot);
                var (empty, drawn) = FrameCost.OfDrawing(() => bot.Step(() => window.Step()), window.Send, rounds: 3, warmUp: 1);
                bot.Stop();
                ranks.Add((id, drawn.Milliseconds / empty.Milliseconds));
                Console.WriteLine($"{id, -36} {drawn.Milliseconds / empty.Milliseconds, 6:0.00} empty frames");
            }
            catch (DriveFailure failure)
            {
                Console.WriteLine($"{id, -36} {failure.Message}");
            }
        }
        Console.WriteLine(
            "dearest: "
                + string.Join(
                    ", ",
                    ranks.OrderByDescending(rank => rank.Ratio).Take(8).Select(rank => $"{rank.Id} {rank.Ratio:0.00}")
                )
        );
        return game.Finish($"{ranks.Count} missions ranked");
    }

    internal static void SetLevel(int level)
    {
        SavedData.SaveInt(GraphicsLevel.Key, level);
        GraphicsLevel.Apply();
    }

    private static bool MeasureMenus(Action draw, string level, double most, Func<double> openMainMenu)
    {
        var met = new List<bool> { Goal.AtMost($"loading the main menu, {level}", openMainMenu(), MostMenuLoad, "s") };
        var window = Pictures.Open();
        SettleDrawn(window, level);
        var (empty, drawn) = FrameCost.OfDrawing(() => window.Step(), window.Send);
        Console.WriteLine($"main menu, {level}: empty frame {empty.Says()}, drawn frame {drawn.Says()}");
        met.Add(Goal.AtMost($"drawn main menu, {level}", drawn.Milliseconds / empty.Milliseconds, most, "empty frames"));
        foreach (var scene in Menus)
        {
            met.Add(Goal.AtMost($"loading the menu scene '{scene}', {level}", Load(scene, draw), MostMenuLoad, "s"));
            Driver.Wait(MenuSettlingSeconds);
        }
        return !met.Contains(false);
    }

    /// <summary>
    /// Shows the main menu's first seconds as a player sees them, and then its frames until it has drawn ahead all that it
    /// draws ahead (the map's pictures, the ways of drawing that the scene waits for): the main menu's own frames are measured,
    /// and the empty frames that take turns with them, without a step of that work in either. The frames that draw ahead are
    /// the map's part of the bench.
    /// </summary>
    private static void SettleDrawn(Desktop.GameWindow window, string level)
    {
        var (frames, began) = (0, Stopwatch.GetTimestamp());
        for (var settled = Time.Now + MenuSettlingSeconds; Time.Now < settled; frames++)
            window.Step();
        var deadline = Time.RealNow + Driver.Patience;
        for (; window.DrawsAhead; frames++)
        {
            if (Time.RealNow > deadline)
                throw new DriveFailure($"The main menu, {level}, was still drawing ahead after {frames} frames");
            window.Step();
        }
        Console.WriteLine(
            $"main menu, {level}: drawn ahead in {frames} frames, {Stopwatch.GetElapsedTime(began).TotalSeconds:0.0} s, before its frames are measured"
        );
    }

    private static bool MeasureMission(string id, Action draw, string level, double most)
    {
        // The fight is the one that `--mission` measures, whatever was played before it in this process.
        Missions.AsFirstOfProcess();
        Missions.NewProfile();
        var began = Stopwatch.GetTimestamp();
        if (!Missions.Begin(id))
            throw new DriveFailure($"The mission '{id}' cannot be loaded");
        var loaded = UntilDrawn(MLoadMission.missionconfigData.scene, draw, began);
        var director = SceneController._instance;
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        var bot = new Bot(director);
        Settle(bot);
        var window = Pictures.Open();
        var (empty, drawn) = FrameCost.OfDrawing(() => bot.Step(() => window.Step()), window.Send);
        bot.Stop();
        Console.WriteLine(
            $"{id}, {level}: {ProvingGround.Triangles} triangles, empty frame {empty.Says()}, drawn frame {drawn.Says()}, {drawn.Bytes:0} bytes"
        );
        bool[] met =
        [
            Goal.AtMost($"loading {id}, {level}", loaded, MostMissionLoad, "s"),
            Goal.AtMost($"drawn frame of {id}, {level}", drawn.Milliseconds / empty.Milliseconds, most, "empty frames"),
        ];
        return !met.Contains(false);
    }

    private static void Settle(Bot bot)
    {
        for (var settled = Time.Now + SettlingSeconds; Time.Now < settled && !bot.IsOver; )
            bot.Step();
    }

    /// <summary>
    /// Starts the game as a player does and draws the boot's frames until the boot asks for the main menu. Gives the seconds from
    /// the start of the frame that asks for it, through the loading screen, to the end of the main menu's first drawn frame.
    /// </summary>
    internal static double Boot(Action draw)
    {
        GameBoot.LoadFirstScene();
        Driver.Until(() => SceneLoader.Active.Name == introScript.SceneName, () => "The boot did not begin");
        var deadline = Time.RealNow + Driver.Patience;
        while (Time.RealNow < deadline)
        {
            var began = Stopwatch.GetTimestamp();
            // The frame that asks for the next scene goes undrawn, as the frames under the loading screen do.
            GameLoop.Step(draw: () =>
            {
                if (!SceneLoader.IsLoading)
                    draw();
            });
            if (SceneLoader.IsLoading)
            {
                var seconds = UntilDrawn(MenuScenes.Main, draw, began);
                OpenMenus();
                return seconds;
            }
        }
        throw new DriveFailure("The boot did not ask for the main menu");
    }

    /// <summary>
    /// Opens in the saved progress each menu scene that is measured and still locked, as the prepared player is meant to have
    /// them: which mission opens the tournament depends on the player's test group.
    /// </summary>
    private static void OpenMenus()
    {
        var locked = Menus.Select(MenuLocks.OpenedBy).OfType<string>().Where(key => !MenuLocks.IsOpen(key)).ToList();
        foreach (var key in locked)
            SavedData.SaveInt(key, 1);
        if (locked.Count > 0)
            SavedData.saveAllDataLocal();
    }

    /// <summary>
    /// Changes the graphics level as a player does in the middle of a mission, in its pause panel, which stands a few seconds
    /// before they leave it for the main menu. Gives the seconds from leaving to the end of the main menu's first drawn frame.
    /// </summary>
    private static double LeaveMission(int level, Action draw)
    {
        var pause = Scene.Find<PauseMenu>() ?? throw new DriveFailure("The mission has no pause panel");
        pause.PauseGame();
        while (GraphicsSettings.Level != level)
            pause.ChangeGraphics();
        var (frames, waiting) = (0, Rehearsal.Left);
        for (var shown = Stopwatch.StartNew(); shown.Elapsed < PauseShown; frames++)
            GameLoop.Step(draw: draw);
        Console.WriteLine(
            $"pause panel, {PauseShown.TotalSeconds:0} s: {frames} frames drew ahead {waiting - Rehearsal.Left} of {waiting} ways"
        );
        var began = Stopwatch.GetTimestamp();
        pause.GotoMenu();
        return UntilDrawn(MenuScenes.Main, draw, began);
    }

    /// <summary>Seconds from the call, through the saving and the loading screen, to the end of the scene's first drawn frame.</summary>
    internal static double Load(string scene, Action draw)
    {
        var began = Stopwatch.GetTimestamp();
        Garrovar.LoadSceneAsync(scene, false);
        return UntilDrawn(scene, draw, began);
    }

    /// <summary>
    /// The frames of the old scene under the loading screen run without drawing, since the drawn frames are measured on their
    /// own; the first frame of the new scene is drawn, with all that it has to send to the screen for the first time.
    /// </summary>
    private static double UntilDrawn(string scene, Action draw, long began)
    {
        Driver.UntilScene(scene);
        GameLoop.Step(draw: draw);
        return Stopwatch.GetElapsedTime(began).TotalSeconds;
    }
}
