/*
 * Checks the animator, the clip player and the pose solvers on small figures built in code: a test
 * sets parameters, runs frames and reads back positions, angles and events. The animator tests
 * mostly use Figure, whose clips move one child, so that a mix of states can be read from a single
 * X coordinate. The solver tests use Torso, whose clip holds the bones at rest while the solvers
 * bend them.
 */
using static Zeltrak.Engine.Tests.Yard;

namespace Zeltrak.Engine.Tests;

public sealed class AnimatorTests
{
    [GameFact]
    public void A_fade_shows_both_states_and_can_be_interrupted_without_a_jump()
    {
        var controller = new AnimationController("test").Values("goal");
        var layer = controller.BaseLayer;
        // The states hold the part at 0, 10 and -10, so X tells how far a fade has come.
        var (home, far, back) = (layer.State("home", At(0)), layer.State("Group.far", At(10)), layer.State("back", At(-10)));
        home.To(far, "goal=1", fade: 1);
        far.To(back, "goal>1", fade: 1);
        var (animator, part, listener) = Figure(controller);
        animator.AddBehaviour("Base Layer.Group.far", new Noting(listener.Heard));
        Frames.Run();

        animator.SetInt("goal", 1);
        // Half of the one-second fade from 0 to 10 gives 5.
        Frames.RunFor(0.5f);
        Assert.Equal(("Base Layer.home", "Base Layer.Group.far"), (animator.CurrentState().Path, animator.NextState().Path));
        Assert.Equal(5, part.LocalPosition.X, 0.1f);

        // This interrupts the first fade halfway. The part must set out from 5, not jump to 10 or
        // 0. The new fade covers 15 units in a second, about 0.25 a frame at 60 frames a second,
        // hence the wider tolerance.
        animator.SetInt("goal", 2);
        Frames.Run();
        Assert.Equal(5, part.LocalPosition.X, 0.4f);
        Frames.RunFor(1.1f);
        Assert.Equal((-10, false), (part.LocalPosition.X, animator.IsInTransition()));
        // The middle state was never fully reached, yet it is entered and left once each.
        Assert.Equal(["enter", "exit"], listener.Heard);
    }

    [GameFact]
    public void A_trigger_waits_for_a_transition_and_is_seen_by_every_layer()
    {
        // The transition needs both names. The trigger alone must stay set for the five frames
        // until "open" is true, and one layer's use of it must not hide it from the other layer in
        // the same frame.
        var controller = new AnimationController("test").Values("open").Triggers("go");
        foreach (var layer in new[] { controller.BaseLayer, controller.Layer("Upper") })
            layer.State("before").To(layer.State("after"), "go open", fade: 0);
        var (animator, _, _) = Figure(controller);

        animator.SetTrigger("go");
        Frames.Run(5);
        Assert.True(animator.GetBool("go"));
        animator.SetBool("open", true);
        Frames.Run();

        Assert.Equal(("Base Layer.after", "Upper.after"), (animator.CurrentState().Path, animator.CurrentState(1).Path));
        // Once used, the trigger is cleared.
        Assert.False(animator.GetBool("go"));
    }

    /// <summary>
    /// Speed 0.5 lies a quarter of the way from 0 to 2, so the base layer gives 2. The upper pose
    /// is 6: at weight 0.5 it replaces half, 2 + (6 - 2) * 0.5 = 4, or adds half, 2 + 6 * 0.5 = 5.
    /// At weight 0, or with a mask that leaves out the part, the base value stays.
    /// </summary>
    [GameTheory]
    [InlineData(false, "part", 0.5f, 4f)]
    [InlineData(true, "part", 0.5f, 5f)]
    [InlineData(false, "part", 0f, 2f)]
    [InlineData(false, "other", 1f, 2f)]
    public void Layers_mix_by_weight_and_mask(bool additive, string mask, float weight, float expected)
    {
        var controller = new AnimationController("test").Values("speed");
        controller.BaseLayer.State("blend", new MotionBlend("speed", (0, At(0)), (2, At(8))));
        controller.Layer("Upper", additive: additive, mask: [mask]).State("pose", At(6));
        var (animator, part, _) = Figure(controller);

        animator.SetFloat("speed", 0.5f);
        animator.SetLayerWeight("Upper", weight);
        Frames.Run();

        Assert.Equal(expected, part.LocalPosition.X, 0.001f);
    }

