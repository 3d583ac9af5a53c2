/*
 * Builds small scenes in code, steps the frame loop and reads back what shadow decals, graphics
 * switches, tweened nodes and a glint have done. The shadow tests share the Shadow helper, which
 * returns the decal before a frame has run on it, so a test must run frames before it asserts. The
 * graphics level goes into SavedData before the scene is built or the mission begins. The last two
 * tests play missions instead, and wait for a condition before they judge.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

/// <summary>Shadows, switches and tweens that scenes carry, judged on a bare floor.</summary>
public class EffectScriptTests : PreparedGame
{
    /// <summary>
    /// Lies on the +x side, so a shadow pushed away from it moves towards negative x.
    /// </summary>
    private static readonly Vector3 Sun = new(10, 5, 0);

    /// <summary>
    /// The distance is the light's x, at height 5. A flat shadow goes from 0.3 at 2 m through 0.5
    /// at 10 to 1 at 20, while a draped one starts at 0.5 and is already at 1 by 10 m; the case at
    /// 30 shows that it grows no further.
    /// </summary>
    [GameTheory]
    [InlineData(false, 2f, 0.3f)]
    [InlineData(false, 10f, 0.5f)]
    [InlineData(false, 20f, 1f)]
    [InlineData(true, 2f, 0.5f)]
    [InlineData(true, 10f, 1f)]
    [InlineData(true, 30f, 1f)]
    public void A_shadow_grows_longer_with_the_distance_to_its_light(bool draped, float distance, float length)
    {
        var decal = Shadow(draped, foot: new(0, 0.3f, 0), sun: new(distance, 5, 0));
        Frames.Run(1);
        Assert.Equal(length, decal.Object.LocalScale.Z, 0.001f);
    }

    [GameFact]
    public void A_raised_foot_pushes_its_shadow_away_from_the_light_and_fades_it()
    {
        var decal = Shadow(draped: false, foot: new(0, 0.5f, 0), sun: Sun);
        Frames.Run(1);

        // The foot's height times multiplierYFoot gives the push: 0.5 times -3 is -1.5 along x,
        // with the light at x = 10. The y is the decal's offset above the floor.
        Assert.Equal(new Vector3(-1.5f, 0.05f, 0), decal.Object.Position, Approximately);
        Assert.All(decal.mymesh!.OwnMesh.Colors, color => Assert.Equal(0.25f, color.A, 0.001f));
    }

    [GameFact]
    public void A_shadow_whose_foot_stays_put_keeps_its_mesh_and_one_whose_foot_rises_fades()
    {
        var decal = Shadow(draped: false, foot: new(0, 0.1f, 0), sun: Sun);
        // It settles under the foot in its first frames.
        Frames.Run(3);
        var mesh = decal.mymesh!.OwnMesh;
        var (version, alpha) = (mesh.Version, mesh.Colors[0].A);

        // Sent to the card again only when its fade changes.
        Frames.Run(3);
        Assert.Equal(version, mesh.Version);
        decal.refPie!.Position = new(0, 0.4f, 0);
        Frames.Run(1);
        Assert.NotEqual(version, mesh.Version);
        Assert.All(mesh.Colors, color => Assert.True(color.A < alpha - 0.1f, $"alpha {color.A} against {alpha}"));
    }

    [GameFact]
    public void A_shadow_under_the_hips_alone_lies_under_them_unfaded()
    {
        // The hips hang at height 0.9; pushed like a foot, the shadow would land at x = -2.7
        // instead of 0.
        var decal = Shadow(draped: false, foot: null, sun: Sun);
        Frames.Run(1);

        Assert.Equal(new Vector3(0, 0.05f, 0), decal.Object.Position, Approximately);
        Assert.All(decal.mymesh!.OwnMesh.Colors, color => Assert.Equal(1f, color.A));
    }

    [GameFact]
    public void A_draped_corner_beyond_the_floor_keeps_its_flat_place()
    {
        // The floor ends at x = -0.2, so corners on the side away from the light have nothing
        // beneath them.
        var decal = Shadow(draped: true, foot: null, sun: Sun, floorReach: 3f);
        var flat = decal.Object.Require<MeshRenderer>().Mesh!.Positions;
        Frames.Run(1);

        var draped = decal.mymesh!.OwnMesh.Positions;
        Assert.Equal(flat.Length, draped.Length);
        Assert.Contains(draped, vertex => vertex.Y > 0f);
        Assert.Contains(draped, vertex => flat.Contains(vertex));
        Assert.DoesNotContain(draped, vertex => float.IsNaN(vertex.X));
    }

    [GameFact]
    public void Without_a_light_marker_a_shadow_switches_itself_off()
    {
        var decal = Shadow(draped: false, foot: new(0, 0.3f, 0), sun: null);
        Frames.Run(1);
        Assert.False(decal.Object.Active);
    }

    /// <summary>
    /// The columns after the level say whether the cheap object replaces the rich one, then whether
    /// the nodes hidden from low and from medium are gone. Null saves nothing, and must give the
    /// same scene as High.
    /// </summary>
    [GameTheory]
    [InlineData(null, false, false, false)]
    [InlineData(GraphicsLevel.High, false, false, false)]
    [InlineData(GraphicsLevel.Medium, true, false, true)]
    [InlineData(GraphicsLevel.Low, true, true, true)]
    public void Weaker_graphics_thin_out_the_scene(int? level, bool swapped, bool hiddenFromLow, bool hiddenFromMedium)
    {
        if (level is { } saved)
            SavedData.SaveInt(GraphicsLevel.Key, saved);
        SceneObject cheap = null!,
            rich = null!,
            fromLow = null!,
            fromMedium = null!,
            motes = null!,
            haze = null!,
            snow = null!;
        Scene.Build(() =>
        {
            cheap = new SceneObject("Cheap") { Active = false };
            rich = new SceneObject("Rich").With(new AndroidOptimizer { alternativeObject = cheap });
            fromLow = new SceneObject("From low").With(new HideOnLowDEvices { HideThis = true, levelmin = GraphicsLevel.Low });
            // levelmin is left at its default, which hides the node on medium as well as low.
            fromMedium = new SceneObject("From medium").With(new HideOnLowDEvices { HideThis = true });
            motes = Weather.Motes(null, Vector3.One, Color.White);
            haze = Weather.Haze(null, Vector3.One, Color.White, Vector3.Right);
            snow = Weather.Snow(null, Vector3.One, flakes: 90);
        });
        Frames.Run(1);

        Assert.Equal((swapped, !swapped), (cheap.Active, rich.Active));
        Assert.Equal((!hiddenFromLow, !hiddenFromMedium), (fromLow.Active, fromMedium.Active));
        Assert.Equal((!hiddenFromLow, !hiddenFromLow), (motes.Active, haze.Active));
        var falling = snow.GetAllInChildren<ParticleEmitter>();
        // Snow thins on medium already, to a third. MostParticles is halved first, so a cap of 180
        // counts as 90 flakes.
        Assert.Equal(swapped ? 30 : 90, Assert.Single(falling).MostParticles / 2);
    }

    /// <summary>
    /// Neither case gives the animation a target or a time. The finish object starts inactive, so
    /// its being shown after two frames is the animation's doing.
    /// </summary>
    [GameTheory]
    [InlineData("", true)]
    [InlineData("mission_elsewhere", true)]
    public void An_animation_with_nothing_to_do_shows_its_finish_at_once(string mission, bool shown)
    {
        SceneObject finish = null!;
        ObjectAnimation animation = null!;
        Scene.Build(() =>
        {
            finish = new SceneObject("Finish") { Active = false };
            animation = new SceneObject("Animated").Add(
                new ObjectAnimation { obj_show_on_finish = finish, mission_toActivate = mission }
            );
        });
        Frames.Run(2);
        Assert.Equal((shown, false), (finish.Active, animation.isActive));
    }

    [GameFact]
    public void An_animation_moves_its_node_by_offsets_and_lands_on_the_target()
    {
        ObjectAnimation animation = null!;
        // The target is an offset from the start: (1, 0, 0) plus (0, 2, 0) ends at (1, 2, 0).
        // Halfway through the second y is near 1, and after 1.1 s the tween has ended.
        Scene.Build(() =>
            animation = new SceneObject("Animated") { LocalPosition = new(1, 0, 0) }.Add(
                new ObjectAnimation { TimeAniPosition = 1f, target_Position = new(0, 2, 0) }
            )
        );
        Frames.RunFor(0.5f);
        Assert.Equal(1f, animation.Object.LocalPosition.Y, 0.1f);
        Frames.RunFor(0.6f);
        Assert.Equal(new Vector3(1, 2, 0), animation.Object.LocalPosition, Approximately);
        Assert.False(animation.isActive);
    }

    [GameFact]
    public void On_low_graphics_a_drone_ride_has_no_filters_and_soldiers_have_blob_shadows()
    {
        Missions.NewProfile();
        SavedData.SaveInt(GraphicsLevel.Key, GraphicsLevel.Low);
        Assert.True(Missions.Begin("proving/drone_ride"));
        Driver.UntilScene(MLoadMission.missionconfigData.scene);
        var director = SceneController._instance!;
        var drone = director._dronePlayerController!;
        Frames.RunUntil(() => drone.isCamInFinalPos, limit: 10f);
        Frames.Run(2);

        Assert.False(drone.dronevision.Enabled);
        Assert.False(director.mymegafilter!.Enabled);
        // The blob shadows are checked through their light marker, since a shadow that finds none
        // switches itself off.
        Assert.NotNull(Scene.Find("refSun0"));
    }

    [GameFact]
    public void After_three_seconds_in_cover_a_glint_flashes_over_a_soldier_for_two_seconds()
    {
        var director = Missions.Start("mission_4");
        Frames.RunUntil(() => director.isplayingmision);
        var glint = Scene.Find<glint_maker>()!;
        var began = Time.Now;
        Frames.RunUntil(() => glint.isActive, limit: 10f);
        Assert.InRange(Time.Now - began, 3f, 4f);
        Assert.NotNull(glint.enemylinked);

        Frames.RunFor(0.4f);
        Assert.InRange(glint.canvas_glint.Alpha, 0.8f, 1f);
        var shown = Time.Now;
        Frames.RunUntil(() => !glint.isActive, limit: 3f);
        // Counted from 0.4 s after the glint began, so 1.4 to 1.7 here means 1.8 to 2.1 s in all.
        Assert.InRange(Time.Now - shown, 1.4f, 1.7f);
        Assert.Equal(0f, glint.canvas_glint.Alpha);
    }

    /// <summary>
    /// Takes vectors within a millimetre of each other as equal. Such equality has no matching
    /// hash, so the hash is constant and cannot part two values that compare equal.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Approximately = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 0.001f,
        _ => 0
    );

    /// <summary>A shadow on a floor at height 0 that ends a little behind it and reaches so far toward the light, with a foot or, without one, the hips at (0, 0.9, 0).</summary>
    private static DecalController Shadow(bool draped, Vector3? foot, Vector3? sun, float floorReach = 50f)
    {
        DecalController decal = null!;
        Scene.Build(() =>
        {
            // A reach of 3 gives a box 3.2 wide centred on x = 1.4, from -0.2 to 3. It is 1 high
            // and centred at -0.5, which puts its top at 0.
            var floor = floorReach + 0.2f;
            new SceneObject("Floor").Add(
                new BoxCollider { Center = new(floorReach - floor / 2, -0.5f, 0), Size = new(floor, 1, 100) }
            );
            if (sun is { } light)
                new SceneObject("refSun").Position = light;
            var shadow = TroopEffects.Shadow(2f, 2f);
            decal = shadow.Require<DecalController>();
            (decal.raycastLayers, decal.offset, decal.multiplierYFoot, decal.updateVertices) = (
                LayerMask.All,
                0.05f,
                -3f,
                draped
            );
            var limb = new SceneObject("Limb") { Position = foot ?? new Vector3(0, 0.9f, 0) };
            if (foot is null)
                decal.refCintura = limb;
            else
                decal.refPie = limb;
        });
        return decal;
    }
}
