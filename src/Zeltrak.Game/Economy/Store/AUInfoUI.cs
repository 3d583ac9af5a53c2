/*
 * Fills the panel of an advanced-user tier, and opens and closes it by switching two animation
 * objects. Show turns AnimIn on and AnimOut off, then writes the tier's texts and hands its boosts
 * to SetRewards; Hide reverses the switches. IsOpen reads the same state.
 */
namespace Zeltrak.Game.Economy.Store;

/// <summary>The panel that tells what an advanced-user tier gives and for how long.</summary>
public sealed class AUInfoUI : Component
{
    public Label? Name;
    public Label? Length;
    public Image? imageaasset;
    public VipRewardUIData[] Rewards = [];
    public SceneObject? AnimOut,
        AnimIn;

    /// <summary>
    /// After Hide the object stays active if there is an AnimOut, so an active AnimOut is what
    /// marks the panel closed.
    /// </summary>
    public bool IsOpen => Object.ActiveInTree && AnimOut is not { Active: true };

    public void Show(AdvancedUserIAP? au)
    {
        Object.Active = true;
        AnimIn?.Active = true;
        AnimOut?.Active = false;
        // A null tier still opens the panel, with the texts and slots it had before.
        if (au is null)
            return;

        // The panel says which tier it tells about, above what the tier gives.
        Name?.Text = LoadLanguage.gettext(au.DefaultName);
        Length?.Text =
            LoadLanguage.gettext("LENGTH")
            + string.Format(System.Globalization.CultureInfo.InvariantCulture, ": {0} ", au.Hours)
            + LoadLanguage.gettext("HOURS");
        if (imageaasset is not null && au.imageasset_bg is not null)
            imageaasset.Sprite = TextureSpriteManager.GetSpriteFromAsset(au.imageasset_bg);
        SetRewards(au);
    }

    public void SetRewards(AdvancedUserIAP au)
    {
        // With 3 boosts and 5 slots, slots 0 to 2 are filled and the rest hidden; boosts beyond
        // the last slot are not shown.
        var shown = Math.Min(au.Boosts.Count, Rewards.Length);
        for (var i = 0; i < Rewards.Length; i++)
        {
            var slot = Rewards[i];
            if (i >= shown)
            {
                slot.RewardRoot?.Active = false;
                continue;
            }
            var boost = au.Boosts[i];
            if (slot.RewardIdcon is { } icon)
                (icon.Sprite, icon.Color) = (boost.Reward.Icon, boost.Reward.Icon_colorsprite);
            slot.fxadd?.Color = boost.Reward.Icon_colorsprite.WithAlpha(0.4f);
            // The translated description is itself the format pattern, with the quantity as
            // argument 0.
            slot.Description?.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LoadLanguage.gettext(boost.Reward.MainDescription),
                boost.Quantity
            );
            slot.RewardRoot?.Active = true;
        }
    }

    public void Hide()
    {
        AnimIn?.Active = false;
        if (AnimOut is not null)
            AnimOut.Active = true;
        else
            Object.Active = false;
    }
}