    /// <summary>
    /// The clip lasts one second and raises 0 at its start and 7 at 0.9. In 2.2 seconds at full
    /// speed it passes 0, 0.9, 1, 1.9 and 2, which gives five events. At half speed it reaches 1.1
    /// and gives three. At speed 0 even the event at the start stays silent.
    /// </summary>
    [GameTheory]
    [InlineData(1f, true, "0 7 0 7 0")]
    [InlineData(1f, false, "0 7")]
    [InlineData(0.5f, true, "0 7 0")]
    [InlineData(0f, true, "")]
    public void Events_come_once_each_time_round(float speed, bool loops, string expected)
    {
        var controller = new AnimationController("test");
        controller.BaseLayer.State("only", new AnimationClip("clip", 1, loops).Raise(0, "Hear", 0).Raise(0.9f, "Hear", 7));
        var (animator, _, listener) = Figure(controller);
        animator.Speed = speed;

        Frames.RunFor(2.2f);

        Assert.Equal(expected, string.Join(' ', listener.Heard));
    }

    [GameFact]
    public void A_driven_parameter_follows_the_fade_and_ends_exactly()
    {
        var controller = new AnimationController("test").Values("up", "aim").Value("mix", 0.37f);
        var down = controller.BaseLayer.State("down", At(0));
        // Both ends of the blend drive "aim" to 1, so at a mix of 0.37 the shares 0.63 and 0.37
        // must still add up to exactly 1.
        var up = controller.BaseLayer.State("up", new MotionBlend("mix", (0, At(1).Drive("aim", 1)), (1, At(2).Drive("aim", 1))));
        down.To(up, "up", fade: 0.4f);
        up.To(down, "!up");
        var (animator, _, _) = Figure(controller);
        Frames.Run();

        animator.SetBool("up", true);
        Frames.RunFor(0.2f);
        // Halfway through the 0.4 second fade the value is near 0.5.
        Assert.InRange(animator.GetFloat("aim"), 0.4f, 0.6f);
        Frames.RunFor(0.3f);
        Assert.Equal(1, animator.GetFloat("aim"));
        animator.SetBool("up", false);
        Frames.RunFor(0.3f);
        // The "down" state does not drive the parameter, so it must return to exactly 0 and keep
        // no remainder of the fade.
        Assert.Equal(0, animator.GetFloat("aim"));
    }

    [GameFact]
    public void What_is_missing_is_logged_and_listed()
    {
        var controller = new AnimationController("test");
        // The clip moves a child that does not exist, raises an event that no component handles
        // and drives a parameter that was never declared.
        controller.BaseLayer.State("only", At(0).Move("tail", _ => Vector3.One).Raise(0, "Nobody").Drive("undeclared", 1));
        var (animator, _, _) = Figure(controller);
        animator.AddBehaviour("Base Layer.lost", new Noting([]));
        // Each expected error is named before the calls and the frame that bring it about.
        foreach (var name in new[] { "Nobody", "typo", "Base Layer.nowhere", "Sideways" })
            Errors.Expect(name);

        animator.SetBool("typo", true);
        animator.Play("Base Layer.nowhere");
        animator.SetLayerWeight("Sideways", 1);
        Frames.Run();

        Assert.Equal(4, animator.Problems().Count());
        // A condition with an unknown parameter is refused while the controller is being built,
        // before any animator runs it.
        Assert.Throws<ArgumentException>(() => controller.BaseLayer.FromAny(controller.States.First(), "typo"));
    }

    [GameFact]
    public void A_copy_starts_with_the_same_parameters_and_then_goes_its_own_way()
    {
        var controller = new AnimationController("test").Values("speed");
        // With thresholds and positions both running from 0 to 1, X equals the speed parameter.
        controller.BaseLayer.State("blend", new MotionBlend("speed", (0, At(0)), (1, At(1))));
        var (animator, part, _) = Figure(controller);
        animator.SetFloat("speed", 0.25f);
        Frames.Run();

        var copy = animator.Object.Copy();
        // Only the first figure is changed after copying, so it moves to 1 while the copy must
        // stay at the 0.25 it took over.
        animator.SetFloat("speed", 1);
        Frames.Run();

        Assert.Equal((1, 0.25f), (part.LocalPosition.X, copy.Find("part")!.LocalPosition.X));
    }

