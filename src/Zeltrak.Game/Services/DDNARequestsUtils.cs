namespace Zeltrak.Game.Services;

/// <summary>Requests that an analytics service might answer one day. Each waits a frame and sends nothing.</summary>
public static class DDNARequestsUtils
{
    public static IEnumerator VideoViewerRequest()
    {
        yield return null;
    }

    public static IEnumerator DailyBonusRequest()
    {
        yield return null;
    }

    public static IEnumerator ActionABTestRequest()
    {
        yield return null;
    }

    public static IEnumerator ActionABCDTestRequest(int default_result)
    {
        yield return null;
    }
}
