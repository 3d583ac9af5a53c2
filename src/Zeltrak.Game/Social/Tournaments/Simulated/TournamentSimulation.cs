using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>
/// Owns one simulated tournament: the population of simulated users, the tournament of the running window, its steps on
/// the real clock (or a fast one), its ordered leaderboard, its file, and the news of its end.
/// </summary>
public sealed partial class TournamentSimulation : Component
{
    private const string NameListPath = "Tournaments/players{0}";

    /// <summary>Designers' reference to the tournament that the scene is about; the runner does not read it.</summary>
    public DataTournament? TournamentToSimulate;

    /// <summary>The scene that the simulation belongs to.</summary>
    public string SimulationScene = "tournament";

    /// <summary>The tournament has ended.</summary>
    public event Action? Simulation_Finished;

    /// <summary>Loads the population as soon as the runner is made.</summary>
    public bool LoadUsersOnAwake;

    /// <summary>Steps follow the real clock; otherwise each step moves <see cref="MINUTES_PER_FRAME"/> simulated minutes.</summary>
    public bool RealTime = true;

    /// <summary>Saves the tournament on a pause and when the runner goes.</summary>
    public bool SaveSimulation = true;

    /// <summary>Writes the statistics files when the runner goes.</summary>
    public bool DumpData = true;

    public bool FixedSeed;
    public int Seed;

    /// <summary>Simulated minutes per fast step.</summary>
    public float MINUTES_PER_FRAME = 1f;

    public Simulation? tournament;

    /// <summary>Real seconds between two steps of the repeating real-time loop.</summary>
    public float UpdateSimulationSeconds;

    /// <summary>Real seconds between two orderings of the repeating ordering loop.</summary>
    public float UpdateLearderboardsSeconds;

    /// <summary>A catch-up step waits until this many minutes have passed, or the end has come.</summary>
    public float UpdateSimulationElapsedMinutes = 5f;

    /// <summary>Listeners may join; the runner itself never raises it.</summary>
    public event Action? OnUpdateSimulation;

    public FakeUsersList? users;
    public List<FakeUserLeaderboardEntry> leaderboardEntries = [];
    public List<TournamentEntryData> leaderboards = [];
    public List<ParticipantStats> stats = [];
    public Random? rng;

    /// <summary>Share of the participants that are simulated users.</summary>
    public TriangleCurve PercentageSimulated;

    /// <summary>Shares of hard and of medium users when a population is made.</summary>
    public TriangleCurve UsersHardPerc,
        UsersMidPerc;

    /// <summary>Participants of a tournament, without the player.</summary>
    public TriangleCurve TournamentEntries;

    /// <summary>Shares of hard and of medium users among the simulated participants.</summary>
    public TriangleCurve TournamentHardEntriesPerc,
        TournamentMidEntriesPerc;

    public int TournamentLength = 2;
    public bool DebugSimulation;
    public int NumberOfSimulations = 1;

    public TournamentEntryData? playerEntry;

    /// <summary>Points of progress, 0 to 1, at which a fast run writes a statistics sample.</summary>
    public float[] NormSamples = [];

    public int currentSample;

    /// <summary>How the simulated users play, handed to every step.</summary>
    public TournamentsBotsData BotsConfig = new();

    public Simulation? Tournament => tournament;
    public FakeUsersList? Users => users;
    public List<TournamentEntryData> LeaderboardsRanking => leaderboards;
    public TournamentEntryData? PlayerEntry => playerEntry;

    /// <summary>Listeners of <see cref="OnUpdateSimulation"/>, for those who count them.</summary>
    public bool HasUpdateListeners => OnUpdateSimulation is not null;

    protected override void OnCreate()
    {
        createseed();
        if (LoadUsersOnAwake)
            LoadUsers();
    }

    protected override void OnDestroy()
    {
        if (tournament is null)
            return;
        tournament.SimulationEnded -= Simulation_OnEnd;
        if (SaveSimulation)
            SaveSimulationState();
        if (DumpData)
            dump();
    }

