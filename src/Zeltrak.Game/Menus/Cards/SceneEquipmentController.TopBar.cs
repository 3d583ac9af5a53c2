namespace Zeltrak.Game.Menus.Cards;

// The scene's place on the top bar.
public sealed partial class SceneEquipmentController
{
    private void JoinTopBar()
    {
        // SURFACE
    }

    public void CheckUpperMenu()
    {
        // SURFACE
    }

    private void HideTopBar()
    {
        // SURFACE
    }

    private void ShowTopBar()
    {
        // SURFACE
    }

    private void RefreshTopBar()
    {
        // SURFACE
    }
}
