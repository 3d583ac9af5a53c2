using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Zeltrak.Playtest.Saves;

/// <summary>Some of a data folder's saved files, damaged in one way before the game starts.</summary>
public sealed record DamageCase(string[] Files, string Way)
{
    public string Name => $"{string.Join('+', Files)} {Way}";

    public override string ToString() => Name;
}

/// <summary>
/// Damages the saved files of a rich game that has a cloud copy, in every way of <see cref="Damage"/>, one file or a file
/// with its backups at a time; starts the game on each as a player would, taking what it offers back; plays on until the game
/// has saved, locally and to the cloud; and checks that nothing the player had was lost: the amounts and the cards that come
/// back, and those that the files on the device and in the cloud hold afterwards. It also plays the two-device case: an older
/// device that starts after another has saved newer progress to the cloud.
/// </summary>
public sealed partial class DamageMatrix : IDisposable
{
    /// <summary>The files that a player's game lives in, relative to the data folder.</summary>
    public static readonly string[] SavedFiles =
    [
        "misdatos.dat",
        "misdatos.dat.bk",
        "misdatos.dat.tmp",
        "misdatos.dat.gpg",
        "cloud/misdatos.dat.save",
        "miscartas.dat",
        "miscartas.dat.bk",
        "miscartas.dat.tmp",
        "miscartas.dat.gpg",
        "cloud/miscartas.dat.save",
        "device.json",
        "preferences.json",
    ];

    /// <summary>A file with its backup, and with the copy that its last save wrote or with its cloud copy, damaged together.</summary>
    public static readonly string[][] TogetherDamaged =
    [
        ["misdatos.dat", "misdatos.dat.bk"],
        ["misdatos.dat", "misdatos.dat.bk", "misdatos.dat.tmp"],
        ["miscartas.dat", "miscartas.dat.bk"],
        ["miscartas.dat", "miscartas.dat.bk", "miscartas.dat.tmp"],
        ["misdatos.dat", "misdatos.dat.bk", "cloud/misdatos.dat.save"],
        ["miscartas.dat", "miscartas.dat.bk", "cloud/miscartas.dat.save"],
    ];

    private const string Progress = "misdatos.dat";
    private const string CardFile = "miscartas.dat";
    private const string CloudProgress = "cloud/misdatos.dat.save";
    private const string CloudCards = "cloud/miscartas.dat.save";

    /// <summary>What the prepared game holds, set apart from the amounts that a new game starts with.</summary>
    private static readonly (string Key, string Value)[] Held = [("monedas", "43210"), ("gold", "321"), ("rankpoints", "2345")];

    /// <summary>What the newer device of the two-device case has saved when the older one starts.</summary>
    private const string NewerCash = "77777";

    /// <summary>Game seconds after which the cloud may be written again.</summary>
    private const float CloudPause = 125f;

    /// <summary>The buttons that a player who wants his game back presses, in this order of preference.</summary>
    private static readonly string[] Recovering = ["TAKE THE CLOUD COPY", "YES", "Yes", "OK", "CONTINUE"];

    /// <summary>Copies of each card added to the profile's collection.</summary>
    private const int ExtraCopies = 7;

    private static readonly string[] ClosingOffers = ["YES", "CLOSE"];

