namespace Zeltrak.Game.Economy.Market;

/// <summary>
/// The top bar's spending and store requests as the shop's screens make them: through the scene's top bar, which
/// animates its counters, or straight on the balances in a scene without one.
/// </summary>
public static class TopBarCalls
{
    public static bool HasTopBar => false;

    public static void SpendGold(int amount)
    {
        // SURFACE
        Garrovar.quitagold(amount);
    }

    public static void SpendMoney(int amount)
    {
        // SURFACE
        Garrovar.quitacoins(amount);
    }

    public static void SpendScraps(int amount)
    {
        // SURFACE
        Garrovar.quitascraps(amount);
    }

    public static void AddMoney(int amount)
    {
        // SURFACE
        Garrovar.addcoins(amount);
    }

    public static void AddGold(int amount)
    {
        // SURFACE
        Garrovar.addgold(amount);
    }

    public static void AddExperience(int amount)
    {
        // SURFACE
        Garrovar.player_RankPoints += amount;
    }

    public static void ShowGoldPanel()
    {
        // SURFACE
    }

    public static void OpenGoldProducts()
    {
        // SURFACE
    }

    public static void OpenHome()
    {
        // SURFACE
        MenuScenes.ShowLoadingScreen();
        MenuScenes.Open(SCREENS.menu, MenuScenes.Main);
    }

    public static void SetInteractable(bool interactable)
    {
        // SURFACE
    }
}
