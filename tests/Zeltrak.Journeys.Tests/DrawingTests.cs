using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit.Sdk;
using Zeltrak.Content.Ordnance;
using Zeltrak.Content.Scenery;
using Zeltrak.Content.Scenery.Props;
using Zeltrak.Desktop;
using Zeltrak.Desktop.Drawing;
using Zeltrak.Game.Fx.Filters;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Journeys.Tests;

/// <summary>Judges the renderer by the pixels that it really draws.</summary>
public sealed class DrawingTests
{
    private static readonly Lighting Ungraded = new()
    {
        Saturation = 1,
        Contrast = 1,
        Lift = Color.Black,
        Vignette = 0,
        FogAmount = 0,
    };

    /// <summary>Light that grades nothing, with air that begins at a distance and thickens over another.</summary>
    private static Lighting Hazy(float start, float distance) =>
        new()
        {
            Saturation = 1,
            Contrast = 1,
            Lift = Color.Black,
            Vignette = 0,
            FogStart = start,
            FogDistance = distance,
            FogAmount = 1,
        };

    [GameFact]
    public void Cameras_and_canvases_stack_in_their_order()
    {
        AddCamera(Color.Blue);
        AddCamera(Color.Green, layer: 1, depth: 1).Viewport = new(0.8f, 0.8f, 0.2f, 0.2f);
        var among = AddCamera(Color.Black, layer: 2);
        (among.Background, among.UiOrder) = (CameraBackground.Keep, 5);
        AddSquare(Color.Red, distance: 2, layer: 2);
        UiLayers.Add(new Cover(order: 6, Color.White, new(0.5f, 0, 0.5f, 0.5f)));
        UiLayers.Add(new Cover(order: 5, Color.Cyan, new(0, 0, 1, 0.5f)));

        AssertScreen(
            (0.1f, 0.9f, Color.Blue),
            (0.9f, 0.9f, Color.Green),
            (0.1f, 0.1f, Color.Cyan),
            (0.45f, 0.45f, Color.Red),
            (0.55f, 0.45f, Color.White)
        );
    }

    [GameFact]
    public void Each_program_keeps_the_values_that_it_was_given_while_others_draw_and_takes_each_change()
    {
        AddCamera(Color.Black);
        var textured = AddSquare(Color.White, distance: 2);
        textured.Material.Texture = Texture.Paint(2, 2, (_, _) => Color.Red);
        var plain = AddSquare(Color.Blue, distance: 2);
        plain.Object.Position = new(1.2f, 0, 2);
        AssertScreen((0.5f, 0.5f, Color.Red), (0.79f, 0.5f, Color.Blue));

        plain.Material.Color = Color.White;
        textured.Material.Texture = Texture.Paint(2, 2, (_, _) => Color.Green);
        AssertScreen((0.5f, 0.5f, Color.Green), (0.79f, 0.5f, Color.White));
        plain.Material.Color = Color.Blue;
        AssertScreen((0.5f, 0.5f, Color.Green), (0.79f, 0.5f, Color.Blue));
    }

    [GameFact]
    public void On_low_graphics_solid_things_that_keep_apart_are_drawn_in_runs_of_one_program_and_the_picture_stays()
    {
        Graphics.Quality = GraphicsQuality.Low;
        AddCamera(Color.Black);
        var picture = Texture.Paint(2, 2, (_, _) => Color.Red);
        // Near to far, the squares take turns at two programs (with a picture and without), each in a place of its own.
        for (var i = 0; i < 8; i++)
        {
            var square = AddSquare(i % 2 == 0 ? Color.White : Color.Blue, distance: 2 + i);
            square.Object.Position = new((i - 3.5f) * 0.25f * (2 + i), 0.15f * (2 + i), 2 + i);
            square.Object.LocalScale = new(0.3f * (2 + i) / 4f);
            if (i % 2 == 0)
                square.Material.Texture = picture;
        }
        // Squares in one place tie at every pixel, and the one drawn later shows: neither of a pair may go before the other.
        foreach (var (x, textured) in new[] { (-1f, false), (-1f, true), (1f, true), (1f, false) })
        {
            var square = AddSquare(textured ? Color.White : Color.Green, distance: 5.5f);
            square.Object.Position = new(x, -1.2f, 5.5f);
            if (textured)
                square.Material.Texture = picture;
        }
        Pictures.Open();

        var (grouped, switched) = Counted(() => DrawingCounts.ProgramsSwitched);
        GameWindow.GroupsByState = false;
        var (apart, switchedApart) = Counted(() => DrawingCounts.ProgramsSwitched);
        GameWindow.GroupsByState = true;

        Assert.True(switched + 4 <= switchedApart, $"{switched} programs switched to in runs, {switchedApart} in turns");
        Assert.True(grouped.Pixels.SequenceEqual(apart.Pixels), $"{PixelsDiffering(grouped, apart)} pixels differ");
    }

    [GameFact]
    public void On_low_graphics_the_sky_is_drawn_among_the_solid_things_and_the_picture_stays()
    {
        Graphics.Quality = GraphicsQuality.Low;
        AddCamera(Color.Black).Background = CameraBackground.Sky;
        // Before the sky: a lit square, a plain one, one with holes cut in its picture and a pane of glass, each leaving some
        // of the sky in view around it or through it.
        var lit = AddSquare(Color.White, distance: 3);
        lit.Material.Shader = Shader.Lit;
        lit.Object.Position = new(-0.8f, 0.3f, 3);
        AddSquare(Color.Blue, distance: 4).Object.Position = new(0.8f, 0.3f, 4);
        var cut = AddSquare(Color.White, distance: 3);
        cut.Object.Position = new(-0.8f, -0.6f, 3);
        cut.Material.Texture = Texture.Paint(4, 4, (x, y) => x < 0.5f == y < 0.5f ? Color.Red : Color.Clear);
        cut.Material.SetKeyword("CUTOUT", true);
        var glass = AddSquare(Color.Green.WithAlpha(0.4f), distance: 2);
        glass.Object.Position = new(0.5f, -0.5f, 2);
        glass.Material.Blending = Blending.Alpha;
        // A picture of so many things is handed to the rasteriser's threads on its way.
        for (var i = 0; i < 16; i++)
            AddSquare(Color.Yellow, distance: 6).Object.Position = new((i - 7.5f) * 0.4f, -1.5f, 6);
        Pictures.Open();

        var (among, drawnAmong) = Counted(() => DrawingCounts.SkiesAmongSolids);
        GameWindow.SkyAmongSolids = false;
        var (last, drawnLast) = Counted(() => DrawingCounts.SkiesAmongSolids);
        GameWindow.SkyAmongSolids = true;

        Assert.Equal((1L, 0L), (drawnAmong, drawnLast));
        Assert.True(among.Pixels.SequenceEqual(last.Pixels), $"{PixelsDiffering(among, last)} pixels differ");
        // The sky is there, around the squares.
        var corner = among.GetPixel(2, 2);
        Assert.True(corner.R + corner.G + corner.B > 0.1f, $"{corner} where the sky should be");
    }

    [GameFact]
    public void A_far_camera_that_sees_nothing_under_a_near_one_lends_it_its_sky_and_costs_no_draw_of_its_own()
    {
        var near = AddCamera(Color.Black);
        near.Background = CameraBackground.Sky;
        AddSquare(Color.Blue, distance: 3).Object.Position = new(-0.8f, 0.3f, 3);
        AddSquare(Color.White, distance: 5).Object.Position = new(0.8f, -0.3f, 5);
        Pictures.Open();
        var (alone, callsAlone) = Counted(() => DrawingCounts.DrawCalls);

        // The far camera sees from where the near one ends; the near one keeps what was drawn under it.
        var far = AddCamera(Color.Black, depth: -1);
        (far.Background, far.Near, far.Far, near.Far, near.Background) = (
            CameraBackground.Sky,
            600f,
            3000f,
            600f,
            CameraBackground.Keep
        );
        var (stacked, calls) = Counted(() => DrawingCounts.DrawCalls);
        Assert.Equal(callsAlone, calls);
        Assert.True(stacked.Pixels.SequenceEqual(alone.Pixels), $"{PixelsDiffering(stacked, alone)} pixels differ");
        Assert.Equal(CameraBackground.Keep, near.Background);

        // Once something stands that far, the far camera draws it, under the near camera's world.
        var distant = AddSquare(Color.Red, distance: 900);
        distant.Object.LocalScale = new(400f);
        Frames.Run();
        var screen = Pictures.Capture();
        AssertColor(Color.Red, screen.GetPixel(screen.Width / 2, screen.Height / 2));
        AssertColor(Color.Blue, screen.GetPixel((int)(0.37f * screen.Width), screen.Height / 2));
    }

    [GameFact]
    public void In_a_small_picture_a_solid_thing_a_few_of_its_pixels_beside_another_keeps_its_place()
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = AddCamera(Color.Black);
        var picture = Texture.Paint(2, 2, (_, _) => Color.Red);
        // Near to far: a plain square, a painted one, and a plain one 20 cm beside the painted one, some hundredths of the
        // view apart: many pixels of a picture of the whole screen, a few of a small inset's.
        foreach (var (x, distance, painted) in new[] { (0f, 3f, false), (-0.6f, 5f, true), (0.6f, 5.2f, false) })
        {
            var square = AddSquare(Color.White, distance);
            square.Object.Position = new(x, 0, distance);
            if (painted)
                square.Material.Texture = picture;
        }
        Pictures.Open();

