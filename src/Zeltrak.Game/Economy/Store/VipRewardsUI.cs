/*
 * Shows one VIP level on a card and keeps its state current. SetVipLevelData must come first: it
 * stores the level, writes the texts that do not change and fills the reward slots, then starts a
 * routine that calls Refresh once a second. Refresh asks VIPUtils whether the level is in force
 * and passes the answer to SetActive, which turns it into colours and overlays. Because that
 * question also ends a period that has run out, an open card can itself trigger the removal of the
 * boosts. VipsPanelUI creates the cards and moves them between the first and second plane.
 */
using System.Globalization;

namespace Zeltrak.Game.Economy.Store;

/// <summary>The card of one VIP level in the VIP panel: its rewards, its length and whether it is in force.</summary>
public sealed class VipRewardsUI : Component
{
    private const float RefreshEvery = 1f;

    public Label? VipLevelLabel;
    public Label? VipPointsLabel;
    public Label? VipLengthLabel;
    public Label? VipRewardsLabel;
    public Label? VipActiveText;
    public Label? VipCompletedText;
    public VIPLevel? data;
    public SceneObject? SecondPlaneBg;
    public SceneObject? FirstPlaneAnim;
    public SceneObject? EnabledAnim;
    public SceneObject? CompletedAnim;
    public SceneObject? RewardsPanel;
    public SceneObject? RewardsLine;
    public VipRewardUIData[] PrimaryRewards = [];
    public Label? PlusLabel,
        SecondaryRewardsCentered,
        SecondaryTextLeft,
        SecondaryTextRight;
    public Color ActiveColor = Color.White,
        UnActiveColor = Garrovar._color(enumcolores.gris),
        ActiveColorReward = Color.White,
        UnActiveColorReward = Garrovar._color(enumcolores.gris);
    public Image? CurrentVipBg1,
        CurrentVipBg2;
    public bool firstPlane;
    public bool isActive;
    public Image? bgImageVip;

    public bool InFirstPlane => firstPlane;

    /// <summary>
    /// A card enabled before it has data starts nothing, since SetVipLevelData starts the routine
    /// itself. One that already has its level resumes refreshing here.
    /// </summary>
    protected override void OnEnable()
    {
        if (data is not null)
            Run(Refreshing());
    }

    public void SetVipLevelData(VIPLevel vip)
    {
        data = vip;
        VipLevelLabel?.Text = Digits(vip.Level);
        VipRewardsLabel?.Text =
            LoadLanguage.gettext("AS A VIP LEVEL") + $" {Digits(vip.Level)} " + LoadLanguage.gettext("YOU WILL GET");
        // Negative days mark a level without end, the same test that VIPUtils.IsVipActive makes.
        VipLengthLabel?.Text =
            vip.LenghtDays < 0
                ? LoadLanguage.gettext("LENGTH: UNLIMITED")
                : LoadLanguage.Labelled(
                    LoadLanguage.gettext("LENGTH"),
                    $"{Digits(vip.LenghtDays)} {LoadLanguage.gettext("DAYS")}"
                );
        isActive = VIPUtils.IsVipActive(vip);
        // IsVipActive is true only for the player's exact level, so both higher and lower levels
        // come out inactive. Only the higher ones show the points they need, which is the level's
        // full total and not what the player still lacks.
        if (VIPUtils.GetVIPLevel() < vip.Level)
        {
            VipPointsLabel?.Text =
                LoadLanguage.gettext("OBTAIN")
                + $" {Digits(vip.VipPoints)} "
                + LoadLanguage.gettext("POINTS TO REACH LEVEL")
                + $" {Digits(vip.Level)}";
            SetActive(false);
        }
        else
        {
            SetActive(isActive);
            VipPointsLabel?.Text = "";
        }
        FillSlots(vip);
        if (vip.ExtraRewards.Count == 0)
        {
            foreach (var label in new[] { PlusLabel, SecondaryRewardsCentered, SecondaryTextLeft, SecondaryTextRight })
                label?.Text = "";
        }
        if (bgImageVip is not null && vip.ImageAsset is not null)
            bgImageVip.Sprite = TextureSpriteManager.GetSpriteFromAsset(vip.ImageAsset);
        Refresh();
        Run(Refreshing());
    }

