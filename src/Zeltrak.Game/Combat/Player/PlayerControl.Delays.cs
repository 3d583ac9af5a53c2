namespace Zeltrak.Game.Combat.Player;

// Delayed calls on the player's own clock, so that a reload takes as long in slow motion as outside it.
public sealed partial class PlayerControl
{
    public sealed class WaitAndInvokeRequest(Action action)
    {
        public readonly Action action = action;

        /// <summary>Cleared when the call is cancelled.</summary>
        public bool invoke = true;
    }

    [NotCopied]
    private readonly LinkedList<WaitAndInvokeRequest> invokeRequests = [];

    public IEnumerator waitForSeconds(float time) => PlayerClock.Wait(time);

    public IEnumerator waitAndInvoke(float time, Action action)
    {
        var request = invokeRequests.AddLast(new WaitAndInvokeRequest(action));
        yield return waitForSeconds(time);
        invokeRequests.Remove(request);
        if (request.Value.invoke)
            action();
    }

    /// <summary>Goes on for as long as the player exists: <see cref="cancelInvoke"/> only skips the pending call.</summary>
    public IEnumerator invokeRepeating(float delay, float interval, Action action)
    {
        yield return waitForSeconds(delay);
        action();
        while (true)
        {
            var frame = Time.FrameCount;
            yield return waitAndInvoke(interval, action);
            if (Time.FrameCount == frame)
                yield return null;
        }
    }

    public void cancelInvoke(Action action)
    {
        foreach (var request in invokeRequests)
            if (request.action == action)
                request.invoke = false;
    }

    private void InvokeAfter(float seconds, Action action) => Run(waitAndInvoke(seconds, action));
}
