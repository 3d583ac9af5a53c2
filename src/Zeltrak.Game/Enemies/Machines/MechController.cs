/*
 * Drives a walking mech that alternates between following a path and standing to attack. OnStart
 * notes the rest poses, puts it on its first path, seats a pilot and deals any starting damage,
 * while Enter switches on the animator flag that lets OnFrame activate it. Once active, Act
 * chooses one behaviour per frame from the flags isSearching, isPlayerDetected and randomRotation.
 * Reaching a path's end sets isPlayerDetected and so starts the attack; the timed updateNewPath
 * clears it again and sends the mech off on another path.
 */
namespace Zeltrak.Game.Enemies.Machines;

/// <summary>The two-legged mech. It walks a path to its end, stands and fires, and now and then takes another path.</summary>
public sealed partial class MechController : PathEnemy
{
    private const string SoundFolder = "GarrovarPrefabs/AudioClips/Mech/sfx_vlm_mech_";
    private const string LocomotionState = "Base Layer.Locomotion";
    private const float TurnRate = 2.5f;

    public required Animator anim;

    /// <summary>The upper body, which turns.</summary>
    public required SceneObject body;
    public required MechCannon canonLeft;
    public required MechCannon canonRight;
    public required MechCannon canonCentral;
    public MechPiece Cabina = new();
    public MechPiece Sensor = new();

    /// <summary>The pilot's seat.</summary>
    public required SceneObject enemy_inside_spawn;

    /// <summary>The dust of each foot.</summary>
    public ParticleEmitter? humo_pisadaLeft;
    public ParticleEmitter? humo_pisadaRight;
    public List<SceneObject> SecondPath = [];
    public List<SceneObject> ThirdPath = [];
    public bool hasTargetMark = true;

    /// <summary>How hard it shakes the player's view.</summary>
    public float multiplier_Shake = 1f;
    public bool isWalking;
    public bool isSearching;

    private readonly AnimatorPause pause = new();
    /// <summary>
    /// Stays null when no pilot could be made, hence the null-conditional calls on it.
    /// </summary>
    private Animator? enemy_insideani;
    private RagdollBones? pilotBones;
    private SoundClip? footstepAudioClip;
    private SoundClip? fireAudioClip;
    private Quaternion initialBodyRotation;
    private Vector3 initialBodyPosition;
    /// <summary>
    /// The body's present displacement from its rest position; Act shrinks it towards zero each
    /// frame.
    /// </summary>
    private Vector3 initialBodyPosition_offset;
    private Vector3 searchTarget;
    /// <summary>
    /// 0 until the first change of path, then 1 and 2 by turns.
    /// </summary>
    private int idpath;
    private float Targetspeed;
    private float actualspeed;

    /// <summary>With the cabin shot open the body only twitches.</summary>
    public bool randomRotation => Cabina.IsDestroyed;

    /// <summary>
    /// Built on first use, when the required cannons have been assigned. The order matters:
    /// StartDamaged takes the first two as the side cannons.
    /// </summary>
    private MechCannon[] Cannons => field ??= [canonLeft, canonRight, canonCentral];

    public void Searching()
    {
        // Walk does not run while this is set, so actualtime stands still and the path resumes
        // where it was left.
        isSearching = true;
        // A point 0.5 to 1 ahead and up to 0.5 to either side: a Dice.Value of 0.2 puts it 0.3 to
        // the left.
        searchTarget = tr.LocalPosition + tr.Forward * Dice.Range(0.5f, 1f) - tr.Right * (0.5f - Dice.Value);
        CallAfter(Dice.Range(1f, 3f), EndSearching);
        mycanvasEnemy.IfAlive()?.updateDamage(0f);
    }

    public void EndSearching() => isSearching = false;

