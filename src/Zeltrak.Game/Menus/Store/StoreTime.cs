namespace Zeltrak.Game.Menus.Store;

/// <summary>The time that offers and subscriptions are judged on: internet time when there is any.</summary>
public static class StoreTime
{
    /// <summary>Starts the request on the owner; yield its <c>coroutine</c>, then <see cref="Read"/> its result.</summary>
    public static CoroutineWrapper<TimeRequestResponse> Request(Component owner) =>
        new(InternetReachability.GetUTCTimeCoroutine(), owner);

    /// <summary>The answer's time in UTC and whether it came from the internet; the device's clock when there is none.</summary>
    public static (DateTime Time, bool Internet) Read(TimeRequestResponse? answer) =>
        answer is null ? (WallClock.UtcNow, false) : (DateTime.SpecifyKind(answer.time, DateTimeKind.Utc), answer.internet);
}
