/*
 * Adds the layers that play over the base layer of the player's controller: recoil, reload,
 * grenade and flinches. The constructor calls these methods after the base states exist, and they
 * share its controller, clips and hold. Layers that replace a pose are masked to the arms, while
 * additive ones are masked to the upper body and only add an offset, so the legs go on with
 * whatever the base layer plays. Reload and grenade each use a pair of layers, one for the arms
 * and one for the trunk, started by the same trigger to stay in step.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

public sealed partial class PlayerMotion
{
    private void AddShooting()
    {
        // The layer name and the state names Fire and Kick make up FireState and KickState, so
        // they have to change together.
        var layer = controller.Layer("Shooting", additive: true, mask: UpperBody);
        var quiet = layer.State("Quiet");
        var fire = layer.State("Fire", clips.Kick("burst", 0.1f, 0.8f, loops: true));
        var kick = layer.State("Kick", clips.Kick("single shot", 0.4f, 2.4f));
        // No fade, so the recoil starts with the shot and is not softened by a blend.
        layer.FromAny(kick, "Kick", 0);
        quiet.To(fire, "IsShoot", 0);
        fire.To(quiet, "!IsShoot", 0.08f);
        kick.To(quiet, after: 1, fade: 0);
    }

    /// <summary>The arms do the work, while a second layer bends the head and trunk over it.</summary>
    private void AddReload()
    {
        // The reference from which the sway is measured. The sway starts and ends on it, so the
        // additive layer adds nothing at either end.
        var upright = Kneeling;
        var watching = upright.Swung(5, -6).Looking(20, -8);
        var reaching = upright.Swung(9, -18, 6).Looking(24, -10);
        // Keys have to rise in time, so ReloadSeconds must stay above 1.6 here and above 1.68 in
        // Reload.
        var sway = Through(
            (0, upright),
            (0.3f, watching),
            (0.72f, reaching),
            (1.08f, watching),
            (1.22f, watching.Swung(-7, 6)),
            (1.45f, watching),
            (1.6f, watching.Swung(-3, -7)),
            (ReloadSeconds, upright)
        );
        // A console stays in the left hand.
        AddReloadLayer(controller.Layer("Reload", mask: hold == WeaponHold.Console ? RightArm : Arms), Reload());
        // Goes through the same helper as the arm layer, so both share trigger, pace and exits,
        // and the trunk cannot drift from the hands.
        AddReloadLayer(
            controller.Layer("ReloadSway", additive: true, mask: UpperBody),
            Offset("reload sway", ReloadSeconds, upright, sway)
        );
    }

    /// <summary>
    /// Gives a layer its two states. Loaded has no clip, so outside a reload the layer leaves the
    /// pose to the layers below.
    /// </summary>
    private static void AddReloadLayer(AnimationLayer layer, AnimationClip clip)
    {
        var loaded = layer.State("Loaded");
        // Together with the layer name this makes ReloadState. The pace scales the whole clip: a
        // "ReloadSpeed" of 2 halves the time.
        var reloading = layer.State("Reloading", clip).PacedBy("ReloadSpeed");
        loaded.To(reloading, "ReloadTrigger", 0.15f);
        // The fade back begins at 0.92 of the clip, so it overlaps the last movement. Firing may
        // break off the reload, but only once 0.1 of it has played.
        reloading.To(reloading, "ReloadTrigger").To(loaded, fade: 0.15f, after: 0.92f).To(loaded, "IsShoot", 0.1f, after: 0.1f);
    }

    /// <summary>The magazine out, a new one from the belt, and the bolt.</summary>
    private AnimationClip Reload()
    {
        var raised = Kneeling.Holding(new Carry(Gripping(0.16f, -0.19f, 0.29f, -28, -30, -24, 20), 14));
        // The Foregrip offsets are in the weapon's own frame. Only atBelt frees the left hand from
        // the weapon and places it against the body.
        var onMagazine = raised with { Foregrip = new(0, -0.07f, 0.12f) };
        var pulled = raised with { Foregrip = new(-0.02f, -0.22f, 0.12f) };
        var atBelt = pulled.Left(Free(-0.23f, -0.42f, -0.04f, 20));
        var slapped = onMagazine.Right(raised.RightHand.Moved(0, 0.03f, 0).Turned(-7));
        var onBolt = raised.Right(raised.RightHand.Turned(8, 0, 44)) with { Foregrip = new(-0.04f, 0.07f, 0.17f) };
        var racked = onBolt with { Foregrip = new(-0.04f, 0.07f, 0.06f) };
        // The repeated atBelt key holds the hand still from 0.66 s to 0.78 s. The numbered events
        // fall inside the matching moves: 0 as the magazine is pulled, 1 just before the slap at
        // 1.2 s, 2 as the bolt goes back. Shift them along with the keys.
        return Keyed(
                "reload",
                (0, raised),
                (0.22f, onMagazine),
                (0.4f, pulled),
                (0.66f, atBelt),
                (0.78f, atBelt),
                (1.05f, pulled),
                (1.2f, slapped),
                (1.44f, onBolt),
                (1.58f, racked),
                (1.68f, onBolt),
                (ReloadSeconds, raised)
            )
            .Raise(0.28f, "Animation_OnReload", 0)
            .Raise(1.15f, "Animation_OnReload", 1)
            .Raise(1.52f, "Animation_OnReload", 2);
    }

    /// <summary>The left arm holds and throws, while a second layer swings the trunk behind the throw.</summary>
    private void AddGrenade()
    {
        // Only the left arm counts here, since the mask of the layer drops the rest of the pose.
        var holding = Kneeling.Bent(-12).Left(Free(-0.3f, -0.08f, 0.24f));
        var drawn = holding.Left(Free(-0.38f, 0.24f, -0.16f, 25));
        var released = holding.Left(Free(-0.2f, 0.42f, 0.34f, 15));
        var spent = holding.Left(Free(-0.06f, -0.14f, 0.5f));
        // "SoltarGrenade" is raised at 0.35 s, on the key of the released pose, so the two times
        // belong together.
        var throwing = Keyed(
                "throw",
                (0, holding),
                (0.2f, drawn),
                (0.35f, released),
                (0.5f, spent),
                (0.8f, holding.Left(Free(-0.1f, -0.25f, 0.35f)))
            )
            .Raise(0.02f, "GetGrenade")
            .Raise(0.35f, "SoltarGrenade")
            .Raise(0.7f, "FinishLaunchGrenade");
        // With weight 0 the layer has no effect until its weight is raised, which is not done
        // here. The easing makes that change gradual.
        var arm = controller.Layer("Grenade", weight: 0, mask: LeftArm, easing: 0.2f);
        var held = arm.State("Holding", Idle("hold grenade", holding));
        // The wait of 1.2 runs past the end of the clip, so the arm rests in its last pose before
        // it takes up Holding again.
        arm.FromAny(arm.State("Throw", throwing).To(held, after: 1.2f), "LaunchGrenade", 0.05f);

        // Serves as reference and as both end keys, so the swing fades to no offset at 0 s and at
        // 0.8 s.
        var upright = clips.Ready;
        var swing = Through(
            (0, upright),
            (0.2f, upright.Swung(-16, -24).Looking(10, 20)),
            (0.42f, upright.Swung(6, 20).Looking(-5, -16)),
            (0.8f, upright)
        );
        var trunk = controller.Layer("GrenadeSwing", additive: true, mask: UpperBody);
        var still = trunk.State("Still");
        trunk.FromAny(trunk.State("Swing", Offset("throw swing", 0.8f, upright, swing)).To(still, after: 1), "LaunchGrenade", 0);
    }

    private void AddFlinches()
    {
        var layer = controller.Layer("Hit", additive: true, mask: UpperBody);
        var unhurt = layer.State("Unhurt");
        // "Hit" plays the flinch of side 1 and "Hit2" that of side -1. Both return to Unhurt by
        // themselves when the clip is over.
        layer.FromAny(layer.State("Right", clips.Flinch(1)).To(unhurt, after: 1), "Hit", 0.03f);
        layer.FromAny(layer.State("Left", clips.Flinch(-1)).To(unhurt, after: 1), "Hit2", 0.03f);
    }
}