    public void createseed() => rng = FixedSeed ? new Random(Seed) : UserGenerator.FreshGenerator();

    public void LoadUsers()
    {
        Log.Info("[TournamentSimulation:LoadUsers]");
        if (!StorageUtils.ExistsLocal(UserGenerator.USER_GENERATED_FILENAME))
        {
            Log.Info("[TournamentSimulation:LoadUsers] No Local file, creating it");
            createusers();
            return;
        }
        Log.Info("[TournamentSimulation:LoadUsers] Local file");
        FakeUsersList? read;
        try
        {
            read = loadusersjson();
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or IOException or FormatException)
        {
            Log.Info("[TournamentSimulation:LoadUsers] Error when loading users, creating it");
            // The new population is written beside the unreadable file, which is set aside rather than lost.
            StorageUtils.MarkDamagedLocal(UserGenerator.USER_GENERATED_FILENAME, true);
            createusers();
            return;
        }
        if (read is null || read.users.Count == 0)
        {
            Log.Info("[TournamentSimulation:LoadUsers] Local file created a null users list, creating a new one");
            createusers();
            return;
        }
        users = read;
    }

    /// <summary>
    /// Makes, saves and adopts a new population. The saved tournament goes with the old one; the player's own record stays,
    /// since a player who renames must not lose points, entry or prize.
    /// </summary>
    public void createusers()
    {
        Log.Info("[LoadUsers] No local users. Creating...");
        rng ??= UserGenerator.FreshGenerator();
        var list = rng.Next(1, UserGenerator.MAX_FILES + 1);
        var names = AssetStore.Load<TextAsset>(string.Format(CultureInfo.InvariantCulture, NameListPath, list));
        using (var reader = new StringReader(names.Text))
            users = UserGenerator.GenerateFakeUsers(reader, rng, UsersHardPerc, UsersMidPerc);
        saveusersjson(users, false);
        deletetournament();
    }

    public FakeUsersList? loadusersjson() => UserGenerator.LoadUsersListFromJson(UserGenerator.USER_GENERATED_FILENAME);

    public void saveusersjson(FakeUsersList list, bool remote) =>
        StorageUtils.WriteAllTextLocal(UserGenerator.USER_GENERATED_FILENAME, UserGenerator.SerializeUsersListToJson(list));

    /// <summary>Generates a tournament for the window with the runner's curves and the tournament's copycats and bots.</summary>
    public void StartSimulation(DataTournament t, DateTime start, DateTime end, DateTime now)
    {
        StopAllRoutines();
        ResetPlayer();
        users ??= LoadedUsers();
        tournament = UserGenerator.GenerateTournament(
            t.id,
            users,
            rng ??= UserGenerator.FreshGenerator(),
            start,
            end,
            TournamentEntries,
            PercentageSimulated,
            TournamentHardEntriesPerc,
            TournamentMidEntriesPerc,
            t.CopyCatsPercentage,
            t.BotsConfiguration
        );
        Begin(now);
    }

    public void StartSimulation(
        int id,
        DateTime start,
        DateTime end,
        DateTime now,
        TriangleCurve numParticipants,
        TriangleCurve percentageSimulated,
        TriangleCurve hardcoreParticipantsPerc,
        TriangleCurve averageParticipantsPerc,
        float copycatsPercentage,
        TournamentsBotsData botsConfig
    )
    {
        StopAllRoutines();
        CleanSimulation();
        ResetPlayer();
        Log.Info("null users: " + (users is null));
        Log.Info("null rng: " + (rng is null));
        if (rng is null)
            createseed();
        users ??= LoadedUsers();
        BotsConfig = botsConfig;
        tournament = UserGenerator.GenerateTournament(
            id,
            users,
            rng!,
            start,
            end,
            numParticipants,
            percentageSimulated,
            hardcoreParticipantsPerc,
            averageParticipantsPerc,
            copycatsPercentage,
            botsConfig
        );
        Begin(now);
    }

