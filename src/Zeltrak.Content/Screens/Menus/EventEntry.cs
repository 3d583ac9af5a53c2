namespace Zeltrak.Content.Screens.Menus;

/// <summary>Dresses the hub's events tile with the chosen event: its picture, its name and its time line.</summary>
public static class EventEntry
{
    public static Button Dress(Button tile, MainMenuController hub)
    {
        var dress = tile.Dress;
        // The event's name goes above the icon and its time line below, so the icon makes room.
        dress.Find("Icon")?.Fill(Ui.Gap, 28f, Ui.Gap, 56f);
        var picture = dress.Art().Fill(4f, 4f, 4f, 38f);
        picture.Alpha = 0.55f;
        picture.Enabled = false;
        picture.Object.SiblingIndex = 0;
        hub.event_image = picture;
        hub.event_name_text = dress
            .Text(TextStyle.Overline with { Size = 15f })
            .Along(Alignment.Top, 20f, 6f, Ui.Gap)
            .Aligned(Alignment.Centre);
        hub.event_time_text = dress.Caption().Along(Alignment.Bottom, 20f, 34f, Ui.Gap / 2).Aligned(Alignment.Centre);
        hub.event_canvasgroup = tile.Object.Group();
        return tile;
    }
}
