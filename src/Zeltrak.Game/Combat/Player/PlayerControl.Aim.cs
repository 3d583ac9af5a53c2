namespace Zeltrak.Game.Combat.Player;

// Standing up out of cover, and what lies under the reticle.
public sealed partial class PlayerControl
{
    private const float AimRayLength = 10000f;
    private const float EmptyAimDistance = 50f;
    private const float BlindAngleBehind = 60f;
    private const float AimTargetRate = 3f;
    private const float ScopeOpeningDelay = 0.15f;

    /// <summary>How tall a soldier stands, from his feet to the top of his head.</summary>
    private const float StandingHeight = 1.8f;

    /// <summary>The layers that the aim ray, rockets and bolts hit.</summary>
    public LayerMask HitLayers;

    /// <summary>"Third person": he is behind his cover, not standing up to aim.</summary>
    public bool istercerapersona = true;

    /// <summary>Fully up and aiming.</summary>
    public bool isAiming;

    /// <summary>How far the animation has raised the weapon, 0 to 1.</summary>
    public float isAimIK;

    public bool is_changing_toAim;
    public bool is_changing_toCover;

    /// <summary>"Forced up": he stays up between bursts.</summary>
    public bool LevantadoForzado;

    public RayHit LookHitInfo;

    /// <summary>The reticle is over a target; over an enemy.</summary>
    public bool hasTargetRed,
        hasTargetRed_enemy;

    private bool IsInAimPose => anim.GetBool("IsAim") || anim.GetBool("IsAimTop");

    /// <summary>The camera through which he aims: the drone's while he flies one.</summary>
    private Camera AimCamera => FlownDrone?.CameraPlayer ?? CamaraPlayerCam;

    /// <summary>Stands up to aim.</summary>
    public void levantarse()
    {
        if (istercerapersona)
            CarryAimIntoRise();
        istercerapersona = false;
        forceStandUpSniper();
        is_changing_toAim = true;
        aimIK.Weight = 0f;
        if (hasfrancotirador && !isDead)
            InvokeAfter(ScopeOpeningDelay, ActivarScope);
        else if (hasbazooka)
            CheckDepthSniper();
    }

    /// <summary>Goes back into cover.</summary>
    public void end_levantarse()
    {
        if (!istercerapersona)
            GiveBackCarriedTurn();
        istercerapersona = true;
        is_changing_toCover = true;
        // Both flags, since a front assault raises the weapon with "IsAim" whatever the cover ahead is like.
        anim.SetBool("IsAim", false);
        anim.SetBool("IsAimTop", false);
        if (hasfrancotirador)
        {
            LeaveScope();
            BringEyeBehindHim();
        }
        else if (hasbazooka)
            CheckDepthSniper();
    }

    /// <summary>The aim button: stands up when down, and ducks when up.</summary>
    public void Action_AlternateLevantarse()
    {
        if (!IsInAimPose || (hasfrancotirador && !scope_activated))
        {
            (LevantadoForzado, extension_zoom) = (true, ShortExtension);
            levantarse();
            return;
        }
        if (hasfrancotirador)
            (LevantadoForzado, extension_zoom) = (false, ShortExtension);
        end_levantarse();
    }

    public void activaBtnLevantarse() => ControlsUI.btn_apuntar.Interactable = true;

    /// <summary>Takes the aiming pose that suits the cover: round its side when it is high, else over its top.</summary>
    public void forceStandUpSniper() =>
        anim.SetBool(myspawnplayer.IsAlive && myspawnplayer.isCoverUp ? "IsAim" : "IsAimTop", true);

    private void UpdateAim()
    {
        if (!AimCamera.IsAlive)
            return;
        var point = FindAimPoint(AimCamera.Object);
        targetLooking.Position = RidesMovingCover ? point : Approach.To(targetLooking.Position, point, AimTargetRate);
    }

    private Vector3 FindAimPoint(SceneObject eye)
    {
        if (!Cast.Ray(eye.Position, eye.Forward, out LookHitInfo, AimRayLength, HitLayers))
        {
            AimUI.SetNoTarget();
            return eye.Position + eye.Forward * EmptyAimDistance;
        }
        MarkTarget(LookHitInfo.Object!);
        var shooter = FlownDrone is null ? tr : eye;
        var isBehind = Vector3.Angle(shooter.Forward, shooter.Position - LookHitInfo.Point) <= BlindAngleBehind;
        return isBehind ? targetLooking.Position : LookHitInfo.Point;
    }

    private void MarkTarget(SceneObject struck)
    {
        var isEnemy = struck.Layer == CombatLayers.Enemies;
        if (!isEnemy && !IsMarkedAsTarget(struck))
        {
            AimUI.SetNoTarget();
            hasTargetRed = hasTargetRed_enemy = false;
            return;
        }
        if (isEnemy)
            MarkEnemy(struck.GetInParents<EnemyController>());
        hasTargetRed = true;
        AimUI.SelectTarget();
    }

    private void MarkEnemy(EnemyController? soldier)
    {
        hasTargetRed_enemy = true;
        soldier?.activarCanvasGroup();
        if (hasfrancotirador && !istercerapersona)
            soldier?.ActivarTargetMark();
    }

    /// <summary>
    /// Whether the aim ray would find this soldier once he stands up where he is: it enters the room his body takes standing
    /// there before anything else stops it. A soldier down behind his cover is marked as soon as this holds and he shows.
    /// </summary>
    public bool WouldFindOnceStanding(EnemyController soldier)
    {
        if (!AimCamera.IsAlive || soldier.colliders.Count == 0)
            return false;
        var body = soldier.colliders[0].Bounds;
        foreach (var box in soldier.colliders)
            body = body.Including(box.Bounds);
        var feet = soldier.Object.Position.Y;
        var standing = Bounds.Between(
            new(body.Min.X, feet, body.Min.Z),
            new(body.Max.X, MathF.Max(body.Max.Y, feet + StandingHeight), body.Max.Z)
        );
        var eye = AimCamera.Object;
        if (!standing.Entered(eye.Position, eye.Forward, out var entry) || entry > AimRayLength)
            return false;
        return !Cast.Ray(eye.Position, eye.Forward, out var hit, entry, HitLayers)
            || hit.Object?.GetInParents<EnemyController>() == soldier;
    }

    /// <summary>Whether something of this soldier's body is in plain view of the aim camera, with nothing between.</summary>
    public bool SeesOpenly(EnemyController soldier)
    {
        if (!AimCamera.IsAlive)
            return false;
        var eye = AimCamera.Object.Position;
        foreach (var box in soldier.colliders)
            if (
                !Cast.Line(eye, box.Bounds.Center, out var hit, HitLayers)
                || hit.Object?.GetInParents<EnemyController>() == soldier
            )
                return true;
        return false;
    }

    private static bool IsMarkedAsTarget(SceneObject struck) =>
        struck.GetInParents<DestructionSimple>() is { } prop
            ? prop.JeepLinked.IsAlive || prop.PaintInRed
            : struck.GetInParents<SpiderPart>() is not null;
}