        foreach (var (viewport, moves) in new[] { (Rect.Unit, true), (new Rect(0, 0, 0.1f, 0.1f), false) })
        {
            camera.Viewport = viewport;
            var (_, grouped) = Counted(() => DrawingCounts.ProgramsSwitched);
            GameWindow.GroupsByState = false;
            var (_, apart) = Counted(() => DrawingCounts.ProgramsSwitched);
            GameWindow.GroupsByState = true;
            Assert.True(
                moves ? grouped < apart : grouped == apart,
                $"{viewport}: {grouped} programs switched to, {apart} in turns"
            );
        }
    }

    [GameFact]
    public void Pictures_bound_draw_after_draw_at_one_unit_make_it_active_once()
    {
        AddCamera(Color.Black);
        var pictures = new[] { Texture.Paint(2, 2, (_, _) => Color.Red), Texture.Paint(2, 2, (_, _) => Color.Green) };
        void Add(int from, int to)
        {
            for (var i = from; i < to; i++)
            {
                var square = AddSquare(Color.White, distance: 4 + 0.1f * i);
                (square.Object.Position, square.Object.LocalScale) = (new((i - 5.5f) * 0.4f, 0, 4 + 0.1f * i), new(0.3f));
                square.Material.Texture = pictures[i % 2];
            }
        }
        Add(0, 4);
        Pictures.Open();
        var (_, few) = Counted(() => DrawingCounts.UnitsMadeActive);
        Add(4, 12);
        var (screen, many) = Counted(() => DrawingCounts.UnitsMadeActive);

        Assert.True(many <= few + 1, $"{few} units made active for 4 squares, {many} for 12");
        // Each square shows its own picture.
        var row = Enumerable.Range(0, screen.Width).Select(x => screen.GetPixel(x, screen.Height / 2)).ToList();
        Assert.Contains(row, pixel => pixel.R > 0.9f && pixel.G < 0.1f);
        Assert.Contains(row, pixel => pixel.G > 0.9f && pixel.R < 0.1f);
    }

    [GameFact]
    public void Solid_things_hide_and_glass_blends_from_far_to_near()
    {
        AddCamera(Color.Black);
        AddSquare(Color.Red.WithAlpha(0.5f), distance: 1).Material.Blending = Blending.Alpha;
        AddSquare(Color.Green.WithAlpha(0.5f), distance: 2).Material.Blending = Blending.Alpha;
        AddSquare(Color.Blue, distance: 3).Object.LocalScale = new(-1, 1, 1);
        AddSquare(Color.White, distance: 4);
        AddSquare(Color.White, distance: 0.5f).Object.Turn(new(0, 180, 0));

        AssertScreen((0.5f, 0.5f, new Color(0.5f, 0.25f, 0.25f)));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sign_in_the_world_is_hidden_by_what_stands_in_front_unless_it_is_drawn_over_the_world(bool overWorld)
    {
        AddCamera(Color.Black);
        AddSquare(Color.Red, distance: 2);
        var sign = new SceneObject("Sign") { Position = new(0, 0, 3) }.Sized(100f, 100f);
        sign.LocalScale = new Vector3(0.02f);
        sign.Add(new Canvas { Space = UiSpace.World, OverWorld = overWorld });
        sign.AddChild("Plate").Sized(100f, 100f).Add(new Image { Color = Color.Green });

        AssertScreen((0.5f, 0.5f, overWorld ? Color.Green : Color.Red));
    }

    [GameFact]
    public void Filters_chain_and_can_read_depth_and_blur_of_a_camera_that_draws_into_a_texture()
    {
        var camera = AddCamera(Color.Blue);
        (camera.Target, camera.KeepsDepth, camera.Enabled) = (new RenderTexture(64, 64), true, false);
        camera.Object.Add(new Probe());
        AddSquare(Color.Red, distance: 2);
        Pictures.Open();

        camera.Render();

        AssertColor(new Color(0.25f, 0.2f, 1), camera.Target.Read().GetPixel(32, 32));
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shadows_follow_their_casters_and_are_dropped_on_low_graphics(bool intoTexture)
    {
        var camera = SunlitGround();
        // A small picture has a coarser map of its own, kept apart from the screen's.
        if (intoTexture)
            camera.Target = new RenderTexture(320, 180);
        var caster = Roof().ToObject("Roof, out of sight");

        Assert.InRange(ShadeOverLight(), 0.3f, 0.7f);
        Frames.RunFor(1);
        Assert.InRange(ShadeOverLight(), 0.3f, 0.7f);
        caster.Position += new Vector3(2, 0, 0);
        var listed = DrawingCounts.ShadowCastersListed;
        Assert.InRange(1 / ShadeOverLight(), 0.3f, 0.7f);
        Assert.True(DrawingCounts.ShadowCastersListed > listed);
        Graphics.Quality = GraphicsQuality.Low;
        listed = DrawingCounts.ShadowCastersListed;
        Assert.InRange(ShadeOverLight(), 0.98f, 1.02f);
        // Without shadows, the shot goes through nothing for them.
        Assert.Equal(listed, DrawingCounts.ShadowCastersListed);

        float ShadeOverLight() => ShadeOverLightOf(camera, intoTexture);
    }

    [GameFact]
    public void A_wide_caster_nearer_the_sun_than_its_map_reaches_throws_its_shadow_from_every_piece()
    {
        var camera = SunlitGround();
        // 60 m up toward the sun, far before the map's depth, and cut into pieces: its shadow ends at the picture's middle.
        var roof = new Modeller();
        roof.Sheet(0x808080, 40, 40, (u, v) => new(20 + v * 40, 60, (u - 0.5f) * 60));
        roof.ToObject("High roof, out of sight");

        Assert.InRange(ShadeOverLightOf(camera, intoTexture: false), 0.3f, 0.7f);
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_small_pictures_shadow_map_draws_a_detailed_caster_from_a_coarser_copy_that_keeps_its_shadow(bool intoTexture)
    {
        var camera = SunlitGround();
        if (intoTexture)
            camera.Target = new RenderTexture(320, 180);
        var roof = Roof();
        // Studs under the roof, each smaller than a texel of the small picture's map and than a pixel of its picture.
        for (var i = 0; i < 25; i++)
            roof.Box(0x808080, new(18.2f + i % 5 * 0.4f, 19.93f, -0.8f + i / 5 * 0.4f), new(0.04f));
        roof.ToObject("Studded roof, out of sight");

        var copies = DrawingCounts.CoarseCopiesDrawn;
        Assert.InRange(ShadeOverLightOf(camera, intoTexture), 0.3f, 0.7f);
        // The screen's map has texels of a few centimetres, finer than any copy's cubes.
        Assert.Equal(intoTexture, DrawingCounts.CoarseCopiesDrawn > copies);
    }

    [GameFact]
    public void A_steady_drawn_frame_of_a_lit_scene_with_shadows_allocates_nothing()
    {
        const int Warming = 120;
        const int Measured = 30;
        var main = SunlitGround();
        // A small view of the same ground with a map of its own, coarse enough for the studs' coarser copies.
        var small = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        (small.Object.Tag, small.Depth, small.Lighting) = ("Untagged", 1, main.Lighting);
        (small.Viewport, small.Mask) = (new(0.7f, 0.7f, 0.25f, 0.25f), ~LayerMask.Of(30));
        var roof = Roof();
        for (var i = 0; i < 25; i++)
            roof.Box(0x808080, new(18.2f + i % 5 * 0.4f, 19.93f, -0.8f + i / 5 * 0.4f), new(0.04f));
        var caster = roof.ToObject("Studded roof, out of sight");
        // A street of many triangles under the ground, wide enough to be cut into pieces, each drawn by the ways it faces.
        var street = new Modeller();
        street.Sheet(0x606060, 24, 24, (u, v) => new((v - 0.5f) * 40, -0.2f, (u - 0.5f) * 40));
        street.ToObject("Street");
        var draw = Pictures.Open().DrawAndFinish;
        // The roof keeps moving, so that its shadow is drawn again into both maps in every frame.
        var step = new Vector3(0.001f, 0, 0);
        for (var i = 0; i < Warming; i++)
        {
            caster.Position += step;
            GameLoop.Step(draw: draw);
        }
        var (copies, pieces) = (DrawingCounts.CoarseCopiesDrawn, DrawingCounts.PiecesDrawn);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
        {
            caster.Position += step;
            GameLoop.Step(draw: draw);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(DrawingCounts.CoarseCopiesDrawn > copies, "The small view drew no coarser copy");
        Assert.True(DrawingCounts.PiecesDrawn > pieces, "The street was not drawn in pieces");
        Assert.Equal(0, allocated);
    }

    [GameFact]
    public void A_steady_drawn_frame_on_low_of_an_overlay_finished_in_its_cameras_pass_before_a_wall_allocates_nothing()
    {
        // The overlay's filter is folded into the camera's finish, whose values are worked out again in every frame, and the
        // walls that hide things on low are found again in every frame.
        Graphics.Quality = GraphicsQuality.Low;
        AddCamera(Color.White).Object.Add(new Tinting { Tint = new(1, 0.5f, 1, 1) });
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder) = (CameraBackground.Keep, 0);
        overlay.Object.Add(new Tinting { Tint = new(1, 1, 0.5f, 1) });
        AddSquare(Color.White, distance: 4, layer: 1);
        new SceneObject("Wall") { Position = new(0, 0, 10) }.Add(new Occluder { Size = new(8, 8), Thickness = 0.5f });
        var draw = Pictures.Open().DrawAndFinish;
        for (var i = 0; i < 60; i++)
            GameLoop.Step(draw: draw);
        var together = DrawingCounts.OverlaysFinishedWithCamera;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
            GameLoop.Step(draw: draw);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(DrawingCounts.OverlaysFinishedWithCamera > together, "The overlay had a pass of its own");
        Assert.Equal(0, allocated);
    }

    [GameFact]
    public void Steady_drawn_frames_of_detailed_meshes_take_no_fresh_memory_from_the_system()
    {
        const int Warming = 60;
        const int Measured = 30;
        var camera = SunlitGround();
        camera.Object.Position = new(0, 14, -12);
        camera.Object.LookAt(Vector3.Zero);
        // Domes of some thousands of corners each, which the rasteriser shades into scratch memory of its own for each draw.
        var domes = new Modeller();
        for (var i = 0; i < 16; i++)
        {
            var centre = new Vector3(i % 4 * 4 - 6, 0.5f, i / 4 * 4 - 6);
            domes.Sheet(0x6080a0, 60, 60, (u, v) => centre + Dome(u, v));
        }
        domes.ToObject("Domes");
        var draw = Pictures.Open().DrawAndFinish;
        for (var i = 0; i < Warming; i++)
            GameLoop.Step(draw: draw);

        // The drawing gives freed memory back every few seconds, after which the next frames take pages again: of three
        // stretches of frames, at least two hold no such giving back, and the fewest faults are counted.
        var faults = long.MaxValue;
        for (var stretch = 0; stretch < 3; stretch++)
        {
            var before = FaultsOfThisThread();
            for (var i = 0; i < Measured; i++)
                GameLoop.Step(draw: draw);
            faults = Math.Min(faults, FaultsOfThisThread() - before);
        }

        // A page or two a frame may come of the game's own growth; the heap shrinking and growing again at each draw took
        // hundreds.
        Assert.InRange(faults, 0, 2 * Measured);

        static Vector3 Dome(float u, float v)
        {
            var (around, up) = (u * MathF.Tau, v * MathF.PI / 2);
            return new Vector3(MathF.Cos(around) * MathF.Cos(up), MathF.Sin(up), MathF.Sin(around) * MathF.Cos(up)) * 1.5f;
        }
    }

    /// <summary>The pages that this thread has had to be given for the first time, as the system counts them.</summary>
    private static long FaultsOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        // The fields after the name, which is in brackets and may hold spaces; the minor faults are the eighth of them.
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7], CultureInfo.InvariantCulture);
    }

    [GameFact]
    public void Leaving_a_graphics_level_lets_go_of_its_lit_programs_and_coming_back_draws_the_same()
    {
        SunlitGround();
        Roof().ToObject("Roof, out of sight");
        var high = Pictures.Capture();

        var letGo = DrawingCounts.ProgramsLetGo;
        Graphics.Quality = GraphicsQuality.Low;
        Pictures.Capture();
        Assert.True(DrawingCounts.ProgramsLetGo > letGo, "No program of high graphics was let go on low");
        letGo = DrawingCounts.ProgramsLetGo;
        Graphics.Quality = GraphicsQuality.High;
        var again = Pictures.Capture();

        Assert.True(DrawingCounts.ProgramsLetGo > letGo, "No program of low graphics was let go on high");
        Assert.True(high.Pixels.SequenceEqual(again.Pixels), "High graphics drew another picture after coming back");
    }

    [GameFact]
    public void Only_casters_whose_shadow_can_reach_the_picture_are_drawn_into_its_map()
    {
        SunlitGround();
        Roof().ToObject("Roof toward the sun");
        var far = new Modeller();
        far.Box(0x808080, Vector3.Zero, new(2, 0.1f, 2));
        var aside = far.ToObject("Roof far aside");
        aside.Position = new(0, 20, 400);

        Assert.Equal(2, CastersInFrame());
        // Within the map's reach, but its shadow falls on the ground far behind the picture's lower edge.
        aside.Position = new(0, 1, -20);
        Assert.Equal(2, CastersInFrame());
        // On the sun's way to the middle of the picture, 40 m up.
        aside.Position = new(38, 40, 0);
        Assert.Equal(3, CastersInFrame());

        static long CastersInFrame()
        {
            var before = DrawingCounts.ShadowCastersDrawn;
            Pictures.Capture();
            return DrawingCounts.ShadowCastersDrawn - before;
        }
    }

    [GameFact]
    public void What_moves_is_drawn_over_the_kept_map_of_still_shadows_which_follows_the_view_and_the_sun()
    {
        var camera = SunlitGround();
        Roof().ToObject("Roof, out of sight");
        var slab = new Modeller();
        slab.Box(0x808080, Vector3.Zero, new(1.2f, 0.1f, 1.2f));
        // 3 m up, so that its shadow falls 3 m toward the picture's left, on one of two spots right of the middle.
        var mover = slab.ToObject("Moving slab");
        var (roofShadow, light) = (new Vector3(-1, 0, 0), new Vector3(0.5f, 0, 1.8f));
        var (first, second) = (new Vector3(1.5f, 0, 0.8f), new Vector3(1.5f, 0, -0.8f));
        var place = new Vector3(4.5f, 3, 0.8f);
        Settle();

        Assert.Equal((true, true, false), Shaded());
        var copied = DrawingCounts.ShadowTexelsCopied;
        place.Z = -0.8f;
        Assert.Equal((true, false, true), Shaded());
        // Only where the slab was drawn is the still shadows' map copied again, so nothing of its shadow stays behind.
        Assert.InRange(DrawingCounts.ShadowTexelsCopied - copied, 1, 2048 * 2048 / 100);

        var aside = new Vector3(-4.5f, 0, 0);
        camera.Object.Position += aside;
        camera.Object.LookAt(aside);
        (place, first, second, light) = (place + aside, first + aside, second + aside, light + aside);
        copied = DrawingCounts.ShadowTexelsCopied;
        Settle();
        // The picture's patch has moved on, so the map of the still shadows is drawn anew: the roof's is now at the right.
        Assert.Equal((true, false, true), Shaded());
        Assert.True(DrawingCounts.ShadowTexelsCopied - copied >= 2048 * 2048, "The map of the moved patch was not copied whole");
        camera.Lighting = new() { SunHeight = 70, SunBearing = 90 };
        Assert.False(Shaded().Roof, "The roof's shadow stayed where the lower sun threw it");

        // The roof is seen standing still long enough to be kept, while the slab moves a hair in every frame.
        void Settle()
        {
            var draw = Pictures.Open().DrawAndFinish;
            for (var i = 0; i < 40; i++)
            {
                mover.Position = place + new Vector3(0.001f * (i % 2), 0, 0);
                GameLoop.Step(draw: draw);
            }
        }

        (bool Roof, bool First, bool Second) Shaded()
        {
            mover.Position = place;
            Frames.Run();
            var screen = Pictures.Capture();
            var lit = Red(light);
            return (Red(roofShadow) < 0.7f * lit, Red(first) < 0.7f * lit, Red(second) < 0.7f * lit);

            float Red(Vector3 at)
            {
                var seen = camera.WorldToScreen(at);
                return screen.GetPixel((int)seen.X, (int)seen.Y).R;
            }
        }
    }

    [GameTheory]
    [InlineData(GraphicsQuality.High, 3)]
    [InlineData(GraphicsQuality.Medium, 3)]
    [InlineData(GraphicsQuality.Low, 6)]
    public void A_feed_draws_at_a_monitors_rate_while_its_screen_is_seen_and_none_while_not(
        GraphicsQuality quality,
        int framesPerPicture
    )
    {
        const int Watched = 1;
        Graphics.Quality = quality;
        Pictures.Open();
        var eye = AddCamera(Color.Black);
        var feed = AddCamera(Color.Black, Watched);
        (feed.Target, feed.Enabled) = (new RenderTexture(64, 64), false);
        var subject = AddSquare(Color.Black, 3, Watched);
        var screen = AddSquare(Color.White, 2);
        screen.Material.Texture = feed.Target;
        screen.Object.Add(new FeedWhileSeen { Feed = feed });

        Assert.Equal(3, PicturesIn(feed, subject, frames: 3 * framesPerPicture));
        eye.Object.Rotation = Quaternion.Euler(0, 180, 0);
        Frames.Run();
        Assert.Equal(1, PicturesIn(feed, subject, frames: 2 * framesPerPicture));
    }

    [GameTheory]
    [InlineData(GraphicsQuality.High, 6)]
    [InlineData(GraphicsQuality.Low, 3)]
    public void A_death_views_camera_draws_while_shown_and_on_low_one_frame_in_two(GraphicsQuality quality, int pictures)
    {
        const int Watched = 1;
        Graphics.Quality = quality;
        Pictures.Open();
        AddCamera(Color.Black);
        var view = AddCamera(Color.Black, Watched);
        view.Target = new RenderTexture(64, 64);
        view.Object.Add(new ShownAtRate { Feed = view });
        AddSquare(Color.White, 2).Material.Texture = view.Target;
        var subject = AddSquare(Color.Black, 3, Watched);
        view.Object.Active = false;
        Frames.Run();
        view.Object.Active = true;

        Assert.Equal(pictures, PicturesIn(view, subject, frames: 6));
        view.Object.Active = false;
        Assert.Equal(1, PicturesIn(view, subject, frames: 4));
    }

    /// <summary>Each frame the subject turns another red; the camera's picture shows as many of them as it drew.</summary>
    private static int PicturesIn(Camera camera, MeshRenderer subject, int frames)
    {
        var reds = new HashSet<Color>();
        for (var i = 0; i < frames; i++)
        {
            subject.Material.Color = new Color(0.1f + 0.08f * (Time.FrameCount % 10), 0, 0);
            Frames.Run();
            Pictures.Capture();
            reds.Add(camera.Target!.Read().GetPixel(32, 32));
        }
        return reds.Count;
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_inset_beside_the_main_view_has_the_shadows_of_what_it_draws(bool seesCaster)
    {
        const int RoofLayer = 3;
        var main = SunlitGround();
        var inset = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        (inset.Object.Tag, inset.Depth, inset.Far, inset.Lighting) = ("Untagged", 1, 10, main.Lighting);
        inset.Viewport = new(0.7f, 0.7f, 0.25f, 0.25f);
        inset.Mask = seesCaster ? LayerMask.All : ~LayerMask.Of(RoofLayer);
        var caster = Roof().ToObject("Roof, out of sight");
        caster.SetLayerOfTree(RoofLayer);

        var (low, high) = seesCaster ? (0.3f, 0.7f) : (0.98f, 1.02f);
        Assert.InRange(ShadeOverLight(), low, high);
        caster.Position += new Vector3(2, 0, 0);
        Assert.InRange(1 / ShadeOverLight(), low, high);

        // Left and right of the inset's middle, on the screen.
        float ShadeOverLight()
        {
            Frames.Run();
            var screen = Pictures.Capture();
            var (left, right, middle) = (
                screen.Width * 0.7f + screen.Width * 0.25f * 3 / 8,
                screen.Width * 0.7f + screen.Width * 0.25f * 5 / 8,
                screen.Height * 0.825f
            );
            return screen.GetPixel((int)left, (int)middle).R / screen.GetPixel((int)right, (int)middle).R;
        }
    }

    [GameFact]
    public void A_camera_with_a_replacement_shader_keeps_what_stands_still_and_follows_what_moves()
    {
        var (camera, first) = LightCameraOverSquare();
        Pictures.Open();
        Assert.Equal([true, false, false], Drawn());

        Frames.RunFor(1);
        Assert.Equal([true, false, false], Drawn());
        var second = AddSquare(Color.Red, distance: 2).Object;
        (second.Position, second.LocalScale) = (new(0.5f, 0, 2), new(0.5f));
        Assert.Equal([true, false, true], Drawn());

        Frames.RunFor(1);
        first.Position = new(0, 0, 2);
        Assert.Equal([false, true, true], Drawn());
        second.Active = false;
        Frames.RunFor(1);
        Assert.Equal([false, true, false], Drawn());

        // The light's depth is drawn where something stands; the background stays white.
        bool[] Drawn()
        {
            camera.Render();
            var picture = camera.Target!.Read();
            return [.. new[] { 0.28f, 0.5f, 0.72f }.Select(x => picture.GetPixel((int)(x * 64), 32).B < 0.5f)];
        }
    }

    [GameFact]
    public void A_lit_camera_that_keeps_still_things_shows_what_moves_over_them_and_follows_a_change_of_their_look()
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = AddCamera(Color.Black);
        camera.KeepsStill = true;
        var wall = AddSquare(Color.Red, distance: 3);
        var mover = AddSquare(Color.Green, distance: 2).Object;
        mover.LocalScale = new(0.4f);
        var window = Pictures.Open();
        for (var i = 0; i < 40; i++)
            GameLoop.Step(draw: window.Draw);
        var drawn = DrawingCounts.StillPicturesDrawn;

        AssertScreen((0.5f, 0.5f, Color.Green), (0.5f, 0.62f, Color.Red), (0.1f, 0.5f, Color.Black));
        Assert.Equal(drawn, DrawingCounts.StillPicturesDrawn);

        // Once it moves, the small square leaves the picture, which is drawn once more without it.
        mover.Position = new(0f, 0.28f, 2f);
        AssertScreen((0.5f, 0.5f, Color.Red), (0.5f, 0.62f, Color.Green));
        mover.Position = new(0f, -0.28f, 2f);
        AssertScreen((0.5f, 0.5f, Color.Red), (0.5f, 0.62f, Color.Red), (0.5f, 0.38f, Color.Green));
        Assert.Equal(drawn + 1, DrawingCounts.StillPicturesDrawn);

        wall.Material.Color = Color.Blue;
        AssertScreen((0.5f, 0.5f, Color.Blue), (0.5f, 0.38f, Color.Green));
        Assert.Equal(drawn + 2, DrawingCounts.StillPicturesDrawn);
    }

    [GameFact]
    public void A_scene_whose_camera_kept_its_still_things_is_freed_whole_by_the_collection_after_it_is_left()
    {
        Graphics.Quality = GraphicsQuality.Low;
        WeakReference? wall = null;
        SceneLoader.Register(
            "stage",
            5,
            () =>
            {
                AddCamera(Color.Black).KeepsStill = true;
                wall = new WeakReference(AddSquare(Color.Red, distance: 3).Object);
            }
        );
        Show("stage", frames: 40);
        Assert.True(wall!.IsAlive);

        LeaveForAPlainScene();

        // No collection here but the engine's own, after the first frame of the new scene.
        Assert.False(wall.IsAlive);
        AssertScreen((0.5f, 0.5f, Color.Green), (0.1f, 0.5f, Color.Blue));
    }

    [GameFact]
    public void A_scene_left_is_freed_whole_though_a_mesh_that_outlives_it_carried_the_light_of_its_still_lamps()
    {
        Graphics.Quality = GraphicsQuality.Low;
        // A template's mesh: the store keeps it after the scene that showed it is left, and the next scene does not show it.
        var ground = Modeller.MeshOf(m => m.Sheet(0x808080, 16, 16, (u, v) => new((v - 0.5f) * 8, 0, (u - 0.5f) * 8)));
        WeakReference? lamp = null;
        SceneLoader.Register(
            "lamplit",
            5,
            () =>
            {
                Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero).Lighting = new() { SunStrength = 0 };
                new SceneObject("Ground").Add(new MeshRenderer { Mesh = ground, Material = Material.Standard });
                lamp = new(
                    new SceneObject("Lamp") { Position = new(-1, 1, 0) }
                        .Add(new PointLight { Range = 3 })
                        .Object
                );
            }
        );
        var baked = DrawingCounts.MeshesBaked;
        Show("lamplit", frames: 40);
        Assert.True(DrawingCounts.MeshesBaked > baked, "The still lamp's light was not baked into the ground");

        LeaveForAPlainScene();

        // No collection here but the engine's own, after the first frame of the new scene.
        Assert.False(lamp!.IsAlive, "The scene left lives on through the mesh that carried its lamp's light");
        GC.KeepAlive(ground);
    }

    [GameFact]
    public void A_still_canvas_is_drawn_again_only_where_it_changes_and_shows_its_new_text_over_the_world_of_each_frame()
    {
        var camera = AddCamera(Color.Blue);
        var screen = Ui.Screen("Still");
        screen.AddChild("Plate").Sized(400f, 300f).At(Alignment.Left, 40f).Add(new Image { Color = Color.White });
        var count = WhiteCount(screen, new(300f, 200f), Alignment.Right, "1", 150f);
        var window = Pictures.Open();
        Draw(frames: 3);
        var (redrawn, one) = (DrawingCounts.CanvasPixelsRedrawn, Ink());

        Draw(frames: 3);
        camera.BackgroundColor = Color.Green;
        Draw(frames: 1);
        Assert.Equal(redrawn, DrawingCounts.CanvasPixelsRedrawn);
        AssertScreen((0.2f, 0.5f, Color.White), (0.5f, 0.9f, Color.Green));

        count.Text = "8";
        Draw(frames: 1);
        var patch = DrawingCounts.CanvasPixelsRedrawn - redrawn;
        Assert.InRange(patch, 1, 300 * 200);
        Assert.True(Ink() > one * 1.3f, $"the 8 shows {Ink()} pixels of ink, the 1 showed {one}");
        AssertScreen((0.2f, 0.5f, Color.White), (0.5f, 0.9f, Color.Green));

        void Draw(int frames)
        {
            for (var i = 0; i < frames; i++)
                GameLoop.Step(draw: window.Draw);
        }

        // White pixels where the label stands.
        int Ink()
        {
            var picture = Pictures.Capture();
            var (left, bottom) = (picture.Width - 340, picture.Height / 2 - 100);
            var ink = 0;
            for (var y = bottom; y < bottom + 200; y++)
            for (var x = left; x < left + 300; x++)
                ink += picture.GetPixel(x, y).G > 0.9f && picture.GetPixel(x, y).B > 0.9f ? 1 : 0;
            return ink;
        }
    }

    [GameFact]
    public void A_kept_canvas_shows_each_change_in_the_next_frame_wherever_it_lies_and_whatever_changed()
    {
        AddCamera(Color.Blue);
        var swatch = Texture.Paint(2, 2, (_, _) => Color.Red);
        // A plate in the middle keeps each change a small share of the canvas, so that it is drawn through its picture.
        var canvas = new Swatches(
            (new(0.3f, 0.3f, 0.4f, 0.4f), Color.White, null),
            (new(0.02f, 0.85f, 0.1f, 0.1f), Color.White, swatch),
            (new(0.88f, 0.05f, 0.1f, 0.1f), Color.White, null)
        );
        UiLayers.Add(canvas);
        var window = Pictures.Open();
        for (var i = 0; i < 3; i++)
            GameLoop.Step(draw: window.Draw);
        (float, float, Color) Top(Color color) => (0.07f, 0.9f, color);
        (float, float, Color) Bottom(Color color) => (0.93f, 0.1f, color);
        AssertScreen(Top(Color.Red), Bottom(Color.White), (0.5f, 0.5f, Color.White), (0.5f, 0.9f, Color.Blue));

        // New pixels in a texture, and a new colour at the other corner: a patch drawn upside down would miss either.
        var redrawn = DrawingCounts.CanvasPixelsRedrawn;
        swatch.SetPixel(0, 0, Color.Green);
        swatch.SetPixel(1, 0, Color.Green);
        swatch.SetPixel(0, 1, Color.Green);
        swatch.SetPixel(1, 1, Color.Green);
        AssertScreen(Top(Color.Green), Bottom(Color.White));
        canvas.Colors[2] = Color.Yellow;
        AssertScreen(Top(Color.Green), Bottom(Color.Yellow), (0.5f, 0.5f, Color.White));
        Assert.InRange(DrawingCounts.CanvasPixelsRedrawn - redrawn, 1, Display.Width * Display.Height / 4);

        // Changed while it was not drawn, it shows the change when it is drawn again.
        UiLayers.Remove(canvas);
        AssertScreen(Bottom(Color.Blue), (0.5f, 0.5f, Color.Blue));
        canvas.Colors[2] = Color.Cyan;
        UiLayers.Add(canvas);
        AssertScreen(Bottom(Color.Cyan), Top(Color.Green), (0.5f, 0.5f, Color.White));

        // A new size of window makes a new picture, with nothing of the old one left in it.
        var (width, height) = (Display.Width, Display.Height);
        Pictures.Resize(1024, 768);
        try
        {
            AssertScreen(Bottom(Color.Cyan), Top(Color.Green), (0.5f, 0.5f, Color.White), (0.5f, 0.9f, Color.Blue));
        }
        finally
        {
            Pictures.Resize(width, height);
        }
    }

    [GameFact]
    public void Canvases_drawn_one_after_another_are_laid_together_once_where_they_show_and_under_what_comes_next()
    {
        AddCamera(Color.Blue);
        // Between the second and the third canvas, a camera draws a red square in the middle.
        var among = AddCamera(Color.Black, layer: 2);
        (among.Background, among.UiOrder) = (CameraBackground.Keep, 1);
        AddSquare(Color.Red, distance: 2, layer: 2);
        var left = new Rect(0f, 0f, 0.5f, 1f);
        var plate = new Rect(0.6f, 0.05f, 0.3f, 0.2f);
        var lower = new Swatches((left, Color.White with { A = 0.5f }, null), (plate, Color.Yellow, null));
        var upper = new Swatches(
            (left, Color.Green with { A = 0.5f }, null),
            (new(0.5f, 0.5f, 0.5f, 0.5f), Color.White with { A = 0f }, null)
        )
        {
            Order = 1,
        };
        var top = new Swatches((new(0.6f, 0.8f, 0.1f, 0.1f), Color.Cyan, null)) { Order = 2 };
        UiLayers.Add(lower);
        UiLayers.Add(upper);
        UiLayers.Add(top);
        var window = Pictures.Open();
        for (var i = 0; i < 3; i++)
            GameLoop.Step(draw: window.Draw);

        var laid = DrawingCounts.CanvasPixelsLaid;
        GameLoop.Step(draw: window.Draw);
        laid = DrawingCounts.CanvasPixelsLaid - laid;
        // Each shown square once: the left half and the plates. Laid one by one, the left half alone would be twice this,
        // and the clear quad would add a quarter of the screen.
        var shown = (left.Width * left.Height + plate.Width * plate.Height + 0.01f) * Display.Width * Display.Height;
        Assert.InRange(laid, (long)shown, (long)(1.25f * shown));
        (float, float, Color)[] expected =
        [
            (0.1f, 0.9f, new Color(0.25f, 0.75f, 0.5f)),
            (0.45f, 0.45f, Color.Red),
            (0.75f, 0.15f, Color.Yellow),
            (0.65f, 0.85f, Color.Cyan),
            (0.9f, 0.6f, Color.Blue),
        ];
        AssertScreen(expected);

        // A change in the lower canvas, under nothing of the upper one, shows in the next frame.
        lower.Colors[1] = Color.Magenta;
        expected[2] = (0.75f, 0.15f, Color.Magenta);
        AssertScreen(expected);
    }

    [GameFact]
    public void A_light_camera_that_sees_nothing_move_keeps_its_picture_until_something_does()
    {
        var (camera, square) = LightCameraOverSquare();
        Pictures.Open();
        // As a light's camera is drawn, in every frame; the square counts as still once it has stood for half a second.
        for (var frame = 0; frame < 40; frame++)
        {
            Frames.Run();
            camera.Render();
        }
        var kept = DrawingCounts.PicturesKept;

        Frames.Run();
        Assert.Equal([true, false], Drawn());
        Assert.Equal(kept + 1, DrawingCounts.PicturesKept);

        square.Position = new(0.5f, 0, 2);
        Assert.Equal([false, true], Drawn());
        Assert.Equal(kept + 1, DrawingCounts.PicturesKept);

        bool[] Drawn()
        {
            camera.Render();
            var picture = camera.Target!.Read();
            return [.. new[] { 0.28f, 0.72f }.Select(x => picture.GetPixel((int)(x * 64), 32).B < 0.5f)];
        }
    }

    [GameTheory]
    [InlineData(GraphicsQuality.High, 0)]
    [InlineData(GraphicsQuality.Low, 2)]
    public void Low_graphics_stretch_a_smaller_picture_of_the_world_while_canvases_keep_every_pixel(
        GraphicsQuality quality,
        int softPixels
    )
    {
        Graphics.Quality = quality;
        AddCamera(Color.Black);
        AddSquare(Color.White, distance: 2);
        UiLayers.Add(new Cover(0, Color.White, new(0, 0, 0.3f, 0.1f)));
        Frames.Run();
        var screen = Pictures.Capture();

        // The edge of the world's square: hard when drawn pixel for pixel (high smooths it, by at most a pixel), soft
        // when stretched.
        Assert.InRange(SoftPixels(screen.Height / 2), softPixels, softPixels + (quality == GraphicsQuality.High ? 1 : 0));
        Assert.Equal(0, SoftPixels(screen.Height / 20));

        int SoftPixels(int row) =>
            Enumerable.Range(0, screen.Width / 2).Count(x => screen.GetPixel(x, row).R is > 0.1f and < 0.9f);
    }

    [GameTheory, HighAndLow]
    public void An_overlay_is_laid_over_the_picture_wherever_its_things_are(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        AddCamera(Color.Blue);
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder) = (CameraBackground.Keep, 0);
        AddSquare(Color.Red, distance: 4, layer: 1).Object.Position = new(-1.5f, 0.8f, 4);
        AddSquare(Color.Green, distance: 4, layer: 1).Object.Position = new(1.2f, -1f, 4);

        var (left, right) = (0.5f - 1.5f / 4f / 0.5774f / 16f * 9f / 2f, 0.5f + 1.2f / 4f / 0.5774f / 16f * 9f / 2f);
        AssertScreen(
            (left, 0.5f + 0.8f / 4f / 0.5774f / 2f, Color.Red),
            (right, 0.5f - 1f / 4f / 0.5774f / 2f, Color.Green),
            (0.5f, 0.5f, Color.Blue),
            (0.95f, 0.95f, Color.Blue)
        );
    }

    [GameFact]
    public void A_filtered_overlay_on_low_graphics_keeps_what_lies_under_it()
    {
        Graphics.Quality = GraphicsQuality.Low;
        AddCamera(Color.Red);
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        overlay.Background = CameraBackground.Keep;
        overlay.Object.Add(new Copying());
        AddSquare(Color.Green, distance: 2, layer: 1);

        AssertScreen((0.1f, 0.1f, Color.Red), (0.5f, 0.5f, Color.Green), (0.9f, 0.9f, Color.Red));
    }

    [GameTheory]
    [InlineData(GraphicsQuality.High, "Probe")]
    [InlineData(GraphicsQuality.Low, "Probe")]
    [InlineData(GraphicsQuality.High, "Halve")]
    [InlineData(GraphicsQuality.Low, "Halve")]
    public void An_overlay_laid_on_the_picture_kept_for_it_looks_as_one_laid_on_the_screen(GraphicsQuality quality, string filter)
    {
        // The probe reads the picture itself; the other reads only its own pixel, so it runs in the finish's pass.
        Graphics.Quality = quality;
        AddCamera(Color.Blue).Object.Add(new Halving { Shader = filter });
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder) = (CameraBackground.Keep, 0);
        overlay.Object.Add(new Halving { Shader = filter });
        AddSquare(Color.White, distance: 4);
        AddSquare(Color.Green, distance: 4, layer: 1).Object.Position = new(1.2f, -1f, 4);

        Frames.Run();
        var kept = Pictures.Capture();
        // A canvas between the two makes the overlay start from a copy of the screen and filter all of it again.
        UiLayers.Add(new Cover(order: -1, Color.Clear, new(0, 0, 1, 1)));
        Frames.Run();
        var copied = Pictures.Capture();

        // Both filters halve the red of the world, and the overlay's halves the red of its own things.
        AssertColor(new Color(0.25f, 1f, 1f), kept.GetPixel(kept.Width / 2, kept.Height / 2));
        AssertColor(Color.Blue, kept.GetPixel(kept.Width / 20, kept.Height * 19 / 20));
        var right = 0.5f + 1.2f / 4f / 0.5774f / 16f * 9f / 2f;
        AssertColor(Color.Green, kept.GetPixel((int)(right * kept.Width), (int)((0.5f - 1f / 4f / 0.5774f / 2f) * kept.Height)));
        AssertAlike(kept, copied);
    }

    [GameTheory, HighAndLow]
    public void An_overlay_with_a_filter_is_finished_in_its_cameras_pass_and_looks_as_one_finished_apart(GraphicsQuality quality)
    {
        // Two copies of one filter, each with its own tint: the camera's takes half the green of the world, the overlay's
        // half the blue of everything.
        Graphics.Quality = quality;
        AddCamera(Color.White).Object.Add(new Tinting { Tint = new(1, 0.5f, 1, 1) });
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder) = (CameraBackground.Keep, 0);
        overlay.Object.Add(new Tinting { Tint = new(1, 1, 0.5f, 1) });
        AddSquare(Color.White, distance: 4, layer: 1);

        // A canvas between the two has the overlay start from a copy of the screen and filter all of it again.
        var (together, apart) = TogetherAndApart(() => DrawingCounts.OverlaysFinishedWithCamera);

        AssertColor(new Color(1, 0.5f, 0.5f), together.GetPixel(together.Width / 20, together.Height / 20));
        AssertColor(new Color(1, 1, 0.5f), together.GetPixel(together.Width / 2, together.Height / 2));
        AssertAlike(together, apart);
    }

    [GameTheory, HighAndLow]
    public void A_material_whose_keywords_change_is_drawn_with_the_program_of_its_new_ones_at_once(GraphicsQuality quality)
    {
        // Thick fog a little ahead, which a keyword of the unlit shader lifts.
        Graphics.Quality = quality;
        AddCamera(Color.Black).Lighting = Hazy(start: 0, distance: 0.5f);
        var square = AddSquare(Color.Red, distance: 4);
        Frames.Run();
        var fogged = Middle(Pictures.Capture());
        Assert.True(Vector4.Distance(fogged.ToVector(), Color.Red.ToVector()) > 0.3f, $"{fogged} shows no fog");

        square.Material.SetKeyword("NO_FOG", true);
        Frames.Run();
        AssertColor(Color.Red, Middle(Pictures.Capture()));
        square.Material.SetKeyword("NO_FOG", false);
        Frames.Run();
        AssertColor(fogged, Middle(Pictures.Capture()));

        static Color Middle(Texture screen) => screen.GetPixel(screen.Width / 2, screen.Height / 2);
    }

    [GameFact]
    public void On_low_graphics_an_unlit_surface_meets_the_same_air_at_its_corners_as_in_each_pixel()
    {
        // A red square in a haze of half strength, facing the eye: its corners lie as far as its middle, near enough, so the
        // air worked out at them on low is the air that medium works out in each pixel.
        AddCamera(Color.Black).Lighting = Hazy(start: 1, distance: 6);
        AddSquare(Color.Red, distance: 4);
        var seen = new List<Color>();
        foreach (var quality in new[] { GraphicsQuality.Medium, GraphicsQuality.Low })
        {
            Graphics.Quality = quality;
            Frames.Run();
            var screen = Pictures.Capture();
            seen.Add(screen.GetPixel(screen.Width / 2, screen.Height / 2));
        }
        Assert.True(Vector4.Distance(seen[0].ToVector(), Color.Red.ToVector()) > 0.2f, $"{seen[0]} shows no air");
        AssertColor(seen[0], seen[1]);
    }

    [GameTheory, HighAndLow]
    public void Cameras_of_one_frame_that_finish_with_one_material_each_show_the_values_it_had_for_them(GraphicsQuality quality)
    {
        // The finish darkens the corners as each camera's light asks, set on the same material just before its pass.
        Graphics.Quality = quality;
        var (left, right) = (AddCamera(Color.White), AddCamera(Color.White, depth: 1));
        (left.Viewport, right.Viewport) = (new(0, 0, 0.5f, 1), new(0.5f, 0, 0.5f, 1));
        right.Lighting = new()
        {
            Saturation = 1,
            Contrast = 1,
            Lift = Color.Black,
            Vignette = 1,
            FogAmount = 0,
        };
        var third = AddCamera(Color.White, depth: 2);
        third.Viewport = new(0.4f, 0.9f, 0.2f, 0.1f);

        Frames.Run();
        var screen = Pictures.Capture();

        AssertColor(Color.White, screen.GetPixel(1, 1));
        Assert.True(screen.GetPixel(screen.Width - 2, 1).R < 0.9f, "the second camera's corner is not darkened");
        AssertColor(Color.White, screen.GetPixel(screen.Width / 2, screen.Height - 2));
    }

    [GameTheory]
    [InlineData(GraphicsQuality.Low, 1)]
    [InlineData(GraphicsQuality.Low, 2)]
    [InlineData(GraphicsQuality.Medium, 1)]
    [InlineData(GraphicsQuality.Medium, 2)]
    public void Overlays_without_filters_are_laid_in_the_finish_of_the_camera_under_them_and_look_as_laid_apart(
        GraphicsQuality quality,
        int overlays
    )
    {
        // One light halves the red of everything; the world also darkens towards the corners, the overlays' things do not.
        Graphics.Quality = quality;
        var light = HalfRed(vignette: 0.5f);
        AddCamera(Color.Blue).Lighting = light;
        AddSquare(Color.White, distance: 4);
        for (var layer = 1; layer <= overlays; layer++)
        {
            var overlay = AddCamera(Color.Black, layer, depth: layer);
            (overlay.Background, overlay.UiOrder, overlay.Lighting) = (CameraBackground.Keep, 0, light);
            AddSquare(Color.White, distance: 4, layer).Object.Position = new(layer == 1 ? 1.2f : -1.2f, -1f, 4);
        }

        // A canvas between the camera and its overlays has each of them finished and laid by itself.
        var (together, apart) = TogetherAndApart(() => DrawingCounts.OverlaysLaidInCamerasFinish);

        var halfRed = new Color(0.5f, 1, 1);
        AssertColor(halfRed, together.GetPixel(together.Width / 2, together.Height / 2));
        AssertColor(new Color(0, 0, 0.43f), together.GetPixel(together.Width / 20, together.Height / 20));
        var (right, below) = (0.5f + 1.2f / 4f / 0.5774f / 16f * 9f / 2f, 0.5f - 1f / 4f / 0.5774f / 2f);
        AssertColor(halfRed, together.GetPixel((int)(right * together.Width), (int)(below * together.Height)));
        if (overlays == 2)
            AssertColor(halfRed, together.GetPixel((int)((1 - right) * together.Width), (int)(below * together.Height)));
        AssertAlike(together, apart);
    }

    [GameFact]
    public void On_low_a_picture_finished_at_the_worlds_size_takes_each_texel_whole_and_looks_as_one_finished_in_its_stretch()
    {
        // The light halves the red of everything, so that the grade before the stretch and the grade after it agree; a
        // texel read from the wrong place would move the square's edges by two pixels of the screen.
        Graphics.Quality = GraphicsQuality.Low;
        AddCamera(Color.Blue).Lighting = HalfRed(vignette: 0.5f);
        AddSquare(Color.White, distance: 4).Object.Position = new(0.3f, 0.2f, 4);
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder) = (CameraBackground.Keep, 0);

        // Kept for the overlay, which shows nothing, the world is finished at its own size and stretched; with a canvas
        // between the two, the finish itself stretches it onto the screen.
        var (together, apart) = TogetherAndApart(() => DrawingCounts.FinishesInPlace);

        AssertColor(new Color(0.5f, 1, 1), together.GetPixel(together.Width * 11 / 20, together.Height * 11 / 20));
        var farthest = Enumerable
            .Range(0, together.Height)
            .SelectMany(y => Enumerable.Range(0, together.Width).Select(x => (x, y)))
            .Max(at => Vector4.Distance(together.GetPixel(at.x, at.y).ToVector(), apart.GetPixel(at.x, at.y).ToVector()));
        Assert.True(farthest < 0.05f, $"a pixel is {farthest} away from the picture finished in its stretch");
    }

    [GameTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void On_low_a_world_finished_where_it_was_drawn_is_the_same_to_the_byte_as_one_finished_into_a_picture_of_its_own(
        bool overlayShows,
        bool overlayFiltered
    )
    {
        // A graded world darkening towards its corners, kept for an overlay that shows nothing, or whose square is laid on it
        // in its finish, with the overlay's filter run over the whole or without.
        Graphics.Quality = GraphicsQuality.Low;
        var light = HalfRed(vignette: 0.5f);
        AddCamera(Color.Blue).Lighting = light;
        AddSquare(Color.White, distance: 4).Object.Position = new(0.3f, 0.2f, 4);
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder, overlay.Lighting) = (CameraBackground.Keep, 0, light);
        if (overlayShows)
            AddSquare(Color.Green with { A = 0.5f }, distance: 4, layer: 1).Object.Position = new(-0.4f, -0.3f, 4);
        if (overlayFiltered)
            overlay.Object.Add(new Tinting { Tint = new(1, 1, 0.5f, 1) });

        Frames.Run();
        var before = DrawingCounts.FinishesWhereDrawn;
        var where = Pictures.Capture();
        Assert.Equal(GameWindow.FinishesWhereDrawn, DrawingCounts.FinishesWhereDrawn > before);
        GameWindow.FinishesWhereDrawn = false;
        try
        {
            Frames.Run();
            Assert.Equal(where.ToPng(), Pictures.Capture().ToPng());
        }
        finally
        {
            GameWindow.FinishesWhereDrawn = true;
        }
    }

    [GameTheory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void On_low_the_worlds_picture_is_stretched_onto_the_screen_in_the_pass_that_lays_the_canvases_and_looks_the_same(
        int canvases,
        bool emptyOverlayBetween
    )
    {
        // Kept for an overlay that shows nothing, the world's half-size picture waits to be stretched; the canvases' kept
        // pictures are laid on it in that pass, and the squares they leave take it alone. Another overlay that shows nothing,
        // in a place of its own, leaves it waiting. A canvas drawn straight, with a material of its own, has it stretched by
        // a copy first and is blended over that.
        Graphics.Quality = GraphicsQuality.Low;
        AddCamera(Color.Blue);
        AddSquare(Color.White, distance: 4).Object.Position = new(0.3f, 0.2f, 4);
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder) = (CameraBackground.Keep, 0);
        if (emptyOverlayBetween)
        {
            var between = AddCamera(Color.Black, layer: 2, depth: 2);
            (between.Background, between.UiOrder, between.Viewport) = (CameraBackground.Keep, 0, new(0f, 0f, 0.5f, 0.5f));
        }
        Swatches Canvas(int order, Material? material) =>
            new(
                (new(0f, 0f, 0.5f, 1f), Color.Green with { A = 0.5f }, null),
                (new(0.55f, 0.45f, 0.2f, 0.3f), Color.Yellow with { A = 0.75f }, null)
            )
            {
                Order = order,
                Material = material,
            };
        var kept = Enumerable.Range(1, canvases).Select(order => Canvas(order, null)).ToList();
        kept.ForEach(UiLayers.Add);

        var (together, stretched) = Counted(() => DrawingCounts.PicturesStretchedUnderCanvases);
        Assert.Equal(1, stretched);
        kept.ForEach(canvas => UiLayers.Remove(canvas));
        var plain = new Material(Shader.Ui) { Blending = Blending.Alpha };
        Enumerable.Range(1, canvases).Select(order => Canvas(order, plain)).ToList().ForEach(UiLayers.Add);
        var (apart, none) = Counted(() => DrawingCounts.PicturesStretchedUnderCanvases);
        Assert.Equal(0, none);

        var lit = canvases == 1 ? new Color(0, 0.5f, 0.5f) : new Color(0, 0.75f, 0.25f);
        AssertColor(lit, together.GetPixel(together.Width / 10, together.Height / 10));
        AssertColor(Color.Blue, together.GetPixel(together.Width * 9 / 10, together.Height / 10));
        AssertColor(Color.White, together.GetPixel(together.Width * 52 / 100, together.Height * 47 / 100));
        // The same to the byte, the square's edges smoothed by the stretch and the plate over its corner too.
        Assert.Equal(0, PixelsDiffering(together, apart));
    }

    [GameTheory]
    [InlineData(GraphicsQuality.Low)]
    [InlineData(GraphicsQuality.Medium)]
    public void An_overlay_under_a_light_of_its_own_is_finished_apart_from_the_camera_under_it(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        AddCamera(Color.Blue);
        AddSquare(Color.White, distance: 4);
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        (overlay.Background, overlay.UiOrder, overlay.Lighting) = (CameraBackground.Keep, 0, HalfRed(vignette: 0));
        AddSquare(Color.White, distance: 4, layer: 1).Object.Position = new(1.2f, -1f, 4);

        Frames.Run();
        var laid = DrawingCounts.OverlaysLaidInCamerasFinish;
        var screen = Pictures.Capture();

        AssertColor(Color.White, screen.GetPixel(screen.Width / 2, screen.Height / 2));
        var (right, below) = (0.5f + 1.2f / 4f / 0.5774f / 16f * 9f / 2f, 0.5f - 1f / 4f / 0.5774f / 2f);
        AssertColor(new Color(0.5f, 1, 1), screen.GetPixel((int)(right * screen.Width), (int)(below * screen.Height)));
        Assert.Equal(laid, DrawingCounts.OverlaysLaidInCamerasFinish);
    }

    [GameTheory, HighAndLow]
    public void A_camera_draws_its_world_only_through_its_opening_and_the_overlay_over_the_rest_hides_that(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Blue);
        AddSquare(Color.Green, distance: 4);
        AddSquare(Color.Red, distance: 4).Object.Position = new(0, -1.8f, 4);
        camera.Opening = new Rect(0, 0.25f, 1, 0.75f);

        Frames.Run();
        var open = Pictures.Capture();
        AssertColor(Color.Green, open.GetPixel(open.Width / 2, open.Height / 2));
        Assert.NotEqual(Color.Red.ToVector(), open.GetPixel(open.Width / 2, open.Height / 10).ToVector());

        // An overlay's solid band over the bottom, a little above where the opening starts, hides what was left undrawn.
        var overlay = AddCamera(Color.Black, layer: 1, depth: 1);
        overlay.Background = CameraBackground.Keep;
        var band = AddSquare(Color.Black, distance: 3.9f, layer: 1).Object;
        (band.Position, band.LocalScale) = (new(0, -1.9f, 3.9f), new(10, 2, 1));
        Frames.Run();
        var covered = Pictures.Capture();
        camera.Opening = null;
        Frames.Run();
        var whole = Pictures.Capture();
        AssertColor(Color.Black, whole.GetPixel(whole.Width / 2, whole.Height / 20));
        var distance = Enumerable
            .Range(0, whole.Height)
            .SelectMany(y => Enumerable.Range(0, whole.Width).Select(x => (x, y)))
            .Average(at => Vector4.Distance(covered.GetPixel(at.x, at.y).ToVector(), whole.GetPixel(at.x, at.y).ToVector()));
        Assert.True(distance < 0.002f, $"the pictures are {distance} apart on average");
    }

    [GameTheory, HighAndLow(LowBothWays = true)]
    public void A_world_drawn_through_a_margin_past_its_view_looks_as_one_drawn_through_the_view_alone(
        GraphicsQuality quality,
        bool opening
    )
    {
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Black);
        camera.Background = CameraBackground.Sky;
        // Seen through an opening, as past a cockpit's console, only the top three quarters are drawn, within a scissor.
        if (opening)
            camera.Opening = new Rect(0, 0.25f, 1, 0.75f);
        // Walls whose inner edges lie in view and whose outer ones lie far beyond each side of it, at distances of their own;
        // between them the sky, a lit square, an outlined prop, and a canvas over a corner.
        foreach (
            var (x, y, color, distance) in new[]
            {
                (-1f, 0f, Color.Red, 4f),
                (1f, 0f, Color.Green, 4.2f),
                (0f, -1f, Color.Blue, 4.4f),
                (0f, 1f, Color.White, 4.6f),
            }
        )
        {
            var wall = AddSquare(color, distance).Object;
            (wall.Position, wall.LocalScale) = (new(x * 13.5f, y * 11.8f, distance), new(20, 20, 1));
        }
        var lit = AddSquare(Color.White, distance: 3);
        lit.Material.Shader = Shader.Lit;
        lit.Object.Position = new(-0.6f, 0.2f, 3);
        var prop = RoundProp(0.8f, mirrored: false, sides: 12);
        prop.Position = new(0.8f, -1.2f, 3.5f);
        prop.Get<MeshRenderer>()!.OwnMaterial.SetColor(Material.OutlineColorName, new Color(1, 0.2f, 0.2f, 1));
        UiLayers.Add(new Cover(order: 5, Color.Cyan.WithAlpha(0.5f), new(0.7f, 0.7f, 0.2f, 0.2f)));
        Pictures.Open();

        var (grown, timesGrown) = Counted(() => DrawingCounts.WorldsThroughMargin);
        GameWindow.DrawsWithMargin = false;
        var (own, timesOwn) = Counted(() => DrawingCounts.WorldsThroughMargin);
        GameWindow.DrawsWithMargin = true;

        Assert.True(timesGrown > 0 && timesOwn == 0, $"a world through the margin {timesGrown} times, {timesOwn} without");
        // The driver no longer cuts the walls where they cross the view's edge, so a pixel on such a cut may fall otherwise.
        var differing = PixelsDiffering(grown, own, (a, b) => Vector4.Distance(a.ToVector(), b.ToVector()) > 0.02f);
        Assert.True(differing <= grown.Width * grown.Height / 2000, $"{differing} pixels differ");
        AssertColor(Color.Red, grown.GetPixel(grown.Width / 50, grown.Height / 2));
        AssertColor(Color.Green, grown.GetPixel(grown.Width * 49 / 50, grown.Height / 2));
    }

    [GameTheory, HighAndLow]
    public void An_inset_draws_nothing_outside_its_place_however_far_its_world_reaches(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        AddCamera(Color.Blue);
        var inset = AddCamera(Color.Black, layer: 1, depth: 1);
        inset.Viewport = new(0.3f, 0.3f, 0.4f, 0.4f);
        // A wall over the left quarter of the inset's view that reaches far beyond its left, top and bottom.
        var wall = AddSquare(Color.Green, distance: 4, layer: 1).Object;
        (wall.Position, wall.LocalScale) = (new(-16, 0, 4), new(28, 60, 1));

        Frames.Run();
        var screen = Pictures.Capture();
        GameWindow.DrawsWithMargin = false;
        Frames.Run();
        var own = Pictures.Capture();
        GameWindow.DrawsWithMargin = true;

        var (left, bottom) = ((int)(0.3f * screen.Width), (int)(0.3f * screen.Height));
        var (width, height) = ((int)(0.4f * screen.Width), (int)(0.4f * screen.Height));
        foreach (
            var (x, y, color) in new[]
            {
                (left + 1, bottom + 1, Color.Green),
                (left + width / 8, bottom + height / 2, Color.Green),
                (left + width * 2 / 5, bottom + height / 2, Color.Black),
                (left + width - 2, bottom + height - 2, Color.Black),
                (left - 2, bottom + height / 2, Color.Blue),
                (left + 2, bottom - 2, Color.Blue),
                (left + 2, bottom + height + 1, Color.Blue),
            }
        )
            AssertColor(color, screen.GetPixel(x, y));
        Assert.True(screen.Pixels.SequenceEqual(own.Pixels), $"{PixelsDiffering(screen, own)} pixels differ");
    }

    [GameTheory]
    [InlineData(0.8f, 0.2f, 0.1f, true)]
    [InlineData(0.8f, 0.2f, 0.6f, false)]
    [InlineData(1f, 0f, 0f, false)]
    public void A_television_that_zooms_in_has_its_camera_draw_only_what_its_tube_shows_and_looks_the_same(
        float scale,
        float distortion,
        float cubicDistortion,
        bool zoomsIn
    )
    {
        GameBoot.Prepare(Scratch.Folder);
        Graphics.Quality = GraphicsQuality.High;
        var camera = AddCamera(Color.Blue);
        AddSquare(Color.Green, distance: 4);
        // A mark in the picture's corner, partly where a tube that zooms in never looks.
        AddSquare(Color.Red, distance: 4).Object.Position = new(3.6f, 2f, 4);
        var television = camera.Object.Add(
            new CC_AnalogTV
            {
                shader = Shader.Find(CC_AnalogTV.ShaderName),
                scale = scale,
                distortion = distortion,
                cubicDistortion = cubicDistortion,
            }
        );

        Frames.Run();
        var drawnInPart = Pictures.Capture();
        if (zoomsIn)
        {
            // The corners of the screen are bent to 0.454 of the way out from the middle, the red read 0.0015 beside them.
            var opening = Assert.NotNull(camera.Opening);
            Assert.InRange(opening.X, 0.03f, 0.046f);
            Assert.InRange(opening.Width, 0.908f, 0.94f);
            Assert.Equal(opening.X, opening.Y, 3);
        }
        else
            Assert.Null(camera.Opening);

        // An opening that someone else sets, here the whole view, is left as it is, and so is the picture.
        camera.Opening = Rect.Unit;
        Frames.Run();
        Assert.Equal(Rect.Unit, camera.Opening);
        var drawnWhole = Pictures.Capture();
        for (var y = 0; y < drawnWhole.Height; y++)
        for (var x = 0; x < drawnWhole.Width; x++)
            Assert.True(
                Vector4.Distance(drawnWhole.GetPixel(x, y).ToVector(), drawnInPart.GetPixel(x, y).ToVector()) < 1.5f / 255f,
                $"({x}, {y}) is {drawnInPart.GetPixel(x, y)} drawn in part and {drawnWhole.GetPixel(x, y)} drawn whole"
            );
        television.Enabled = false;
        Assert.Equal(Rect.Unit, camera.Opening);
    }

    [GameFact]
    public void A_picture_that_nothing_shows_is_up_to_date_when_it_is_shown_again()
    {
        var feed = AddCamera(Color.Blue);
        feed.Target = new RenderTexture(64, 64);
        var monitor = new Cover(0, Color.White, Rect.Unit, feed.Target);
        UiLayers.Add(monitor);
        AssertScreen((0.5f, 0.5f, Color.Blue));

        UiLayers.Remove(monitor);
        for (var frame = 0; frame < 3; frame++)
            Pictures.Capture();
        feed.BackgroundColor = Color.Green;
        UiLayers.Add(monitor);
        var screen = Pictures.Capture();
        AssertColor(Color.Green, screen.GetPixel(screen.Width / 2, screen.Height / 2));
    }

    [GameTheory, HighAndLow]
    public void A_picture_in_a_screen_sized_texture_is_shown_and_read_whole_on_every_level(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        var feed = AddCamera(Color.Blue);
        feed.Target = new RenderTexture(Display.Width, Display.Height);
        AddSquare(Color.Red, distance: 2);
        UiLayers.Add(new Cover(0, Color.White, Rect.Unit, feed.Target));
        AssertScreen((0.05f, 0.05f, Color.Blue), (0.5f, 0.5f, Color.Red), (0.95f, 0.95f, Color.Blue));

        var read = feed.Target.Read();
        Assert.Equal((Display.Width, Display.Height), (read.Width, read.Height));
        AssertColor(Color.Blue, read.GetPixel(read.Width / 20, read.Height / 20));
        AssertColor(Color.Red, read.GetPixel(read.Width / 2, read.Height / 2));
        AssertColor(Color.Blue, read.GetPixel(read.Width * 19 / 20, read.Height * 19 / 20));
    }

    [GameTheory, HighAndLow]
    public void A_lamp_lights_the_ground_under_it_on_every_level(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero).Lighting = new() { SunStrength = 0 };
        var ground = new Modeller();
        ground.Sheet(0x808080, 8, 8, (u, v) => new((v - 0.5f) * 8, 0, (u - 0.5f) * 8));
        ground.ToObject("Ground");
        var lamp = new SceneObject("Lamp") { Position = new(0, 1, 0) }.Add(new PointLight { Range = 4 });

        var lit = Middle();
        lamp.Enabled = false;
        Assert.True(lit > Middle() + 0.2f, $"{lit} is not well above the unlit ground");

        static float Middle() => Pictures.Capture().GetPixel(640, 360).R;
    }

    [GameTheory, HighAndLow]
    public void A_body_breaking_into_static_shows_it_and_a_whole_one_shows_none(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero).Lighting = Ungraded;
        var body = new Modeller();
        body.Sheet(0x202020, 8, 8, (u, v) => new((v - 0.5f) * 8, 0, (u - 0.5f) * 8));
        var material = body.ToObject("Body").Get<MeshRenderer>()!.Material;

        var whole = MiddleBlue();
        material.SetFloat("_NoiseScale", 1f);
        var broken = MiddleBlue();
        material.SetFloat("_NoiseScale", 0f);

        Assert.True(broken > whole + 0.15f, $"{broken} is not well above the whole body's {whole}");
        Assert.Equal(whole, MiddleBlue(), 0.01f);

        // The static crawls in bands and grains, so it is judged over a patch of the screen.
        static float MiddleBlue()
        {
            var screen = Pictures.Capture();
            var sum = 0f;
            for (var y = -50; y < 50; y += 5)
            for (var x = -50; x < 50; x += 5)
                sum += screen.GetPixel(screen.Width / 2 + x, screen.Height / 2 + y).B;
            return sum / 400f;
        }
    }

    [GameFact]
    public void A_figure_is_skinned_once_for_all_the_passes_of_a_pose_and_shows_each_new_pose_with_its_shadow()
    {
        var camera = SunlitGround();
        // A figure of two parts on two bones: the roof out of sight toward the sun, and a red plate in sight.
        var model = Roof();
        model.Box(0xFF0000, new(-1.5f, 0.3f, 1f), new(1f, 0.1f, 1f));
        var figure = new SceneObject("Figure");
        var bones = new[] { figure.AddChild("Roof's bone"), figure.AddChild("Plate's bone") };
        var mesh = model.ToMesh();
        mesh.Weights = [.. mesh.Positions.Select(place => BoneWeights.One(place.Y > 10f ? 0 : 1))];
        figure.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = bones }).Bind();
        var plate = new Vector3(-1.5f, 0.35f, 1f);

        Assert.InRange(ShadeOverLightOf(camera, intoTexture: false), 0.3f, 0.7f);
        Assert.True(IsRed(plate));
        // Its shadow and the view draw it in one pose, which is kept while the figure holds it.
        var skinned = DrawingCounts.FiguresSkinned;
        Assert.InRange(ShadeOverLightOf(camera, intoTexture: false), 0.3f, 0.7f);
        Assert.Equal(skinned, DrawingCounts.FiguresSkinned);

        bones[0].Position += new Vector3(2, 0, 0);
        Assert.InRange(1 / ShadeOverLightOf(camera, intoTexture: false), 0.3f, 0.7f);
        Assert.Equal(skinned + 1, DrawingCounts.FiguresSkinned);
        bones[1].Position += new Vector3(3, 0, 0);
        Assert.True(IsRed(plate + new Vector3(3, 0, 0)));
        Assert.False(IsRed(plate));

        bool IsRed(Vector3 place)
        {
            var at = camera.WorldToScreen(place);
            var pixel = Pictures.Capture().GetPixel((int)at.X, (int)at.Y);
            return pixel.R > 2 * pixel.G + 0.1f;
        }
    }

    [GameTheory, HighAndLow(WithLampsADraw = true)]
    public void Each_piece_of_a_large_ground_has_the_lamps_that_reach_it_however_many_light_the_rest(
        GraphicsQuality quality,
        int mostLamps
    )
    {
        Graphics.Quality = quality;
        var camera = Studio.AddCamera(new(0, 90, -0.01f), Vector3.Zero, fieldOfView: 60f);
        camera.Lighting = new() { SunStrength = 0 };
        var ground = new Modeller();
        ground.Sheet(0x808080, 40, 40, (u, v) => new((v - 0.5f) * 120, 0, (u - 0.5f) * 120));
        ground.ToObject("Ground");
        // As many bright lamps as a draw may have, at the west end, outrank a dim one at the east end, which lights only there.
        for (var i = 0; i < mostLamps; i++)
            new SceneObject("Bright lamp") { Position = new(-40 + i, 1, 0) }.Add(new PointLight { Range = 4, Intensity = 2 });
        var dim = new SceneObject("Dim lamp") { Position = new(40, 1, 0) }.Add(new PointLight { Range = 4 });

        AssertBothLampsShine(camera, bright: new(-37, 0, 0), dim, dimmed: new(40, 0, 0));
    }

    /// <summary>The ground shows the light of the bright lamps, and where the dim one shines, of that one too.</summary>
    private static void AssertBothLampsShine(Camera camera, Vector3 bright, PointLight dim, Vector3 dimmed)
    {
        var screen = Pictures.Capture();
        var (lit, brightLit) = (Red(screen, dimmed), Red(screen, bright));
        dim.Enabled = false;
        var unlit = Red(Pictures.Capture(), dimmed);

        Assert.True(brightLit > unlit + 0.2f, $"{brightLit} under the bright lamps is not well above the unlit ground");
        Assert.True(lit > unlit + 0.1f, $"{lit} under the dim lamp is not well above the unlit ground's {unlit}");

        float Red(Texture picture, Vector3 at)
        {
            var place = camera.WorldToScreen(at);
            return picture.GetPixel((int)place.X, (int)place.Y).R;
        }
    }

    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void On_low_graphics_a_lit_draw_loops_at_its_corners_over_the_lamps_that_reach_it_and_looks_as_in_a_loop_of_four(
        int reaching
    )
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        camera.Lighting = new() { SunStrength = 0 };
        var ground = new Modeller();
        ground.Sheet(0x808080, 16, 16, (u, v) => new((v - 0.5f) * 8, 0, (u - 0.5f) * 8));
        ground.ToObject("Ground");
        Color[] hues = [Color.Red, Color.Green, Color.Blue, new(1, 1, 0)];
        var lamps = SideBySideLamps(reaching, new(-3, 1, 0), new(2, 0, 0), range: 3, hues);

        var (picked, looped, _, _) = DrawnWithLoops();
        GameWindow.LoopsOverLampsPicked = false;
        var (ofFour, loopedOfFour, _, _) = DrawnWithLoops();
        GameWindow.LoopsOverLampsPicked = true;

        Assert.Equal((reaching, 4L), (looped, loopedOfFour));
        Assert.True(picked.Pixels.SequenceEqual(ofFour.Pixels), $"{PixelsDiffering(picked, ofFour)} pixels differ");
        // The first lamp, a red one, lights the ground under it.
        var under = camera.WorldToScreen(new(-3, 0, 0));
        foreach (var lamp in lamps)
            lamp.Enabled = false;
        var unlit = Pictures.Capture().GetPixel((int)under.X, (int)under.Y).R;
        var lit = picked.GetPixel((int)under.X, (int)under.Y).R;
        Assert.True(lit > unlit + 0.1f, $"{lit} under the first lamp is not well above the unlit ground's {unlit}");
    }

    [GameFact]
    public void On_low_graphics_a_lit_mesh_in_lamplight_is_drawn_from_one_coarser_copy_chosen_once_for_its_loop_and_its_draw()
    {
        Graphics.Quality = GraphicsQuality.Low;
        // Far enough for a coarser copy of the studded plate, and under a lamp that moves or changes, lit in each frame's loop.
        Studio.AddCamera(new(0, 1.5f, -600), new(0, 1.5f, 0), fieldOfView: 20f).Lighting = new() { SunStrength = 0 };
        var plate = new SceneObject("Studded plate") { LocalScale = new(2f) };
        plate.Add(
            new MeshRenderer
            {
                Mesh = Modeller.MeshOf(studs =>
                {
                    for (var i = 0; i < 256; i++)
                        studs.Block(Paints[i % 3], new(-0.8f + i % 16 * 0.1f, i / 16 * 0.1f, 0), new(0.06f), 0.015f);
                }),
                Material = new Material(Shader.Lit),
            }
        );
        SideBySideLamps(1, new(0, 1.5f, -2), Vector3.Zero, range: 10, [Color.Red]);

        var (_, looped, _, _) = DrawnWithLoops();
        var (_, copies) = Counted(() => DrawingCounts.CoarseCopiesDrawn);

        Assert.Equal(1L, looped);
        Assert.Equal(1L, copies);
    }

    [GameFact]
    public void On_low_graphics_the_pieces_of_a_large_ground_share_the_loop_of_the_most_lamps_of_one_of_them_and_one_program()
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = Studio.AddCamera(new(0, 90, -0.01f), Vector3.Zero, fieldOfView: 60f);
        camera.Lighting = new() { SunStrength = 0 };
        var ground = new Modeller();
        ground.Sheet(0x808080, 40, 40, (u, v) => new((v - 0.5f) * 120, 0, (u - 0.5f) * 120));
        ground.ToObject("Ground");
        // Two lamps at the west end and one at the east: the whole ground has three, none of its pieces more than two.
        PointLight[] lamps =
        [
            .. SideBySideLamps(2, new(-40, 1, 0), new(2, 0, 0), range: 4, [Color.Red, Color.Green]),
            .. SideBySideLamps(1, new(40, 1, 0), Vector3.Zero, range: 4, [Color.Blue]),
        ];

        var (picked, looped, switched, sent) = DrawnWithLoops();
        GameWindow.LoopsOverLampsPicked = false;
        var (ofFour, _, switchedOfFour, _) = DrawnWithLoops();
        GameWindow.LoopsOverLampsPicked = true;

        Assert.True(DrawingCounts.PiecesDrawn > 0, "The ground was not drawn in pieces");
        // Every draw of its pieces loops over two lamps where it would over four, the east end's and the runs around both
        // ends' too, and with one program.
        Assert.True(sent > 0 && looped == 2 * sent, $"Loops over {looped} lamps in {sent}");
        Assert.Equal(switchedOfFour, switched);
        Assert.True(picked.Pixels.SequenceEqual(ofFour.Pixels), $"{PixelsDiffering(picked, ofFour)} pixels differ");
    }

    [GameFact]
    public void On_low_graphics_a_way_of_drawing_with_a_lamp_loop_is_recorded_for_drawing_ahead_with_every_length_of_loop()
    {
        Graphics.Quality = GraphicsQuality.Low;
        Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero).Lighting = new() { SunStrength = 0 };
        var ground = new Modeller();
        ground.Sheet(0x808080, 16, 16, (u, v) => new((v - 0.5f) * 8, 0, (u - 0.5f) * 8));
        ground.ToObject("Ground");
        SideBySideLamps(2, new(-1, 1, 0), new(2, 0, 0), range: 3, [Color.Red, Color.Green]);

        Rehearsal.Record();
        Pictures.Capture();

        var lit = Rehearsal
            .Recorded.Select(line => line.Split('\t'))
            .Where(fields => fields[1] == "lit" && fields[2].Contains("Lamps", StringComparison.Ordinal))
            .Select(fields => fields[2])
            .Order();
        Assert.Equal(
            [
                "Solid, Lamps, Coarse",
                "Solid, Lamps, Coarse, OneLamp",
                "Solid, Lamps, Coarse, ThreeLamps",
                "Solid, Lamps, Coarse, TwoLamps",
            ],
            lit
        );
    }

    /// <summary>
    /// Lamps in a row, each of its own colour, changed once after their first frame, so that on low they are lit in each
    /// frame's loop rather than carried at the corners of what stands still.
    /// </summary>
    private static PointLight[] SideBySideLamps(int count, Vector3 first, Vector3 step, float range, Color[] hues)
    {
        var lamps = Enumerable
            .Range(0, count)
            .Select(i =>
                new SceneObject("Lamp") { Position = first + i * step }.Add(
                    new PointLight
                    {
                        Range = range,
                        Color = hues[i],
                        Intensity = 0.9f,
                    }
                )
            )
            .ToArray();
        Pictures.Capture();
        foreach (var lamp in lamps)
            lamp.Intensity = 1f;
        return lamps;
    }

    /// <summary>
    /// The picture, the lamps that its loops at the corners ran over, the programs that it switched to and the times that it
    /// sent lamps to a loop.
    /// </summary>
    private static (Texture Picture, long Looped, long Switched, long Sent) DrawnWithLoops()
    {
        Pictures.Settled();
        var (looped, switched, sent) = (DrawingCounts.LampsLooped, DrawingCounts.ProgramsSwitched, DrawingCounts.LampLoopsSent);
        var picture = Pictures.Capture();
        return (
            picture,
            DrawingCounts.LampsLooped - looped,
            DrawingCounts.ProgramsSwitched - switched,
            DrawingCounts.LampLoopsSent - sent
        );
    }

    [GameFact]
    public void A_sparse_ground_far_and_wide_is_drawn_whole_in_a_few_pieces()
    {
        AddCamera(Color.Blue).Object.SetPose(new(0, 200, -0.01f), Quaternion.Euler(90, 0, 0));
        var ground = new Modeller();
        // A triangle or two in each cube of 16 m, as open snow or far hills have.
        ground.Sheet(0xFFFFFF, 40, 40, (u, v) => new((v - 0.5f) * 480, 0, (u - 0.5f) * 480));
        ground.ToObject("Ground", material: new Material(Shader.Unlit));
        Frames.Run();
        var drawn = DrawingCounts.PiecesDrawn;

        AssertScreen((0.02f, 0.02f, Color.White), (0.5f, 0.5f, Color.White), (0.98f, 0.98f, Color.White));
        Assert.InRange(DrawingCounts.PiecesDrawn - drawn, 1, 64);
    }

    [GameTheory, HighAndLow]
    public void A_sparse_ground_with_more_lamps_at_one_end_than_a_draw_may_have_is_drawn_whole(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        AddCamera(Color.Blue).Object.SetPose(new(0, 200, -0.01f), Quaternion.Euler(90, 0, 0));
        var ground = new Modeller();
        ground.Sheet(0xFFFFFF, 40, 40, (u, v) => new((v - 0.5f) * 480, 0, (u - 0.5f) * 480));
        ground.ToObject("Ground");
        // More lamps than a draw may have on any level, in one of the first pieces in view: it is drawn as its finer ones.
        for (var i = 0; i < 9; i++)
            new SceneObject("Lamp") { Position = new(-150 + i, 1, -50) }.Add(new PointLight { Range = 6 });
        Frames.Run();

        var screen = Pictures.Capture();
        for (var x = 0.05f; x < 1f; x += 0.1f)
        for (var y = 0.05f; y < 1f; y += 0.1f)
        {
            var pixel = screen.GetPixel((int)(x * screen.Width), (int)(y * screen.Height));
            Assert.True(pixel.R > 0.3f, $"No ground at ({x:0.00}, {y:0.00}): {pixel}");
        }
    }

    [GameTheory, HighAndLow]
    public void Merged_scenery_sends_only_what_is_in_view_and_faces_the_eye_and_looks_as_its_parts_drawn_alone(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        var camera = StreetCamera();
        camera.Lighting = new()
        {
            SunHeight = 40,
            SunBearing = 120,
            Saturation = 1,
            Contrast = 1,
            Lift = Color.Black,
            Vignette = 0,
            FogAmount = 0,
        };
        // Rows of bevelled blocks, some turned, across 40 m: each alone, then as one mesh, which is cut into pieces.
        var (left, triangles, differing) = DrawnApartThenMerged((m, i) => StreetBlock(m, i, yaw: i % 2 * 30));

        // Nearly half face away (bottoms, backs, the far sides and their bevels), and some blocks at the edges lie out of
        // the view; a bevel's corners, too few to face one way in a piece, are sent.
        Assert.True(left > triangles / 4, $"{left} of {triangles} triangles left out");
        Assert.True(differing <= Display.Width * Display.Height / 10000, $"{differing} pixels differ");
    }

    /// <summary>
    /// Draws 80 shapes on a ground, each alone and then as one mesh of scenery; gives the triangles of that mesh left out of
    /// its picture, its triangles, and the pixels of the two pictures that differ. The coarser copies that they ask for on
    /// low, which worker threads make and which are meant to look otherwise, are held until both are drawn, so that both draw
    /// the shapes themselves: as a player sees them until the copies are made, and as medium and high always draw them.
    /// </summary>
    private static (long LeftOut, int Triangles, int Differing) DrawnApartThenMerged(Action<Modeller, int> shape)
    {
        GameWindow.HoldsCopies = true;
        try
        {
            var ground = new Modeller();
            ground.Box(0x606060, new(0, -0.05f, 0), new(90, 0.1f, 90));
            ground.ToObject("Ground");
            var alone = Enumerable
                .Range(0, 80)
                .Select(i =>
                {
                    var m = new Modeller();
                    shape(m, i);
                    return m.ToObject($"Shape {i}");
                })
                .ToList();
            var apart = Pictures.Capture();
            foreach (var one in alone)
                one.Active = false;
            var merged = new Modeller();
            for (var i = 0; i < 80; i++)
                shape(merged, i);
            var scenery = merged.ToObject("Scenery");
            var (leftOut, triangles) = (DrawingCounts.TrianglesLeftOut, scenery.Get<MeshRenderer>()!.Mesh!.TriangleCount);
            var together = Pictures.Capture();
            return (DrawingCounts.TrianglesLeftOut - leftOut, triangles, PixelsDiffering(apart, together, Differs));
        }
        finally
        {
            GameWindow.HoldsCopies = false;
        }
    }

    [GameFact]
    public void The_window_shows_a_frame_after_the_next_update_and_before_the_loading_screen_leaves_or_a_picture_is_drawn_apart()
    {
        var window = Pictures.Open();
        AddCamera(Color.Blue);
        AddSquare(Color.Red, distance: 2);
        var feed = AddCamera(Color.Green, layer: 1);
        (feed.Target, feed.Enabled) = (new RenderTexture(64, 64), false);
        var heard = new List<string>();
        void Hear(string what) => heard.Add(window.HasSentFrame ? $"{what} while a frame waits" : what);
        new SceneObject("Ear").Add(new Ear { Heard = () => Hear("update") });

        window.Step();
        window.Step();
        Assert.True(window.HasSentFrame);
        // A camera that draws into its picture outside the frame, as a monitor does in an update, shows the frame first.
        feed.Render();
        Hear("monitor drawn");
        window.Step(drawn: false);
        Hear("minimised");
        // The frame before a scene is built stays on the screen while it is built: the loading screen's last.
        window.Step();
        SceneLoader.Register("After", 90, () => Hear("built"));
        SceneLoader.Load("After");
        window.Step();
        Assert.True(window.HasSentFrame);
        window.Draw();
        Hear("drawn at once");
        Assert.Equal(
            ["update", "update while a frame waits", "monitor drawn", "update", "minimised", "update", "built", "drawn at once"],
            heard
        );
    }

    [GameFact]
    public void The_window_draws_the_world_listed_before_it_showed_the_frame_before_and_a_picture_drawn_apart_lists_it_afresh()
    {
        var window = Pictures.Open();
        AddCamera(Color.Blue);
        var gone = AddSquare(Color.Red, distance: 3);
        var behind = AddSquare(Color.Green, distance: -3);
        var listed = DrawingCounts.ListsMadeAhead;
        window.Step();
        window.Step();
        Assert.Equal(listed + 2, DrawingCounts.ListsMadeAhead);

        // Listed, then changed before the screen is captured: the capture draws what is there now, not what was listed.
        window.List();
        gone.Object.DestroyNow();
        behind.Object.Position = new(0, 0, 2);
        listed = DrawingCounts.ListsMadeAhead;
        var screen = Pictures.Capture();
        AssertColor(Color.Green, screen.GetPixel(screen.Width / 2, screen.Height / 2));
        Assert.Equal(listed, DrawingCounts.ListsMadeAhead);
    }

    [GameFact]
    public void On_low_graphics_a_world_drawn_in_two_contexts_side_by_side_is_the_same_picture_and_the_side_draws_its_share()
    {
        Graphics.Quality = GraphicsQuality.Low;
        StreetCamera().Lighting = Ungraded;
        var ground = new Modeller();
        ground.Box(0x606060, new(0, -0.05f, 0), new(90, 0.1f, 90));
        ground.ToObject("Ground");
        var blocks = new List<MeshRenderer>();
        for (var i = 0; i < 80; i++)
        {
            var block = new Modeller();
            StreetBlock(block, i, yaw: i * 23f);
            blocks.Add(block.ToObject($"Block {i}").Get<MeshRenderer>()!);
            // Each of its own, so that still blocks never join into fewer draws than the side is given a share of.
            blocks[^1].Material = new Material(Shader.Lit);
        }
        var window = Pictures.Open();
        var alone = Pictures.Capture();
        var (laid, beside) = (DrawingCounts.PicturesLaidFromBeside, DrawingCounts.DrawsBeside);
        GameWindow.DrawsWorldBeside = true;
        try
        {
            // Until the side has linked a program, a tape that uses it is played by the window's context, where it was made.
            Assert.Equal(0, PixelsDiffering(alone, Pictures.Capture()));
            // The side links its programs while it waits, on its own thread, and draws once it has them. Each block's pose goes
            // onto the tape from the same place in memory: a tape that kept the place and not the value would draw every block
            // at the last.
            UntilLaidFromBeside(window);
            Assert.Equal(0, PixelsDiffering(alone, Pictures.Capture()));
            var sent = DrawingCounts.DrawsBeside - beside;
            Assert.True(sent >= 16, $"The side drew {sent} things in {DrawingCounts.PicturesLaidFromBeside - laid} pictures");

            // A new size of window gives the side a new picture to draw into, whatever names the card gives it.
            var (width, height) = (Display.Width, Display.Height);
            Pictures.Resize(width - 64, height - 48);
            try
            {
                GameWindow.DrawsWorldBeside = false;
                var smaller = Pictures.Capture();
                GameWindow.DrawsWorldBeside = true;
                // The first frame at a size may draw what the side lacks, which it is given at that frame's end.
                window.DrawAndFinish();
                Assert.Equal(0, PixelsDiffering(smaller, SideDrawn(window)));
            }
            finally
            {
                Pictures.Resize(width, height);
            }

            // A picture sent to the card while a tape is made ends the tape there; what it held and the rest are drawn here.
            var picture = Texture.Paint(2, 2, (x, _) => x < 0.5f ? Color.White : Color.Red);
            foreach (var block in blocks)
                block.Material.Texture = picture;
            var givenBack = DrawingCounts.TapesGivenBack;
            var changed = Pictures.Capture();
            Assert.True(DrawingCounts.TapesGivenBack > givenBack, "A texture's upload was taped");
            GameWindow.DrawsWorldBeside = false;
            Assert.Equal(0, PixelsDiffering(changed, Pictures.Capture()));

            // The side draws with copies of its own, made as the window's context was given the same: a picture changed after
            // the side has drawn with it is drawn changed there too, once it has been sent. A textured block draws with a
            // program that the side has not linked yet, which it links on its own thread while the window's context draws.
            GameWindow.DrawsWorldBeside = true;
            UntilLaidFromBeside(window);
            Assert.Equal(0, PixelsDiffering(changed, SideDrawn(window)));
            for (var x = 0; x < 2; x++)
                picture.SetPixel(x, 0, Color.Blue);
            window.DrawAndFinish();
            var repainted = SideDrawn(window);
            GameWindow.DrawsWorldBeside = false;
            Assert.True(PixelsDiffering(changed, repainted) > 1000, "The side drew the picture as it was");
            Assert.Equal(0, PixelsDiffering(repainted, Pictures.Capture()));

            // What the window's context lets go of, the side lets go of too.
            GameWindow.DrawsWorldBeside = true;
            var held = DrawingCounts.CopiesHeldBeside;
            foreach (var block in blocks.Take(40))
            {
                block.Mesh!.Destroy();
                block.Object.Destroy();
            }
            // Meshes of assets that are gone are let go of at the next sweep, within 120 frames.
            for (var i = 0; i < 121; i++)
                window.DrawAndFinish();
            SideDrawn(window);
            Assert.True(
                DrawingCounts.CopiesHeldBeside < held - 40,
                $"{DrawingCounts.CopiesHeldBeside} copies beside, {held} before"
            );

            // Above low graphics nothing of the side runs: it closes and lets go of its copies. Back at low, it is opened anew
            // and draws the same picture, with every value sent to its programs again.
            Graphics.Quality = GraphicsQuality.Medium;
            // It closes at the first frame's end; the next lets go of the pictures that laid its share.
            window.DrawAndFinish();
            window.DrawAndFinish();
            Assert.Equal((0, 0), (DrawingCounts.CopiesHeldBeside, DrawingCounts.PicturesHeldForBeside));
            Graphics.Quality = GraphicsQuality.Low;
            GameWindow.DrawsWorldBeside = false;
            var low = Pictures.Capture();
            GameWindow.DrawsWorldBeside = true;
            UntilLaidFromBeside(window);
            Assert.Equal(0, PixelsDiffering(low, SideDrawn(window)));
        }
        finally
        {
            GameWindow.DrawsWorldBeside = false;
        }
    }

    /// <summary>How long the side may take to link its programs, on a machine as busy as a test run's.</summary>
    private static readonly TimeSpan BesideLinksAtMost = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Draws frames until the side has drawn a share of one, however long its thread takes to link the programs that it needs
    /// on a busy machine.
    /// </summary>
    private static void UntilLaidFromBeside(GameWindow window)
    {
        var (laid, asked) = (DrawingCounts.PicturesLaidFromBeside, Stopwatch.StartNew());
        while (DrawingCounts.PicturesLaidFromBeside == laid && asked.Elapsed < BesideLinksAtMost)
            window.DrawAndFinish();
        Assert.True(DrawingCounts.PicturesLaidFromBeside > laid, $"The side never drew in {asked.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>A picture of a frame whose world's share the side drew and the window's context laid, with nothing given back.</summary>
    private static Texture SideDrawn(GameWindow window)
    {
        var (laid, givenBack) = (DrawingCounts.PicturesLaidFromBeside, DrawingCounts.TapesGivenBack);
        var picture = Pictures.Capture();
        Assert.True(DrawingCounts.PicturesLaidFromBeside > laid, "The side did not draw");
        Assert.Equal(givenBack, DrawingCounts.TapesGivenBack);
        return picture;
    }

    /// <summary>Whether two pixels differ by more than the rounding of light worked out in another order.</summary>
    private static bool Differs(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) > 3f / 255f;

    private static readonly Paint[] Paints = [0xC04030, 0x30A050, 0x3050C0, 0xD0C040];

    /// <summary>The eye over a street of 80 blocks across 40 m (see <see cref="StreetBlock"/>), looking along it.</summary>
    private static Camera StreetCamera() => Studio.AddCamera(new(2, 9, -26), new(0, 0, 8), fieldOfView: 50f);

    /// <summary>The i-th of the street's 80 bevelled blocks, in rows of ten, of three heights, turned by a yaw.</summary>
    private static void StreetBlock(Modeller m, int i, float yaw) =>
        m.Block(Paints[i % Paints.Length], new(-20 + i % 10 * 4.4f, 0, -12 + i / 10 * 4f), new(1.6f, 1 + i % 3, 1.2f), 0.08f)
            .Turn(yaw: yaw);

    [GameFact]
    public void On_low_graphics_the_far_sides_of_rounds_in_merged_scenery_are_not_sent_and_the_picture_stays()
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = Studio.AddCamera(new(0, 5, -22), new(0, 0, 6), fieldOfView: 50f);
        camera.Lighting = Ungraded;
        // A yard of barrels fallen every way, across 40 m: their sides face so many ways that few share one.
        var (left, triangles, differing) = DrawnApartThenMerged(
            (m, i) =>
            {
                using var frame = m.At(-20 + i % 10 * 4.4f, 0.7f, -12 + i / 10 * 3f, pitch: i * 37 % 90, yaw: i * 53.7f);
                m.Lathe(Paints[i % Paints.Length], Vector3.Zero, 16, (0.6f, 0), (0.66f, 0.9f), (0.6f, 1.8f));
            }
        );

        // Each barrel's far half faces away from the eye, which a cluster of all that face one side of a cube never did.
        Assert.True(left > triangles / 2, $"{left} of {triangles} triangles left out");
        Assert.True(differing <= Display.Width * Display.Height / 10000, $"{differing} pixels differ");
    }

    [GameTheory, HighAndLow]
    public void On_low_graphics_scenery_that_a_wall_hides_but_for_its_doorway_is_not_sent_and_the_picture_stays(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        DoorwayCamera();
        // The room behind it, as one mesh of blocks: some are seen through the doorway, most are hidden.
        var room = new Modeller();
        for (var i = 0; i < 120; i++)
            room.Block(
                    Paints[i % Paints.Length],
                    new(-9 + i % 8 * 2.6f, i / 8 % 3 * 3.5f, 3 + i / 24 * 4.5f),
                    new(1.2f, 1.5f, 1.2f),
                    0.08f
                )
                .Turn(yaw: i % 3 * 20);
        room.ToObject("Room");
        var occluder = Bulkhead();

        var (open, openLeftOut, walled, walledLeftOut) = WithoutAndWith(occluder, () => DrawingCounts.TrianglesLeftOut);

        if (quality == GraphicsQuality.Low)
            Assert.True(
                walledLeftOut > openLeftOut + 300,
                $"{walledLeftOut} triangles left out with the wall, {openLeftOut} without"
            );
        else
            Assert.Equal(openLeftOut, walledLeftOut);
        // What is seen through the doorway is still drawn, and the rest was hidden anyway.
        Assert.Equal(0, PixelsDiffering(open, walled));
    }

    [GameTheory, HighAndLow]
    public void On_low_graphics_a_prop_drawn_alone_sends_only_what_faces_the_eye_and_looks_the_same(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        Studio.AddCamera(new(1.2f, 2.4f, -3.5f), new(0, 0.4f, 0.3f), fieldOfView: 50f);
        // A stack of supply cases, turned, as one mesh of under 200 triangles, which no coarser copy or still batch takes.
        var stack = new Modeller();
        for (var i = 0; i < 4; i++)
            stack.Block(Paints[i % Paints.Length], new(-0.5f + i % 2 * 1f, i / 2 * 0.62f, 0), new(0.8f, 0.6f, 0.7f), 0.04f);
        var cases = stack.ToObject("Cases", material: new Material(Shader.Unlit));
        cases.Turn(new(0, 25, 0));
        var renderer = cases.Get<MeshRenderer>()!;
        var mesh = renderer.Mesh!;
        Assert.InRange(mesh.TriangleCount, 64, 199);
        var (sorted, sortedLeftOut) = Counted(() => DrawingCounts.TrianglesLeftOut);
        // A mesh that changes once drawn is sent whole from then on, as every mesh is on medium and high.
        mesh.Positions = mesh.Positions;

        var (whole, wholeLeftOut) = Counted(() => DrawingCounts.TrianglesLeftOut);

        Assert.Equal(0, wholeLeftOut);
        // The bottoms, the far sides and their bevels face away.
        if (quality == GraphicsQuality.Low)
            Assert.True(sortedLeftOut > mesh.TriangleCount / 3, $"{sortedLeftOut} of {mesh.TriangleCount} triangles left out");
        else
            Assert.Equal(0, sortedLeftOut);
        var differing = PixelsDiffering(whole, sorted);
        Assert.True(differing <= whole.Width * whole.Height / 10000, $"{differing} pixels differ");
    }

    [GameFact]
    public void A_mesh_drawn_at_two_sizes_draws_each_from_the_copy_that_its_own_size_asks_for()
    {
        Graphics.Quality = GraphicsQuality.Medium;
        // Far enough for the copy whose cubes are 10 cm wide in the world, a quarter of a pixel.
        Studio.AddCamera(new(0, 1.5f, -600), new(0, 1.5f, 0), fieldOfView: 20f);
        var alone = Placed(Studs(), 2f);
        var (large, copies) = Counted(() => DrawingCounts.CoarseCopiesDrawn);
        alone.DestroyNow();
        var shared = Studs();
        var small = Placed(shared, 0.5f);
        Pictures.Settled();
        small.DestroyNow();
        Placed(shared, 2f);

        // The copies of the shared mesh were made for the small plate, their cubes a quarter as wide in the world.
        Assert.True(copies > 0, "The large plate was drawn whole");
        Assert.Equal(0, PixelsDiffering(large, Pictures.Settled()));

        // Unlit, so that no still batch joins it.
        static SceneObject Placed(Mesh mesh, float scale)
        {
            var plate = new SceneObject("Studded plate") { LocalScale = new(scale) };
            plate.Add(new MeshRenderer { Mesh = mesh, Material = new Material(Shader.Unlit) });
            return plate;
        }

        static Mesh Studs() =>
            Modeller.MeshOf(studs =>
            {
                for (var i = 0; i < 256; i++)
                    studs.Block(Paints[i % 3], new(-0.8f + i % 16 * 0.1f, i / 16 * 0.1f, 0), new(0.06f), 0.015f);
            });
    }

    /// <summary>How many pixels of two pictures differ: by any amount, or as <paramref name="differs"/> judges them.</summary>
    private static int PixelsDiffering(Texture one, Texture other, Func<Color, Color, bool>? differs = null)
    {
        var differing = 0;
        for (var y = 0; y < one.Height; y++)
        for (var x = 0; x < one.Width; x++)
            if (differs?.Invoke(one.GetPixel(x, y), other.GetPixel(x, y)) ?? one.GetPixel(x, y) != other.GetPixel(x, y))
                differing++;
        return differing;
    }

    /// <summary>
    /// The picture and what a count rose by in drawing it; it is drawn first until the coarser copies that it asks for are
    /// made, so that neither what is made the first time a thing is drawn nor how far the worker threads had come is counted.
    /// </summary>
    private static (Texture Picture, long Rise) Counted(Func<long> count)
    {
        Pictures.Settled();
        var before = count();
        var picture = Pictures.Capture();
        return (picture, count() - before);
    }

    [GameTheory, HighAndLow]
    public void On_low_graphics_marks_fade_out_with_their_distance_and_are_left_out_beyond_it(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Black);
        // White stains facing the eye: one near, one where marks fade on low (they are gone at 40 m, a tenth of the way
        // at 30 m), one beyond their reach, and one blended through a material that is not a mark, as far.
        var places = new[] { 20f, 36f, 46f, 46f }
            .Select((distance, i) => new Vector3((i - 1.5f) * 0.18f * distance, 0f, distance))
            .ToArray();
        for (var i = 0; i < places.Length; i++)
        {
            var stain = AddSquare(Color.White, places[i].Z);
            (stain.Object.Position, stain.Object.LocalScale) = (places[i], new(places[i].Z * 0.12f));
            (stain.Material.Blending, stain.Material.IsDecal) = (Blending.Alpha, i < 3);
        }
        var picture = Pictures.Settled();
        float Brightness(Vector3 place)
        {
            var at = camera.WorldToViewport(place);
            return picture.GetPixel((int)(at.X * picture.Width), (int)(at.Y * picture.Height)).ToVector().X;
        }
        var shown = places.Select(Brightness).ToArray();

        Assert.True(shown[0] > 0.95f && shown[3] > 0.95f, $"{shown[0]} near, {shown[3]} for what is not a mark");
        if (quality == GraphicsQuality.Low)
        {
            Assert.InRange(shown[1], 0.2f, 0.6f);
            Assert.True(shown[2] < 0.02f, $"{shown[2]} beyond the marks' reach");
        }
        else
            Assert.True(shown[1] > 0.95f && shown[2] > 0.95f, $"{shown[1]} and {shown[2]} farther away");
    }

    [GameTheory, HighAndLow]
    public void On_low_graphics_figures_and_props_that_a_wall_hides_but_for_its_doorway_are_not_drawn_and_the_picture_stays(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        DoorwayCamera();
        var occluder = Bulkhead();
        // Crates and soldiers in the room behind the wall: two seen through the doorway, the rest hidden, one of them
        // standing close beside the doorway's edge. Each is a metre tall about its middle, where a soldier's bone is.
        var places = new Vector3[]
        {
            new(0, 0.5f, 6),
            new(-1, 0.5f, 12),
            new(-7, 0.5f, 4),
            new(6, 0.5f, 5),
            new(4.4f, 1.2f, 2),
            new(-10, 2, 8),
        };
        for (var i = 0; i < places.Length; i++)
        {
            var model = new Modeller();
            model.Block(Paints[i % Paints.Length], new(0, -0.5f, 0), new(0.8f, 1, 0.8f), 0.05f);
            // Unlit, the crates are drawn alone, as props that do not join a still batch are.
            if (i % 2 == 0)
                model.ToObject("Crate", material: new Material(Shader.Unlit)).Position = places[i];
            else
                Skinned(model.ToMesh()).Position = places[i];
        }

        var (open, openCalls, walled, walledCalls) = WithoutAndWith(occluder, () => DrawingCounts.DrawCalls);

        if (quality == GraphicsQuality.Low)
            Assert.True(walledCalls <= openCalls - 4, $"{walledCalls} draws with the wall, {openCalls} without");
        else
            Assert.Equal(openCalls, walledCalls);
        Assert.Equal(0, PixelsDiffering(open, walled));
    }

    /// <summary>
    /// The picture and what a count rose by in drawing it, once with the wall's occluder inactive and once active; each is
    /// drawn twice, so that what is made the first time a thing is drawn is not counted.
    /// </summary>
    private static (Texture Open, long OpenCount, Texture Walled, long WalledCount) WithoutAndWith(
        SceneObject occluder,
        Func<long> count
    )
    {
        var (open, openCount) = Counted(count);
        occluder.Active = true;
        var (walled, walledCount) = Counted(count);
        return (open, openCount, walled, walledCount);
    }

    /// <summary>The eye 9 m before the wall that <see cref="Bulkhead"/> builds, looking through its doorway, ungraded.</summary>
    private static Camera DoorwayCamera()
    {
        var camera = Studio.AddCamera(new(1.5f, 1.7f, -9), new(0, 2.5f, 10), fieldOfView: 60f);
        camera.Lighting = Ungraded;
        return camera;
    }

    /// <summary>
    /// A floor and a wall across it at z 0 with a doorway 6 m wide and 4.6 m high, as the bunker's bulkheads are built; its
    /// occluder is given inactive.
    /// </summary>
    private static SceneObject Bulkhead()
    {
        var floor = new Modeller();
        floor.Box(0x606060, new(0, -0.05f, 10), new(24, 0.1f, 44));
        floor.ToObject("Floor");
        var wall = new Modeller();
        foreach (var x in (float[])[-1, 1])
            wall.Block(0x808890, new(x * 7, 0, 0), new(8, 13, 0.8f), 0.06f);
        wall.Block(0x808890, new(0, 4.6f, 0), new(6, 8.4f, 0.8f), 0.06f);
        wall.ToObject("Wall");
        var occluder = new SceneObject("Occluder") { Position = new(0, 6.5f, 0) };
        occluder.Add(
            new Occluder
            {
                Size = new(22, 13),
                Thickness = 0.8f,
                Opening = new(-3, -6.5f, 6, 4.6f),
            }
        );
        occluder.Active = false;
        return occluder;
    }

    [GameTheory, HighAndLow]
    public void Merged_scenery_lit_here_and_there_sends_its_pieces_together_and_looks_as_its_parts_drawn_alone(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        StreetCamera().Lighting = Ungraded;
        // Lamps along the street, each reaching a few of its blocks, so that its pieces have lamps of their own.
        for (var i = 0; i < 6; i++)
            new SceneObject("Lamp") { Position = new(-18 + i * 7, 2.5f, -10 + i * 4) }.Add(
                new PointLight { Range = 5, Intensity = 2 }
            );
        var (_, _, differing) = DrawnApartThenMerged((m, i) => StreetBlock(m, i, yaw: i % 2 * 30));

        var (_, pieces) = Counted(() => DrawingCounts.PiecesDrawn);
        var (_, calls) = Counted(() => DrawingCounts.DrawCalls);

        Assert.True(differing <= Display.Width * Display.Height / 10000, $"{differing} pixels differ");
        // Drawn one by one, the pieces alone would make more calls than the whole frame makes.
        Assert.True(2 * calls <= pieces, $"{calls} calls for {pieces} pieces");
    }

    [GameTheory, HighAndLow]
    public void The_pieces_of_merged_scenery_in_view_go_to_the_card_in_one_call(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        StreetCamera();
        // Blocks turned this way and that, so that what faces the eye in a piece lies in many runs.
        var blocks = new Modeller();
        for (var i = 0; i < 80; i++)
            StreetBlock(blocks, i, yaw: i % 4 * 30);
        var street = blocks.ToObject("Street");
        street.Active = false;
        // Beyond the lit pass, each shadow map and laid depth that draws the street is a call of its own.
        long Calls() => DrawingCounts.DrawCalls - DrawingCounts.ShadowCastersDrawn - DrawingCounts.DepthsLaid;
        var (_, without) = Counted(Calls);
        street.Active = true;

        var (_, pieces) = Counted(() => DrawingCounts.PiecesDrawn);
        var (_, calls) = Counted(Calls);

        Assert.True(pieces > 2, $"The street was drawn in {pieces} pieces");
        Assert.Equal(without + 1, calls);
    }

    [GameFact]
    public void Only_what_is_drawn_of_large_triangles_lays_its_depth_before_it_is_lit_and_hides_the_same()
    {
        Graphics.Quality = GraphicsQuality.High;
        AddCamera(Color.Blue);
        AddSquare(Color.White, distance: 4).Object.LocalScale = new(8);
        // Half a metre of small triangles before the wall, and the same behind it.
        foreach (var (name, distance) in (ReadOnlySpan<(string, float)>)[("Near", 3f), ("Hidden", 4.5f)])
        {
            var patch = new Modeller();
            patch.Sheet(0xFF0000, 40, 40, (u, v) => new((u - 0.5f) * 0.5f, (v - 0.5f) * 0.5f, 0));
            patch.ToObject(name, material: new Material(Shader.Unlit) { TwoSided = true }).Position = new(0, 0, distance);
        }
        Frames.Run();
        var laid = DrawingCounts.DepthsLaid;
        var screen = Pictures.Capture();

        Assert.Equal(1, DrawingCounts.DepthsLaid - laid);
        AssertColor(Color.Red, screen.GetPixel(640, 360));
        AssertColor(Color.White, screen.GetPixel(100, 100));
    }

    [GameTheory]
    [InlineData(GraphicsQuality.Low, false, 8)]
    [InlineData(GraphicsQuality.High, false, 0)]
    [InlineData(GraphicsQuality.Low, true, 1)]
    [InlineData(GraphicsQuality.High, true, 0)]
    public void The_world_on_low_hands_its_first_draws_to_the_rasteriser_by_the_work_they_give_it_and_all_are_seen(
        GraphicsQuality quality,
        bool nearWall,
        int handedOverTimes
    )
    {
        // The world's picture (half the screen's width and height on low) is handed over on its way; an inset's is not. Forty
        // squares alike give the rasteriser alike work: on low they are handed over at eight places, from a twentieth of the
        // way through it to nine tenths; on high only at the end. A near wall under them is drawn first and holds far more of
        // the work than all of them: it is handed over as soon as it is sent, and the squares at the end (placed by the share
        // of the list, it would have waited with the first seven of them for a fifth of the list).
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Blue);
        var inset = AddCamera(Color.Black, depth: 1);
        inset.Viewport = new(0.8f, 0.8f, 0.2f, 0.2f);
        if (nearWall)
        {
            var wall = AddSquare(Color.White, distance: 2);
            (wall.Object.Position, wall.Object.LocalScale) = (new(0, -1.2f, 2), new(3f, 2f, 1f));
        }
        var squares = Enumerable
            .Range(0, 40)
            .Select(i =>
            {
                var square = AddSquare(Paints[i % Paints.Length].Color, distance: 4);
                var y = nearWall ? 0.3f + i / 8 * 0.2f : (i / 8 - 2) * 0.3f;
                square.Object.Position = new((i % 8 - 3.5f) * 0.3f, y, 4 + i * 0.01f);
                square.Object.LocalScale = new(0.2f);
                return square;
            })
            .ToList();
        var (screen, handedOver) = Counted(() => DrawingCounts.PicturesHandedOver);

        Assert.Equal(handedOverTimes, handedOver);
        foreach (var square in squares)
        {
            var at = camera.WorldToScreen(square.Object.Position);
            AssertColor(square.Material.Color, screen.GetPixel((int)at.X, (int)at.Y));
        }
        if (!nearWall)
            return;
        var wallAt = camera.WorldToScreen(new(0, -0.6f, 2));
        AssertColor(Color.White, screen.GetPixel((int)wallAt.X, (int)wallAt.Y));
    }

    [GameFact]
    public void The_world_on_low_is_handed_over_on_its_way_only_among_its_solid_things_and_once_where_they_end()
    {
        // Forty solid squares in the picture's upper half, and forty see-through ones below them and nearer, which give the rasteriser more
        // than half of the work. The solid ones pass four places of the eight and are handed over there, and once where they
        // end; the see-through ones after them are shaded with the finish.
        Graphics.Quality = GraphicsQuality.Low;
        var camera = AddCamera(Color.Blue);
        var squares = Enumerable
            .Range(0, 80)
            .Select(i =>
            {
                var (solid, at) = (i < 40, i % 40);
                var square = AddSquare(Paints[i % Paints.Length].Color, distance: 4);
                if (!solid)
                    square.Material.Blending = Blending.Alpha;
                var y = solid ? 0.15f + at / 8 * 0.3f : -0.15f - at / 8 * 0.3f;
                square.Object.Position = new((at % 8 - 3.5f) * 0.3f, y * (solid ? 1f : 0.825f), (solid ? 4f : 3.3f) + at * 0.01f);
                square.Object.LocalScale = new(0.2f);
                return square;
            })
            .ToList();
        var (screen, handedOver) = Counted(() => DrawingCounts.PicturesHandedOver);

        Assert.Equal(5, handedOver);
        foreach (var square in squares)
        {
            var at = camera.WorldToScreen(square.Object.Position);
            AssertColor(square.Material.Color, screen.GetPixel((int)at.X, (int)at.Y));
        }
    }

    [GameTheory, HighAndLow(WithLampsADraw = true)]
    public void A_joined_piece_that_more_lamps_reach_than_a_draw_has_keeps_each_lamp_where_it_shines(
        GraphicsQuality quality,
        int mostLamps
    )
    {
        Graphics.Quality = quality;
        var camera = Studio.AddCamera(new(16, 40, 15.99f), new(16, 0, 16), fieldOfView: 60f);
        camera.Lighting = new() { SunStrength = 0 };
        var ground = new Modeller();
        // Quads of 3 m: each cube of 16 m holds few enough triangles that the four of 0..32 m are drawn as one piece.
        ground.Sheet(0x808080, 40, 40, (u, v) => new((v - 0.5f) * 120, 0, (u - 0.5f) * 120));
        ground.ToObject("Ground");
        // As many bright lamps as a draw may have in the cube of 0..16 m, which outrank a dim one in the next, 16..32 m.
        for (var i = 0; i < mostLamps; i++)
            new SceneObject("Bright lamp") { Position = new(4 + i, 1, 8) }.Add(new PointLight { Range = 3, Intensity = 3 });
        var dim = new SceneObject("Dim lamp") { Position = new(24, 1, 8) }.Add(new PointLight { Range = 3, Intensity = 1.5f });

        AssertBothLampsShine(camera, bright: new(6, 0, 8), dim, dimmed: new(24, 0, 8));
    }

    [GameTheory]
    [InlineData(GraphicsQuality.High)]
    [InlineData(GraphicsQuality.Medium)]
    [InlineData(GraphicsQuality.Low)]
    public void A_figure_small_on_the_screen_is_drawn_from_a_coarser_copy_and_keeps_one_copy_about_its_threshold(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        var camera = Studio.AddCamera(new(0, 0.9f, 0), new(0, 0.9f, 1));
        camera.Lighting = Ungraded;
        var figure = StuddedFigure();
        var draw = Pictures.Open().DrawAndFinish;

        Assert.False(DrawnCoarse(3f), "A near figure was drawn from a coarser copy");
        var far = 0f;
        for (var distance = 3f; far == 0f && distance < 1000f; distance *= 1.03f)
            if (DrawnCoarse(distance))
                far = distance;
        Assert.NotEqual(0f, far);
        // It turns coarse once its studs are a fraction of a pixel on the screen, and shows whole there.
        var (stud, across) = (camera.WorldToScreen(new(0, 0.9f, far)), camera.WorldToScreen(new(0.006f, 0.9f, far)));
        // On low that is a pixel of the picture of half the screen's height that it is drawn in.
        Assert.InRange(across.X - stud.X, 0.05f, quality == GraphicsQuality.Low ? 2f : 0.5f);
        var screen = Pictures.Capture();
        var middle = camera.WorldToScreen(new(0, 0.9f, far));
        AssertColor(Color.Red, screen.GetPixel((int)middle.X, (int)middle.Y));

        // Swaying about where it turned coarse, it keeps that copy in every frame, and takes its own mesh again only once
        // it has come well nearer.
        for (var i = 0; i < 8; i++)
            Assert.True(DrawnCoarse(i % 2 == 0 ? far / 1.05f : far), $"Frame {i} at the threshold drew the figure whole");
        var near = far;
        while (DrawnCoarse(near) && near > 3f)
            near /= 1.03f;
        Assert.InRange(near, far / 1.8f, far / 1.1f);

        bool DrawnCoarse(float distance) => DrawnFromCopy(figure, new(0, 0, distance), draw);
    }

    [GameFact]
    public void A_figure_near_the_eye_keeps_its_detail_on_the_screen_and_is_drawn_from_a_coarser_copy_in_a_small_picture()
    {
        Graphics.Quality = GraphicsQuality.High;
        var screen = Studio.AddCamera(new(0, 0.9f, 0), new(0, 0.9f, 1));
        screen.Lighting = Ungraded;
        StuddedFigure().Position = new(0, 0, 6);
        var draw = Pictures.Open().DrawAndFinish;

        Assert.Equal(0L, CoarseCopiesOfAFrame());
        // An inset from the same eye, a sixth of the screen's height: there the figure's studs are under half a pixel.
        var inset = Studio.AddCamera(new(0, 0.9f, 0), new(0, 0.9f, 1));
        (inset.Object.Tag, inset.Depth, inset.Lighting) = ("Untagged", 1, Ungraded);
        inset.Viewport = new(0.7f, 0.8f, 0.15f, 0.15f);
        for (var frame = 0; frame < 3; frame++)
            Assert.True(CoarseCopiesOfAFrame() > 0, $"Frame {frame} of the inset drew the figure whole");
        // A portrait's texture of that height is as small a picture.
        (inset.Target, inset.Viewport) = (new RenderTexture(192, 108), Rect.Unit);
        Assert.True(CoarseCopiesOfAFrame() > 0, "A portrait's texture drew the near figure whole");

        long CoarseCopiesOfAFrame()
        {
            var copies = DrawingCounts.CoarseCopiesDrawn;
            GameLoop.Step(draw: draw);
            return DrawingCounts.CoarseCopiesDrawn - copies;
        }
    }

    [GameFact]
    public void On_low_graphics_a_figure_a_few_metres_away_is_drawn_from_the_copy_that_the_half_size_picture_needs()
    {
        Graphics.Quality = GraphicsQuality.Low;
        // The lens of a fight, through which a soldier 8 m away is a quarter of the picture's height.
        Studio.AddCamera(new(0, 0.9f, 0), new(0, 0.9f, 1), fieldOfView: 50f).Lighting = Ungraded;
        // Studs that only the copy of 2.5 cm cubes loses: in the picture of half the screen's height they are under a
        // pixel 8 m away, where a picture as tall as the screen would still show them.
        var figure = StuddedFigure(studs: 0.015f, at: 0.025f);
        var draw = Pictures.Open().DrawAndFinish;

        Assert.False(DrawnCoarse(1.5f), "The figure at the hero's distance was drawn from a coarser copy");
        Assert.True(DrawnCoarse(8f), "The figure 8 m away was drawn whole");
        // Coming from near, it keeps its own mesh a little past the threshold, and from there on swaying keeps one copy.
        var far = 1.5f;
        while (!DrawnCoarse(far) && far < 16f)
            far *= 1.03f;
        for (var i = 0; i < 8; i++)
            Assert.True(DrawnCoarse(i % 2 == 0 ? far / 1.05f : far), $"Frame {i} at the threshold drew the figure whole");

        bool DrawnCoarse(float distance) => DrawnFromCopy(figure, new(0, 0, distance), draw);
    }

    [GameTheory]
    [InlineData(GraphicsQuality.Low, true)]
    [InlineData(GraphicsQuality.High, false)]
    public void On_low_graphics_a_smooth_figure_some_metres_away_is_drawn_from_a_folded_copy_that_keeps_its_paint(
        GraphicsQuality quality,
        bool folded
    )
    {
        Graphics.Quality = quality;
        Studio.AddCamera(new(0, 0.9f, 0), new(0, 0.9f, 1), fieldOfView: 50f).Lighting = Ungraded;
        // A column of rings 10 cm apart, its corners farther apart than the cubes of any copy that gathers them at this
        // distance, so that only folding its straight sides can spare triangles.
        var model = new Modeller();
        model.Lathe(0xFF0000, Vector3.Zero, 24, [.. Enumerable.Range(0, 19).Select(ring => (0.35f, ring * 0.1f))]);
        var figure = Skinned(model.ToMesh());
        var draw = Pictures.Open().DrawAndFinish;

        Assert.False(DrawnCoarse(1.5f), "The figure at the hero's distance was drawn from a copy");
        // The copies are folded on a worker thread, and drawn once they are made.
        Assert.Equal(folded, FoundOnceCopiesMade(() => DrawnCoarse(10f)));
        var screen = Pictures.Capture();
        AssertColor(Color.Red, screen.GetPixel(screen.Width / 2, screen.Height / 2));

        bool DrawnCoarse(float distance) => DrawnFromCopy(figure, new(0, 0, distance), draw);
    }

    [GameTheory]
    [InlineData(GraphicsQuality.Low, true)]
    [InlineData(GraphicsQuality.Medium, false)]
    public void On_low_graphics_a_small_falling_piece_far_away_is_drawn_from_a_coarser_copy_and_one_that_settles_keeps_its_own(
        GraphicsQuality quality,
        bool coarse
    )
    {
        Graphics.Quality = quality;
        Studio.AddCamera(new(0, 0.9f, 0), new(0, 0.9f, 1)).Lighting = Ungraded;
        // A broken piece of some eighty triangles: a slab with studs of 2 cm, under a pixel of the picture 30 m away.
        var model = new Modeller();
        model.Block(0xFF0000, new(0, 0, 0), new(0.3f, 0.2f, 0.1f));
        for (var i = 0; i < 6; i++)
            model.Box(0x808080, new(i % 3 * 0.08f - 0.08f, 0.05f + i / 3 * 0.1f, -0.06f), new(0.02f));
        var piece = model.ToObject("Piece", material: new Material(Shader.Lit));
        var draw = Pictures.Open().DrawAndFinish;

        // Falling, it is drawn alone, and from a copy on low.
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal(coarse, DrawnCoarse(new(0, 0.9f - frame * 0.01f, 30)));
        // Once at rest it may join the still things of its cube, which draw every member whole, and is whole alone too.
        for (var frame = 0; frame < 60; frame++)
            DrawnCoarse(new(0, 0.85f, 30));
        Assert.False(DrawnCoarse(new(0, 0.85f, 30)), "The piece at rest was drawn from a copy");

        bool DrawnCoarse(Vector3 place) => DrawnFromCopy(piece, place, draw);
    }

    [GameTheory]
    [InlineData(GraphicsQuality.Low, true)]
    [InlineData(GraphicsQuality.Medium, false)]
    public void On_low_graphics_a_far_yard_of_still_props_is_drawn_from_a_coarser_copy_that_keeps_its_shape_and_a_near_one_whole(
        GraphicsQuality quality,
        bool folds
    )
    {
        Graphics.Quality = quality;
        var camera = PlainCamera(new(8, 1, -30), new(8, 0.5f, 8));
        // A row of red crates with grey studs of 2 cm, each of some eighty triangles, in the middle of one cube of the
        // batches: standing still, they are drawn as one, and 38 m away the studs are well under a pixel of the picture.
        var crates = Enumerable.Range(0, 5).Select(i => new Vector3(4.8f + i * 1.6f, 0, 8)).ToArray();
        var model = new Modeller();
        StuddedCrate(model, Vector3.Zero);
        var (mesh, wood) = (model.ToMesh(), new Material(Shader.Lit));
        foreach (var place in crates)
            new SceneObject("Crate") { Position = place }.Add(new MeshRenderer { Mesh = mesh, Material = wood });
        var draw = Pictures.Open().DrawAndFinish;
        var made = DrawingCounts.StillBatchesMade;
        for (var frame = 0; frame < 70; frame++)
            GameLoop.Step(draw: draw);
        Assert.True(DrawingCounts.StillBatchesMade > made, "The crates were not drawn as one");

        // The copies are made on a worker thread as the batch is made, and drawn once they are.
        Assert.Equal(folds, DrawnCoarseOnceMade(draw));
        // Each crate keeps its face and its outline to within the copy's cubes (two pixels of the picture, four of the
        // screen): red in the middle, and the black background a little beyond its sides.
        var screen = Pictures.Capture();
        foreach (var place in crates)
        {
            var (middle, right) = (
                camera.WorldToScreen(place + new Vector3(0, 0.3f, -0.3f)),
                camera.WorldToScreen(place + new Vector3(0.3f, 0.3f, -0.3f))
            );
            var pixel = right.X - middle.X;
            var red = screen.GetPixel((int)middle.X, (int)middle.Y);
            Assert.True(red.R > 0.3f && red.R > red.G * 2f, $"The crate at {place.X} shows {red} in its middle");
            foreach (var side in (float[])[-1f, 1f])
                AssertColor(Color.Black, screen.GetPixel((int)(middle.X + side * (pixel + 6f)), (int)middle.Y));
        }

        // Near, the batch is drawn whole; far again, from its copy.
        camera.Object.Position = new(8, 1, 4);
        Assert.False(DrawnCoarse(), "The near crates were drawn from a copy");
        camera.Object.Position = new(8, 1, -30);
        Assert.Equal(folds, DrawnCoarse());

        bool DrawnCoarse()
        {
            var copies = DrawingCounts.CoarseCopiesDrawn;
            GameLoop.Step(draw: draw);
            return DrawingCounts.CoarseCopiesDrawn > copies;
        }
    }

    [GameTheory, HighAndLow(LowBothWays = true)]
    public void On_low_graphics_the_far_pieces_of_a_large_yard_are_drawn_from_coarser_copies_that_keep_their_signs_and_the_near_ones_whole(
        GraphicsQuality quality,
        bool farFirst
    )
    {
        Graphics.Quality = quality;
        var camera = PlainCamera(new(0, 1.2f, -2), new(0, 0.6f, 30));
        // One mesh of studded crates in rows from 2 m to 110 m ahead, cut into pieces of 16 m, with a blue sign over each
        // row, beside it, seen from both sides: two faces back to back on the same corners, as an awning's or a tuft of grass's.
        // Modelled from the far end, its far pieces come first, and their copies, which lie after every piece, go to the
        // card before the near pieces.
        var model = new Modeller();
        foreach (var z in Enumerable.Range(0, 18).Select(row => 2f + (farFirst ? 17 - row : row) * 6f))
        {
            for (var x = -3f; x <= 3f; x += 1.5f)
                StuddedCrate(model, new(x, 0, z));
            model.Patch(0x2040FF, new(5, 1.3f, z), 1.2f, 0.4f).TwoSided();
        }
        model.ToObject("Yard", material: new Material(Shader.Lit));
        var draw = Pictures.Open().DrawAndFinish;

        // The copies are made on a worker thread as the pieces are joined, and drawn once they are; only on low.
        Assert.Equal(quality == GraphicsQuality.Low, DrawnCoarseOnceMade(draw));
        var screen = Pictures.Capture();
        // The nearest crate shows its grey studs, and the crates and signs of a far piece keep their faces.
        var stud = Pixel(new(0, 0.2f, 1.69f));
        Assert.True(stud.G > 0.25f && MathF.Abs(stud.R - stud.G) < 0.15f, $"The near crate's stud shows {stud}");
        foreach (var far in (float[])[38f, 62f])
        {
            var (red, blue) = (Pixel(new(0, 0.3f, far - 0.3f)), Pixel(new(5, 1.3f, far)));
            Assert.True(red.R > 0.3f && red.R > red.G * 2f, $"The crate {far} m away shows {red} in its middle");
            Assert.True(blue.B > 0.3f && blue.B > blue.R * 2f, $"The sign {far} m away shows {blue}");
        }

        Color Pixel(Vector3 place) => camera.WorldToScreen(place) is var at ? screen.GetPixel((int)at.X, (int)at.Y) : default;
    }

    [GameFact]
    public void On_low_graphics_a_mesh_placed_both_as_large_scenery_and_as_a_prop_is_drawn_from_the_copies_of_each()
    {
        Graphics.Quality = GraphicsQuality.Low;
        PlainCamera(new(0, 1, -30), new(0, 1, 0));
        // A crate of some three hundred triangles, placed once fourteen times its size, and once as it is, first behind the eye.
        var model = new Modeller();
        model.Block(0xFF0000, Vector3.Zero, new(0.6f));
        for (var i = 0; i < 24; i++)
            model.Box(0x808080, new(i % 6 * 0.1f - 0.25f, 0.1f + i / 6 * 0.13f, -0.31f), new(0.02f));
        var (mesh, wood) = (model.ToMesh(), new Material(Shader.Lit));
        var (large, prop) = (new SceneObject("Wall") { LocalScale = new(14f) }, new SceneObject("Crate"));
        foreach (var thing in (SceneObject[])[large, prop])
            thing.Add(new MeshRenderer { Mesh = mesh, Material = wood });
        var draw = Pictures.Open().DrawAndFinish;

        // Moving, neither joins the still things; the large one's copies are made first, then the prop's of its own.
        Assert.True(SetMade(new(-6, 0, 10), new(0, 0, -60)), "The large mesh's copies were not made");
        Assert.True(SetMade(new(-6, 0, 10), new(3, 0, 0)), "The prop was drawn from the large mesh's copies");

        bool SetMade(Vector3 largeAt, Vector3 propAt)
        {
            var (made, frame) = (DrawingCounts.CopySetsMade, 0);
            return FoundOnceCopiesMade(() =>
            {
                var step = new Vector3(0, frame++ % 2 * 0.001f, 0);
                (large.Position, prop.Position) = (largeAt + step, propAt + step);
                GameLoop.Step(draw: draw);
                return DrawingCounts.CopySetsMade > made;
            });
        }
    }

    /// <summary>A camera in the game's main tag, on a black background, under light that leaves colours as they are.</summary>
    private static Camera PlainCamera(Vector3 eye, Vector3 target)
    {
        var camera = Studio.AddCamera(eye, target);
        (camera.Lighting, camera.Background) = (Ungraded, CameraBackground.Color);
        return camera;
    }

    /// <summary>
    /// Draws frames until one draws something from a coarser copy, which a worker thread makes first; false if none does.
    /// </summary>
    private static bool DrawnCoarseOnceMade(Action draw) =>
        FoundOnceCopiesMade(() =>
        {
            var copies = DrawingCounts.CoarseCopiesDrawn;
            GameLoop.Step(draw: draw);
            return DrawingCounts.CoarseCopiesDrawn > copies;
        });

    /// <summary>
    /// Runs frames until one finds what is looked for; false if none does. It runs 200 of them, and after those goes on while
    /// coarser copies that a frame began are being made on worker threads, until a frame that began with none being made begins
    /// none, so that how long those threads take on a busy machine decides nothing.
    /// </summary>
    private static bool FoundOnceCopiesMade(Func<bool> frameFinds)
    {
        const int FewestFrames = 200;
        var asked = Stopwatch.StartNew();
        for (var frame = 1; ; frame++)
        {
            var (begun, idle) = (DrawingCounts.CopiesBegun, DrawingCounts.CopiesBeingMade == 0);
            if (frameFinds())
                return true;
            var settled = idle && DrawingCounts.CopiesBegun == begun;
            if ((frame >= FewestFrames && settled) || asked.Elapsed >= Pictures.CopiesTakeAtMost)
                return false;
            Thread.Sleep(5);
        }
    }

    /// <summary>A red crate of 60 cm with six grey studs of 2 cm on its face toward -z, some eighty triangles.</summary>
    private static void StuddedCrate(Modeller model, Vector3 foot)
    {
        model.Block(0xFF0000, foot, new(0.6f, 0.6f, 0.6f));
        for (var i = 0; i < 6; i++)
            model.Box(0x808080, foot + new Vector3(i % 3 * 0.15f - 0.15f, 0.2f + i / 3 * 0.2f, -0.31f), new(0.02f));
    }

    /// <summary>A white count in a box of its own on the screen, 40 pixels in from the given side.</summary>
    private static Label WhiteCount(SceneObject screen, Vector2 size, Alignment side, string text, float fontSize) =>
        screen
            .AddChild("Count")
            .Sized(size.X, size.Y)
            .At(side, 40f)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = fontSize,
                    Color = Color.White,
                }
            );

    /// <summary>Puts the thing there, draws a frame, and tells whether anything was drawn from a coarser copy.</summary>
    private static bool DrawnFromCopy(SceneObject thing, Vector3 place, Action draw)
    {
        thing.Position = place;
        var copies = DrawingCounts.CoarseCopiesDrawn;
        GameLoop.Step(draw: draw);
        return DrawingCounts.CoarseCopiesDrawn > copies;
    }

    /// <summary>
    /// A skinned block of a figure's size with studs of the given side, by default smaller than the cubes of its first coarser
    /// copy; given the side of a copy's cubes, each stud sits within one of them, so that copy is the first to lose them.
    /// </summary>
    private static SceneObject StuddedFigure(float studs = 0.006f, float at = 0f)
    {
        var model = new Modeller();
        model.Block(0xFF0000, new(0, 0, 0), new(0.6f, 1.8f, 0.3f));
        for (var i = 0; i < 40; i++)
            model.Box(0x808080, StudAt(i % 8 * 0.07f - 0.25f, 0.3f + i / 8 * 0.25f, -0.16f), new(studs));
        return Skinned(model.ToMesh());

        // The middle of the cube of that side nearest the place.
        Vector3 StudAt(float x, float y, float z) =>
            at <= 0f
                ? new(x, y, z)
                : (new Vector3(MathF.Floor(x / at), MathF.Floor(y / at), MathF.Floor(z / at)) + new Vector3(0.5f)) * at;
    }

    /// <summary>A figure of one bone, unlit, that casts no shadow (which would count the copies that a shadow map draws).</summary>
    private static SceneObject Skinned(Mesh mesh)
    {
        var figure = new SceneObject("Figure");
        mesh.Weights = [.. mesh.Positions.Select(_ => BoneWeights.One(0))];
        figure
            .Add(
                new SkinnedMeshRenderer
                {
                    Mesh = mesh,
                    Bones = [figure.AddChild("Bone")],
                    Material = new Material(Shader.Unlit),
                    CastsShadows = false,
                }
            )
            .Bind();
        return figure;
    }

    [GameFact]
    public void On_low_graphics_a_far_figure_seen_through_a_scope_keeps_its_small_parts()
    {
        Graphics.Quality = GraphicsQuality.Low;
        Studio.AddCamera(new(0.05f, 0.94f, -40), new(0.05f, 0.94f, 0), fieldOfView: 4f).Lighting = Ungraded;
        var figure = new Modeller();
        figure.Block(0x404040, new(0, 0, 0), new(2f, 1.6f, 0.2f));
        // Studs and a red button, each within one cube of every coarser copy, so that a copy would lose them.
        for (var i = 0; i < 20; i++)
            figure.Block(0x808080, new(i % 5 * 0.3f - 0.55f, i / 5 * 0.3f + 0.12f, -0.15f), new(0.04f));
        figure.Block(0xFF0000, new(0.05f, 0.92f, -0.15f), new(0.04f));
        figure.ToObject("Figure", material: new Material(Shader.Unlit));

        var screen = Pictures.Capture();
        AssertColor(Color.Red, screen.GetPixel(screen.Width / 2, screen.Height / 2));
    }

    [GameTheory]
    [InlineData(0f, 120f)]
    [InlineData(135f, 120f)]
    [InlineData(135f, 24f)]
    public void A_large_ground_cut_into_pieces_shows_every_piece_in_view(float heading, float side)
    {
        var camera = AddCamera(Color.Blue);
        camera.Object.SetPose(new(side / 6, 3, -side / 12), Quaternion.Euler(12, heading, 0));
        var ground = new Modeller();
        ground.Sheet(0xFFFFFF, 40, 40, (u, v) => new((v - 0.5f) * side, 0, (u - 0.5f) * side));
        ground.ToObject("Ground", material: new Material(Shader.Unlit));

        AssertScreen(
            (0.05f, 0.05f, Color.White),
            (0.5f, 0.3f, Color.White),
            (0.95f, 0.05f, Color.White),
            (0.5f, 0.9f, Color.Blue)
        );
    }

    private static readonly float[] Across = [0.3f, 0.5f, 0.7f];

    [GameTheory, HighAndLow]
    public void Still_props_drawn_as_one_lose_a_piece_the_moment_it_breaks_and_keep_the_rest(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Black);
        var stone = new Material(Shader.Lit) { Color = Color.Red };
        var pieces = Across.Select(x => AddPiece(camera.ViewportToWorld(new(x, 0.5f, 2f)), stone)).ToArray();
        var window = Pictures.Open();
        var made = DrawingCounts.StillBatchesMade;
        for (var i = 0; i < 70; i++)
            GameLoop.Step(draw: window.Draw);
        Assert.Equal(made + 1, DrawingCounts.StillBatchesMade);
        Assert.Equal([true, true, true], Shown(Pictures.Capture(), 0.5f));

        // Broken off within the frame: not drawn by the batch even before the next frame makes it again.
        pieces[1].Object.Active = false;
        Assert.Equal([true, false, true], Shown(Pictures.Capture(), 0.5f));
        // Flying off, it is drawn where it is, and the rest of the batch where they stand.
        pieces[0].Object.Position = camera.ViewportToWorld(new(Across[0], 0.75f, 2f));
        var screen = Pictures.Capture();
        Assert.Equal([false, false, true], Shown(screen, 0.5f));
        Assert.Equal([true, false, false], Shown(screen, 0.75f));

        GameLoop.Step(draw: window.Draw);
        screen = Pictures.Capture();
        Assert.Equal([false, false, true], Shown(screen, 0.5f));
        Assert.Equal([true, false, false], Shown(screen, 0.75f));

        static MeshRenderer AddPiece(Vector3 place, Material material) =>
            new SceneObject("Piece") { Position = place, LocalScale = new(0.3f) }.Add(
                new MeshRenderer { Mesh = Mesh.Quad, Material = material }
            );

        static bool[] Shown(Texture screen, float y) =>
            [.. Across.Select(x => screen.GetPixel((int)(x * screen.Width), (int)(y * screen.Height)).R > 0.1f)];
    }

    [GameTheory, HighAndLow]
    public void A_broken_props_pieces_and_remains_at_rest_among_street_lamps_are_drawn_as_one_and_a_piece_knocked_off_alone(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Black);
        camera.Mask = LayerMask.All;
        camera.Object.Position = new(0, 1.6f, -3.2f);
        camera.Object.LookAt(new(0, 0.5f, 0));
        var prop = CoverProps.SupplyCases.Build();
        var wiring = Breakables.Attach(prop);
        // More lamps reach it than a draw has, as the camps' street lamps reach their cover.
        for (var i = 0; i < 9; i++)
        {
            var turn = i * MathF.Tau / 9;
            new SceneObject("Street lamp") { Position = new(5 * MathF.Cos(turn), 4, 5 * MathF.Sin(turn)) }.Add(
                new PointLight { Range = 14, Intensity = 0.3f }
            );
        }
        // The first stage breaks off its first piece, which flies, sinks and is gone.
        GameLoop.Step();
        wiring.ApplyDamage(wiring.actualDamage * 0.35f, prop.Object.Position, Vector3.Forward, Quaternion.Identity);
        for (var i = 0; i < 20 * 60; i++)
            GameLoop.Step();
        Assert.False(prop.Pieces[0].IsAlive);
        var standing = prop.Pieces.FindAll(piece => piece.IsAlive);
        Assert.NotEmpty(standing);

        var window = Pictures.Open();
        window.Draw();
        var alone = Pictures.Capture();
        var made = DrawingCounts.StillBatchesMade;
        for (var i = 0; i < 70; i++)
            GameLoop.Step(draw: window.Draw);
        Assert.True(DrawingCounts.StillBatchesMade > made, "The standing pieces and the remains were not drawn as one");
        made = DrawingCounts.StillBatchesMade;
        for (var i = 0; i < 10; i++)
            GameLoop.Step(draw: window.Draw);
        Assert.Equal(made, DrawingCounts.StillBatchesMade);
        AssertSamePicture(alone, Pictures.Capture());

        // Knocked off, a piece flies and is drawn alone where it is, and its batch is made again once, without it.
        var knocked = standing[0];
        var from = knocked.Position;
        knocked.Get<DestructionSimple>()!.AutoDestruction(from + Vector3.Back, 0f);
        for (var i = 0; i < 20; i++)
            GameLoop.Step(draw: window.Draw);
        Assert.True(Vector3.Distance(from, knocked.Position) > 0.05f, "The knocked piece did not fly");
        Assert.Equal(made + 1, DrawingCounts.StillBatchesMade);
        var at = camera.WorldToViewport(knocked.Get<MeshRenderer>()!.Bounds.Center);
        var screen = Pictures.Capture();
        Assert.True(
            screen.GetPixel((int)(at.X * screen.Width), (int)(at.Y * screen.Height)).ToVector().Length() > 0.3f,
            "The knocked piece is not drawn where it is"
        );

        static void AssertSamePicture(Texture expected, Texture actual)
        {
            for (var y = 0.1f; y < 1f; y += 0.1f)
            for (var x = 0.1f; x < 1f; x += 0.1f)
            {
                var (u, v) = ((int)(x * expected.Width), (int)(y * expected.Height));
                AssertColor(expected.GetPixel(u, v), actual.GetPixel(u, v));
            }
        }
    }

    [GameTheory, HighAndLow]
    public void Still_props_drawn_as_one_keep_each_the_lamp_that_lights_it_alone(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Black);
        camera.Lighting = new() { SunStrength = 0 };
        // Away from the world's origin, so that all of them lie in one cube of the batches.
        camera.Object.Position = new(8, 8, 4);
        var stone = new Material(Shader.Lit) { Color = Color.Red };
        // More props side by side than a draw has lamps, each with a small lamp of its own; the last one has none.
        var across = Enumerable.Range(0, 7).Select(i => 0.14f + i * 0.12f).ToArray();
        foreach (var (i, x) in across.Index())
        {
            var place = camera.ViewportToWorld(new(x, 0.5f, 3f));
            new SceneObject("Prop") { Position = place, LocalScale = new(0.3f) }.Add(
                new MeshRenderer { Mesh = Mesh.Quad, Material = stone }
            );
            if (i < across.Length - 1)
                new SceneObject("Lamp") { Position = place - new Vector3(0, 0, 0.2f) }.Add(
                    new PointLight { Range = 0.55f, Intensity = 3 }
                );
        }
        var window = Pictures.Open();
        var made = DrawingCounts.StillBatchesMade;
        for (var i = 0; i < 70; i++)
            GameLoop.Step(draw: window.Draw);
        Assert.True(DrawingCounts.StillBatchesMade > made, "The props were not drawn as one");

        var screen = Pictures.Capture();
        var reds = across.Select(x => screen.GetPixel((int)(x * screen.Width), screen.Height / 2).R).ToArray();
        foreach (var (i, red) in reds[..^1].Index())
            Assert.True(red > reds[^1] + 0.1f, $"Prop {i} under its lamp shows {red}, no more than the unlit one's {reds[^1]}");
    }

    [GameTheory, HighAndLow(WithLampsADraw = true)]
    public void Still_props_that_more_lamps_reach_than_a_draw_has_are_drawn_as_one_only_with_those_under_the_same_lamps(
        GraphicsQuality quality,
        int mostLamps
    )
    {
        Graphics.Quality = quality;
        var camera = AddCamera(Color.Black);
        camera.Lighting = new() { SunStrength = 0 };
        camera.Object.Position = new(8, 8, 4);
        var stone = new Material(Shader.Lit) { Color = Color.Grey };
        // Two props under one more wide lamp of many colours than a draw has, in a ring before them, so that each is lit by
        // the nearest of them.
        (float X, float Y)[] props = [(0.3f, 0.6f), (0.7f, 0.6f), (0.5f, 0.3f)];
        var places = props.Select(prop => camera.ViewportToWorld(new(prop.X, prop.Y, 3f))).ToArray();
        foreach (var place in places)
            new SceneObject("Prop") { Position = place, LocalScale = new(0.3f) }.Add(
                new MeshRenderer { Mesh = Mesh.Quad, Material = stone }
            );
        Color[] hues = [Color.Red, Color.Green, Color.Blue, new(1, 1, 0), new(0, 1, 1), new(1, 0, 1), Color.White];
        var middle = camera.ViewportToWorld(new(0.5f, 0.5f, 2f));
        // On low the corners of still things carry as many still lamps as a draw on high has, so there the ring holds one
        // more than that, and the props are lit in each frame by those that matter most, joined or alone.
        var ring = quality == GraphicsQuality.Low ? 8 : mostLamps;
        for (var i = 0; i <= ring; i++)
        {
            var turn = i * MathF.Tau / (ring + 1);
            new SceneObject("Wide lamp") { Position = middle + new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0) }.Add(
                new PointLight
                {
                    Range = 12,
                    Intensity = 0.25f,
                    Color = hues[i % hues.Length],
                }
            );
        }
        // The third also has a bright small lamp of its own, which outranks the wide ones and must not push one of them out
        // of the other two.
        new SceneObject("Small lamp") { Position = places[2] - new Vector3(0, 0, 0.3f) }.Add(
            new PointLight
            {
                Range = 0.6f,
                Intensity = 12,
                Color = Color.Red,
            }
        );
        var window = Pictures.Open();
        window.Draw();
        var alone = Colours(Pictures.Capture());
        var made = DrawingCounts.StillBatchesMade;
        for (var i = 0; i < 70; i++)
            GameLoop.Step(draw: window.Draw);
        Assert.Equal(made + 1, DrawingCounts.StillBatchesMade);

        var joined = Colours(Pictures.Capture());
        foreach (var (i, colour) in joined.Index())
            AssertColor(alone[i], colour);

        Color[] Colours(Texture screen) =>
            [.. props.Select(prop => screen.GetPixel((int)(prop.X * screen.Width), (int)(prop.Y * screen.Height)))];
    }

    [GameTheory]
    [InlineData(8f)]
    [InlineData(60f)]
    public void On_low_graphics_a_still_ground_carries_a_still_lamps_light_and_shows_it_go_out_or_move_at_once(float side)
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        camera.Lighting = new() { SunStrength = 0 };
        // A ground drawn whole, or one cut into pieces, with corners every half metre, which the light is worked out at.
        var ground = new Modeller();
        var quads = (int)(side * 2);
        ground.Sheet(0x808080, quads, quads, (u, v) => new((v - 0.5f) * side, 0, (u - 0.5f) * side));
        ground.ToObject("Ground");
        var lamp = new SceneObject("Lamp") { Position = new(-1, 1, 0) }.Add(new PointLight { Range = 3 });
        // Another that stays, lighting a corner out of sight, so that the ground keeps baked lamps when the first changes.
        new SceneObject("Corner lamp") { Position = new(3.5f, 1, -3.5f) }.Add(new PointLight { Range = 1.5f });
        var (under, beside) = (new Vector3(-1, 0, 0), new Vector3(1.5f, 0, 0.5f));
        var window = Pictures.Open();

        // Lit frame by frame until the ground has stood still a while, then from its corners.
        var fresh = Pictures.Capture();
        var baked = DrawingCounts.MeshesBaked;
        for (var i = 0; i < 40; i++)
            GameLoop.Step(draw: window.Draw);
        Assert.True(DrawingCounts.MeshesBaked > baked, "The still lamp's light was not baked into the ground");
        var carried = Pictures.Capture();
        foreach (var at in new[] { under, beside, new Vector3(-0.3f, 0, 0.4f), new Vector3(-2f, 0, -0.8f) })
            Assert.Equal(Red(fresh, at), Red(carried, at), 2f / 255f);
        Assert.True(Red(carried, under) > Red(carried, beside) + 0.2f, "The lamp does not light the ground under it");

        lamp.Enabled = false;
        var dark = Pictures.Capture();
        Assert.Equal(Red(carried, beside), Red(dark, under), 2f / 255f);

        lamp.Enabled = true;
        lamp.Object.Position = beside + Vector3.UnitY;
        var moved = Pictures.Capture();
        Assert.Equal(Red(carried, under), Red(moved, beside), 2f / 255f);
        Assert.Equal(Red(carried, beside), Red(moved, under), 2f / 255f);

        float Red(Texture picture, Vector3 place)
        {
            var at = camera.WorldToScreen(place);
            return picture.GetPixel((int)at.X, (int)at.Y).R;
        }
    }

    [GameFact]
    public void On_low_graphics_a_still_ground_under_more_still_lamps_than_a_draw_has_carries_each_of_them_at_its_corners()
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        camera.Lighting = new() { SunStrength = 0 };
        var ground = new Modeller();
        ground.Sheet(0x808080, 16, 16, (u, v) => new((v - 0.5f) * 8, 0, (u - 0.5f) * 8));
        ground.ToObject("Ground");
        // Six lamps in a row, each lighting its own spot: more than the four of a draw's loop on low, fewer than on high.
        var lamps = Enumerable
            .Range(0, 6)
            .Select(i => new SceneObject("Lamp") { Position = new(-3f + 1.2f * i, 0.5f, 0) }.Add(new PointLight { Range = 1.2f }))
            .ToArray();
        var window = Pictures.Open();
        for (var i = 0; i < 40; i++)
            GameLoop.Step(draw: window.Draw);

        var (carried, looped, _, _) = DrawnWithLoops();
        Assert.Equal(0L, looped);
        foreach (var lamp in lamps)
            lamp.Enabled = false;
        var dark = Pictures.Capture();
        foreach (var lamp in lamps)
        {
            var at = camera.WorldToScreen(lamp.Object.Position with { Y = 0 });
            var (lit, unlit) = (carried.GetPixel((int)at.X, (int)at.Y).R, dark.GetPixel((int)at.X, (int)at.Y).R);
            Assert.True(lit > unlit + 0.1f, $"{lit} under the lamp at {lamp.Object.Position} is not well above {unlit}");
        }
    }

    [GameFact]
    public void On_low_graphics_a_solid_surface_has_its_paint_and_glow_lit_at_its_corners_and_looks_as_on_high_where_they_agree()
    {
        var camera = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        camera.Lighting = Ungraded;
        // A square painted and glowing alike at every corner, and one whose paint goes from black on its left to white.
        var even = Square(-3.2f, new(0.8f, 0.45f, 0.3f), new(0.8f, 0.45f, 0.3f), glow: 0.3f);
        var graded = Square(0.2f, Color.Black, Color.White, glow: 0f);

        Graphics.Quality = GraphicsQuality.High;
        var high = Pictures.Capture();
        Graphics.Quality = GraphicsQuality.Low;
        var low = Pictures.Capture();

        var (evenHigh, evenLow) = (At(high, even), At(low, even));
        foreach (var (a, b) in new[] { (evenHigh.R, evenLow.R), (evenHigh.G, evenLow.G), (evenHigh.B, evenLow.B) })
            Assert.Equal(a, b, 3f / 255f);
        // On high each pixel lights its blend of the paint; on low it blends the light of the painted corners, brighter
        // halfway between black and white.
        Assert.True(
            At(low, graded).R > At(high, graded).R + 0.1f,
            $"{At(low, graded).R} on low is not well above {At(high, graded).R} on high"
        );

        Color At(Texture picture, Vector3 place)
        {
            var at = camera.WorldToScreen(place);
            return picture.GetPixel((int)at.X, (int)at.Y);
        }
    }

    [GameTheory, HighAndLow]
    public void A_meshs_normals_and_colours_go_to_the_card_in_16_bits_where_they_fit_and_look_as_when_sent_whole(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        var camera = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        camera.Lighting = Ungraded;
        var paint = new Color(0.7f, 0.5f, 0.2f);
        var fits = Square(-3.2f, paint, paint, glow: 0.2f);
        var before = DrawingCounts.CornerBytesSent;
        Pictures.Capture();
        var fitting = DrawingCounts.CornerBytesSent - before;
        // The same, but for a corner that no triangle uses, whose colour and normal go past 1: it goes in floats.
        var whole = Square(0.2f, paint, paint, glow: 0.2f, unused: new(1.5f, 1.5f, 1.5f));
        before = DrawingCounts.CornerBytesSent;
        var picture = Pictures.Capture();
        var inFloats = DrawingCounts.CornerBytesSent - before;

        Assert.True(fitting <= inFloats * 3 / 4, $"{fitting} bytes against {inFloats} in floats");
        var (a, b) = (camera.WorldToScreen(fits), camera.WorldToScreen(whole));
        var (small, large) = (picture.GetPixel((int)a.X, (int)a.Y), picture.GetPixel((int)b.X, (int)b.Y));
        foreach (var (x, y) in new[] { (small.R, large.R), (small.G, large.G), (small.B, large.B) })
            Assert.Equal(x, y, 1f / 255f);
    }

    /// <summary>
    /// A square of ground 3 m wide, its left edge at the given x, painted at its left and right corners; a fifth corner,
    /// which no triangle uses, may have a colour of its own. Gives its middle.
    /// </summary>
    private static Vector3 Square(float left, Color leftPaint, Color rightPaint, float glow, Color? unused = null)
    {
        var (right, near, far) = (left + 3f, -1.5f, 1.5f);
        var mesh = new Mesh
        {
            Positions = [new(left, 0, near), new(left, 0, far), new(right, 0, near), new(right, 0, far), new(left, 0, near)],
            Normals =
            [
                Vector3.UnitY,
                Vector3.UnitY,
                Vector3.UnitY,
                Vector3.UnitY,
                unused is null ? Vector3.UnitY : 2f * Vector3.UnitY,
            ],
            Colors = [leftPaint, leftPaint, rightPaint, rightPaint, unused ?? leftPaint],
            Glow = [glow, glow, glow, glow, glow],
            Indices = [0, 1, 2, 2, 1, 3],
        };
        new SceneObject("Square").Add(new MeshRenderer { Mesh = mesh });
        return new((left + right) / 2f, 0, 0);
    }

    [GameFact]
    public void On_low_graphics_a_figure_carries_its_lamps_light_from_its_skinning_and_looks_as_a_mesh_lit_at_its_corners()
    {
        Graphics.Quality = GraphicsQuality.Low;
        var camera = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        camera.Lighting = new() { SunStrength = 0 };
        // Two like sheets in one place with corners every quarter metre, shown in turn: a figure on one bone, and a rigid
        // mesh whose light is worked out at its corners by the lamp loop.
        Mesh Sheet()
        {
            var model = new Modeller();
            model.Sheet(0x808080, 16, 16, (u, v) => new((v - 0.5f) * 4, 0, (u - 0.5f) * 4));
            return model.ToMesh();
        }
        var figure = new SceneObject("Figure");
        var bone = figure.AddChild("Bone");
        var mesh = Sheet();
        mesh.Weights = [.. mesh.Positions.Select(_ => BoneWeights.One(0))];
        var skin = figure.Add(
            new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Bones = [bone],
                Reach = 3,
            }
        );
        skin.Bind();
        skin.OwnMaterial.SetFloat("_Rim", 0f);
        var twin = new SceneObject("Twin").Add(new MeshRenderer { Mesh = Sheet(), Enabled = false });
        var lamp = new SceneObject("Lamp") { Position = new(-0.6f, 0.8f, 0.3f) }.Add(
            new PointLight { Range = 2.2f, Intensity = 1.5f }
        );
        Pictures.Open();

        Vector3[] spots = [new(-1.2f, 0, -0.6f), new(-0.5f, 0, 0.4f), new(0.2f, 0, 0), new(0.9f, 0, 0.8f), new(1.5f, 0, -1.4f)];
        var lit = DrawingCounts.FiguresLit;
        var before = Reds();
        Assert.True(DrawingCounts.FiguresLit > lit, "The figure's lamp was not worked out with its skinning");
        Assert.True(before.Max() > before.Min() + 0.2f, "The lamp does not light the figure");
        AssertLikeTwin(before);
        // The lamp moves, step by step, and so does the figure a little; it shows each step in the frame that draws it.
        for (var step = 0; step < 3; step++)
        {
            lamp.Object.Position += new Vector3(0.45f, 0, -0.2f);
            bone.Position += new Vector3(0, step % 2 * 0.001f, 0);
            var moved = Reds();
            AssertLikeTwin(moved);
            Assert.True(
                moved.Zip(before, (now, then) => MathF.Abs(now - then)).Max() > 0.04f,
                $"Step {step} left the light where it was"
            );
            before = moved;
        }

        void AssertLikeTwin(float[] figureReds)
        {
            (skin.Enabled, twin.Enabled) = (false, true);
            var twinReds = Reds();
            (skin.Enabled, twin.Enabled) = (true, false);
            foreach (var (i, red) in figureReds.Index())
                Assert.Equal(twinReds[i], red, 2f / 255f);
        }

        float[] Reds()
        {
            var picture = Pictures.Capture();
            return
            [
                .. spots.Select(spot =>
                {
                    var at = camera.WorldToScreen(spot);
                    return picture.GetPixel((int)at.X, (int)at.Y).R;
                }),
            ];
        }
    }

    [GameTheory, HighAndLow]
    public void Steady_frames_write_quads_figures_and_pixels_straight_into_the_kept_buffer_and_look_as_when_the_GL_copies_them(
        GraphicsQuality quality
    )
    {
        Graphics.Quality = quality;
        var camera = Studio.AddCamera(new(0, 1, -5), new(0, 1, 0));
        // The sky's clouds drift as the frames go by.
        (camera.Background, camera.BackgroundColor) = (CameraBackground.Color, Color.Blue);
        // A figure that stands still, whose corners were written many frames before the last, beside one that moves in every
        // frame, and a canvas: the ring comes round over the still one's corners.
        var (_, _) = SkinnedSheet(new(-0.9f, 0, 0), 8, 16);
        var (_, bone) = SkinnedSheet(new(0.9f, 0, 0), 8, 16);
        var screen = Ui.Screen("Counter");
        var label = WhiteCount(screen, new(300f, 120f), Alignment.Left, "0", 90f);
        // And a picture whose rows change in every frame.
        var board = new Texture(64, 64);
        screen.AddChild("Board").Sized(128f, 128f).At(Alignment.Right, 40f).Add(new Image { Texture = board });
        var window = Pictures.Open();

        var streamed = DrawingCounts.BytesStreamed;
        var written = new List<long>();
        var straight = Steady(writes: true);
        Assert.True(DrawingCounts.BytesStreamed > streamed, "Nothing was written straight into the kept buffer");
        // The still figure's corners go into every frame's segment, as the moving one's do: drawn from a slice of an older
        // segment, a queued draw would be covered by no fence that the ring waits for before it writes over that slice.
        Assert.True(
            written.Skip(4).Distinct().Count() == 1,
            $"The frames wrote {string.Join(", ", written)} bytes: some drew a figure from an earlier frame's slice"
        );
        streamed = DrawingCounts.BytesStreamed;
        // As on a GL without such buffers.
        var copied = Steady(writes: false);
        Assert.Equal(streamed, DrawingCounts.BytesStreamed);
        GameWindow.WritesStraightToCard = true;
        Assert.True(straight.Pixels.SequenceEqual(copied.Pixels), "The kept buffer drew another picture than the GL's copies");
        // The row written red two frames before the last, between two written yellow.
        var reds = Enumerable
            .Range(0, straight.Height)
            .Count(y => straight.GetPixel(straight.Width - 100, y) is { R: > 0.5f, G: < 0.3f });
        Assert.InRange(reds, 1, 4);
        foreach (var x in (float[])[-0.9f, 0.9f])
        {
            var at = camera.WorldToScreen(new(x, 1, 0));
            var paint = straight.GetPixel((int)at.X, (int)at.Y);
            Assert.True(paint.R > paint.B + 0.2f, $"The figure at {x} is not drawn");
        }

        Texture Steady(bool writes)
        {
            GameWindow.WritesStraightToCard = writes;
            for (var frame = 0; frame < 24; frame++)
            {
                bone.LocalPosition = new(0, frame % 3 * 0.02f, 0);
                label.Text = (frame % 3).ToString(CultureInfo.InvariantCulture);
                for (var x = 0; x < board.Width; x++)
                    board.SetPixel(x, frame % 3 * 20, new Color(1, frame % 2, 0, 1));
                var before = DrawingCounts.BytesStreamed;
                GameLoop.Step(draw: window.Draw);
                if (writes)
                    written.Add(DrawingCounts.BytesStreamed - before);
            }
            return Pictures.Capture();
        }
    }

    [GameFact]
    public void On_low_graphics_a_rigid_mesh_sends_only_the_triangles_that_may_face_the_eye_and_looks_as_when_sent_whole()
    {
        Graphics.Quality = GraphicsQuality.Low;
        Studio.AddCamera(new(0, 1.5f, -4), new(0, 1, 0));
        // Round props: one as modelled, one mirrored, which culls the other winding, and one with an outline,
        // which is drawn inside out over it, each with a flat plate that the eye sees edge on; and beyond them a row of
        // balls 40 m long, which is cut into pieces whose clusters face the eye in part.
        var props = new List<Mesh>();
        foreach (
            var (x, mirrored, outlined) in (ReadOnlySpan<(float, bool, bool)>)
                [(-1.4f, false, false), (0, true, false), (1.4f, false, true)]
        )
        {
            // Under 200 triangles and unlit, so that no folded copy or still batch takes it.
            var prop = RoundProp(x, mirrored, sides: 12);
            props.Add(prop.Get<MeshRenderer>()!.Mesh!);
            if (outlined)
                prop.Get<MeshRenderer>()!.OwnMaterial.SetColor(Material.OutlineColorName, new Color(1, 0.2f, 0.2f, 1));
        }
        var row = new Modeller();
        for (var i = 0; i < 40; i++)
            row.Ball(Paints[i % Paints.Length], new(-20 + i, 0, 6 + i % 3), new Vector3(0.45f), sides: 8);
        row.ToObject("Row", material: new Material(Shader.Lit));
        new SceneObject("Lamp") { Position = new(0, 2, -1.5f) }.Add(new PointLight { Range = 5, Intensity = 1.2f });
        Pictures.Open();
        Pictures.Capture();
        // A mesh that changes once drawn is sent whole from then on, its clusters no longer culled. Sent so, the mirrored one
        // then turns its corners half round, so that each of its triangles lies where one that faced the other way was.
        props.ForEach(mesh => mesh.Positions = mesh.Positions);
        Pictures.Capture();
        props[1].Positions = [.. props[1].Positions.Select(place => new Vector3(-place.X, place.Y, -place.Z))];

        var (culled, leftOut) = Counted(() => DrawingCounts.FacingAwayLeftOut);
        GameWindow.LeavesOutFacingAway = false;
        var (whole, wholeLeftOut) = Counted(() => DrawingCounts.FacingAwayLeftOut);
        GameWindow.LeavesOutFacingAway = true;

        Assert.Equal(0, wholeLeftOut);
        // The props' far sides, and the mirrored one's too, face away; the outline, drawn inside out, sends them all.
        var triangles = props[0].TriangleCount + props[1].TriangleCount;
        Assert.True(leftOut > triangles / 3, $"{leftOut} of {triangles} triangles left out");
        Assert.True(culled.Pixels.SequenceEqual(whole.Pixels), $"{PixelsDiffering(culled, whole)} pixels differ");
    }

    [GameFact]
    public void On_low_graphics_the_triangles_of_meshes_and_figures_that_lie_beyond_the_edge_of_the_view_are_not_sent_and_it_looks_the_same()
    {
        Graphics.Quality = GraphicsQuality.Low;
        Studio.AddCamera(new(0, 1.5f, -4), new(0, 1, 0));
        // A row of balls that runs on past both sides of the view, so that its edges cross their clusters, two figures that
        // stand across them, and a lamp that lights some of them.
        var row = new Modeller();
        for (var i = 0; i < 30; i++)
            row.Ball(Paints[i % Paints.Length], new(-15 + i, 0.5f, 3), new Vector3(0.45f), sides: 8);
        row.ToObject("Row", material: new Material(Shader.Lit));
        foreach (var x in (ReadOnlySpan<float>)[-2.6f, 2.6f])
        {
            var model = new Modeller();
            model.Ball(Paints[0], new(0, 1, 0), new Vector3(0.5f, 0.9f, 0.4f), sides: 14);
            var figure = Skinned(model.ToMesh());
            figure.Position = new(x, 0, 0);
            figure.Get<SkinnedMeshRenderer>()!.Material = new Material(Shader.Lit);
        }
        new SceneObject("Lamp") { Position = new(0, 2, -1.5f) }.Add(new PointLight { Range = 5, Intensity = 1.2f });
        Pictures.Open();
        Pictures.Capture();

        var (culled, leftOut) = Counted(() => DrawingCounts.OutOfViewLeftOut);
        // Sent whole: the rigid meshes' runs as they are, and the figures' lists whole, as on a GL without a kept buffer.
        (GameWindow.LeavesOutFacingAway, GameWindow.WritesStraightToCard) = (false, false);
        var (whole, wholeLeftOut) = Counted(() => DrawingCounts.OutOfViewLeftOut);
        (GameWindow.LeavesOutFacingAway, GameWindow.WritesStraightToCard) = (true, true);

        Assert.Equal(0, wholeLeftOut);
        Assert.True(leftOut > 0, "No triangle beyond the view was left out");
        Assert.True(culled.Pixels.SequenceEqual(whole.Pixels), $"{PixelsDiffering(culled, whole)} pixels differ");
    }

    [GameFact]
    public void On_low_graphics_the_outline_of_a_figure_just_beyond_the_edge_of_the_view_still_reaches_into_it()
    {
        Graphics.Quality = GraphicsQuality.Low;
        Studio.AddCamera(new(0, 0, -5), Vector3.Zero);
        // Outlined round figures on both sides whose inner edges lie a little beyond those of the view, by less than the
        // outline's width and by a different share each: their own triangles show nothing, and the outline only once
        // pushed out on screen.
        var (across, radius) = (MathF.Tan(float.DegreesToRadians(20f)) * 16f / 9f, 0.15f);
        for (var i = 0; i < 12; i++)
        {
            var (edge, height) = (MathF.Atan((1f + 0.00035f * i) * across), -1.1f + 0.2f * i);
            var x = 0f;
            for (var step = 0; step < 8; step++)
                x = 5f * MathF.Tan(edge + MathF.Asin(radius / MathF.Sqrt(x * x + height * height + 25f)));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var model = new Modeller();
                model.Ball(Paints[0], Vector3.Zero, radius, sides: 16);
                var figure = Skinned(model.ToMesh());
                figure.Position = new(side * x, height, 0);
                var skin = figure.Get<SkinnedMeshRenderer>()!;
                skin.OwnMaterial.SetColor(Material.OutlineColorName, new Color(1, 0.2f, 0.2f, 1));
            }
        }
        Pictures.Open();
        Pictures.Capture();

        var culled = Pictures.Capture();
        GameWindow.WritesStraightToCard = false;
        var whole = Pictures.Capture();
        GameWindow.WritesStraightToCard = true;

        var outlined = Enumerable
            .Range(0, whole.Width * whole.Height)
            .Count(i => whole.GetPixel(i % whole.Width, i / whole.Width) is { R: > 0.5f, G: < 0.4f });
        Assert.True(outlined > 0, "No outline reaches into the view");
        Assert.True(culled.Pixels.SequenceEqual(whole.Pixels), $"{PixelsDiffering(culled, whole)} pixels differ");
    }

    [GameFact]
    public void A_rigid_mesh_sent_on_high_and_drawn_on_low_sends_only_the_triangles_that_may_face_the_eye_and_looks_as_when_sent_whole()
    {
        Graphics.Quality = GraphicsQuality.High;
        Studio.AddCamera(new(0, 1.5f, -4), new(0, 1, 0));
        // Props of too few triangles to be sorted into clusters, sent whole as a crate is: one as modelled and one mirrored,
        // which culls the other winding, each with a flat plate that the eye sees edge on.
        var props = new List<Mesh>();
        foreach (var (x, mirrored) in (ReadOnlySpan<(float, bool)>)[(-0.8f, false), (0.8f, true)])
            props.Add(RoundProp(x, mirrored, sides: 6).Get<MeshRenderer>()!.Mesh!);
        Pictures.Open();
        Pictures.Capture();
        // Lowered as in a mission's pause panel: the props are not sent again.
        Graphics.Quality = GraphicsQuality.Low;

        var (culled, leftOut) = Counted(() => DrawingCounts.FacingAwayLeftOut);
        GameWindow.LeavesOutFacingAway = false;
        var (whole, wholeLeftOut) = Counted(() => DrawingCounts.FacingAwayLeftOut);
        GameWindow.LeavesOutFacingAway = true;

        Assert.Equal(0, wholeLeftOut);
        var triangles = props.Sum(mesh => mesh.TriangleCount);
        Assert.True(leftOut > triangles / 3, $"{leftOut} of {triangles} triangles left out");
        Assert.True(culled.Pixels.SequenceEqual(whole.Pixels), $"{PixelsDiffering(culled, whole)} pixels differ");
    }

    /// <summary>An unlit round prop with a flat plate that the eye sees edge on, turned a little, and mirrored if asked.</summary>
    private static SceneObject RoundProp(float x, bool mirrored, int sides)
    {
        var model = new Modeller();
        model.Ball(Paints[0], new(0, 1, 0), new Vector3(0.4f, 0.7f, 0.35f), sides: sides);
        model.Box(Paints[1], new(0.3f, 1.2f, -0.4f), new(0.02f, 0.5f, 0.3f));
        var prop = model.ToObject("Prop", material: new Material(Shader.Unlit));
        prop.Position = new(x, 0, 0);
        prop.Turn(new(0, 30, 0));
        if (mirrored)
            prop.LocalScale = new(-1, 1, 1);
        return prop;
    }

    [GameTheory, HighAndLow]
    public void A_figure_sends_only_the_triangles_that_may_face_the_eye_and_looks_as_when_sent_whole(GraphicsQuality quality)
    {
        Graphics.Quality = quality;
        Studio.AddCamera(new(0, 1.5f, -4), new(0, 1, 0));
        // Round figures under a lamp, as soldiers are: one as modelled, one mirrored, which culls the other winding, and
        // one with an outline, which is drawn inside out over it; each with a flat plate that the eye sees edge on.
        var triangles = 0;
        foreach (
            var (x, mirrored, outlined) in (ReadOnlySpan<(float, bool, bool)>)
                [(-1.4f, false, false), (0, true, false), (1.4f, false, true)]
        )
        {
            var model = new Modeller();
            model.Ball(Paints[0], new(0, 1, 0), new Vector3(0.4f, 0.7f, 0.35f), sides: 14);
            model.Box(Paints[1], new(0.3f, 1.2f, -0.4f), new(0.02f, 0.5f, 0.3f));
            var mesh = model.ToMesh();
            triangles += mesh.TriangleCount * (outlined ? 2 : 1);
            var figure = Skinned(mesh);
            figure.Position = new(x, 0, 0);
            figure.Turn(new(0, 30, 0));
            if (mirrored)
                figure.LocalScale = new(-1, 1, 1);
            var skin = figure.Get<SkinnedMeshRenderer>()!;
            skin.Material = new Material(Shader.Lit);
            if (outlined)
                skin.OwnMaterial.SetColor(Material.OutlineColorName, new Color(1, 0.2f, 0.2f, 1));
        }
        new SceneObject("Lamp") { Position = new(0, 2, -1.5f) }.Add(new PointLight { Range = 5, Intensity = 1.2f });
        Pictures.Open();

        var (culled, leftOut) = Counted(() => DrawingCounts.TrianglesLeftOut);
        // As on a GL without a kept buffer, where the figures' corners and their whole lists of indices are copied to it.
        GameWindow.WritesStraightToCard = false;
        var (whole, wholeLeftOut) = Counted(() => DrawingCounts.TrianglesLeftOut);
        GameWindow.WritesStraightToCard = true;

        Assert.Equal(0, wholeLeftOut);
        Assert.True(leftOut > triangles / 3, $"{leftOut} of {triangles} triangles left out");
        Assert.True(culled.Pixels.SequenceEqual(whole.Pixels), $"{PixelsDiffering(culled, whole)} pixels differ");
    }

    [GameFact]
    public void A_figure_of_many_corners_is_skinned_in_pieces_and_looks_as_its_mesh_drawn_rigid()
    {
        Graphics.Quality = GraphicsQuality.Low;
        Studio.AddCamera(new(0, 1.2f, -2.5f), new(0, 1, 0));
        // Near the eye, as the hero is, with corners enough for several pieces; striped, so that a corner out of place shows.
        var model = new Modeller();
        model.Ball(Paints[0], new(0, 1, 0), new Vector3(0.6f, 0.8f, 0.5f), sides: 80);
        foreach (var (i, y) in ((float[])[0.6f, 0.9f, 1.2f, 1.5f]).Index())
            model.Box(Paints[1 + i % 3], new(0, y, -0.45f), new(1.3f, 0.08f, 0.2f));
        var mesh = model.ToMesh();
        Assert.True(mesh.VertexCount > 3072, $"{mesh.VertexCount} corners");
        var figure = Skinned(mesh);
        var twin = model.ToObject("Twin", material: new Material(Shader.Unlit)).Get<MeshRenderer>()!;
        twin.Enabled = false;
        Pictures.Open();

        var skinned = Pictures.Capture();
        (figure.Get<SkinnedMeshRenderer>()!.Enabled, twin.Enabled) = (false, true);
        var rigid = Pictures.Capture();

        var differing = PixelsDiffering(
            skinned,
            rigid,
            (one, other) => Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) > 0.05f
        );
        Assert.True(differing <= skinned.Width * skinned.Height / 2000, $"{differing} pixels differ");
    }

    [GameFact]
    public void The_kept_ring_grows_for_a_frame_that_fills_it_and_halves_again_once_frames_write_little()
    {
        const int CalmFrames = 120;
        var camera = Studio.AddCamera(new(0, 1, -8), new(0, 1, 0));
        (camera.Background, camera.BackgroundColor) = (CameraBackground.Color, Color.Blue);
        var window = Pictures.Open();
        var (_, bone) = SkinnedSheet(new(0, 0, 0), 8, 8);
        // Earlier frames of this process may have left the ring larger: it settles first.
        Step(0);
        var steady = DrawingCounts.StreamSegmentBytes;
        Assert.True(steady > 0, "The GL gives no kept buffer");
        for (var calm = 0; calm <= CalmFrames; calm++)
        {
            Step(calm);
            if (DrawingCounts.StreamSegmentBytes != steady)
                (steady, calm) = (DrawingCounts.StreamSegmentBytes, 0);
        }
        // A burst, as a scene's first frame poses every figure: more corners in one frame than a segment holds.
        var side = (int)Math.Sqrt(steady / 64);
        var burst = Enumerable.Range(0, 4).Select(i => SkinnedSheet(new(i - 1.5f, 0, 1), side, side)).ToList();
        Step(0);
        foreach (var (skin, _) in burst)
            skin.Object.Destroy();
        // What is destroyed goes at the end of the frame, so the next may still draw it.
        Step(1);
        var grown = DrawingCounts.StreamSegmentBytes;
        Assert.True(grown > steady, $"The ring stayed at {steady} bytes a segment through a frame that filled it");
        // The small figure alone writes far less than a quarter of a segment: the ring halves after its calm frames, and
        // not before them.
        for (var frame = 0; frame < CalmFrames - 2; frame++)
        {
            Step(frame);
            Assert.Equal(grown, DrawingCounts.StreamSegmentBytes);
        }
        for (var frame = 0; frame < 4 * (CalmFrames + 1) && DrawingCounts.StreamSegmentBytes > steady; frame++)
            Step(frame);
        Assert.Equal(steady, DrawingCounts.StreamSegmentBytes);
        var picture = Pictures.Capture();
        var at = camera.WorldToScreen(new(0, 1, 0));
        Assert.True(picture.GetPixel((int)at.X, (int)at.Y).R > 0.5f, "The figure is not drawn from the halved ring");

        void Step(int frame)
        {
            bone.LocalPosition = new(0, frame % 3 * 0.02f, 0);
            GameLoop.Step(draw: window.Draw);
        }
    }

    /// <summary>A figure of one bone: a sheet of this many squares across and up, every corner skinned to the bone.</summary>
    private static (SkinnedMeshRenderer Skin, SceneObject Bone) SkinnedSheet(Vector3 at, int across, int up)
    {
        var figure = new SceneObject("Figure") { Position = at };
        var bone = figure.AddChild("Bone");
        var model = new Modeller();
        model.Sheet(0xC08040, across, up, (u, v) => new((0.5f - u) * 1.2f, v * 2, 0));
        var mesh = model.ToMesh();
        mesh.Weights = [.. mesh.Positions.Select(_ => BoneWeights.One(0))];
        var skin = figure.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [bone] });
        skin.Bind();
        return (skin, bone);
    }

    [GameFact]
    public void A_snapshot_is_built_once_when_first_shown_and_textures_follow_their_changes()
    {
        var built = 0;
        var snapshot = new Snapshot(32, 32)
        {
            Subject = () => AddSquare(built++ == 0 ? Color.Green : Color.Red, distance: 0).Object,
            Eye = new(0, 0, -1),
            Target = Vector3.Zero,
            Lighting = Ungraded,
        };
        var stripes = Texture.Paint(8, 8, (_, _) => Color.Blue);
        stripes.Smooth = false;
        UiLayers.Add(new Cover(0, Color.White, Rect.Unit, stripes));
        UiLayers.Add(new Cover(1, Color.White, new(0.4f, 0.4f, 0.2f, 0.2f), snapshot));
        Frames.Run();
        Assert.Equal(0, built);

        AssertScreen((0.5f, 0.5f, Color.Green), (0.8f, 0.2f, Color.Blue));
        // Once on the graphics card a painted texture lets its bytes go, and paints them again to be written.
        Assert.False(stripes.HoldsPixels);
        stripes.SetPixel(6, 1, Color.Red);
        AssertScreen((0.5f, 0.5f, Color.Green), (0.8f, 0.2f, Color.Red), (0.2f, 0.8f, Color.Blue));
        Assert.True(stripes.HoldsPixels);
    }

    [GameFact]
    public void Snapshots_arrive_over_the_next_window_frames_and_a_captured_screen_holds_them_all()
    {
        var taken = new List<Color>();
        Snapshot Slow(Color color) =>
            new(16, 16)
            {
                // Each takes longer than a frame's share of time for snapshots.
                Subject = () =>
                {
                    Thread.Sleep(40);
                    taken.Add(color);
                    return AddSquare(color, distance: 0).Object;
                },
                Eye = new(0, 0, -1),
                Target = Vector3.Zero,
                Lighting = Ungraded,
            };
        void Show(Color color, float left) => UiLayers.Add(new Cover(1, Color.White, new(left, 0.4f, 0.2f, 0.2f), Slow(color)));
        var window = Pictures.Open();
        UiLayers.Add(new Cover(0, Color.White, Rect.Unit, Texture.Paint(4, 4, (_, _) => Color.Black)));
        Show(Color.Green, 0f);
        Show(Color.Blue, 0.4f);
        Show(Color.Red, 0.8f);

        window.Draw();
        Assert.Empty(taken);
        window.Draw();
        Assert.Equal([Color.Green], taken);
        window.Draw();
        window.Draw();
        Assert.Equal([Color.Green, Color.Blue, Color.Red], taken);
        window.Draw();
        Assert.Equal(3, taken.Count);

        Show(Color.White, 0.2f);
        Show(Color.Yellow, 0.6f);
        AssertScreen(
            (0.1f, 0.5f, Color.Green),
            (0.3f, 0.5f, Color.White),
            (0.5f, 0.5f, Color.Blue),
            (0.7f, 0.5f, Color.Yellow),
            (0.9f, 0.5f, Color.Red)
        );
        Assert.Equal(5, taken.Count);
    }

    [GameFact]
    public void Snapshots_taken_ahead_take_a_step_every_third_frame_once_it_is_shown_one_at_a_time_after_those_shown()
    {
        var built = new List<Color>();
        Snapshot Counted(Color color) =>
            new(16, 16)
            {
                Subject = () =>
                {
                    built.Add(color);
                    return AddSquare(color, distance: 0).Object;
                },
                Eye = new(0, 0, -1),
                Target = Vector3.Zero,
                Lighting = Ungraded,
            };
        var window = Pictures.Open();
        UiLayers.Add(new Cover(0, Color.White, Rect.Unit, Texture.Paint(4, 4, (_, _) => Color.Black)));
        var (green, blue, red) = (Counted(Color.Green), Counted(Color.Blue), Counted(Color.Red));
        Graphics.Device!.TakeAhead(green);
        Graphics.Device.TakeAhead(blue);
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                window.Draw();
        }
        // Asking draws nothing; a step is taken once a frame is shown, and the two frames after it go untouched: the subject
        // is built, then sent to the card, then drawn.
        Assert.Empty(built);
        window.Draw();
        Assert.Equal([Color.Green], built);
        Frames(5);
        Assert.False(green.IsTaken);
        window.Draw();
        Assert.True(green.IsTaken);
        Assert.Equal([Color.Green], built);

        // A snapshot that a frame shows goes before those asked ahead.
        UiLayers.Add(new Cover(1, Color.White, new(0.4f, 0.4f, 0.2f, 0.2f), red));
        Frames(2);
        Assert.Equal([Color.Green, Color.Red], built);
        window.Draw();
        Assert.Equal([Color.Green, Color.Red, Color.Blue], built);
        Frames(5);
        Assert.False(blue.IsTaken);
        window.Draw();
        Assert.True(blue.IsTaken);
        Assert.Equal([Color.Green, Color.Red, Color.Blue], built);

        // Shown once it was drawn ahead, a snapshot shows its picture at once and is not drawn again.
        UiLayers.Add(new Cover(2, Color.White, new(0f, 0.4f, 0.2f, 0.2f), green));
        AssertScreen((0.1f, 0.5f, Color.Green), (0.5f, 0.5f, Color.Red));
        Assert.Equal(3, built.Count);
    }

    [GameFact]
    public void A_snapshot_whose_screen_closes_before_it_is_taken_waits_until_it_is_shown_again()
    {
        var built = 0;
        var snapshot = new Snapshot(16, 16)
        {
            Subject = () =>
            {
                built++;
                return AddSquare(Color.Green, distance: 0).Object;
            },
            Eye = new(0, 0, -1),
            Target = Vector3.Zero,
            Lighting = Ungraded,
        };
        var window = Pictures.Open();
        UiLayers.Add(new Cover(0, Color.White, Rect.Unit, Texture.Paint(4, 4, (_, _) => Color.Black)));
        var portrait = new Cover(1, Color.White, new(0.4f, 0.4f, 0.2f, 0.2f), snapshot);
        UiLayers.Add(portrait);
        window.Draw();

        UiLayers.Remove(portrait);
        Frames.Run(2);
        window.Draw();
        Graphics.CaptureScreen();
        Assert.Equal(0, built);

        UiLayers.Add(portrait);
        AssertScreen((0.5f, 0.5f, Color.Green));
        Assert.Equal(1, built);
    }

    [GameFact]
    public void A_picture_shown_far_smaller_than_it_is_shows_the_mean_of_its_pixels()
    {
        var checks = Texture.Paint(64, 64, (u, v) => (int)(u * 64) % 2 == (int)(v * 64) % 2 ? Color.Red : Color.Blue);
        (checks.Repeats, checks.Mipmaps) = (true, true);
        UiLayers.Add(new Cover(0, Color.White, Rect.Unit, checks, tiles: 40));

        var purple = new Color(0.5f, 0, 0.5f);
        AssertScreen((0.2f, 0.3f, purple), (0.5f, 0.5f, purple), (0.81f, 0.77f, purple));
        Assert.False(checks.HoldsPixels);
    }

    [GameFact]
    public void A_white_picture_kept_in_one_channel_draws_its_coverage_in_its_tint_and_follows_its_changes()
    {
        var mask = new Texture(8, 8) { IsWhite = true, Smooth = false };
        for (var x = 0; x < 8; x++)
        for (var y = 0; y < 8; y++)
            mask.SetPixel(x, y, Color.White.WithAlpha(x < 4 ? 1f : 0.5f));
        UiLayers.Add(new Cover(0, Color.Blue, Rect.Unit));
        UiLayers.Add(new Cover(1, Color.Red, Rect.Unit, mask));

        var purple = new Color(0.5f, 0, 0.5f);
        AssertScreen((0.2f, 0.5f, Color.Red), (0.8f, 0.5f, purple));
        mask.SetPixel(7, 7, Color.Clear);
        AssertScreen((0.97f, 0.97f, Color.Blue), (0.8f, 0.5f, purple), (0.2f, 0.97f, Color.Red));
    }

    /// <summary>A camera looking down on a grey ground, under a sun from the east 45 degrees up.</summary>
    private static Camera SunlitGround()
    {
        var camera = Studio.AddCamera(new(0, 6, -0.01f), Vector3.Zero);
        camera.Lighting = new() { SunHeight = 45, SunBearing = 90 };
        var m = new Modeller();
        m.Box(0x808080, Vector3.Zero, new(30, 0.1f, 30));
        m.ToObject("Ground");
        return camera;
    }

    /// <summary>A roof high up toward the sun, out of the camera's sight, whose shadow falls left of the picture's middle.</summary>
    private static Modeller Roof()
    {
        var roof = new Modeller();
        roof.Box(0x808080, new(19, 20, 0), new(2, 0.1f, 2));
        return roof;
    }

    /// <summary>The red of the picture a little left of its middle, in the roof's shadow, over that of as far right of it.</summary>
    private static float ShadeOverLightOf(Camera camera, bool intoTexture)
    {
        var screen = Pictures.Capture();
        var picture = intoTexture ? camera.Target!.Read() : screen;
        var (left, right, middle) = (picture.Width * 3 / 8, picture.Width * 5 / 8, picture.Height / 2);
        return picture.GetPixel(left, middle).R / picture.GetPixel(right, middle).R;
    }

    /// <summary>A camera drawn as a light's is, into a small picture through the casters' shader, and a square before it.</summary>
    private static (Camera Camera, SceneObject Square) LightCameraOverSquare()
    {
        var camera = AddCamera(Color.White);
        (camera.Target, camera.ReplacementShader, camera.Enabled) = (
            new RenderTexture(64, 64),
            Shader.Find(GenerateDepthTexture2.CasterShaderName),
            false
        );
        var square = AddSquare(Color.Red, distance: 2).Object;
        (square.Position, square.LocalScale) = (new(-0.5f, 0, 2), new(0.5f));
        return (camera, square);
    }

    /// <summary>Loads a scene and draws its first frames in the window.</summary>
    private static void Show(string scene, int frames)
    {
        var window = Pictures.Open();
        SceneLoader.Load(scene);
        for (var i = 0; i < frames; i++)
            GameLoop.Step(draw: window.Draw);
    }

    /// <summary>Leaves the scene shown for one of a blue camera and a green square, and draws its first few frames.</summary>
    private static void LeaveForAPlainScene()
    {
        SceneLoader.Register(
            "plain",
            6,
            () =>
            {
                AddCamera(Color.Blue);
                AddSquare(Color.Green, distance: 3);
            }
        );
        Show("plain", frames: 3);
    }

    private static Camera AddCamera(Color background, int layer = 0, float depth = 0) =>
        new SceneObject("Camera").Add(
            new Camera
            {
                Background = CameraBackground.Color,
                BackgroundColor = background,
                Mask = LayerMask.Of(layer),
                Depth = depth,
                Lighting = Ungraded,
            }
        );

    private static MeshRenderer AddSquare(Color color, float distance, int layer = 0) =>
        new SceneObject("Square") { Position = new(0, 0, distance), Layer = layer }.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Quad,
                Material = new(Shader.Unlit) { Color = color },
            }
        );

    private static void AssertScreen(params (float X, float Y, Color Color)[] expected)
    {
        Frames.Run();
        var screen = Pictures.Capture();
        foreach (var (x, y, color) in expected)
            AssertColor(color, screen.GetPixel((int)(x * screen.Width), (int)(y * screen.Height)));
    }

    /// <summary>
    /// A frame in which the overlay is finished in its camera's pass, as the count tells, and one in which a canvas laid
    /// between the two keeps them apart.
    /// </summary>
    private static (Texture Together, Texture Apart) TogetherAndApart(Func<long> merged)
    {
        Frames.Run();
        var before = merged();
        var together = Pictures.Capture();
        Assert.True(merged() > before, "the overlay had a pass of its own");
        UiLayers.Add(new Cover(order: -1, Color.Clear, new(0, 0, 1, 1)));
        Frames.Run();
        before = merged();
        var apart = Pictures.Capture();
        Assert.Equal(before, merged());
        return (together, apart);
    }

    /// <summary>A light that takes half the red of every colour and grades nothing else, with dark corners as strong as asked.</summary>
    private static Lighting HalfRed(float vignette) =>
        new()
        {
            Saturation = 1,
            Contrast = 1,
            Lift = Color.Black,
            Gain = new(0.5f, 1, 1),
            Vignette = vignette,
            FogAmount = 0,
        };

    /// <summary>Two pictures of the same size whose pixels lie close together on average.</summary>
    private static void AssertAlike(Texture one, Texture other)
    {
        var apart = Enumerable
            .Range(0, one.Height)
            .SelectMany(y => Enumerable.Range(0, one.Width).Select(x => (x, y)))
            .Average(at => Vector4.Distance(one.GetPixel(at.x, at.y).ToVector(), other.GetPixel(at.x, at.y).ToVector()));
        Assert.True(apart < 0.01f, $"the pictures are {apart} apart on average");
    }

    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.03f, $"{actual} is not {expected}");

    /// <summary>A canvas of a few plain or textured parts of the screen, whose colours can change.</summary>
    private sealed class Swatches(params (Rect Part, Color Color, Texture? Picture)[] parts) : IUiLayer
    {
        public Color[] Colors { get; } = [.. parts.Select(part => part.Color)];
        public SceneObject Object { get; } = new("Swatches");
        public UiSpace Space => UiSpace.Screen;
        public Camera? Camera => null;
        public int Order { get; init; }
        public bool OverWorld => false;

        /// <summary>A material of its own, which has the canvas drawn straight rather than through a kept picture.</summary>
        public Material? Material { get; init; }

        public Matrix4x4 QuadsToSpace => Matrix4x4.CreateScale(Display.Width, Display.Height, 1);

        public void Fill(QuadList quads)
        {
            foreach (var (i, (part, _, picture)) in parts.Index())
            {
                quads.Use(picture, Material);
                var half = new Vector3(part.Width, part.Height, 0) / 2;
                quads.Add(
                    new Vector3(part.X, part.Y, 0) + half,
                    new Vector3(half.X, 0, 0),
                    new Vector3(0, half.Y, 0),
                    new(0, 0, 1, 1),
                    Colors[i]
                );
            }
        }
    }

    /// <summary>A quad over the whole screen, clipped to a part of it.</summary>
    private sealed class Cover(int order, Color color, Rect part, Texture? picture = null, float tiles = 1) : IUiLayer
    {
        public SceneObject Object { get; } = new("Cover");
        public UiSpace Space => UiSpace.Screen;
        public Camera? Camera => null;
        public int Order => order;
        public bool OverWorld => false;
        public Matrix4x4 QuadsToSpace => Matrix4x4.CreateScale(Display.Width, Display.Height, 1);

        public void Fill(QuadList quads)
        {
            quads.Use(picture, clip: part);
            quads.Add(new(0.5f, 0.5f, 0), Vector3.Right / 2, Vector3.Up / 2, new(0, 0, tiles, tiles), color);
        }
    }

    private sealed class Copying : Component, ICameraFilter
    {
        private readonly Material copy = new(Shader.Find("engine/copy")!);

        public void OnFilter(FilterChain chain) => chain.Draw(copy);
    }

    /// <summary>Halves the red of the picture.</summary>
    private sealed class Halving : Component, ICameraFilter
    {
        public required string Shader;

        [NotCopied]
        private Material? half;

        public void OnFilter(FilterChain chain) =>
            chain.Draw(half ??= new Material(Zeltrak.Engine.Rendering.Shader.Find(Shader)!), Shader == "Probe" ? 1 : 0);
    }

    private sealed class Tinting : Component, ICameraFilter
    {
        public Vector4 Tint;

        [NotCopied]
        private Material? tinted;

        public void OnFilter(FilterChain chain)
        {
            tinted ??= new Material(Shader.Find("Tint")!);
            tinted.SetVector("_Tint", Tint);
            chain.Draw(tinted);
        }
    }

    /// <summary>Calls back in every frame's update.</summary>
    private sealed class Ear : Component
    {
        public required Action Heard;

        protected override void OnFrame() => Heard();
    }

    private sealed class Probe : Component, ICameraFilter
    {
        public void OnFilter(FilterChain chain)
        {
            var material = new Material(Shader.Find("Probe")!);
            chain.Draw(material, 0);
            chain.Draw(material, 1);
        }
    }
}

/// <summary>The cases of a drawing test that must hold on high graphics and on low, which draws otherwise (see docs/rendering.md).</summary>
internal sealed class HighAndLowAttribute : DataAttribute
{
    /// <summary>Gives each case also the most lamps that one draw has at its level: eight on high, four on low.</summary>
    public bool WithLampsADraw { get; init; }

    /// <summary>
    /// Gives each case also a flag of the test's own, which only low varies, since only low draws otherwise with it: high
    /// without it, and low without it and with it.
    /// </summary>
    public bool LowBothWays { get; init; }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        WithLampsADraw
            ?
            [
                [GraphicsQuality.High, 8],
                [GraphicsQuality.Low, 4],
            ]
        : LowBothWays
            ?
            [
                [GraphicsQuality.High, false],
                [GraphicsQuality.Low, false],
                [GraphicsQuality.Low, true],
            ]
        :
        [
            [GraphicsQuality.High],
            [GraphicsQuality.Low],
        ];
}
