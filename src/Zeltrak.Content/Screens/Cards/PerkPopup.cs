/*
 * Builds the perks window with a single perk entry, which serves as the template for the list.
 * Build creates the CanvasUIMenuPerk first, since the close button binds to it, then fills in its
 * template and adds it to the screen. Entry does the same for one perk: it lays out the parts and
 * stores each in a CanvasUIMenuPerk_item, which also takes the press.
 */
namespace Zeltrak.Content.Screens.Cards;

/// <summary>"GarrovarPrefabs/CanvasUIPerks": every perk with its charge, the charge it needs, and who can use it.</summary>
public static class PerkPopup
{
    public const float EntryWidth = 216f;
    private const float EntryHeight = 492f;

    public static SceneObject Build()
    {
        // Over the briefing and the top bar's perk strip that opens it.
        var root = Ui.Screen("CanvasUIPerks", SortOrders.Popup + 10);
        root.Scrim();
        // The step from one entry to the next is 216 + 16 = 232 units, so a change of EntryWidth
        // moves the spacing with it.
        var list = new CanvasUIMenuPerk { distancebet = EntryWidth + 16f };
        var window = root.Panel(Plates.Window).Sized(1200f, EntryHeight + 100f).At(Alignment.Centre, 0f, -24f).Named("Perks");
        window.Header("PERKS");
        window.CloseButton().Does(list.PressBackButton);
        // The insets leave 1200 - 48 = 1152 by 592 - 96 = 496 units. Five entries take 4 * 232 +
        // 216 = 1144 across and 492 down, so there is little room to widen or heighten an entry.
        var row = window.Box("Entries").Fill(24f, 72f, 24f, 24f);
        list.template_perks = Entry(row);
        root.Add(list);
        return root;
    }

    private static SceneObject Entry(SceneObject row)
    {
        var root = row.AddChild("Perk").Sized(EntryWidth, EntryHeight).At(Alignment.TopLeft);
        var item = new CanvasUIMenuPerk_item();
        var button = root.BlankButton(ButtonLook.Tile).Fill().Named("Perk").Does(item.PressBtn);
        var face = button.Dress;
        item.imagebg = face.Art().Sized(96f, 96f).At(Alignment.Top, 0f, 14f);
        // Two lines of name and four of caption, for the longest name and description in any language.
        item.title = face.Subheading().Sized(EntryWidth - 16f, 50f).At(Alignment.Top, 0f, 114f).Aligned(Alignment.Centre);
        item.title.LineSpacing = 0.9f;
        item.description = face.Caption().Sized(EntryWidth - 24f, 88f).At(Alignment.Top, 0f, 166f).Aligned(Alignment.Centre);
        item.description.FitsHeight = false;
        var charge = face.Row(4f).Sized(EntryWidth - 24f, 28f).At(Alignment.Top, 0f, 258f);
        item.battery1 = charge.Icon("bolt", 22f);
        item.chargelevel = charge.Overline("CHARGE").Snug();
        charge.Spacer();
        item.valor = charge.Number().Snug();
        item.battery2 = charge.Icon("bolt", 22f);
        item.barra = face.Bar(Palette.Good, EntryWidth - 24f, 16f);
        var bar = item.barra.Holder.At(Alignment.Top, 0f, 292f);
        // Two empty marks give the positions of the bar's ends. The line starts at the left end
        // and is 10 units taller than the bar, so that it shows against the fill.
        item.refMin = bar.AddChild("Min").Sized(2f, 2f).At(Alignment.Left);
        item.refMax = bar.AddChild("Max").Sized(2f, 2f).At(Alignment.Right);
        item.LineMin_image = bar.Shape().Tinted(Palette.Text).Sized(4f, 26f).At(Alignment.Left);
        item.LineMin = item.LineMin_image.Object;
        // Both tags stand in the same corner and start hidden; whatever sets the perk's state must
        // show one set at a time.
        item.obj_oks = [face.Tag(Palette.Good, "READY").Holder.At(Alignment.TopRight, 8f, 8f).Hidden()];
        item.obj_NOoks = [face.Tag(Palette.Danger, "CHARGING").Holder.At(Alignment.TopRight, 8f, 8f).Hidden()];
        item.consejotitle = face.Overline("TIP")
            .Sized(EntryWidth - 24f, 22f)
            .At(Alignment.Top, 0f, 320f)
            .Aligned(Alignment.Left)
            .Object;
        // Three lines: "Atteignez au moins 100 % pour l'activer" takes them at full size.
        item.consejo = face.Caption().Sized(EntryWidth - 24f, 64f).At(Alignment.Top, 0f, 342f).Aligned(Alignment.TopLeft);
        item.consejo.FitsHeight = false;
        // This text begins 492 - 10 - 56 = 426 units down, and the tip above ends at 342 + 64 =
        // 406, so 20 units remain between them.
        item.characteravailablestext = face.Caption()
            .Sized(EntryWidth - 24f, 56f)
            .At(Alignment.Bottom, 0f, 10f)
            .Aligned(Alignment.TopLeft);
        item.characteravailablestext.FitsHeight = false;
        root.Add(item);
        return root;
    }
}
