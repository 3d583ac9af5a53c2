/*
 * Builds the two result screens of a tournament match and wires each to the component that runs
 * it. Both start from a popup screen with a free cursor, lay the dimmer and then a window over it,
 * and assemble the window from shared helpers: Outcome for the banners, Side for a fighter's panel
 * and Figure for a number tile. The helpers return the parts that change later, and these go into
 * the component's fields. What depends on the result is built inactive, so a new screen names no
 * winner. The buttons are wired last, because their handlers are methods of that component.
 */
namespace Zeltrak.Content.Screens.Tournament;

/// <summary>The screens over a tournament mission once it has ended: one for each way of meeting an opponent.</summary>
public static class MatchResultScreens
{
    /// <summary>
    /// Two sides of 380, each set in by 32, take 824 of the 920 wide match-making window and leave
    /// 96 between them for the "VS".
    /// </summary>
    private const float SideWidth = 380f;
    /// <summary>
    /// At 0.94 the cover lets 6 percent of the picture behind it through.
    /// </summary>
    private const float DimmerAlpha = 0.94f;

    /// <summary>Both scores revealed in turn, the winner named, and the way back.</summary>
    public static SceneObject MatchMaking()
    {
        var screen = Ui.Screen("CanvasUIRecompensaMatchMaking", SortOrders.Popup).With(new FreeCursor());
        // Added before the window, so that it covers the mission and not the result.
        Dimmer(screen);
        var window = screen.Window(920f, 540f);
        window.Header("TOURNAMENT_MATCH_RESULT");
        var you = Side(window, Alignment.Left, Palette.Accent);
        var them = Side(window, Alignment.Right, Palette.Danger);
        var versus = window
            .Text(TextStyle.Title)
            .Showing("VS")
            .Sized(120f, 64f)
            .At(Alignment.Centre, 0f, 20f)
            .Tinted(Palette.Primary);
        versus.Object.Named("Versus");

        // Both banners lie on the same spot and start inactive, so only one should be shown at a
        // time.
        var youWin = Outcome(window, "TOURNAMENT_YOU_WIN", Palette.Good, "crown");
        var enemyWin = Outcome(window, "TOURNAMENT_YOU_LOSE", Palette.Danger, "skull");
        var next = window.PrimaryButton("CONTINUE", "right").Sized(300f, 60f).At(Alignment.Bottom, 0f, 24f).Named("Continue");
        // Each side hands over its waiting and its result object separately, so that one score can
        // be revealed while the other still counts.
        var result = screen.Add(
            new canvasuirecompensaMatchMaking
            {
                waitYou = you.Waiting,
                waitEnemy = them.Waiting,
                resultYou = you.Result,
                resultEnemy = them.Result,
                YourName = you.Name,
                YourPoints = you.Points,
                EnemyName = them.Name,
                EnemyPoints = them.Points,
                YourCountry = you.Flag,
                EnemyCountry = them.Flag,
                YouWin = youWin,
                EnemyWin = enemyWin,
                button_contniue = next.Object,
            }
        );
        next.Does(result.CloseRecompensaUI);
        return screen;
    }

    /// <summary>The mission stops behind the result, so little of it shows: a dark cover over the whole screen.</summary>
    private static void Dimmer(SceneObject screen)
    {
        screen.Box("Dimmer").Add(new Image { Color = Palette.Backdrop.WithAlpha(DimmerAlpha) });
    }

    /// <summary>
    /// The parts of one side that the result component fills or switches. Waiting and Result share
    /// the same place in the panel: Side leaves the first active and the second inactive, and a
    /// reveal has to swap them.
    /// </summary>
    private sealed record Fighter(Label Name, Image Flag, SceneObject Waiting, SceneObject Result, Label Points);

