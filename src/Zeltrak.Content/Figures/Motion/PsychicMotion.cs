/*
 * Builds one animation controller for a floating figure on first use and hands out the same one
 * afterwards. Its base layer glides by "input" and leaves that state for a throw, a summoning or a
 * recovery, each of which leads back to it, while an additive layer jolts the upper body on "hit".
 * The poses all derive from Floating, so the clips start and end near one another. The two
 * throwing clips raise "OnAttack" with a number that tells a single throw from a volley.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The controller of the psychic boss, who floats and throws with his mind.</summary>
public static class PsychicMotion
{
    private const int SingleThrow = 1;
    private const int Volley = 2;

    private static readonly BodyPose Floating = Standing
        .Shifted(0, 0.3f, 0)
        .Bent(-4)
        .Looking(10)
        .Feet(new(-0.07f, -0.1f, -6, 55, 0.25f), new(0.08f, -0.2f, 8, 70, 0.36f))
        .Hands(Free(0.5f, -0.38f, 0.14f));

    public static AnimationController Controller => field ??= Build();

    private static AnimationController Build()
    {
        var controller = new AnimationController("psychic")
            .Values("hit", "attack_type", "recovering", HumanRig.LeftHandFree)
            .EasedValues(0.3f, "input")
            .Triggers("attack", "spawn");

        // He is still a soldier underneath, whose rules go on setting what his clips ignore.
        var soldierly = SoldierMotion.For(WeaponHold.Pistol).Parameters.Select(parameter => parameter.Name);
        // The soldier's triggers come in as plain values too. The list is complete before Values
        // runs, so the check sees just the names declared above; the left-hand value, which both
        // controllers have, is left out.
        controller.Values([.. soldierly.Where(name => !controller.HasParameter(name))]);
        var layer = controller.BaseLayer;
        var glide = layer.State(
            "Glide",
            new MotionBlend("input", (-1, Gliding("glide left", -1)), (0, Gliding("hover", 0)), (1, Gliding("glide right", 1)))
        );
        var curled = Floating
            .Tipped(10)
            .Bent(38)
            .Looking(38)
            .Feet(new(-0.1f, 0, 0, 50, 0.62f), new(0.1f, -0.05f, 0, 55, 0.58f))
            .Hands(Free(0.15f, 0.1f, 0.22f, 20));
        var recovering = layer.State("Recovering", Idle("recover", curled, 3, 1.2f)).To(glide, "!recovering", 0.4f);
        // "after" is a fraction of the motion: a single throw begins to fade at 0.9 of 1.1 s, well
        // past its event at 0.48 s.
        var attack = layer.State("Attack", new MotionBlend("attack_type", (0, Hurl()), (1, HurlAll()))).To(glide, after: 0.9f);
        var lifted = Floating.Bent(-10).Looking(-28).Hands(Free(0.48f, 0.22f, 0.22f));
        var summon = layer.State(
            "Spawn",
            Keyed(
                "summon",
                (0, Floating),
                (0.25f, Floating.Bent(14).Hands(Free(0.2f, -0.42f, 0.25f))),
                (0.7f, lifted.Moved(0, 0.1f, 0)),
                (1.2f, Floating)
            )
        );
        // Earlier transitions win, so an attack beats a summoning and both beat recovery. If
        // "recovering" is set during a throw, it waits until the throw has led back to the glide.
        glide.To(attack, "attack").To(summon, "spawn").To(recovering, "recovering", 0.3f);
        summon.To(attack, "attack").To(glide, after: 0.9f);

        var flinches = controller.Layer("Hit", additive: true, mask: UpperBody);
        var unhurt = flinches.State("Unhurt");
        // A flinch can only run to its end, so a second hit does not restart it. "hit" is a value
        // and not a trigger, so while it stays set the flinch repeats.
        unhurt.To(
            flinches
                .State("Flinch", Jolt("flinch", 0.35f, Floating, Floating.Swung(-14, 10).Looking(-12)))
                .To(unhurt, fade: 0, after: 1),
            "hit",
            0
        );
        return controller;
    }

    private static AnimationClip Gliding(string name, float side)
    {
        // The feet lag behind the movement: side 1 puts them 0.3 to the left and 0.05 up, side -1
        // 0.3 to the right and as high, and side 0 leaves them.
        var trail = new Vector3(-0.3f * side, 0.05f * MathF.Abs(side), 0);
        var pose = Floating
            .Tipped(0, 0, -16 * side)
            .Swung(0, 0, -12 * side)
            .Feet(Floating.LeftFoot.Moved(trail), Floating.RightFoot.Moved(trail));
        // The hands follow the body's bob a fifth of a cycle late, about half a second.
        return Loop(
            name,
            2.6f,
            phase => pose.Moved(0, 0.05f * Wave(phase), 0).Hands(Floating.RightHand.Moved(0, 0.05f * Wave(phase - 0.2f), 0))
        );
    }

    private static AnimationClip Hurl()
    {
        var drawn = Floating.Bent(-8, 0, 38).Hands(Free(-0.15f, -0.05f, 0.5f), Free(0.42f, 0.28f, -0.2f, 25));
        var thrust = Floating.Moved(0, 0, 0.12f).Bent(18, 0, -34).Hands(Free(-0.42f, -0.3f, -0.2f), Free(0.1f, 0.04f, 0.66f));
        return Keyed("hurl", (0, Floating), (0.35f, drawn), (0.5f, thrust), (0.7f, thrust), (1.1f, Floating))
            .Raise(0.48f, "OnAttack", SingleThrow);
    }

    private static AnimationClip HurlAll()
    {
        var raised = Floating.Moved(0, 0.25f, -0.05f).Bent(-18).Looking(-30).Hands(Free(0.34f, 0.52f, 0));
        var thrust = Floating.Moved(0, 0, 0.15f).Bent(30).Hands(Free(0.2f, -0.02f, 0.56f));
        return Keyed("volley", (0, Floating), (0.55f, raised), (0.72f, thrust), (1, thrust), (1.4f, Floating))
            .Raise(0.7f, "OnAttack", Volley);
    }
}
