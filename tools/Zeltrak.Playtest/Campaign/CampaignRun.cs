using System.Globalization;
using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Campaign;

/// <summary>How a chapter went: missions started, the squad's combat level when it was done, and the days of game clock it took.</summary>
public sealed record ChapterPlayed(int Chapter, int Missions, int Attempts, int CombatLevel, double Days)
{
    /// <summary>The crates that its card gave: one for the chapter's end, and one more once all its stars were won.</summary>
    public int Crates { get; set; }
}

/// <summary>
/// Plays the campaign from a new install through the real menus, as a player who pays for nothing would: it fights each next
/// mission, opens what it is given, upgrades with what it earned, plays a lost mission again and waits, by moving the device's
/// clock on, when energy or a timer holds it back. It reads the screen, and uses mouse and keys only.
/// </summary>
public sealed partial class CampaignRun(int chapters, Action<string>? say = null)
{
    /// <summary>Starts of one mission after which it counts as one that cannot be won.</summary>
    public const int MostAttempts = 4;

    /// <summary>Real seconds that the screen may show nothing to do.</summary>
    private const float Patience = 60f;

    /// <summary>A wait that the player sits out, beyond what the screen shows, so the timer has surely run out.</summary>
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(5);

    private static readonly string[] Dismissals = ["CLOSE", "Close", "OK", "ACCEPT", "LATER", "NO, THANKS", "CONTINUE", "Back"];

    private readonly List<List<string>> order =
    [
        .. Enumerable.Range(1, chapters).Select(chapter => MLoadMission.GetListMissionsFromChapterString(chapter)),
    ];
    private readonly Dictionary<string, int> attempts = [];
    private readonly HashSet<string> won = [];
    private readonly HashSet<string> skillsWithoutMeans = [];
    private bool earnedSinceUpgrading = true;
    private string? lastAction;
    private float lastActionAt;
    private DateTime chapterBegan;
    private int repeats;

    /// <summary>Presses of one button in a row after which the run counts as going round in circles.</summary>
    private const int MostRepeats = 20;

    /// <summary>Frames between two looks at the screen during a fight, as the bot's own.</summary>
    private const int LookEvery = 12;

    /// <summary>What the screen showed when this step began to look at it.</summary>
    private List<string> texts = [];
    private List<Pressable> pressables = [];

    public List<ChapterPlayed> Chapters { get; } = [];

    /// <summary>A folder for a picture of each mission's results, when there is a window to take them from.</summary>
    public string? Film { get; init; }

    /// <summary>Missions that went nowhere and were left, with where they stood.</summary>
    public List<string> Stalls { get; } = [];

    /// <summary>The mission that could not be won, when the run stopped on one.</summary>
    public string? Failed { get; private set; }

    /// <summary>The campaign's next mission that has not been won, or none once the chapters asked for are done.</summary>
    private string? Next => order.SelectMany(missions => missions).FirstOrDefault(id => !won.Contains(id));

    private int ChapterOf(string id) => order.FindIndex(missions => missions.Contains(id)) + 1;

    /// <summary>Plays from the boot until the chapters are done or a mission has been lost too often.</summary>
    public void Play()
    {
        chapterBegan = WallClock.UtcNow;
        lastActionAt = Time.RealNow;
        // After the last win it goes on to collect what the mission gives, until it has left the mission's scene.
        while ((Next is not null || SceneController._instance.IsAlive || SceneLoader.IsLoading) && Failed is null)
        {
            if (Next is { } next && AssetStore.Find<TextAsset>($"missions/{next}") is null)
                throw new DriveFailure($"The campaign goes on to {next}, which has no mission file");
            if (!Step())
                Driver.Wait(0.25f);
            if (Time.RealNow - lastActionAt > Patience)
                throw new DriveFailure(
                    $"Nothing to do after '{lastAction}' (scene '{SceneLoader.Active.Name}', showing: {string.Join(" | ", Driver.VisibleTexts)})"
                );
        }
    }

