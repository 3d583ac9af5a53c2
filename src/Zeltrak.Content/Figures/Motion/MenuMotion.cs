/*
 * Builds the animation controllers for the selection menu, for a win and for a loss, out of poses
 * written by hand. For makes one menu controller per WeaponHold and keeps it, while Victory and
 * Defeat are each built on first use and then shared. In the menu controller dancing, running and
 * the numbered poses are routes on the base layer, and the Equip action can cut in from any state.
 * The caller steers it by setting the values and triggers named in Build, with "idlePose" being an
 * index into Poses.
 */
using static Zeltrak.Content.Figures.Motion.Clips;
using static Zeltrak.Content.Figures.Motion.HandPose;
using static Zeltrak.Content.Figures.Motion.Stances;

namespace Zeltrak.Content.Figures.Motion;

/// <summary>The controllers of heroes in the menus and behind the results screen.</summary>
public static class MenuMotion
{
    /// <summary>
    /// Filled by For. Callers that ask for the same hold get the same controller instance.
    /// </summary>
    private static readonly Dictionary<WeaponHold, AnimationController> Built = [];

    /// <summary>
    /// Shared by the crossed arms, the victory poses and the winded defeat, so a change here moves
    /// all of them.
    /// </summary>
    private static readonly BodyPose Proud = Standing
        .Shifted(0, -0.01f, 0.01f)
        .Bent(-4)
        .Feet(new(-0.22f, 0.03f, -18), new(0.22f, -0.03f, 20));
    /// <summary>
    /// Written for the right side, where x is positive. Poses that put the left hand on the hip use
    /// Mirrored.
    /// </summary>
    private static readonly HandPose OnHip = Free(0.25f, -0.39f, 0.03f, 55);
    private static readonly HandPose WeaponRaised = Gripping(0.34f, -0.12f, 0.22f, -80, 10, elbow: 5);

    /// <summary>
    /// The order is a contract: an entry's index is the value that selects it. Entry 0 is also the
    /// pose with no condition in Build and the pose in which the Equip clip starts and ends. The
    /// delegates run while a controller is being built, not on each frame.
    /// </summary>
    public static IReadOnlyList<MenuPose> Poses { get; } =
    [
        new("AT EASE", true, hold => AtEase.Bent(-3).Holding(hold.Slung)),
        new("READY", true, hold => Braced.Shifted(0, 0.05f, 0.02f).Bent(-11).Holding(hold.Ready).Turned(-12).Looking(0, 12)),
        new("TAKE AIM", true, hold => Braced.Holding(hold.Aimed).Turned(-30)),
        new("SHOW OFF", true, _ => AtEase.Bent(-4).Looking(-3, -10, 4).Hands(OnHip.Mirrored, WeaponRaised)),
        new("KNEEL", true, hold => Kneeling.Shifted(0, 0.07f, 0.06f).Bent(-16).Holding(hold.Close).Turned(-15).Looking(0, 15)),
        new(
            "ARMS CROSSED",
            false,
            _ => Proud.Looking(-4, 0, 3).Hands(Free(0.06f, -0.25f, 0.21f, 50), Free(-0.06f, -0.18f, 0.24f, 55))
        ),
        new(
            "SALUTE",
            false,
            _ => Standing.Bent(-4).Feet(new(-0.08f, 0, -16), new(0.08f, 0, 16)).Right(Free(0.19f, 0.2f, 0.15f, 55))
        ),
    ];

    /// <summary>The three ways to lose, chosen by "idleLose".</summary>
    public static AnimationController Defeat => field ??= BuildDefeat();

    /// <summary>A cheer with the weapon held high.</summary>
    public static AnimationController Victory => field ??= BuildVictory();

    /// <summary>
    /// A missing key gives null, which leads to a build. The assignment stores the new controller
    /// and returns it in one step.
    /// </summary>
    public static AnimationController For(WeaponHold hold) => Built.GetValueOrDefault(hold) ?? (Built[hold] = Build(hold));

