using System.Globalization;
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

    /// <summary>
    /// A mission played after another in one process, with the dice and clocks of a fresh process, fights as it does first: what
    /// the last mission left in the game (its loading tip, its light) does not change the fight or the scene.
    /// </summary>
    [Fact]
    public async Task A_mission_after_another_fights_as_it_does_first_when_the_dice_and_clocks_start_again()
    {
        var states = await Task.WhenAll(EndStateOf(nameof(Runs.Mission)), EndStateOf(nameof(Runs.MissionAfterAnother)));

        Same(states[0], states[1]);
    }

    /// <summary>
    /// A mission ends the same under German and Turkish regional settings far from UTC, and the main menu under those settings; the
    /// menu keeps the time zone, since its daily countdowns run to local midnight.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "Pacific/Kiritimati")]
    [InlineData("tr_TR.UTF-8", "America/Adak")]
    public async Task Regional_settings_and_a_far_time_zone_change_nothing(string locale, string zone)
    {
        Dictionary<string, string> region = new() { ["LANG"] = locale, ["LC_ALL"] = locale };
        Dictionary<string, string> far = new(region) { ["TZ"] = zone };
        var states = await Task.WhenAll(
            EndStateOf(nameof(Runs.Mission)),
            EndStateOf(nameof(Runs.Mission), far),
            EndStateOf(nameof(Runs.Menu)),
            EndStateOf(nameof(Runs.Menu), region),
            EndStateOf(nameof(Runs.Region), far)
        );

        Same(states[0], states[1]);
        // Prices and dates on the menus are written the region's way; everything else, letters and casing included, is the same.
        Same(states[2].Select(Letters).ToArray(), states[3].Select(Letters).ToArray());
        Assert.Equal([locale[..5].Replace('_', '-'), zone], states[4][..2]);
    }

    private static string Letters(string line) => string.Concat(line.Where(char.IsLetter));

    /// <summary>Fails with the first lines in which two end states differ.</summary>
    private static void Same(string[] expected, string[] actual)
    {
        var differ = expected.Zip(actual).Select((pair, at) => (pair, at)).Where(line => line.pair.First != line.pair.Second);
        Assert.True(
            expected.Length == actual.Length && !differ.Any(),
            $"{expected.Length} against {actual.Length} lines; first differences:\n"
                + string.Join('\n', differ.Take(8).Select(line => $"{line.at}: {line.pair.First}\n{line.at}: {line.pair.Second}"))
        );
    }

    private static async Task<string[]> EndStateOf(string run, IReadOnlyDictionary<string, string>? environment = null)
    {
        var (passed, output) = await IsolatedCase.RunInNewProcess(typeof(Runs), run, row: 0, environment);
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

        public static void MissionAfterAnother() =>
            Print(
                seed: 7,
                () =>
                {
                    Missions.Play("mission_7");
                    Driver.Fight(seconds: 6f);
                    Missions.AsFirstOfProcess();
                    Fight();
                }
            );

        private static void Fight()
        {
            Missions.Play("mission_1");
            Driver.Fight(seconds: 12f);
        }

        public static void Menu()
        {
            foreach (var file in Directory.GetFiles(Profiles.SquadAfterMission6))
                File.Copy(file, Path.Combine(Scratch.Folder, Path.GetFileName(file)));
            Print(seed: 7, Hub);
        }

        /// <summary>What the process took from its environment.</summary>
        public static void Region()
        {
            Console.WriteLine(CultureInfo.CurrentCulture.Name);
            Console.WriteLine(TimeZoneInfo.Local.Id);
        }

        private static void Hub()
        {
            GameBoot.LoadFirstScene();
            Driver.UntilScene("main");
            Driver.Wait(3f);
        }

        private static void Print(int seed, Action play)
        {
            // The language would follow the system's; these runs compare how the regional settings format and read numbers and dates.
            File.WriteAllText(Path.Combine(Scratch.Folder, "settings.json"), """{ "device": { "language": "en" } }""");
            using var game = new PlaytestGame(Scratch.Folder, seed);
            play();
            Assert.Empty(game.Errors);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Time.Now} {Dice.Value}"));
            foreach (var thing in Scene.Roots.SelectMany(root => root.Tree()))
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{thing.Name} {thing.Active} {thing.Position} {thing.Rotation.X} {thing.Rotation.Y} {thing.Rotation.Z} {thing.Rotation.W} {thing.Get<Label>()?.Text}"
                    )
                );
        }
    }
}
