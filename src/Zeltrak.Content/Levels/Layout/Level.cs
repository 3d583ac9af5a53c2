namespace Zeltrak.Content.Levels.Layout;

/// <summary>Lays one mission out on a place. What it makes has the name that the mission's file knows it by.</summary>
public sealed partial class Level
{
    private readonly SceneObject heroRoot = new("SpawnsPlayer");
    private readonly SceneObject enemyRoot = new("CoberturasEnemies");
    private readonly LevelCache cache;
    private readonly List<Fight> fights = [];

    internal Level(string missionId, Location place, SceneController director, Camera view, DeathView? deaths = null)
    {
        (MissionId, Place, Director, View, Deaths) = (missionId, place, director, view, deaths);
        director.Cache = cache = new SceneObject("LevelCache").Add(new LevelCache { PathsRoot = enemyRoot });
    }

    public string MissionId { get; }
    public Location Place { get; }
    public SceneController Director { get; }

    /// <summary>The camera that the hero's fight is seen through, for the filters that a place puts on it.</summary>
    public Camera View { get; }

    /// <summary>The panel in which the death cameras of the farthest covers show a soldier's fall.</summary>
    private DeathView? Deaths { get; }

    /// <summary>
    /// Adds the next wave's fight, with the hero behind one of a spot's covers. The first fight gets the intro, from the point
    /// "start"; a later one a run from each cover of the fight before, along the place's own way unless another is given.
    /// </summary>
    public Fight Fight(string spot, string cover = "middle", params Vector3[] way)
    {
        var fight = new Fight(this, Place[spot], fights.Count, cover);
        if (fights is [.., var previous])
            fight.Departures = RunsBetween(previous, fight, way);
        else
            fight.Departures = [Intro(fight.Cover, way.Length > 0 ? way : WayInto(fight))];
        fights.Add(fight);
        return fight;
    }

    /// <summary>A path point.</summary>
    public SceneObject Point(string name, Vector3 position, float yaw = 0)
    {
        var point = cache.LevelPathPoints.Find(known => known.Name == name);
        if (point is null)
            cache.LevelPathPoints.Add(point = Placed(enemyRoot, name, position, yaw));
        return point;
    }

    /// <summary>A path for spiders, who may attack anywhere on it. Its object lies at its start, where they can enter.</summary>
    public LinePath Trail(string name, Stand origin, bool loops, params Vector3[] offsets)
    {
        var trail = Placed(enemyRoot, name, origin.ToWorld(offsets[0])).Add(new LinePath());
        trail.Reset();
        foreach (var (index, offset) in offsets.Index())
        {
            if (index == trail.points.Length)
                trail.AddPointAtEnd();
            trail.SetPoint(index, origin.ToWorld(offset) - trail.Object.Position);
        }
        trail.Loop = loops;
        foreach (var patch in trail.patches)
            (patch.CanShoot, patch.JumpRadius) = (true, 6f);
        return trail;
    }

