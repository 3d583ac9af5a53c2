namespace Zeltrak.Content.Screens.DevTools;

/// <summary>Shows the developer panel's wrench only while the panel can open.</summary>
public sealed class DeveloperEntry : Component
{
    public required developermenu Menu;
    public required SceneObject Opener;

    protected override void OnEnable() => Opener.Active = false;

    protected override void OnFrame() => Opener.Active = Menu.isAvailable;
}
