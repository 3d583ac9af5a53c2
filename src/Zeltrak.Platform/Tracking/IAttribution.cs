namespace Zeltrak.Platform.Tracking;

/// <summary>Tells where an installation came from, and takes reports of what it earned.</summary>
public interface IAttribution
{
    /// <summary>Gives a JSON object that describes the installation's origin.</summary>
    event Action<string>? ConversionDataReceived;

    event Action<string>? ConversionDataFailed;

    bool DebugMode { get; set; }

    /// <summary>One of the two events follows.</summary>
    void Start(string developerKey);

    void LogEvent(string name, params (string Name, object? Value)[] parameters);
}
