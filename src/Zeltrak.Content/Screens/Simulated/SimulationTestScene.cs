namespace Zeltrak.Content.Screens.Simulated;

/// <summary>
/// "tournament_sim": the tournament runner on the first tournament, on a fast clock, with its leaderboard. Fast forward
/// plays the tournament to its end; the leaderboard follows it.
/// </summary>
public static class SimulationTestScene
{
    /// <summary>Simulated minutes per step, of three frames: a two-day tournament passes in some ten seconds.</summary>
    private const float MinutesPerFrame = 15f;

    public static void Build()
    {
        MenuScene.Standard(painted: true);
        var screen = Ui.Screen("Tournament simulation");
        screen.Glow(Palette.Accent.WithAlpha(0.12f), 900f);
        var head = screen.Row(2 * Ui.Gap, Alignment.Left).Sized(1184f, 56f).At(Alignment.Top, 0f, 84f);
        head.Icon("tournament", 40f).Tinted(Palette.Primary);
        head.Title("SIM_TITLE").Snug();
        head.Spacer();
        var runner = TournamentSimulationSetup.Configure(
            screen
                .AddChild("Simulator")
                .Add(
                    new TournamentSimulation
                    {
                        SimulationScene = SimulationPack.TestScene,
                        RealTime = false,
                        MINUTES_PER_FRAME = MinutesPerFrame,
                        // The game's own saved tournament is not this one: leaving keeps it, and writes the statistics alone.
                        SaveSimulation = false,
                        LoadUsersOnAwake = true,
                    }
                )
        );
        head.SecondaryButton("SIM_REORDER", "retry").Does(runner.OrderParticipants);
        head.PrimaryButton("SIM_FAST_FORWARD", "skip").Does(() => FastForward(runner));
        var board = LeaderboardPanel.Build(screen, runner);
        board.Object.At(Alignment.Bottom, 0f, 16f);
        var list = AssetStore.Load<DataTournaments>(DataTournaments.AssetPath);
        screen.Add(
            new SimulationTest
            {
                simulator = runner,
                UI = board,
                Tournament = list.list_tournaments[0],
            }
        );
        screen.Add(new ShowLeaderboardOnStart { Panel = board });
        screen.Add(new SimulationSceneBack());
    }

    // One routine steps a tournament at a time: the loop takes over from any step under way.
    private static void FastForward(TournamentSimulation runner)
    {
        if (runner.Tournament is not { Ended: false })
            return;
        runner.StopAllRoutines();
        runner.Run(runner.fakeupdate());
    }
}
