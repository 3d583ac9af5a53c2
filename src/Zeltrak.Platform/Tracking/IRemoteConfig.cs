namespace Zeltrak.Platform.Tracking;

/// <summary>Values that are chosen outside the game, such as the installation's test group.</summary>
public interface IRemoteConfig
{
    FetchInfo LastFetch { get; }

    /// <summary>The keys of the activated values.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Always fetches afresh. <see cref="LastFetch"/> holds the outcome when <paramref name="done"/> gets it.</summary>
    void Fetch(Action<FetchInfo> done);

    /// <summary>Puts the fetched values in force.</summary>
    void Activate();

    /// <summary>An activated value, or null when there is none of that key.</summary>
    string? GetString(string key);
}
