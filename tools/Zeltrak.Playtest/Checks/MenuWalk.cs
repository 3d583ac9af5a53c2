using Control = Zeltrak.Playtest.Checks.PressEffect.Control;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Walks the menus of one player as a tester would: opens each menu scene that the campaign has opened, presses every control
/// that can be pressed there, and, down to <see cref="Depth"/> presses, every control of what each press opened. It fails on a
/// press that changes nothing a player sees (unless <see cref="PressEffect.Quiet"/> gives it a reason), and on a press that
/// reaches a menu scene that is still locked for this player.
/// </summary>
public sealed class MenuWalk(string? profile, int depth, IReadOnlyList<string> scenes, int seed = 1, string? wonMission = null)
{
    /// <summary>
    /// A walk that starts from the results of the mission, won by the bot as a new player's first play of it, after its end
    /// film has run: the results' controls, and one deeper those of the rewards that its continue opens.
    /// </summary>
    public static MenuWalk FromResults(string mission, int depth = 1, int seed = 1) => new(null, depth, [], seed, mission);

    /// <summary>The mission whose results the walk starts from, as the walk's way in names it.</summary>
    private const string ResultsOf = "results of ";

    /// <summary>The menu scenes that the walk starts from, as a player reaches them.</summary>
    public static readonly IReadOnlyList<string> MenuSceneNames =
    [
        MenuScenes.Main,
        MenuScenes.Campaign,
        MenuScenes.Characters,
        MenuScenes.Team,
        MenuScenes.Market,
        MenuScenes.Perks,
        MenuScenes.Events,
        MenuScenes.Tournament,
    ];

    /// <summary>The keys that a player who has won only the first mission has, as its results screen saves them.</summary>
    private static readonly string[] FirstMissionWon =
    [
        "mission_1_obj_0 1",
        "mission_1_isplayed True",
        "mission_1_nplayed_OK 1",
        "mission_2_available True",
    ];

    private const float Settle = 1f;
    private const float SecondLook = 1.2f;
    private const float LoadPatience = 8f;
    private const float FillPatience = 4f;
    private const int MostPerScreen = 60;

    public int Depth => depth;

    public List<string> Faults { get; } = [];

    public int Presses { get; private set; }

    /// <summary>The controls that the screen showed at first and had moved away by the time the walk came to them.</summary>
    public List<string> Unpressed { get; } = [];

    /// <summary>
    /// The controls that the way back showed again only in a game on a fresh copy of the player's data, since the press
    /// before them changed the saved game (a reward claimed, a card bought), each with that press.
    /// </summary>
    public List<string> Afresh { get; } = [];

    /// <summary>
    /// The controls that the way back showed again only once the game started again on the data it had, with the press before
    /// them: what hid them lived in the running game, over a change of scene, as the map that opens on the chapter last seen.
    /// </summary>
    public List<string> UntilRestart { get; } = [];

    /// <summary>The screens whose way a fresh game offers no more, as a control on it is switched off there.</summary>
    public List<string> NotWalked { get; } = [];

    /// <summary>The last press that changed something, with the way to it.</summary>
    private string lastChange = "";

    /// <summary>The control of the path that the last way taken did not find.</summary>
    private Control blocked;

    /// <summary>What a press left to press over the way back to its screen, which a fresh game then took.</summary>
    public List<string> LeftOpen { get; } = [];

    private TextWriter progress = TextWriter.Null;

    /// <summary>The screens walked, by what they showed and offered to press, with how many presses deep they were walked.</summary>
    private readonly Dictionary<string, (int Deep, string Where)> walked = new(StringComparer.Ordinal);

    /// <summary>The controls that keep a value which a press of them has set, by scene and name.</summary>
    private readonly HashSet<string> setOnce = new(StringComparer.Ordinal);
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    private string ProfileName =>
        wonMission is not null ? $"the results of {wonMission}"
        : profile is null ? "a player who has won the first mission"
        : Path.GetFileName(profile);

