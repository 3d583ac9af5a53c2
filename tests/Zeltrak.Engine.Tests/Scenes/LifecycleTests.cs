/*
 * Checks the order and timing of what happens to scene objects: hooks, scene loads, destruction,
 * searches, reparenting, key taps and the release of old scenes. Most tests build a small tree,
 * step frames and compare the hooks that Probe wrote down, in order, as one string. Because that
 * record is static and Take empties it, a test calls Take before the part it cares about to drop
 * earlier hooks. The collection tests hold the old scene only through a weak reference.
 */
namespace Zeltrak.Engine.Tests;

public class LifecycleTests
{
    [GameFact]
    public void Hooks_follow_activation_and_start_runs_once_later()
    {
        var parent = new SceneObject("p") { Active = false };
        var probe = parent.AddChild("a").Add<Probe>();
        Frames.Run();
        Assert.Equal("", Probe.Take());

        // Under an inactive parent the probe hears nothing, not even create. Activation brings
        // create and enable at once, and start waits for the next frame.
        parent.Active = true;
        Assert.Equal("a.create a.enable", Probe.Take());
        Frames.Run();
        probe.Enabled = false;
        // Disabling and enabling again is heard, but brings no second start in the frame that
        // follows.
        probe.Enabled = true;
        Frames.Run();
        GameLoop.SetFocus(false);
        Assert.Equal("a.start a.disable a.enable a.pause", Probe.Take());
    }

    [GameFact]
    public void A_scene_is_created_then_announced_then_started_and_early_classes_go_first()
    {
        new SceneObject("old").Add<Probe>();
        new SceneObject("kept") { SurvivesLoads = true }.AddChild("child");
        SceneLoader.Register("next", 3, () => new SceneObject("a").With(new Probe()).AddChild("b").Add<Early>());
        SceneLoader.Loaded += scene => Probe.Heard.Add($"loaded{scene.BuildIndex}");
        Frames.Run();
        // Drops the hooks of the old scene's own start, so that the next Take shows only what the
        // load causes.
        Probe.Take();

        var load = SceneLoader.LoadInSteps("next")!;
        load.AllowActivation = false;
        // Twenty frames are more than the load needs, yet with activation held back it stays at
        // Ready and no object of either scene hears a hook.
        Frames.Run(20);
        Assert.Equal((SceneLoad.Ready, false, ""), (load.Progress, load.IsDone, Probe.Take()));

        load.AllowActivation = true;
        Frames.Run();
        // The old scene goes first, then the new one is created, announced and started. Early has
        // order -1, so b goes before a although a is its parent.
        Assert.Equal("old.disable old.destroy b.create b.enable a.create a.enable loaded3 b.start a.start", Probe.Take());
        Assert.NotNull(Scene.Find("kept/child"));
    }

    [GameFact]
    public void A_load_tells_the_frames_that_build_its_scene_or_switch_to_it()
    {
        SceneLoader.Register("next", 3, () => new SceneObject("a"));
        var load = SceneLoader.LoadInSteps("next")!;
        load.AllowActivation = false;
        var told = new List<bool>();
        // Each reading is taken before the frame it foretells, since Frames.Run sits in the loop's
        // step. The fourth reading is true because the fourth frame builds the scene; after that
        // the load only waits for permission.
        for (var i = 0; i < 5; i++, Frames.Run())
            told.Add(SceneLoader.SwitchesNow);
        Assert.Equal([false, false, false, true, false], told);

        load.AllowActivation = true;
        // Permission alone turns the answer true, before any frame has run, because the coming
        // frame will switch.
        Assert.True(SceneLoader.SwitchesNow);
        Frames.Run();
        Assert.Equal(("next", false), (SceneLoader.Active.Name, SceneLoader.SwitchesNow));
    }

    [GameFact]
    public void A_scene_that_a_load_builds_fills_folders_of_its_own_and_none_of_the_scene_it_leaves()
    {
        new SceneObject("paths").AddChild("old way");
        SceneLoader.Register(
            "next",
            4,
            () =>
            {
                // The old scene still has a root called paths at this point. Folder must make a
                // new one for the scene being built, or way 1 would vanish with the old scene; the
                // second call then finds that new folder.
                Scene.Folder("paths").AddChild("way 1");
                Scene.Folder("paths").AddChild("way 2");
            }
        );

        SceneLoader.Load("next");
        Frames.Run();

        var folder = Assert.Single(Scene.Roots, root => root.Name == "paths");
        Assert.Equal(["way 1", "way 2"], folder.Children.Select(child => child.Name));
        Assert.Same(folder, Scene.Folder("paths"));
    }

