using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests.Menus;

/// <summary>Home shows its tiles the same way on every visit: none goes, and none moves as the others come.</summary>
public sealed class HomeTilesTests
{
    /// <summary>Each of home's own controls that can be pressed now (the top bar's left out, and what slides in a strip, as the news do), with where it stands in whole pixels.</summary>
    private static Dictionary<string, string> Tiles()
    {
        return UiProbe
            .Pressables()
            .Where(widget =>
                widget is { IsReachable: true, IsUsable: true }
                && widget.Object.GetInParents<CanvasUIUpper>() is null
                && UiProbe.MaskAbove(widget.Object) is null
            )
            .GroupBy(widget => widget.Object.Name)
            .ToDictionary(
                tiles => tiles.Key,
                tiles =>
                    string.Join(
                        "; ",
                        tiles
                            .Select(tile => UiProbe.OnScreen(tile.Object))
                            .Select(area => $"{area.X:0} {area.Y:0} {area.Width:0} x {area.Height:0}")
                    )
            );
    }

    /// <summary>
    /// A veteran who may play the daily shooting opens home, goes to the map and comes back: from the first frame of the second
    /// visit, every tile that shows stands where it stood on the first, and once the entry has read the internet's time home
    /// shows the same tiles as before, the daily shooting among them.
    /// </summary>
    [GameFact]
    public void Home_shows_the_same_tiles_in_the_same_places_after_a_visit_to_the_map()
    {
        Profiles.CopyToScratch("shop-veteran");
        GameBoot.Start(Scratch.Folder);
        Driver.UntilScene(MenuScenes.Main);
        Driver.Wait(3f);
        for (var offers = 0; offers < 5 && Driver.CanPress("CLOSE"); offers++)
        {
            Driver.Press("CLOSE");
            Driver.Wait(1f);
        }
        Driver.Wait(2f);
        var first = Tiles();
        Assert.Contains("DAILY SHOOTING", first.Keys);

        Driver.Press("TOPBAR_MAP");
        Driver.UntilScene(MenuScenes.Campaign);
        Driver.Wait(2f);
        Driver.Press("TOPBAR_HOME");
        Driver.UntilScene(MenuScenes.Main);
        var moved = new List<string>();
        for (var end = Time.RealNow + 3f; Time.RealNow < end; GameLoop.Step())
            foreach (var (name, place) in Tiles())
                if (first.TryGetValue(name, out var before) && before != place)
                    moved.Add($"{name} at {place}, before at {before}, {Time.RealNow - end + 3f:0.00} s in");
        var second = Tiles();

        Assert.Empty(moved.Distinct());
        Assert.Equal(first.OrderBy(tile => tile.Key), second.OrderBy(tile => tile.Key));
    }
}