    /// <summary>Takes its second and third paths by turns.</summary>
    public void updateNewPath()
    {
        // Returning before the call at the end is what stops the cycle once the mech is destroyed.
        if (isDamaged)
            return;
        // Runs 0, 1, 2, 1, 2: from 2, 2 % 2 + 1 gives 1.
        idpath = idpath % 2 + 1;
        // A path of fewer than two points is passed over, but its turn is spent and the next
        // change is still planned.
        if ((idpath == 1 ? SecondPath : ThirdPath) is { Count: > 1 } path)
        {
            Follow(tr, path, loops: false);
            actualtime = 0f;
            // Act would go on searching or attacking if these stayed set, as both flags keep it
            // from walking.
            isSearching = isPlayerDetected = isFiring = false;
        }
        CallAfter(Dice.Range(15, 21), updateNewPath);
    }

    /// <summary>Clip event: a step of the left foot (1) or the right.</summary>
    public void pisada(int lado)
    {
        // actualspeed trails the wanted speed, so the last small steps before a halt raise no dust
        // and no shake.
        if (actualspeed <= 0.3f)
            return;
        (lado == 1 ? humo_pisadaLeft : humo_pisadaRight)?.Play();
        if (myplayercontroller.IfAlive() is { affectpisadas: true } player)
            player.externalShakeEffectValue = multiplier_Shake * 0.7f;
    }

    public void AudioStartWalking() => PlayLoop(footstepAudioClip);

    public void AudioStartFiring() => PlayLoop(fireAudioClip);

    protected override IEnumerator Enter(float delay)
    {
        yield return UnpausedWait.For(delay);
        FindPlayer();
        // OnFrame waits for this flag together with the locomotion state before it sets isActivo.
        anim.SetBool("isActivo", true);
        CallAfter(Dice.Range(12, 15), updateNewPath);
        Mark(canonLeft);
        Mark(canonRight);
        isActivoToShooting = true;
    }

    // Not at creation: the factory writes its figures and paths first.
    protected override void OnStart()
    {
        (initialBodyPosition, initialBodyRotation) = (body.LocalPosition, body.LocalRotation);
        // Rest poses must be noted before StartDamaged, which turns destroyed side cannons towards
        // their droop point.
        foreach (var cannon in Cannons)
            cannon.NoteRest();
        myaudiosource = tr.Get<SoundSource>();
        myaudiosource?.SpatialBlend = Garrovar.is3DAudio ? 0.9f : 0f;
        footstepAudioClip = AssetStore.Find<SoundClip>(SoundFolder + "footsteps");
        fireAudioClip = AssetStore.Find<SoundClip>(SoundFolder + "fireloop");

        TakeStart("NO HAY PUNTOS PARA ANDAR");
        // Faces opposite to the first node's rotation, or keeps its own rotation when the path is
        // empty.
        tr.Rotation = InitialPath.FirstOrDefault()?.Rotation.Inverted ?? tr.Rotation;
        if (InitialPath.Count > 1)
            Follow(InitialPath[0], InitialPath, loops: false);
        // With no curve to walk it counts the player as found, and so attacks from where it
        // stands.
        isPlayerDetected = !HasCurve;
        CallAfter(5f, Searching);
        hideFiring();
        SeatPilot();
        StartDamaged();
        DisableAllShaderKeywords();
    }

    protected override void OnFrame()
    {
        if (isDamaged)
            AudioStop();
        else if (!isActivo)
            isActivo = anim.CurrentState().Is(LocomotionState) && anim.GetBool("isActivo");
        else if (pause.Holds(anim))
            myaudiosource.IfAlive()?.Pause();
        else
            Act();
    }

    private void Act()
    {
        canonLeft.ReturnFromRecoil();
        canonRight.ReturnFromRecoil();
        initialBodyPosition_offset = Vector3.Blend(initialBodyPosition_offset, Vector3.Zero, 50f * Time.Delta);
        // Rebuilt from the noted rest position each frame, so displacements do not add up, and a
        // position written to the body elsewhere is overwritten here.
        body.LocalPosition = initialBodyPosition + initialBodyPosition_offset;

        // The order of the branches is the priority: walking comes first even with the cabin gone,
        // and twitching comes before attacking, so a mech with an open cabin does not reach
        // Attack.
        isWalking = HasCurve && !isSearching && !isPlayerDetected;
        if (isWalking)
            Walk();
        else if (randomRotation)
            body.LocalRotation *= Quaternion.Euler(Dice.InBall * new Vector3(0.1f, 1f, 0.1f) * Time.PerRunningFrame(1f));
        else if (isPlayerDetected)
            Attack();
        else if (isSearching)
        {
            Targetspeed = 0f;
            body.LocalRotation = Turned(body.LocalRotation, searchTarget - tr.Position, 0.5f);
        }
        // Blended rather than set, so the legs ease in and out of walking; pisada reads the same
        // value.
        anim.SetFloat("speed", actualspeed = float.Blend(actualspeed, Targetspeed, 4f * Time.Delta));

        if (isWalking)
            AudioStartWalking();
        else if (isFiringforSound)
            AudioStartFiring();
        else
            AudioStop();
        foreach (var piece in Pieces)
            piece.FadeFlash();
    }

