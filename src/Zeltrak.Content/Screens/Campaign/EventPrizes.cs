namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The panels that show a timed event's final prizes: one for the events scene, one that the main menu opens.</summary>
public static class EventPrizes
{
    /// <summary>Wide enough that a card's name and count read at the size of a caption: three stand in the row.</summary>
    private const float CardWidth = 144f;

    public static string ScenePanelPath(string eventKey) => $"GarrovarPrefabs/Events/{eventKey}_prizes";

    public static string MenuPanelPath(string eventKey) => $"GarrovarPrefabs/Events/{eventKey}_menuprizes";

    /// <summary>The events of "Data/events_list" that have prize panels.</summary>
    private static readonly string[] EventKeys = ["EventZombie01", "EventDesert01"];

    public static void Register()
    {
        foreach (var key in EventKeys)
        {
            Template.Register(ScenePanelPath(key), () => Row(EventOf(key)));
            Template.Register(MenuPanelPath(key), () => MenuPanel(EventOf(key)));
        }
    }

    private static DataEvent EventOf(string key) =>
        AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events.First(candidate => candidate.EventKey == key);

    /// <summary>The prizes side by side, each a card with its count.</summary>
    private static SceneObject Row(DataEvent shown)
    {
        var row = new SceneObject("Prizes").Sized(520f, 220f).AsRow(16f, 0f, Alignment.Centre);
        foreach (var prize in shown.eventRewards)
        {
            var card = row.Card(prize.card.rareza, CardWidth);
            if (prize.card.categoria == DataCard._categoria.carta_otras)
                card.Name.Text = $"{prize.valor}";
            else
            {
                // The name is set in capitals; the count under it keeps the small "x" that every count has.
                card.Name.Text = LoadLanguage.gettext(prize.card.name);
                card.Footer.Text(TextStyle.Number with { Size = TextStyle.Caption.Size }).Fill().Aligned(Alignment.Centre).Text =
                    $"x{prize.valor}";
            }
            if (prize.card.minicard_jpg_texture_delayed.Load() is { } picture)
                card.Art.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
            else if (AssetStore.Find<Sprite>($"art/icons/{CurrencyIcon(prize.card.rareza)}") is { } icon)
                card.Emblem.Sprite = icon;
        }
        return row;
    }

    private static SceneObject MenuPanel(DataEvent shown)
    {
        var screen = Ui.Screen("EventPrizes", SortOrders.Popup);
        screen.Scrim();
        var window = screen.Window(600f, 436f).At(Alignment.Centre);
        window.Header("FINAL PRIZE");
        var panel = screen.Add(new canvasui_event_showrewards());
        panel.openin_text = window.Subheading().Along(Alignment.Top, 32f, 64f, 24f).Aligned(Alignment.Centre);
        var prizes = Row(shown);
        prizes.SetParent(window, keepWorldPose: false);
        prizes.At(Alignment.Centre, 0f, -20f);
        HowItIsWon(window);
        window.CloseButton().Does(panel.PressBackButton);
        return screen;
    }

    /// <summary>Room at a prize window's foot for the line that says how the prize is won: three lines in the longest languages.</summary>
    internal const float HowItIsWonHeight = 72f;

    /// <summary>The line at the foot of a prize window that says what earns the prize, and what the player gets without it.</summary>
    internal static Label HowItIsWon(SceneObject window) =>
        window.Caption("EVENT_FINAL_PRIZE_HOW").Along(Alignment.Bottom, HowItIsWonHeight, 16f, 24f).Aligned(Alignment.Centre);

    private static string CurrencyIcon(DataCard._tiposrareza rarity) =>
        rarity switch
        {
            DataCard._tiposrareza.money => "cash",
            DataCard._tiposrareza.gold => "gold",
            DataCard._tiposrareza.energy => "energy",
            DataCard._tiposrareza.eventtickets => "event-ticket",
            _ => "gift",
        };
}
