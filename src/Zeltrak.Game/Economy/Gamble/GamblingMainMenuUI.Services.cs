namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingMainMenuUI
{
    /// <summary>The main menu's top bar.</summary>
    public CanvasUIUpper? UpperUI;

    /// <summary>The internet's time, or none when it cannot be read: the free play must not trust the device's clock.</summary>
    private IEnumerator ReadInternetTime(Action<DateTime?> answer)
    {
        var asking = new CoroutineWrapper<TimeRequestResponse>(InternetReachability.GetUTCTimeCoroutine(), this);
        yield return asking.coroutine;
        answer(asking.Result is { internet: true } time ? DateTime.SpecifyKind(time.time, DateTimeKind.Utc) : null);
    }

    private static void OpenGoldProducts() => TopBarCalls.OpenGoldProducts();

    private static void SpendGold(int amount) => TopBarCalls.SpendGold(amount);
}
