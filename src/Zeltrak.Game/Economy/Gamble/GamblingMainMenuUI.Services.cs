namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingMainMenuUI
{
    /// <summary>The main menu's top bar.</summary>
    public CanvasUIUpper? UpperUI;

    private IEnumerator ReadInternetTime(Action<DateTime?> answer)
    {
        // SURFACE
        answer(WallClock.UtcNow);
        yield break;
    }

    private static void OpenGoldProducts() => TopBarCalls.OpenGoldProducts();

    private static void SpendGold(int amount) => TopBarCalls.SpendGold(amount);
}