    /// <summary>Walks and tells the faults; null when there are none.</summary>
    public string? Run(TextWriter log)
    {
        progress = log;
        HashSet<string> locked;
        using (var first = Start())
            locked = first.Answer("locks").Select(line => line["locked ".Length..]).ToHashSet(StringComparer.Ordinal);
        // Each scene in a game of its own, so that what a press left open on one (a question, a panel) is not the next one's start.
        foreach (var scene in wonMission is null ? scenes.Where(scene => !locked.Contains(scene)) : [ResultsOf + wonMission])
        {
            using var walker = new Restartable(Start);
            Visit(walker, scene, [], locked);
        }
        log.WriteLine(
            $"walk from {ProfileName}: {Presses} presses over {(wonMission is null ? scenes.Count : 1)} scenes, {Faults.Count} faults, {Unpressed.Count} controls moved away unpressed"
        );
        foreach (var control in Unpressed)
            log.WriteLine($"  unpressed: {control}");
        foreach (var control in UntilRestart)
            log.WriteLine($"  back after a restart: {control}");
        foreach (var screen in NotWalked)
            log.WriteLine($"  not walked: {screen}");
        foreach (var control in LeftOpen)
            log.WriteLine($"  left open: {control}");
        foreach (var control in Afresh)
            log.WriteLine($"  on fresh data: {control}");
        foreach (var fault in Faults)
            log.WriteLine($"  {fault}");
        return Faults.Count == 0 ? null : $"{Faults.Count} faults in the walk from {ProfileName}";
    }

    /// <summary>A game on a fresh copy of the player's data.</summary>
    private Journey Start() => Start(profile, seed);

    /// <summary>A game on a fresh copy of a profile's data, or, with none, of a player who has won the first mission.</summary>
    public static Journey Start(string? profile, int seed = 1)
    {
        var game = Journey.Start(profile, seed);
        if (profile is null)
            foreach (var key in FirstMissionWon)
                game.Do($"set {key}");
        return game;
    }

    /// <summary>
    /// The walk's game, started again on fresh data when a press left it where the way back to a screen no longer leads there,
    /// as a question that stays open over every scene.
    /// </summary>
    private sealed class Restartable(Func<Journey> start) : IDisposable
    {
        public Journey Game { get; private set; } = start();

        /// <summary>How many times the game has been started afresh.</summary>
        public int Starts { get; private set; }

        public void Restart()
        {
            Game.Dispose();
            Game = start();
            Starts++;
        }

        public void Dispose() => Game.Dispose();
    }

    private static List<Control> Controls(Journey game) => PressEffect.Controls(game.Answer("spots"));

    /// <summary>
    /// Opens the scene and presses the path's controls, each found again by its name and place in its name once it shows, and
    /// gives what the last one opened time to fill in (as the store does while it asks for its prices), until it shows a control that the
    /// screen <paramref name="above"/> did not.
    /// </summary>
    private bool Enter(Journey game, string scene, IReadOnlyList<Control> path, IReadOnlySet<string>? above, int closers = 0)
    {
        if (scene.StartsWith(ResultsOf, StringComparison.Ordinal))
        {
            if (!WinMission(game, scene[ResultsOf.Length..]))
                return false;
        }
        else
            game.Do($"scene {scene}").Do($"until scene {scene}").Wait(2f);
        foreach (var (at, step) in path.Index())
        {
            // A pop-up that the scene shows once (an offer at start) is closed on the way, as a player does; where this game
            // has shown it already, the screen under it, with the bar, is there at once.
            if (at < closers && Find(game, step) is null && Controls(game).Any(PressEffect.IsAlwaysThere))
                continue;
            if (FindSoon(game, step) is not { } again)
            {
                blocked = step;
                return false;
            }
            Click(game, again);
            game.Wait(Settle);
        }
        for (var waited = 0f; IsBare(Controls(game), above) && waited < FillPatience; waited += SecondLook)
            game.Wait(SecondLook);
        return true;
    }

    /// <summary>
    /// Wins the mission as a new player and stops at its results as soon as they show, as a player who has let the end film
    /// run presses on while the rewards are counted. Where a press left something to press over the game (a purchase's
    /// question), which would stand over the fight too, the way does not lead there in this game.
    /// </summary>
    private static bool WinMission(Journey game, string mission)
    {
        game.Do($"mission {mission}").Wait(Settle);
        if (Controls(game).Any(control => control.Name != MissionPause))
            return false;
        game.Do("fight").Do("until text CONTINUE").Wait(Settle);
        return true;
    }

