using System.Globalization;

namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The internet's time, for what must not trust the device clock, and whether the internet can be reached. Both come from
/// one small request whose response is dated by the server; answers are reused for a few seconds of real time.
/// </summary>
public static class InternetReachability
{
    /// <summary>No request waits longer than this, whatever its caller asked.</summary>
    public const float LongestWait = 10f;

    public const string NotReachable = "Not reachable";
    private const string DateHeader = "DATE";
    private const int QueryNumberFrom = 1_000_000;
    private const int QueryNumberTo = 8_000_000;

    /// <summary>Requests sent since the game started.</summary>
    public static int counterpeticiones;
    public static bool last_check;
    public static string? last_error;
    public static DateTime last_time;

    /// <summary>Real seconds since start of the last reachability check.</summary>
    public static float lastimechecked;

    /// <summary>The developer's clock: the device's time moved by <see cref="offset_minutes"/>.</summary>
    public static bool isFakeTime;
    public static int offset_minutes;

    /// <summary>Real seconds since start of the last attempt to read the time.</summary>
    public static float lastCheckTime;
    public static TimeRequestResponse? lastTimeRequestResponse;

    /// <summary>How long an answer is reused, in real seconds.</summary>
    public static float lastCheckMargin = 10f;

    private static DateTime FakeNow => WallClock.UtcNow.AddMinutes(offset_minutes);

    /// <summary>The address with a query that no cache has seen: "?p=" and fourteen digits.</summary>
    public static string URLAntiCacheRandomizer(string url) =>
        $"{url}?p={Dice.Range(QueryNumberFrom, QueryNumberTo)}{Dice.Range(QueryNumberFrom, QueryNumberTo)}";

    /// <summary>Yields a <see cref="TimeRequestResponse"/> last; the request is given up after the time limit.</summary>
    public static IEnumerator GetUTCTimeCoroutine(float timeout)
    {
        if (isFakeTime)
        {
            yield return new TimeRequestResponse { internet = true, time = FakeNow };
            yield break;
        }
        if (lastTimeRequestResponse is { } stored && Time.RealNow - lastCheckTime <= lastCheckMargin)
        {
            yield return stored;
            yield break;
        }
        lastCheckTime = Time.RealNow;
        if (!PlatformServices.Web.HasNetwork)
        {
            yield return new TimeRequestResponse { internet = false, time = WallClock.UtcNow };
            yield break;
        }
        counterpeticiones++;
        using var call = PlatformServices.Web.Get(URLAntiCacheRandomizer(PlatformServices.Web.TimeAddress));
        // The clock of a paused game stops, so the limit is also kept in real time.
        var left = timeout;
        var giveUpAt = Time.RealNow + MathF.Min(timeout, LongestWait);
        while (left >= 0 && !call.IsDone && Time.RealNow < giveUpAt)
        {
            left -= Time.Delta;
            yield return null;
        }
        var answer = new TimeRequestResponse { internet = false, time = WallClock.UtcNow };
        if (!call.IsDone)
            Log.Warning("[InternetReachability:GetUTCTimeCoroutine] The time request timed out");
        else if (call.Error is null && ServerTime(call) is { } server)
            (answer.internet, answer.time) = (true, server);
        lastTimeRequestResponse = answer;
        yield return answer;
    }

    /// <summary>The same, with the longest wait that any request is allowed.</summary>
    public static IEnumerator GetUTCTimeCoroutine() => GetUTCTimeCoroutine(LongestWait);

    /// <summary>Yields a <see cref="ReachabilityResponse"/> last. Unless forced, a recent answer is given again.</summary>
    public static IEnumerator CheckReachabilityInternet(bool forceCheck)
    {
        if (isFakeTime)
        {
            last_time = FakeNow;
            yield return new ReachabilityResponse("FAKE", null, last_time);
            yield break;
        }
        if (!forceCheck && last_check && Time.RealNow - lastimechecked <= lastCheckMargin)
        {
            yield return new ReachabilityResponse("", last_error, last_time);
            yield break;
        }
        if (!PlatformServices.Web.HasNetwork)
        {
            (last_error, last_time, lastimechecked, last_check) = (NotReachable, WallClock.UtcNow, Time.RealNow, false);
            yield return new ReachabilityResponse("", NotReachable, WallClock.UtcNow);
            yield break;
        }
        counterpeticiones++;
        using var call = PlatformServices.Web.Get(URLAntiCacheRandomizer(PlatformServices.Web.TimeAddress));
        var giveUpAt = Time.RealNow + LongestWait;
        while (!call.IsDone && Time.RealNow < giveUpAt)
            yield return null;
        var error = call.IsDone ? call.Error : "Timed out";
        var date = WallClock.UtcNow;
        if (error is null && call.Headers.ContainsKey(DateHeader))
            last_time = date = ServerTime(call) ?? WallClock.UtcNow;
        (last_check, lastimechecked, last_error) = (true, Time.RealNow, error);
        yield return new ReachabilityResponse("", error, date);
    }

    /// <summary>The same request to another address, which neither reads nor changes what is remembered.</summary>
    public static IEnumerator CheckReachability(string url)
    {
        if (!PlatformServices.Web.HasNetwork)
        {
            yield return new ReachabilityResponse("", NotReachable, WallClock.UtcNow);
            yield break;
        }
        using var call = PlatformServices.Web.Get(URLAntiCacheRandomizer(url));
        var giveUpAt = Time.RealNow + LongestWait;
        while (!call.IsDone && Time.RealNow < giveUpAt)
            yield return null;
        var error = call.IsDone ? call.Error : "Timed out";
        var date = error is null ? ServerTime(call) ?? WallClock.UtcNow : WallClock.UtcNow;
        yield return new ReachabilityResponse("", error, date);
    }

    /// <summary>Yields the probe page's error text last, or null when it was reached.</summary>
    public static IEnumerator CheckReachability()
    {
        using var call = PlatformServices.Web.Get(PlatformServices.Web.ProbeAddress);
        var giveUpAt = Time.RealNow + LongestWait;
        while (!call.IsDone && Time.RealNow < giveUpAt)
            yield return null;
        yield return call.IsDone ? call.Error : "Timed out";
    }

    /// <summary>The response's date header in UTC; null when it is missing or does not read as a date.</summary>
    public static DateTime? ServerTime(WebCall call) =>
        call.Headers.TryGetValue(DateHeader, out var text)
        && DateTime.TryParseExact(
            text,
            "r",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : null;
}