    /// <summary>Resumes the loaded or paused tournament.</summary>
    public void ContinueSimulation(DateTime now)
    {
        StopAllRoutines();
        if (tournament is null || tournament.Ended)
            return;
        tournament.SimulationEnded -= Simulation_OnEnd;
        tournament.SimulationEnded += Simulation_OnEnd;
        Run(RealTime ? updateAndOrder(now) : fakeupdateAndOrder());
    }

    public void PauseCurrentSimulation()
    {
        if (tournament is null)
            return;
        StopAllRoutines();
        if (SaveSimulation)
            SaveSimulationState();
    }

    public void SaveSimulationState()
    {
        if (tournament is not null)
            savejson(StorageUtils.IsCloudStorageAvailable());
    }

    public void savejson(bool remote)
    {
        if (tournament is not null)
            StorageUtils.WriteAllTextLocal(UserGenerator.TOURNAMENT_FILENAME, UserGenerator.SerializeSimulationJson(tournament));
    }

    /// <summary>Reads the saved tournament back and puts the player in; false when there is none or it cannot be read.</summary>
    public bool LoadSimulation()
    {
        Log.Info("[TournamentSimulation:LoadSimulation]");
        if (users is null)
        {
            Log.Info("[TournamentSimulation:LoadSimulation] No users, loading them");
            LoadUsers();
        }
        if (!exists())
            return false;
        try
        {
            loadlocalsimulationjson();
            UserGenerator.AddPlayerDataToSimulation(tournament!, PlayerDataHelper.LoadTournamentData());
            createLeaderBoardsEntries();
            return true;
        }
        catch (Exception error)
            when (error
                    is System.Text.Json.JsonException
                        or IOException
                        or FormatException
                        or ArgumentException
                        or InvalidOperationException
            )
        {
            Log.Info("[TournamentSimulation:LoadSimulation] No tournament could be loaded: " + error.Message);
            return false;
        }
    }

    public void loadlocalsimulationjson() =>
        tournament = UserGenerator.LoadSimulationFromJson(
            StorageUtils.ReadAllTextLocal(UserGenerator.TOURNAMENT_FILENAME),
            users ?? new FakeUsersList(),
            rng ??= UserGenerator.FreshGenerator()
        );

    /// <summary>One update on the given clock: a catch-up step when it is due, then the ordering.</summary>
    public IEnumerator UpdateTournament(DateTime now)
    {
        yield return Run(RealTime ? updateAndOrder(now) : fakeupdateAndOrder());
    }