    /// <summary>The one control of a mission as it begins.</summary>
    private const string MissionPause = "pause";

    /// <summary>The same control on the screen as it is now, found by its name and its place among those of that name.</summary>
    private static Control? Find(Journey game, Control control) =>
        Controls(game)
            .Cast<Control?>()
            .FirstOrDefault(again => again!.Value.Name == control.Name && again.Value.Index == control.Index);

    /// <summary>
    /// The control once the screen shows it, given the time that a panel takes to fill in (the store lists its goods once it
    /// has asked for their prices), or none.
    /// </summary>
    private static Control? FindSoon(Journey game, Control control)
    {
        var found = Find(game, control);
        for (var waited = 0f; found is null && waited < FillPatience; waited += SecondLook)
        {
            game.Wait(SecondLook);
            found = Find(game, control);
        }
        return found;
    }

    private static void Click(Journey game, Control control) =>
        game.Do($"click {float.Round(control.Point.X)} {float.Round(control.Point.Y)}");

    /// <summary>
    /// True when the press closed a pop-up that covered the scene's screen, bar and all (the offer that a veteran gets at
    /// start): the screen it leaves is the scene's own, which a player goes on to, and is walked as deep as the scene.
    /// </summary>
    private static bool ClosedPopUp(Journey game, IReadOnlyList<Control> shown) =>
        !shown.Any(PressEffect.IsAlwaysThere) && Controls(game).Any(PressEffect.IsAlwaysThere);