    private static readonly DateTimeOffset Prepared = new(2027, 1, 1, 10, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("zeltrak-damage-");
    private readonly string profile;
    private readonly int seed;
    private string? game;
    private string? cards;

    public DamageMatrix(string profile, int seed = 1) => (this.profile, this.seed) = (profile, seed);

    /// <summary>Every file in every way, then each file with its backups in every way.</summary>
    public static IEnumerable<DamageCase> AllCases() =>
        SavedFiles
            .Select(file => new[] { file })
            .Concat(TogetherDamaged)
            .SelectMany(files => Damage.Ways.Keys.Select(way => new DamageCase(files, way)));

    /// <summary>The profile that the matrix starts from by default: a squad with cards, progress and tournaments.</summary>
    public static string DefaultProfile() =>
        Monkey.Monkey.Profiles().First(path => path.EndsWith("tournament-open", StringComparison.Ordinal));

    public void Dispose() => work.Delete(recursive: true);

    /// <summary>Runs the cases, a few at a time, and the two-device case; null when nothing was lost, else what was.</summary>
    public string? Run(IEnumerable<DamageCase> cases, bool twoDevices, TextWriter log)
    {
        var lost = new ConcurrentBag<string>();
        var list = cases.ToList();
        Prepare();
        Parallel.ForEach(
            list,
            new ParallelOptions { MaxDegreeOfParallelism = 3 },
            damage =>
            {
                var failure = Check(damage);
                lock (log)
                    log.WriteLine(failure is null ? $"kept   {damage.Name}" : $"LOST   {damage.Name}: {failure}");
                if (failure is not null)
                    lost.Add($"{damage.Name}: {failure}");
            }
        );
        foreach (var recordDamaged in twoDevices ? new[] { false, true } : [])
        {
            var name = recordDamaged ? "two devices, the cloud copy's session record damaged" : "two devices";
            var shared = TwoDevices(recordDamaged);
            log.WriteLine(
                shared is null
                    ? $"kept   {name}: the older device asked, and the newer progress stayed in the cloud"
                    : $"LOST   {name}: {shared}"
            );
            if (shared is not null)
                lost.Add($"{name}: {shared}");
        }
        log.WriteLine($"{list.Count} damaged starts{(twoDevices ? " and two devices" : "")}: {lost.Count} lost something");
        return lost.IsEmpty ? null : string.Join('\n', lost.Order(StringComparer.Ordinal));
    }

    /// <summary>Starts the game on the prepared data with some files damaged; null when everything came back.</summary>
    public string? Check(DamageCase damage)
    {
        var folder = CopyOfGame($"case-{Guid.NewGuid():N}");
        foreach (var file in damage.Files)
            Damage.Apply(Path.Combine(folder, file), damage.Way, seed);
        try
        {
            using var journey = Journey.Start(folder, seed, Prepared.AddDays(1));
            Recover(journey);
            var loaded = Balance(journey);
            SaveEverywhere(journey);
            return Judge(journey.DataFolder, loaded, Expected(), damage.Files);
        }
        catch (DriveFailure failure)
        {
            return Reason(failure);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Two devices on one cloud folder: the first takes the game and saves more cash to the cloud; the second, with the older
    /// game on it, starts a day later. Null when it asked before the cloud copy was replaced, and the newer cash survived.
    /// With <paramref name="recordDamaged"/>, the cloud copy has lost the name in its session record, so that it cannot tell
    /// which device saved it.
    /// </summary>
    public string? TwoDevices(bool recordDamaged = false)
    {
        var pair = Directory.CreateDirectory(Path.Combine(work.FullName, $"devices-{Guid.NewGuid():N}")).FullName;
        var cloud = Directory.CreateDirectory(Path.Combine(pair, "cloud")).FullName;
        var (desk, couch) = (CopyOfGame(Path.Combine(pair, "desk")), CopyOfGame(Path.Combine(pair, "couch")));
        foreach (var file in Directory.GetFiles(Path.Combine(desk, "cloud")))
            File.Copy(file, Path.Combine(cloud, Path.GetFileName(file)));
        SetDevice(desk, "desk", "Desk PC", cloud);
        SetDevice(couch, "couch", "Couch PC", cloud);
        try
        {
            using (var first = Journey.Start(desk, seed, Prepared.AddHours(1)))
            {
                Recover(first);
                first.Do($"set monedas {NewerCash}");
                SaveEverywhere(first);
            }
            var newer = SavedCopies.AmountsOf(Path.Combine(cloud, "misdatos.dat.save"));
            if (newer?.Contains($"monedas {NewerCash}") != true)
                return $"the first device did not save its cash to the cloud, which holds '{newer}'";
            var copy = Path.Combine(cloud, "misdatos.dat.save");
            if (recordDamaged)
                SavedCopies.WriteText(copy, SessionName().Replace(SavedCopies.TextOf(copy)!, ""));

            using var second = Journey.Start(couch, seed, Prepared.AddDays(1));
            var asked = Recover(second).Contains("TAKE THE CLOUD COPY");
            var loaded = Balance(second);
            SaveEverywhere(second);
            var after = SavedCopies.AmountsOf(Path.Combine(cloud, "misdatos.dat.save"));
            if (!asked)
                return $"the older device was not asked; the cloud then held '{after}'";
            if (!loaded.Contains($"monedas {NewerCash}") || after?.Contains($"monedas {NewerCash}") != true)
                return $"after taking the cloud copy the game had '{loaded}' and the cloud '{after}'";
            return null;
        }
        catch (DriveFailure failure)
        {
            return Reason(failure);
        }
    }

    /// <summary>
    /// The prepared game: the profile played once with a cloud folder of its own, so that its progress and cards are on the
    /// device, in their backups and in the cloud, with amounts that no new game has.
    /// </summary>
    public string Prepare()
    {
        if (game is not null)
            return game;
        var start = Path.Combine(work.FullName, "profile");
        Copy(profile, start);
        WriteSettings(start, settings => settings["cloud"] = new JsonObject { ["folder"] = "cloud" });
        Directory.CreateDirectory(Path.Combine(start, "cloud"));
        // More copies of each card than a new squad is given, so that a collection made anew shows.
        var deck = Path.Combine(start, CardFile);
        File.WriteAllText(
            deck,
            CardCount().Replace(File.ReadAllText(deck), held => $"count=\"{int.Parse(held.Groups[1].Value) + ExtraCopies}\"")
        );
        var played = Path.Combine(work.FullName, "game");
        using (var journey = Journey.Start(start, seed, Prepared))
        {
            Recover(journey);
            foreach (var (key, value) in Held)
                journey.Do($"set {key} {value}");
            SaveEverywhere(journey);
            journey.KillAndRestart((folder, _) => Copy(folder, played));
        }
        File.Delete(Path.Combine(played, "running.lock"));
        File.Copy(Path.Combine(played, Progress), Path.Combine(played, Progress + ".bk"), overwrite: true);
        File.Copy(Path.Combine(played, CardFile), Path.Combine(played, CardFile + ".bk"), overwrite: true);
        cards = SavedCopies.Cards(Path.Combine(played, CardFile));
        var failure = Judge(played, Expected(), Expected(), []);
        if (cards is null or ['0', ..] || failure is not null)
            throw new DriveFailure($"The prepared game is not what the matrix needs: {failure ?? "it has no cards"}");
        return game = played;
    }

    /// <summary>A failed drive's own line, and the game's last words: the lines that say what went wrong.</summary>
    private static string Reason(DriveFailure failure) =>
        string.Join(
            " / ",
            failure
                .Message.Split('\n')
                .Where(
                    (line, at) =>
                        at == 0
                        || line.Contains("failed", StringComparison.Ordinal)
                        || line.Contains("rror", StringComparison.Ordinal)
                )
                .Take(4)
        );

    private static string Expected() => string.Join(' ', Held.Select(held => $"{held.Key} {held.Value}"));

    /// <summary>What was lost, judged from the amounts that the game loaded and the files it left; null when nothing was.</summary>
    private string? Judge(string folder, string loaded, string expected, string[] damaged)
    {
        string Local(string file) => Path.Combine(folder, file);
        // The cloud back end keeps its own copy of each cloud file, which a synchronisation brings in line with it.
        damaged = [.. damaged, .. damaged.Where(file => file.StartsWith("cloud/", StringComparison.Ordinal)).Select(CacheOf)];
        var checks = new (string What, string? Found, string Wanted)[]
        {
            ("the game", loaded, expected),
            ("the progress file", SavedCopies.AmountsOf(Local(Progress)), expected),
            ("the card file", SavedCopies.Cards(Local(CardFile)), cards!),
        };
        // A damaged backup beside a sound file waits for its turn to be written again, and a damaged cloud copy, or the cloud
        // back end's own copy of it, stays as it is while the cloud is off. But a damaged file's backup is written again at
        // its first save, and every copy that was sound still holds the game.
        var present = new (string File, string? Found, string Wanted)[]
        {
            (CloudProgress, SavedCopies.AmountsOf(Local(CloudProgress)), expected),
            (CloudCards, SavedCopies.Cards(Local(CloudCards)), cards!),
            (Progress + ".bk", SavedCopies.AmountsOf(Local(Progress + ".bk")), expected),
            (CardFile + ".bk", SavedCopies.Cards(Local(CardFile + ".bk")), cards!),
            ("misdatos.dat.gpg", SavedCopies.AmountsOf(Local("misdatos.dat.gpg")), expected),
            ("miscartas.dat.gpg", SavedCopies.Cards(Local("miscartas.dat.gpg")), cards!),
        };
        return
            checks
                .Concat(
                    present
                        .Where(check =>
                            File.Exists(Local(check.File))
                            && (
                                check.File.EndsWith(".bk", StringComparison.Ordinal)
                                    ? damaged.Contains(Path.GetFileNameWithoutExtension(check.File))
                                    : !damaged.Contains(check.File)
                            )
                        )
                        .Select(check => (What: check.File, check.Found, check.Wanted))
                )
                .FirstOrDefault(check => check.Found != check.Wanted)
                is { What: { } what } wrong
            ? $"{what} holds '{wrong.Found ?? "nothing readable"}', not '{wrong.Wanted}'"
            : null;
    }

    /// <summary>Answers what the boot asks as a player who wants his game back, until the main menu shows; gives what was pressed.</summary>
    private static List<string> Recover(Journey journey)
    {
        List<string> pressed = [];
        for (var step = 0; step < 90; step++)
        {
            var offered = journey.Pressables.Select(TextOf).ToList();
            if (Recovering.FirstOrDefault(offered.Contains) is { } answer)
            {
                journey.Press(answer).Wait(1f);
                pressed.Add(answer);
                continue;
            }
            if (journey.Scene == "main")
                break;
            journey.Wait(1f);
        }
        journey.UntilScene("main").Wait(2f);
        // The offers that greet a player there, some of which ask whether to discard them.
        for (var offers = 0; offers < 6; offers++)
        {
            var offered = journey.Pressables.Select(TextOf).ToList();
            if (ClosingOffers.FirstOrDefault(offered.Contains) is not { } close)
                break;
            journey.Press(close).Wait(1f);
        }
        return pressed;
    }

    /// <summary>Plays on until the cloud may be written again, and saves as a scene switch does, to the disk and the cloud.</summary>
    private static void SaveEverywhere(Journey journey) => journey.Wait(CloudPause).Do("save cloud").Wait(3f);

    private static string Balance(Journey journey) =>
        string.Join(' ', journey.Answer("balance").Where(line => SavedCopies.Amounts.Contains(line.Split(' ')[0])));

    private static string CacheOf(string cloudFile) => Path.GetFileNameWithoutExtension(cloudFile) + ".gpg";

    private static string TextOf(string pressable) =>
        pressable.IndexOf('[') is >= 0 and var open && pressable.EndsWith(']') ? pressable[(open + 1)..^1] : pressable;

    private string CopyOfGame(string name)
    {
        var folder = Path.Combine(work.FullName, name);
        Copy(Prepare(), folder);
        return folder;
    }

    private static void SetDevice(string folder, string id, string model, string cloud)
    {
        WriteSettings(
            folder,
            settings =>
            {
                settings["device"] = new JsonObject { ["id"] = id, ["model"] = model };
                settings["cloud"] = new JsonObject { ["folder"] = cloud };
            }
        );
        File.Delete(Path.Combine(folder, "device.json"));
    }

    private static void WriteSettings(string folder, Action<JsonObject> change)
    {
        var path = Path.Combine(folder, "settings.json");
        var settings = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : [];
        change(settings);
        File.WriteAllText(path, settings.ToJsonString(new() { WriteIndented = true }));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
        Directory.CreateDirectory(Path.Combine(to, "cloud"));
    }

    [System.Text.RegularExpressions.GeneratedRegex("<data id=\"DEVICENAME_SESSION_KEY\" type=\"[^\"]*\">[^<]*</data>")]
    private static partial System.Text.RegularExpressions.Regex SessionName();

    [System.Text.RegularExpressions.GeneratedRegex("count=\"([0-9]+)\"")]
    private static partial System.Text.RegularExpressions.Regex CardCount();
}
