namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>
/// Runs a small simulated tournament at a chosen speed and shows every participant as a row with its hours and wins,
/// re-sorting the rows by wins after each simulated day. Its state is kept in the tree forms of the two files.
/// </summary>
public sealed class DebugTournamentSimulation : Component
{
    private const int MinutesPerHour = 60;
    private const int HoursPerDay = 24;
    private const float LastWindowMinutes = 59f;

    /// <summary>The participants' names.</summary>
    public string[] names = ["Sefo", "Orvil", "Drumo", "Pelk"];

    /// <summary>Simulated minutes per frame.</summary>
    public float MINUTES_PER_FRAME = 1f;

    /// <summary>The ends of the day bar's track, and the bar.</summary>
    public required SceneObject startMark,
        endMark,
        DaytimeBar;

    /// <summary>The rows, at least one per participant.</summary>
    public FakeUserUIData[] DataContainers = [];

    public List<FakeUserEntry> participants = [];
    public Simulation? tournament;
    public Random? r;

    /// <summary>Where the day bar stands, 0 to 1.</summary>
    public float time;

    /// <summary>Share of a day per frame.</summary>
    public float delta;

    public DateTime now,
        last;

    /// <summary>Length of the tournament in days.</summary>
    public int Days = 3;

    public float[] yPos = [];
    public List<FakeUserUIData> entries = [];

    /// <summary>Saves the tournament once it ends.</summary>
    public bool SaveState = true;

    public bool saved;

    /// <summary>Goes on from the saved files instead of a new tournament.</summary>
    public bool Restore = true;

    public TriangleCurve hardusers,
        midusers,
        PercentageSimulated;

    public TournamentsBotsData BotsData = new();

    protected override void OnStart()
    {
        r = new Random(WallClock.Now.Millisecond);
        if (!Restore || !Restored())
            StartNew();
        tournament!.SimulationDayEvent += Refresh;
        yPos = new float[tournament.entries.Count];
        for (var i = 0; i < tournament.entries.Count && i < DataContainers.Length; i++)
        {
            DataContainers[i].Populate(tournament.entries[i]);
            yPos[i] = DataContainers[i].Object.LocalPosition.Y;
            entries.Add(DataContainers[i]);
        }
        delta = MINUTES_PER_FRAME / MinutesPerHour / HoursPerDay;
    }

    protected override void OnDestroy() => tournament?.SimulationDayEvent -= Refresh;

    protected override void OnFrame()
    {
        if (tournament is null)
            return;
        if (tournament.Ended)
        {
            if (SaveState && !saved)
            {
                StorageUtils.WriteAllTextLocal(
                    UserGenerator.TOURNAMENT_FILENAME,
                    UserGenerator.SerializeSimulation(tournament).ToJsonString()
                );
                saved = true;
            }
            return;
        }
        now = now.AddMinutes(MINUTES_PER_FRAME);
        UserGenerator.SimulateCompleteTimeStep(tournament, last, now, BotsData);
        last = now;
        DaytimeBar.LocalPosition = Vector3.Lerp(startMark.LocalPosition, endMark.LocalPosition, time);
        time += delta;
        if (time >= 1f)
            time -= 1f;
    }

    /// <summary>After a simulated day: rows with more wins move up.</summary>
    public void Refresh()
    {
        foreach (var row in entries)
            row.Refresh();
        entries.Sort(entriesOrder);
        for (var i = 0; i < entries.Count && i < yPos.Length; i++)
        {
            var place = entries[i].Object.LocalPosition;
            entries[i].Object.LocalPosition = place with { Y = yPos[i] };
        }
    }

    public int entriesOrder(FakeUserUIData a, FakeUserUIData b) =>
        a.Score > b.Score ? -1
        : a.Score < b.Score ? 1
        : 0;

    // The files may be missing, or be the runner's own forms, which the view cannot read: it then starts anew.
    private bool Restored()
    {
        try
        {
            var population = UserGenerator.LoadUsers(ParseLocal(UserGenerator.USER_GENERATED_FILENAME));
            tournament = UserGenerator.LoadSimulation(ParseLocal(UserGenerator.TOURNAMENT_FILENAME), population, r!);
            now = last = tournament.StartTime + tournament.ElapsedTime;
            return true;
        }
        catch (Exception error)
            when (error is IOException or System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            Log.Info("[DebugTournamentSimulation] No saved tournament to go on from: " + error.Message);
            return false;
        }
    }

    private static System.Text.Json.Nodes.JsonNode ParseLocal(string file) =>
        System.Text.Json.Nodes.JsonNode.Parse(StorageUtils.ReadAllTextLocal(file))
        ?? throw new FormatException($"{file} is empty");

    private void StartNew()
    {
        var population = UserGenerator.GenerateFakeUsersFromNames(names, r!, hardusers, midusers);
        StorageUtils.WriteAllTextLocal(
            UserGenerator.USER_GENERATED_FILENAME,
            UserGenerator.SerializeUsers(population).ToJsonString()
        );
        now = last = WallClock.Now;
        var end = now.AddDays(Days - 1).AddMinutes(LastWindowMinutes);
        var everyone = new TriangleCurve(population.users.Count, population.users.Count, population.users.Count);
        tournament = UserGenerator.GenerateTournament(
            0,
            population,
            r!,
            now,
            end,
            everyone,
            PercentageSimulated,
            hardusers,
            midusers,
            0.5f,
            BotsData
        );
    }
}
