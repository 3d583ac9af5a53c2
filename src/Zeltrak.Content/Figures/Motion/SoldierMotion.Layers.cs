/*
 * Adds the layers that play over the soldier's base states: recoil and flinches, aiming, feet that
 * shuffle in a turn, a shield arm and driving. The constructor calls these methods after the base
 * states are made, and the layers read the same controller values as those states. Additive layers
 * put an offset on the pose beneath; the others replace it within their mask. Toggle makes the
 * layers that are simply on or off, while shooting and turning need more states and wire their
 * own.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

public sealed partial class SoldierMotion
{
    private void AddShooting()
    {
        var layer = controller.Layer("Shooting", additive: true, mask: UpperBody);
        var quiet = layer.State("Quiet");
        var flinch = layer.State("hit_reaction", clips.Flinch(1, 1.5f)).To(quiet, fade: 0.05f, after: 0.9f);
        foreach (var trigger in HitTriggers.Append("HitUp"))
            layer.FromAny(flinch, trigger, 0.04f);

        // "Quiet" tries its transitions in the order they are added here, so a shotgun beats a
        // pistol, and both beat slow fire and the burst, whatever else is set.
        SingleShot("Shotgun", "HasShotgun", 3.5f);
        SingleShot("Pistol", "WeaponNumber>0.5", 1.8f);
        var heavy = layer.State("HeavyFire", clips.Kick("heavy shot", 0.6f, 3)).To(quiet, "!isbulletfiring");
        // Slow fire alternates between a kick and a pause without motion. Both states list the way
        // to "Quiet" first, so ceasing fire ends the cycle from either one.
        heavy.To(layer.State("HeavyPause").To(quiet, "!isbulletfiring").To(heavy, fade: 0, after: 1.4f), fade: 0, after: 1);
        quiet.To(heavy, "isbulletfiring SlowFire", 0);
        quiet.To(
            layer.State("Fire", clips.Kick("burst", 0.125f, 1, loops: true)).To(quiet, "!isbulletfiring", 0.1f),
            "isbulletfiring IsShoot",
            0
        );

        void SingleShot(string weapon, string when, float strength)
        {
            var clip = clips.Kick($"{weapon.ToLowerInvariant()} shot", 0.55f, strength).Raise(0, $"{weapon}_OnShoot");
            // The shot returns to "Quiet" when it is over, so while firing goes on it starts again
            // every 0.55 s and raises its event each time.
            quiet.To(layer.State(weapon, clip).To(quiet, fade: 0, after: 1), $"isbulletfiring {when}", 0);
        }
    }

    private void AddAimLayers()
    {
        // On level ground the rules give a "VerAimAngle" of about -16, or about 10 when the target is a little higher.
        var level = Turned(0, -AimBias);
        // The two equal keys make a flat band that holds both of those resting angles. Beyond it
        // he tilts: -26 is halfway to the first key and gives a pitch of about 9.
        var firing = new MotionBlend(
            "VerAimAngle",
            (-35, Turned(18, -AimBias)),
            (-17, level),
            (10, level),
            (15, Turned(-10, -AimBias))
        );
        var searching = new MotionBlend("HorAimAngle", (-60, Turned(0, -55)), (0, Turned(0, 0)), (80, Turned(0, 62)));
        var offset = controller.Layer("AimOffset", weight: 0, additive: true, mask: UpperBody, easing: 0.2f);
        Toggle(offset, new MotionBlend("IsShoot", (0, searching), (1, firing)), "!zombie !isTorreta", "zombie", "isTorreta");

        // A shotgunner walks with his weapon up.
        var raised = controller.Layer("AimOffsetOverride", weight: 0, mask: UpperBody, easing: 0.2f);
        var advancing = Idle("advance", Gait.Walk.At(0).Tipped(0, -4).Holding(hold.Aimed), 0.3f);
        Toggle(raised, advancing, $"{Walking} !IsCover !zombie", "!ReadyToWalk", "InputSpeed<0.1", "IsCover");

        var legs = controller.Layer("LegsOffset", additive: true, mask: Legs);
        var planted = legs.State("Planted");
        // He waits here until "Turn90" is cleared, so one raising of the flag gives one shuffle.
        var turned = legs.State("Turned").To(planted, "!Turn90");
        planted.To(
            legs.State("Turning", Offset("turn on the spot", 0.6f, Braced, Shuffling)).To(turned, after: 1),
            "Turn90 !IsCover InputSpeed<0.1",
            0
        );

        AnimationClip Turned(float pitch, float yaw) =>
            Offset("aim offset", 0.1f, clips.Aiming, _ => clips.Aiming.Swung(pitch, yaw));

        static BodyPose Shuffling(float phase) =>
            Braced.Feet(
                Braced.LeftFoot with
                {
                    Lift = 0.08f * Hump(0, 0.55f, phase),
                },
                Braced.RightFoot with
                {
                    Lift = 0.08f * Hump(0.45f, 1, phase),
                }
            );
    }

    /// <summary>The left hand on a shield's handle.</summary>
    public static HandPose ShieldHand => Gripping(-0.06f, -0.2f, 0.44f, 0, 50, elbow: 35);

    private void AddShield()
    {
        var layer = controller.Layer("Shield", mask: LeftArm);
        var bearing = clips.Ready.Left(ShieldHand);
        // The grenade is thrown with the left hand, so this layer has to let go of that arm during
        // a throw.
        Toggle(layer, Idle("bear shield", bearing), "HasShield !LaunchGrenade", "!HasShield", "LaunchGrenade");
    }

    /// <summary>The rules raise these layers' weights once, so a driver who gets out leaves them by their flag.</summary>
    private void AddDriving(string name, IEnumerable<string>? mask) =>
        Toggle(controller.Layer(name, weight: 0, mask: mask), ArmedClips.Driving, "isDriving", "!isDriving");

    private static void Toggle(AnimationLayer layer, IMotion motion, string on, params string[] off)
    {
        var (idle, playing) = (layer.State("Off"), layer.State("On", motion));
        idle.To(playing, on);
        // Conditions within one string must all hold, so leaving on any one of several needs a
        // transition for each.
        foreach (var condition in off)
            playing.To(idle, condition);
    }
}
