/*
 * Plays the fight by itself through one coroutine, begun at the start and run until no living
 * soldier is left or a boss is listed. Each pass picks a target afresh, steers towards it, then
 * fires, holds or lets go of the trigger, and waits a frame. The player and the director are
 * looked up only after the first delay, and everything that aims or searches relies on them.
 */
namespace Zeltrak.Game.Combat.Controls;

/// <summary>The autopilot: it shoots the soldier nearest the centre of the screen, spares civilians and gives up at a boss.</summary>
public sealed class SimPlayerBot : Component
{
    private const float StartDelay = 0.5f;
    private const float FarthestTargetPixels = 10000f;
    private const float AlignedPixels = 15.5f;
    private const float CivilianRayLength = 150f;

    /// <summary>Aim input for each pixel that the target is off centre.</summary>
    public float factorAim = 0.025f;

    /// <summary>Seconds of rest after a kill.</summary>
    public float waitBetweenEnemies = 0.5f;

    /// <summary>The most noise in the aim input, on each axis.</summary>
    public float dispersion = 0.1f;

    /// <summary>How far the target's head last was from the centre, in pixels.</summary>
    public float distanceToShoot;

    public PlayerControl myplayer = null!;
    public SceneController myscenecontrol = null!;

    private static CameraPlayerLinks Rig => CameraPlayerLinks._instance;

    /// <summary>"The nearest enemy", on the screen.</summary>
    public EnemyController? EnemyMasCerca()
    {
        var (nearest, least) = ((EnemyController?)null, FarthestTargetPixels);
        foreach (var soldier in myscenecontrol.map_enemies)
        {
            // A soldier who is listed but inactive, dead, hidden for a time or switched off in the
            // scene is passed over, so null can come back while the fight still has work.
            if (
                !soldier.IsAlive
                || soldier is not { isActivo: true, isDead: false, ForceHideOnTime: <= 0f, Object.ActiveInTree: true }
            )
                continue;
            var distance = AutoAim.OffsetOf(soldier, Rig.CamaraPlayerLocal_cam).Length();
            if (distance < least)
                (nearest, least) = (soldier, distance);
        }
        return nearest;
    }

    protected override void OnStart() => Run(Secuence());

    /// <summary>
    /// The ray gathers every hit along its length, so a civilian behind the soldier holds fire as
    /// much as one in front.
    /// </summary>
    private static bool IsCivilianInLine() =>
        Cast.RayAll(Rig.CamaraPlayerLocal_cam.Object.Position, Rig.CamaraPlayerLocal.Forward, CivilianRayLength)
            .Exists(static hit => hit.Object?.GetInParents<civilianController>() is not null);

    private IEnumerator Secuence()
    {
        yield return Wait.Seconds(StartDelay);
        (myplayer, myscenecontrol) = (Scene.Find<PlayerControl>()!, SceneController._instance);
        yield return AutoAim.WaitForPlay(myscenecontrol);
        while (HasWork())
        {
            var target = EnemyMasCerca();
            if (target is not null)
                Engage(target);
            // The frame's wait comes before the death check, and also keeps the loop from spinning
            // when there is no target.
            yield return null;
            if (!target.IsAlive || !target.isDead)
                continue;
            myplayer.WeaponControl.SendStopShootCommand();
            yield return Wait.Seconds(waitBetweenEnemies);
        }
    }

    private bool HasWork()
    {
        // A listed boss counts whether or not he is active or dead.
        if (!myscenecontrol.map_enemies.Exists(static soldier => soldier is { isBoss: true }))
            return myscenecontrol.map_enemies.Exists(static soldier => soldier.IsAlive && !soldier.isDead);
        Log.Error("SIMPLAYER DISABLED: BOSS ACTIVE!", this);
        return false;
    }

    private void Engage(EnemyController target)
    {
        var offset = AutoAim.OffsetOf(target, Rig.CamaraPlayerLocal_cam);
        distanceToShoot = offset.Length();
        var noise = new Vector2(Dice.Range(-dispersion, dispersion), Dice.Range(-dispersion, dispersion));
        AutoAim.Steer(myplayer, offset * Time.PerFrameBlend(factorAim) - noise);

        var (weapon, endangersCivilian) = (myplayer.WeaponControl, IsCivilianInLine());
        // Three outcomes: 12 pixels off with a clear line and a ready weapon fires; a civilian in
        // line or a run between spawns releases; otherwise no command is sent and the trigger
        // stays as it was.
        if (distanceToShoot < AlignedPixels && !endangersCivilian && weapon.ShootCommandAvailable())
            weapon.SendShootCommand();
        else if (endangersCivilian || myplayer.isMovingBetweenSpawns)
            weapon.SendStopShootCommand();
    }
}