    [GameFact]
    public void A_target_is_matched_within_its_window()
    {
        var controller = new AnimationController("test");
        controller.BaseLayer.State("only", At(0));
        var (animator, _, _) = Figure(controller);

        // The clip lasts one second, so the window runs from 0.2 to 0.6 seconds. At 0.4 half the
        // way is done, X = 2, and at 0.7 the window is over and the target must be met.
        animator.MatchTarget(new(4, 0, 0), Quaternion.Euler(0, 90, 0), from: 0.2f, to: 0.6f);
        Frames.RunFor(0.4f);
        Assert.Equal(2, animator.Object.Position.X, 0.05f);
        Frames.RunFor(0.3f);

        Assert.Equal(4, animator.Object.Position.X, 0.001f);
        Assert.Equal(90, animator.Object.Euler.Y, 0.01f);
    }

    [GameFact]
    public void A_clip_player_jumps_to_a_time_and_stops_on_its_last_frame()
    {
        var door = new SceneObject("door");
        var listener = door.Add(new Listener());
        var clip = new AnimationClip("open", 2).Turn("", (0, Vector3.Zero), (2, new(0, 270, 0)));
        var player = door.Add(new ClipPlayer { Clip = clip.Raise(0.5f, "Hear", 1).Raise(2, "Hear", 2) });

        player.Play();
        // Jumping over 0.5 must not raise the event there, so only the one on the last frame is
        // heard. Half of 270 degrees is 135, and the one frame that runs adds a little.
        player.Time = 1;
        Frames.Run();
        Assert.InRange(door.Euler.Y, 135, 140);
        Frames.RunFor(1.1f);

        Assert.False(player.IsPlaying);
        Assert.Equal(270, door.Euler.Y, 0.01f);
        Assert.Equal(["2"], listener.Heard);
    }

