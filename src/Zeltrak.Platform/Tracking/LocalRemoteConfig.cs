/*
 * Serves remote configuration from the settings in two steps: a fetch copies the values aside, and
 * activation shows them to readers. A failed fetch leaves the earlier copy as it was.
 */
namespace Zeltrak.Platform.Tracking;

internal sealed class LocalRemoteConfig(PlatformSettings.RemoteConfigSettings settings) : IRemoteConfig
{
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> active = [];

    public FetchInfo LastFetch { get; private set; } = new(FetchStatus.Pending);
    public IReadOnlyCollection<string> Keys => active.Keys;

    public void Fetch(Action<FetchInfo> done)
    {
        LastFetch = new FetchInfo(FetchStatus.Pending);
        settings.Answer(
            () =>
            {
                // A new dictionary each time, so a later fetch cannot alter the one in force.
                fetched = new(settings.Values);
                Finish(FetchStatus.Succeeded);
            },
            () => Finish(FetchStatus.Failed)
        );

        void Finish(FetchStatus status) => done(LastFetch = new FetchInfo(status, WallClock.UtcNow));
    }

    public void Activate() => active = fetched;

    public string? GetString(string key) => active.GetValueOrDefault(key);
}
