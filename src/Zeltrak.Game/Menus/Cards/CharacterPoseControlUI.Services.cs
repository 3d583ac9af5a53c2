namespace Zeltrak.Game.Menus.Cards;

// The top bar's back stack and the device's share function.
public sealed partial class CharacterPoseControlUI : IBackButtonHandler
{
    public CanvasUIUpper? upper;

    private void JoinTopBar()
    {
        upper ??= TopBarLinks.Find();
        upper?.show_backButton(this, true);
    }

    private static void ShareFile(string path) => AndroidNativePopUps.ShareMedia(path);
}