    /// <summary>
    /// Rounds a trail's corners. A spider turns its body at once to each new stretch, which would pull its planted feet
    /// out of reach at a sharp corner, so each corner becomes a short curve of shallow turns.
    /// </summary>
    public static Vector3[] Rounded(bool loops, params Vector3[] corners)
    {
        const float Radius = 1.4f;
        const int Steps = 4;
        var rounded = new List<Vector3>();
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            var isEnd = !loops && (i == 0 || i == corners.Length - 1);
            if (isEnd)
            {
                rounded.Add(corner);
                continue;
            }
            var before = corners[(i + corners.Length - 1) % corners.Length];
            var after = corners[(i + 1) % corners.Length];
            var entry = corner + (before - corner).Normalized * MathF.Min(Radius, Vector3.Distance(before, corner) / 2f);
            var exit = corner + (after - corner).Normalized * MathF.Min(Radius, Vector3.Distance(after, corner) / 2f);
            for (var step = 0; step <= Steps; step++)
                rounded.Add(BezierUtils.GetPoint(entry, corner, exit, step / (float)Steps));
        }
        return [.. rounded];
    }

    /// <summary>An enemy cover, which is also a path point. One that exists already stays as it is.</summary>
    public CoberturaEnemy EnemyCover(string name, Stand stand, int wave)
    {
        var point = Point(name, stand.Position, stand.Yaw);
        if (point.Get<CoberturaEnemy>() is { } known)
            return known;
        var cover = new CoberturaEnemy
        {
            mission_asociada = [MissionId],
            Oleada = wave,
            isCoverUp = stand.IsHigh,
            isCoverLowFront = !stand.IsHigh,
            radioInfluencia = stand.Cover is null ? 0 : 1,
        };
        cache.LevelCovers.Add(point.Add(cover));
        return cover;
    }

    /// <summary>
    /// Gives an enemy cover a camera that shows the first soldier to fall there. It looks from beside the cover and a little
    /// behind it, since from the hero's side the cover's own props (a shield, sandbags) stand between it and the soldier who
    /// crouches behind them; where the scenery stands in the way there, from a few metres towards the hero and above the
    /// cover, or from right in front of it.
    /// </summary>
    internal void WatchDeaths(CoberturaEnemy cover, Vector3 hero)
    {
        if (Deaths is null || cover.camaraMuerte.IsAlive)
            return;
        var chest = cover.Object.Position + Vector3.Up;
        var towards = (hero - chest).Flat.Normalized;
        var aside = Vector3.Cross(towards, Vector3.Up);
        Vector3[] eyes =
        [
            chest + aside * 3.2f - towards * 0.6f + Vector3.Up * 1.4f,
            chest - aside * 3.2f - towards * 0.6f + Vector3.Up * 1.4f,
            chest + towards * 2.8f + aside * 2.6f + Vector3.Up * 1.6f,
            chest + towards * 3.5f + Vector3.Up * 1.8f,
            chest + towards * 2f + Vector3.Up * 1.2f,
        ];
        var eye = eyes.FirstOrDefault(eye => !Cast.Line(chest, eye, out _, CameraRig.Walls), eyes[^1]);
        cover.camaraMuerte = CameraRig.DeathCamera(cover.Object, eye, Deaths);
    }

    /// <summary>
    /// A spot's enemy covers, called "SPOT STAND" as in a fight there, for a wave that the hero fights from somewhere else; and
    /// where asked the spot's perches and entrances, as points of the same names.
    /// </summary>
    public void FarCovers(string spot, int wave, bool perches = false, bool entrances = false)
    {
        var far = Place[spot];
        foreach (var stand in far.EnemyCovers)
            EnemyCover($"{spot} {stand.Name}", stand, wave);
        var points = (perches ? far.Perches : []).Concat(entrances ? far.Entrances : []);
        foreach (var stand in points)
            Point($"{spot} {stand.Name}", stand.Position, stand.Yaw);
    }

    /// <summary>A spawner that the waves start; the mission's file says what comes out of its slots, and when.</summary>
    public Spawner Spawner<TSlot>(string name, int slots)
        where TSlot : SpawnSlot, new()
    {
        var root = new SceneObject(name);
        SpawnSlot[] made = [.. Enumerable.Range(0, slots).Select(slot => root.AddChild($"Slot {slot}").Add(new TSlot()))];
        return root.Add(
            new Spawner
            {
                mission = MissionId,
                IsActivo = false,
                Slots = made,
            }
        );
    }

    internal void Finish()
    {
        cache.LevelFollowParent = enemyRoot.GetAllInChildren<FollowPArent>(includeInactive: true);
        foreach (var spot in fights.GroupBy(fight => fight.Spot))
        {
            var covers = spot.SelectMany(fight => fight.Covers);
            spot.Key.Backstop.Active = true;
            spot.Key.Backstop.Add(new ShowHideOnMission { HideOnSpawnPlayer = [.. cache.LevelSpawns.Except(covers)] });
        }
    }

    private static SceneObject Placed(SceneObject parent, string name, Vector3 position, float yaw = 0)
    {
        var point = parent.AddChild(name);
        point.SetPose(position, Quaternion.Euler(0, yaw, 0));
        return point;
    }
}
