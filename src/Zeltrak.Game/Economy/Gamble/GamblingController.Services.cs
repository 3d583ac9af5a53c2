namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingController
{
    /// <summary>The top bar that the scene makes for itself.</summary>
    public Component? UpperUI;

    private void MakeTopBar()
    {
        // SURFACE
    }

    private void ShowTopBar(bool shown)
    {
        // SURFACE
    }

    private void OpenGoldProducts()
    {
        // SURFACE
    }

    private void SpendGold(int amount)
    {
        // SURFACE
        Garrovar.quitagold(amount);
    }

    private void OpenHome()
    {
        // SURFACE
        MenuScenes.Open(SCREENS.menu, MenuScenes.Main);
    }

    private static int PurchasesSoFar()
    {
        // SURFACE
        return 0;
    }

    private void GrantWinnings(List<(int Id, int Quantity)> pairs)
    {
        // SURFACE
    }
}
