namespace Zeltrak.Game.Vehicles.Rides;

public sealed partial class RailPathSystem
{
    private const int FirstPieces = 6;

    /// <summary>The long pieces reach this share of the track beyond the train.</summary>
    private const float PieceLead = 0.06f;

    private static readonly Vector3 FarBehind = new(0f, 0f, -10000f);

    /// <summary>The track is a loop.</summary>
    public bool isLoop;

    /// <summary>The track's points, in order.</summary>
    public List<SceneObject> pointsPath = [];

    /// <summary>The track's curve.</summary>
    public List<Vector3> waypoints_final = [];

    // The start of each of the curve's segments, and the share of the track at that segment's end.
    public List<Vector3> waypoints_finalB_pos = [];
    public List<float> waypoints_finalB_tsec = [];

    /// <summary>Length of the track, in metres.</summary>
    public float TotalDistancePath;

    /// <summary>The long pieces are moved ahead of the train in turn.</summary>
    public bool UpdateSegmentos;

    /// <summary>The long pieces of track and scenery.</summary>
    public SceneObject[] segmentos = [];

    /// <summary>Length of a long piece, in metres.</summary>
    public float distanceUnitaria = 40f;

    /// <summary>Rails that are copied along the whole track.</summary>
    public SceneObject[] RailwayTemplate = [];

    /// <summary>The least distance between two such copies, in metres.</summary>
    public float distaceBetweenRailway;

    // The piece moved last, and the slot along the track that it fills.
    public int lastSegmentoMoved;
    public int lastSegmentoCounter = -1;

    /// <summary>The slots along the track.</summary>
    public float totalSegmentosSlice = 100f;

    public int lastcalculateIdFirst;
    public float lastpointcounter;

    private bool railsLaid;

    private bool MovesPieces => UpdateSegmentos && segmentos.Length > 1;

    public static List<Vector3> GetBezierCurve(IReadOnlyList<SceneObject> points, bool isLoop) => RidePath.Curve(points, isLoop);

    /// <summary>The position at a share of the track.</summary>
    public Vector3 GetPositionInternal(float t)
    {
        var k = calculateIdFirst(t);
        var share = RidePath.FractionOnPath(waypoints_finalB_tsec[k], waypoints_finalB_tsec[k + 1], t);
        return Vector3.Lerp(waypoints_finalB_pos[k], waypoints_finalB_pos[k + 1], share);
    }

    public int calculateIdFirst(float t)
    {
        var k = 0;
        while (k < waypoints_finalB_tsec.Count - 2 && waypoints_finalB_tsec[k + 1] <= t)
            k++;
        return k;
    }

    /// <summary>Moves the next long piece to the next slot.</summary>
    public void updateSegmento()
    {
        if (!MovesPieces)
            return;
        if (++lastSegmentoCounter > totalSegmentosSlice)
            lastSegmentoCounter = 0;
        lastSegmentoMoved = (lastSegmentoMoved + 1) % segmentos.Length;
        var piece = segmentos[lastSegmentoMoved];
        piece.Position = GetPositionInternal(SlotStart(lastSegmentoCounter));
        piece.LookAt(GetPositionInternal(SlotStart(lastSegmentoCounter + 1)));
    }

    private float SlotStart(int slot) => distanceUnitaria * slot / TotalDistancePath;

    private void MeasureTrack()
    {
        waypoints_finalB_pos = waypoints_final[..^1];
        waypoints_finalB_tsec = RidePath.Times(waypoints_final, out TotalDistancePath)[1..];
        totalSegmentosSlice = TotalDistancePath / distanceUnitaria;
    }

    private void LayRails()
    {
        if (railsLaid)
            return;
        railsLaid = true;
        foreach (var template in RailwayTemplate)
        {
            var rails = new SceneObject("railes");
            var previous = FarBehind;
            foreach (var sample in waypoints_final.SkipLast(1))
            {
                if (Vector3.Distance(sample, previous) <= distaceBetweenRailway)
                    continue;
                template.Copy(sample, Quaternion.Look(previous - sample), rails).Active = true;
                previous = sample;
            }
            rails.Add(new CombineChildren { affectLightmap = true });
        }
    }

    private void LayFirstPieces(float progress)
    {
        for (var i = 0; i < FirstPieces; i++)
            updateSegmento();

        // No slot lies ahead of a start far beyond the track's end, so one lap is the most that is tried.
        for (var tried = 0; tried <= totalSegmentosSlice && NeedsPiece(progress); tried++)
            LayPiece(progress);
    }

    private bool NeedsPiece(float progress)
    {
        var laid = SlotStart(lastSegmentoCounter);
        var wrapped = progress > 0.9f && laid < 0.5f;
        return MovesPieces && progress - (wrapped ? laid + 1f : laid) > -PieceLead;
    }

    private void LayPiece(float progress)
    {
        lastcalculateIdFirst = float.FloorToInt(totalSegmentosSlice / waypoints_finalB_pos.Count * calculateIdFirst(progress));
        updateSegmento();
    }
}
