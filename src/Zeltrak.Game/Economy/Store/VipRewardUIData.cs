namespace Zeltrak.Game.Economy.Store;

/// <summary>One reward slot of a VIP level card or an advanced-user panel.</summary>
public sealed class VipRewardUIData
{
    public SceneObject? RewardRoot;
    public Image? RewardIdcon;
    public Label? Description;
    public Image? BgImage;

    /// <summary>Laid over the slot while the level is not in force.</summary>
    public Image? UnActiveImg;

    /// <summary>A glow tinted with the boost's colour.</summary>
    public Image? fxadd;
}
