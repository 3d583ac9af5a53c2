/*
 * Readies a soldier once, before he walks or fights. PreStart runs the steps in order: it finds
 * his components, loads his sounds, builds his corpse nodes and ragdoll bodies, arms and places
 * him, and then applies the shield, shotgun and zombie variants. FindOwnParts has to come first,
 * because later steps work on the tr and colliders that it fills. The clip lists loaded here feed
 * the firing code, which picks from them by chance or in rotation.
 */
namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    public const string DroneVisionKeyword = "DRONEVISION_ON";
    private const string ClipFolder = "GarrovarPrefabs/AudioClips/";
    /// <summary>
    /// An upper limit, not a promise: the numbers 0 to 9 are tried, and those without a clip are
    /// left out.
    /// </summary>
    private const int ClipsPerSound = 10;
    /// <summary>
    /// The volume that the source starts with; PlayBurstSound replaces it with a random one when it
    /// starts looped fire.
    /// </summary>
    private const float VoiceVolume = 0.7f;
    private const float ShotgunInterval = 2.5f;

    /// <summary><see cref="PreStart"/> has run.</summary>
    public bool initialized;

    /// <summary>His hit boxes: triggers while he fights, solid once he falls.</summary>
    public List<Collider> colliders = [];

    /// <summary>
    /// These bodies stay null until createRagdoll has run, whatever their types say, so read them
    /// only after PreStart.
    /// </summary>
    public PhysicsBody hipsbody = null!;
    public PhysicsBody leftUpLegBody = null!;
    public PhysicsBody rightUpLegBody = null!;
    public PhysicsBody leftLegBody = null!;
    public PhysicsBody rightLegBody = null!;
    public PhysicsBody spine2Body = null!;
    public PhysicsBody headbody = null!;
    public PhysicsBody leftArmBody = null!;
    public PhysicsBody rightArmBody = null!;
    public PhysicsBody leftForeArmBody = null!;
    public PhysicsBody rightForeArmBody = null!;

    public List<SoundClip> fireAudioClips = [];
    public List<SoundClip> FleshImpactAudioClips = [];
    public List<SoundClip> HeadShotImpactAudioClips = [];
    public List<SoundClip> PainAudioClips = [];
    public SoundClip? RewardDeadAudioClip;

    public Corpse? corpse;
    public CorpseSensor? corpseSensor;

    /// <summary>Others can find his body.</summary>
    public bool LeaveCorpse = true;

    /// <summary>He notices the bodies of others.</summary>
    public bool DetectCorpses = true;

    /// <summary>How far from his head's facing he notices a body, in degrees.</summary>
    public float FOV = 60f;

    /// <summary>The layer of his corpse and of his corpse sensor.</summary>
    public int CorpseLayer = CombatLayers.CorpseParts;

    /// <summary>Children that keep their layer when he dies.</summary>
    public List<SceneObject> KeepLayerChildren = [];

    /// <summary>The one-time set-up. It may run before the soldier knows the director and the player.</summary>
    public void PreStart()
    {
        // A second run would make another look target and place him again, so it ends here.
        if (initialized)
            return;
        FindOwnParts();
        ActivateColliders(true);
        loadAudioClips();
        initializeCorpseLogic();
        createRagdoll();
        Arm();
        PrepareHud();
        CalculateInitialPositionAndRotation();
        initializeShieldLogic();
        initializeShotgunLogic();
        if (isZombie)
            PrepareZombie();
        // Set last: if a step throws, the soldier still counts as not set up, and the next call
        // repeats them all.
        initialized = true;
    }

    /// <summary>Makes the hit boxes triggers, or with false solid.</summary>
    public void ActivateColliders(bool isActivo)
    {
        foreach (var collider in colliders)
            collider.IfAlive()?.IsTrigger = isActivo;
    }

    /// <summary>The colliders below him that lie on his own layer.</summary>
    public List<Collider> FindHitBoxes() =>
        Object.GetAllInChildren<Collider>().FindAll(collider => collider.Object.Layer == Object.Layer);

    public void loadAudioClips()
    {
        fireAudioClips = NumberedClips("Enemies/sfx_zk_gp_ak47_shot");
        FleshImpactAudioClips = NumberedClips("impacts/sfx_vlm_flesh_impact");
        HeadShotImpactAudioClips = NumberedClips("impacts/sfx_vlm_headshot");
        PainAudioClips = NumberedClips("impacts/sfx_vlm_pain");
        RewardDeadAudioClip = AssetStore.Find<SoundClip>(ClipFolder + "Enemies/sfx_vlm_rewardshot");
    }

    /// <summary>
    /// A living corpse or sensor is reused, so a repeated call does not hang a second node on him.
    /// The corpse hangs from his root and the sensor from his head, so the sensor moves with his
    /// head.
    /// </summary>
    public void initializeCorpseLogic()
    {
        if (LeaveCorpse && corpse.IsAlive)
            corpse.DisableCorpse();
        else if (LeaveCorpse)
        {
            corpse = AddCorpseNode("corpse", tr).Add(new Corpse { Enemy = this });
            corpse.CreateCorpse();
        }
        if (!DetectCorpses)
            return;
        if (!corpseSensor.IsAlive)
            corpseSensor = CreateCorpseSensor(AddCorpseNode("corpse_sensor", Head));
        corpse.IfAlive()?.Enabled = false;
    }

    public void createRagdoll()
    {
        (hipsbody, spine2Body, headbody) = (HoldBone(Hips), HoldBone(Spine2), HoldBone(Head));
        (leftUpLegBody, rightUpLegBody) = (HoldBone(LeftUpLeg), HoldBone(RightUpLeg));
        (leftLegBody, rightLegBody) = (HoldBone(LeftLeg), HoldBone(RightLeg));
        (leftArmBody, rightArmBody) = (HoldBone(LeftArm), HoldBone(RightArm));
        (leftForeArmBody, rightForeArmBody) = (HoldBone(LeftForeArm), HoldBone(RightForeArm));
    }

    public void initializeShieldLogic()
    {
        if (!HasShield || !Shield.IsAlive)
            return;
        Shield.Object.Active = true;
        Shield.SetController(this);
    }

    /// <summary>
    /// Runs after Arm, so these values replace earlier ones. The 2.5 seconds become his firing
    /// interval, which bulletshooting adds to each shot's time, and idleID is the blend that
    /// StopToLook applies when he grows suspicious.
    /// </summary>
    public void initializeShotgunLogic()
    {
        if (!IsShotgun)
            return;
        WalkingShootingThreshold = 0.6f;
        idleID = 0.5f;
        canShootOnWalking = true;
        WeaponType = (float)EnemyWeaponType.SHOTGUN;
        frecuencyShootMin = frecuenciaDisparo = ShotgunInterval;
    }

    /// <summary>
    /// Gaps in the numbering do no harm, because OfType drops the nulls: if only 0, 1 and 3 exist,
    /// the list holds three clips and index 2 is number 3. With none found it is empty, so callers
    /// must allow for that.
    /// </summary>
    private static List<SoundClip> NumberedClips(string name) =>
        [
            .. Enumerable
                .Range(0, ClipsPerSound)
                .Select(i => AssetStore.Find<SoundClip>(ClipFolder + name + i))
                .OfType<SoundClip>(),
        ];

    private static SoundClip? AnyOf(List<SoundClip> clips) => clips.Count > 0 ? Dice.Pick(clips) : null;

    private void FindOwnParts()
    {
        tr = Object;
        myaudiosource = Object.Get<SoundSource>();
        // A blend of 0 plays the sound flat, without falloff by distance. PlayShotSound works out
        // the loudness itself: at 15 metres nearness is 0.5 and the volume 0.7, and from 30 metres
        // on it stays at 0.25.
        if (myaudiosource is not null)
            (myaudiosource.Loop, myaudiosource.Volume, myaudiosource.SpatialBlend) = (false, VoiceVolume, 0f);
        looktargetpersonaje = new SceneObject("looktarget_" + Object.Name);
        anim = Object.Get<Animator>()!;
        meshrenderer = Object.GetInChildren<SkinnedMeshRenderer>(includeInactive: true);
        meshrenderer?.Material.SetKeyword(DroneVisionKeyword, false);
        // Collected before the corpse nodes exist, so the sensor's sphere is not among the hit
        // boxes that ActivateColliders switches.
        colliders = FindHitBoxes();
    }

    private SceneObject AddCorpseNode(string name, SceneObject parent)
    {
        var node = parent.AddChild(name);
        node.Layer = CorpseLayer;
        KeepLayerChildren.Add(node);
        return node;
    }

    /// <summary>
    /// The sensor and its sphere both start disabled and detect nothing until they are enabled. FOV
    /// and shootingMask are read only here, so changing them later does not reach an existing
    /// sensor.
    /// </summary>
    private CorpseSensor CreateCorpseSensor(SceneObject node) =>
        node.Add(
            new CorpseSensor
            {
                Enabled = false,
                Enemy = this,
                tr = node,
                sensor = node.Add(new SphereCollider { IsTrigger = true, Enabled = false }),
                AngleThresholdDegXZ = FOV,
                RaycastLayer = shootingMask | LayerMask.Of(CombatLayers.CorpseParts),
            }
        );
}