    [GameFact]
    public void Destruction_waits_for_the_end_of_the_frame_and_the_remains_can_be_read()
    {
        var doomed = new SceneObject("a") { Position = new(1, 2, 3) };
        var probe = doomed.AddChild("b").Add<Probe>();
        doomed.Destroy(0.5f);
        // Half a second is 30 frames, so after 29 the probe lives, and the 30th ends it together
        // with its parent.
        Frames.Run(29);
        Assert.True(probe.IsAlive);

        Frames.Run();
        Assert.False(probe.IsAlive || doomed.IsAlive);
        Assert.Equal(new(1, 2, 3), probe.Object.Position);
        Assert.Null(Scene.Find<Probe>(includeInactive: true));
    }

    [GameFact]
    public void A_shutdown_asked_for_while_one_takes_the_scene_down_runs_the_quit_hooks_only_once()
    {
        // As when the window is found lost while the game is being taken down after a close.
        new SceneObject("first").Add(new Probe { WhenDestroyed = GameLoop.Shutdown });
        new SceneObject("second").Add(new Probe());
        Frames.Run();
        Probe.Take();

        // Destroying the first probe calls Shutdown again from inside this call. The inner call
        // must not send quit a second time, nor keep the second object from being taken down.
        GameLoop.Shutdown();

        Assert.Equal(["first.quit", "second.quit"], Probe.Take().Split(' ').Where(hook => hook.EndsWith(".quit")));
        Assert.Empty(Scene.Roots);
    }

    [GameFact]
    public void An_exception_ends_one_hook_and_is_logged_with_its_path()
    {
        var frames = 0;
        new SceneObject("a").AddChild("b").Add(new Probe { WhenFrame = () => throw new InvalidOperationException() });
        new SceneObject("c").Add(new Probe { WhenFrame = () => frames++ });
        Frames.Run(2);
        // The throw in b does not keep c from its hook in either frame.
        Assert.Equal(2, frames);
        Errors.Expect("Probe on 'a/b'");
    }

    [GameFact]
    public void A_search_by_name_goes_depth_first_through_the_roots_in_turn_and_a_slash_starts_at_the_top()
    {
        var first = new SceneObject("first");
        var deep = first.AddChild("branch").AddChild("leaf");
        var shallow = first.AddChild("leaf");
        var second = new SceneObject("second");
        var other = second.AddChild("leaf");
        (deep.Tag, shallow.Tag, other.Tag) = ("mark", "mark", "mark");
        shallow.AddChild("tip");

        Assert.Same(deep, Scene.Find("leaf"));
        // The first leaf in depth-first order has no tip, so the search goes on to the shallow one
        // instead of giving up.
        Assert.Same(shallow.Children[0], Scene.Find("leaf/tip"));
        Assert.Same(other, Scene.Find("/second/leaf"));
        // A leading slash matches roots only, and no root is called leaf.
        Assert.Null(Scene.Find("/leaf"));
        Assert.Same(deep, Scene.FindTagged("mark"));
        Assert.Equal([deep, shallow, other], Scene.FindAllTagged("mark"));
    }

    [GameFact]
    public void Searches_skip_inactive_objects()
    {
        var hidden = new SceneObject("root").AddChild("hidden").With(new Probe());
        (hidden.Tag, hidden.Active) = ("mark", false);
        Assert.All<object?>(
            [Scene.Find("hidden"), Scene.FindTagged("mark"), Scene.Find<Probe>(), hidden.Root.GetInChildren<Probe>()],
            Assert.Null
        );
        // Unlike the scene-wide searches, Find on an object also sees its inactive children.
        Assert.Same(hidden, hidden.Root.Find("hidden"));
    }

