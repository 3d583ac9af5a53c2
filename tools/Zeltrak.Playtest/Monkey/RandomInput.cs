using System.Globalization;

namespace Zeltrak.Playtest.Monkey;

/// <summary>Random commands of ./playtest drive, drawn from a seed: what a player who presses anything might do.</summary>
public sealed class RandomInput(int seed)
{
    private const float Width = 1280;
    private const float Height = 720;

    private static readonly string[] Keys =
    [
        "Escape",
        "Escape",
        "Space",
        "Enter",
        "R",
        "G",
        "A",
        "D",
        "W",
        "S",
        "1",
        "2",
        "3",
        "4",
        "5",
    ];

    private static readonly string[] Services =
    [
        "account",
        "cloud",
        "store",
        "adverts",
        "remoteConfig",
        "analytics",
        "attribution",
        "notifications",
        "popups",
        "links",
        "web",
        "films",
    ];

    /// <summary>
    /// How a service may misbehave: it fails, answers late or never answers. The store is never left silent: its purchase, like
    /// the platform's own, waits for its answer however long that takes, so it answers late instead.
    /// </summary>
    private static readonly string[] Modes = ["works", "works", "fails", "slow", "silent"];

    private readonly Random dice = new(seed);

    public bool Chance(float odds) => dice.NextSingle() < odds;

    public float Between(float low, float high) => low + (high - low) * dice.NextSingle();

    /// <summary>Whether a mission, a menu or a loading scene is up, which scene, and where what can be pressed is.</summary>
    public static (string Mode, string Scene, List<Vector2> Spots) Look(Journey game)
    {
        var (mode, scene, controls) = See(game);
        return (mode, scene, [.. controls.Select(control => control.Point)]);
    }

    /// <summary>As <see cref="Look"/>, with the name of each control that can be pressed.</summary>
    public static (string Mode, string Scene, List<PressEffect.Control> Controls) See(Journey game)
    {
        var lines = game.Answer("spots");
        return (lines[0]["mode ".Length..], lines[1]["scene ".Length..], PressEffect.Controls(lines));
    }

    /// <summary>The next command for the game, by what is up and what can be pressed.</summary>
    public string Choose(string mode, List<Vector2> spots)
    {
        var roll = dice.NextSingle();
        var spot = spots.Count > 0 ? spots[dice.Next(spots.Count)] : Anywhere();
        // In a mission the hero also needs the keys and the mouse over the field; in the menus the widgets matter most.
        var pressing = mode == "mission" ? 0.3f : 0.55f;
        return roll switch
        {
            _ when roll < pressing => Click(spot),
            _ when roll < pressing + 0.05f => $"{Click(spot)}\n{Click(spot)}",
            _ when roll < pressing + 0.2f => $"key {Keys[dice.Next(Keys.Length)]}",
            _ when roll < pressing + 0.27f => Click(Anywhere()),
            _ when roll < pressing + 0.3f => $"drag {Pixel(Anywhere())} {Pixel(Anywhere())}",
            _ when roll < pressing + 0.32f => $"wheel {dice.Next(-3, 4)}",
            _ when roll < pressing + 0.34f => "focus off\nwait 1\nfocus on",
            _ when roll < pressing + 0.36f =>
                $"clock {Seconds(dice.Next(4) switch { 0 => 90, 1 => 3600, 2 => 30000, _ => 90000 })}",
            _ when roll < pressing + 0.38f => Service(Services[dice.Next(Services.Length)], Modes[dice.Next(Modes.Length)]),
            _ => $"wait {Seconds(0.2f + 3 * dice.NextSingle())}",
        };
    }

    /// <summary>
    /// The errors that the game logs, as it must, when a service fails: the analytics service that is unavailable when a boot
    /// scene starts. They are the monkey's own doing, not a fault of the game, so its command expects them.
    /// </summary>
    private static readonly Dictionary<string, string> FailureErrors = new(StringComparer.Ordinal)
    {
        ["analytics"] = "Could not resolve all Firebase dependencies",
    };

    /// <summary>The command that makes a service misbehave, with the errors that its failure makes the game log.</summary>
    public static string Service(string name, string mode)
    {
        var command = $"service {name} {(name == "store" && mode == "silent" ? "slow" : mode)}";
        return mode == "fails" && FailureErrors.TryGetValue(name, out var error) ? $"{command}\nexpect error {error}" : command;
    }

    private static string Click(Vector2 at) => ClickAt(at);

    /// <summary>The command that clicks at a point.</summary>
    public static string ClickAt(Vector2 at) => $"click {Pixel(at)}";

    private Vector2 Anywhere() => new(dice.NextSingle() * Width, dice.NextSingle() * Height);

    private static string Pixel(Vector2 at) => $"{float.Round(at.X)} {float.Round(at.Y)}";

    private string Seconds(float seconds) =>
        float.Round(seconds * (0.5f + dice.NextSingle()), 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The game seconds that a command lets pass: its waits, and a few frames for each press.</summary>
    public static float Cost(string command) =>
        command
            .Split('\n')
            .Sum(line =>
                line.Split(' ') switch
                {
                    ["wait", var seconds] => Number(seconds),
                    ["click" or "key", ..] => 5 / 60f,
                    ["drag", ..] => 0.4f,
                    _ => 0f,
                }
            );

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