    /// <summary>
    /// Presses each control of the scene's screen as the path leaves it, or, below the scene, each that the path's last press
    /// brought, and the top bar's tabs and back arrow where they still show over what it opened: the others were pressed on
    /// the screen above, and those ways out of it are not the same press over an opened panel as over the bare screen.
    /// </summary>
    private void Visit(
        Restartable walker,
        string scene,
        IReadOnlyList<Control> path,
        HashSet<string> locked,
        IReadOnlySet<string>? above = null,
        IReadOnlyList<Control>? below = null,
        // How many fresh starts the game had had when the path's last press was made.
        int found = 0,
        // How many of the path's first presses closed a pop-up over the scene, which costs no depth.
        int closers = 0
    )
    {
        var deep = path.Count - closers;
        var where = string.Join(" > ", path.Select(step => step.ToString()).Prepend(scene));
        // What the presses before this screen's did to the saved game (a tier bought, the energy spent) may be what offers its
        // way, as it was when the screen above was walked: the same game started again on its data takes the way first.
        if (!Enter(walker.Game, scene, path, above, closers) && !Restarted(walker, where, scene, path, above, closers))
        {
            progress.WriteLine($"  {where}: the way there leads there only in a fresh game");
            walker.Restart();
            if (!Enter(walker.Game, scene, path, above, closers))
            {
                NotThere(walker, where, "", found);
                return;
            }
        }
        var entered = walker.Starts;
        // The scene that the way in leads to: the scene itself, or the mission's scene for its results.
        var home = scene.StartsWith(ResultsOf, StringComparison.Ordinal)
            ? PressEffect.Sights(walker.Game.Answer("watch"))[0].Line["scene ".Length..]
            : scene;
        var shown = Controls(walker.Game);
        var here = shown.Select(control => control.ToString()).ToHashSet(StringComparer.Ordinal);
        // A press that brought nothing to press (a notice) opened no panel: the bar over it is the one pressed above.
        var opensPanel = above is not null && !IsBare(shown, above);
        var overStore = walker.Game.Answer("bar")[0] == "store";
        var controls = shown
            .Where(control =>
                above is null || !above.Contains(control.ToString()) || opensPanel && PressEffect.IsAlwaysThere(control)
            )
            .Take(MostPerScreen)
            .ToList();
        // A screen that shows what one walked as deep before showed, and offers the same controls, is that screen again, as
        // the tasks panel is over any panel that leaves the bar to press, or home once the panel over it closed: each of its
        // controls was pressed there, or on the screen above that one where it showed too.
        var sight = string.Join(
            '\n',
            walker.Game.Answer("texts").Select(PressEffect.Shape).Order(StringComparer.Ordinal).Prepend($"{scene} {overStore}")
        );
        var key = string.Join('\n', shown.Select(control => control.ToString()).Prepend(sight));
        if (walked.TryGetValue(key, out var seen) && seen.Deep >= depth - deep)
        {
            progress.WriteLine($"  {where}: walked before as {seen.Where}");
            return;
        }
        walked[key] = (depth - deep, where);
        // Each control whose press opened something, with the game it was pressed in.
        var opened = new List<(Control Control, int Starts, bool Closed)>();
        progress.WriteLine($"  {clock.Elapsed:hh\\:mm\\:ss} {where}: {controls.Count} controls");
        Control? last = null;
        foreach (var control in controls)
        {
            // After a press that changed something, the way back is taken again, so that each press starts from the screen as
            // the path leaves it.
            if ((last is not null && !Enter(walker.Game, scene, path, above, closers)) || Find(walker.Game, control) is null)
                switch (Recover(walker, where, scene, path, above, closers, control, last, [.. shown, .. below ?? []]))
                {
                    case Recovery.Lost:
                        NotThere(walker, where, $", before '{control}'", entered);
                        return;
                    case Recovery.Stuck:
                        UntilRestart.Add($"{where}: '{control}', after '{last}'");
                        break;
                    case Recovery.Afresh:
                        break;
                    case Recovery.Gone:
                        // The screen moved it away by itself, as the map scrolls on to the next mission.
                        Unpressed.Add($"{where}: '{control}'");
                        continue;
                }
            var game = walker.Game;
            var calm = PressEffect.Baseline(wait => game.Wait(wait).Answer("watch"));
            // The screen itself moved it away while it was watched: there is nothing to press.
            if (Find(game, control) is not { } now)
                continue;
            // Whether the store holds the bar is read as the press is made: a way taken again in a game started afresh may end
            // elsewhere than the first time (a paid refresh that opened the store for want of gold pays on the saved gold), and
            // the current tab's press is judged by the screen it is made on.
            var overStoreNow = game.Answer("bar")[0] == "store";
            Click(game, now);
            Presses++;
            var looks = PressEffect.Looks.Select(wait => PressEffect.Sights(Look(game, wait))).ToList();
            var reached = looks[^1][0].Line["scene ".Length..];
            if (locked.Contains(reached))
                Fault($"{where}: '{control}' reached the locked scene '{reached}'");
            if (locked.Contains(DriveVerb.StorePanel) && game.Answer(DriveVerb.StorePanel)[0] == "store shown")
                Fault($"{where}: '{control}' opened the locked store");
            var changed = calm.Answered(looks);
            last = changed ? control : null;
            if (changed)
                lastChange = $"{where} > {control}";
            if (changed && PressEffect.KeepsItsValue.Contains(control.Name))
                setOnce.Add($"{scene}: {control.Name}");
            if (!changed && !PressEffect.IsQuiet(scene, control, overStoreNow) && !setOnce.Contains($"{scene}: {control.Name}"))
                Fault($"{where}: '{control}' changes nothing");
            else if (changed && reached == home && deep == 0 && ClosedPopUp(game, shown))
                opened.Add((control, walker.Starts, true));
            else if (changed && reached == home && deep < depth && Brought(game, here))
                opened.Add((control, walker.Starts, false));
        }
        foreach (var (pressed, starts, closed) in opened)
            if (closed)
                Visit(walker, scene, [.. path, pressed], locked, null, shown, starts, closers + 1);
            else
                Visit(walker, scene, [.. path, pressed], locked, here, shown, starts, closers);
    }

    /// <summary>
    /// Tells why not even a fresh game's way leads to the screen. A control on the way that is switched off, and looks it,
    /// was offered only by what presses before it had done (a refill while the energy was spent): the screen is left unwalked.
    /// Any other that no longer shows or cannot be reached is a fault.
    /// </summary>
    private void NotThere(Restartable walker, string where, string before, int since)
    {
        var why = walker.Game.Answer($"why {blocked.Name}")[0];
        if (why == "switched off")
            NotWalked.Add($"{where}: '{blocked}' on the way there is switched off in a fresh game{before}");
        else if (why == "not shown" && walker.Starts - 1 > since)
            NotWalked.Add($"{where}: '{blocked}' on the way there showed in a game started afresh since{before}");
        else
            Fault($"{where}: the way there no longer leads there, '{blocked}' is {why}{before}");
    }

