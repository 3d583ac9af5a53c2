namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A door that its clip opens, and closes by running backwards.</summary>
public sealed class Door : Component
{
    /// <summary>Open, or opening.</summary>
    public bool Open;

    public required ClipPlayer AperturaAnimation;

    /// <summary>The merged mesh that its pieces must be taken out of.</summary>
    public CombineChildren? mycombineChildren;

    public void OpenDoor() => Swing(open: true);

    public void CloseDoor() => Swing(open: false);

    protected override void OnStart() => Run(SplitOnceMerged());

    private IEnumerator SplitOnceMerged()
    {
        yield return null;
        mycombineChildren.IfAlive()?.UncombineChildrens();
    }

    private void Swing(bool open)
    {
        if (Open != open)
            AperturaAnimation.Restart(open ? 1f : -1f);
        Open = open;
    }
}
