namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// The marker over a top-bar tab means "here" on its own scene and "locked" anywhere else; it shows the look that fits when it appears.
/// </summary>
public sealed class TabMarker : Component
{
    /// <summary>The scene that the tab leads to.</summary>
    public string Scene = "";

    public required SceneObject Current;
    public required SceneObject Locked;

    protected override void OnEnable()
    {
        var isHere = SceneLoader.Active.Name == Scene;
        Current.Active = isHere;
        Locked.Active = !isHere;
    }
}
