/*
 * Builds one animation controller for each weapon hold and shares it among the figures that ask
 * for it. The constructor declares the values, fills the base layer and then adds the layers that
 * play over it. Most of the base layer is an ordered table of routes: states are registered with
 * conditions, and Connect finally turns the table into transitions. Steps out of cover, grenade
 * throws and staggers are wired directly between states before that, so they win over the table.
 * Clips raise named events and drive values such as the sideways offset while they play.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The controller of every enemy soldier: riflemen, bosses, drivers, gunners, pilots and zombies.</summary>
public sealed partial class SoldierMotion
{
    // The rules move a soldier by three quarters of the driven offset, and turn him 10 degrees past his target.
    private const float Lateral = ArmedClips.StepOutDistance / 0.75f;
    /// <summary>
    /// Subtracted as yaw in the firing offsets, so that the weapon points at the target although
    /// the body is turned past it.
    /// </summary>
    private const float AimBias = 10;
    private const float StepOutSeconds = 0.45f;
    private const string Walking = "ReadyToWalk InputSpeed>0.1";

    /// <summary>
    /// Controllers are kept for the life of the program, one for each hold. Figures with equal
    /// holds get the same instance, so a change to it reaches them all.
    /// </summary>
    private static readonly Dictionary<WeaponHold, AnimationController> Built = [];
    private static readonly string[] HitTriggers = ["HitTrigger1", "HitTrigger2", "HitTrigger3"];

    private readonly AnimationController controller;
    private readonly ArmedClips clips;
    private readonly WeaponHold hold;
    private readonly Routes routes;
    private readonly AnimationClip aim;

    private SoldierMotion(WeaponHold hold)
    {
        // The order matters: the aim clip needs the armed clips, the routes need the controller's
        // base layer, and the methods that add states use all of these.
        this.hold = hold;
        clips = new ArmedClips(hold);
        aim = ArmedClips.Aim("aim", clips.Aiming);
        controller = new AnimationController($"soldier {hold.Name}")
            .Values("IsCover", "IsLoFront", "IsLoR", "IsHiR", "IsHiBack", "IsHiBackRight", "HiBacShootkSide", "issliding")
            .Values("ReadyToWalk", "InputSpeed", "Turn90", "isDriving", "isTorreta", "preStartOk", "isTest", "HitFull")
            .Values("isbulletfiring", "LaunchGrenade", "MGShootLong", "HasShotgun", "HasShield", "WeaponNumber", "SlowFire")
            .Values("isHitting", ArmedClips.AimWeight, ArmedClips.Lateral, HumanRig.LeftHandFree)
            .EasedValues(0.3f, "IsShoot", "idleID", "HorAimAngle", "VerAimAngle")
            .Triggers([.. HitTriggers, "HitUp", "RunOutTrigger", "WalkOutTrigger", "isPreClimb"]);
        ZombieMotion.Declare(controller);
        routes = new Routes(controller.BaseLayer);
        AddStates();
        AddShooting();
        AddAimLayers();
        AddShield();
        AddDriving("Driving", mask: null);
        AddDriving("DrivingUp", UpperBody);
    }

    public static AnimationController For(WeaponHold hold) =>
        Built.GetValueOrDefault(hold) ?? (Built[hold] = new SoldierMotion(hold).controller);

    private void AddStates()
    {
        var layer = controller.BaseLayer;
        var idle = routes.Free(layer.State("Rifle_Idle Blend Tree", Guarding()));
        layer.FromAny(routes.Action("climbing", Acrobatics.Climb(clips.Ready)), "isPreClimb", 0);
        // These routes come first and end with one that asks for "zombie" alone, so while that
        // flag is set no soldier's route below is reached.
        ZombieMotion.AddStates(routes, layer, HitTriggers, Walking);
        // The idle state has two places in the order. Here it keeps a driver out of the turret,
        // cover and walking states, while the driving layers pose him; below, it comes after all
        // the others.
        routes.Also(idle, "isDriving");
        routes.Add("torreta_idle", ArmedClips.Turret, "isTorreta");
        routes.Add(
            "MG_Shoot_Long",
            ArmedClips.Aim("long burst", clips.Aiming.Shifted(0, -0.04f, -0.03f).Bent(-9)),
            "MGShootLong"
        );
        AddCovers();
        routes.Add("Slide", Acrobatics.Slide(hold.Running), "issliding");
        var walking = routes.Add("Locomotion", Locomotion(), Walking);
        routes.Also(idle, "", 0.3f);
        AddStaggers(idle, walking);
        // Must stay last. Actions registered later would get no way out, and direct transitions
        // made later would lose to the routes: a soldier told to shoot would go straight to his
        // firing state and skip the step out of cover.
        routes.Connect();
    }

    private MotionBlend Guarding()
    {
        var patrol = AtEase.Holding(hold.Slung);
        // In each 6 s loop he breathes twice and turns his head up to 32 degrees one way between
        // 0.3 and 2.7 s, then the other way between 3.3 and 5.7 s.
        var bored = Loop(
            "stand guard",
            6,
            phase => Breathing(patrol, 2 * phase).Looking(0, 32 * (Hump(0.05f, 0.45f, phase) - Hump(0.55f, 0.95f, phase)))
        );
        var ready = Idle("ready", clips.Ready).Drive(ArmedClips.AimWeight, 0.6f);
        // Shooting overrides the kind of idle, since the outer blend is all aim at 1. With
        // "IsShoot" at 0, an "idleID" of 0.75 is an even mix of ready and aim.
        return new MotionBlend("IsShoot", (0, new MotionBlend("idleID", (0, bored), (0.5f, ready), (1, aim))), (1, aim));
    }

    /// <summary>The rules cover 1 / 0.35 metres a second for each unit of "InputSpeed" on a walk, and less on a run to cover.</summary>
    private MotionBlend Locomotion() =>
        new(
            "InputSpeed",
            (0, Idle("about to walk", Standing.Holding(hold.Slung))),
            (0.5f, clips.Moving("patrol", Gait.Walk, hold.Slung)),
            (1, clips.Moving("jog", Gait.Jog, hold.Running)),
            (2, clips.Moving("run", Gait.Run, hold.Running))
        );

    private void AddCovers()
    {
        var kneeling = ArmedClips.Aim("kneel", Kneeling.Holding(hold.Ready));
        var popUp = ArmedClips.Aim("crouch aimed", Crouched.Holding(hold.Aimed));
        // Collects the states from which a grenade can be thrown. The two low side covers are not
        // among them.
        List<AnimationState> firing =
        [
            routes.Add(
                "CovLoFront.Rifle_CrouchLoop",
                new MotionBlend("IsShoot", (0, kneeling), (1, popUp)),
                "IsCover IsLoFront",
                0.3f
            ),
        ];
        firing.AddRange(AddHighCovers());
        // Comes before the two low side covers, whose conditions would hold as well, so that he
        // rises to shoot.
        firing.Add(routes.Add("CoverLo.Rifle_Idle", aim, "IsCover IsShoot", 0.35f));
        routes.Add("CoverLo.Right", Idle("low cover right", clips.LowCover(1)), "IsCover IsLoR", 0.4f);
        // Asks for "IsCover" alone and so takes whatever cover the routes above have left.
        routes.Add("CoverLo.Left", Idle("low cover left", clips.LowCover(-1)), "IsCover", 0.4f);

        // Each throw drives the same sideways offset as the firing state it starts from, or he
        // would slide back behind cover in the middle of it. With "IsHiR" and "IsHiBack" set and
        // "IsLoFront" and "IsHiBackRight" clear, the blends end at -Lateral, the offset of the
        // states on the left.
        var lean = new MotionBlend(
            "IsHiBack",
            (0, Throw(Lateral)),
            (1, new MotionBlend("IsHiBackRight", (0, Throw(-Lateral)), (1, Throw(Lateral))))
        );
        var inPlace = Throw(0);
        var high = new MotionBlend("IsLoFront", (0, lean), (1, inPlace));
        // The usual 0.85 would begin to leave the 1.7 s clip at 1.45 s, before
        // "FinishLaunchGrenade" at 1.5 s; 0.95 holds on until about 1.6 s.
        var throwing = routes.Action("Grenade_Throw", new MotionBlend("IsHiR", (0, inPlace), (1, high)), until: 0.95f);
        firing.ForEach(state => state.To(throwing, "LaunchGrenade"));
    }

    /// <summary>Adds the states of high cover, and gives those that fire.</summary>
    private List<AnimationState> AddHighCovers()
    {
        const string High = "IsCover IsHiR";
        var (right, left) = ($"{High} IsHiBack IsHiBackRight", $"{High} IsHiBack !IsHiBackRight");
        // The leaning states ask for one thing more than the standing ones, so they must be added
        // first, or the standing ones would hide them.
        var leanRight = Beside("CoverHi_AimR", "lean right", clips.Leaning(1), 1, $"{right} HiBacShootkSide=1");
        var leanLeft = Beside("CoverHi_AimL", "lean left", clips.Leaning(-1), -1, $"{left} HiBacShootkSide=1");
        var outRight = Beside("CoverHi_CoverR2Idle_Right", "stand right", clips.Aiming, 1, right);
        var outLeft = Beside("CoverHi_CoverL2Idle_Left", "stand left", clips.Aiming, -1, left);
        // With his back to the wall one of the routes above already holds, so this one serves the
        // soldier who faces high cover.
        routes.Also(leanRight, $"{High} IsShoot");
        // These covers do not ask for "IsShoot" to be clear. They rely on coming after the firing
        // routes.
        Behind("BackRight", "back to wall right", clips.BackToWall(1), 1, right, outRight, leanRight);
        Behind("BackLeft", "back to wall left", clips.BackToWall(-1), -1, left, outLeft, leanLeft);
        Behind("Front", "high cover", clips.HighCover(1), 1, $"{High} !IsHiBack", leanRight);
        return [leanRight, leanLeft, outRight, outLeft];
    }

    private AnimationState Beside(string state, string clip, BodyPose pose, int side, string when) =>
        routes.Add(
            $"CovHiR.{state}",
            ArmedClips.Aim(clip, pose).Drive(ArmedClips.Lateral, Lateral * side),
            $"{when} IsShoot",
            0.15f
        );

    private void Behind(string state, string clip, BodyPose pose, int side, string when, params AnimationState[] beside)
    {
        var cover = routes.Add($"CovHiR.{state}", Idle(clip, pose), when, 0.3f);
        var stepOut = routes.Action($"CovHiR.{state}StepOut", Step("step out", outwards: true), until: 1);
        var stepBack = routes.Action($"CovHiR.{state}StepBack", Step("step back", outwards: false), until: 1);
        // Only this direct transition plays the step. From "BackRight", "IsShoot" starts a step
        // out of 0.45 s; it runs to its end, and then the routes pick "CoverHi_AimR" if
        // "HiBacShootkSide" is 1, or else the standing state. If "IsShoot" is cleared meanwhile,
        // they lead back to cover.
        cover.To(stepOut, $"{when} IsShoot", 0.08f);
        // A firing state can serve several covers, as the right lean does for "BackRight" and
        // "Front", so the cover's own condition picks the step back that fits.
        foreach (var firing in beside)
            firing.To(stepBack, $"{when} !IsShoot", 0.08f);

        AnimationClip Step(string name, bool outwards) =>
            ArmedClips.Sidestep($"{clip} {name}", StepOutSeconds, pose, clips.Aiming, Lateral * side, outwards);
    }

    /// <summary>A left-handed lob, the weapon kept in the right hand.</summary>
    private AnimationClip Throw(float lateral)
    {
        var lowered = Braced.Right(Gripping(0.28f, -0.42f, 0.14f, 30, -10, elbow: 10));
        var atBelt = lowered.Looking(22, -15).Left(Free(-0.2f, -0.44f, 0.08f, 25));
        var drawn = lowered
            .Shifted(0, -0.02f, -0.09f)
            .Tipped(0, -28)
            .Bent(-20, -8, -42)
            .Looking(-10)
            .Left(Free(-0.36f, 0.22f, -0.36f, 25));
        var released = lowered.Shifted(0, 0, 0.04f).Bent(4, -10, 12).Looking(-12).Left(Free(-0.16f, 0.46f, 0.32f, 15));
        var spent = lowered.Shifted(0, -0.05f, 0.08f).Bent(20, 0, 38).Left(Free(0.02f, -0.26f, 0.52f));
        // The clip starts and ends in the aiming pose, near that of the states around it.
        // "SoltarGrenade" comes exactly at the released pose, so the two times must move together.
        return Keyed(
                "throw",
                (0, clips.Aiming),
                (0.35f, atBelt),
                (0.8f, drawn),
                (0.98f, released),
                (1.2f, spent),
                (1.7f, clips.Aiming)
            )
            .Drive(ArmedClips.Lateral, lateral)
            .Raise(0.38f, "GetGrenade")
            .Raise(0.98f, "SoltarGrenade")
            .Raise(1.5f, "FinishLaunchGrenade");
    }

    /// <summary>A soldier in the open staggers; anywhere else he only flinches.</summary>
    private void AddStaggers(params AnimationState[] exposed)
    {
        var ready = clips.Ready;
        // Each peak is paired by index with a hit trigger, so there may be no more peaks than
        // triggers.
        BodyPose[] peaks =
        [
            ready.Shifted(0, -0.04f, -0.12f).Swung(-20, 8).Looking(-12).Left(Free(-0.4f, -0.22f, 0.22f, 20)),
            ready.Shifted(0, -0.13f, -0.14f).Tipped(14).Swung(26, -10).Looking(12).Left(Free(-0.03f, -0.36f, 0.16f, 30)),
            ready.Shifted(0.05f, -0.07f, -0.08f).Tipped(0, 14).Swung(-8, 38, -10).Looking(8, -20),
        ];
        for (var i = 0; i < peaks.Length; i++)
        {
            var clip = Keyed(
                $"stagger {i + 1}",
                (0, ready),
                (0.1f, peaks[i]),
                (0.24f, BodyPose.Mix(ready, peaks[i], 0.8f)),
                (0.6f, ready)
            );
            var stagger = routes.Action($"RifleHit{i + 1}", clip.Drive("isHitting", 1), until: 0.7f);
            foreach (var state in exposed)
            {
                // A driver's base state is the idle one too, so it needs this check to keep him
                // from staggering in his seat. "HitFull" leads to the first stagger without these
                // checks.
                state.To(stagger, $"{HitTriggers[i]} !isDriving !HasShield", 0.06f);
                if (i == 0)
                    state.To(stagger, "HitFull", 0.06f);
            }
        }
    }
}
