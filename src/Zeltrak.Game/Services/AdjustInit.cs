namespace Zeltrak.Game.Services;

/// <summary>The configuration of a second attribution service, which the game does not start. Its tokens are settings.</summary>
public sealed class AdjustInit : Component
{
    public string AndroidToken = Token(nameof(AndroidToken));
    public string iOSToken = Token(nameof(iOSToken));
    public string iOSEventToken = Token(nameof(iOSEventToken));
    public string AndroidEventToken = Token(nameof(AndroidEventToken));

    private static string Token(string name) =>
        PlatformServices.IsStarted && PlatformServices.Settings.Attribution.Tokens.TryGetValue(name, out var token) ? token : "";
}