    /// <summary>Looks at the screen and does one thing; false when there was nothing to do yet.</summary>
    private bool Step()
    {
        if (SceneLoader.IsLoading)
            return false;
        Look();
        if (Shows("MISSION COMPLETED!") || Shows("MISSION FAILED!"))
            return Results();
        // Once every pick is made the cards take no presses: the way on is CONTINUE, or the squad when an upgrade waits.
        if (Shows("REWARDS") && (PicksOffered(texts) > 0 || CanPress("Card 1") || CanPress("CONTINUE") || UpgradeWaits))
            return Rewards();
        if (Shows("NEXT ONE IN"))
            return WaitForEnergy();
        if (CanPress("START") && Shows("OBJECTIVES") && Briefed() is { } id)
            return Briefing(id);
        if (SceneController._instance is { IsAlive: true, isfinalmision: false } director)
            return Fight(director);
        // A note over a mission's scene is read; its other buttons would leave the mission.
        if (SceneController._instance.IsAlive)
            return Do("OK") || TakeNewOne() || Do("CLOSE");
        return SceneLoader.Active.Name switch
        {
            "intro_permissions" => Do("ACCEPT"),
            "comic" => Do("SKIP"),
            MenuScenes.Main => Do("HUB_PLAY") || Do("CLAIM") || Dismiss(),
            MenuScenes.Campaign => Map(),
            // The lesson on the first upgrade ends with a note over the skills, read before the next upgrade.
            MenuScenes.Team when Shows("SKILLS") => Do("OK") || UpgradeSkills(),
            _ => Dismiss() || Do("TOPBAR_MAP"),
        };
    }

    private void Look() => (texts, pressables) = ([.. Driver.VisibleTexts], UiProbe.Pressables());

