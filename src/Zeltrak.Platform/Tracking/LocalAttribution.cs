/*
 * Plays the attribution service on this machine: starting it raises one of two events, with a
 * fixed origin or a failure text as the settings decide.
 */
namespace Zeltrak.Platform.Tracking;

internal sealed class LocalAttribution(ServiceSettings settings, EventFile events) : IAttribution
{
    private const string NoCampaign = """{"af_status":"Organic"}""";

    public event Action<string>? ConversionDataReceived;
    public event Action<string>? ConversionDataFailed;

    public bool DebugMode { get; set; }

    /// <summary>
    /// Handlers must be attached before the answer comes, since an event raised without subscribers
    /// is lost.
    /// </summary>
    public void Start(string developerKey) =>
        settings.Answer(
            () => ConversionDataReceived?.Invoke(NoCampaign),
            () => ConversionDataFailed?.Invoke("The attribution service cannot be reached.")
        );

    public void LogEvent(string name, params (string Name, object? Value)[] parameters)
    {
        if (DebugMode)
            Log.Info($"Attribution event: {name}");
        if (settings.IsReachable)
            events.Add("attribution", name, parameters);
    }
}
