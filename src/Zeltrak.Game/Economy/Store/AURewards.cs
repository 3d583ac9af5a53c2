namespace Zeltrak.Game.Economy.Store;

/// <summary>A boost slot of an advanced-user item widget.</summary>
public sealed class AURewards
{
    public Image? img;
    public Label? name;
    public SceneObject? element;
}
