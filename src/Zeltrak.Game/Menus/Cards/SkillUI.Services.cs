namespace Zeltrak.Game.Menus.Cards;

// What the tile asks of the top bar, the pop-ups and the rewarded videos.
public sealed partial class SkillUI
{
    public void Press_Upgrade_by_Money()
    {
        // SURFACE
        if (!isupgrade)
            return;
        OnPressUpgrade?.Invoke();
    }

    public void RequestVideo()
    {
        // SURFACE
    }

    public void VideoCallback(bool success, string? msg)
    {
        // SURFACE
    }

    public void showVideoRequest()
    {
        // SURFACE
        checkVideos();
    }

    public void hideVideoRequest() => request_video_obj?.Active = false;

    public void checkVideos()
    {
        // SURFACE
    }

    public void CheckTextVideoTime()
    {
        // SURFACE
    }

    private void FindTopBar()
    {
        // SURFACE
    }

    private void SpendGold(int price)
    {
        // SURFACE
        Garrovar.quitagold(price);
    }

    private void AskForGold()
    {
        // SURFACE
    }

    private void RefreshAfterUpgrade()
    {
        // SURFACE
    }
}
