/*
 * Builds the one controller that drives the scripted mercenary, always with the rifle hold. Cover
 * poses form the idle state, and routes lead from there to moving and to aiming, while reload,
 * vault and slide cut in from any state by trigger. The script steers all of it through the named
 * values and triggers, so those strings have to match the ones it sets. Routes are collected first
 * and joined up by Connect at the end.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The controller of the mercenary who makes a scripted run through a scene.</summary>
public static class MercenaryMotion
{
    public static AnimationController Controller => field ??= Build(WeaponHold.Rifle);

    private static AnimationController Build(WeaponHold hold)
    {
        // The eased values feed blends, so a switch such as "LookRight" from 0 to 1 glides from
        // one cover pose to the other.
        var controller = new AnimationController("mercenary")
            .Values("correr", "shooting_up", "levantado", "Aim Forward", HumanRig.LeftHandFree, ArmedClips.AimWeight)
            .EasedValues(0.3f, "speed", "idleID", "LookRight")
            .Triggers("salta_obstaculo", "slide", "recarga");
        var (layer, clips) = (controller.BaseLayer, new ArmedClips(hold));
        var routes = new Routes(layer);
        var low = new MotionBlend(
            "LookRight",
            (0, Idle("low cover left", clips.LowCover(-1))),
            (1, Idle("low cover right", clips.LowCover(1)))
        );
        var high = new MotionBlend(
            "LookRight",
            (0, Idle("high cover left", clips.HighCover(-1))),
            (1, Idle("high cover right", clips.HighCover(1)))
        );
        // Two blends are nested: "idleID" picks low or high cover, and inside each "LookRight"
        // picks the side. An "idleID" of 1 with "LookRight" 0 gives high cover on the left.
        var idle = routes.Free(layer.State("idle", new MotionBlend("idleID", (0, low), (1, high))));
        // A "speed" of 4 lies midway between the jog at 3 and the run at 5.
        var paces = new MotionBlend(
            "speed",
            (1.5f, clips.Moving("walk", Gait.Walk, hold.Ready)),
            (3, clips.Moving("jog", Gait.Jog, hold.Running)),
            (5, clips.Moving("run", Gait.Run, hold.Running))
        );

        // The rules wait for the very end of this state.
        var emerging = routes.Action(
            "emerging_right",
            Keyed("emerge", (0, clips.LowCover(1)), (0.4f, Gait.CrouchRun.Armed(0, hold.Running))),
            until: 1
        );
        // Motion has the same condition, so this direct transition, made before Connect, is what
        // lets a run out of cover begin with the emerging clip.
        idle.To(emerging, "correr speed>0.1", 0.1f);
        routes.Add("Motion", paces, "correr speed>0.1");
        routes.Also(routes.Add("dispara_levanta", ArmedClips.Aim("aim", clips.Aiming), "shooting_up"), "levantado");
        // The empty condition always holds, so idle is the fallback and has to come after the
        // other routes.
        routes.Also(idle, "", 0.3f);

        // First and last key of the reload, and the same pose as low cover on the right.
        var kneeling = clips.LowCover(1);
        var reload = Keyed(
            "reload",
            (0, kneeling),
            (0.3f, kneeling with { Foregrip = new(0, -0.1f, 0.12f) }),
            (0.7f, kneeling.Left(Free(-0.23f, -0.42f, 0))),
            (1.1f, kneeling with { Foregrip = new(0, -0.07f, 0.12f) }),
            (1.5f, kneeling)
        );
        layer.FromAny(routes.Action("recarga", reload), "recarga");
        layer.FromAny(routes.Action("salta_obstaculo", Acrobatics.Vault(hold.Running)), "salta_obstaculo", 0.1f);
        layer.FromAny(routes.Action("slide", Acrobatics.Slide(hold.Running)), "slide", 0.1f);
        // Needs the full set of routes, so it comes after the last of them.
        routes.Connect();
        return controller;
    }
}