    /// <summary>
    /// Builds one fighter's panel; the colour goes to its plate, the glow and the points alike. Any
    /// side other than Left is named "Opponent".
    /// </summary>
    private static Fighter Side(SceneObject window, Alignment side, Color colour)
    {
        var panel = window
            .Panel(Plates.Lit(colour))
            .Sized(SideWidth, 300f)
            .At(side, 32f, 40f)
            .Named(side == Alignment.Left ? "You" : "Opponent");
        var flag = panel.Art().Sized(48f, 32f).At(Alignment.TopLeft, 20f, 20f).Named("Flag");
        // Centred in the 380 wide panel, a name of 236 starts at 72, just clear of the flag, which
        // ends at 20 + 48 = 68.
        var name = panel.Heading().Sized(236f, 40f).At(Alignment.Top, 0f, 16f);
        var waiting = panel.Box("Waiting").Sized(200f, 160f).At(Alignment.Centre, 0f, -24f);
        waiting.Spinner(72f).At(Alignment.Centre, 0f, 20f);
        waiting.Caption("TOURNAMENT_COUNTING").Sized(200f, 28f).At(Alignment.Bottom).Tinted(Palette.Quiet);
        var result = panel.Box("Result").Sized(260f, 180f).At(Alignment.Centre, 0f, -24f);
        result.Glow(colour, 240f);
        // The with expression copies the Title style and changes only the copy's size, so other
        // texts in that style, such as the "VS", keep theirs.
        var points = result
            .Text(TextStyle.Title with { Size = 72f })
            .Sized(260f, 100f)
            .At(Alignment.Centre, 0f, 16f)
            .Tinted(colour);
        result.Overline("TOURNAMENT_POINTS").Sized(200f, 28f).At(Alignment.Bottom, 0f, 8f);
        result.PopsIn(0f, 0.6f);
        // Off from the start, so the panel opens on its spinner and caption.
        result.Active = false;
        return new Fighter(name, flag, waiting, result, points);
    }

    /// <summary>
    /// Builds one inactive banner; the key serves both as its text and as the object's name, which
    /// tells the banners of a window apart.
    /// </summary>
    private static SceneObject Outcome(SceneObject window, string key, Color colour, string icon)
    {
        // This default place suits the match-making window: the Continue button there reaches 24 +
        // 60 = 84 from the foot, 16 short of the banner.
        var banner = window.Box("Outcome").Sized(520f, 56f).At(Alignment.Bottom, 0f, 100f).Named(key);
        banner.Shape(Plates.Lit(colour)).Fill();
        var row = banner.Row(Ui.Gap).Fill();
        row.Icon(icon, 36f).Tinted(colour);
        row.Heading(key).Sized(420f, 48f).Tinted(colour);
        banner.PopsIn(0f, 0.5f);
        banner.Active = false;
        return banner;
    }

