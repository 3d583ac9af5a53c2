/*
 * Answers analytics calls on this machine. An event goes to the event file, together with the user
 * properties set so far, while collection is on and the settings call the service reachable;
 * otherwise it is dropped, not kept for later.
 */
namespace Zeltrak.Platform.Tracking;

internal sealed class LocalAnalytics(ServiceSettings settings, EventFile events) : IAnalytics
{
    private readonly Dictionary<string, string> user = [];

    public bool CollectionEnabled { get; set; }

    public void CheckAvailability(Action<ServiceAvailability> done) =>
        settings.Answer(() => done(ServiceAvailability.Available), () => done(ServiceAvailability.Unavailable));

    public void SetUserProperty(string name, string value) => user[name] = value;

    public void LogEvent(string name, params (string Name, object? Value)[] parameters)
    {
        if (CollectionEnabled && settings.IsReachable)
            events.Add("analytics", name, parameters, user);
    }

    public void ResetData()
    {
        user.Clear();
        events.Clear();
    }
}