    [GameFact]
    public void Reparenting_keeps_the_world_pose_even_under_a_mirrored_parent()
    {
        var parent = new SceneObject("p")
        {
            Position = new(4, 0, 1),
            Euler = new(10, 70, 0),
            LocalScale = new(-2, 2, 2),
        };
        // With the parent's rotation the axes line up, and a local scale of (-0.5, 0.5, 0.5)
        // cancels the parent's (-2, 2, 2) to a world scale of one.
        var child = new SceneObject("c") { Position = new(1, 2, 3), Rotation = parent.Rotation };
        child.SetParent(parent);
        Assert.True(Vector3.Distance(new(1, 2, 3), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.One, child.WorldScale) < 1e-4f);

        var version = child.PoseVersion;
        parent.Position += Vector3.Up;
        // The child itself was not touched, yet its version must change, because its world pose
        // follows the parent's.
        Assert.NotEqual(version, child.PoseVersion);
        Assert.Equal(3f, child.Position.Y, 1e-4f);
    }

    [GameFact]
    public void Taps_between_frames_are_each_seen_once()
    {
        List<(bool, bool)> seen = [];
        for (var frame = 0; frame < 4; frame++)
        {
            // Both taps are fed by the second frame, but a frame shows either a press or a
            // release. The second tap is therefore seen in frames 2 and 3, where only the up state
            // is fed.
            Keyboard.Feed(Key.R, frame < 2);
            Keyboard.Feed(Key.R, false);
            Frames.Run();
            seen.Add((Keyboard.WasPressed(Key.R), Keyboard.WasReleased(Key.R)));
        }
        Assert.Equal([(true, false), (false, true), (true, false), (false, true)], seen);
    }

    /// <summary>
    /// A quick hand presses a key twice or three times while one long frame is drawn, as Escape to open the pause panel and
    /// again to close it: each press is seen, each after the release of the one before, however the window reports them.
    /// </summary>
    [GameTheory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Taps_before_one_frame_are_each_a_press(int taps, bool queued)
    {
        for (var tap = 0; tap < taps; tap++)
        {
            if (queued)
                Keyboard.Press(Key.Escape);
            else
                Keyboard.Feed(Key.Escape, true);
            Keyboard.Feed(Key.Escape, false);
        }
        List<bool> pressed = [];
        // Each tap takes two frames, so two taps show presses in frames 0 and 2. The two extra
        // frames prove that no further press follows.
        for (var frame = 0; frame < 2 * taps + 2; frame++)
        {
            Frames.Run();
            pressed.Add(Keyboard.WasPressed(Key.Escape));
        }
        Assert.Equal([.. Enumerable.Range(0, 2 * taps + 2).Select(frame => frame % 2 == 0 && frame < 2 * taps)], pressed);
    }

    [GameFact]
    public void The_collection_between_scenes_frees_an_old_scene_that_a_static_named_until_the_new_one_woke()
    {
        SceneLoader.Register("first", 5, () => new SceneObject("director").Add<Director>());
        SceneLoader.Register("second", 6, () => new SceneObject("director").Add<Director>());
        SceneLoader.Load("first");
        Frames.Run();
        var old = WeakDirector();

        SceneLoader.Load("second");
        Frames.Run();

        // No collection here but the engine's own: the old director was named by the static until the new one's wake.
        Assert.False(old.IsAlive);
    }

    [GameFact]
    public void The_collection_between_scenes_frees_an_old_scene_whose_physics_step_has_not_come_round_again()
    {
        SceneLoader.Register("stepping", 5, () => new SceneObject("director").With(new Director()).With(new Stepper()));
        SceneLoader.Register("still", 6, () => new SceneObject("menu"));
        SceneLoader.Load("stepping");
        Frames.Run(3);
        var old = WeakDirector();

        // A paused game, as under a mission's briefing, takes no physics step in the new scene's first frame.
        Time.Scale = 0f;
        SceneLoader.Load("still");
        Frames.Run();
        // The still scene has no director to replace the old one in the static, which would
        // otherwise keep the old scene alive by itself.
        Director.Current = null;
        Garbage.CollectAll();

        Assert.False(old.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the strong reference read here ends with this call and does not
    /// linger in the test's own stack frame, where it could keep the director alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference WeakDirector() => new(Director.Current!.Object);

    private sealed class Stepper : Component
    {
        protected override void OnPhysicsStep() { }
    }

    /// <summary>Names itself as the scene's one director while it is awake, as a mission's does.</summary>
    private sealed class Director : Component
    {
        /// <summary>
        /// Destroying a director does not clear this. It names the old one until another is created
        /// or a test sets it to null.
        /// </summary>
        public static Director? Current;

        protected override void OnCreate() => Current = this;
    }

    private sealed class Early : Probe
    {
        protected override int Order => -1;
    }
}
