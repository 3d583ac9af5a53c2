/*
 * Builds pressable mission tiles. Both public methods go through Build, which lays out the button,
 * hands its label, background and marks to a canvasui_scrollmisiondetail and adds that component
 * to the tile's root. Entry gives back only the scene object, while Market places its tile and
 * stores the component in the panel. The label gets no text here.
 */
namespace Zeltrak.Content.Screens.Cards;

/// <summary>The entries of the card detail's mission list: a mission that drops the card, and the black market.</summary>
public static class MissionEntries
{
    private const float Height = 140f;

    public static SceneObject Entry(SceneObject parent) => Build(parent, "Mission", "campaign", isShop: false).Object;

    public static void Market(SceneObject parent, CanvasUICardMissionInfo panel)
    {
        var entry = Build(parent, "Black market", "market", isShop: true);
        entry.Object.At(Alignment.Left, 8f, 0f);
        panel.blackmarket_detail = entry;
    }

    private static canvasui_scrollmisiondetail Build(SceneObject parent, string name, string icon, bool isShop)
    {
        var root = parent.AddChild(name).Sized(CardDetailPanel.EntryWidth, Height);
        var button = root.BlankButton(ButtonLook.Tile).Fill().Named(name);
        var face = button.Dress;
        var background = face.Shape(Plates.Tile);
        var label = face.Body()
            .Sized(CardDetailPanel.EntryWidth - 24f, 72f)
            .At(Alignment.Bottom, 0f, 10f)
            .Aligned(Alignment.BottomLeft);
        label.FitsHeight = false;
        var entry = new canvasui_scrollmisiondetail { mission_name = label, isShop = isShop };
        button.Does(entry.PressMission);
        entry.bgimage = background;
        face.Icon(icon, 40f).Tinted(isShop ? Palette.Primary : Palette.Accent).At(Alignment.TopLeft, 12f, 12f);
        // Lock and arrows share the same 32-unit place at the top right, so the lock starts
        // hidden; code that shows it must hide the arrows, or they overlap.
        entry.locked_icon = face.Icon("lock", 32f).Tinted(Palette.Danger).At(Alignment.TopRight, 12f, 12f).Hidden().Object;
        entry.arrows = face.Icon("right", 32f).Tinted(Palette.Accent).At(Alignment.TopRight, 12f, 12f).Object;
        root.Add(entry);
        return entry;
    }
}
