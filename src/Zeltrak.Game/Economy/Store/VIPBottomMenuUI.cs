using System.Globalization;

namespace Zeltrak.Game.Economy.Store;

/// <summary>The bar under the VIP and store panels: the player's level, points and way to the next level.</summary>
public sealed class VIPBottomMenuUI : Component
{
    public SceneObject? NoVipInfo;
    public SceneObject? VipInfo;
    public SceneObject? InAnim;

    /// <summary>Activating it plays the bar out.</summary>
    public SceneObject? OutAnim;

    public Slider? NextLevelSlider;
    public Label? VipLevelPoints;
    public Label? NextVipLevelPointsInfo;
    public Label? NextVipLevel;
    public Label? CurrentVipLevel;
    public VIPLevelList? VIPLevels;
    public SceneObject? VipBt;
    public SceneObject? ShopBt;

    public void Open()
    {
        VIPLevels ??= VIPUtils.LoadVipLevels();
        OutAnim?.Active = false;
        Object.Active = true;
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        var level = VIPUtils.GetVIPLevel();
        var points = VIPUtils.GetVIPPoints();
        var levels = VIPLevels?.VipLevels ?? [];
        NoVipInfo?.Active = points < 1;
        VipInfo?.Active = points >= 1;
        CurrentVipLevel?.Text = level.ToString(CultureInfo.InvariantCulture);
        if (level >= levels.Count)
        {
            VipLevelPoints?.Text = "";
            NextVipLevel?.Text = "";
            NextVipLevelPointsInfo?.Text = "";
            if (NextLevelSlider is not null)
            {
                NextLevelSlider.Value = 1f;
                NextLevelSlider.Object.Active = false;
            }
            return;
        }
        var next = levels[level];
        // The figures stand in one form in every language; the word after them is the language's.
        VipLevelPoints?.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1} {2}",
            points,
            next.VipPoints,
            LoadLanguage.gettext("points")
        );
        NextVipLevel?.Text = string.Format(CultureInfo.InvariantCulture, "VIP {0}", level + 1);
        NextVipLevelPointsInfo?.Text = string.Format(
            CultureInfo.InvariantCulture,
            LoadLanguage.gettext("WIN_VIP_POINTS"),
            next.VipPoints - points
        );
        if (NextLevelSlider is not null)
        {
            NextLevelSlider.Object.Active = true;
            NextLevelSlider.Value = Progress(points, next.VipPoints);
        }
    }

    /// <summary>How far the bar fills: the share of the next level's points earned, as "10/25 points" beside it says.</summary>
    public static float Progress(int points, int nextLevelPoints) =>
        nextLevelPoints <= 0 ? 1f : Math.Clamp(points / (float)nextLevelPoints, 0f, 1f);

    public void Close() => OutAnim?.Active = true;

    public void ShowVIPButton()
    {
        VipBt?.Active = true;
        ShopBt?.Active = false;
    }

    public void ShowShopButton()
    {
        VipBt?.Active = false;
        ShopBt?.Active = true;
    }
}