    /// <summary>The outcome, the completion and its points, the crowns booked and the crate bar.</summary>
    public static SceneObject ThreeOpponents()
    {
        var screen = Ui.Screen("CanvasUIRecompensaTournament", SortOrders.Popup).With(new FreeCursor());
        Dimmer(screen);
        var window = screen.Window(820f, 580f);
        window.Header("TOURNAMENT_MATCH_RESULT");
        var win = Outcome(window, "TOURNAMENT_YOU_WIN", Palette.Good, "crown");
        var lose = Outcome(window, "TOURNAMENT_YOU_LOSE", Palette.Danger, "skull");
        var timeOut = Outcome(window, "TOURNAMENT_TIME_OUT", Palette.Danger, "timer");
        // Moves the banners from the foot, where Outcome puts them, to the top: they run from 72
        // to 128, and the figures start at 148. As before, all of them share one spot.
        foreach (var banner in new[] { win, lose, timeOut })
            banner.At(Alignment.Top, 0f, 72f);

        // Three tiles of 236 take 708 of the 760, which leaves 52 for the two gaps. The row ends
        // at 298, above the crate panel at 316.
        var figures = window.Row(3 * Ui.Gap).Sized(760f, 150f).At(Alignment.Top, 0f, 148f);
        var progress = Figure(figures, "TOURNAMENT_COMPLETED", "target");
        var points = Figure(figures, "TOURNAMENT_MATCH_POINTS", "star");
        var total = Figure(figures, "TOURNAMENT_TOTAL_POINTS", "tournament");

        var crates = window.Panel(Plates.Well).Sized(760f, 140f).At(Alignment.Top, 0f, 316f).Named("Crates");
        crates.Art("icons/crate-tournament").Sized(96f, 96f).At(Alignment.Left, 20f);
        // The crowns, the bar and the caption under it all start at 140, 24 clear of the crate
        // picture, which ends at 20 + 96 = 116.
        var wonRow = crates.Row(Ui.Gap).Sized(300f, 40f).At(Alignment.TopLeft, 140f, 16f);
        wonRow.Icon("crown", 32f).Tinted(Palette.Primary);
        var crowns = wonRow.Text(TextStyle.Heading).Snug().Tinted(Palette.Primary);
        wonRow.Caption("TOURNAMENT_CROWNS_WON").Sized(200f, 28f).Aligned(Alignment.Left);
        // A bar of 440 from 140 ends at 580, short of the new-crate mark, which starts at 760 - 16
        // - 150 = 594. Widening either one makes them meet.
        var bar = crates.Bar(Palette.Primary, 440f, 20f);
        bar.Holder.At(Alignment.TopLeft, 140f, 68f);
        var next = crates.Caption().Sized(440f, 28f).At(Alignment.TopLeft, 140f, 96f).Aligned(Alignment.Left);
        // Lies over the picture's upper right corner, from 92 to 132 across, and is added after it
        // so that it stays on top.
        var pending = crates.Text(TextStyle.Heading).Sized(40f, 40f).At(Alignment.TopLeft, 92f, 8f).Tinted(Palette.Danger);
        pending.Object.Named("PendingCrates");
        var newCrate = crates.Box("NewCrate").Sized(150f, 40f).At(Alignment.Right, 16f);
        newCrate.Shape(Plates.Lit(Palette.Primary)).Fill();
        newCrate.Subheading("TOURNAMENT_NEW_CRATE").Fill().Tinted(Palette.Primary);
        newCrate.PopsIn(0f, 0.4f);
        newCrate.Active = false;

        var buttons = window.Row(2 * Ui.Gap).Sized(620f, 60f).At(Alignment.Bottom, 0f, 24f);
        var market = buttons.SecondaryButton("HUB_CRATES", "market").Sized(260f, 56f);
        // In this method next is the caption under the crate bar, and next2 is the Continue
        // button; both are handed on below, to different uses.
        var next2 = buttons.PrimaryButton("CONTINUE", "right").Sized(300f, 60f).Named("Continue");
        // Besides the parts, the component takes two settings here, base_points and
        // duration_progress; the new-crate mark goes in as a list, which can hold more objects.
        var result = screen.Add(
            new CanvasUIRecompensaTournament
            {
                youwin_obj = win,
                youlose_obj = lose,
                timeout_obj = timeOut,
                progressText = progress,
                winpointsText = points,
                totalpointsText = total,
                CrownsWon = crowns,
                barrafill = bar,
                NextChest = next,
                actualTier = pending,
                showObjectOnUpgrade = [newCrate],
                btn_blackmarket = market.Object,
                base_points = 500,
                duration_progress = 1f,
            }
        );
        market.Does(result.OpenMarket);
        next2.Does(result.CloseRecompensaUI);
        return screen;
    }

    /// <summary>
    /// Builds one tile with its icon, value and caption, and returns only the value's label. The
    /// label has no text yet; the component that receives it has to fill it.
    /// </summary>
    private static Label Figure(SceneObject row, string key, string icon)
    {
        var tile = row.Panel(Plates.Tile).Sized(236f, 150f).Named(key);
        tile.Icon(icon, 36f).Tinted(Palette.Accent).At(Alignment.Top, 0f, 16f);
        var value = tile.Text(TextStyle.Title).Sized(210f, 56f).At(Alignment.Top, 0f, 56f);
        tile.Overline(key).Sized(210f, 24f).At(Alignment.Bottom, 0f, 12f);
        return value;
    }
}