    /// <summary>The reward line's width for some rewards over some slots.</summary>
    public static float LineScale(int rewards, int slots) => slots > 1 ? (rewards - 1) / (float)(slots - 1) : 1f;

    /// <summary>
    /// An inactive card returns before the texts are touched, so the points line that
    /// SetVipLevelData wrote for a level not yet reached stays in place.
    /// </summary>
    public void Refresh()
    {
        if (data is null)
            return;
        isActive = VIPUtils.IsVipActive(data);
        if (!isActive)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        VipActiveText?.Text = data.LenghtDays < 0 ? LoadLanguage.gettext("ACTIVE") : ActiveText(VIPUtils.TimeLeft(data));
        VipPointsLabel?.Text = "";
    }

    /// <summary>"ACTIVE" and the days, hours or minutes left.</summary>
    public static string ActiveText(TimeSpan left)
    {
        // The largest unit that is at least one wins and the rest is dropped: 2 days 5 hours gives
        // 2 DAYS LEFT, 3 hours 40 minutes gives 3 HOURS LEFT, and less than a minute gives 0
        // MINUTES LEFT.
        var (count, unit) =
            left.Days >= 1 ? (left.Days, "DAYS LEFT")
            : left.Hours >= 1 ? (left.Hours, "HOURS LEFT")
            : (left.Minutes, "MINUTES LEFT");
        return LoadLanguage.gettext("ACTIVE") + $", {Digits(count)} " + LoadLanguage.gettext(unit);
    }

    public void SetActive(bool active)
    {
        EnabledAnim?.Active = active;
        // While the player has no level at all, the background keeps its active colour even on an
        // inactive card. The reward slots below follow the active flag alone.
        var background = active || VIPUtils.GetVIPLevel() < 1 ? ActiveColor : UnActiveColor;
        CurrentVipBg1?.Color = background;
        CurrentVipBg2?.Color = background;
        foreach (var slot in PrimaryRewards)
        {
            slot.BgImage?.Color = active ? ActiveColorReward : UnActiveColorReward;
            slot.UnActiveImg?.Enabled = !active;
        }
        // The player's own level that is no longer in force has been reached and has run out,
        // which is what sets it apart from other inactive cards.
        if (!active && data is not null && data.Level == VIPUtils.GetVIPLevel())
            CompletedAnim?.Active = true;
    }

    public void SetFirstPlane()
    {
        FirstPlaneAnim?.Active = true;
        SecondPlaneBg?.Active = false;
        firstPlane = true;
    }

    public void SetSecondPlane()
    {
        SecondPlaneBg?.Active = true;
        firstPlane = false;
    }

    public void SetEnabled(bool enabled) => SecondPlaneBg?.Active = enabled;

    private void FillSlots(VIPLevel vip)
    {
        var rewards = vip.NotableRewards;
        // Slots beyond the number of rewards are hidden here, and rewards beyond the number of
        // slots are skipped by the loop below.
        for (var i = rewards.Count; i < PrimaryRewards.Length; i++)
            PrimaryRewards[i].RewardRoot?.Active = false;
        if (RewardsLine is not null)
        {
            var scale = RewardsLine.LocalScale;
            // Only the width changes. With 3 rewards over 5 slots the scale is 2 / 4 = 0.5, as the
            // line spans the gaps between rewards; a single reward over several slots gives 0.
            RewardsLine.LocalScale = scale with { X = LineScale(rewards.Count, PrimaryRewards.Length) };
        }
        for (var i = 0; i < rewards.Count && i < PrimaryRewards.Length; i++)
        {
            PrimaryRewards[i].RewardIdcon?.Sprite = rewards[i].Reward.Icon;
            PrimaryRewards[i]
                .Description
                ?.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    LoadLanguage.gettext(rewards[i].Reward.MainDescription),
                    rewards[i].Quantity
                );
        }
    }

    /// <summary>
    /// The loop has no end of its own. While it runs, a level that expires is noticed within about
    /// one interval.
    /// </summary>
    private IEnumerator Refreshing()
    {
        while (true)
        {
            Refresh();
            yield return Wait.Seconds(RefreshEvery);
        }
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
