using static System.FormattableString;

namespace Zeltrak.Game.Combat.Cameras;

/// <summary>
/// "Final shot": the kill camera. It shows the weapon firing, rides behind the bullet, lands each hit as the bullet gets there
/// and ends on a side view. The director ends the mission when the victims report their deaths.
/// </summary>
public sealed partial class DisparoFinal : Component
{
    private const string WhooshPath = "GarrovarPrefabs/AudioClips/disparofinal/sfx_vlm_disparofinal_whoosh";
    private const int WhooshCount = 5;
    private const float TriggerDelay = 0.1f;
    private const float BulletReleaseDelay = 0.4f;
    private const float FrozenAnimationSpeed = 0.01f;
    private const float FlightSecondsPerMetre = 0.1f;
    private const float ShortestFlight = 3f;
    private const float LongestFlight = 6f;
    private const float SideProbeLength = 100f;
    private const float OpenSideDistance = 1000f;
    private const float ImpactFieldOfView = 65f;
    private const float FieldOfViewRate = 3f;
    private const float StartingFocus = 0.08f;
    private const float FinalFocus = 7f;
    private const float FocusRate = 0.15f;

    /// <summary>The kill camera; its local position is its offset from the bullet.</summary>
    public required Camera MainCam;

    /// <summary>The camera's parent, which follows the bullet.</summary>
    public required SceneObject MainCamTr;

    /// <summary>The weapon's model, which is turned towards the last hit.</summary>
    public required SceneObject weaponTr;

    /// <summary>Plays the shot on "actiondispara", and raises this component's events.</summary>
    public required Animator animweapon;

    /// <summary>The bullet, its spinning model and its trails.</summary>
    public required SceneObject bala,
        balaobjtr,
        trails;

    /// <summary>The cartridge that is seen in the weapon until the bullet takes over.</summary>
    public required SceneObject balaToHide;

    /// <summary>The other bullets of the burst.</summary>
    public SceneObject[] morebalas = [];

    /// <summary>Trails that flutter in flight.</summary>
    public TrailRenderer[] Traile = [];

    /// <summary>Groups of effects that the weapon's animation shows.</summary>
    public SceneObject[] efectosfx1 = [],
        efectosfx2 = [],
        efectosfx3 = [];

    /// <summary>The bullet's progress over the share of the flight; even when absent.</summary>
    public Curve? customSpeedPositionCurve;

    /// <summary>Degrees added to a field of view of 30 over the share of the flight.</summary>
    public Curve offsetFoVAnimation = Curve.Empty;

    /// <summary>How far the camera has swung to its following offset and to its final one, over the share of the flight.</summary>
    public Curve? customCamOffsetFollowCurve,
        customCamOffsetFinalCurve;

    /// <summary>Offsets from the bullet to choose the following one from, in metres.</summary>
    public Vector3[] offsetFollowsReferences = [new(1f, 0.25f, 1f)];

    /// <summary>Offsets from the bullet to choose the final one from, in metres.</summary>
    public Vector3[] offsetFinalesReferences = [new(2f, 0.2f, -5f)];

    /// <summary>How far the end view drifts sideways, up and forward, in metres.</summary>
    public Vector3 CamOffsetFinal = new(2f, 0f, 0f);

    /// <summary>What the camera looks at until the bullet flies.</summary>
    public required SceneObject LookAtObj;

    /// <summary>The field of view that it heads for, in degrees.</summary>
    public float TargetFoV = 24f;

    /// <summary>Seconds of flight; set from the distance at the start.</summary>
    public float duracionRecorrido = 4f;

    /// <summary>Strength of the shake at the end.</summary>
    public float shakeEffectValue;

    /// <summary>The mixer group of the bullet's whoosh.</summary>
    public MixerGroup? myaudiogroup;

    /// <summary>The layers that the camera and the other bullets keep out of.</summary>
    public LayerMask hitCam;

    /// <summary>The shot's hit records, nearest first; there is at least one.</summary>
    public List<HitData> myhitsCollector = [];

    /// <summary>The last soldier on the line.</summary>
    public EnemyController? enemyFinal;

    /// <summary>The mission's kills when the current clip went in.</summary>
    public int temp_muertesporcargador;

    public Vector3 OffsetFollow,
        OffsetFinal;

    /// <summary>The side of the end view: 1 right, -1 left.</summary>
    public int randFinalCam;

    private SoundSource myaudiosource = null!;
    private Orvil_LookupFilter? lookupfiltercam;
    private TIMESCALING? timescale;

    private Vector3 LastPoint => myhitsCollector[^1].hit.Point;

    /// <summary>Puts the end view on the side that has more room.</summary>
    public void CalculaSideFinal()
    {
        var origin = myhitsCollector[0].hit.Point + Vector3.Up;
        var right = RoomTowards(origin, MainCam.Object.Right, "Distancia Right: ");
        var left = RoomTowards(origin, -MainCam.Object.Right, "Distancia Left: ");
        randFinalCam = right >= left ? 1 : -1;
    }

    /// <summary>Pulls the trigger.</summary>
    public void disparo()
    {
        CallAfter(BulletReleaseDelay, BalaInitialPos);
        animweapon.SetTrigger("actiondispara");
    }

    public void BalaInitialPos()
    {
        initialbalapos = bala.Position;
        bala.SetParent(null);
    }

    /// <summary>Animation event: leaves the weapon and follows the bullet.</summary>
    public void ActionChangeToBala()
    {
        (bala.Active, balaToHide.Active) = (true, false);
        (isActionBala, runningTimeBala, LookAtObj) = (true, 0f, bala);
        animweapon.Speed = 0f;
    }

