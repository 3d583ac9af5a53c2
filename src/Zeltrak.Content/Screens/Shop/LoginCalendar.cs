/*
 * Builds the login bonus popup and returns its root, which is left active. Build lays out the
 * window and attaches one DailyBonusUI, then has Cell make the days from left to right and hands
 * them to that panel as its items. Cell makes the parts for a day's possible states up front, with
 * those for claimed, later, tomorrow and claim hidden, and gives them to a DailyBonusUIItem. Which
 * of them show is not decided here.
 */
namespace Zeltrak.Content.Screens.Shop;

/// <summary>The login calendar: five regular days and the final prize, each in a cell, with today's claim button.</summary>
public static class LoginCalendar
{
    /// <summary>Five regular days and the final one.</summary>
    public const int Cells = 6;

    private const float CellWidth = 160f;
    /// <summary>
    /// The window's height is fixed, unlike its width: 380 less the row's insets of 112 and 32
    /// leaves 236, so a cell taller than that outgrows the row.
    /// </summary>
    private const float CellHeight = 220f;

    public static SceneObject Build()
    {
        var screen = Ui.Screen("LoginBonus", SortOrders.Popup);
        screen.Scrim();
        // Six cells need five gaps between them. The sixth gap and the 56 cover the row's side
        // insets of 24 each, with a gap and 8 to spare.
        var window = screen.Window(Cells * (CellWidth + Ui.Gap) + 56f, 380f);
        window.Header("DAILY BONUS");
        window.Caption("DB_COME_BACK").Sized(900f, 28f).At(Alignment.Top, 0f, 64f).Tinted(Palette.Quiet);
        var row = window.Row(Ui.Gap).Fill(24f, 112f, 24f, 32f);
        // Made before the cells, because each one wires its claim button to this panel.
        var panel = screen.Add(new DailyBonusUI { DestroyOnClose = true });
        // A cell's index is its day counted from zero, so index 5 is the final prize and is named
        // Day6.
        panel.items = [.. Enumerable.Range(0, Cells).Select(day => Cell(row, panel, day, day == Cells - 1))];
        window.CloseButton().Does(panel.Close);
        return screen;
    }

    private static DailyBonusUIItem Cell(SceneObject row, DailyBonusUI panel, int day, bool isFinal)
    {
        var cell = row.Panel(isFinal ? Plates.Lit(Palette.Primary) : Plates.Tile)
            .Sized(CellWidth, CellHeight)
            .Named($"Day{day + 1}");
        var label = cell.Overline().Sized(CellWidth, 28f).At(Alignment.Top, 0f, 12f);
        var pictures = isFinal
            ? [new RewardElement { id = 0, Control = cell.Art().Sized(120f, 120f).At(Alignment.Centre, 0f, 8f).Object }]
            : Pictures(cell);
        if (isFinal)
            pictures[0].Control!.Require<Image>().Texture = CratePictures.Of("epic", 160);
        // Takes the same spot as a regular day's currency pictures, so it starts hidden like them;
        // it is handed over as Default, with no id set.
        var gift = cell.Icon("gift", 64f).At(Alignment.Centre, 0f, 12f).Object;
        gift.Active = false;
        // The last day's crate takes two lines where its name is long ("ЭПИЧЕСКИЙ ЯЩИК").
        var quantity = cell.Subheading()
            .Sized(CellWidth - 16f, isFinal ? 56f : 32f)
            .At(Alignment.Bottom, 0f, isFinal ? 44f : 56f);
        var claimed = cell.Panel(Plates.Glass).Named("Claimed");
        claimed.Icon("check", 56f).Tinted(Palette.Good).At(Alignment.Centre);
        claimed.Active = false;
        var cover = cell.Panel(Plates.Well).Named("Later");
        cover.Icon("lock", 36f).Tinted(Palette.Quiet).At(Alignment.Centre);
        cover.Active = false;
        var tomorrow = cell.Caption("TOMORROW").Sized(CellWidth - 16f, 28f).At(Alignment.Bottom, 0f, 12f).Tinted(Palette.Accent);
        tomorrow.Object.Active = false;
        // Shares the cell's foot with the TOMORROW caption, so both start hidden. No day is bound
        // to the click: all six buttons call the same Collect.
        var claim = cell.PrimaryButton("CLAIM").Sized(CellWidth - 24f, 44f).At(Alignment.Bottom, 0f, 8f).Does(panel.Collect);
        claim.Object.Active = false;
        var item = cell.Add(
            new DailyBonusUIItem
            {
                DayLabel = label,
                QuantityLabel = quantity,
                ClaimedSign = claimed,
                ClaimBt = claim,
                NextDayPanel = tomorrow.Object,
                HideContentObj = cover,
                VisualRewards = pictures,
                Default = new RewardElement { Control = gift },
            }
        );
        return item;
    }

    /// <summary>One picture for each currency that a day can give; the cell shows the one of its first card.</summary>
    private static RewardElement[] Pictures(SceneObject cell) =>
        [
            .. Icons.Select(pair =>
            {
                // The pictures lie on top of each other, so more than one active at a time would
                // overlap.
                var icon = cell.Icon(pair.Icon, 64f).At(Alignment.Centre, 0f, 12f).Object;
                icon.Active = false;
                return new RewardElement { id = (int)pair.Rarity, Control = icon };
            }),
        ];

    /// <summary>
    /// Each entry adds a hidden picture to all five regular cells, with the rarity's number as its
    /// id; a currency missing here has no picture of its own.
    /// </summary>
    private static readonly (DataCard._tiposrareza Rarity, string Icon)[] Icons =
    [
        (DataCard._tiposrareza.money, "cash"),
        (DataCard._tiposrareza.gold, "gold"),
        (DataCard._tiposrareza.energy, "energy"),
        (DataCard._tiposrareza.tickets, "ticket"),
        (DataCard._tiposrareza.eventtickets, "event-ticket"),
        (DataCard._tiposrareza.cups, "cups"),
    ];
}