    /// <summary>Takes the way again in the same game started on its data, and lists it when that leads there.</summary>
    private bool Restarted(
        Restartable walker,
        string where,
        string scene,
        IReadOnlyList<Control> path,
        IReadOnlySet<string>? above,
        int closers
    )
    {
        if (!Enter(walker.Game.KillAndRestart(), scene, path, above, closers))
            return false;
        UntilRestart.Add($"{where}: the way there, after '{lastChange}'");
        return true;
    }

    /// <summary>Tells a fault as the walk meets it, and keeps it for the summary.</summary>
    private void Fault(string fault)
    {
        progress.WriteLine($"  fault: {fault}");
        Faults.Add(fault);
    }

    /// <summary>The screen some seconds after a press; a scene that the press began to load is given time to come first.</summary>
    private static IReadOnlyList<string> Look(Journey game, float wait)
    {
        game.Wait(wait);
        UntilLoaded(game);
        return game.Answer("watch");
    }

    private enum Recovery
    {
        /// <summary>The game, started again on the data and the clock that it had, shows the control once more.</summary>
        Stuck,

        /// <summary>A game on a fresh copy of the player's data shows it; this game no longer does.</summary>
        Afresh,

        /// <summary>The way leads there, but the screen has moved the control away by itself.</summary>
        Gone,

        /// <summary>Not even a fresh game's way leads there.</summary>
        Lost,
    }

    /// <summary>
    /// Takes the way to the screen again where this game's way no longer shows the control, and tells what brought it back.
    /// Where the press before it left something to press over the way back (a question, a film with its button), which a
    /// player answers before he goes anywhere, and where the saved game no longer shows it (a reward claimed, a card bought), a
    /// game on a fresh copy of the player's data takes the way. Where nothing stands over it and the same game, started again
    /// on its own data and clock, shows it, what hid it lived in the running game alone, over a change of scene: meant, as the
    /// map that opens on the chapter last seen, or not; each is listed with the press before it.
    /// </summary>
    private Recovery Recover(
        Restartable walker,
        string where,
        string scene,
        IReadOnlyList<Control> path,
        IReadOnlySet<string>? above,
        int closers,
        Control control,
        Control? after,
        IReadOnlyList<Control> before
    )
    {
        // What shows where neither this screen nor the one below it showed a control of its name.
        var over = Controls(walker.Game)
            .Where(shown => !before.Any(was => was.Name == shown.Name && Vector2.Distance(was.Point, shown.Point) < 4f))
            .Select(shown => shown.ToString())
            .ToList();
        if (after is not null && over.Count > 0)
            LeftOpen.Add($"{where}: after '{after}', {string.Join(", ", over.Select(name => $"'{name}'"))} over '{control}'");
        else if (after is not null)
        {
            walker.Game.KillAndRestart();
            if (Enter(walker.Game, scene, path, above, closers) && Find(walker.Game, control) is not null)
                return Recovery.Stuck;
        }
        walker.Restart();
        if (!Enter(walker.Game, scene, path, above, closers))
            return Recovery.Lost;
        if (Find(walker.Game, control) is null)
            return Recovery.Gone;
        if (after is not null && over.Count == 0)
            Afresh.Add($"{where}: '{control}', after '{after}'");
        return Recovery.Afresh;
    }

    /// <summary>
    /// Whether the press brought a control that the screen did not show, given the time that a panel takes to fill in: a
    /// press that brought none (a switch, a notice) opened nothing to walk below it.
    /// </summary>
    private static bool Brought(Journey game, IReadOnlySet<string> here)
    {
        for (var waited = 0f; IsBare(Controls(game), here); waited += SecondLook)
        {
            if (waited >= FillPatience)
                return false;
            game.Wait(SecondLook);
        }
        return true;
    }

    /// <summary>True below the scene when the screen shows no control that the screen above did not.</summary>
    private static bool IsBare(List<Control> shown, IReadOnlySet<string>? above) =>
        above is not null && shown.All(control => above.Contains(control.ToString()));

    private static void UntilLoaded(Journey game)
    {
        for (var waited = 0f; waited < LoadPatience && game.Answer("spots")[0] == "mode loading"; waited += 0.5f)
            game.Wait(0.5f);
    }
}
