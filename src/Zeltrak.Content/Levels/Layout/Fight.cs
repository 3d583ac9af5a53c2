namespace Zeltrak.Content.Levels.Layout;

/// <summary>
/// One wave at one spot. Every stand of the spot becomes a point called "SPOT STAND", and each enemy cover also gets the point
/// "SPOT behind STAND", by which soldiers come to it and to which they fall back when it is gone. From each
/// entrance a way leads there round the scenery, through the points "SPOT ENTRANCE to STAND 0" to "... 7".
/// </summary>
public sealed class Fight
{
    private const int WayPoints = 8;

    /// <summary>Metres from the hero beyond which a soldier is small on the screen, so that his cover shows his fall in the death view.</summary>
    private const float WatchedFrom = 15f;

    /// <summary>Metres from a soldier's feet to his chest, where the view aims.</summary>
    private const float ChestHeight = 1.3f;

    /// <summary>Metres by which the cover's camera stands above the point that the view turns about, as the heroes' missions set it.</summary>
    private const float CameraHeight = 0.6f;

    private static readonly Vector3 BehindLowCover = new(0f, 0f, -1.8f);
    private static readonly Vector3 BehindHighCover = new(1.3f, 0f, -1.8f);

    private readonly Level level;
    private readonly int wave;
    private readonly Dictionary<string, Footpaths> entrances;

    internal Fight(Level level, FightSpot spot, int wave, string heroCover)
    {
        (this.level, Spot, this.wave) = (level, spot, wave);
        entrances = spot.Entrances.ToDictionary(stand => stand.Name, stand => new Footpaths(level.Place, stand.Position));
        Covers = [.. spot.HeroCovers.Select(stand => level.Cover($"wave {wave} {stand.Name}", stand))];
        HeroStand = spot[heroCover];
        Cover = Covers[spot.HeroCovers.IndexOf(HeroStand)];
        foreach (var (left, right) in Covers.Zip(Covers.Skip(1)))
            Level.SideBySide(left, right);
        foreach (var cover in Covers)
            FaceTheWave(cover, [.. spot.EnemyCovers, .. spot.Perches]);
        foreach (var stand in spot.EnemyCovers)
            AddEnemyCover(stand);
        foreach (
            var far in spot.EnemyCovers.Where(stand => Vector3.Distance(stand.Position, Cover.Object.Position) >= WatchedFrom)
        )
            level.WatchDeaths(EnemyCover(far.Name), Cover.Object.Position);
        foreach (var stand in spot.Perches.Concat(spot.Entrances))
            level.Point(NameOf(stand.Name), stand.Position, stand.Yaw);
    }

    public FightSpot Spot { get; }

    /// <summary>The hero's covers, from left to right, called "wave N STAND".</summary>
    public List<SpawnPlayerValues> Covers { get; }

    /// <summary>The one at which he arrives.</summary>
    public SpawnPlayerValues Cover { get; }

    private Stand HeroStand { get; }

    /// <summary>The covers from which he runs here. They hold the settings of that run.</summary>
    public List<SpawnPlayerValues> Departures { get; internal set; } = [];

    public CoberturaEnemy EnemyCover(string stand) => level.EnemyCover(NameOf(stand), Spot[stand], wave);

    /// <summary>Adds the point "SPOT NAME" and the ways to it, in metres right of the middle of the hero's line, ahead and above.</summary>
    public Fight Point(string name, float x, float z, float y = 0)
    {
        var position = Spot.Origin.ToWorld(new(x, y, z));
        level.Point(NameOf(name), position, Quaternion.Look((Spot.Origin.Position - position).Flat).EulerAngles.Y);
        AddWaysTo(name, position);
        return this;
    }

    /// <summary>The same, at a point given as right, up and ahead.</summary>
    public Fight Point(string name, Vector3 at) => Point(name, at.X, at.Z, at.Y);

    /// <summary>
    /// The prop before the hero's cover takes so many hit points before it is gone, in place of what its role usually takes: a
    /// fight that teaches him to change cover wears his first one down while he fights as a beginner does.
    /// </summary>
    public Fight CoverGivesWayAfter(float hitPoints)
    {
        var prop =
            HeroStand.Cover?.Object.Get<DestructionSimple>()
            ?? throw new InvalidOperationException($"{Spot.Name}'s stand {HeroStand.Name} has no breakable prop before it");
        (prop.actualDamage, prop.initialDamage) = (hitPoints, hitPoints);
        return this;
    }

