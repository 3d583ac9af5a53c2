namespace Zeltrak.Game.Menus.Cards;

// The played missions that drop the card, the black-market entry, the back stack and the video that cuts an upgrade.
public sealed partial class CanvasUICardMissionInfo
{
    public IEnumerator UpdateListMissiones()
    {
        // SURFACE
        yield break;
    }

    /// <summary>Joins the top bar's back stack, as at start but whatever <see cref="ShowOnStart"/> says; the card stays.</summary>
    public void Show(DataCard card)
    {
        // SURFACE
    }

    public void PressOpenGoldSubscription()
    {
        // SURFACE
    }

    public void RequestVideo() { }

    public void VideoCallback(bool success, string? msg)
    {
        // SURFACE
    }

    private void LeaveBackStack()
    {
        // SURFACE
    }
}
