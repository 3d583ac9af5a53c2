/*
 * Runs the grenade perk from taking the grenade to recovering from the throw. Action_Grenade has
 * SetGrenade make and arm it, which starts a routine that keeps choosing a target and redrawing
 * the arc. StartGrenade stops that routine and runs LanzarGrenade, which winds up, aims a last
 * time, releases and clears the state. The routines share mygrenadecontroller, the two grenade
 * flags and grenadetargetpoint, and because the grenade can be gone after a wait they look it up
 * again through IntactGrenade. AbandonThrow is the way out when it is.
 */
namespace Zeltrak.Game.Combat.Player;

// The grenade perk: a grenade in his left hand, an arc to the most central enemy, and the throw.
public sealed partial class PlayerControl
{
    private const string GrenadeLayer = "Grenade";
    private const float GrenadeDamage = 80f;
    private const float GrenadeBlastDamage = 90f;
    private const float GrenadeBlastRadius = 5f;
    private const float HeldGrenadeScale = 0.5f;
    private const float PreviewDelay = 0.01f;
    private const float PreviewInterval = 0.15f;
    private const float PreviewArcHeight = 2f;
    private const float PreviewFuse = 9999f;
    /// <summary>
    /// Taken from the forward direction as a share of the eye's up, so the preview ray points about
    /// 8.5 degrees below the line of sight (the arctangent of 0.15).
    /// </summary>
    private const float PreviewRayDip = 0.15f;
    private const float ThrowArcHeight = 1.5f;
    private const float ThrowFuse = 4f;
    private const float WindUpSeconds = 0.25f;
    private const float ReleaseSeconds = 0.1f;
    private const float ThrowRecoverySeconds = 2f;
    private const float BlindThrowDistance = 3f;

    private static readonly Vector3 HeldGrenadePosition = new(0.01f, 0.15f, 0.05f);

    /// <summary>The grenade, from when he takes it until he has recovered from the throw. Meanwhile bullets miss him.</summary>
    public GrenadeController? mygrenadecontroller;

    /// <summary>It is in his hand and its arc is shown.</summary>
    public bool grenade_isready;

    /// <summary>
    /// Set by the first pass of the preview and kept until the throw is over or abandoned; until it
    /// is set, StartGrenade leaves an intact grenade in the hand.
    /// </summary>
    public bool grenade_istargetok;
    public Vector3 grenadetargetpoint;

    [NotCopied]
    private Routine? updateGrenadeCoroutine;

    /// <summary>
    /// Worked out afresh at each use, so a result from before a wait must not be relied on after
    /// it.
    /// </summary>
    private GrenadeController? IntactGrenade =>
        mygrenadecontroller.IsAlive && !mygrenadecontroller.IsExploded ? mygrenadecontroller : null;

    public void Action_Grenade()
    {
        // The second test covers the wind-up and the recovery, when grenade_isready is already
        // false but the thrown grenade is still held in the field.
        if (grenade_isready || mygrenadecontroller.IsAlive)
            return;
        SetGrenade();
        // FinishLaunchGrenade takes this weight back to 0, whether by the animation event or
        // through AbandonThrow.
        anim.SetLayerWeight(GrenadeLayer, 1f);
    }

    public void SetGrenade()
    {
        Log.Info("[GetGrenade] Start");
        if (AssetStore.Find<Template>("Prefabs/Grenade")?.Make(RightArm.Children[0].Position, Quaternion.Identity) is { } grenade)
        {
            // Armed before the preview starts, because UpdateGrenadeTrayectory ends at once if
            // mygrenadecontroller is not set.
            ArmGrenade(grenade);
            // Parented before the next line sets position and scale, since those are relative to
            // the hand; the place where it was made no longer matters after that.
            grenade.SetParent(LeftHand);
            (grenade.LocalPosition, grenade.LocalScale) = (HeldGrenadePosition, new Vector3(HeldGrenadeScale));
            // Must be true before the routine reaches its loop, which runs only while this flag
            // holds.
            grenade_isready = true;
            updateGrenadeCoroutine = Run(UpdateGrenadeTrayectory());
        }
        Log.Info("[GetGrenade] finish");
    }

    /// <summary>Throws the grenade in his hand.</summary>
    public void StartGrenade()
    {
        if (IntactGrenade is null)
        {
            // The grenade blew up or vanished in his hand, so there is nothing to throw, only the
            // pose and flags to put back.
            AbandonThrow();
        }
        else if (grenade_istargetok)
        {
            // Stopped first, so that no later pass replaces the throw's arc and fuse with the
            // preview's.
            StopPreview();
            Run(LanzarGrenade());
        }
    }

    public IEnumerator UpdateGrenadeTrayectory()
    {
        if (!mygrenadecontroller.IsAlive)
            yield break;
        yield return Wait.Seconds(PreviewDelay);
        Log.Info("[UpdateGrenadeTrayectory] Start ");
        while (grenade_isready && IntactGrenade is { } grenade)
        {
            var target = FindGrenadeTarget(PreviewRayDip);
            // A pass that finds nothing keeps the last target; the blind point serves only while
            // there is none. For instance, a first pass without a target shows the blind point, a
            // later one moves the arc to an enemy, and if he then dies with no one else in view
            // the arc stays where he was.
            if (target is not null || !grenade_istargetok)
            {
                (grenadetargetpoint, grenade_istargetok) = (target ?? BlindThrowTarget(), true);
                grenade.UpdateTargetandShow(grenadetargetpoint, PreviewArcHeight, PreviewFuse);
            }
            yield return Wait.Seconds(PreviewInterval);
        }
        Log.Info("[UpdateGrenadeTrayectory] Finish ");
    }

