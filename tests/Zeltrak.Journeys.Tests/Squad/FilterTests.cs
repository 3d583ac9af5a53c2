/*
 * Checks the picture filter on a bare camera rig, without playing a mission. Each test sets the
 * filter's fields or starts an effect, runs frames, and then reads the filter's own numbers, the
 * values sent to its material, or the passes that the camera holds. The constructor must build the
 * rig first, since View and Filter look up the main camera at every access.
 */
namespace Zeltrak.Journeys.Tests.Squad;

public class FilterTests
{
    public FilterTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        Scene.Build(() => CameraRig.Build());
        Frames.Run(1);
    }

    private static Camera View => Camera.Main!;
    private static Orvil_LookupFilter Filter => View.Object.Require<Orvil_LookupFilter>();

    [GameFact]
    public void Flashes_run_in_real_time_and_leave_the_picture_unfiltered()
    {
        // Time runs at a tenth here, so a flash timed by game time would lag far behind these
        // amounts. The second bloom starts while the first flash still runs; the closing check
        // wants the bloom read here, not a value caught in mid-flash.
        var bloom = Filter.Bloom_intensity;
        Time.Scale = 0.1f;
        Filter.Fogonazo(1f, 1f);
        Filter.FogonazoBloom(1f, 2f);
        Frames.Run(6);
        Assert.Equal(0.4f, Filter.Fx_amount, 0.01f);
        Assert.NotEmpty(View.Filters.Passes);

        Filter.FogonazoBloom(5f, 9f);
        Frames.Run(18);
        Assert.Equal(0.6f, Filter.Fx_amount, 0.01f);

        Frames.Run(40);
        Assert.Equal((0f, bloom), (Filter.Fx_amount, Filter.Bloom_intensity));
        Assert.Empty(View.Filters.Passes);
    }

    /// <summary>
    /// The radius fits 3.8 less 0.003 a metre: 3.74 at 20 and 3.5 at 100. The amplitude is 0.8 and
    /// 2 times the 0.04 passed in.
    /// </summary>
    [GameTheory]
    [InlineData(20f, 3.74f, 0.032f)]
    [InlineData(100f, 3.5f, 0.08f)]
    public void A_blasts_ring_depends_on_its_distance_and_refuses_a_second_blast(float distance, float radius, float amplitude)
    {
        Filter.StartShockWave(Vector3.Forward * distance, 3.8f, 1f, 0.04f);
        // Comes while the first ring runs; had it been taken, the radius would start from 1
        // instead of 3.8.
        Filter.StartShockWave(Vector3.Right, 1f, 1f, 1f);

        Assert.Equal(radius, Filter.maxRadiusWave, 0.001f);
        Assert.Equal(amplitude, Filter.AmplitudeWave, 0.001f);
        Frames.RunFor(1.1f);
        Assert.False(Filter.isShockWaving);
    }

    [GameTheory]
    [InlineData(0.5f, 0.5f, 50f, 1f, 1f)]
    [InlineData(0.1f, 0.5f, 50f, 1f, 0.75f)]
    [InlineData(0.1f, 0.8f, 50f, 1f, 0.875f)]
    [InlineData(0.5f, 0.1f, 50f, 1f, 0.75f)]
    [InlineData(1.45f, 0.5f, 50f, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, -50f, 0f, 1f)]
    public void The_suns_glare_fades_beyond_the_edges_and_behind_the_view(
        float x,
        float y,
        float depth,
        float visibility,
        float edge
    )
    {
        // A negative depth is first placed in front and then mirrored through the camera, which
        // puts the sun behind the view.
        var sun = new SceneObject("Sun") { Position = View.ViewportToWorld(new Vector3(x, y, MathF.Abs(depth))) };
        if (depth < 0f)
            sun.Position = 2 * View.Object.Position - sun.Position;
        (Filter.positionRefSun, Filter.sunMask) = (sun, LayerMask.All);
        Frames.Run(1);

        Assert.Equal(visibility, Filter.positionSun.Z, 0.01f);
        Assert.Equal(edge, Filter.positionSun.W, 0.01f);
    }

    [GameFact]
    public void A_wall_between_the_camera_and_the_sun_hides_its_glare_and_no_sun_gives_none()
    {
        Assert.Equal(new Vector4(0, 0, 0, 1), Filter.positionSun);
        var sun = new SceneObject("Sun") { Position = View.ViewportToWorld(new Vector3(0.5f, 0.5f, 50f)) };
        new SceneObject("Wall") { Position = View.ViewportToWorld(new Vector3(0.5f, 0.5f, 20f)) }.Add(
            new BoxCollider { Size = new(10, 10, 1) }
        );
        (Filter.positionRefSun, Filter.sunMask) = (sun, LayerMask.All);
        Frames.Run(1);
        Assert.Equal(0f, Filter.positionSun.Z);
    }

    [GameTheory]
    [InlineData(MissionConfigData.list_modes_player.sniper, 40f)]
    [InlineData(MissionConfigData.list_modes_player.bazooka, 30f)]
    [InlineData(MissionConfigData.list_modes_player.drone, 20f)]
    public void The_depth_reaches_farther_through_a_scope(MissionConfigData.list_modes_player mode, float sent)
    {
        var loaded = MLoadMission.missionconfigData;
        MLoadMission.missionconfigData = new MissionConfigData { mode_player = mode };
        Filter.DepthProfundidad = 20f;
        Frames.Run(1);
        // Put back before the assertion, so that a failed case leaves no changed mission config
        // for later tests.
        MLoadMission.missionconfigData = loaded;
        Assert.Equal(sent, Filter.material.GetFloat("_DepthProfundidad"));
    }

    [GameFact]
    public void Slow_motion_builds_up_over_forty_frames_and_a_trailer_hides_the_scope()
    {
        (Filter.isMotionBlur, Filter.RadialBlur, Filter.bubblemultiplier, Garrovar.MODE_TRAILER) = (true, 1f, 0.05f, true);
        Frames.Run(20);
        // Twenty frames at 0.005 each; the cap of 0.2 is reached at frame 40, so the 50th still
        // shows 0.2.
        Assert.Equal(0.1f, Filter.SlowFX_amount, 0.001f);
        Assert.Equal(0.25f, Filter.material.GetFloat("_TiltFactor"));
        // The trailer mode only sends zeros: RadialBlur keeps its 1, which reaches the material
        // again once the mode is off.
        Assert.Equal((0f, 0f), (Filter.material.GetFloat("_RadialBlur"), Filter.material.GetFloat("_bubblemultiplier")));
        Frames.Run(30);
        Assert.Equal(0.2f, Filter.SlowFX_amount, 0.001f);

        (Filter.isMotionBlur, Garrovar.MODE_TRAILER) = (false, false);
        Frames.Run(1);
        Assert.Equal((0f, 0f), (Filter.SlowFX_amount, Filter.TiltFactor));
        Assert.Equal(1f, Filter.material.GetFloat("_RadialBlur"));
    }

    [GameFact]
    public void Ripples_are_drawn_side_by_side_and_remove_themselves()
    {
        // Each Get must hand out a ripple that is not yet running, or the two would share one
        // pass.
        ShockWave.Get()!.StartIt(Display.Size / 2, 0.5f, 1f, 1f);
        ShockWave.Get()!.StartIt(Vector2.Zero, 0.5f, 1f, 1f);
        Frames.Run(2);
        Assert.Equal(2, View.Filters.Passes.Count);

        Frames.RunFor(6f);
        Assert.Null(View.Object.Get<ShockWave>());
    }
}
