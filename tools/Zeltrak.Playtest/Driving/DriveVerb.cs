using System.Globalization;

namespace Zeltrak.Playtest.Driving;

/// <summary>Starts the game and plays the commands on standard input. Each is answered with a line "ok".</summary>
public sealed class DriveVerb : IVerb
{
    public const string Done = "ok";

    private const string Commands =
        "wait SECONDS, scene NAME, mission ID [lesson], until scene NAME, until text TEXT, press TEXT-OR-OBJECT-NAME, click X Y [left|right|middle], drag X Y X Y, wheel NOTCHES, "
        + "key KEY, type TEXT, aim DX DY, fight [SECONDS], fight novice SEED [SECONDS], focus on|off, clock SECONDS, date, texts, watch, spots, why NAME, bar, locks, store, balance, shot FILE, size WIDTH HEIGHT, "
        + "expect error TEXT, set KEY VALUE, save local|cloud, service NAME works|fails|slow|silent, disk works|full|read-only";

    /// <summary>The drive's points are the game's own, which count up from the bottom, where a picture's count down from the top.</summary>
    private const string Points =
        "The points of click and drag, as those that spots and watch print, are pixels from the window's bottom left: "
        + "a point read off a shot, which counts from its top left, is at Y = the window's height - the shot's Y.";

    private static readonly RationedFiles disk = new(Disk.Files);

    /// <summary>The saved amounts that may never fall below zero.</summary>
    public static readonly string[] Balances =
    [
        "monedas",
        "gold",
        "scrap",
        "cups",
        "player_energy",
        "player_tickets",
        "player_eventtickets",
        "rankpoints",
    ];

