namespace Zeltrak.Game.Services;

/// <summary>The missing-content panel; it writes its message in the device's language when it is made.</summary>
public sealed class obberror : Component
{
    public required Label obbtext;

    protected override void OnCreate() =>
        obbtext.Text = PermissionTexts.MissingContent(
            PlatformServices.Device.Language,
            PlatformServices.Device.Model,
            PlatformServices.Device.SystemDescription
        );
}
