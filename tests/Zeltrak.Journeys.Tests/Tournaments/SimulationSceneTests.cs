/*
 * Runs the simulated tournament scene from opening to end, comparing the leader's score before and
 * after the fast forward and checking which files the run leaves in the data folder.
 */
namespace Zeltrak.Journeys.Tests.Tournaments;

public class SimulationSceneTests
{
    [GameFact]
    public void The_test_scene_plays_a_simulated_tournament_to_its_end_and_saves_only_its_statistics()
    {
        using var game = Journey.Start();
        game.Wait(1f).Do("scene tournament_sim").UntilScene("tournament_sim").Wait(2f);
        Assert.Contains("Around you", game.VisibleTexts);
        // Read before the fast forward, as the base for the fourfold growth expected below.
        var opening = LeaderScore(game.Press("SIM_LEADERS").Wait(1.5f));

        game.Press("SIM_FAST_FORWARD").Wait(14f);
        Assert.True(
            LeaderScore(game) > 4 * opening,
            $"The leader has {LeaderScore(game)} points after the tournament, from {opening}"
        );
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "tournament.json")));

        // The results file is looked for after leaving the scene.
        game.Press(Key.Escape).UntilScene("main");
        Assert.True(File.Exists(Path.Combine(game.DataFolder, "tournament_results.json")));
    }

    // The leaders' list reads place 1, its change, name, and score; the score is the first number after the "1".
    private static int LeaderScore(Journey game)
    {
        var texts = game.VisibleTexts.ToList();
        var first = texts.IndexOf("1");
        // Texts that are not numbers become -1 and are passed over: "1", "Ann", "120" gives 120.
        return texts
            .Skip(first + 1)
            .Select(text => int.TryParse(text, out var number) ? number : -1)
            .First(number => number >= 0);
    }
}
