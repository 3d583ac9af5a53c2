namespace Zeltrak.Game.DevTools;

// The open panel is a level of the top bar's back stack, so that Escape and the back button close it.
public sealed partial class developermenu : IBackButtonHandler
{
    public int BacksCounter { get; set; }

    public bool CanHandleBack() => IsShown;

    public void OnBack()
    {
        // The bar pops this level itself once the counter is 0.
        BacksCounter = Math.Max(0, BacksCounter - 1);
        menualpha.SetShown(false);
        AchsMenu.Active = false;
    }

    private void FollowBackStack(bool shown)
    {
        if (!UIUpper.IsAlive)
            return;
        if (shown)
            UIUpper!.show_backButton(this);
        else
        {
            BacksCounter = 0;
            UIUpper!.RemoveFromBackStack(this);
        }
    }
}
