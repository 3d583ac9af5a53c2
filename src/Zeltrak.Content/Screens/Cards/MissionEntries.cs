namespace Zeltrak.Content.Screens.Cards;

/// <summary>The entries of the card detail's mission list: a mission that drops the card, and the black market.</summary>
public static class MissionEntries
{
    public static SceneObject Entry(SceneObject parent)
    {
        // SURFACE
        var entry = parent.Panel(Plates.Tile).Sized(CardDetailPanel.EntryWidth, 140f).Named("Mission");
        entry.Body().Fill(12f).Aligned(Alignment.Centre);
        return entry;
    }

    public static void Market(SceneObject parent, CanvasUICardMissionInfo panel)
    {
        // SURFACE
        var entry = parent
            .Panel(Plates.Tile)
            .Sized(CardDetailPanel.EntryWidth, 140f)
            .At(Alignment.Left, 8f, 0f)
            .Named("Black market");
        entry.Icon("market", 48f).Tinted(Palette.Primary).At(Alignment.Top, 0f, 16f);
        entry.Subheading("Black Market").Sized(200f, 32f).At(Alignment.Bottom, 0f, 20f).Aligned(Alignment.Centre);
    }
}
