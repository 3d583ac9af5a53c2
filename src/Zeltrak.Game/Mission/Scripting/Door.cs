namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A door that other scripts open and close. Closing plays its clip backwards.</summary>
public sealed class Door : Component
{
    public required ClipPlayer AperturaAnimation;
    public CombineChildren? mycombineChildren;

    /// <summary>Open, or opening.</summary>
    public bool Open;

    public void OpenDoor() => Swing(true);

    public void CloseDoor() => Swing(false);

    protected override void OnStart() => Run(FreePieces());

    private void Swing(bool open)
    {
        if (Open == open)
            return;
        Open = open;
        AperturaAnimation.Restart(open ? 1f : -1f);
    }

    /// <summary>Waits a frame, for the pieces to have been merged.</summary>
    private IEnumerator FreePieces()
    {
        yield return null;
        mycombineChildren.IfAlive()?.UncombineChildrens();
    }
}
