/*
 * Records hooks as "name.hook" in one static list shared by every probe, so the order across
 * objects can be compared as a single string. Frames leave no entry and only call WhenFrame.
 */
namespace Zeltrak.Engine.Tests;

/// <summary>Writes down each hook that reaches it.</summary>
internal class Probe : Component
{
    public static readonly List<string> Heard = [];

    public Action? WhenFrame;

    public Action? WhenDestroyed;

    /// <summary>
    /// Empties the list as it reads, so each call returns only what came since the last.
    /// </summary>
    public static string Take()
    {
        var heard = string.Join(" ", Heard);
        Heard.Clear();
        return heard;
    }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => WhenFrame?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy()
    {
        // Noted first, so the entry stands even if the callback throws or shuts the game down.
        Note("destroy");
        WhenDestroyed?.Invoke();
    }

    protected override void OnQuit() => Note("quit");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    private void Note(string hook) => Heard.Add($"{Object.Name}.{hook}");
}
