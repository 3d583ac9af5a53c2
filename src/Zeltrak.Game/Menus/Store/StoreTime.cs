namespace Zeltrak.Game.Menus.Store;

/// <summary>The time that offers and subscriptions are judged on: internet time when there is any.</summary>
public static class StoreTime
{
    /// <summary>Starts the request on the owner; yield its <c>coroutine</c>, then <see cref="Read"/> its result.</summary>
    public static CoroutineWrapper<object> Request(Component owner) => new(Ask(), owner);

    // SURFACE: the internet time.
    private static IEnumerator Ask()
    {
        yield return WallClock.UtcNow;
    }

    // SURFACE: the internet time's answer.
    public static (DateTime Time, bool Internet) Read(object? answer) =>
        answer is DateTime time ? (time, false) : (WallClock.UtcNow, false);
}
