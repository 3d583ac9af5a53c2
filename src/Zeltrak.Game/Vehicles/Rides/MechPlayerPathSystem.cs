namespace Zeltrak.Game.Vehicles.Rides;

/// <summary>The mech that the player pilots. It walks on to its next stop once the wave of its present one has been passed.</summary>
public sealed partial class MechPlayerPathSystem : Component
{
    private const string Footsteps = "GarrovarPrefabs/AudioClips/Mech/sfx_vlm_mech_footsteps";
    private const float DepartureDelay = 1f;
    private const float ClockRate = 0.5f;
    private const float FollowRate = 6f;
    private const float WalkingTurnRate = 5f;
    private const float WaitingTurnRate = 1f;

    /// <summary>It nods this many times as far as it rolls.</summary>
    private const float NodFactor = 5f;

    public bool isActivo;

    /// <summary>The path, whose children are the stops.</summary>
    public required SceneObject origenPath;

    /// <summary>The scene's director, when none is given.</summary>
    public SceneController myscenecontroller = null!;

    /// <summary>The id of the mission that it belongs to. In any other it is switched off.</summary>
    public string mission_to_activate = "";

    // The stops, and the one that it is at or leaving.
    public List<MechPlayerPosData> waypoints_mech = [];
    public int idMechPos;

    /// <summary>The mech, which carries the player's cover.</summary>
    public required SceneObject MechPlayerTr;

    /// <summary>The clock of this walk, which runs at half speed.</summary>
    public float countertime;

    /// <summary>Twice its speed in metres per second.</summary>
    public float Speed = 5f;

    /// <summary>Seconds since this stop's wave was passed.</summary>
    public float waittimebetweenoleadas;

    /// <summary>The bob of its steps over one walk (0 to 1), in metres per frame.</summary>
    public Curve curvepisadas = Curve.Constant(0f);

    /// <summary>The sway of its steps over one walk (0 to 1), in degrees per frame.</summary>
    public Curve curveOscilacion = Curve.Constant(0f);

    /// <summary>Plays the footsteps.</summary>
    public SoundSource? myaudiosource;

    public SoundClip? footstepAudioClip;
    public MirillaController? AimUI;
    public int lastcalculateIdFirst;

    private bool IsPlaying => myscenecontroller.isplayingmision;

    /// <summary>The director clears the request while it builds the mission, and either of us may start first.</summary>
    private string MissionPlayed =>
        Garrovar.mission_load is { Length: > 0 } requested ? requested
        : MLoadMission.missionconfigData is { } loaded ? loaded.mission_name ?? loaded.missionstring
        : myscenecontroller.mission_name;

    public void Activate() => isActivo = true;

    /// <summary>The smooth curve through the stops. The mech itself walks straight.</summary>
    public List<Vector3> GetBezierCurve(bool isLoop) => RidePath.Curve(waypoints_mech.ConvertAll(stop => stop.Object), isLoop);

    protected override void OnStart()
    {
        myscenecontroller = myscenecontroller.IfAlive() ?? SceneController._instance;
        if (MissionPlayed != mission_to_activate)
        {
            Object.Active = false;
            return;
        }
        (waypoints_mech, idMechPos) = (RidePath.NodesOn<MechPlayerPosData>(origenPath), 0);
        if (waypoints_mech.Count > 0)
            MechPlayerTr.Position = waypoints_mech[0].Object.Position;
        PrepareView();
        AimUI = Scene.Find<MirillaController>();
        footstepAudioClip = AssetStore.Find<SoundClip>(Footsteps);
        if (footstepAudioClip is not null)
            myaudiosource?.Clip = footstepAudioClip;
        Run(checkStarting());
    }

    protected override void OnFrame()
    {
        if (!isActivo || myscenecontroller.isPaused)
            return;
        if (!IsPlaying)
            FlyIntroCamera();
        if (idMechPos < waypoints_mech.Count - 1)
            Advance(waypoints_mech[idMechPos], waypoints_mech[idMechPos + 1].Object);
        UpdateView();
    }

    private void Advance(MechPlayerPosData stop, SceneObject next)
    {
        if (stop.IdOleada >= myscenecontroller.id_oleada_actual)
        {
            var facing = stop.Object.Rotation * Quaternion.Euler(stop.dirShooting);
            MechPlayerTr.Rotation = Approach.To(MechPlayerTr.Rotation, facing, WaitingTurnRate);
            waittimebetweenoleadas = 0f;
        }
        else if ((waittimebetweenoleadas += Time.Delta) > DepartureDelay)
            Walk(stop.Object, next);
    }

    private void Walk(SceneObject from, SceneObject to)
    {
        var length = Vector3.Distance(from.Position, to.Position);
        var share = length > 0f ? float.Clamp01(countertime * Speed / length) : 1f;
        MechPlayerTr.SetPose(
            Approach.To(MechPlayerTr.Position, Vector3.Blend(from.Position, to.Position, share), FollowRate),
            Approach.To(MechPlayerTr.Rotation, Quaternion.Blend(from.Rotation, to.Rotation, share), WalkingTurnRate)
        );
        if (IsPlaying)
            Lurch(share);
        countertime += ClockRate * Time.Delta;
        if (share >= 1f)
        {
            (countertime, idMechPos) = (0f, idMechPos + 1);
            myaudiosource?.Stop();
        }
        else if (myaudiosource is { Clip: not null, IsPlaying: false })
            myaudiosource.Play();
    }

    private void Lurch(float share)
    {
        var sway = Time.PerFrame(curveOscilacion.Evaluate(share));
        MechPlayerTr.Position += Vector3.Up * Time.PerFrame(curvepisadas.Evaluate(share));
        MechPlayerTr.Rotation *= Quaternion.Euler(NodFactor * sway, 0f, sway);
    }
}