    private static AnimationController Build(WeaponHold hold)
    {
        // The rules never clear "Equip", so it is a trigger.
        var controller = new AnimationController($"menu {hold.Name}")
            .Values("idlePose", "HSpeed", "idDance", "isDancing", HumanRig.LeftHandFree)
            .Triggers("Equip");
        var layer = controller.BaseLayer;
        var routes = new Routes(layer);
        routes.Add(
            "Dance",
            new MotionBlend("idDance", [.. Dances.All.Select((dance, i) => ((float)i, (IMotion)dance))]),
            "isDancing",
            0.3f
        );
        routes.Add("Run", new ArmedClips(hold).Moving("run", Gait.Run, hold.Running), "HSpeed>0.5");
        // The conditions overlap: an "idlePose" of 3 passes >2.5, >1.5 and >0.5. The poses are
        // therefore added from the highest index down, and Pose0, with its empty condition, comes
        // last.
        for (var i = Poses.Count - 1; i >= 0; i--)
        {
            // Worked out once per clip, outside the lambda, and local to the loop body, so each
            // clip captures its own pose.
            var pose = Poses[i].Pose(hold);
            var clip = Loop(Poses[i].Name.ToLowerInvariant(), 6, phase => Breathing(pose, 2 * phase).Looking(0, 5 * Wave(phase)));
            // The threshold lies half a step below the index, so a whole number is never compared
            // with itself. Invariant formatting keeps the decimal point in the condition text
            // under every culture.
            routes.Add($"Pose{i}", clip, i == 0 ? "" : FormattableString.Invariant($"idlePose>{i - 0.5f}"), 0.45f);
        }
        layer.FromAny(routes.Action("Equip", Equip(hold)), "Equip");
        routes.Connect();
        return controller;
    }

    /// <summary>Lifts the weapon, looks it over and works the bolt.</summary>
    private static AnimationClip Equip(WeaponHold hold)
    {
        // First and last key of the clip, so the action leaves from the default pose and returns
        // to it.
        var rest = Poses[0].Pose(hold);
        var checking = AtEase.Holding(new Carry(Gripping(0.14f, -0.17f, 0.3f, -30, -48, -25, 20), 8)).Looking(16, -12);
        // Foregrip is measured from the weapon, so the left hand stays with it as the weapon
        // moves. Between onBolt and racked its z goes from 0.17 to 0.06 and back, which draws the
        // bolt.
        var onBolt = checking with { Foregrip = new(-0.04f, 0.07f, 0.17f) };
        var racked = checking.Shifted(0, -0.015f, 0) with { Foregrip = new(-0.04f, 0.07f, 0.06f) };
        return Keyed(
            "equip",
            (0, rest),
            (0.45f, checking),
            (0.75f, onBolt),
            (0.9f, racked),
            (1.02f, onBolt),
            (1.3f, checking.Looking(-16, 12)),
            (1.8f, rest)
        );
    }

    private static AnimationController BuildVictory()
    {
        var controller = new AnimationController("victory").Values(HumanRig.LeftHandFree);
        var cheering = Proud.Bent(-6, 5).Looking(-14).Hands(Free(-0.3f, -0.3f, 0.2f, 10), WeaponRaised.Moved(0, 0.62f, -0.12f));
        var gathered = Proud.Shifted(0, -0.1f, -0.03f).Bent(16).Looking(15).Hands(Free(-0.25f, -0.35f, 0.2f), WeaponRaised);
        // Both the first and last key of the cheer and the pose of the Proud state, so the change
        // of state at the end of the clip shows no jump.
        var settled = Proud.Looking(-4).Hands(OnHip.Mirrored, WeaponRaised);
        var layer = controller.BaseLayer;
        layer
            .State(
                "Cheer",
                Keyed(
                    "cheer",
                    (0, settled),
                    (0.3f, gathered),
                    (0.55f, cheering),
                    (0.85f, BodyPose.Mix(cheering, gathered, 0.35f)),
                    (1.1f, cheering),
                    (1.8f, cheering),
                    (2.4f, settled)
                )
            )
            .To(layer.State("Proud", Idle("proud", settled)), after: 1);
        return controller;
    }

    private static AnimationController BuildDefeat()
    {
        var controller = new AnimationController("defeat").Values("idleLose", HumanRig.LeftHandFree);
        var hangingHead = AtEase.Bent(12).Looking(38).Hands(OnHip);
        var onOneKnee = Kneeling.Bent(12).Looking(50).Hands(Free(-0.14f, -0.24f, 0.3f, 40), Free(0.28f, -0.56f, 0.08f));
        var winded = Proud.Shifted(0, -0.1f, -0.16f).Tipped(38).Bent(62).Looking(55).Hands(Free(0.2f, -0.5f, -0.1f, 25));
        // A single state holds all three poses, so there are no transitions; "idleLose" alone
        // picks 0, 1 or 2.
        controller.BaseLayer.State(
            "Lose",
            new MotionBlend(
                "idleLose",
                (0, Dejected("hang head", hangingHead)),
                (1, Dejected("on one knee", onOneKnee)),
                (2, Dejected("winded", winded))
            )
        );
        return controller;

        // Hump weights the head shake over phases 0.2 to 0.8, which is 0.8 s to 3.2 s of the 4 s
        // loop.
        static AnimationClip Dejected(string name, BodyPose pose) =>
            Loop(name, 4, phase => Breathing(pose, 2 * phase, 2).Looking(0, 16 * Wave(4 * phase) * Hump(0.2f, 0.8f, phase)));
    }
}
