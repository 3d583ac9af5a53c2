namespace Zeltrak.Game.Tests.Menus;

public sealed class MenuEffectsTests
{
    public MenuEffectsTests() => MenuScreen.NewProfile();

    [GameFact]
    public void The_upgrade_light_is_drawn_on_the_menus_level_and_stays_on_the_team_tile()
    {
        SavedData.SaveInt("mission_4_obj_0", 1);
        var hub = MenuScreen.OpenMainMenu();
        hub.animationUpgradeCompleted!.Active = true;
        Frames.Run(2);

        var light = hub.animationUpgradeCompleted;
        var tile = Scene.Find("HUB_TEAM")!;
        Assert.Equal("MainMenu", light.Parent!.Name);
        Assert.True(Vector3.Distance(light.Position, tile.Rect.ScreenCentre.WithZ()) < 1f);
        Assert.True(light.Require<Image>().Enabled);
    }
}