    /// <summary>One update on internet time.</summary>
    public IEnumerator UpdateTournament()
    {
        if (!RealTime)
        {
            yield return Run(fakeupdateAndOrder());
            yield break;
        }
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), this);
        yield return check.coroutine;
        if (check.Result is not { } response)
            yield break;
        Log.Info("Response: " + response.error);
        yield return Run(updateAndOrder(response.date));
    }

    /// <summary>Forgets the tournament and deletes its file.</summary>
    public void CleanSimulation()
    {
        if (tournament is not null)
        {
            tournament.SimulationEnded -= Simulation_OnEnd;
            tournament = null;
        }
        deletetournament();
    }

    public void deletetournament()
    {
        if (StorageUtils.ExistsLocal(UserGenerator.TOURNAMENT_FILENAME))
            StorageUtils.DeleteLocal(UserGenerator.TOURNAMENT_FILENAME);
    }

    /// <summary>
    /// Carries the player's results into the running tournament. A time before the simulated now changes nothing, and
    /// gives the record back the points that the simulation holds.
    /// </summary>
    public void UpdatePlayerData(PlayerData p, DateTime now)
    {
        if (tournament is null || tournament.Ended)
            return;
        if (now >= SimulatedNow(tournament))
            UserGenerator.UpdatePlayerData(tournament, p);
        else if (tournament.entries.Count > tournament.Total)
            p.Score = tournament.entries[tournament.Total].Score;
    }

    public void UpdatePlayerName(PlayerData p)
    {
        if (tournament is { Ended: false })
            UserGenerator.UpdatePlayerName(tournament, p);
    }

    public bool exists() => StorageUtils.ExistsLocal(UserGenerator.TOURNAMENT_FILENAME);

    public string buildSimulationPersistantPath() => StorageUtils.BuildLocalPath(UserGenerator.TOURNAMENT_FILENAME);

    private static DateTime SimulatedNow(Simulation s) => s.StartTime + s.ElapsedTime;

    private void ResetPlayer()
    {
        PlayerDataHelper.ResetTournamentData();
        PlayerDataHelper.LoadTournamentData();
    }

    private FakeUsersList LoadedUsers()
    {
        LoadUsers();
        return users!;
    }

    private void Begin(DateTime now)
    {
        var started = tournament!;
        UserGenerator.AddPlayerDataToSimulation(started, PlayerDataHelper.LoadTournamentData());
        createLeaderBoardsEntries();
        if (started.Ended)
            return;
        started.SimulationEnded += Simulation_OnEnd;
        Run(RealTime ? updateAndOrder(now) : fakeupdateAndOrder());
    }

    private IEnumerator updateAndOrder(DateTime now)
    {
        var s = tournament!;
        var simulatedNow = SimulatedNow(s);
        var due = now >= s.EndTime || (now - simulatedNow).TotalMinutes >= UpdateSimulationElapsedMinutes;
        if (!s.Ended && now >= simulatedNow && due)
            yield return Run(UserGenerator.SimulateTimeStep(s, simulatedNow, now, BotsConfig));
        orderParticipants();
    }

    private IEnumerator fakeupdateAndOrder()
    {
        var s = tournament!;
        var simulatedNow = SimulatedNow(s);
        if (s.Ended)
        {
            orderParticipants();
            yield break;
        }
        yield return Run(UserGenerator.SimulateTimeStep(s, simulatedNow, simulatedNow.AddMinutes(MINUTES_PER_FRAME), BotsConfig));
        yield return null;
        orderParticipants();
    }

    /// <summary>Steps on the device's clock until the tournament ends, and goes once the player has left its scene.</summary>
    public IEnumerator update()
    {
        yield return Wait.EndOfFrame;
        var s = tournament!;
        var before = SimulatedNow(s);
        while (!s.Ended)
        {
            Object.Root.SurvivesLoads = true;
            var now = WallClock.Now;
            if (now >= before)
            {
                yield return Run(UserGenerator.SimulateTimeStep(s, before, now, BotsConfig));
                before = now;
            }
            yield return Wait.Seconds(UpdateSimulationSeconds);
            if (!string.Equals(SceneLoader.Active.Name, SimulationScene, StringComparison.OrdinalIgnoreCase))
            {
                Object.Destroy();
                yield break;
            }
        }
    }

    /// <summary>Steps the fast clock every frame until the end, sampling the statistics as it goes.</summary>
    public IEnumerator fakeupdate()
    {
        var s = tournament!;
        var before = SimulatedNow(s);
        while (!s.Ended)
        {
            var now = before.AddMinutes(MINUTES_PER_FRAME);
            yield return Run(UserGenerator.SimulateTimeStep(s, before, now, BotsConfig));
            checkSamples(s);
            before = now;
            yield return null;
        }
    }

    private void Simulation_OnEnd()
    {
        StopAllRoutines();
        orderParticipants();
        notifyTournamentEnd();
    }

    // Nobody to tell while another scene is shown: the tournament runs on, and its end is told again later.
    private void notifyTournamentEnd()
    {
        if (Simulation_Finished is not null)
            Simulation_Finished();
        else if (
            !string.Equals(SceneLoader.Active.Name, SimulationScene, StringComparison.OrdinalIgnoreCase) && tournament is not null
        )
            tournament.Ended = false;
    }
}
