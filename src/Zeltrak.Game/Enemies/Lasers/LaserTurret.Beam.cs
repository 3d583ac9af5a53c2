namespace Zeltrak.Game.Enemies.Lasers;

public sealed partial class LaserTurret
{
    private const float MarkInterval = 0.05f;
    private const float TrailLingerSeconds = 1f;
    private const float DecalLift = 0.01f;
    private const float DecalScale = 0.1f;

    /// <summary>The most burns that a head keeps: four seconds of them. Past that it lays its oldest again.</summary>
    private const int MostBurns = 80;

    /// <summary>Told the target's position and the head's forward direction while the target is in the beam.</summary>
    public Action<Vector3, Vector3>? HitCallback;

    /// <summary>The visible beam.</summary>
    public required SceneObject LaserBeam;

    /// <summary>The least seconds between two hits.</summary>
    public float HitRatioTime = 1f;

    /// <summary>How many degrees to either side of the beam a target is hit.</summary>
    public float H_FOV = 10f;

    /// <summary>How many degrees above or below the beam a target is hit.</summary>
    public float V_FOV = 90f;

    /// <summary>How far the beam marks the scenery, in metres.</summary>
    public float LaserDistance = 10f;

    /// <summary>The beam marks the scenery.</summary>
    public bool AnimateLaser;

    /// <summary>What the beam can mark.</summary>
    public LayerMask RaycastLayerMask;

    /// <summary>The glow at the beam's end.</summary>
    public SceneObject? LaserMark;

    /// <summary>A burn left where the beam meets something. It must remove itself.</summary>
    public Template? LaserDecal;

    /// <summary>A burnt trail, for a head without a decal.</summary>
    public LineRenderer? LaserLineDecal;

    /// <summary>The trail's next point. Nothing reads it: the trail grows at its end.</summary>
    public int laserLineDecalIndex;

    /// <summary>The most points of that trail.</summary>
    public int MAX_DECALS = 30;

    /// <summary>It has just reported a hit.</summary>
    public bool hit;

    private readonly List<SceneObject> burns = [];
    private int oldestBurn;
    private Routine? beamTimer;
    private Routine? targetCheck;
    private Routine? beamMarks;

    public SceneObject tr_laserbeam => LaserBeam;

    public void ShowLaserLine(float time)
    {
        PlayLooped(LaserBeamAudio, LaserBeamAudioClip);
        LaserBeam.Active = true;
        beamTimer?.Stop();
        beamTimer = Run(waitAndCall(time, HideLaserLine));
    }

    /// <summary>A hidden beam neither hits nor marks anything.</summary>
    public void HideLaserLine()
    {
        beamTimer?.Stop();
        targetCheck?.Stop();
        beamMarks?.Stop();
        LaserBeamAudio?.Stop();
        LaserBeam.Active = false;
        EndMarks();
    }

    /// <summary>Reports hits on a target for a time. Only angles count: neither range nor obstacles protect it.</summary>
    public void CheckForTarget(float time, SceneObject t)
    {
        targetCheck = Run(WatchTarget(time, t));
        if (AnimateLaser)
            beamMarks = Run(MarkScenery(time));
    }

    /// <summary>Draws the four edges of the window in which it hits, as an aid to authoring.</summary>
    public void DrawHitWindow()
    {
        foreach (var edge in (Vector2[])[new(0f, H_FOV), new(0f, -H_FOV), new(V_FOV, 0f), new(-V_FOV, 0f)])
        {
            var direction = tr.DirectionToWorld(Quaternion.Euler(edge.X, edge.Y, 0f) * Vector3.Forward);
            DebugLines.Draw(tr.Position, tr.Position + direction * LaserDistance, Color.Red);
        }
    }

    private IEnumerator WatchTarget(float time, SceneObject target)
    {
        hit = false;
        while (time > 0f)
        {
            if (!hit && IsInWindow(tr.ToLocal(target.Position)))
            {
                hit = true;
                HitCallback?.Invoke(target.Position, tr.Forward);
                Run(waitAndCall(HitRatioTime, () => hit = false));
            }
            time -= Time.Delta;
            yield return null;
        }
    }

    private bool IsInWindow(Vector3 local) =>
        local.Flat.Normalized.Z >= float.CosPi(H_FOV / 180f) && ElevationOf(local).Z >= float.CosPi(V_FOV / 180f);

    private IEnumerator MarkScenery(float time)
    {
        Visibility.Show(LaserMark);
        Visibility.Show(LaserLineDecal?.Object);
        LaserLineDecal?.Points.Clear();
        var pause = Wait.Seconds(MarkInterval);
        for (; time > 0f; time -= MarkInterval)
        {
            var meets = Cast.Ray(tr.Position, tr.Forward, out var spot, LaserDistance, RaycastLayerMask);
            LaserMark?.Position = meets ? spot.Point : tr.Position + tr.Forward * LaserDistance;
            if (meets)
                Burn(spot);
            yield return pause;
        }
        EndMarks();
    }

    private void Burn(RayHit spot)
    {
        if (LaserDecal is not null)
        {
            var decal = NextBurn(LaserDecal);
            decal.SetPose(spot.Point + spot.Normal * DecalLift, Quaternion.Look(-spot.Normal));
            (decal.LocalScale, decal.Active) = (new(DecalScale), true);
            decal.Get<LaserBurn>()?.Restart();
        }
        else if (LaserLineDecal?.Points.Count < MAX_DECALS)
            LaserLineDecal.Points.Add(spot.Point);
    }

    /// <summary>A new burn while the head has fewer than it keeps, and otherwise its oldest.</summary>
    private SceneObject NextBurn(Template decal)
    {
        burns.RemoveAll(burn => !burn.IsAlive);
        if (burns.Count < MostBurns)
        {
            burns.Add(decal.Make());
            return burns[^1];
        }
        var oldest = burns[oldestBurn %= burns.Count];
        oldestBurn++;
        return oldest;
    }

    private void EndMarks()
    {
        Visibility.Hide(LaserMark);
        if (LaserLineDecal is not null)
            Run(waitAndCall(TrailLingerSeconds, () => Visibility.Hide(LaserLineDecal.Object)));
    }
}
