/*
 * Passes balance changes and menu requests to the scene's top bar when there is one, and otherwise
 * changes the static balances in Garrovar or opens the main menu itself. Bar is read again in each
 * call, so callers need not track whether a bar exists. Requests that concern just the bar's own
 * panels or buttons do nothing without one.
 */
namespace Zeltrak.Game.Economy.Market;

/// <summary>
/// The top bar's spending and store requests as the shop's screens make them: through the scene's top bar, which
/// animates its counters, or straight on the balances in a scene without one.
/// </summary>
public static class TopBarCalls
{
    public static CanvasUIUpper? Bar => CanvasUIUpper.instance;

    public static bool HasTopBar => Bar is not null;

    /// <summary>
    /// Returns nothing and compares nothing with the balance, so a caller that must know whether
    /// the player can pay has to check first. SpendMoney and SpendScraps work the same way.
    /// </summary>
    public static void SpendGold(int amount)
    {
        if (Bar is { } bar)
            bar.QuitaGold(amount);
        else
            Garrovar.quitagold(amount);
    }

    public static void SpendMoney(int amount)
    {
        if (Bar is { } bar)
            bar.QuitaMoney(amount);
        else
            Garrovar.quitacoins(amount);
    }

    public static void SpendScraps(int amount)
    {
        if (Bar is { } bar)
            bar.QuitaScraps(amount);
        else
            Garrovar.quitascraps(amount);
    }

    public static void AddMoney(int amount)
    {
        if (Bar is { } bar)
            bar.AddMoney(amount);
        else
            Garrovar.addcoins(amount);
    }

    public static void AddGold(int amount)
    {
        if (Bar is { } bar)
            bar.AddGold(amount);
        else
            Garrovar.addgold(amount);
    }

    /// <summary>Experience, without forcing the rank overlay.</summary>
    public static void AddExperience(int amount)
    {
        if (Bar is { } bar)
            bar.AddExperience(amount, false);
        else
            Garrovar.player_RankPoints += amount;
    }

    public static void ShowGoldPanel() => Bar?.ShowGoldPanel();

    /// <summary>
    /// Without a bar the request is dropped, and the caller is not told.
    /// </summary>
    public static void AskForGold(int missing) => Bar?.AskForGold(missing);

    public static void AskForGold(Func<int> missing, UiRect? pressed = null, UiRect? panel = null) =>
        Bar?.AskForGold(missing, pressed, panel);

    public static void OpenGoldProducts() => Bar?.OpenGoldProducts();

    public static void OpenHome()
    {
        // A bar handles the way home itself; without one, the loading screen goes up before the
        // menu scene is opened.
        if (Bar is { } bar)
        {
            bar.OpenHome();
            return;
        }
        MenuScenes.ShowLoadingScreen();
        MenuScenes.Open(SCREENS.menu, MenuScenes.Main);
    }

    public static void SetInteractable(bool interactable)
    {
        if (Bar is not { } bar)
            return;
        if (interactable)
            bar.SetInteractable();
        else
            bar.SetNotInteractable();
    }
}