    private bool Shows(string text) => texts.Exists(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    private bool CanPress(string name) =>
        pressables.Exists(widget =>
            widget is { IsReachable: true, IsUsable: true }
            && widget.Texts.Append(widget.Object.Name).Any(text => text.Equals(name, StringComparison.OrdinalIgnoreCase))
        );

    private bool Do(string name)
    {
        if (!CanPress(name))
            return false;
        Driver.Press(name);
        Acted(name);
        return true;
    }

    /// <summary>Notes a press, and stops a run that goes round in circles.</summary>
    private void Acted(string name)
    {
        repeats = name == lastAction ? repeats + 1 : 0;
        if (repeats > MostRepeats)
            throw new DriveFailure(
                $"'{name}' was pressed {repeats} times in a row (scene '{SceneLoader.Active.Name}', showing: {string.Join(" | ", Driver.VisibleTexts)})"
            );
        (lastAction, lastActionAt) = (name, Time.RealNow);
        say?.Invoke($"{SceneLoader.Active.Name}: {name}");
    }

    private bool Dismiss() => Dismissals.Any(Do);

    /// <summary>A character or weapon that a reward completed goes into the squad.</summary>
    private bool TakeNewOne()
    {
        if (!CanPress("SELECT") || !CanPress("CONTINUE"))
            return false;
        Do("SELECT");
        Driver.Wait(0.5f);
        Look();
        say?.Invoke("takes the new one into the squad");
        return Do("CONTINUE");
    }

    /// <summary>The mission that the briefing on screen is for, from its title "chapter-number".</summary>
    private string? Briefed()
    {
        foreach (var text in texts)
            if (
                BriefingTitle().Match(text) is { Success: true } title
                && int.Parse(title.Groups[1].Value) - 1 is var chapter and >= 0
                && chapter < order.Count
                && int.Parse(title.Groups[2].Value) - 1 is var mission and >= 0
                && mission < order[chapter].Count
            )
                return order[chapter][mission];
        return null;
    }

    private bool Briefing(string id)
    {
        if (id != Next && Do("Close"))
        {
            say?.Invoke($"the briefing is for {id}, not {Next}: {string.Join(" | ", texts)}");
            return true;
        }
        if (earnedSinceUpgrading && CanPress("UPGRADE SKILLS"))
        {
            earnedSinceUpgrading = false;
            skillsWithoutMeans.Clear();
            return Do("UPGRADE SKILLS");
        }
        if (Shows("BLOCKED"))
            throw new DriveFailure($"{id} is blocked at combat level {LoadCartas.ActualLevelCombat}");
        if (!Do("START"))
            return false;
        Driver.Until(() => SceneLoader.IsLoading || !Driver.CanPress("START"), () => "The briefing stayed after its start");
        return true;
    }

    /// <summary>The bot plays the mission to its end, unless the scene shows its briefing first.</summary>
    private bool Fight(SceneController director)
    {
        var id = MissionTempData.MissionNameId ?? "";
        var bot = new Bot(director);
        try
        {
            bot.Fight(until: () =>
                !Mouse.Captured
                && !director.isplayingmision
                && Time.FrameCount % LookEvery == 0
                && Driver.CanPress("START")
                && Driver.Shows("OBJECTIVES")
            );
        }
        catch (DriveFailure stall)
        {
            return Leave(id, stall.Message);
        }
        (lastAction, lastActionAt) = ("fight", Time.RealNow);
        if (!bot.IsOver)
            return true;
        attempts[id] = attempts.GetValueOrDefault(id) + 1;
        say?.Invoke(
            $"{id}: {(bot.HasWon ? "won" : "lost")} at attempt {attempts[id]}, combat level {LoadCartas.ActualLevelCombat}, {MissionTempData.tiempojuego:F0} s"
        );
        if (!bot.HasWon || !order.Exists(missions => missions.Contains(id)))
            return true;
        won.Add(id);
        if (order[ChapterOf(id) - 1].All(won.Contains))
            EndChapter(ChapterOf(id));
        return true;
    }

    /// <summary>A mission that goes nowhere is left through the pause menu, as a player would, and counts as lost.</summary>
    private bool Leave(string id, string why)
    {
        attempts[id] = attempts.GetValueOrDefault(id) + 1;
        say?.Invoke($"{id}: left at attempt {attempts[id]}: {why}");
        Stalls.Add($"{id}: {why}");
        if (attempts[id] >= MostAttempts)
            Failed = id;
        Driver.Press(Key.Escape);
        Driver.Wait(1f);
        Driver.Press("LEAVE");
        Driver.Until(() => !SceneController._instance.IsAlive, () => $"{id} could not be left");
        (lastAction, lastActionAt) = ("LEAVE", Time.RealNow);
        return true;
    }

    private void EndChapter(int chapter)
    {
        var missions = order[chapter - 1];
        Chapters.Add(
            new(
                chapter,
                missions.Count,
                missions.Sum(attempts.GetValueOrDefault),
                LoadCartas.ActualLevelCombat,
                (WallClock.UtcNow - chapterBegan).TotalDays
            )
        );
        chapterBegan = WallClock.UtcNow;
    }

    private bool Results()
    {
        var id = MissionTempData.MissionNameId ?? "";
        if (Film is not null && CanPress("CONTINUE") && !Shows("RANK UP"))
            Pictures.Capture().SavePng(Path.Combine(Film, $"{id}-{attempts.GetValueOrDefault(id)}.png"));
        if (Shows("MISSION FAILED!") && attempts.GetValueOrDefault(id) >= MostAttempts)
        {
            Failed = id;
            return true;
        }
        if (Shows("MISSION FAILED!"))
            earnedSinceUpgrading = true;
        // A rank-up or a note may cover the results.
        return Do("CLOSE") || Do("CONTINUE");
    }

    /// <summary>Opens as many cards as the screen offers, then goes on; a tutorial may send it to the skills first.</summary>
    private bool Rewards()
    {
        earnedSinceUpgrading = true;
        // A note on a new kind of card covers the screen until it is read.
        if (Do("OK"))
            return true;
        var picks = PicksOffered(texts);
        for (var card = 1; card <= picks; card++)
            if (pressables.Find(widget => widget.Object.Name == $"Card {card}") is { Texts.Count: 0 } && Do($"Card {card}"))
            {
                Driver.Wait(0.5f);
                return true;
            }
        return Do("CONTINUE") || (UpgradeWaits && Do("TOPBAR_TEAM"));
    }

    private bool UpgradeWaits => Shows(LoadLanguage.gettext("Congratulations! You have enough cards to improve"));

    /// <summary>How many cards the reward screen lets the player pick, from its "CHOOSE 1 CARD", "OPEN 3 CARDS" or "CHOOSE 3 CARDS (2 LEFT)".</summary>
    public static int PicksOffered(IEnumerable<string> texts) =>
        texts.Select(text => Choose().Match(text)).FirstOrDefault(match => match.Success) is { } offered
            ? int.Parse(offered.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0;

    private bool WaitForEnergy()
    {
        var wait = Countdown.Longest(texts) ?? TimeSpan.FromMinutes(30);
        say?.Invoke($"waits {wait} for energy");
        WallClock.Shift(wait + Margin);
        Driver.Wait(1.5f);
        Look();
        return Do("Close");
    }

    private bool Map()
    {
        if (ClaimChapterCrate())
            return true;
        if (Next is not { } id)
            return false;
        if (Do(id))
            return true;
        // The strip is dragged sideways to a node that is off screen; one that shows whole and still takes no press is
        // covered, and what covers it is dismissed below.
        if (
            pressables.LastOrDefault(widget => widget.Object.Name == id) is { IsReachable: false } node
            && !Driver.WholeInView(node.Object)
        )
        {
            if (!Driver.DragIntoView(node.Object))
                throw new DriveFailure(
                    $"Drags of the map do not bring {id} whole into its view (showing: {string.Join(" | ", Driver.VisibleTexts)})"
                );
            Acted($"scroll to {id}");
            return true;
        }
        // A chapter card of the map leads into its missions.
        return Do("MISSIONS") || WaitForChapter() || Dismiss();
    }

    /// <summary>A chapter that opens some hours after the one before shows its countdown on its locked card; the player waits it out.</summary>
    private bool WaitForChapter()
    {
        if (LockedChapterWait() is not { } wait)
            return false;
        say?.Invoke($"waits {wait} for the next chapter to open");
        WallClock.Shift(wait + Margin);
        Driver.Wait(1.5f);
        Acted("wait for the chapter");
        // The map is opened again, as it reads the chapters' locks when it opens.
        Look();
        Do("TOPBAR_MAP");
        return true;
    }

    /// <summary>
    /// The countdown of a chapter that is locked until some time has passed, if one shows: on its own locked card, or on the
    /// trip at the end of the chapter before it, where the map opens on that chapter's path.
    /// </summary>
    public static TimeSpan? LockedChapterWait() =>
        Countdown.Longest(
            UiProbe
                .VisibleLabels()
                .Where(label =>
                    label.Object.GetInParents<EpisodioUI>() is not null
                    && (InBox(label.Object, "Time") || InBox(label.Object, "Trip"))
                )
                .Select(label => label.PlainText)
        );

    private static bool InBox(SceneObject? owner, string name) =>
        owner is not null && (owner.Name == name || InBox(owner.Parent, name));

    /// <summary>A finished chapter's card offers its crates, which it takes and opens.</summary>
    private bool ClaimChapterCrate()
    {
        if (
            pressables.LastOrDefault(widget => widget is { IsReachable: true, IsUsable: true } && widget.Texts.Contains("CLAIM"))
                is not { } claim
            || claim.Object.GetInParents<EpisodioUI>() is not { } card
            || Chapters.Find(chapter => chapter.Chapter == card.data.id) is not { } played
        )
            return false;
        // The strip may still be gliding to the next mission: the press waits for the button to come to rest, or is tried later.
        try
        {
            Driver.Press("CLAIM");
        }
        catch (DriveFailure)
        {
            return false;
        }
        Acted($"CLAIM of chapter {played.Chapter}");
        Driver.Wait(1.5f);
        if (Driver.Shows("REWARDS"))
        {
            played.Crates++;
            say?.Invoke($"opens crate {played.Crates} of chapter {played.Chapter}");
        }
        return true;
    }

    /// <summary>Upgrades one skill that it has the cards and the cash for, and waits the upgrade out; with none left, goes to the map.</summary>
    private bool UpgradeSkills()
    {
        Driver.Wait(1f);
        Look();
        var tile = pressables
            .Where(widget => widget is { IsReachable: true, IsUsable: true } && widget.Texts.Contains("UPGRADE"))
            .Select(widget => widget.Object.Name)
            .FirstOrDefault(name => !skillsWithoutMeans.Contains(name));
        if (tile is null)
            return Do("TOPBAR_MAP");
        Do(tile);
        Driver.Wait(0.5f);
        Look();
        if (!Do("Upgrade"))
        {
            skillsWithoutMeans.Add(tile);
            Look();
            Do(tile);
            return true;
        }
        Driver.Wait(1f);
        Look();
        var wait = Countdown.Longest(
            pressables.Where(widget => widget.Texts.Contains("UPGRADING")).SelectMany(widget => widget.Texts)
        );
        say?.Invoke($"upgrades {tile} to combat level {LoadCartas.ActualLevelCombat}, and waits {wait ?? TimeSpan.Zero}");
        if (wait is { } upgrade)
            WallClock.Shift(upgrade + Margin);
        Driver.Wait(1.5f);
        return true;
    }

    [GeneratedRegex(@"\b(?:CHOOSE|OPEN) (\d+) CARDS?\b")]
    private static partial Regex Choose();

    [GeneratedRegex(@"^(\d+)-(\d+) ")]
    private static partial Regex BriefingTitle();
}
