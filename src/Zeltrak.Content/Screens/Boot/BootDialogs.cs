namespace Zeltrak.Content.Screens.Boot;

/// <summary>The panels that the app-wide manager keeps: the connecting panel, the replace-save question and the save toasts.</summary>
public static class BootDialogs
{
    private const float ReplaceWidth = 880f;
    private const float SummaryWidth = 380f;

    /// <summary>Wide enough for the longest line it says, "not copied to the cloud" in German, at 18 units.</summary>
    private const float ToastWidth = 440f;

    /// <summary>Slim enough to rise under the cards of a full screen, where 56 units stay free at the bottom.</summary>
    private const float ToastHeight = 40f;
    private const float ToastIcon = 24f;

    /// <summary>Lies over the screens and under the dialogs, since questions are asked while it is up.</summary>
    public const int ConnectOrder = SortOrders.Dialog - 50;

    /// <summary>The signal's pictures, from no bar lit to all three, and the seconds that each shows.</summary>
    private const int SignalSteps = 4;
    private const float SignalStep = 0.25f;

    public static SceneObject ConnectPanel()
    {
        var screen = Ui.Screen("CanvasUIConnectPopoup", ConnectOrder);
        // Every press stops here while the game waits, the top bar's too; only the area under the bar is dimmed.
        screen.Box("Blocker").Add(new Image { Color = Color.Clear });
        var area = screen.Box("Area");
        area.Scrim();
        var plate = area.Panel(Plates.Window).Sized(360f, 120f).At(Alignment.Centre).With(new OffContentEdge());
        screen.Add(
            new ConnectingPanelArea
            {
                Area = area.Rect,
                BarHeight = TopBarTemplate.BandHeight,
                Plate = plate.Rect,
            }
        );
        var column = plate.AsColumn(Ui.Gap, 2 * Ui.Gap, Alignment.Centre);
        // The signal's bars climb, one more each step, while the answer is awaited.
        var signal = column.Icon("signal-0", 40f).Tinted(Palette.Accent).Unstretched();
        signal.Object.Add(
            new spriteanimation
            {
                image = signal,
                sprites = [.. Enumerable.Range(0, SignalSteps).Select(step => Ui.IconSprite($"signal-{step}"))],
                animationSpeed = SignalStep,
            }
        );
        var connecting = column.Subheading("CONNECTING");
        screen.Add(new AnimTextPoints { TextToAnim = connecting, PointsTime = 0.4f });
        return screen;
    }

    public static SceneObject ReplaceSave() =>
        Ui.Modal(
            "CanvasUIReplaceSaveDialog",
            dialog =>
            {
                var title = dialog.Heading();
                var text = dialog.Paragraph();
                var sides = dialog.Row(3 * Ui.Gap).Sized(ReplaceWidth - 6 * Ui.Gap, 372f).Named("Sides");
                var (current, currentCaption, currentNewer) = Summary(sides, "Device", "person");
                var (other, otherCaption, otherNewer) = Summary(sides, "Cloud", "cloud");
                var (first, second) = dialog.Answers();
                return new ReplaceSaveDialog
                {
                    Title = title,
                    Content = text,
                    button1 = first,
                    button2 = second,
                    TextBt1 = first.Caption,
                    TextBt2 = second.Caption,
                    current = current,
                    newState = other,
                    CurrentText = currentCaption,
                    NewText = otherCaption,
                    current_mostrecent_obj = currentNewer,
                    new_mostrecent_obj = otherNewer,
                }.Answered();
            },
            ReplaceWidth
        );

    private static (GameStateUI State, Label Caption, SceneObject Newer) Summary(SceneObject sides, string name, string icon)
    {
        var panel = sides.Panel(Plates.Well).Sized(SummaryWidth, 372f).Named(name);
        var column = panel.Column(4f).Fill(2 * Ui.Gap, 2 * Ui.Gap, 2 * Ui.Gap, 2 * Ui.Gap);
        var head = column.Row(Ui.Gap).Sized(SummaryWidth - 4 * Ui.Gap, 32f);
        head.Icon(icon, 28f).Tinted(Palette.Accent);
        var caption = head.Subheading().Aligned(Alignment.Left).Grow();
        var newer = head.Tag(Palette.Good, "MOST RECENT").Holder;
        var state = GameState(column, SummaryWidth - 4 * Ui.Gap, panel);
        return (state, caption, newer);
    }

