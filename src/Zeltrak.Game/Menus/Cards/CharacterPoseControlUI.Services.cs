namespace Zeltrak.Game.Menus.Cards;

// The top bar's back stack and the device's share function.
public sealed partial class CharacterPoseControlUI
{
    private void JoinTopBar()
    {
        // SURFACE
    }

    private static void ShareFile(string path)
    {
        // SURFACE
    }
}