    /// <summary>Whoever holds one of these covers throws a grenade now and then.</summary>
    public Fight Grenades(float everySeconds, float chance, params string[] stands)
    {
        foreach (var cover in stands.Select(EnemyCover))
            (cover.FrecuencyLaunchGrenades, cover.ProbabilityLaunchGrenades) = (everySeconds, chance);
        return this;
    }

    /// <summary>
    /// The soldiers of this stage throw no more than so many grenades in all, and leave so many seconds after each one's word
    /// before the next, however long the hero takes here.
    /// </summary>
    public Fight GrenadesInAll(int atMost, float breathSeconds)
    {
        level.Director.LimitGrenades(wave, atMost, breathSeconds);
        return this;
    }

    /// <summary>The hero slides into his cover.</summary>
    public Fight Sliding()
    {
        Departures.ForEach(from => from.EntradaConRacheo = true);
        return this;
    }

    /// <summary>The hero walks here with his weapon up, and may fire on the way.</summary>
    public Fight Assault(float seconds)
    {
        foreach (var from in Departures)
        {
            (from.canShootOnTransition, from.CameraFollowOnShootOnTransition, from.TargetSpeedMercenario) = (true, true, 1f);
            from.multiplierSpeedTransitionRunningMercenario = 1f;
            Level.Pace(from, seconds);
        }
        // This spot's backstop would catch his fire until he has passed it.
        Cover.RetardoShowHideManager = seconds;
        return this;
    }

    /// <summary>
    /// Tilts the view that the cover settles into so that the middle of the places where soldiers stand is in the middle of the
    /// screen, seen from the camera that hangs above and behind the turning point: a yard below a roof would otherwise be at the
    /// bottom, under the perk cards, and out of the scope's sight.
    /// </summary>
    private static void FaceTheWave(SpawnPlayerValues cover, List<Stand> stands)
    {
        if (stands.Count == 0)
            return;
        var centre = stands.Aggregate(Vector3.Zero, (sum, stand) => sum + stand.Position) / stands.Count;
        var toWave = centre + Vector3.Up * ChestHeight - cover.Object.ToWorld(cover.defaultOffsetCameraRoot);
        var (rise, ahead) = (toWave.Y, toWave.Flat.Length());
        var reach = MathF.Sqrt(rise * rise + ahead * ahead);
        if (reach <= CameraHeight)
            return;
        // The camera's line of sight passes the camera's height above the turning point, so the wave lies on it when the view
        // is tilted by the wave's own angle less the angle that this height makes at the wave's distance.
        var degrees = float.RadiansToDegrees(MathF.Atan2(rise, ahead) - MathF.Asin(CameraHeight / reach));
        // Down only: a wave on a height, as at the jungle temple's foot, is left for the player to look up to, since a view
        // raised there changes which sentry sees him first.
        cover.OffsetLookDirection = float.Limit(degrees, -cover.pitch_max, 0f);
    }

    private string NameOf(string stand) => $"{Spot.Name} {stand}";

    private void AddEnemyCover(Stand stand)
    {
        EnemyCover(stand.Name);
        var behind = new Stand(stand.Name, stand.ToWorld(stand.IsHigh ? BehindHighCover : BehindLowCover), stand.Yaw);
        var name = NameOf($"behind {stand.Name}");
        if (level.EnemyCover(name, behind, wave).Oleada != wave)
            level.EnemyCover($"{name} {wave}", behind, wave);
        AddWaysTo(stand.Name, behind.Position);
    }

    private void AddWaysTo(string goal, Vector3 position)
    {
        foreach (var (entrance, paths) in entrances)
        {
            var way = paths.To(position, WayPoints);
            var heading = Quaternion.Look((way[1] - way[0]).Flat).EulerAngles.Y;
            foreach (var (index, point) in way.Take(WayPoints - 1).Append(position).Index())
                level.Point(NameOf($"{entrance} to {goal} {index}"), point, heading);
        }
    }
}