    /// <summary>One saved game's figures, in a column; the summary lives on <paramref name="holder"/>, which it shows and hides.</summary>
    public static GameStateUI GameState(SceneObject column, float width, SceneObject holder)
    {
        Label Figure(string key, string icon) => column.Stat(key, icon).Tinted(Palette.Text);
        var state = new GameStateUI
        {
            RankText = Figure("SAVE_RANK_POINTS", "rank"),
            VIPText = Figure("SAVE_VIP_POINTS", "vip"),
            MoneyText = Figure("SAVE_CASH", "cash"),
            CupText = Figure("SAVE_CUPS", "cups"),
            GoldText = Figure("SAVE_GOLD", "gold"),
            EnergyText = Figure("SAVE_ENERGY", "energy"),
            TicketsText = Figure("SAVE_TICKETS", "ticket"),
            CombatLevelText = Figure("SAVE_COMBAT_LEVEL", "skills"),
            TextDate = column.Caption().Tinted(Palette.Quiet).Sized(width, 24f).Aligned(Alignment.Left),
        };
        foreach (
            var label in new[]
            {
                state.RankText,
                state.VIPText,
                state.MoneyText,
                state.CupText,
                state.GoldText,
                state.EnergyText,
                state.TicketsText,
                state.CombatLevelText,
            }
        )
            label.Text = "--";
        return holder.Add(state);
    }

    public static SceneObject SaveToast(bool local)
    {
        var screen = Ui.Screen(local ? "CanvasUISaveNotificationLocal" : "CanvasUISaveNotification", SortOrders.Toast);
        screen.Require<Canvas>().TakesPointer = false;
        // Each rises into a slot of its own at the bottom right, the cloud one's above the device's, out of the slot's lower
        // edge, fading in as it comes and out as it goes, so that it never seems to slip behind what lies along that edge (the
        // top of a dialog opened under it). While a screen below shows a text or a control there (the loading label, the play button, a card), the two
        // stand in the same order at the top, under the top bar, where the menus keep a band free; where that is taken too,
        // the slot moves to the free place nearest.
        var above = local ? 0f : ToastHeight + Ui.Gap;
        KeepsClear place;
        var slot = screen
            .Box("Slot")
            .Sized(ToastWidth, ToastHeight)
            .At(Alignment.BottomRight, 2 * Ui.Gap, 2 * Ui.Gap + above)
            .With(new UiMask())
            .With(
                place = new KeepsClear
                {
                    Margin = Ui.Gap,
                    OffDialogs = true,
                    Places =
                    [
                        (Alignment.BottomRight, new Vector2(-2 * Ui.Gap, 2 * Ui.Gap + above)),
                        (Alignment.Top, new Vector2(0f, above - TopBarTemplate.BandHeight - 3 * Ui.Gap - ToastHeight)),
                    ],
                }
            );
        var root = slot.Panel(Plates.Glass);
        root.Named("Root");
        root.Rect.AnchoredPosition = new Vector2(0f, -ToastHeight);
        var row = root.AsRow(2 * Ui.Gap, 2 * Ui.Gap, Alignment.Left);
        var spinner = row.Spinner(ToastIcon);
        var success = row.Icon("check", ToastIcon).Tinted(Palette.Good);
        var error = row.Icon("warning", ToastIcon).Tinted(Palette.Danger);
        // The panel is as wide as what it says, up to its full width, whose text room its words shrink to fit.
        var besideText = 6 * Ui.Gap + ToastIcon;
        var syncing = row.Subheading("Saving").Aligned(Alignment.Left).Snug();
        var result = row.Subheading().Aligned(Alignment.Left).Snug();
        syncing.MaxWidth = result.MaxWidth = ToastWidth - besideText;
        return screen.With(
            new SyncingNotification
            {
                Root = root,
                Spot = place,
                Fade = root.Group(),
                SyncingText = syncing,
                SyncImg = spinner,
                ResultText = result,
                SuccessImg = success,
                ErrorImg = error,
                Local = local,
                LocalYUp = ToastHeight,
                RoomBesideText = besideText,
                WidestWidth = ToastWidth,
                // Over a fight, with no top bar, the two stand at the top edge, in the same order.
                FightPlaces = [(Alignment.Top, new Vector2(0f, above - 3 * Ui.Gap - ToastHeight))],
                // The two rise together after a save that also reaches the cloud, so each says which copy it tells of: the
                // game on this device, or the progress and the cards in the cloud.
                Files = local ? ["misdatos.dat"] : ["misdatos.dat", "miscartas.dat"],
                Alias = local ? ["SavedGame"] : ["Progress", "Cards"],
            }
        );
    }
}
