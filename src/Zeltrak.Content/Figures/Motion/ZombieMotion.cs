/*
 * Adds the zombie's poses, clips and states to the soldiers' controller. Declare registers the
 * values and triggers, and AddStates puts the zombie routes into the shared table, where they run
 * from waking and lying dormant through attacks and walking to a plain idle. The grab stands
 * outside that table: triggers start it from any state, its result picks the ending, and being
 * pushed away leads back to the routes. Some clips raise events at set moments, which have to keep
 * step with the poses around them.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The states that the soldiers' controller plays while its "zombie" flag is set.</summary>
internal static class ZombieMotion
{
    private static readonly BodyPose Slumped = Standing
        .Shifted(-0.02f, -0.06f, -0.04f)
        .Tipped(4, -8, -4)
        .Bent(24, 9, 8)
        .Looking(14, -8, -22)
        .Feet(new(-0.17f, 0.1f, 14), new(0.18f, -0.14f, 28, 12))
        .Hands(Free(-0.22f, -0.56f, 0.08f), Free(0.26f, -0.46f, 0.16f, 15));

    /// <summary>
    /// Static fields are set in the order they are written, so Slumped must stay above this pose,
    /// and this pose above Lunging.
    /// </summary>
    private static readonly BodyPose Reaching = Slumped
        .Bent(-4)
        .Looking(-20)
        .Hands(Free(-0.24f, -0.08f, 0.52f, 45), Free(0.24f, 0.02f, 0.5f, 55));
    private static readonly BodyPose Roaring = Slumped.Bent(-38, -9).Looking(-46, 8, 22).Hands(Free(0.55f, -0.24f, -0.02f, 10));
    private static readonly BodyPose Feeding = Squatting.Bent(22).Looking(48).Hands(Free(0.16f, -0.42f, 0.2f, 30));
    private static readonly BodyPose Lying = Prone
        .Shifted(0, -0.03f, 0)
        .Bent(27)
        .Looking(84, 0, 20)
        .Hands(Free(-0.36f, -0.08f, 0.3f, 60), Free(0.42f, -0.08f, 0.1f, 60));

    private static readonly BodyPose Lunging = Reaching
        .Shifted(0, -0.03f, 0.12f)
        .Feet(new(-0.16f, 0.3f, -5), new(0.18f, -0.3f, 18, 22));

    public static void Declare(AnimationController controller) =>
        controller
            .Values("zombie", "z_id_idle", "z_id_locomotion", "z_id_attack", "z_idle_to_action", "z_idle_to_action_step2")
            .Values("z_isAttack", "z_quickAction_result")
            .EasedValues(0.2f, "z_quickAction_fight")
            .Triggers("z_quickAction_IN", "z_quickAction_OUT", "z_dead", "z_push");

    public static void AddStates(Routes routes, AnimationLayer layer, string[] hitTriggers, string walking)
    {
        // A zombie with "z_id_idle" at 0 is never dormant. Once "z_idle_to_action_step2" is set,
        // neither the waking nor the dormant route holds, and he goes on to attack, walk or idle.
        const string Dormant = "zombie z_id_idle>0 !z_idle_to_action_step2";
        // The head trails the trunk, and the trunk the hips, each by a tenth of the loop. Phases
        // are multiplied by whole numbers alone, so that the end meets the start.
        var sway = Loop(
            "zombie sway",
            3.2f,
            phase =>
                Breathing(Slumped, 2 * phase, 2)
                    .Shifted(0.04f * Wave(phase), 0, 0)
                    .Bent(0, 5 * Wave(phase - 0.1f))
                    .Looking(0, 0, 10 * Wave(phase - 0.2f))
        );
        var feed = Loop(
            "zombie feed",
            1.4f,
            phase =>
                Feeding
                    .Bent(7 * Wave(phase))
                    .Looking(12 * Wave(2 * phase), 14 * Wave(phase))
                    .Right(Feeding.RightHand.Moved(-0.06f, 0.3f * Hump(0.4f, 1, phase), 0))
        );
        // Must come before the dormant route, whose condition also holds while he wakes.
        routes.Add(
            "Zombie.Wake",
            ByIdle(
                Wake("zombie wake", Slumped, Slumped),
                Wake("zombie look up", Feeding, Squatting),
                Wake("zombie rise", Lying, Feeding)
            ),
            $"{Dormant} z_idle_to_action"
        );
        routes.Add("Zombie.Dormant", ByIdle(sway, feed, Idle("zombie lie", Lying, 0.3f)), Dormant);
        // An attack id above 1 bites. The claw route below takes the other ids, because it does
        // not look at the id.
        routes.Add("Zombie.Bite", Biting(), "zombie z_isAttack z_id_attack>1");
        routes.Add("Zombie.Claw", Claw(), "zombie z_isAttack", 0.15f);
        var walk = routes.Add("Zombie.Walk", Walks(sway), $"zombie {walking}", 0.3f);
        var idle = routes.Add("Zombie.Idle", sway, "zombie", 0.4f);

        var recoil = Slumped.Shifted(0, 0, -0.1f).Bent(-34, 0, 20).Looking(-38).Hands(Free(0.42f, -0.24f, 0.24f));
        var hit = routes.Action(
            "Zombie.Hit",
            Keyed("zombie hit", (0, Reaching), (0.1f, recoil), (0.45f, Reaching)).Drive("isHitting", 1),
            until: 0.6f
        );
        // All three triggers share one recoil. Only walking and idling zombies have this
        // transition, so a hit does not break off a bite, a claw or the waking.
        foreach (var trigger in hitTriggers)
        {
            walk.To(hit, trigger, 0.06f);
            idle.To(hit, trigger, 0.06f);
        }
        // The struggle reuses the recoil pose, so a change to it also alters how a zombie is
        // felled or pushed.
        AddStruggle(routes, layer, recoil);
    }

    private static MotionBlend ByIdle(IMotion standing, IMotion feeding, IMotion lying) =>
        new("z_id_idle", (1, standing), (2, feeding), (3, lying));

    /// <summary>
    /// The three wakings share their key times and differ only up to 1.05 s, when each has reached
    /// Slumped. One that stood there from the start just sways no more until then. The event at 1.8
    /// s comes shortly before the arms are fully out at 2 s.
    /// </summary>
    private static AnimationClip Wake(string name, BodyPose from, BodyPose through) =>
        Keyed(
                name,
                (0, from),
                (0.55f, through),
                (1.05f, Slumped),
                (1.35f, Roaring),
                (1.7f, Roaring.Looking(4, 14)),
                (2, Reaching)
            )
            .Raise(1.8f, "ZombieToActionStep2");

    /// <summary>By "z_id_locomotion": 0 reaches out, 1 drags a leg, 2 charges with its arms trailing.</summary>
    private static MotionBlend Walks(AnimationClip still)
    {
        var shuffle = new Gait(0.72f, 1.35f, 0.66f, 0.035f, 0.91f, 0.012f, 20);
        var lurch = Gait.Walk with { Height = 0.89f, Lean = 24 };
        return new("z_id_locomotion", (0, Style("reach", Reach)), (1, Style("limp", Limp)), (2, Style("charge", Charge)));

        // One pose function serves all three gaits, so a style keeps its look as the speed rises.
        // At an "InputSpeed" of 0.375 the slow and the middle cycle are mixed evenly; towards 0
        // the steps fade into the sway.
        MotionBlend Style(string name, Func<Gait, float, BodyPose> pose) =>
            new(
                "InputSpeed",
                (0, still),
                (0.25f, Cycle($"{name} slowly", shuffle, pose)),
                (0.5f, Cycle(name, lurch, pose)),
                (1.5f, Cycle($"{name} fast", Gait.Run with { Lean = 30 }, pose))
            );

        static AnimationClip Cycle(string name, Gait gait, Func<Gait, float, BodyPose> pose) =>
            Loop($"zombie {name}", gait.Seconds, phase => pose(gait, phase));
    }

    private static BodyPose Reach(Gait gait, float phase) =>
        gait.At(phase)
            .Bent(0, 4 + 7 * Wave(phase + 0.2f), -8 * Gait.Swing(phase))
            .Looking(-6, 0, -16 + 9 * Wave(phase))
            .Hands(
                Reaching.LeftHand.Moved(0, 0.06f * Wave(phase), 0),
                Reaching.RightHand.Moved(0, -0.06f * Wave(phase + 0.1f), 0)
            );

    private static BodyPose Limp(Gait gait, float phase)
    {
        var pose = gait.At(phase);
        // The gait still carries this foot back and forth, but its lift is cut to 0.3, its
        // sideways place and yaw are fixed, and its roll cannot fall below 14.
        var dragged = pose.RightFoot with
        {
            X = 0.16f,
            Yaw = 38,
            Lift = pose.RightFoot.Lift * 0.3f,
            Roll = MathF.Max(14, pose.RightFoot.Roll),
        };
        return pose.Feet(pose.LeftFoot, dragged)
            .Shifted(0, -0.05f * Hump(0.25f, 0.8f, phase), 0)
            .Bent(0, -10 + 9 * Wave(phase + 0.25f), 14)
            .Looking(4, 0, 24)
            .Hands(Free(-0.2f, -0.2f + 0.05f * Wave(phase), 0.44f, 35), Free(0.24f, -0.57f, 0.12f * Wave(phase - 0.2f)));
    }

    private static BodyPose Charge(Gait gait, float phase)
    {
        // The upper body swings slightly later than the legs. At a swing of 1 the left hand is at
        // -0.32 and the right at 0.16, and at -1 they change places. The head rolls back by 10 of
        // the trunk's 14 degrees to stay more level.
        var swing = Gait.Swing(phase - 0.08f);
        return gait.At(phase)
            .Bent(12, 5 * swing, -14 * swing)
            .Looking(-12, 0, 10 * swing)
            .Hands(Free(-0.36f, -0.42f, -0.08f - 0.24f * swing), Free(0.36f, -0.42f, -0.08f + 0.24f * swing));
    }

    private static AnimationClip Claw()
    {
        var raised = Lunging.Shifted(0, 0.02f, -0.12f).Bent(-20, 6, 34).Right(Free(0.44f, 0.34f, -0.05f, 30));
        var swiping = Lunging.Bent(6, 0, -10).Right(Free(0.16f, 0.1f, 0.58f, 45));
        var through = Lunging
            .Shifted(0, -0.05f, 0.04f)
            .Bent(16, -6, -40)
            .Hands(Free(-0.36f, -0.34f, -0.08f), Free(-0.14f, -0.32f, 0.42f, 45));
        // The event falls on the swiping pose. The clip loops, so it is raised once in each 1.1 s
        // for as long as the attack lasts.
        return KeyedLoop("zombie claw", 1.1f, (0, Lunging), (0.36f, raised), (0.5f, swiping), (0.66f, through))
            .Raise(0.5f, "ActionZombieDamageToPlayerStep2");
    }

    /// <summary>
    /// Serves both the biting attack and the maul that ends a lost struggle.
    /// </summary>
    private static AnimationClip Biting()
    {
        var clinging = Lunging.Bent(10).Looking(26, 0, 44).Hands(Free(0.24f, -0.04f, 0.36f, 50));
        return Loop(
            "zombie bite",
            0.8f,
            phase =>
                clinging.Bent(6 * Wave(phase), 0, 7 * Wave(phase + 0.3f)).Looking(12 * Wave(phase + 0.1f), 14 * Wave(2 * phase))
        );
    }

    /// <summary>The grab. A high "z_quickAction_fight" means that the player is winning.</summary>
    private static void AddStruggle(Routes routes, AnimationLayer layer, BodyPose recoil)
    {
        var close = Lunging.Shifted(0, 0, 0.14f).Hands(Free(0.26f, -0.02f, 0.4f, 50));
        var heldOff = Lunging.Shifted(0, 0, -0.14f).Bent(-20).Hands(Free(0.26f, 0.02f, 0.52f, 50));
        // Made on the layer and not through the routes, so no route can lead out of the grapple,
        // even though "zombie" is still set. It lasts until a result arrives or a trigger pushes
        // him off.
        var grapple = layer.State(
            "Zombie.Grapple",
            new MotionBlend(
                "z_quickAction_fight",
                (0, Snapping("zombie grapple close", close)),
                (1, Snapping("zombie grapple held off", heldOff))
            )
        );
        var reeling = recoil.Moved(0, 0, -0.25f).Feet(new(-0.16f, 0.1f, 0, -25), new(0.18f, -0.55f, 20));
        // Starts from the held-off pose because a win leaves the blend near 1. The event comes
        // just after the recoil pose at 0.52 s.
        var felled = Keyed("zombie felled", (0, heldOff), (0.38f, Lunging), (0.52f, recoil), (0.9f, reeling))
            .Raise(0.56f, "ActionZombieKilled_step2");
        // An action, unlike the states around it, so after 0.85 of its 1.1 s the routes take over
        // again.
        var pushed = routes.Action(
            "Zombie.Pushed",
            Keyed("zombie pushed", (0, Lunging), (0.15f, recoil), (0.45f, reeling), (1.1f, Slumped))
        );
        grapple.To(layer.State("Zombie.Felled", felled), "z_quickAction_result=1", 0.1f);
        grapple.To(layer.State("Zombie.Maul", Biting()).To(pushed, "z_dead", 0.1f), "z_quickAction_result=2", 0.15f);
        // A push works from any state, while "z_dead" is heeded only during the maul.
        layer.FromAny(grapple, "z_quickAction_IN").FromAny(pushed, "z_push", 0.1f).FromAny(pushed, "z_quickAction_OUT", 0.1f);

        static AnimationClip Snapping(string name, BodyPose pose) =>
            Loop(
                name,
                0.9f,
                phase =>
                    pose.Swung(-3 * Wave(2 * phase), -6 * Wave(phase)).Looking(12 * Wave(3 * phase), 0, 20 + 18 * Wave(phase))
            );
    }
}