    /// <summary>
    /// Weight scales the angle to the target and the maximum then caps it, so the last case ends at
    /// 20 degrees.
    /// </summary>
    [GameTheory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 90f)]
    [InlineData(1f, 20f)]
    public void The_spine_bends_the_weapon_onto_its_target_and_the_head_follows(float weight, float maxAngle)
    {
        var (figure, spine, chest) = Torso();
        var gun = chest.AddChild("gun");
        gun.LocalPosition = new(0.2f, 0.2f, 0.3f);
        var head = chest.AddChild("head");
        head.LocalPosition = Vector3.Up * 0.3f;
        var target = new SceneObject("target") { Position = new(4f, 3f, 3f) };
        figure.Add(
            new AimSolver
            {
                Chain = [spine, chest],
                Pointer = gun,
                Target = target,
                Weight = weight,
                MaxAngle = maxAngle,
            }
        );
        // The head hangs on the chest, so its direction has to be found after the spine has been
        // bent.
        figure.Add(
            new LookSolver
            {
                Chain = [head],
                Pointer = head,
                Target = target,
            }
        );

        Frames.Run(3);

        // Bending also moves the gun, so the wanted angle is measured from where it ends up.
        var wanted = Vector3.Angle(Vector3.Forward, target.Position - gun.Position);
        Assert.Equal(MathF.Min(wanted * weight, maxAngle), Vector3.Angle(Vector3.Forward, gun.Forward), 1f);
        Assert.True(Vector3.Angle(head.Forward, target.Position - head.Position) < 0.5f);
        // A level right side means that the gun was turned without rolling.
        Assert.Equal(0f, Vector3.Dot(gun.Right, Vector3.Up), 0.01f);
    }

    [GameFact]
    public void A_hand_takes_hold_of_its_goal_and_lets_go_smoothly()
    {
        var (figure, _, chest) = Torso();
        var shoulder = chest.AddChild("shoulder");
        shoulder.LocalPosition = new(0.3f, 0f, 0f);
        var elbow = shoulder.AddChild("elbow");
        elbow.LocalPosition = Vector3.Down * 0.3f;
        var hand = elbow.AddChild("hand");
        hand.LocalPosition = Vector3.Down * 0.3f;
        // The grip is about 0.47 from the shoulder, within the arm's 0.6, so the hand can reach
        // it.
        var grip = new SceneObject("grip") { Position = new(0.5f, 1.1f, 0.3f), Euler = new(0f, 40f, 0f) };
        var limb = figure.Add(new LimbSolver { End = hand });
        var holder = figure.Add(new Holder { Limb = limb, Goal = grip });
        var resting = hand.Position;

        Frames.Run(2);
        Near(grip.Position, hand.Position);
        Assert.True(Quaternion.Angle(grip.Rotation, hand.Rotation) < 0.1f);
        // The forearm keeps its length: the arm bends and does not stretch.
        Assert.Equal(0.3f, Vector3.Distance(elbow.Position, hand.Position), 0.001f);

        // Now the grip is out of reach, so the arm must straighten to its full 0.6 and point at
        // it.
        grip.Position = new(3f, 1.3f, 0f);
        Frames.Run();
        Assert.Equal(0.6f, Vector3.Distance(shoulder.Position, hand.Position), 0.002f);
        Assert.True(Vector3.Angle(grip.Position - shoulder.Position, hand.Position - shoulder.Position) < 0.5f);

        var held = Vector3.Distance(resting, hand.Position);
        // Without the holder nothing renews the goal. The hand must be partly back after 0.06
        // seconds and at rest after 0.16.
        holder.Enabled = false;
        Frames.RunFor(0.06f);
        Assert.InRange(Vector3.Distance(resting, hand.Position), 0.1f * held, 0.9f * held);
        Frames.RunFor(0.1f);
        Near(resting, hand.Position);
    }

    /// <summary>A figure whose clip holds the spine, the chest and an arm in their rest pose.</summary>
    private static (SceneObject Figure, SceneObject Spine, SceneObject Chest) Torso()
    {
        var figure = new SceneObject("figure");
        var spine = figure.AddChild("spine");
        spine.LocalPosition = Vector3.Up;
        var chest = spine.AddChild("chest");
        chest.LocalPosition = Vector3.Up * 0.4f;
        var rest = new AnimationClip("rest", 1, loops: true);
        // Some of these bones are added by the test itself, before it runs its first frame.
        foreach (var bone in new[] { "spine", "chest", "shoulder", "elbow", "hand", "head" })
            rest.Turn(bone, _ => Vector3.Zero);
        var controller = new AnimationController("torso");
        controller.BaseLayer.State("stand", rest);
        figure.Add(new Animator { Controller = controller });
        return (figure, spine, chest);
    }

    /// <summary>
    /// The position is the same at every time in the clip, so a test need not care how far the clip
    /// has played.
    /// </summary>
    private static AnimationClip At(float x) => new AnimationClip("at", 1, loops: true).Move("part", _ => new(x, 0, 0));

    private static (Animator, SceneObject, Listener) Figure(AnimationController controller)
    {
        var root = new SceneObject("figure");
        var part = root.AddChild("part");
        return (root.Add(new Animator { Controller = controller }), part, root.Add(new Listener()));
    }

    /// <summary>
    /// Clip events find their receiver by the method name "Hear", so renaming it would break the
    /// tests that listen.
    /// </summary>
    private sealed class Listener : Component
    {
        public readonly List<string> Heard = [];

        public void Hear(int value) => Heard.Add($"{value}");
    }

    /// <summary>
    /// Asks for the goal anew at each solve, so disabling this component is what makes the limb let
    /// go.
    /// </summary>
    private sealed class Holder : Component, IPoseSolver
    {
        public required LimbSolver Limb;
        public required SceneObject Goal;

        public void Solve(Animator animator, float seconds) => Limb.Reach(Goal);
    }

    /// <summary>
    /// Writes into the caller's list, which lets a test read state changes from a listener's Heard.
    /// </summary>
    private sealed class Noting(List<string> notes) : StateBehaviour
    {
        public override void OnEnter(Animator animator) => notes.Add("enter");

        public override void OnExit(Animator animator) => notes.Add("exit");
    }
}
