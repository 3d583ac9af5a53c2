namespace Zeltrak.Journeys.Tests.Rewards;

/// <summary>The VIP panel's cards in their scroll, moved by its arrows.</summary>
public class VipPanelJourneyTests
{
    // Where a card's left edge stands from the middle of the view, in canvas units; a centred card stands at minus half its width.
    private static float FromMiddle(VipsPanelUI panel, int level) =>
        panel.CenterPosition!.ToLocal(panel.vipsLevelsPanels[level - 1].Object.Position).X + VipScreens.CardWidth / 2f;

    private static void Arrow(string name)
    {
        Driver.Press(name);
        Driver.Wait(0.8f);
    }

    private static VipsPanelUI OpenAt(int points)
    {
        GameBoot.Prepare(Scratch.Folder);
        VIPUtils.UpdateVIPPoints(points);
        VipsPanelUI? panel = null;
        Scene.Build(() =>
        {
            var screen = Ui.Screen("VIP");
            panel = VipScreens.Panel(screen, VipScreens.BottomBar(screen, () => { }, () => { }));
        });
        Frames.Run(2);
        panel!.OpenPanel();
        Driver.Wait(1f);
        return panel;
    }

    /// <summary>
    /// A new player's panel on level 1: the card fills the view but for its gaps, so no bare stretch of panel stands beside it,
    /// and each card's line joins its rewards' icons, from the first one's middle to the last one's.
    /// </summary>
    [GameFact]
    public void The_first_level_fills_the_view_and_each_cards_line_runs_from_its_first_reward_icon_to_its_last()
    {
        var panel = OpenAt(0);
        var view = panel.VipScroll!.Content.Object.Parent!.Rect.ScreenArea;
        var first = panel.vipsLevelsPanels[0].Object.Rect.ScreenArea;
        var perUnit = view.Width / panel.VipScroll.Content.Object.Parent!.Rect.Width;
        Assert.InRange((first.X - view.X) / perUnit, 0f, panel.VipLevelsSep);
        Assert.InRange((view.Right - first.Right) / perUnit, 0f, panel.VipLevelsSep);
        Assert.All(panel.vipsLevelsPanels.Skip(1), card => Assert.True(card.Object.Rect.ScreenArea.X >= view.Right));

        foreach (var card in panel.vipsLevelsPanels)
        {
            var icons = card
                .PrimaryRewards.Where(slot => slot.RewardRoot!.Active)
                .Select(slot => slot.RewardIdcon!.Rect)
                .ToList();
            var line = card.RewardsLine!.Rect;
            var (a, b) = (line.ToScreen(line.Area.Min), line.ToScreen(line.Area.Max));
            var (top, bottom) = (MathF.Max(a.Y, b.Y), MathF.Min(a.Y, b.Y));
            Assert.Equal(icons[0].ScreenCentre.Y, top, 1f);
            Assert.Equal(icons[^1].ScreenCentre.Y, bottom, 1f);
            Assert.Equal(icons[0].ScreenCentre.X, (a.X + b.X) / 2f, 1f);
        }
    }

    [GameFact]
    public void The_arrows_move_one_level_at_a_time_and_each_glide_ends_on_its_card_in_the_first_plane()
    {
        var panel = OpenAt(340);
        var level = VIPUtils.GetVIPLevel();
        var levels = panel.vipsLevelsPanels.Count;
        Assert.Equal((3, 5), (level, levels));

        var seen = new List<(int Level, bool FirstPlane, bool Left, bool Right)>();
        void Look()
        {
            Assert.InRange(FromMiddle(panel, panel.currentLevel), -0.5f, 0.5f);
            seen.Add(
                (
                    panel.currentLevel,
                    panel.vipsLevelsPanels.Single(card => card.InFirstPlane) == panel.vipsLevelsPanels[panel.currentLevel - 1],
                    panel.btn_left!.Active,
                    panel.btn_right!.Active
                )
            );
        }
        Look();
        Arrow("right");
        Look();
        Arrow("right");
        Look();
        // At the last level the arrow is gone and a press does nothing.
        panel.NextVip();
        Assert.False(panel.positioning);
        for (var back = 0; back < 4; back++)
        {
            Arrow("left");
            Look();
        }
        Assert.Equal(
            [
                (3, true, true, true),
                (4, true, true, true),
                (5, true, true, false),
                (4, true, true, true),
                (3, true, true, true),
                (2, true, true, true),
                (1, true, false, true),
            ],
            seen
        );

        // A press during a glide is not taken: two presses in one frame move one level.
        panel.NextVip();
        panel.NextVip();
        Driver.Wait(0.8f);
        Assert.Equal(2, panel.currentLevel);
    }
}
