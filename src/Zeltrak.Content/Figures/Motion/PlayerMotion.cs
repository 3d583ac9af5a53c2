/*
 * Builds the layered controller that animates a soldier for one WeaponHold, and keeps it for
 * reuse. For runs the private constructor, which declares the values and triggers, fills the base
 * layer through AddStates and then adds the upper layers. Most base states are routes: each has a
 * condition made of flags, and the order in which they are added ranks conditions that hold at the
 * same time. Steps out of high cover, death and the struggle use direct transitions instead. Some
 * clips also drive values such as the aim weight and the lateral offset, which feed back into the
 * game rules.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The controller of the player's soldier and of the support ally.</summary>
public sealed partial class PlayerMotion
{
    /// <summary>The state whose end ends a reload.</summary>
    public const string ReloadState = "Reload.Reloading";

    /// <summary>The state that plays while the trigger is held.</summary>
    public const string FireState = "Shooting.Fire";

    /// <summary>The state that each single shot plays.</summary>
    public const string KickState = "Shooting.Kick";

    /// <summary>How long a reload takes at "ReloadSpeed" 1.</summary>
    public const float ReloadSeconds = PlayerControl.ReloadAnimationSeconds;

    // The rules move the player by half of the driven offset.
    private const float Lateral = ArmedClips.StepOutDistance * 2;
    /// <summary>
    /// Length of the sidestep clips, both out of high cover and back.
    /// </summary>
    private const float StepOutSeconds = 0.28f;
    private const float RiseSeconds = 0.2f;
    /// <summary>
    /// Used as a prefix for the running routes, while Still guards the sidesteps. At exactly 0.5
    /// neither condition holds.
    /// </summary>
    private const string Moving = "InputMagnitude>0.5";
    private const string Still = "InputMagnitude<0.5";

    /// <summary>
    /// One controller per hold, shared by all who ask for that hold.
    /// </summary>
    private static readonly Dictionary<WeaponHold, AnimationController> Built = [];

    private readonly AnimationController controller;
    private readonly ArmedClips clips;
    private readonly WeaponHold hold;
    /// <summary>
    /// Collects the base layer's states and their conditions. They take effect through Connect at
    /// the end of AddStates.
    /// </summary>
    private readonly Routes routes;

    /// <summary>
    /// The fields are set first because the Add methods read them. Of the finished object For keeps
    /// only the controller.
    /// </summary>
    private PlayerMotion(WeaponHold hold)
    {
        this.hold = hold;
        clips = new ArmedClips(hold);
        controller = new AnimationController($"player {hold.Name}")
            .Values("IsHiR", "IsHiL", "IsLoR", "IsLoL", "IsAim", "IsAimTop", "IsShoot", "IsStopRU", "IsStopLU", "InputMagnitude")
            .Values("sliding", "IsHangingLeft", "isProne", "isTablet", "isTorreta", "IsDriving", "IsDead", "weaponID")
            .Values("z_quickAction_result", ArmedClips.AimWeight, ArmedClips.Lateral, HumanRig.LeftHandFree)
            .EasedValues(0.2f, "Vertical", "Horizontal", "z_quickAction_fight")
            .Value("ReloadSpeed", 1)
            .Triggers("RunOutTrigger", "ReloadTrigger", "jumping", "vault", "HangingJump", "LaunchGrenade", "Kick")
            .Triggers("Hit", "Hit2", "isDying", "z_quickAction_IN");
        routes = new Routes(controller.BaseLayer);
        AddStates();
        AddShooting();
        AddReload();
        AddGrenade();
        AddFlinches();
    }

    /// <summary>
    /// Returns the stored controller, or builds and stores one when the hold is new.
    /// </summary>
    public static AnimationController For(WeaponHold hold) =>
        Built.GetValueOrDefault(hold) ?? (Built[hold] = new PlayerMotion(hold).controller);

    /// <summary>
    /// The order of the calls is the ranking. Driving and the turret come before the rest, hanging
    /// and running before the poses at rest, and idle, whose condition is empty, last. Moving a
    /// line changes which state wins when several flags are set.
    /// </summary>
    private void AddStates()
    {
        var ready = Idle("ready", clips.Ready);
        var aim = ArmedClips.Aim("aim", clips.Aiming);
        // Created first, but free of a condition for now; it gets its empty one at the end.
        var idle = routes.Free(controller.BaseLayer.State("Idle", ready));
        routes.Add("Driving", ArmedClips.Driving, "IsDriving");
        routes.Add("Turret", ArmedClips.Turret, "isTorreta");
        AddHanging();
        AddRunning(ready, aim);
        AddTablet();
        AddProne();
        AddHighCover(1, "IsHiR");
        AddHighCover(-1, "IsHiL");
        // One state, two ranks. "IsAimTop" stands above the low cover routes, so it lifts the
        // soldier out of cover, while plain "IsAim" is added below them, so with "IsLoR" set it
        // leaves him crouched.
        var aiming = routes.Add("Aim", aim, "IsAimTop", RiseSeconds);
        routes.Add("CoverLowRight", Idle("low cover right", clips.LowCover(1)), "IsLoR", 0.3f);
        routes.Add("CoverLowLeft", Idle("low cover left", clips.LowCover(-1)), "IsLoL", 0.3f);
        routes.Also(aiming, "IsAim", RiseSeconds);
        routes.Also(idle, "");
        AddActions();
        routes.Connect();
    }

    private void AddHanging()
    {
        // Starts from the normal aiming grip and shifts it to suit a single hand, as the other one
        // holds on.
        var oneHanded = hold.Aimed.Grip.Moved(0.08f, -0.04f, 0.04f);
        var aim = Loop("hang aimed", 2.4f, phase => Acrobatics.Hanging(phase, oneHanded)).Drive(ArmedClips.AimWeight, 1);
        // Both aiming conditions are added before plain "IsHangingLeft", which would fit as well.
        routes.Also(routes.Add("HangingAim", aim, "IsHangingLeft IsAim"), "IsHangingLeft IsAimTop");
        routes.Add("Hanging", Loop("hang", 2.4f, phase => Acrobatics.Hanging(phase)), "IsHangingLeft");
    }

    /// <summary>
    /// Takes the clips of standing and aiming, so that a "Vertical" of 0 shows the same pose as the
    /// states at rest.
    /// </summary>
    private void AddRunning(AnimationClip ready, AnimationClip aim)
    {
        var crouchWalk = clips.Moving("crouch walk", Gait.CrouchWalk, hold.Running);
        // A "Vertical" of 0.9 lies midway between the walk at 0.6 and the jog at 1.2. The value is
        // eased, so the pace changes without a step.
        var upright = new MotionBlend(
            "Vertical",
            (0, ready),
            (0.6f, clips.Moving("walk", Gait.Walk, hold.Ready)),
            (1.2f, clips.Moving("jog", Gait.Jog, hold.Running)),
            (2, clips.Moving("run", Gait.Run, hold.Running))
        );
        var crouched = new MotionBlend(
            "Vertical",
            (0, ready),
            (0.7f, crouchWalk),
            (2, clips.Moving("crouch run", Gait.CrouchRun, hold.Running))
        );
        var assault = new MotionBlend(
            "Vertical",
            (0, aim),
            (0.8f, Assault("aimed walk", Gait.Prowl)),
            (2, Assault("aimed jog", Gait.Jog))
        );

        // Every condition in this group contains Moving, so the ones with more flags go first and
        // "Run", which asks for nothing else, goes last.
        routes.Add("Slide", Acrobatics.Slide(hold.Running), $"{Moving} sliding", 0.12f);
        var aimed = routes.Add("RunAim", assault, $"{Moving} IsAim");
        routes.Also(aimed, $"{Moving} IsAimTop");
        // Needs the stop flag and the low cover flag of the same side. It precedes Slowing, which
        // would take the stop flag alone.
        routes.Also(routes.Add("Stopping", crouchWalk, $"{Moving} IsStopRU IsLoR", 0.3f), $"{Moving} IsStopLU IsLoL", 0.3f);
        var slowing = routes.Add("Slowing", clips.Moving("prowl", Gait.Prowl, hold.Ready), $"{Moving} IsStopRU", 0.3f);
        routes.Also(slowing, $"{Moving} IsStopLU", 0.3f);
        // Blends two blends: "Horizontal" goes from upright to crouched, and "Vertical" sets the
        // pace within both.
        routes.Add("Run", new MotionBlend("Horizontal", (0, upright), (1, crouched)), Moving, 0.25f);

        AnimationClip Assault(string name, Gait gait) => clips.MovingAimed(name, gait).Drive(ArmedClips.AimWeight, 1);
    }

    private void AddProne()
    {
        var aim = Prone.Holding(hold.Aimed with { Twist = 12, Grip = hold.Aimed.Grip with { Place = new(0.14f, 0.02f, 0.24f) } });
        routes.Also(routes.Add("ProneAim", ArmedClips.Aim("prone aimed", aim), "isProne IsAim"), "isProne IsAimTop");
        // Derived from the aiming pose, so a change to the prone aim carries over to the rest
        // pose.
        var resting = aim.Bent(9).Looking(8).Right(aim.RightHand.Moved(0, -0.07f, 0.03f).Turned(0, -22));
        routes.Add("Prone", Idle("prone", resting, 0.6f), "isProne", 0.45f);
    }

    /// <summary>
    /// Builds the four states of one side: Cover, StepOut, Aim and StepBack. The side is 1 or -1
    /// and mirrors the poses and the lateral offset; the flag is both condition and name prefix.
    /// </summary>
    private void AddHighCover(int side, string flag)
    {
        var (name, lateral) = (ArmedClips.SideName(side), Lateral * side);
        var (inside, outside) = (clips.HighCover(side), clips.Leaning(side));
        // Holds the lateral offset at its full value, so the body stays out while aiming. It is
        // added before Cover because the flag alone would fit too.
        var aim = routes.Add(
            $"{flag}.Aim",
            ArmedClips.Aim($"lean {name}", outside).Drive(ArmedClips.Lateral, lateral),
            $"{flag} IsAim"
        );
        var cover = routes.Add($"{flag}.Cover", Idle($"high cover {name}", inside), flag, 0.3f);
        var stepOut = routes.Free(Step("StepOut", $"step out {name}", outwards: true));
        var stepBack = routes.Free(Step("StepBack", $"step back {name}", outwards: false));
        // Both need the player to stand still, so the steps are skipped when he moves.
        var (up, down) = ($"{flag} IsAim {Still}", $"{flag} !IsAim {Still}");
        cover.To(stepOut, up, 0.06f);
        // The wait lets the step finish before the aim begins. Until then the second transition,
        // back to the same state, keeps the step in place although the condition of the Aim route
        // already holds. StepBack works the same way towards Cover.
        stepOut.To(aim, up, 0.06f, after: 1).To(stepOut, up);
        aim.To(stepBack, down, 0.06f);
        stepBack.To(cover, down, 0.1f, after: 1).To(stepBack, down);

        // Both steps share the poses and the offset and differ only in direction, so one ends
        // where the other begins.
        AnimationState Step(string state, string clip, bool outwards) =>
            controller.BaseLayer.State(
                $"{flag}.{state}",
                ArmedClips.Sidestep(clip, StepOutSeconds, inside, outside, lateral, outwards)
            );
    }

    /// <summary>
    /// Adds what can interrupt any base state. Jump, Vault and HangingJump are routed actions,
    /// whereas Dying has no transition of its own that leads out.
    /// </summary>
    private void AddActions()
    {
        var layer = controller.BaseLayer;
        var collapse = Keyed(
            "collapse",
            (0, clips.Ready),
            (0.25f, clips.Ready.Swung(-18).Shifted(0, -0.1f, -0.05f)),
            (0.8f, Kneeling.Bent(30).Looking(50))
        );
        var dying = layer.State("Dying", collapse);
        // "isDying" is a trigger and "IsDead" a lasting value, so the collapse is reached from
        // either.
        layer.FromAny(dying, "isDying", 0.1f).FromAny(dying, "IsDead", 0.1f);
        layer.FromAny(AddStruggle(), "z_quickAction_IN");
        layer.FromAny(routes.Action("Jump", Acrobatics.Jump(hold.Running)), "jumping", 0.1f);
        layer.FromAny(routes.Action("Vault", Acrobatics.Vault(hold.Running)), "vault", 0.1f);
        layer.FromAny(routes.Action("HangingJump", Acrobatics.LeapToHang(hold.Running)), "HangingJump", 0.1f);
    }

    /// <summary>Holding off a zombie that stands 1 m ahead, with the weapon across its chest.</summary>
    private AnimationState AddStruggle()
    {
        var winning = Braced
            .Shifted(0, -0.04f, 0.05f)
            .Bent(8)
            .Holding(new Carry(Gripping(0.18f, -0.02f, 0.42f, -8, -82, elbow: 40), 0));
        // Built on the winning pose, so the two ends of the blend differ only by these shifts and
        // mix cleanly.
        var losing = winning
            .Shifted(0, -0.1f, -0.16f)
            .Bent(-32)
            .Looking(-10, 35)
            .Right(winning.RightHand.Moved(0, 0.08f, -0.17f));
        // The eased value slides between the ends: 0 is losing, 1 is winning. The state waits here
        // until a result arrives.
        var struggle = controller.BaseLayer.State(
            "Struggle",
            new MotionBlend(
                "z_quickAction_fight",
                (0, Straining("struggle losing", losing)),
                (1, Straining("struggle winning", winning))
            )
        );

        // Used in both endings, as even a bitten soldier strikes back.
        var woundUp = Braced.Shifted(0, 0, -0.1f).Bent(-6).Holding(hold.Close).Swung(0, 30);
        var struck = winning.Shifted(0, 0, 0.12f).Bent(8).Swung(0, -30).Right(winning.RightHand.Moved(0, 0.1f, 0.06f));
        var won = Keyed("strike back", (0, winning), (0.25f, woundUp), (0.42f, struck), (0.8f, struck), (1.5f, clips.Ready));
        var bitten = losing.Bent(-4, 14).Looking(-22, 10, 25);
        // Opens with the losing pose and adds the bite first, so the blow lands at 2 s and not at
        // 0.42 s as in the won ending.
        var lost = Keyed(
            "bitten",
            (0, losing),
            (0.3f, bitten),
            (0.8f, bitten.Swung(4, 12)),
            (1.3f, bitten.Swung(-4, -10)),
            (1.75f, woundUp),
            (2, struck),
            (2.5f, clips.Ready)
        );
        // Result 1 means won and 2 lost; any other value keeps the struggle going. Both clips
        // finish in the ready pose.
        return struggle
            .To(routes.Action("StruggleWon", won), "z_quickAction_result=1", 0.1f)
            .To(routes.Action("StruggleLost", lost), "z_quickAction_result=2", 0.1f);

        // The three axes run at 2, 1 and 3 cycles per loop. Whole numbers let the end meet the
        // start, and different ones keep the motion from looking like a plain swing.
        static AnimationClip Straining(string name, BodyPose pose) =>
            Loop(name, 0.9f, phase => pose.Swung(2.5f * Wave(2 * phase), 6 * Wave(phase), 3 * Wave(3 * phase)));
    }

    /// <summary>Kneeling with the drone's tablet in the left hand. The drone fires only while its pilot counts as aiming.</summary>
    private void AddTablet()
    {
        // Only the left hand is fixed here; Tapping adds the right one for each phase.
        var reading = Kneeling.Turned(20).Bent(-6).Looking(28).Left(Gripping(-0.11f, -0.26f, 0.27f, -25, 0, 22, 15));
        var steering = routes.Add("TabletAim", Tapping("tablet steering", 1.2f).Drive(ArmedClips.AimWeight, 1), "isTablet IsAim");
        routes.Also(steering, "isTablet IsAimTop");
        routes.Add("Tablet", Tapping("tablet", 3), "isTablet");

        // The finger sweeps sideways once and dips three times per loop, so the 1.2 s steering
        // clip taps faster than the 3 s one.
        AnimationClip Tapping(string name, float seconds) =>
            Loop(
                name,
                seconds,
                phase =>
                    Breathing(
                        reading.Right(Free(0.1f + 0.025f * Wave(phase), -0.14f - 0.02f * Wave(3 * phase), 0.27f, 25)),
                        phase
                    )
            );
    }
}