    /// <summary>Animation event: widens the view.</summary>
    public void ChangeTargetFovFinal() => TargetFoV = ImpactFieldOfView;

    /// <summary>Animation event: shows a group of effects.</summary>
    public void effectfx(int efectoid)
    {
        var effects = efectoid switch
        {
            1 => efectosfx1,
            2 => efectosfx2,
            3 => efectosfx3,
            _ => [],
        };
        foreach (var effect in effects)
            effect.Active = true;
    }

    /// <summary>Animation event: marks a sound's moment in the log.</summary>
    public void effectAudio(int effectAudio) => Log.Info($"audio:{effectAudio}");

    protected override void OnStart()
    {
        timescale = Scene.Find<TIMESCALING>();
        if (Scene.Find<GameControlsUI>() is { } ControlsUI)
        {
            ControlsUI.EnableAimBtn(false);
            ControlsUI.EnableFireBtn(false);
        }
        TakeOverPicture();
        CallAfter(TriggerDelay, disparo);
        bala.Active = false;
        FreezeVictims();
        PrepareWhoosh();
        AimWeapon();
        ChooseOffsets();
        MeasureFlight();
        Scene.Find<RailPathSystem>()?.isActivo = false;
    }

    protected override void OnFrame()
    {
        if (!isActionBala && !isInTarget)
            AimWeapon();
        MainCam.FieldOfView = Approach.To(MainCam.FieldOfView, TargetFoV, FieldOfViewRate);
        lookupfiltercam?.DepthProfundidad = Approach.To(lookupfiltercam.DepthProfundidad, FinalFocus, FocusRate);
        if (isActionBala && !isInTarget)
            Fly();
        if (isActionBala || isInTarget)
            LandHitsReached();
        if (pararCamara)
            HoldEndView();
        else
            MainCam.Object.LookAt(LookAtObj.Position);
        MoveOtherBullets();
        lastpositionBala = bala.Position;
    }

    /// <summary>
    /// Turns the weapon along the shot and the camera onto the muzzle at once, once the shot is known: the camera is drawn in
    /// the frame in which it is made, before it starts, and would otherwise show whatever its unturned place looks at.
    /// </summary>
    public void FrameFirstPicture()
    {
        AimWeapon();
        MainCam.Object.LookAt(LookAtObj.Position);
    }

    private void AimWeapon()
    {
        weaponTr.LookAt(LastPoint);
        direccionBala = weaponTr.Forward;
    }

    private void TakeOverPicture()
    {
        lookupfiltercam = MainCam.Object.Get<Orvil_LookupFilter>();
        if (lookupfiltercam is not null && Scene.Find("1_CameraPlayerRoot/CameraPlayer")?.Get<Orvil_LookupFilter>() is { } played)
        {
            CopyLook(played, lookupfiltercam);
            if (SceneController._instance.IfAlive()?.myplayercontrol.myspawnplayer is { } cover)
                ViewDistances.Apply(MainCam, cover);
        }
        Scene.Find<LensFlareRenderer>()?.Camera = MainCam;
        (MainCam.FieldOfView, MainCam.Enabled) = (TargetFoV, true);
    }

    private static void CopyLook(Orvil_LookupFilter from, Orvil_LookupFilter to)
    {
        to.TakeLookOf(from);
        (to.DirtinessTexture, to.DepthProfundidad, to.DepthFog, to.fogColor) = (
            from.DirtinessTexture,
            StartingFocus,
            1f,
            Color.Black
        );
    }

    private void FreezeVictims()
    {
        foreach (var record in myhitsCollector.Where(IsSoldierHit))
        {
            record.myenemycontrol.IfAlive()?.anim.Speed = FrozenAnimationSpeed;
            CounterEnemigos++;
        }
    }

    private void PrepareWhoosh()
    {
        var balawhooshclips = Enumerable
            .Range(0, WhooshCount)
            .Select(number => AssetStore.Find<SoundClip>(WhooshPath + number))
            .Where(clip => clip is not null)
            .ToList();
        myaudiosource = Object.Add(new SoundSource { Group = myaudiogroup });
        if (balawhooshclips.Count > 0)
            myaudiosource.Clip = Dice.Pick(balawhooshclips);
    }

    private void ChooseOffsets()
    {
        (OffsetFinal, OffsetFollow) = (Dice.Pick(offsetFinalesReferences), Dice.Pick(offsetFollowsReferences));
        CalculaSideFinal();
        OffsetFinal.X = MathF.Abs(OffsetFinal.X) * randFinalCam;
    }

    private float RoomTowards(Vector3 origin, Vector3 direction, string label)
    {
        var room = Cast.Ray(origin, direction, out var wall, SideProbeLength, hitCam) ? wall.Distance : OpenSideDistance;
        Log.Info(Invariant($"{label}{room} {wall.Object?.Name}"));
        return room;
    }

    private void MeasureFlight()
    {
        DistanceTotal = Vector3.Distance(Object.Position, LastPoint);
        duracionRecorrido = float.Limit(DistanceTotal * FlightSecondsPerMetre, ShortestFlight, LongestFlight);
        Log.Info(Invariant($"Distance Bala To Final Hit:{DistanceTotal}   duracionRecorrido:{duracionRecorrido}"));
        foreach (var record in myhitsCollector)
        {
            record.DistanceLeftToImpact = Vector3.Distance(Object.Position, record.hit.Point);
            Log.Info(Invariant($"Distance Bala To {record.hit.Object?.Name} : {record.DistanceLeftToImpact}"));
        }
    }
}
