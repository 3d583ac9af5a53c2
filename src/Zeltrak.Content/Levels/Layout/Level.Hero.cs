namespace Zeltrak.Content.Levels.Layout;

// The hero's covers, and his runs between them with the camera's flights.
public sealed partial class Level
{
    /// <summary>The name of the cover from which the intro runs.</summary>
    public const string Start = "start";

    // Metres a second.
    private const float RunSpeed = 5f;
    private const float SideSpeed = 3.6f;

    /// <summary>Seconds that setting off and stopping add to a run.</summary>
    private const float RunEasing = 0.6f;

    /// <summary>The steepest slope of <see cref="RunPace"/>: how much faster than his mean pace the middle of a run goes.</summary>
    private const float RunPeak = 1.5f;

    /// <summary>Metres between way-points. The route is smoothed, so points further apart would cut its corners.</summary>
    private const float Stride = 1.25f;

    /// <summary>Seconds by which the camera arrives after the hero, so that it never overtakes him.</summary>
    private const float CameraLag = 0.35f;

    private const float IntroLength = 11f;
    private const float IntroHeight = 1f;
    private const float IntroSeconds = 4f;
    private const float LookAhead = 20f;

    private static readonly Curve RunPace = Curve.Eased((0f, 0f), (1f, 1f));

    /// <summary>The intro's camera waits until the hero has run into its view.</summary>
    private static readonly Curve IntroPace = Curve.Eased((0f, 0f), (0.2f, 0f), (1f, 1f));

    /// <summary>
    /// Where a cover's sign stands from its hero's place, in metres to his right, up and ahead: on the cover's top, a stride to
    /// the right of the hands and the weapon, which the camera over his right shoulder sees there.
    /// </summary>
    private static readonly Vector3 SignPlace = new(1.15f, 0.7f, 0.5f);

    /// <summary>How far in from a cover's end the sign's middle stands at the least, in metres: at the very end, half of it reads as standing on what lies past it.</summary>
    private const float SignInsideCover = 0.25f;

