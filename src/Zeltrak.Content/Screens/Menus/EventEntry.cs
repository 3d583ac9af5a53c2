namespace Zeltrak.Content.Screens.Menus;

/// <summary>
/// Dresses the hub's events tile with the chosen event. Its state and time ride on a band across the tile's top; below it the
/// event's name stands where the tile's icon would, over the event's picture, and the tile's title keeps its place at the
/// foot, as on every other tile. With no event to show, the icon comes back under the band's "coming soon".
/// </summary>
public static class EventEntry
{
    // Room for two lines of the state's letters, as a countdown takes in the longer languages, since a line shrunk to fit
    // the tile's width would read too small.
    private const float BandHeight = 40f;
    private const float BandLineSpacing = 0.85f;
    private const float BandInset = 4f;
    private const float BandEnds = 2f;

    // The state's line is as long as "OPENS IN 23 h 59 min": it keeps the small letters of its units, as the countdowns of the
    // other screens write them, so that it holds its size across the tile's narrow band.
    private const float BandPadding = 0f;
    private const float PictureAlpha = 0.55f;

    /// <summary>Between the band and the tile's title, which takes the bottom 38 units.</summary>
    private const float MiddleTop = BandInset + BandHeight;
    private const float MiddleBottom = 40f;

    public static Button Dress(Button tile, MainMenuController hub)
    {
        var dress = tile.Dress;
        var icon = dress.Find("Icon")!.Fill(Ui.Gap, MiddleTop, Ui.Gap, MiddleBottom);
        var picture = dress.Art().Fill(4f, 4f, 4f, 38f);
        picture.Alpha = PictureAlpha;
        picture.Enabled = false;
        picture.Object.SiblingIndex = 0;
        hub.event_image = picture;

        var band = dress.Shape(Plates.Well).Along(Alignment.Top, BandHeight, BandInset, BandEnds).Object.Named("State");
        band.Require<Image>().BlocksPointer = false;
        // Its lines come in capitals from the language table; a countdown's units keep their small letters ("1 d 02 h"), as
        // the tournament's countdown beside it writes them.
        hub.event_time_text = band.Text(TextStyle.Overline with { Capitals = false }).Fill(BandPadding, 0f, BandPadding, 0f);
        hub.event_time_text.Aligned(Alignment.Centre);
        hub.event_time_text.LineSpacing = BandLineSpacing;
        hub.event_name_text = dress
            .Text(TextStyle.Subheading with { Size = 20f })
            .Fill(Ui.Gap, MiddleTop, Ui.Gap, MiddleBottom)
            .Aligned(Alignment.Centre);
        dress.Add(new EventTileLook { Name = hub.event_name_text, Icon = icon });
        hub.event_canvasgroup = tile.Object.Group();
        // The tile is dimmed while no event can be shown: over a plate of its own shape, so that it greys rather than lets the
        // camp show through it.
        var backing = tile.Object.Parent!.Shape(Plates.Panel with { GlowSize = 0f }).Tinted(Color.White.Shaded(0.7f)).Fill();
        backing.BlocksPointer = false;
        backing.Object.Named("Dimmed").SiblingIndex = 0;
        return tile;
    }
}
