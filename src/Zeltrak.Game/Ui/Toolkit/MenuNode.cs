namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>An author's note of the scene that an entry of a menu leads to.</summary>
public sealed class MenuNode : Component
{
    public string sceneName = "";
}
