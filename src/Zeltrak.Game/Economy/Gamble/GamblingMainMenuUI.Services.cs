namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingMainMenuUI
{
    /// <summary>The main menu's top bar.</summary>
    public Component? UpperUI;

    private IEnumerator ReadInternetTime(Action<DateTime?> answer)
    {
        // SURFACE
        answer(WallClock.UtcNow);
        yield break;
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
}
