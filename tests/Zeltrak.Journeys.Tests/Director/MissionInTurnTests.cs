using System.Globalization;
using System.Reflection;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Director;

/// <summary>
/// A player who plays one mission after another in one run of the game meets each as it is when it is played first: what an
/// earlier mission set is put back by the load, the set-up and the director's start.
/// </summary>
public sealed class MissionInTurnTests
{
    [Fact]
    public async Task A_mission_after_others_starts_as_it_does_alone()
    {
        var states = await Task.WhenAll(StartOf(nameof(Runs.Alone)), StartOf(nameof(Runs.AfterOthers)));

        var differ = states[0].Zip(states[1]).Where(pair => pair.First != pair.Second);
        Assert.True(
            states[0].Length == states[1].Length && !differ.Any(),
            $"{states[0].Length} against {states[1].Length} lines; differences:\n"
                + string.Join('\n', differ.Take(12).Select(pair => $"{pair.First}\n{pair.Second}"))
        );
    }

    private static async Task<string[]> StartOf(string run)
    {
        var (passed, output) = await IsolatedCase.RunInNewProcess(typeof(Runs), run, row: 0);
        Assert.True(passed, output);
        return output.Split('\n');
    }

    public static class Runs
    {
        private const string Later = "mission_nieve_3";

        public static void Alone()
        {
            using var game = new PlaytestGame(Scratch.Folder);
            Print(game);
        }

        /// <summary>Earlier missions played by the bot to their end, as the campaign's player or the bench plays on.</summary>
        public static void AfterOthers()
        {
            using var game = new PlaytestGame(Scratch.Folder);
            foreach (var earlier in new[] { "mission_desert_4", "mission_nieve_2" })
            {
                var bot = new Bot(Missions.Play(earlier));
                var deadline = Time.RealNow + 150f;
                bot.Fight(until: () => bot.IsOver || Time.RealNow >= deadline);
                bot.Stop();
            }
            Print(game);
        }

        /// <summary>The mission's own class-wide state, the clock's rate and the physics' phase, once its play has begun.</summary>
        private static readonly PropertyInfo StepShare = typeof(Time).GetProperty(
            "PhysicsStepShare",
            BindingFlags.Static | BindingFlags.NonPublic
        )!;

        private static void Print(PlaytestGame game)
        {
            Missions.Play(Later);
            Assert.Empty(game.Errors);
            Console.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"scale {Time.Scale} step share {StepShare.GetValue(null)}")
            );
            foreach (
                var type in typeof(SceneController)
                    .Assembly.GetTypes()
                    .Where(type => type.Namespace?.StartsWith("Zeltrak.Game.Mission") == true && !type.Name.StartsWith('<'))
            )
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (
                    !field.IsLiteral
                    && !type.ContainsGenericParameters
                    && field.Name != nameof(MissionTempData.initialtiempojuego)
                )
                    Console.WriteLine($"{type.Name}.{field.Name} = {Shown(field.GetValue(null))}");
        }

        private static string Shown(object? value) =>
            value switch
            {
                null => "null",
                string text => text,
                System.Collections.ICollection many => $"{many.Count} items",
                Delegate => "a call",
                _ when value.GetType().IsValueType => string.Create(CultureInfo.InvariantCulture, $"{value}"),
                _ => value.GetType().Name,
            };
    }
}
