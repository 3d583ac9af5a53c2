namespace Zeltrak.Content.Screens.Shop;

/// <summary>The gamble's entry for the main menu: a button that opens the start panel with its free or paid play and countdown.</summary>
public static class GambleEntry
{
    public static GamblingMainMenuUI Build(SceneObject parent)
    {
        var root = parent.Box("Gamble").Sized(168f, 120f);
        var group = root.Group();
        var open = root.TileButton("DAILY SHOOTING", "gamble", 168f, 120f);
        // The countdown to the next free play stands on the tile, under its name: below the tile it met the buttons under it.
        open.Dress.FindDeep("Icon")!.Fill(Ui.Gap, 10f, Ui.Gap, 54f);
        open.Caption.Along(Alignment.Bottom, 30f, 20f, Ui.Gap);
        var timer = open.Dress.Caption().Along(Alignment.Bottom, 20f, 6f, Ui.Gap).Aligned(Alignment.Centre).Tinted(Palette.Quiet);
        // The start panel covers the whole window, wherever the entry itself stands.
        var screen = Ui.Screen("GambleStart", SortOrders.Popup);
        screen.Scrim();
        var window = screen.Window(520f, 340f);
        window.Header("DAILY SHOOTING");
        window.Paragraph("GAMBLE_EXPLAIN").Fill(32f, 72f, 32f, 120f);
        var free = window.PrimaryButton("PLAY FREE", "target").Sized(240f, 56f).At(Alignment.Bottom, 0f, 32f);
        var pay = window.PriceButton("gold").Sized(240f, 56f).At(Alignment.Bottom, 0f, 32f);
        // Over the pay button, while the free play is still to come.
        var freeIn = window
            .Caption()
            .Sized(456f, 24f)
            .At(Alignment.Bottom, 0f, 96f)
            .Aligned(Alignment.Centre)
            .Tinted(Palette.Quiet);
        freeIn.Object.Active = false;
        var entry = root.Add(
            new GamblingMainMenuUI
            {
                RootCanvas = group,
                panel_startChallenge = screen,
                btn_free = free.Object,
                btn_payGold = pay.Object,
                gold_prize = pay.Caption,
                timertext = timer,
                panel_timertext = freeIn,
            }
        );
        open.Does(entry.Open_PanelChallenge);
        free.Does(entry.Start_Challenge);
        pay.Does(entry.PayForPlay);
        window.CloseButton().Does(entry.Close_Challenge);
        screen.Active = false;
        return entry;
    }
}
