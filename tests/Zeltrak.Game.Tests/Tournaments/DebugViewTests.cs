/*
 * Drives the debug tournament scene and the digit generator frame by frame and checks what they
 * show, save and log. The scene test loads the scene, lets a few frames build its tournament, then
 * runs until the view reports its save. The digit test has no result to read from the object, so
 * it collects the digits from the log.
 */
using System.Text.Json.Nodes;

namespace Zeltrak.Game.Tests.Tournaments;

public sealed class DebugViewTests
{
    /// <summary>
    /// Minutes are padded to two digits and hours are not: 13 and 7 give 13:07, while 0 and 0 give
    /// 0:00.
    /// </summary>
    [Theory]
    [InlineData(13, 7, "13:07")]
    [InlineData(13, 42, "13:42")]
    [InlineData(0, 0, "0:00")]
    public void An_hour_shows_the_minute_at_which_its_games_count(int hour, int minutes, string label) =>
        Assert.Equal(label, FakeUserUIData.HourLabel(hour, minutes));

    [GameFact]
    public void The_debug_view_plays_its_users_to_the_end_sorts_them_by_wins_and_saves_the_end_once()
    {
        GameBoot.Prepare(Scratch.Folder);
        SceneLoader.Load(SimulationScenes.Debug);
        Frames.Run(3);
        var view = Scene.Find<DebugTournamentSimulation>()!;
        var tournament = view.tournament!;
        Assert.Equal(
            (4, TimeSpan.FromDays(2).Add(TimeSpan.FromMinutes(59))),
            (tournament.entries.Count, tournament.EndTime - tournament.StartTime)
        );
        var days = 0;
        // The span of two days and 59 minutes holds two day boundaries, at 24 and 48 hours, hence
        // the two calls expected below.
        tournament.SimulationDayEvent += () => days++;

        Frames.RunUntil(() => view.saved, 60f);
        Assert.Equal(2, days);
        Assert.Equal(view.entries.Select(row => row.Score).OrderDescending(), view.entries.Select(row => row.Score));
        // Both sides are sorted, so this checks that the rows fill exactly the known heights,
        // whichever row stands where.
        Assert.Equal(view.yPos.Order(), view.entries.Select(row => row.Object.LocalPosition.Y).Order());
        var saved = JsonNode.Parse(StorageUtils.ReadAllTextLocal("tournament.json"))!;
        Assert.Equal("true", saved["ended"]!.GetValue<string>());
        // With the file gone, a second save during the next ten frames would bring it back.
        StorageUtils.DeleteLocal("tournament.json");
        Frames.Run(10);
        Assert.False(StorageUtils.ExistsLocal("tournament.json"));
    }

    [GameFact]
    public void The_digit_stream_never_repeats_one_of_its_last_eight()
    {
        GameBoot.Prepare(Scratch.Folder);
        var digits = new List<int>();
        // Subscribed before the object is made, so that the first digit is caught as well.
        Log.Written += (_, message) =>
        {
            if (message.StartsWith("valor encontrado=", StringComparison.Ordinal))
                digits.Add(int.Parse(message["valor encontrado=".Length..]));
        };
        new SceneObject("Digits").Add(new generadorvalores());
        Frames.RunFor(30f);
        // Some 60 digits in 30 seconds is one about each half second, with room for frame
        // rounding.
        Assert.InRange(digits.Count, 55, 62);
        // Compares a digit with up to eight before it: for i = 3 those at 0 to 2, for i = 10 those
        // at 2 to 9.
        for (var i = 1; i < digits.Count; i++)
            Assert.DoesNotContain(digits[i], digits.Skip(Math.Max(0, i - 8)).Take(Math.Min(i, 8)));
    }
}
