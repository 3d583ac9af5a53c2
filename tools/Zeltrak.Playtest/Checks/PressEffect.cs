using System.Globalization;
using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Whether a press changed anything that a player sees: the scene, a text, or what can be pressed, as the drive's "texts"
/// answer tells them. A text that changes by itself (a timer, the news ticker) is no answer to the press.
/// </summary>
public static partial class PressEffect
{
    /// <summary>
    /// The lines that differ between two looks at the screen. A line that one look shows more often than the other counts too,
    /// by its repeat: a notice that says what a tile of the screen already says is a change.
    /// </summary>
    public static HashSet<string> Difference(IEnumerable<string> one, IEnumerable<string> other)
    {
        var changed = new HashSet<string>(Counted(one), StringComparer.Ordinal);
        changed.SymmetricExceptWith(Counted(other));
        return changed;
    }

    /// <summary>Each line, and a line that shows again with the time it shows, as "text OK" and then "text OK (again 2)".</summary>
    private static IEnumerable<string> Counted(IEnumerable<string> look)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in look)
        {
            var times = seen[line] = seen.GetValueOrDefault(line) + 1;
            yield return times == 1 ? line : $"{line} (again {times})";
        }
    }

    /// <summary>
    /// True when a look after the press differs from the look before it in a line that did not change by itself (the
    /// <paramref name="drift"/> between two looks with no press between them). A line that changed by itself only in its
    /// figures, as a count-down, changes on after the press too: it reads as that line with any figures.
    /// </summary>
    public static bool Changed(IEnumerable<string> before, IReadOnlySet<string> drift, params IEnumerable<string>[] after)
    {
        var ticking = drift.Select(Shape).ToHashSet(StringComparer.Ordinal);
        return after.Any(look => Difference(before, look).Any(line => !drift.Contains(line) && !ticking.Contains(Shape(line))));
    }

    /// <summary>Game seconds after a press at which its screen is looked at: a notice that goes soon, and a panel that slides in.</summary>
    public static readonly IReadOnlyList<float> Looks = [0.4f, 1.2f];

    /// <summary>
    /// A line of the drive's "watch" answer: what "texts" shows for a text or a control, the object that shows it, the object
    /// whose mask cuts it or else its parent, and where it is on screen.
    /// </summary>
    public sealed record Sight(string Line, string Path, string Group, string At);

    public static List<Sight> Sights(IEnumerable<string> watch) =>
        [
            .. watch.Select(line =>
                line.Split('\t') is [var shown, var path, var group, var at]
                    ? new Sight(shown, path, group, at)
                    : new Sight(line, "", "", "")
            ),
        ];

    /// <summary>
    /// What a screen did by itself while it was watched with no press: its last look, the lines that changed (a timer, a tip
    /// that turns over) and the groups in which something moved (the news sliding along its strip). A press that follows is
    /// judged against it, so that what the screen does alone is no answer to the press.
    /// </summary>
    public sealed record Calm(IReadOnlyList<Sight> Last, IReadOnlySet<string> Drift, IReadOnlySet<string> Moving)
    {
        /// <summary>The look's lines, but those of a group in which something moved by itself.</summary>
        public IEnumerable<string> Lines(IEnumerable<Sight> look) =>
            look.Where(sight => !Moving.Any(group => Within(sight.Path, group))).Select(sight => sight.Line);

        /// <summary>True when a look after the press differs from the last calm look in what did not change by itself.</summary>
        public bool Answered(IEnumerable<IReadOnlyList<Sight>> after) =>
            Changed(Lines(Last), Drift, [.. after.Select(look => Lines(look))]);
    }

    /// <summary>
    /// Watches the screen as long and as often as a press's answer is looked for, with no press. <paramref name="watchAfter"/>
    /// lets the game run for some seconds and then gives the drive's "watch" answer.
    /// </summary>
    public static Calm Baseline(Func<float, IReadOnlyList<string>> watchAfter)
    {
        var looks = new List<List<Sight>> { Sights(watchAfter(0)) };
        foreach (var wait in Looks)
            looks.Add(Sights(watchAfter(wait)));
        var moving = new HashSet<string>(StringComparer.Ordinal);
        foreach (var look in looks.Skip(1))
        foreach (
            var (was, now) in Counted(looks[0])
                .Join(Counted(look), one => one.Key, other => other.Key, (one, other) => (one.Sight, other.Sight))
        )
            if (was.Line == now.Line && Vector2.Distance(Point(was.At), Point(now.At)) > Still)
                moving.Add(was.Group);
        var lines = looks.ConvertAll(look => look.Select(sight => sight.Line).ToList());
        // A line that came by itself (a timer's next second, a notice that the screen brought) is no answer when it shows after
        // the press; one that only went away by itself (a notice that ran its time) is, when the press brings it back.
        var drift = new HashSet<string>(StringComparer.Ordinal);
        for (var one = 0; one < lines.Count; one++)
        for (var other = one + 1; other < lines.Count; other++)
            drift.UnionWith(Counted(lines[other]).Except(Counted(lines[one]), StringComparer.Ordinal));
        return new Calm(looks[^1], drift, moving);
    }

    /// <summary>Each sight by its object, and the time that object shows a line, as siblings of one name do.</summary>
    private static IEnumerable<(string Key, Sight Sight)> Counted(IEnumerable<Sight> look) =>
        look.Where(sight => sight.Path.Length > 0)
            .GroupBy(sight => (sight.Path, sight.Line.StartsWith("press ", StringComparison.Ordinal)))
            .SelectMany(same => same.Select((sight, at) => ($"{same.Key} {at}", sight)));

    /// <summary>Pixels that a text or a control may shift by (a figure that grew) and still stand where it stood.</summary>
    private const float Still = 4;

    private static Vector2 Point(string at) => at.Split(' ') is [var x, var y] ? new(Number(x), Number(y)) : default;

    private static bool Within(string path, string group) =>
        path == group || path.StartsWith(group + "/", StringComparison.Ordinal);

    /// <summary>The line with each of its figures read as one mark, so that "00:04:53" has the shape of "00:04:52".</summary>
    public static string Shape(string line) => Figures().Replace(line, "#");

    [GeneratedRegex(@"\d+")]
    private static partial Regex Figures();

    /// <summary>A control on screen: its name, which of that name it is in the drive's order, and where it is.</summary>
    public readonly record struct Control(string Name, int Index, Vector2 Point)
    {
        public override string ToString() => Index == 0 ? Name : $"{Name} #{Index + 1}";
    }

    /// <summary>The controls of the drive's "spots" answer.</summary>
    public static List<Control> Controls(IEnumerable<string> spots)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var found = new List<Control>();
        foreach (var line in spots.Where(line => line.StartsWith("spot ", StringComparison.Ordinal)))
        {
            var words = line.Split(' ', 4);
            var name = words.Length > 3 ? words[3] : "";
            var index = seen.GetValueOrDefault(name);
            seen[name] = index + 1;
            found.Add(new Control(name, index, new Vector2(Number(words[1]), Number(words[2]))));
        }
        return found;
    }

    /// <summary>
    /// Controls that rightly change nothing that the screen shows at once, each with its reason; a press on any other that
    /// changes nothing is a fault. A key is a control's name, or "scene: control" for one screen's control.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Quiet = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["main: TOPBAR_HOME"] = Current,
        ["equipo: TOPBAR_TEAM"] = Current,
        ["market: TOPBAR_CRATES"] = Current,
        ["TASKS"] = Current,
        ["PROGRESS"] = Current,
        ["Characters: CHARACTERS"] = Current,
        ["Characters: Roster Cole"] = Current,
        ["Characters: Button"] = Current,
        ["Characters: ASSAULT"] = Current,
        ["AT EASE"] = Pose,
        ["READY"] = Pose,
        ["TAKE AIM"] = Pose,
        ["SHOW OFF"] = Pose,
        ["KNEEL"] = Pose,
        ["ARMS CROSSED"] = Pose,
        ["SALUTE"] = Pose,
        ["DANCE"] = Pose,
        ["NOTIFICATIONS"] = "the options' reminders switch: its tick turns to a cross and back, a picture and no text",
        ["SOCIAL"] =
            "the options' games-service row: a press signs in or out, and its cross turns to a tick and back, a picture and no text",
        ["SIGNED IN"] =
            "the games service panel's switch: a press signs in or out, and its knob slides over and turns green and back, "
            + "while the row behind turns its cross to a tick, pictures and no text",
        ["SharedSave"] =
            "the cloud panel's switch for one game on several devices: a press turns its knob green and back and lifts or "
            + "lays the shade over its row, pictures and no text",
        ["TAKE PHOTO"] =
            "the photo mode's shutter: the flash and the new photo in its thumbnail are pictures, and the texts stay as they are",
    };

    /// <summary>
    /// Controls that set a value where they are pressed, and keep it: a slider pressed at its middle brings its knob there,
    /// and pressed there again, once that is saved, rightly changes nothing. Such a control is dead only when no press of it
    /// has answered.
    /// </summary>
    public static readonly IReadOnlySet<string> KeepsItsValue = new HashSet<string>(StringComparer.Ordinal) { "Slider" };

    private const string Pose =
        "a pose of the photo mode: the hero on the stage takes it, and the screen's texts stay as they are";

    private const string Current = "the screen's current tab or choice: its look says so, and a press on it keeps it";

    /// <summary>
    /// True when the control rightly answers nothing. The store holds the bar, whose tabs dim: over it no tab is the current one,
    /// and each leads away from the store.
    /// </summary>
    public static bool IsQuiet(string scene, Control control, bool overStore = false) =>
        ((!overStore || !IsAlwaysThere(control)) && Quiet.ContainsKey($"{scene}: {control}")) || Quiet.ContainsKey(control.Name);

    /// <summary>The bar's tab that opens the store over the screen.</summary>
    public const string StoreTab = "TOPBAR_STORE";

    /// <summary>The top bar's back arrow and tabs, which every menu screen carries and which stay over what a press opens.</summary>
    public static readonly IReadOnlySet<string> AlwaysThere = new HashSet<string>(StringComparer.Ordinal)
    {
        "Back",
        "TOPBAR_HOME",
        "TOPBAR_MAP",
        "TOPBAR_TEAM",
        "TOPBAR_CRATES",
        "TOPBAR_TASKS",
        StoreTab,
    };

    public static bool IsAlwaysThere(Control control) => AlwaysThere.Contains(control.Name);

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