    /// <summary>
    /// Where the sign stands on this cover: a stride to the hero's right where the cover reaches that far. A cover whose end is
    /// at his right, as the barrier that he looks out past, would leave the sign standing on the street beyond it; there it
    /// stands as far to his left, on the cover's body, or else in from whichever end of the cover lies farther from him.
    /// </summary>
    public static Vector3 SignPlaceOn(Stand stand, Breakable cover)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        var box = cover.Collider;
        for (var corner = 0; corner < 8; corner++)
        {
            var local =
                box.Center + box.Size * new Vector3((corner & 1) - 0.5f, (corner >> 1 & 1) - 0.5f, (corner >> 2 & 1) - 0.5f);
            var right = Vector3.Transform(box.Object.ToWorld(local) - stand.Position, Quaternion.Conjugate(stand.Rotation)).X;
            (low, high) = (float.Min(low, right), float.Max(high, right));
        }
        var (stride, within) = (SignPlace.X, SignInsideCover);
        var side =
            high - within >= stride ? stride
            : low + within <= -stride ? -stride
            : high >= -low ? high - within
            : low + within;
        return SignPlace with { X = side };
    }

    /// <summary>A cover point for the hero.</summary>
    public SpawnPlayerValues Cover(string name, Stand stand)
    {
        var point = Placed(heroRoot, name, stand.Position, stand.Yaw);
        var cover = new SpawnPlayerValues
        {
            TagToShowOnScene = MissionId,
            isCoverRight = true,
            isCoverUp = stand.IsHigh,
            radioInfluencia = 1.2f,
            defaultOffsetCameraRoot = CameraRig.PivotAt(stand.IsHigh),
            yaw_min = -55f,
            yaw_max = 55f,
            pitch_min = -25f,
            pitch_max = 25f,
            SecondCamera_ClipNear = CameraRig.SightDistance,
        };
        if (stand.Cover is not null)
            cover.ref_AutomaticCover = Placed(point, "Display", stand.ToWorld(SignPlaceOn(stand, stand.Cover)), stand.Yaw);
        cache.LevelSpawns.Add(point.Add(cover));
        return cover;
    }

    /// <summary>Makes one cover the front cover of another. The camera follows the hero along the way.</summary>
    public static SpawnPlayerValues Run(SpawnPlayerValues from, SpawnPlayerValues to, params Vector3[] way)
    {
        List<Vector3> route = [from.Object.Position, .. way, to.Object.Position];
        var heading = (route[^1] - route[^2]).Flat.Normalized;
        from.nextSpawnPlayerFront = to;
        from.nextSpawnPlayerFront_interpoints = Marks(from, "Way", Steps(route).SkipLast(1));
        Fly(from, Marks(from, "Flight", Steps(route).SkipLast(1).Select(step => step + CameraRig.Pivot)));
        from.nextSpawnPlayerFront_CameraTargetPoints = Marks(
            from,
            "Look",
            [route[^1] + CameraRig.Pivot + heading * LookAhead, to.Object.ToWorld(CameraRig.Pivot + Vector3.Forward * LookAhead)]
        );
        Pace(from, LengthOf(route) / RunSpeed + RunEasing);
        // His body keeps up with the route, which the camera flies along: held to its own pace, it trailed the camera by
        // seconds, and the fire that he then drew landed on his new cover while he was still on his way to it.
        from.multiplierSpeedTransitionRunningMercenario = RunSpeed * RunPeak / PlayerControl.FollowSpeed;
        return from;
    }

    /// <summary>Lets the hero change between two covers that stand side by side.</summary>
    public static void SideBySide(SpawnPlayerValues left, SpawnPlayerValues right)
    {
        var (from, to) = (left.Object.Position, right.Object.Position);
        var between = Marks(left, "Side", [(from + to) / 2 - left.Object.Forward * 0.5f]);
        (left.nextSpawnPlayerRight, left.nextSpawnPlayerRight_interpoints) = (right, between);
        (right.nextSpawnPlayerLeft, right.nextSpawnPlayerLeft_interpoints) = (left, [.. between]);
        left.RightOffset = right.LeftOffset = CameraRig.Pivot;
        left.timeRunningMercenarioRight = right.timeRunningMercenarioLeft = Vector3.Distance(from, to) / SideSpeed;
    }

    /// <summary>The run that opens the mission, from the way's first point, while the camera comes down behind the hero.</summary>
    public SpawnPlayerValues Intro(SpawnPlayerValues to, params Vector3[] way)
    {
        var heading = (way.Append(to.Object.Position).ElementAt(1) - way[0]).Flat;
        var start = Run(Cover(Start, new(Start, way[0], Quaternion.Look(heading).EulerAngles.Y)), to, way[1..]);
        (start.AutoNextSpawn, start.ShowButtonSkipIntro, start.DoInitialTransitionPlayerToCamera) = (true, true, false);
        var flight = start.nextSpawnPlayerFront_interpoints.Prepend(start.Object).ToList();
        Fly(
            start,
            Marks(
                start,
                "Flight",
                flight.Select(
                    (step, index) =>
                        step.Position
                        + CameraRig.Pivot
                        + Vector3.Up * (IntroHeight * MathF.Pow(1f - index / (float)flight.Count, 2))
                )
            )
        );
        start.nextSpawnPlayerFront_CameraTargetPoints = Marks(
            start,
            "Look",
            [
                flight[flight.Count / 2].Position + CameraRig.Pivot,
                to.Object.ToWorld(CameraRig.Pivot),
                to.Object.ToWorld(CameraRig.Pivot + Vector3.Forward * LookAhead),
            ]
        );
        start.TimeCamera = start.TimeTargetCamera = IntroSeconds;
        start.TimeCameraCurve = start.TimeTargetCameraCurve = IntroPace;
        return start;
    }

    /// <summary>Sets the seconds that the run from a cover takes.</summary>
    public static void Pace(SpawnPlayerValues from, float seconds)
    {
        // His clock runs at half his speed, and no faster than the game's.
        from.timeRunningMercenario = seconds * MathF.Min(1f, from.TargetSpeedMercenario / 2f);
        from.TimeCamera = from.TimeTargetCamera = seconds + CameraLag;
        from.PlayerMovingCurve = from.TimeCameraCurve = from.TimeTargetCameraCurve = RunPace;
    }

    private static float LengthOf(List<Vector3> route) => route.Zip(route.Skip(1), Vector3.Distance).Sum();

    /// <summary>Points a stride apart along a route, with its corners and its end but without its start.</summary>
    private static IEnumerable<Vector3> Steps(List<Vector3> route) =>
        route
            .Zip(route.Skip(1))
            .SelectMany(leg =>
            {
                var steps = Math.Max(1, float.RoundToInt(Vector3.Distance(leg.First, leg.Second) / Stride));
                return Enumerable.Range(1, steps).Select(step => Vector3.Lerp(leg.First, leg.Second, step / (float)steps));
            });

    /// <summary>
    /// Gives a cover the camera's flight to its front cover, each point marked for authors with the share of the flight at
    /// which its stretch starts and that stretch's length.
    /// </summary>
    public static void Fly(SpawnPlayerValues cover, List<SceneObject> points)
    {
        cover.nextSpawnPlayerFront_CameraPoints = points;
        float[] stretches = [.. points.Zip(points.Skip(1), (from, to) => Vector3.Distance(from.Position, to.Position)), 0f];
        var (whole, flown) = (stretches.Sum(), 0f);
        cover.nextSpawnPlayerFront_CameraWaypoints = [];
        foreach (var (point, stretch) in points.Zip(stretches))
        {
            var marker = new WaypointCamara { tiempoSeccionNormalizada = whole > 0f ? flown / whole : 0f };
            marker.length = stretch * marker.ScaleSpeed;
            cover.nextSpawnPlayerFront_CameraWaypoints.Add(point.Add(marker));
            flown += stretch;
        }
    }

    private static List<SceneObject> Marks(SpawnPlayerValues cover, string name, IEnumerable<Vector3> positions) =>
        [.. positions.Select((position, index) => Placed(cover.Object, $"{name} {index}", position))];

    private List<SpawnPlayerValues> RunsBetween(Fight previous, Fight next, Vector3[] way)
    {
        if (way.Length == 0 && previous.Spot == next.Spot)
            way = [next.Cover.Object.ToWorld(new(0f, 0f, -1f))];
        else if (way.Length == 0)
            way = [.. RunInto(next.Spot, previous.Spot)?.Points.Skip(1).SkipLast(1) ?? []];
        return [.. previous.Covers.Select(cover => Run(cover, next.Cover, way))];
    }

    /// <summary>The last stretch of the way by which the place leads to a fight, or else a straight line from behind.</summary>
    private Vector3[] WayInto(Fight fight)
    {
        var cover = fight.Cover.Object;
        if (RunInto(fight.Spot) is not { } run)
            return [cover.ToWorld(Vector3.Forward * -IntroLength)];
        var steps = Steps([.. run.Points.SkipLast(1), cover.Position]).SkipLast(1);
        return [.. steps.TakeLast(float.RoundToInt(IntroLength / Stride))];
    }

    private HeroRun? RunInto(FightSpot to, FightSpot? from = null) =>
        Place.Runs.FirstOrDefault(run => to.HeroCovers.Contains(run.To) && from?.HeroCovers.Contains(run.From) != false);
}
