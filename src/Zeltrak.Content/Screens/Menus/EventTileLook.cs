namespace Zeltrak.Content.Screens.Menus;

/// <summary>Shows the events tile's icon only while no event's name takes its place.</summary>
public sealed class EventTileLook : Component
{
    public required Label Name;
    public required SceneObject Icon;

    protected override void OnLateFrame()
    {
        var bare = Name.Text.Length == 0;
        if (Icon.Active != bare)
            Icon.Active = bare;
    }
}