    public Command Describe()
    {
        var data = new Option<string>("--data") { Description = "The data folder; an empty one by default." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var date = Desktop.DateOption.Make("Where the simulated clock starts.");
        var mission = new Option<string>("--mission")
        {
            Description = "Start in this mission, as a new player, instead of booting.",
        };
        var startDisk = new Option<string>("--disk")
        {
            Description = "How the disk lets files be written from the start: works, full or read-only.",
            DefaultValueFactory = _ => "works",
        };
        var command = new Command("drive", $"Plays commands from standard input: {Commands}. {Points}")
        {
            data,
            seed,
            date,
            mission,
            startDisk,
        };
        command.SetAction(given =>
        {
            Disk.Files = disk;
            disk.Mode = DiskModeOf(given.GetValue(startDisk)!);
            PlaytestGame game;
            try
            {
                game = new PlaytestGame(given.GetValue(data), given.GetValue(seed), given.GetValue(date));
            }
            catch (DataFolderException refusal)
            {
                Console.Error.WriteLine(refusal.Message);
                return 1;
            }
            return Run(game, given.GetValue(mission));
        });
        return command;
    }

    private static DiskMode DiskModeOf(string word) =>
        word switch
        {
            "works" => DiskMode.Works,
            "full" => DiskMode.Full,
            "read-only" => DiskMode.ReadOnly,
            _ => throw new DriveFailure($"A disk works, is full or is read-only, not '{word}'"),
        };

    private static int Run(PlaytestGame game, string? mission)
    {
        using var owned = game;
        if (mission is null)
            GameBoot.LoadFirstScene();
        else
            Missions.Start(mission);
        var played = 0;
        while (game.Errors.Count == 0 && Console.ReadLine()?.Trim() is { } line)
        {
            if (line is "" or ['#', ..])
                continue;
            try
            {
                Play(game, line.Split(' '));
            }
            catch (Exception failure) when (failure is DriveFailure or FormatException or ArgumentException)
            {
                return game.Finish($"'{line}' failed: {failure.Message}", passed: false);
            }
            played++;
            if (game.Errors.Count == 0)
                Console.WriteLine(Done);
        }
        GameLoop.Shutdown();
        return game.Finish($"{played} commands played");
    }

    /// <summary>A new player in the mission, which fights as it does as the first of a process, whatever was played before it.</summary>
    private static void StartMission(string id, bool withLesson = false)
    {
        Missions.AsFirstOfProcess();
        Missions.Start(id, withLesson);
    }

    private static void Play(PlaytestGame game, string[] words)
    {
        Action action = words switch
        {
            ["wait", var seconds] => () => Driver.Wait(Number(seconds)),
            ["until", "scene", var name] => () => Driver.UntilScene(name),
            ["scene", var name] => () => SceneLoader.Load(name),
            ["mission", var id] => () => StartMission(id),
            ["mission", var id, "lesson"] => () => StartMission(id, withLesson: true),
            ["until", "text", .. var text] => () => Driver.UntilText(Join(text)),
            ["press", .. var name] => () => Driver.Press(Join(name)),
            ["click", var x, var y] => () => Driver.Click(Point(x, y)),
            ["click", var x, var y, var button] => () =>
                Driver.Click(Point(x, y), Enum.Parse<MouseButton>(button, ignoreCase: true)),
            ["drag", var x, var y, var toX, var toY] => () => Driver.Drag(Point(x, y), Point(toX, toY)),
            ["wheel", var notches] => () => Mouse.FeedWheel(Number(notches)),
            ["key", var key] => () => Driver.Press(Enum.Parse<Key>(char.IsDigit(key[0]) ? $"Digit{key}" : key, ignoreCase: true)),
            ["type", .. var text] => () => Keyboard.FeedText(Join(text)),
            ["aim", var x, var y] => () => Driver.Aim(Point(x, y)),
            ["fight"] => () => Driver.Fight(),
            ["fight", "novice", var seed] => () =>
                Driver.Fight(novice: new Novice(int.Parse(seed, CultureInfo.InvariantCulture))),
            ["fight", "novice", var seed, var seconds] => () =>
                Driver.Fight(Number(seconds), new Novice(int.Parse(seed, CultureInfo.InvariantCulture))),
            ["fight", var seconds] => () => Driver.Fight(Number(seconds)),
            ["focus", var state and ("on" or "off")] => () => GameLoop.SetFocus(state == "on"),
            ["clock", var seconds] => () => WallClock.Shift(TimeSpan.FromSeconds(Number(seconds))),
            ["date"] => () => Console.WriteLine(WallClock.UtcNow.ToString("O")),
            ["set", var key, .. var value] => () => SetSaved(key, Join(value)),
            ["save", var where and ("local" or "cloud")] => () => Garrovar.savegame(saveToCloud: where == "cloud"),
            ["texts"] => () => Console.WriteLine(string.Join('\n', Driver.Describe())),
            ["watch"] => () => Console.WriteLine(string.Join('\n', Driver.Watch())),
            ["spots"] => () => Console.WriteLine(string.Join('\n', Driver.Spots())),
            ["why", .. var name] => () => Console.WriteLine(Driver.Why(Join(name))),
            ["bar"] => () => Console.WriteLine(Scene.Find<CanvasUIUpper>()?.StoreHoldsBar == true ? "store" : "screen"),
            ["locks"] => () => Console.WriteLine(string.Join('\n', LockedScenes.Select(scene => $"locked {scene}"))),
            ["store"] => () => Console.WriteLine(StoreShown ? "store shown" : "store hidden"),
            ["balance"] => () =>
                Console.WriteLine(string.Join('\n', Balances.Select(key => $"{key} {SavedData.LoadInt(key, 0)}"))),
            ["service", var name, var mode] => () => Service(name).Mode = Enum.Parse<ServiceMode>(mode, ignoreCase: true),
            ["disk", var mode] => () => disk.Mode = DiskModeOf(mode),
            ["shot", .. var file] => () => Pictures.Capture().SavePng(Join(file)),
            ["size", var width, var height] => () => Pictures.Resize(int.Parse(width), int.Parse(height)),
            ["expect", "error", .. var text] => () => game.Expected.Add(Join(text)),
            _ => throw new DriveFailure($"The commands are: {Commands}"),
        };
        action();
    }

    /// <summary>
    /// The menu scenes that the campaign has not opened for this player yet, and <see cref="StorePanel"/> while the store's
    /// tab is shut: the store is a panel of the bar, open over any scene.
    /// </summary>
    private static IEnumerable<string> LockedScenes =>
        new[] { MenuScenes.Team, MenuScenes.Market, MenuScenes.Perks, MenuScenes.Events, MenuScenes.Tournament }
            .Where(scene => !MenuLocks.IsSceneOpen(scene))
            .Concat(MenuLocks.IsOpen(MenuLocks.StoreKey) ? [] : [StorePanel]);

    /// <summary>The name under which <c>locks</c> lists the store.</summary>
    public const string StorePanel = "store";

    private static bool StoreShown => CanvasUIUpper.instance?.GoldPanel is { IsAlive: true } store && store.Object.Active;

    /// <summary>The settings of an outside service by its key in the settings file; they are read at each request.</summary>
    public static ServiceSettings Service(string name)
    {
        var settings = PlatformServices.Settings;
        return name switch
        {
            "account" => settings.Account,
            "cloud" => settings.Cloud,
            "store" => settings.Store,
            "adverts" => settings.Adverts,
            "remoteConfig" => settings.RemoteConfig,
            "analytics" => settings.Analytics,
            "attribution" => settings.Attribution,
            "notifications" => settings.Notifications,
            "popups" => settings.Popups,
            "links" => settings.Links,
            "web" => settings.Web,
            "films" => settings.Films,
            _ => throw new DriveFailure($"There is no service '{name}'"),
        };
    }

    private static string Join(string[] words) => string.Join(' ', words);

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    /// <summary>
    /// Writes a saved key, "now" standing for the clock's seconds, and saves the progress file at once. A key that the store
    /// does not hold yet takes the type that the game gives such a value; one that it holds keeps its type.
    /// </summary>
    private static void SetSaved(string key, string value)
    {
        AwaitFirstValues();
        var text = value == "now" ? $"{Garrovar.datetime_now()}" : value;
        if (SavedData.HasData(key))
            SavedData.SaveString(key, text);
        else if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            SavedData.SaveInt(key, whole);
        else if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var large))
            SavedData.SaveLong(key, large);
        else if (bool.TryParse(text, out var truth))
            SavedData.SaveBool(key, truth);
        else
            SavedData.SaveString(key, text);
        SavedData.saveAllDataLocal();
    }

    /// <summary>
    /// On a new player's first start, waits until the boot has written his first values. Saved before them, a key such as
    /// gold makes a game that the boot takes for one of an older build, which never gets them, and that no start of the game
    /// itself would have written.
    /// </summary>
    private static void AwaitFirstValues()
    {
        if (IsBooting && introScript.IsFirstInstall())
            Driver.Until(
                () => SavedData.HasData("idbuild") || !IsBooting,
                () => "The boot did not write a new player's first values"
            );
    }

    /// <summary>Until the boot has handed over: its scenes, and the empty one that the game starts in before them.</summary>
    private static bool IsBooting =>
        SceneLoader.IsLoading || SceneLoader.Active.Name is "" or AndroidPermissions.SceneName or introScript.SceneName;
}
