namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>One prize slot of a ranked tier's card.</summary>
public sealed class RankRewardUI
{
    public Image? img;
    public Label? qty;
    public Label? desc;
    public SceneObject? Root;
}
