/*
 * Builds the debug screen of the tournament simulation: a heading, a track for the time of day,
 * and one row for each name that DebugTournamentSimulation holds. Row makes a user's labels and
 * calls Strip twice, for weekdays and for weekends, then gathers everything in a FakeUserUIData.
 * Build collects these in the view's DataContainers, in the order of its names. The view is
 * therefore created first, but joins the screen only when its rows are in place.
 */
namespace Zeltrak.Content.Screens.Simulated;

/// <summary>
/// "tournament_sim_debug": four simulated users over three days, a row each with its 24 hours on weekdays and at
/// weekends, the wins it plans in each and the wins it has, and a bar that crosses the track once a simulated day.
/// </summary>
public static class DebugSimulationScene
{
    private const int Hours = FakeUserBlackboard.Hours;
    private const float SlotWidth = 34f;
    private const float SlotHeight = 40f;
    private const float NameWidth = 190f;
    private const float CountsWidth = 130f;
    /// <summary>
    /// Two strips and their margins: the first starts at 8, the second at 8 + 40 + 4 = 52 and ends
    /// at 92, which leaves 12 of the 104 units below it.
    /// </summary>
    private const float RowHeight = 2 * SlotHeight + 24f;
    /// <summary>
    /// With 24 hours this is 190 + 816 + 130 + 32 = 1168 units; a wider slot widens the row 24
    /// times over.
    /// </summary>
    private const float RowWidth = NameWidth + Hours * SlotWidth + CountsWidth + 32f;
    private const float TrackTop = 150f;
    /// <summary>
    /// The track is 24 units high and ends at 174, so the first row starts 22 below it.
    /// </summary>
    private const float FirstRowTop = 196f;

    /// <summary>Simulated minutes per frame: a day passes in some five seconds.</summary>
    private const float MinutesPerFrame = 5f;

    private static readonly TextStyle Tiny = TextStyle.Caption with { Size = 11f };
    private static readonly TextStyle Small = TextStyle.Caption with { Size = 13f };

    public static void Build()
    {
        MenuScene.Standard(painted: true);
        var screen = Ui.Screen("Simulation debug");
        var head = screen.Row(2 * Ui.Gap, Alignment.Left).Sized(1184f, 56f).At(Alignment.Top, 0f, 84f);
        head.Icon("league", 40f).Tinted(Palette.Accent);
        head.Title("SIM_DEBUG_TITLE").Snug();
        head.Spacer();
        head.Caption("SIM_DEBUG_HINT").Snug();

        // The track is as wide as a strip of hours, so an hour takes 34 units on both.
        var track = screen.Box("DayTrack").Sized(Hours * SlotWidth, 24f).At(Alignment.TopLeft, 48f + NameWidth + 8f, TrackTop);
        track.Shape(Plates.Well);
        // The two marks get no shape here; they give the view the places of the track's ends. The
        // end mark is set 2 units back, its own width, so that it stops at the track's edge: 816 -
        // 2 = 814 for 24 hours.
        var start = track.AddChild("Start").Sized(2f, 24f).At(Alignment.Left);
        var end = track.AddChild("End").Sized(2f, 24f).At(Alignment.Left, Hours * SlotWidth - 2f);
        var bar = track.AddChild("Daytime").Sized(6f, 28f).At(Alignment.Left);
        bar.Shape(Plates.Lit(Palette.Primary));

        // At 5 simulated minutes a frame, a day takes 1440 / 5 = 288 frames, so its length in
        // seconds follows the frame rate.
        var view = new DebugTournamentSimulation
        {
            startMark = start,
            endMark = end,
            DaytimeBar = bar,
            MINUTES_PER_FRAME = MinutesPerFrame,
            hardusers = new TriangleCurve(0.25, 0.25, 0.25),
            midusers = new TriangleCurve(0.25, 0.25, 0.25),
            PercentageSimulated = new TriangleCurve(1, 1, 1),
            BotsData = AssetStore.Load<TournamentsBotsData>(TournamentSimulationSetup.BotsPath),
        };
        // The number of rows comes from the view's names, and a row's index is its name's index.
        // Each row starts one row height and one gap below the last.
        view.DataContainers = [.. view.names.Select((_, i) => Row(screen, FirstRowTop + i * (RowHeight + Ui.Gap)))];
        screen.Add(view);
        screen.Add(new NombreAleatorio());
        screen.Add(new generadorvalores());
        screen.Add(new SimulationSceneBack());
    }

