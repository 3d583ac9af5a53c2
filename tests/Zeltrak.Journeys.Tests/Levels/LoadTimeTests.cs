using System.Diagnostics;

namespace Zeltrak.Journeys.Tests.Levels;

public class LoadTimeTests : PreparedGame
{
    private const double MostSeconds = 1.5;

    /// <summary>
    /// Everything a mission needs is built between pressing play and its first frame: the place, its squad, its enemies and
    /// their weapons. The first load of a run also pays for compiling the code, as the menus do in the game, so a mission
    /// in another place is played first and the figure is the one that follows it. The figure is the processor time that
    /// the game spends, which other programs on a busy machine do not stretch as they stretch the clock on the wall.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", "mission_trendesierto_1")]
    [InlineData("mission_trendesierto_1", "mission_1")]
    [InlineData("mission_event_zombie_2", "mission_1")]
    [InlineData("mission_nieve_exterior_6", "mission_1")]
    public void A_mission_is_built_and_under_way_in_a_second_and_a_half(string id, string elsewhere)
    {
        var first = TimeToStart(elsewhere);
        var (worked, waited) = TimeToStart(id);
        Console.WriteLine(
            $"{id}: {worked:F2} s of work, {waited:F2} s on the clock, after {elsewhere} in {first.Worked:F2} s ({first.Waited:F2} s)"
        );
        Assert.InRange(worked, 0, MostSeconds);
    }

    private static (double Worked, double Waited) TimeToStart(string id)
    {
        using var game = Process.GetCurrentProcess();
        var (began, working) = (Stopwatch.GetTimestamp(), game.TotalProcessorTime);
        var director = Zeltrak.Playtest.Fighting.Missions.Start(id);
        Frames.Run(2);
        Assert.NotNull(director.myplayercontrol);
        game.Refresh();
        return ((game.TotalProcessorTime - working).TotalSeconds, Stopwatch.GetElapsedTime(began).TotalSeconds);
    }
}
