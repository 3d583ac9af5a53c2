/*
 * Displays one simulated participant in the debug view. Populate ties the row to an entry, colours
 * its hours by the user's time zone and writes its labels and counts. From then on OnFrame watches
 * the plan's last played hour and, when it changes, moves the marker and rewrites the counts.
 * Refresh is called from outside after each simulated day, because the planned wins and the minute
 * may then differ.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>One row of the simulation's debug view: a simulated user, its 24 hours, its planned wins and its win counts.</summary>
public sealed class FakeUserUIData : Component
{
    /// <summary>
    /// Taken from the plan's own constant, so the row's slots and the plan's Wins array are walked
    /// with the same bound.
    /// </summary>
    private const int Hours = FakeUserBlackboard.Hours;
    private const string BorderName = "border";

    public required Label LabelName,
        VipLevel,
        ScoreText;

    /// <summary>The entry's wins, by which the view sorts.</summary>
    public int Score;

    /// <summary>The hour slots, their labels and their planned wins, on weekdays and at weekends.</summary>
    public Image[] HourImgs = new Image[Hours],
        HourImgsWeekend = new Image[Hours];

    /// <summary>
    /// The loops index every slot from 0 to 23, so each array needs 24 places; a place itself may
    /// be null and is then skipped.
    /// </summary>
    public Label[] HourText = new Label[Hours],
        HourTextWeekend = new Label[Hours],
        VictoriesText = new Label[Hours],
        VictoriesTextWeekend = new Label[Hours];

    public Color AvailableHourColor = Color.Green,
        NotAvailableHourColor = Color.Grey;

    /// <summary>
    /// The hour now marked, with -1 for none. Comparing it with the plan's value is how OnFrame
    /// notices a change.
    /// </summary>
    public int lastHourPlayed = -1;
    public FakeUserEntry? dataProvider;

    /// <summary>The border of each slot, which marks the hour played last.</summary>
    public Image?[] activeMarkers = new Image?[Hours],
        activeMarkersWeekend = new Image?[Hours];

    public required Label NormalVictories,
        HardVictories,
        EasyVictories;

    private static readonly Color Played = Color.Red;
    private static readonly Color NotPlayed = Color.Black;

    protected override void OnStart()
    {
        for (var hour = 0; hour < Hours; hour++)
        {
            // Until this has run the markers are null and Mark paints nothing. A slot without a
            // border child also leaves null.
            activeMarkers[hour] = Border(HourImgs[hour]);
            activeMarkersWeekend[hour] = Border(HourImgsWeekend[hour]);
        }
    }

    public void Populate(FakeUserEntry data)
    {
        dataProvider = data;
        lastHourPlayed = data.Params?.LastHourPlayed ?? -1;
        var user = data.User;
        LabelName.ShowTyped(user?.Name ?? data.Username);
        VipLevel.Text = "Vip: " + Number(user?.VIPLevel ?? 0);
        for (var hour = 0; hour < Hours; hour++)
        {
            // Shifts the hour by the time zone and wraps at midnight: hour 22 with an offset of 5
            // reads slot 3.
            var slot = (hour + (user?.TimeZone ?? 0)) % Hours;
            Paint(HourImgs[hour], UserGenerator.TIME_DISTRIBUTION[slot]);
            Paint(HourImgsWeekend[hour], UserGenerator.TIME_DISTRIBUTION_WEEKENDS[slot]);
        }
        Refresh();
        WriteCounts();
    }

    /// <summary>Rewrites the hour labels and the planned wins.</summary>
    public void Refresh()
    {
        if (dataProvider?.Params is not { } plan)
            return;
        for (var hour = 0; hour < Hours; hour++)
        {
            // The plan covers a single day, so the weekday and weekend rows get the same times and
            // wins; only their hour colours differ.
            var clock = HourLabel(hour, plan.MinutesOffset);
            SetText(HourText[hour], clock);
            SetText(HourTextWeekend[hour], clock);
            SetText(VictoriesText[hour], Number(plan.Wins[hour]));
            SetText(VictoriesTextWeekend[hour], Number(plan.Wins[hour]));
        }
    }

    /// <summary>"13:07", "13:42": the hour and the minute at which the user's games count.</summary>
    public static string HourLabel(int hour, int minutes) =>
        string.Format(CultureInfo.InvariantCulture, minutes < 10 ? "{0}:0{1}" : "{0}:{1}", hour, minutes);

    protected override void OnFrame()
    {
        if (dataProvider?.Params is not { } plan || plan.LastHourPlayed == lastHourPlayed)
            return;
        // The old marker is cleared before the new hour is stored. When the plan goes from 13 back
        // to -1, slot 13 turns black and no slot turns red.
        Mark(lastHourPlayed, NotPlayed);
        lastHourPlayed = plan.LastHourPlayed;
        Mark(lastHourPlayed, Played);
        WriteCounts();
    }

    private void Mark(int hour, Color colour)
    {
        // Lets -1 through as "no hour" without touching the arrays.
        if (hour < 0 || hour >= Hours)
            return;
        activeMarkers[hour]?.Color = colour;
        activeMarkersWeekend[hour]?.Color = colour;
    }

    private void WriteCounts()
    {
        if (dataProvider is not { } data)
            return;
        // Takes the number of wins, not the entry's Score in points. Refresh does not update it;
        // only Populate and a change of hour do.
        Score = data.Wins;
        ScoreText.Text = "Victories: " + Number(data.Wins);
        EasyVictories.Text = "E: " + Number(data.Easy);
        NormalVictories.Text = "N: " + Number(data.Medium);
        HardVictories.Text = "H: " + Number(data.Hard);
    }

    private void Paint(Image? slot, bool available) => slot?.Color = available ? AvailableHourColor : NotAvailableHourColor;

    private static void SetText(Label? label, string text) => label?.Text = text;

    private static Image? Border(Image? slot) => slot?.Object.Find(BorderName)?.Get<Image>();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