    /// <summary>
    /// The labels are made without text; the component added at the end carries them, and the
    /// strips' arrays, to whatever fills them.
    /// </summary>
    private static FakeUserUIData Row(SceneObject screen, float top)
    {
        var row = screen.AddChild("User").Sized(RowWidth, RowHeight).At(Alignment.TopLeft, 48f, top);
        row.Panel(Plates.Tile);
        var who = row.Column(2f, Alignment.Left).Sized(NameWidth - 16f, RowHeight - 16f).At(Alignment.Left, 12f);
        var name = who.Subheading().Sized(NameWidth - 16f, 28f).Aligned(Alignment.Left);
        var vip = who.Caption().Sized(NameWidth - 16f, 22f).Aligned(Alignment.Left);
        var wins = who.Caption().Sized(NameWidth - 16f, 22f).Aligned(Alignment.Left);
        var weekday = Strip(row, "Weekday", 8f);
        var weekend = Strip(row, "Weekend", 8f + SlotHeight + 4f);
        var counts = row.Column(2f, Alignment.Left).Sized(CountsWidth - 16f, RowHeight - 16f).At(Alignment.Right, 12f);
        var easy = counts.Caption().Sized(CountsWidth - 16f, 22f).Aligned(Alignment.Left);
        var medium = counts.Caption().Sized(CountsWidth - 16f, 22f).Aligned(Alignment.Left);
        var hard = counts.Caption().Sized(CountsWidth - 16f, 22f).Aligned(Alignment.Left);
        return row.Add(
            new FakeUserUIData
            {
                LabelName = name,
                VipLevel = vip,
                ScoreText = wins,
                HourImgs = weekday.Slots,
                HourText = weekday.Hours,
                VictoriesText = weekday.Wins,
                HourImgsWeekend = weekend.Slots,
                HourTextWeekend = weekend.Hours,
                VictoriesTextWeekend = weekend.Wins,
                AvailableHourColor = Palette.Good.Shaded(0.7f),
                NotAvailableHourColor = Palette.Panel,
                EasyVictories = easy,
                NormalVictories = medium,
                HardVictories = hard,
            }
        );
    }

    /// <summary>
    /// The three arrays share one index, the hour from 0 to Hours - 1, so slot, hour label and wins
    /// label at the same index belong together.
    /// </summary>
    private static (Image[] Slots, Label[] Hours, Label[] Wins) Strip(SceneObject row, string name, float top)
    {
        var strip = row.AddChild(name).Sized(Hours * SlotWidth, SlotHeight).At(Alignment.TopLeft, NameWidth, top);
        var slots = new Image[Hours];
        var hours = new Label[Hours];
        var wins = new Label[Hours];
        for (var hour = 0; hour < Hours; hour++)
        {
            // A slot is 2 units narrower than its step of 34, which leaves a gap between
            // neighbours; hour 5 starts at 170 and ends at 202.
            var slot = strip.Shape(Plates.Solid).Sized(SlotWidth - 2f, SlotHeight).At(Alignment.Left, hour * SlotWidth);
            slot.Object.Shape(Plates.Frame(Color.White)).Tinted(Color.Black).Named("border");
            // The hour takes units 2 to 18 from the top and the wins 20 to 38, so the two texts do
            // not meet in a slot 40 high.
            hours[hour] = slot.Object.Text(Tiny).Sized(SlotWidth - 2f, 16f).At(Alignment.Top, 0f, 2f);
            wins[hour] = slot.Object.Text(Small).Sized(SlotWidth - 2f, 18f).At(Alignment.Bottom, 0f, 2f);
            slots[hour] = slot;
        }
        return (slots, hours, wins);
    }
}
