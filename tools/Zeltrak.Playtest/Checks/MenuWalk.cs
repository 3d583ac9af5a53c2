using Control = Zeltrak.Playtest.Checks.PressEffect.Control;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Walks the menus of one player as a tester would: opens each menu scene that the campaign has opened, presses every control
/// that can be pressed there, and, down to <see cref="Depth"/> presses, every control of what each press opened. It fails on a
/// press that changes nothing a player sees (unless <see cref="PressEffect.Quiet"/> gives it a reason), and on a press that
/// reaches a menu scene that is still locked for this player.
/// </summary>
public sealed class MenuWalk(string? profile, int depth, IReadOnlyList<string> scenes, int seed = 1)
{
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
    private const float FirstLook = 0.4f;
    private const float SecondLook = 1.2f;
    private const float LoadPatience = 8f;
    private const float FillPatience = 4f;
    private const int MostPerScreen = 60;

    public int Depth => depth;

    public List<string> Faults { get; } = [];

    public int Presses { get; private set; }

    /// <summary>The controls that the screen showed at first and had moved away by the time the walk came to them.</summary>
    public List<string> Unpressed { get; } = [];

    private string ProfileName => profile is null ? "a player who has won the first mission" : Path.GetFileName(profile);

    /// <summary>Walks and tells the faults; null when there are none.</summary>
    public string? Run(TextWriter log)
    {
        HashSet<string> locked;
        using (var first = Start())
            locked = first.Answer("locks").Select(line => line["locked ".Length..]).ToHashSet(StringComparer.Ordinal);
        // Each scene in a game of its own, so that what a press left open on one (a question, a panel) is not the next one's start.
        foreach (var scene in scenes.Where(scene => !locked.Contains(scene)))
        {
            using var walker = new Restartable(Start);
            Visit(walker, scene, [], locked);
        }
        log.WriteLine(
            $"walk from {ProfileName}: {Presses} presses over {scenes.Count} scenes, {Faults.Count} faults, {Unpressed.Count} controls moved away unpressed"
        );
        foreach (var control in Unpressed)
            log.WriteLine($"  unpressed: {control}");
        foreach (var fault in Faults)
            log.WriteLine($"  {fault}");
        return Faults.Count == 0 ? null : $"{Faults.Count} faults in the walk from {ProfileName}";
    }

    /// <summary>A game on a fresh copy of the player's data.</summary>
    private Journey Start()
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

        public void Restart()
        {
            Game.Dispose();
            Game = start();
        }

        public void Dispose() => Game.Dispose();
    }

    private static List<Control> Controls(Journey game) => PressEffect.Controls(game.Answer("spots"));

    /// <summary>
    /// Opens the scene and presses the path's controls, each found again by its name and place in its name once it shows, and
    /// gives what the last one opened time to fill in (as the store does while it asks for its prices), until it shows a control that the
    /// screen <paramref name="above"/> did not.
    /// </summary>
    private static bool Enter(Journey game, string scene, IReadOnlyList<Control> path, IReadOnlySet<string>? above)
    {
        game.Do($"scene {scene}").Do($"until scene {scene}").Wait(2f);
        foreach (var step in path)
        {
            if (FindSoon(game, step) is not { } again)
                return false;
            Click(game, again);
            game.Wait(Settle);
        }
        for (var waited = 0f; IsBare(Controls(game), above) && waited < FillPatience; waited += SecondLook)
            game.Wait(SecondLook);
        return true;
    }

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
    /// Presses each control of the scene's screen as the path leaves it, or, below the scene, each that the path's last press
    /// brought, and the top bar's tabs and back arrow where they still show over what it opened: the others were pressed on
    /// the screen above, and those ways out of it are not the same press over an opened panel as over the bare screen.
    /// </summary>
    private void Visit(
        Restartable walker,
        string scene,
        IReadOnlyList<Control> path,
        HashSet<string> locked,
        IReadOnlySet<string>? above = null
    )
    {
        var where = string.Join(" > ", path.Select(step => step.ToString()).Prepend(scene));
        if (!Enter(walker.Game, scene, path, above))
        {
            walker.Restart();
            if (!Enter(walker.Game, scene, path, above))
            {
                Faults.Add($"{where}: the way there no longer leads there");
                return;
            }
        }
        var shown = Controls(walker.Game);
        var here = shown.Select(control => control.ToString()).ToHashSet(StringComparer.Ordinal);
        // A press that brought nothing to press (a notice) opened no panel: the bar over it is the one pressed above.
        var opensPanel = above is not null && !IsBare(shown, above);
        var overStore = path.Any(step => PressEffect.StoreWays.Contains(step.Name));
        var controls = shown
            .Where(control =>
                above is null || !above.Contains(control.ToString()) || opensPanel && PressEffect.IsAlwaysThere(control)
            )
            .Take(MostPerScreen)
            .ToList();
        var opened = new List<Control>();
        var fresh = true;
        foreach (var control in controls)
        {
            // A control that the screen showed and that the way back no longer brings is left unpressed only once a fresh
            // game does not show it either: what a press left open over every scene does not hide the rest of the screen.
            if ((!fresh && !Enter(walker.Game, scene, path, above)) || Find(walker.Game, control) is null)
            {
                walker.Restart();
                if (!Enter(walker.Game, scene, path, above))
                {
                    Faults.Add($"{where}: the way there no longer leads there, before '{control}'");
                    return;
                }
                // The screen moved it away by itself, as the map scrolls on to the next mission.
                if (Find(walker.Game, control) is null)
                {
                    Unpressed.Add($"{where}: '{control}'");
                    continue;
                }
            }
            var game = walker.Game;
            var look = game.Answer("texts");
            game.Wait(Settle);
            var before = game.Answer("texts");
            var drift = PressEffect.Difference(look, before);
            // The screen itself moved it away, as the map scrolls to the next mission: there is nothing to press.
            if (Find(game, control) is not { } now)
                continue;
            Click(game, now);
            Presses++;
            game.Wait(FirstLook);
            var first = game.Answer("texts");
            UntilLoaded(game);
            game.Wait(SecondLook);
            var second = game.Answer("texts");
            var reached = second[0]["scene ".Length..];
            if (locked.Contains(reached))
                Faults.Add($"{where}: '{control}' reached the locked scene '{reached}'");
            if (locked.Contains(DriveVerb.StorePanel) && game.Answer(DriveVerb.StorePanel)[0] == "store shown")
                Faults.Add($"{where}: '{control}' opened the locked store");
            var changed = PressEffect.Changed(before, drift, first, second);
            fresh = !changed;
            if (!changed && !PressEffect.IsQuiet(scene, control, overStore))
                Faults.Add($"{where}: '{control}' changes nothing");
            else if (changed && reached == scene && path.Count < depth)
                opened.Add(control);
        }
        foreach (var control in opened)
            Visit(walker, scene, [.. path, control], locked, here);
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
