using System.Globalization;

namespace Zeltrak.Playtest.Monkey;

/// <summary>
/// The monkey's presses of each menu control (by scene and name), and the control that none of them has answered. A choice
/// already made rightly changes nothing, so a control counts as dead once none of its presses, made at different moments, has
/// changed anything; and each press is judged against what the screen did by itself over as long just before it, so that a
/// timer ticking beside a dead control is no answer to it.
/// </summary>
public sealed class DeadPresses(Func<string, PressEffect.Control, bool> isQuiet)
{
    /// <summary>Presses of one control that may all change nothing before it counts as dead.</summary>
    public const int DeadAfter = 3;

    private readonly Dictionary<string, (int Count, bool Changed)> presses = new(StringComparer.Ordinal);

    public DeadPresses()
        : this((scene, control) => PressEffect.IsQuiet(scene, control)) { }

    /// <summary>
    /// Presses the control of the scene's screen, each command given to <paramref name="play"/>, and tells a control that no
    /// press of it has answered; null otherwise. One that has answered before is pressed and not looked at again.
    /// </summary>
    public string? Press(Journey game, string scene, PressEffect.Control control, Action<string> play)
    {
        var key = $"{scene}: {control.Name}";
        var press = presses.GetValueOrDefault(key);
        if (press.Changed)
        {
            play(RandomInput.ClickAt(control.Point));
            return null;
        }
        WaitOutNotices(game, play);
        var calm = PressEffect.Baseline(wait => Look(game, wait, play));
        // It may have slid on or gone while the screen was watched.
        if (
            PressEffect.Controls(game.Answer("spots")).Find(now => now.Name == control.Name && now.Index == control.Index)
            is not { Name: not null } again
        )
            return null;
        play(RandomInput.ClickAt(again.Point));
        var looks = PressEffect.Looks.Select(wait => PressEffect.Sights(Look(game, wait, play))).ToList();
        var answered = calm.Answered(looks);
        // A control that sets a value where it is pressed rightly answers nothing where its value already stands, and the
        // monkey presses each control at one place, where a press or a drag before may have left it: the walk judges it.
        if (!answered && PressEffect.KeepsItsValue.Contains(control.Name))
            return null;
        press = (press.Count + 1, answered);
        presses[key] = press;
        return press is { Changed: false, Count: >= DeadAfter } && !isQuiet(scene, control)
            ? $"'{control}' in scene '{scene}' changed nothing in {press.Count} presses"
            : null;
    }

    /// <summary>The longest that a notice stands before it goes by itself, in game seconds, with a frame or two to spare.</summary>
    private const float NoticeSeconds = 2.5f;

    /// <summary>
    /// Lets the notices that stand go before the screen is watched. A notice that the press brings again, while the one that
    /// an earlier press brought still stands and goes only in the look after it, reads as that one though it pops up anew;
    /// one that goes while the screen is watched, and comes back with the press, is the press's answer.
    /// </summary>
    private static void WaitOutNotices(Journey game, Action<string> play)
    {
        for (var waited = 0f; waited < NoticeSeconds && ShowsNotice(game.Answer("watch")); waited += 0.5f)
            play("wait 0.5");
    }

    private static bool ShowsNotice(IEnumerable<string> watch) =>
        PressEffect
            .Sights(watch)
            .Any(sight =>
                sight.Path == CanvasUISMS.ScreenName
                || sight.Path.StartsWith(CanvasUISMS.ScreenName + "/", StringComparison.Ordinal)
            );

    private static IReadOnlyList<string> Look(Journey game, float wait, Action<string> play)
    {
        if (wait > 0)
            play($"wait {wait.ToString(CultureInfo.InvariantCulture)}");
        return game.Answer("watch");
    }
}