    /// <summary>
    /// The grenade leaves the hand 0.35 seconds after the start (0.25 of wind-up, 0.1 after
    /// aiming), and the field is cleared 2 seconds later, at 2.35.
    /// </summary>
    public IEnumerator LanzarGrenade()
    {
        Log.Info("[LanzarGrenade] Start ");
        grenade_isready = false;
        anim.SetTrigger("LaunchGrenade");
        yield return Wait.Seconds(WindUpSeconds);
        if (IntactGrenade is { } held)
        {
            AimThrow(held);
            yield return Wait.Seconds(ReleaseSeconds);
        }
        // Asked again because the grenade may have exploded during either wait; then the throw is
        // abandoned instead of released.
        if (IntactGrenade is { } grenade)
        {
            Release(grenade);
            yield return Wait.Seconds(ThrowRecoverySeconds);
            (mygrenadecontroller, grenade_istargetok) = (null, false);
        }
        else
        {
            AbandonThrow();
        }
        Log.Info("[LanzarGrenade] Finish ");
    }

    /// <summary>Animation event: the left hand leaves the weapon.</summary>
    public void GetGrenade() => HoldForegrip(false);

    /// <summary>Animation event: the hand opens. The throw keeps its own time, so nothing depends on it.</summary>
    public void SoltarGrenade() { }

    /// <summary>Animation event: the left hand returns to the weapon.</summary>
    public void FinishLaunchGrenade()
    {
        HoldForegrip(true);
        anim.SetLayerWeight(GrenadeLayer, 0f);
    }

    private void ArmGrenade(SceneObject grenade)
    {
        mygrenadecontroller = grenade.Get<GrenadeController>();
        // With no controller the field stays null, so the preview ends by itself and StartGrenade
        // abandons the throw.
        if (mygrenadecontroller is null)
            return;
        mygrenadecontroller.Activation();
        mygrenadecontroller.DamageExplosion = GrenadeDamage;
        if (grenade.Get<GrenadeExplosion>() is { } blast)
            (blast.DamageExplosion, blast.radioExpansion) = (GrenadeBlastDamage, GrenadeBlastRadius);
        if (ObjetoPadre.IsAlive)
            mygrenadecontroller.AssignObjectPadre(ObjetoPadre);
    }

    private void AimThrow(GrenadeController grenade)
    {
        // Only with a living ObjetoPadre is the target sought again, this time straight along the
        // view; otherwise the throw goes to the last point that the preview showed.
        if (ObjetoPadre.IsAlive)
        {
            grenade.Object.SetParent(ObjetoPadre);
            grenade.AssignObjectPadre(ObjetoPadre);
            grenadetargetpoint = FindGrenadeTarget(rayDip: 0f) ?? BlindThrowTarget();
        }
        grenade.UpdateTargetandShow(grenadetargetpoint, ThrowArcHeight, ThrowFuse);
    }

    private void Release(GrenadeController grenade)
    {
        grenade.HideTrayectoria();
        // On moving cover it keeps its parent and so travels along; elsewhere it is let go into
        // the world, or it would follow the parent it still has.
        if (!RidesMovingCover)
            grenade.Object.SetParent(null);
        // Undoes the half size it had in the hand, after the parent is settled because the scale
        // is relative to it.
        grenade.Object.LocalScale = Vector3.One;
        // If he died during the wind-up the grenade is still detached, but not launched.
        if (!isDead)
            grenade.LaunchingFromPlayer(null, grenadetargetpoint);
    }

    private void AbandonThrow()
    {
        StopPreview();
        // The arc is hidden before the next line drops the only reference used to reach it.
        mygrenadecontroller?.HideTrayectoria();
        (mygrenadecontroller, grenade_isready, grenade_istargetok) = (null, false, false);
        // Called directly, so that the grip and the layer are restored without waiting for the
        // throw's animation event.
        FinishLaunchGrenade();
    }

    private void StopPreview()
    {
        updateGrenadeCoroutine?.Stop();
        updateGrenadeCoroutine = null;
    }

    private Vector3 BlindThrowTarget() => tr.Position + Rig.CamaraPlayerLocal.Forward * BlindThrowDistance;

    /// <summary>The enemy nearest to the middle of the view, or else what lies under the reticle.</summary>
    private Vector3? FindGrenadeTarget(float rayDip)
    {
        var eye = Rig.CamaraPlayerLocal;
        // Scores each candidate by the forward part of its unit direction in the eye's space, so
        // distance does not count: one at (1, 0, 10) scores 0.995 and beats a nearer one at (3, 0,
        // 4) with 0.8. With no candidates MaxBy gives null, and only then is the ray cast.
        if (GrenadeCandidates().MaxBy(enemy => eye.ToLocal(enemy.Object.Position).Flat.Normalized.Z) is { } central)
            return central.Object.Position;
        return Cast.Ray(PointAhead(eye, 1f), eye.Forward - eye.Up * rayDip, out var hit, AimRayLength, HitLayers)
            ? hit.Point
            : null;
    }

    /// <summary>
    /// Soldiers and mutants drop out once dead, mechs and spiders once damaged; without a living
    /// scene controller the list is empty and the aim falls to the ray.
    /// </summary>
    private List<Component> GrenadeCandidates() =>
        myscenecontroller.IfAlive() is { } director
            ?
            [
                .. director.map_enemies_OleadaActual.Where(soldier => soldier.IsAlive && !soldier.isDead),
                .. director.map_mechs_OleadaActual.Where(mech => mech.IsAlive && !mech.isDamaged),
                .. director.map_spiders_OleadaActual.Where(spider => spider.IsAlive && !spider.isDamaged),
                .. director.map_mutants_OleadaActual.Where(mutant => mutant.IsAlive && !mutant.isDead),
            ]
            : [];
}
