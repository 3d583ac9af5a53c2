/*
 * Lays out the rank window and hands its moving parts to a CanvasUIRank. Both public builders
 * share one private method, whose flag changes only the root's name and whether continuing
 * destroys the screen. The bar starts empty, and the glow, rewards and continue button start
 * hidden. The component joins the root last, when its fields are filled.
 */
namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The rank-up screen: the rank, the bar that fills as the points come in, and the reward of each new rank.</summary>
public static class RankScreen
{
    /// <summary>The screen of a mission's end, destroyed on continue.</summary>
    public static SceneObject Build() => Build(overlay: false);

    /// <summary>The top bar's overlay, kept and shown again for later gains.</summary>
    public static SceneObject Overlay() => Build(overlay: true);

    private static SceneObject Build(bool overlay)
    {
        var screen = new CanvasUIRank { DestroyOnContinue = !overlay };
        var root = Ui.Screen(overlay ? "CanvasUIRankOverlay" : "CanvasUIRank", SortOrders.Popup);
        root.Scrim();
        root.Rays(Palette.Accent.WithAlpha(0.25f), 900f, 40f).At(Alignment.Centre, 0f, 60f);
        var window = root.Window(620f, 460f).At(Alignment.Centre, 0f, 10f);
        window.Header("RANK UP");

        var badge = window.Box("Rank").Sized(180f, 150f).At(Alignment.Top, 0f, 76f);
        badge.Icon("rank", 96f).At(Alignment.Top).Tinted(Palette.Primary);
        screen.ActualRankText = badge.Text(TextStyle.Title).Along(Alignment.Bottom, 44f);
        screen.effect_rankUP = badge.Glow(Palette.Primary.WithAlpha(0.7f), 260f).Object.PopsIn(0f, 0.3f).Hidden();

        var bar = window.Box("Progress").Sized(520f, 64f).At(Alignment.Top, 0f, 236f);
        screen.rank_fillimage = bar.Bar(Palette.Accent, 520f, 20f).FilledTo(0f);
        screen.rank_fillimage.Holder.At(Alignment.Top);
        // The negative offset lifts the points above the bar's box, to 206 down the window, and
        // right of the badge.
        screen.RewardsPointsText = bar.Text(TextStyle.Number)
            .Tinted(Palette.Good)
            .At(Alignment.TopRight, 0f, -30f)
            .Sized(140f, 28f);
        screen.nextpointstorankText = bar.Caption().Along(Alignment.Bottom, 28f);

        var rewards = window.Row(5 * Ui.Gap).At(Alignment.Top, 0f, 300f).Sized(520f, 48f).Named("Rank rewards");
        screen.RewardGoldCantidadText = rewards.Amount("gold", 150f);
        screen.RewardEnergyCantidadText = rewards.Amount("energy", 150f);
        // Hidden as one row, so gold and energy appear together.
        screen.recompensa_canvas = rewards.PopsIn().Hidden();

        var combat = window.Box("Combat level").Sized(520f, 24f).At(Alignment.Top, 0f, 350f);
        combat.Caption("RANK_UP_COMBAT_LEVEL").Fill();
        screen.levelcombat_obj = combat;
        var onward = window.PrimaryButton("CONTINUE", "play").At(Alignment.Bottom, 0f, 20f).Sized(240f, Ui.ButtonHeight);
        onward.Does(screen.PressContinue);
        screen.btcontinue = onward.Object.Hidden();
        // The tick loops, so once started it plays until something stops it.
        screen.myaudiosource = root.Add(new SoundSource { Clip = Sfx.Tick, Loop = true });
        return root.With(screen);
    }
}
