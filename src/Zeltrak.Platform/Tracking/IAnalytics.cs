namespace Zeltrak.Platform.Tracking;

/// <summary>Records what players do.</summary>
public interface IAnalytics
{
    /// <summary>Events are dropped until this is switched on.</summary>
    bool CollectionEnabled { get; set; }

    /// <summary>Finds out whether analytics and remote configuration can run on this device.</summary>
    void CheckAvailability(Action<ServiceAvailability> done);

    /// <summary>Sets a value that goes with every later event.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>Each value is a text, a whole number or a double, and keeps its kind and its place.</summary>
    void LogEvent(string name, params (string Name, object? Value)[] parameters);

    /// <summary>Forgets everything recorded for this installation.</summary>
    void ResetData();
}
