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

    [GameFact]
    public void The_arrows_move_one_level_at_a_time_and_each_glide_ends_on_its_card_in_the_first_plane()
    {
        GameBoot.Prepare(Scratch.Folder);
        VIPUtils.UpdateVIPPoints(340);
        VipsPanelUI? panel = null;
        Scene.Build(() =>
        {
            var screen = Ui.Screen("VIP");
            panel = VipScreens.Panel(screen, VipScreens.BottomBar(screen, () => { }, () => { }));
        });
        Frames.Run(2);
        panel!.OpenPanel();
        Driver.Wait(1f);
        var level = VIPUtils.GetVIPLevel();
        var levels = panel.vipsLevelsPanels.Count;
        Assert.Equal((3, 5), (level, levels));

        var seen = new List<(int Level, bool FirstPlane, bool Left, bool Right)>();
        void Look()
        {
            Assert.InRange(FromMiddle(panel, panel.currentLevel), -12f, 12f);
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
