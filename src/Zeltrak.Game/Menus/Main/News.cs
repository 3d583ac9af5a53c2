namespace Zeltrak.Game.Menus.Main;

/// <summary>One line of the news ticker.</summary>
public sealed class News
{
    /// <summary>A language key, or a text that shows as it is.</summary>
    public string text = "";

    /// <summary>The scene that a press loads; empty for none.</summary>
    public string sceneToLoad = "";
}