    private void Walk()
    {
        enemy_insideani?.SetFloat("idleID", 0f);
        // Share of the path's time that has passed: 3 seconds of 60 give 0.05. It can exceed 1 on
        // the last frame.
        var share = (actualtime += Time.Delta) / totaltime;
        finalTarget = PointAt(share);
        // The mech trails the point on the curve, and that gap supplies the direction it turns to
        // below.
        tr.LocalPosition = actualTarget = Vector3.Blend(actualTarget, finalTarget, 5f * Time.Delta);
        // Keeps its facing for the first 7% of the path, which is 2.8 seconds of a 40-second one.
        if (share > 0.07f)
            tr.LocalRotation = Turned(tr.LocalRotation, finalTarget - actualTarget, TurnRate);
        if (share < 1f)
            Targetspeed = 1f;
        else if (isloopingway)
            actualtime = 0f;
        else
            (Targetspeed, waypoints_bezier, isPlayerDetected) = (0f, [], true);
        // Undoes the turns left over from attacking or searching while it walks.
        body.LocalRotation = Quaternion.Blend(body.LocalRotation, initialBodyRotation, TurnRate * Time.Delta);
        foreach (var cannon in Cannons)
            cannon.TurnToRest(TurnRate);
    }

    private void SeatPilot()
    {
        var seat = enemy_inside_spawn;
        if (
            AssetStore.Find<Template>("GarrovarPrefabs/enemies/Enemy_02_blanco")?.Make(seat.Position, seat.Rotation, seat)
            is not { } enemy_insideobj
        )
            return;
        // The pilot is made from an enemy template. Its bones are taken from the controller before
        // that is destroyed, which leaves a figure that just plays the driving animation.
        if (enemy_insideobj.Get<EnemyController>() is { } soldier)
        {
            pilotBones = enemy_insideobj.Add(RagdollBones.Of(soldier));
            soldier.canvasgroup?.Alpha = 0f;
            soldier.DestroyComponent();
        }
        enemy_insideani = enemy_insideobj.Get<Animator>();
        enemy_insideani?.SetBool("isDriving", true);
        enemy_insideani?.SetLayerWeight("Driving", 1f);
        enemy_insideani?.SetLayerWeight("DrivingUp", 1f);
    }

    private void StartDamaged()
    {
        // Full health is recorded before any starting damage, so that ShareLost measures against
        // the undamaged part.
        foreach (var piece in Pieces)
            piece.InitialHealth = piece.Health;
        (initialdamage, damage_global_inicial) = (damage_global, Pieces.Sum(piece => piece.Health));
        (int Code, bool IsLost)[] parts =
        [
            (mechPart.Left, isInitialLeftDamaged),
            (mechPart.Right, isInitialRightDamaged),
            (mechPart.Central, isInitialCentralDamaged),
            (mechPart.Cabin, isInitialCabinaDamaged),
            (mechPart.Sensor, isInitialSensorDamaged),
        ];
        // Parts lost from the start take a hit worth their whole health, through the same method
        // as a shot.
        foreach (var (code, _) in parts.Where(part => part.IsLost))
            ApplyDamage(Piece(code).Health, code, tr.Position, tr.Up);
        foreach (var cannon in Cannons[..2].Where(cannon => cannon.IsDestroyed))
            cannon.Mount.LookAt(DroopPoint(cannon));
        // Comes last so that the shot prediction starts from the armour left after the starting
        // damage.
        CleanAccumulatedDamage();
    }
}
