/*
 * Checks that two main menu effects are drawn where they belong: the upgrade light on the team
 * tile, and the halo beneath the panels at the play tile. Each test starts from a new profile,
 * opens the menu and runs two frames before it compares positions.
 */
namespace Zeltrak.Game.Tests.Menus;

public sealed class MenuEffectsTests
{
    public MenuEffectsTests() => MenuScreen.NewProfile();

    [GameFact]
    public void The_upgrade_light_is_drawn_on_the_menus_level_and_stays_on_the_team_tile()
    {
        // Records mission 4 as won, the win that unlocks the team tile.
        SavedData.SaveInt("mission_4_obj_0", 1);
        var hub = MenuScreen.OpenMainMenu();
        hub.animationUpgradeCompleted!.Active = true;
        Frames.Run(2);

        var light = hub.animationUpgradeCompleted;
        var tile = Scene.Find("HUB_TEAM")!;
        Assert.Equal("Columns", light.Parent!.Name);
        Assert.True(Vector3.Distance(light.Position, tile.Rect.ScreenCentre.WithZ()) < 1f);
        Assert.True(light.Require<Image>().Enabled);
    }

    [GameFact]
    public void The_play_halo_lies_under_the_panels_and_follows_play()
    {
        MenuScreen.OpenMainMenu();
        Frames.Run(2);

        var (halo, play) = (Scene.Find("PlayHalo")!, Scene.Find("HUB_PLAY")!);
        var beneath = halo.Parent!;
        Assert.Equal(("BeneathPanels", "Body"), (beneath.Name, beneath.Parent!.Name));
        // Siblings draw in index order, so the lower index keeps the halo beneath the entries.
        Assert.True(beneath.SiblingIndex < Scene.Find("Entries")!.SiblingIndex);
        Assert.True(Vector3.Distance(halo.Position, play.Rect.ScreenCentre.WithZ()) < 1f);

        // Moving the parent by 40 far exceeds the tolerance of 1, so a halo placed only once would
        // fail. With play hidden too, the halo must still follow while its image goes off.
        play.Parent!.LocalPosition += new Vector3(0f, 40f, 0f);
        play.Active = false;
        Frames.Run();
        Assert.True(Vector3.Distance(halo.Position, play.Rect.ScreenCentre.WithZ()) < 1f);
        Assert.False(halo.Require<Image>().Enabled);
    }
}
