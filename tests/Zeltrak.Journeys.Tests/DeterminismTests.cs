using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

/// <summary>Each run has a process of its own, so that hash codes, addresses and timing differ between them.</summary>
public sealed class DeterminismTests
{
    [Theory]
    [InlineData(nameof(Runs.Ragdolls), nameof(Runs.RagdollsOnAnotherSeed))]
    [InlineData(nameof(Runs.Mission), nameof(Runs.MissionOnAnotherSeed))]
    public async Task Two_runs_with_one_seed_end_in_the_same_state(string run, string runOnAnotherSeed)
    {
        var states = await Task.WhenAll(EndStateOf(run), EndStateOf(run), EndStateOf(runOnAnotherSeed));

        Assert.Equal(states[0], states[1]);
        Assert.NotEqual(states[0], states[2]);
    }

    private static async Task<string[]> EndStateOf(string run)
    {
        var (passed, output) = await IsolatedCase.RunInNewProcess(typeof(Runs), run, row: 0);
        Assert.True(passed, output);
        return output.Split('\n');
    }

    public static class Runs
    {
        public static void Ragdolls() => Print(seed: 7, Topple);

        public static void RagdollsOnAnotherSeed() => Print(seed: 8, Topple);

        public static void Mission() => Print(seed: 7, Fight);

        public static void MissionOnAnotherSeed() => Print(seed: 8, Fight);

        private static void Topple()
        {
            var ground = ProvingGround.Stage();
            Frames.RunFor(1f);
            ground.Topple();
            Frames.RunFor(4f);
        }

        private static void Fight()
        {
            Missions.Play("mission_1");
            Driver.Fight(seconds: 12f);
        }

        private static void Print(int seed, Action play)
        {
            using var game = new PlaytestGame(Scratch.Folder, seed);
            play();
            Console.WriteLine($"{Time.Now} {Dice.Value}");
            foreach (var thing in Scene.Roots.SelectMany(root => root.Tree()))
                Console.WriteLine($"{thing.Name} {thing.Active} {thing.Position} {thing.Rotation} {thing.Get<Label>()?.Text}");
        }
    }
}
