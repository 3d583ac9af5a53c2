namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Put on a panel that wants a click during a mission: while it runs, the cursor is not captured for aiming.</summary>
public sealed class FreeCursor : Component
{
    private static int running;

    public static bool IsWanted => running > 0;

    protected override void OnEnable()
    {
        running++;
        Mouse.Captured = false;
    }

    protected override void OnDisable() => running--;
}
