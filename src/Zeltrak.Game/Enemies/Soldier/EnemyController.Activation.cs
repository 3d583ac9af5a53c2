/*
 * Brings a soldier into the mission, from an optional passive showing to his entry into the fight,
 * and removes him again if a time limit is set. Activarenemy is the main path: PrepareActivation,
 * a delay that stands still during pauses, EnterPlay, and then JoinFight unless the mission has
 * finished. ShowbutnotActivate may show him earlier and gives way once isActivo is set. Both check
 * his state again after waiting, because it can change while they are suspended. JoinFight also
 * creates the shadow decals, which stay in fields for DestroyShadows to remove.
 */
namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const int MostSuns = 4;

    /// <summary>He stands in the scene before his turn comes.</summary>
    public bool showOnStart;

    /// <summary>Seconds added to the delay of his activation.</summary>
    public float retardoStart;

    /// <summary>Whole seconds of play after which he is removed; 0 for never.</summary>
    public float ForceHideOnTime;
    public float counterTimeForceHide;

    /// <summary>He waits for the alarm before he enters the fight.</summary>
    public bool ActivateOnlyOnSceneDetected;

    /// <summary>He enters by climbing.</summary>
    public bool isinitialclimbing = true;

    /// <summary>Where his foot shadows hang.</summary>
    public SceneObject? LeftFootShadowRef;
    public SceneObject? RightFootShadowRef;

    public SceneObject? shadowfootcircle;
    public SceneObject? shadowfoot1;
    public SceneObject? shadowfoot2;

    /// <summary>Puts him in view at his start, where he neither looks nor shoots.</summary>
    public IEnumerator ShowbutnotActivate(float timeToShow)
    {
        if (isActivo || !showOnStart)
            yield break;
        // Cleared before the wait, so a second call during it leaves at the check above.
        showOnStart = false;
        yield return Wait.Seconds(timeToShow);
        // He may have been activated during the wait; going on would then move him back and switch
        // off the colliders that EnterPlay had switched on.
        if (isActivo || IsDestroyed)
            yield break;
        tr.SetParent(null);
        ShowBody();
        if (!myjeep.IsAlive && InitialPath.Count > 0)
            tr.SetPose(InitialPath[0].Position, InitialPath[0].Rotation);
        BoardPlatform();
        canvasgroup?.Alpha = 0f;
        ActivateColliders(false);
    }

    /// <summary>Brings him into the fight after a delay that does not count pauses.</summary>
    public IEnumerator Activarenemy(float timeToActivate)
    {
        if (Director is { } director)
            Log.Info(
                $"[Activarenemy] mission: {director.mission_name} scene: {SceneLoader.Active.Name} idb:{SavedData.LoadInt("idbuild", 0)}"
            );
        if (isActivo || isDead)
            yield break;
        PrepareActivation();

        var ticks = 0;
        // Ticks count only while a director is present and not paused. Because the comparison is
        // <=, a total delay of 0 still waits at least one tick, while a negative total skips the
        // loop.
        while ((Director is { isPaused: false } ? ++ticks : ticks) / TicksPerSecond <= timeToActivate + retardoStart)
            yield return OneTick;
        yield return null;

        // A wave update may have started this routine a second time during the delay.
        if (isActivo || isDead || IsDestroyed)
            yield break;
        // He is shown and placed even if the mission has finished; only JoinFight is withheld
        // then.
        EnterPlay();
        if (Director?.IsMissionFinished == true)
            Log.Info("[Activarenemy] Not Necessary");
        else
            JoinFight();
    }

    public IEnumerator ForceHideOnTime_Action()
    {
        yield return WaitForPlay();
        // The counter moves in whole seconds, so a limit of 2.5 is met at 3. A second counts if
        // the mission is playing when it ends.
        while (counterTimeForceHide < ForceHideOnTime)
        {
            yield return Wait.Seconds(1f);
            if (MissionIsPlaying)
                counterTimeForceHide++;
        }
        // A soldier who is no longer fighting when the time runs out is left as he is.
        if (!IsFighting)
            yield break;
        isActivo = false;
        Object.Active = false;
    }

    public void DestroyShadows()
    {
        // Each shadow is destroyed only if it is alive, so this may be called when none was made,
        // or more than once.
        shadowfootcircle.IfAlive()?.Destroy();
        shadowfoot1.IfAlive()?.Destroy();
        shadowfoot2.IfAlive()?.Destroy();
    }

    private static DecalController? MakeShadow(string template, SceneObject? anchor, SceneObject sun)
    {
        // Without an anchor there is nowhere to put the decal, so the caller gets null, as it does
        // when the template is not found.
        if (!anchor.IsAlive)
            return null;
        var decal = AssetStore.Find<Template>(template)?.Make(anchor.Position, Quaternion.Identity).Get<DecalController>();
        decal?.refSun = sun;
        return decal;
    }

    private static SceneObject? MakeFootShadow(SceneObject? foot, SceneObject sun)
    {
        var decal = MakeShadow("GarrovarPrefabs/ShadowFoot", foot, sun);
        decal?.refPie = foot;
        return decal?.Object;
    }

    private void PrepareActivation()
    {
        damage_slider?.FillAmount = 1f;
        CalculateInitialPositionAndRotation();
        if (canvasgroup is not null)
        {
            canvasgroup.BlocksPointer = canvasgroup.Interactable = false;
            activarCanvasGroup();
        }
        // Cleared before the delay begins, so from here on he no longer counts as waiting for the
        // alarm.
        ActivateOnlyOnSceneDetected = false;
    }

    /// <summary>
    /// The order matters. He leaves his old parent before he can board a platform, the animator is
    /// bound before its parameters are set, and he has his starting place before a running alarm is
    /// answered.
    /// </summary>
    private void EnterPlay()
    {
        tr.SetParent(null);
        if (myjeep.IsAlive)
            TakeSeat(myjeep);
        // From here a second Activarenemy, or a late ShowbutnotActivate, leaves at its own check.
        isActivo = true;
        ShowBody();
        ActivateColliders(true);
        StartAnimator();
        objetivoPlayer = ChooseTarget()!;
        if (myjeep.IsAlive)
            JoinCrew(myjeep);
        if (anim.IsAlive)
            SetUpAnimation();
        BoardPlatform();
        TakeStartingPlace();
        if (SceneIsDetected)
            AnswerRunningAlarm();
        if (ForceHideOnTime > 0f)
        {
            counterTimeForceHide = 0f;
            Run(ForceHideOnTime_Action());
        }
    }

    private void ShowBody()
    {
        meshrenderer?.Enabled = true;
        ShowWeapon(true);
    }

    private void StartAnimator()
    {
        if (!anim.IsAlive)
            anim = Object.Get<Animator>()!;
        Anim?.Enabled = true;
        // The pattern lets only an existing but unbound animator through to Rebind; a missing one
        // returns here too.
        if (Anim is not { IsBound: false })
            return;
        anim.Rebind();
        Log.Info("anim rebind! " + Object.Name);
    }

    private void SetUpAnimation()
    {
        anim.SetBool("preStartOk", true);
        anim.SetBool("HasShotgun", IsShotgun);
        // The two aiming layers exclude each other: a shotgun turns AimOffset down to 0 and uses
        // AimOffsetOverride at 0.7, while other weapons keep AimOffset at 1.
        anim.SetLayerWeight("AimOffset", IsShotgun ? 0f : 1f);
        if (IsShotgun)
        {
            anim.SetFloat("WeaponNumber", WeaponType);
            anim.SetLayerWeight("AimOffsetOverride", 0.7f);
            anim.SetLayerWeight("LegsOffset", 1f);
        }
        if (isZombie)
            SetUpZombieAnimation();
        anim.SetBool("isTest", true);
        if (isinitialclimbing)
            anim.SetBool("isPreClimb", true);
        // The climb is an entrance, so the flag is used up here.
        isinitialclimbing = false;
    }

    /// <summary>He rides on the first point of his path when that point moves.</summary>
    private void BoardPlatform()
    {
        // Called for the passive showing and again by EnterPlay, whose SetParent(null) has undone
        // the first boarding.
        if (!myjeep.IsAlive && InitialPath.Count > 0)
            RideIfItMoves(InitialPath[0]);
    }

    private void RideIfItMoves(SceneObject place)
    {
        // A place counts as moving only if it carries a FollowPArent; otherwise he stays without a
        // parent.
        if (place.Get<FollowPArent>() is null)
            return;
        ObjetoPadre = place;
        tr.SetParent(place);
    }

    private void TakeStartingPlace()
    {
        // The first case that fits wins: a path comes before covers, and preferred covers before
        // the rest. With isinitialwalking set, three points start a walk; without it he idles at
        // the first of them. Covers are considered only when he has no jeep.
        if (isinitialwalking && InitialPath.Count > 1)
            StartInitialWalk();
        else if (isinitialwalking && InitialPath.Count == 1)
        {
            actualtarget = InitialPath[0];
            // A path of one point leads nowhere, so he is set on it with his speeds at zero.
            Targetspeed = actualspeed = totaltime = 0f;
            tr.SetPose(actualtarget.Position, actualtarget.Rotation);
        }
        else if (InitialPath.Count > 0)
        {
            StartIdling();
            Anim?.SetBool("ReadyToWalk", true);
            StandAt(InitialPath[0]);
        }
        else if (!myjeep.IsAlive && coversPreferentes.Count > 0)
            StartInCover(coversPreferentes[0]);
        else if (!myjeep.IsAlive && covers.Count > 0)
        {
            StartIdling();
            StandAt(covers[0].Object);
        }
        else
            actualtarget = tr;
    }

    private void AnswerRunningAlarm()
    {
        // A soldier with an entry path is not pulled off it: the flag records the alarm for later.
        // Otherwise he engages at once, except a driver without MovingToCoverOnShoot.
        if (isinitialwalking && InitialPath.Count > 0)
            AwarePostInitialWalking = true;
        else if (MovingToCoverOnShoot || !IsDriving)
            Engage();
    }

    private void JoinFight()
    {
        Run(CheckPlayerCoroutine());
        CreateShadows();
        if (hasTargetMark)
            Run(ShowTargetMarkOnActivate());
        if (ShowContour)
            ContourHint.IfAlive()?.Enabled = true;
        else
            ContourHint.IfAlive()?.forceDie();
        if (Director?.mission_name is { Length: > 0 } mission)
            Log.Info("[Activarenemy] s6. MissionName: " + mission);
        if (isBoss)
            Object.Get<BossEnemyTournament>()?.Activar(this);
        if (DetectCorpses)
            corpseSensor.IfAlive()?.Enabled = true;
        if (isZombie)
            zombieTrailRender.IfAlive()?.Active = GraphicsLevel.Saved == GraphicsLevel.High;
        alert_standard_image?.Color = Garrovar._color(DangerColour());
        Anim?.SetBool("HasShield", HasShield);
    }

    private void CreateShadows()
    {
        // Looks for indices 0 to 3 and stops at the first that has neither kind of sun, so the
        // numbering must have no gaps: with refSun0 and refSun2 only the first is used. At the
        // same index refSunCircle comes before refSun.
        for (var i = 0; i < MostSuns; i++)
        {
            if (Scene.Find("refSunCircle" + i) is { } overhead)
            {
                var decal = MakeShadow("GarrovarPrefabs/ShadowFootCircle", Hips, overhead);
                decal?.refCintura = Hips;
                shadowfootcircle = decal?.Object;
            }
            else if (Scene.Find("refSun" + i) is { } sun)
                (shadowfoot1, shadowfoot2) = (MakeFootShadow(RightFootShadowRef, sun), MakeFootShadow(LeftFootShadowRef, sun));
            else
                return;
        }
    }
}
