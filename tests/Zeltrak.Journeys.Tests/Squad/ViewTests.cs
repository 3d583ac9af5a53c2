using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Squad;

public class ViewTests : PreparedGame
{
    [GameFact]
    public void After_a_cover_change_the_view_settles_on_the_new_cover_whatever_the_mouse_does_and_then_follows_it_at_once()
    {
        var drill = Drill.Play();
        var (hero, before) = (drill.Hero, drill.Hero.myspawnplayer);
        Driver.Aim(new(300, 0));
        Driver.Press(Key.A);
        var last = drill.Eye.Position;
        while (hero.isMovingBetweenSpawns)
        {
            Frames.Run(1);
            Assert.True(Vector3.Distance(last, last = drill.Eye.Position) < 0.3f, "The camera jumped");
        }
        Assert.Same(before.nextSpawnPlayerLeft, hero.myspawnplayer);

        var cover = hero.myspawnplayer.Object.Rotation * Quaternion.Euler(-hero.myspawnplayer.OffsetLookDirection, 0f, 0f);
        Assert.True(hero.isRotatingToSpawn, "The view had settled before the move was over");
        for (var frames = 0; hero.isRotatingToSpawn && frames < 600; frames++)
            Driver.Aim(new(40, 0));
        Assert.False(hero.isRotatingToSpawn);
        Assert.True(Quaternion.Angle(cover, drill.Eye.Rotation) < 1f, $"{drill.Eye.Euler} settled off the cover");

        (var angles, last) = (drill.Eye.Euler, drill.Eye.Position);
        Driver.Aim(new(100, 100));
        Assert.Equal(7f, float.AngleDifference(angles.Y, drill.Eye.Euler.Y), 0.3f);
        Assert.Equal(-7f, float.AngleDifference(angles.X, drill.Eye.Euler.X), 0.3f);
        Frames.Run(1);
        Assert.True(Vector3.Distance(last, drill.Eye.Position) < 0.9f, "The camera jumped");
    }

    [GameTheory]
    [InlineData("assault")]
    [InlineData("marksman")]
    public void Fire_held_through_a_cover_change_neither_raises_him_on_the_way_nor_on_arrival(string preset)
    {
        var drill = Drill.Play(preset);
        var hero = drill.Hero;
        Drill.Trigger(true);
        Frames.RunUntil(() => MissionTempData.num_disparos > 0, 2f);
        // As the last soldier of a wave falls: the run starts under his finger.
        hero.nextSpawnLeft();
        Frames.RunUntil(() => hero.isMovingBetweenSpawns, 2f);
        var risen = new List<string>();
        for (var frames = 0; frames < 600 && (hero.isMovingBetweenSpawns || hero.isRotatingToSpawn || frames < 120); frames++)
        {
            Frames.Run(1);
            if (!hero.istercerapersona || hero.scope_activated)
                risen.Add(
                    $"{(hero.isMovingBetweenSpawns ? "on the way" : "at the cover")}{(hero.scope_activated ? " in the scope" : "")}"
                );
        }
        Assert.True(risen.Count == 0, $"He rose by himself: {string.Join(", ", risen.Distinct())}");

        Drill.Trigger(false);
        Frames.Run(2);
        var fired = MissionTempData.num_disparos;
        Drill.Trigger(true);
        Frames.RunUntil(() => MissionTempData.num_disparos > fired, 2f);
        Assert.False(hero.istercerapersona, "A new press did not raise him");
        Drill.Trigger(false);
    }

    /// <summary>
    /// A move of the mouse turns the view as far while the world is slowed as it does in normal time, in cover and risen: the
    /// turn follows the pixels moved, never the clock. The moves are sent one a frame, as a hand's arrive.
    /// </summary>
    [GameFact]
    public void Slow_time_leaves_the_turn_of_each_mouse_move_as_it_was()
    {
        var drill = Drill.Play();
        var hero = drill.Hero;
        Vector2 Turn(Vector2 move, int frames)
        {
            var before = drill.Eye.Euler;
            for (var frame = 0; frame < frames; frame++)
                Driver.Aim(move);
            var after = drill.Eye.Euler;
            return new(float.AngleDifference(before.X, after.X), float.AngleDifference(before.Y, after.Y));
        }
        var moves = (Vector2[])[new(6, 0), new(0, 6), new(-6, -6)];
        foreach (var risen in (bool[])[false, true])
        {
            if (risen)
                hero.Action_AlternateLevantarse();
            Frames.RunFor(1f);
            var normal = moves.Select(move => Turn(move, 10)).ToArray();
            TIMESCALING._instance.ActivateSlowMotion(SceneController.SlowMotionScale, 0f, 15f);
            Frames.RunFor(0.5f);
            Assert.Equal(SceneController.SlowMotionScale, Time.Scale);
            for (var m = 0; m < moves.Length; m++)
            {
                Assert.True(normal[m].Length() > 0.5f, $"{moves[m]} turned nothing");
                var slowed = Turn(moves[m], 10);
                Assert.True(
                    Vector2.Distance(normal[m], slowed) < 0.05f,
                    $"{(risen ? "Risen" : "In cover")}, ten moves of {moves[m]} turned {normal[m]} in normal time and {slowed} in slow time"
                );
            }
            TIMESCALING._instance.StopSlowMotion();
            Frames.RunFor(0.5f);
        }
    }

    [GameTheory]
    [InlineData(350f)]
    [InlineData(2f)]
    public void The_aim_reaches_both_limits_of_a_tilted_cover(float tilt)
    {
        var drill = Drill.Play();
        var cover = drill.Hero.myspawnplayer;
        cover.Object.Euler = cover.Object.Euler with { X = tilt };
        foreach (var (motion, limit) in ((float, float)[])[(600f, cover.pitch_min), (-900f, cover.pitch_max)])
        {
            Driver.Aim(new(0, motion));
            Assert.Equal(limit, float.AngleDifference(tilt, drill.Eye.Euler.X), 0.5f);
        }
    }

    [GameTheory]
    [InlineData(3000f)]
    [InlineData(-3000f)]
    public void A_flick_past_half_a_turn_stops_at_the_limit_it_heads_for(float motion)
    {
        var drill = Drill.Play();
        var cover = drill.Hero.myspawnplayer;
        Driver.Aim(new(motion, 0));
        var limit = motion > 0f ? cover.yaw_max : cover.yaw_min;
        Assert.Equal(limit, float.AngleDifference(cover.Object.Euler.Y, drill.Eye.Euler.Y), 0.5f);
    }

    [GameTheory]
    [InlineData("assault", false)]
    [InlineData("assault", true)]
    [InlineData("demolition", false)]
    [InlineData("demolition", true)]
    public void The_hero_stays_left_of_the_reticle_wherever_he_aims(string preset, bool isHigh)
    {
        var drill = Drill.Play(
            preset,
            layOut: (fight, _) =>
                (fight.Cover.isCoverUp, fight.Cover.defaultOffsetCameraRoot) = (isHigh, CameraRig.PivotAt(isHigh))
        );
        var hero = drill.Hero;
        hero.Action_AlternateLevantarse();
        foreach (var motion in (Vector2[])[default, new(-900, 400), new(0, -800), new(1800, 0), new(0, 800)])
        {
            Driver.Aim(motion);
            Frames.RunFor(1f);
            var head = hero.CamaraPlayerCam.WorldToViewport(hero.Head.Position);
            Assert.InRange(head.X, 0.02f, 0.42f);
            Assert.InRange(head.Y, 0.05f, 0.55f);
        }
    }

    /// <summary>A reload in cover leaves the view to the mouse: each move turns it in its own frame, through the reload and after it.</summary>
    [GameFact]
    public void The_cover_view_turns_with_the_mouse_in_the_frame_it_moves_through_a_reload()
    {
        var director = Fresh.Play("mission_3");
        var hero = director.myplayercontrol;
        Frames.RunUntil(() => director.isplayingmision, 30f);
        // A round that strikes him shakes the view, which is not the turn that this follows.
        director.map_enemies.ForEach(soldier => soldier.probabilidad_damageToPlayer = 0f);
        Frames.RunFor(2f);
        hero.CurrentWeapon.CurrentClip = 3;
        hero.ActionReload();
        var eye = hero.CamaraPlayerCam.Object;
        var (during, after) = (0, 0);
        for (var frame = 0; frame < 600 && after < 10; frame++)
        {
            var before = eye.Euler.Y;
            var reloading = hero.is_reloading;
            Driver.Aim(new(frame % 80 < 40 ? 10 : -10, 0));
            Assert.True(hero.istercerapersona);
            Assert.InRange(MathF.Abs(float.AngleDifference(hero.yaw, eye.Euler.Y)), 0f, 0.2f);
            Assert.True(MathF.Abs(float.AngleDifference(before, eye.Euler.Y)) > 0.3f, $"the view stood still in frame {frame}");
            (during, after) = reloading ? (during + 1, after) : (during, after + 1);
        }
        Assert.True(during > 10, $"only {during} frames of reload");
    }

    // Rising pulls the camera in along its own line of sight, and the aim's narrower view spreads what stood beside the
    // sights: what stood under them stays there, low cover or high, by no more than the hand's tremor. The cover view turns in
    // the frame that the mouse moves, so a press that follows a move at once rises onto what the last cover frame showed.
    [GameTheory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.1f)]
    public void What_stood_under_the_sights_in_cover_is_still_under_them_once_he_has_risen(bool isHigh, float pressAfter)
    {
        var drill = Drill.Play(
            layOut: (fight, _) =>
                (fight.Cover.isCoverUp, fight.Cover.defaultOffsetCameraRoot) = (isHigh, CameraRig.PivotAt(isHigh))
        );
        var hero = drill.Hero;
        foreach (var motion in (Vector2[])[new(-200, 0), new(400, 60)])
        {
            Driver.Aim(motion);
            Frames.RunFor(pressAfter);
            Assert.True(Cast.Ray(drill.Eye.Position, drill.Eye.Forward, out var under, 1000f, hero.HitLayers));
            hero.levantarse();
            Frames.RunUntil(() => hero.isAiming, limit: 2f);
            Frames.RunFor(0.5f);
            var off = Vector3.Angle(drill.Eye.Forward, under.Point - drill.Eye.Position);
            Assert.InRange(off, 0f, hero.CurrentWeapon.WeaponParams.PulsoRatio + 0.1f);
            hero.end_levantarse();
            Frames.RunFor(1.5f);
        }
    }

    [GameTheory]
    [InlineData("assault", -1.5f)]
    [InlineData("marksman", 4f)]
    public void The_camera_and_the_shot_stay_on_the_heros_side_of_a_wall(string preset, float wallAhead)
    {
        var drill = Drill.Play(preset);
        var hero = drill.Hero;
        var wall = Props.Wall(hero.Object.ToWorld(new(0, 2, wallAhead)), 0.2f);
        hero.Action_AlternateLevantarse();
        for (var frame = 0; frame < 90; frame++)
        {
            Driver.Aim(new(2, 0));
            Assert.False(Cast.Line(hero.Head.Position, drill.Eye.Position, out var hit) && hit.Object == wall);
        }
        Drill.FireOnce();
        Assert.Equal(wallAhead > 0, Vector3.Distance(hero.LastHitPoint, wall.Position) < 3f);
    }

    [GameFact]
    public void Each_point_of_a_camera_flight_is_marked_with_its_share_of_the_flight_and_its_stretch()
    {
        Missions.Play("mission_1");

        var flown = Scene.FindAll<SpawnPlayerValues>().First(point => point.nextSpawnPlayerFront_CameraPoints.Count > 2);
        var marks = flown.nextSpawnPlayerFront_CameraWaypoints;
        var points = flown.nextSpawnPlayerFront_CameraPoints;
        Assert.Equal(points, marks.Select(mark => mark.Object));
        Assert.Equal(Vector3.Distance(points[0].Position, points[1].Position), marks[0].length, 0.001f);
        Assert.Equal((0f, 0f), (marks[0].tiempoSeccionNormalizada, marks[^1].length));
        Assert.Equal(
            marks[1].length / marks.Sum(mark => mark.length),
            marks[2].tiempoSeccionNormalizada - marks[1].tiempoSeccionNormalizada,
            0.001f
        );
    }

    [GameFact]
    public void Through_the_scope_a_target_mark_shows_only_on_what_the_glass_shows()
    {
        var hero = Drill.Play("marksman").Hero;
        Drill.Trigger(true);
        Frames.RunUntil(() => hero.scope_activated);
        Drill.Trigger(false);
        Frames.RunFor(0.5f);
        var marked = new SceneObject("Marked");
        TargettingScreen._instance!.CreateTargetting(marked);
        var marker = TargettingScreen._instance.Targetting_clones.Single(marker => marker.objcreator == marked);
        // The bottom left corner, where the dark round the glass hides the world, the glass's middle and its edge.
        foreach (var (x, y, shows) in ((float, float, bool)[])[(0.03f, 0.1f, false), (0.5f, 0.5f, true), (0.5f, 0.99f, false)])
        {
            marked.Position = hero.CamaraPlayerCam.ViewportToWorld(new(x, y, 30f));
            Frames.Run(2);
            Assert.True(shows == marker.render.Enabled, $"The mark at ({x}, {y}) {(shows ? "hid" : "showed")}");
        }
    }

    /// <summary>
    /// A soldier's head seen through the scope, some 15 m off at x4 and x6, stays inside the clear middle that the
    /// bracket's corners leave however far it has turned (a third of its width from its middle, by the picture's strokes), so
    /// that the head the headshot is aimed at shows, and under his health bar; in the cover view the same head is small, and the
    /// bracket keeps its own size.
    /// </summary>
    [GameFact]
    public void Through_the_scope_a_marked_head_shows_inside_its_bracket()
    {
        var drill = Drill.Play("marksman");
        var hero = drill.Hero;
        var markers = TargettingScreen._instance!;
        var soldiers = drill.Director.map_enemies;
        var marker = markers.Targetting_clones[0];
        var picture = marker.obj.Require<ScreenMark>().Picture;
        float Width() =>
            picture.Size!.Value.Y
            * picture.Object.WorldScale.Y
            / (2f * markers.CameraUI.OrthographicSize)
            * markers.CameraUI.PixelRect.Height;
        markers.CreateTargetting(soldiers[1].Head);
        Frames.Run(2);
        var own = Width();
        markers.DestroyTargetting(soldiers[1].Head);
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated);
        foreach (var (notches, zoom) in ((float, string)[])[(0f, "x4"), (1f, "x6")])
        {
            Mouse.FeedWheel(notches);
            Frames.RunFor(1f);
            // The near soldier, 6 m from the eye, fills more of the glass than a bracket may take, and is plain to see.
            foreach (var soldier in soldiers.Skip(1))
            {
                drill.AimAt(soldier.Head, 1f);
                markers.CreateTargetting(soldier.Head);
                Frames.Run(2);
                var following = OverlayMark.Following(markers.Targetting_clones, soldier.Head)!;
                Assert.True(following.render.Enabled, $"no bracket on the soldier at {zoom}");
                var middle = markers.CameraUI.WorldToScreen(following.obj.Position).XY;
                var box = soldier.Head.Require<Collider>().Bounds;
                var reach = 0f;
                for (var corner = 0; corner < 8; corner++)
                {
                    var offset = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1) - new Vector3(0.5f);
                    var drawn = hero.CamaraPlayerCam.WorldToScreen(box.Center + offset * box.Size).XY;
                    reach = float.Max(reach, Vector2.Distance(drawn, middle));
                }
                var clear = Width() / 3f;
                Assert.True(
                    reach <= clear,
                    $"at {zoom} the head reaches {reach:0} px from the bracket's middle, its clear middle {clear:0}"
                );
                // His health bar stands clear above the bracket's corners, however far it has turned.
                Span<Vector3> bar = stackalloc Vector3[4];
                soldier.damage_slider!.Object.Parent!.Rect.GetWorldCorners(bar);
                var barFoot = float.MaxValue;
                foreach (var corner in bar)
                    barFoot = float.Min(barFoot, hero.CamaraPlayerCam.WorldToScreen(corner).Y);
                // Near as he is, his signs keep to a sign's size, no more than 15 % of the screen's height, where they grew
                // over the glass's middle, the bar wider than he is.
                var screen = hero.CamaraPlayerCam.PixelRect.Height;
                Span<Vector3> signs = stackalloc Vector3[4];
                soldier.canvasgroup!.Object.Rect.GetWorldCorners(signs);
                var (signsFoot, signsTop) = (float.MaxValue, float.MinValue);
                foreach (var corner in signs)
                {
                    var drawn = hero.CamaraPlayerCam.WorldToScreen(corner).Y;
                    (signsFoot, signsTop) = (float.Min(signsFoot, drawn), float.Max(signsTop, drawn));
                }
                Assert.True(
                    signsTop - signsFoot <= 0.15f * screen + 0.5f,
                    $"at {zoom} his signs are {signsTop - signsFoot:0} px high, on a screen {screen:0} px high"
                );
                var top = middle.Y + Width() * MathF.Sqrt(0.5f);
                Assert.True(
                    top <= barFoot,
                    $"at {zoom} the bracket reaches {top:0} px up, over the health bar's foot at {barFoot:0}"
                );
                markers.DestroyTargetting(soldier.Head);
                Frames.Run(2);
            }
        }
        var ownSize = picture.Size!.Value.Y / (2f * markers.CameraUI.OrthographicSize) * markers.CameraUI.PixelRect.Height;
        Assert.Equal(ownSize, own, 0.5f);
    }

    /// <summary>A mark on something at the very top of the scope's glass, as a soldier on a tower, is drawn whole on the screen.</summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Through_the_scope_a_mark_at_the_glass_s_top_is_drawn_whole(int width, int height)
    {
        Pictures.Resize(width, height);
        var hero = Drill.Play("marksman").Hero;
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated);
        Frames.RunFor(0.5f);
        var markers = TargettingScreen._instance!;
        var marked = new SceneObject("Marked");
        markers.CreateTargetting(marked);
        var marker = markers.Targetting_clones.Single(marker => marker.objcreator == marked);
        var highest = 0f;
        for (var y = 0.9f; y < 1f; y += 0.005f)
        {
            marked.Position = hero.CamaraPlayerCam.ViewportToWorld(new(0.5f, y, 30f));
            Frames.Run(2);
            if (!marker.render.Enabled)
                continue;
            highest = y;
            var drawn = marker.obj.Require<ScreenMark>().OnScreen(markers.CameraUI)!.Value;
            var screen = markers.CameraUI.PixelRect;
            Assert.True(drawn.Min.Y >= 0f && drawn.Top <= screen.Top, $"the mark at {y:0.000} of the height is cut: {drawn}");
        }
        Assert.True(highest > 0.95f, $"no mark showed above {highest:0.000} of the height");
    }

    /// <summary>
    /// Through the scope a bracket grown round a head keeps its corners on the glass as the head nears the rim, however far it
    /// has turned, rather than lie on the dark round it, over the perk cards and the zoom button.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void Through_the_scope_a_grown_bracket_keeps_within_the_glass(int width, int height)
    {
        Pictures.Resize(width, height);
        var drill = Drill.Play("marksman");
        var (hero, markers) = (drill.Hero, TargettingScreen._instance!);
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated);
        Mouse.FeedWheel(1f);
        Frames.RunFor(1f);
        var sight = CameraPlayerLinks._instance.CamaraSniperObj!.Require<EyepieceSight>();
        var screen = markers.CameraUI.PixelRect.Size;
        var (grown, faults) = (0, new List<string>());
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var soldier in drill.Director.map_enemies.Skip(1))
        {
            markers.CreateTargetting(soldier.Head);
            var eye = hero.CamaraPlayerCam.Object;
            // The sights ever further up and left of his head, which moves down and right on the glass towards its rim.
            for (var off = 0f; off < 1.5f; off += 0.05f)
            {
                var aside = off;
                drill.AimAt(() => soldier.Head.Require<Collider>().Bounds.Center + (eye.Up - eye.Right) * aside, 0.3f);
                Frames.Run(2);
                var following = OverlayMark.Following(markers.Targetting_clones, soldier.Head)!;
                var mark = following.obj.Require<ScreenMark>();
                if (!following.render.Enabled || sight.Glass(screen) is not { } glass)
                    continue;
                grown += mark.Growth > 1.5f ? 1 : 0;
                mark.Picture.Corners(markers.CameraUI.View, corners);
                foreach (var corner in corners)
                {
                    var past = Vector2.Distance(markers.CameraUI.WorldToScreen(corner).XY, glass.Middle) - glass.Radius;
                    if (past > 1f)
                        faults.Add(
                            FormattableString.Invariant($"{soldier.Object.Name} at {off:0.00} m: {past:0} px past the rim")
                        );
                }
            }
            markers.DestroyTargetting(soldier.Head);
            Frames.Run(2);
        }
        Assert.True(grown > 0, "no bracket grew round a head");
        Assert.True(faults.Count == 0, string.Join('\n', faults.Take(6)));
    }

    /// <summary>
    /// A soldier 2 m or 20 m before his cover, with the reticle on him in the cover view: the scope rises with him in the
    /// middle of its glass, and its shot meets him. Its eye, which stands ahead of him, stops short of the near one.
    /// </summary>
    [GameFact]
    public void The_scope_rises_onto_the_soldier_that_the_reticle_was_on_near_and_far()
    {
        var drill = Drill.Play("marksman");
        var hero = drill.Hero;
        var ahead = hero.myspawnplayer.Object.Forward.Flat.Normalized;
        var soldiers = drill.Director.map_enemies_OleadaActual.Where(soldier => soldier.IsAlive).ToList();
        var aside = Vector3.Cross(Vector3.Up, ahead) * 6f;
        // Each in turn on the line before him; the other stands well aside, so that the first kill does not end the fight.
        void Place(EnemyController soldier, Vector3 at) => soldier.Object.Position = at with { Y = soldier.Object.Position.Y };
        Place(soldiers[1], hero.Object.Position + ahead * 20f + aside);
        foreach (var (soldier, metres) in soldiers.Zip([2f, 20f]))
        {
            Place(soldier, hero.Object.Position + ahead * metres);
            Frames.Run(2);
            drill.AimAt(soldier.Head, 1.2f);
            Assert.Same(soldier, hero.LookHitInfo.Object?.GetInParents<EnemyController>());
            Drill.PressAim();
            Frames.RunUntil(() => hero.scope_activated);
            Frames.RunFor(0.6f);
            var camera = hero.CamaraPlayerCam;
            var head = camera.WorldToScreen(soldier.Head.Require<Collider>().Bounds.Center);
            var middle = camera.PixelRect.Center;
            Assert.True(
                head.Z > 0f && Vector2.Distance(head.XY, middle) < camera.PixelRect.Height * 0.1f,
                $"at {metres} m his head shows at {head}, the glass's middle at {middle}"
            );
            var hits = MissionTempData.disparos_Certeros;
            Drill.FireOnce();
            Frames.RunFor(0.3f);
            Assert.True(MissionTempData.disparos_Certeros > hits, $"the shot missed him at {metres} m");
            hero.end_levantarse();
            Frames.RunUntil(() => !hero.scope_activated);
            Frames.RunFor(0.8f);
        }
    }

    /// <summary>
    /// A soldier 4 m before the cover on the scope's line steps off it and back: the eye, which stood short of him, eases out
    /// a small step a frame, and back in as he returns without ever standing inside him.
    /// </summary>
    [GameFact]
    public void The_scope_eases_its_eye_out_and_back_as_a_soldier_leaves_its_line_and_comes_back()
    {
        var drill = Drill.Play("marksman");
        var hero = drill.Hero;
        var ahead = hero.myspawnplayer.Object.Forward.Flat.Normalized;
        var aside = Vector3.Cross(Vector3.Up, ahead) * 6f;
        var soldiers = drill.Director.map_enemies_OleadaActual.Where(soldier => soldier.IsAlive).ToList();
        void Place(EnemyController soldier, Vector3 at) => soldier.Object.Position = at with { Y = soldier.Object.Position.Y };
        Place(soldiers[1], hero.Object.Position + ahead * 20f + aside);
        var soldier = soldiers[0];
        var onTheLine = hero.Object.Position + ahead * 4f;
        Place(soldier, onTheLine);
        Frames.Run(2);
        drill.AimAt(soldier.Head, 1.2f);
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated);
        Frames.RunFor(0.8f);
        var eye = hero.CamaraPlayerCam.Object;
        var depth = () => Vector3.Dot(eye.Position - hero.Object.Position, ahead);
        var faults = new List<string>();
        float Watch(string move, bool onIt, float seconds)
        {
            var (before, most) = (depth(), 0f);
            for (var frame = 0; frame < float.RoundToInt(seconds / Time.ReferenceFrame); frame++)
            {
                var was = depth();
                Frames.Run();
                most = MathF.Max(most, MathF.Abs(depth() - was));
                if (onIt && depth() > 4f - SoldierHalfDepth)
                    faults.Add($"{move}: the eye stands {depth():0.00} m ahead, inside the soldier 4 m ahead");
            }
            // Coming back he may have to draw it in at once, as far as keeps it out of him.
            if (!onIt && most > MostStepAFrame)
                faults.Add($"{move}: the eye moved {most:0.00} m in one frame");
            return depth() - before;
        }
        Place(soldier, onTheLine + aside);
        var outward = Watch("as he left the line", onIt: false, 1f);
        Place(soldier, onTheLine);
        var inward = Watch("as he came back", onIt: true, 1f);
        Assert.True(
            outward > 1.5f && inward < -1.5f,
            $"the eye moved {outward:0.00} m as he left and {inward:0.00} m as he came back"
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(6)));
    }

    /// <summary>The most that the scope's eye may move in a frame as a soldier leaves its line, in metres.</summary>
    private const float MostStepAFrame = 0.3f;

    /// <summary>How far a soldier's front stands before his middle, in metres, roughly.</summary>
    private const float SoldierHalfDepth = 0.2f;

    [GameFact]
    public void The_scope_opens_late_zooms_in_three_steps_and_stays_shut_when_he_ducks_first()
    {
        var hero = Drill.Play("marksman").Hero;
        hero.levantarse();
        Frames.Run(3);
        hero.end_levantarse();
        Frames.RunFor(0.5f);
        Assert.False(hero.scope_activated);

        Drill.Trigger(true);
        Frames.RunUntil(() => !hero.istercerapersona);
        var stood = Time.RealNow;
        Frames.RunUntil(() => hero.scope_activated);
        Assert.Equal(0.15f, Time.RealNow - stood, 0.03f);
        Frames.RunUntil(() => MissionTempData.num_disparos == 1);
        Assert.Equal(0.55f, Time.RealNow - stood, 0.04f);
        Drill.Trigger(false);

        // The wheel turned away zooms in, towards the player out, and each stops at its end.
        foreach (
            var (notches, label, degrees) in ((float, string, float)[])
                [(0, "x4", 14f), (1, "x6", 7f), (1, "x6", 7f), (-1, "x4", 14f), (-1, "x2", 28f), (-1, "x2", 28f), (2, "x6", 7f)]
        )
        {
            Mouse.FeedWheel(notches);
            Frames.RunFor(1f);
            Assert.Contains(label, Driver.VisibleTexts);
            Assert.Equal(degrees, hero.CamaraPlayerCam.FieldOfView, 0.3f);
        }
    }

    [GameFact]
    public void An_aim_press_while_the_view_settles_on_a_new_cover_opens_the_scope_once_it_has_settled()
    {
        var hero = Drill.Play("marksman").Hero;
        Drill.PressAim();
        Frames.RunUntil(() => hero.scope_activated);
        hero.nextSpawnLeft();
        Frames.RunUntil(() => hero.isRotatingToSpawn, 5f);
        // The run closed the scope, so the press asks to raise it again.
        Drill.PressAim();
        while (hero.isRotatingToSpawn || hero.isMovingBetweenSpawns)
        {
            Assert.False(hero.scope_activated || !hero.istercerapersona, "The press stood him up while the view swung round");
            Frames.Run(1);
        }
        Frames.RunFor(1f);
        Assert.True(hero.scope_activated, "The press was lost");
    }

    [GameFact]
    public void In_the_scope_a_mark_shows_only_on_what_the_glass_lets_through()
    {
        var hero = Drill.Play("marksman").Hero;
        hero.Action_AlternateLevantarse();
        Frames.RunUntil(() => hero.scope_activated);
        Frames.RunFor(0.5f);
        var camera = hero.CamaraPlayerCam;
        var marks = TargettingScreen._instance!;
        var shown = new List<string>();
        foreach (
            var (name, at) in ((string, Vector2)[])
                [("middle", new(0.5f, 0.55f)), ("dark corner", new(0.2f, 0.15f)), ("beside", new(0.95f, 0.5f))]
        )
        {
            var target = new SceneObject(name) { Position = camera.ViewportToWorld(at.WithZ(20f)) };
            marks.CreateTargetting(target);
        }
        Frames.Run(2);
        foreach (var mark in marks.Targetting_clones.Where(mark => mark.isActive))
            if (mark.render.Enabled)
                shown.Add(mark.objcreator!.Name);
        Assert.Equal(["middle"], shown);

        hero.Action_AlternateLevantarse();
        Frames.RunFor(1f);
        Assert.False(hero.scope_activated);
        Assert.Equal(3, marks.Targetting_clones.Count(mark => mark.isActive && mark.render.Enabled));
    }

    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void With_a_scope_the_cover_arrows_stand_beyond_its_rim_on_the_screen_and_still_as_it_rises(int width, int height)
    {
        Display.Resize(width, height);
        var hero = Drill.Play("marksman").Hero;
        var arrows = Scene.Find<MovementHUD>(includeInactive: true)!;
        arrows.ShowHUD();
        Frames.Run(2);
        var inCover = Distances();
        Assert.NotEmpty(inCover);

        hero.Action_AlternateLevantarse();
        Frames.RunUntil(() => hero.scope_activated);
        Frames.RunFor(0.5f);
        arrows.ShowHUD();
        Frames.Run(2);
        var inScope = Distances();

        // A rifle's ring stands about 1.17 half-heights from the middle, on the scope's dark rim when it is up; a scope's ring
        // stands beyond it, in cover as in the scope, so that the arrows do not jump as the scope rises and lowers.
        Assert.All(inScope, arrow => Assert.InRange(arrow.FromMiddle, 1.22f, float.MaxValue));
        Assert.All(inScope, arrow => Assert.InRange(arrow.Viewport.X, 0.02f, 0.98f));
        Assert.Equal(inCover.Count, inScope.Count);
        var pixel = 1f / height;
        Assert.All(
            inCover.Zip(inScope),
            pair =>
                Assert.True(
                    Vector2.Distance(pair.First.Viewport, pair.Second.Viewport) < 2f * pixel,
                    $"{pair.First} -> {pair.Second}"
                )
        );

        // In half-heights of the screen from its middle, and as a viewport point.
        List<(float FromMiddle, Vector2 Viewport)> Distances() =>
            [
                .. ((Button3DSpawnMove[])[arrows.Fwd, arrows.Back, arrows.Left, arrows.Right])
                    .Where(arrow => arrow.Object.ActiveInTree)
                    .Select(arrow => arrows.HudCamera.WorldToViewport(arrow.Object.Position))
                    .Select(at =>
                        (new Vector2((at.X - 0.5f) * 2f * Display.Aspect, (at.Y - 0.5f) * 2f).Length(), new Vector2(at.X, at.Y))
                    ),
            ];
    }

    [GameFact]
    public void The_far_range_camera_sees_on_from_where_the_cover_view_ends_and_keeps_the_field_of_view_in_the_scope()
    {
        var hero = Drill.Play("marksman").Hero;
        var fight = hero.CamaraPlayerCam;
        var far = Scene.Find<SecondCameraClip>()!.Object.Require<Camera>();
        Frames.Run();
        var split = hero.myspawnplayer.SecondCamera_ClipNear;
        Assert.Equal((split, split, 3000f), (fight.Far, far.Near, far.Far));
        Assert.True(far.Depth < fight.Depth && fight.Background == CameraBackground.Keep && far.Enabled);

        hero.levantarse();
        Frames.Run(3);
        hero.end_levantarse();
        Drill.Trigger(true);
        Frames.RunUntil(() => hero.scope_activated);
        Drill.Trigger(false);
        for (var step = 0; step < 3; step++)
        {
            Frames.RunFor(1f);
            Assert.Equal(fight.FieldOfView, far.FieldOfView);
            Mouse.FeedWheel(1);
        }
    }

    [GameFact]
    public void The_winning_shot_is_followed_to_its_three_victims_and_counts_as_one_double_and_one_triple_kill()
    {
        var drill = Drill.Play("marksman", Drill.FarDummy + Drill.FarDummy + Drill.FarDummy);
        var (hero, victims) = (drill.Hero, drill.Director.map_enemies_OleadaActual.ToList());
        hero.CurrentWeapon.WeaponParams.damage = 1000f;
        Drill.PressAim();
        drill.AimAt(victims[0].Spine2, 1.5f);

        Drill.FireOnce();
        var killCamera = Scene.Find<DisparoFinal>()!;
        Frames.RunFor(2.5f);
        Assert.Equal(3f, killCamera.duracionRecorrido);
        Assert.False(hero.CamaraPlayerCam.Enabled || victims.Exists(victim => victim.isDead));

        Driver.Until(() => drill.Director.isfinalmision, () => "The mission did not end", patience: 15f);
        Assert.Equal((1, 1), (MissionTempData.num_dosmuertosUnaBala, MissionTempData.num_tresmuertosUnaBala));
    }

    [GameTheory]
    [InlineData("assault", false)]
    [InlineData("marksman", false)]
    [InlineData("marksman", true)]
    public void The_reticle_is_back_after_a_reload_whether_it_started_in_cover_or_in_the_scope(string preset, bool inScope)
    {
        var hero = Drill.Play(preset).Hero;
        var reticle = hero.AimUI;
        if (inScope)
        {
            Drill.PressAim();
            Frames.RunUntil(() => hero.scope_activated, 3f);
        }
        hero.CurrentWeapon.CurrentClip = 1;
        hero.ActionReload();
        Frames.RunUntil(() => hero.is_reloading, 1f);
        Frames.RunUntil(() => !hero.is_reloading, 5f);
        if (inScope)
        {
            // He stands up again after it, since he was up when it began; the aim button lowers the scope.
            Frames.RunUntil(() => hero.scope_activated, 3f);
            Frames.RunFor(1f);
            Drill.PressAim();
        }
        Frames.RunUntil(() => hero.istercerapersona && !hero.scope_activated, 3f);
        Frames.RunFor(0.5f);
        Assert.True(
            reticle.mirillaDefaultPoint.Enabled && reticle.targetAlphaMirilla > 0f,
            $"No reticle after the reload (alpha {reticle.targetAlphaMirilla})"
        );
    }

    [GameFact]
    public void The_kill_cameras_first_picture_is_of_the_shot_it_follows()
    {
        var drill = Drill.Play("marksman", Drill.FarDummy);
        var (hero, victim) = (drill.Hero, drill.Director.map_enemies_OleadaActual[0]);
        hero.CurrentWeapon.WeaponParams.damage = 1000f;
        Drill.PressAim();
        drill.AimAt(victim.Spine2, 1.5f);
        Drill.Trigger(true);
        Frames.RunUntil(() => Scene.Find<DisparoFinal>() is not null, 3f);
        Drill.Trigger(false);
        var camera = Scene.Find<DisparoFinal>()!.MainCam.Object;
        var first = camera.Forward;
        Frames.Run(1);
        Assert.True(
            Vector3.Angle(first, camera.Forward) < 5f,
            $"The first picture looked {Vector3.Angle(first, camera.Forward):0}° away"
        );
    }

    [GameFact]
    public void The_kill_camera_keeps_the_soldier_it_flies_to_in_the_picture()
    {
        var drill = Drill.Play("marksman", Drill.FarDummy);
        var (hero, victim) = (drill.Hero, drill.Director.map_enemies_OleadaActual[0]);
        hero.CurrentWeapon.WeaponParams.damage = 1000f;
        Drill.PressAim();
        drill.AimAt(victim.Spine2, 1.5f);

        Drill.FireOnce();
        var killCamera = Scene.Find<DisparoFinal>()!;
        Frames.RunUntil(() => killCamera.isActionBala, 3f);
        var target = victim.Spine2.Position;
        // It opens on the muzzle from in front; by a quarter of the flight it rides behind the bullet, the soldier in view ahead.
        Frames.RunFor(killCamera.duracionRecorrido / 4f);
        var frames = 0;
        while (!killCamera.pararCamara)
        {
            var seen = killCamera.MainCam.WorldToViewport(target);
            Assert.True(
                seen.Z > 0f && seen.X is > 0.05f and < 0.95f && seen.Y is > 0.05f and < 0.95f,
                $"The soldier stood at {seen.X:0.00}, {seen.Y:0.00} of the picture {frames} frames after a quarter of the flight"
            );
            Frames.Run(1);
            frames++;
        }
        Assert.True(frames > 10, $"The camera followed the bullet for {frames} frames only");
    }

    [GameFact]
    public void A_winning_shot_on_a_mutant_ends_the_mission()
    {
        var drill = Drill.Play(
            "marksman",
            Drill.Dummy,
            sections: """<Mutants><Mutant like="machine" prefab="Brute" inital_Path="checkpoint far" Damage_Objetive="10" /></Mutants>"""
        );
        drill.Enemy.KillEnemy();
        var body = Scene.Find<MutantController>()!.Object.GetAllInChildren<Collider>().MaxBy(part => part.Bounds.Center.Y)!;
        Drill.PressAim();
        drill.AimAt(() => body.Bounds.Center, 3f);

        Drill.FireOnce();

        Assert.True(drill.Hero.lanzarbalafinal);
        Driver.Until(() => drill.Director.isfinalmision, () => "The mission did not end", patience: 15f);
    }

    [GameFact]
    public void A_winning_shot_that_hits_nothing_is_an_ordinary_one()
    {
        var hero = Drill.Play("marksman").Hero;
        var miss = hero.CurrentWeapon.CalculateLineOfFire(Vector3.Up * 200, Vector3.Up);

        hero.PlayFinalCutscene(Vector3.Up * 200, Vector3.Up, miss);

        Assert.Null(Scene.Find<DisparoFinal>());
        Assert.NotNull(Scene.Find<Projectile>());
    }

    [GameFact]
    public void An_inset_shows_while_a_flight_watches_it()
    {
        var drill = Drill.Play(layOut: (_, _) => { });
        var (from, inset) = (drill.Hero.myspawnplayer, drill.Director.splitscreens[1]!);
        (from.WatchCameraTwo, from.issplitCameraTwo, from.typesplitTwo) = (
            Curve.Linear((0f, 2f), (0.4f, 2f), (0.5f, 0f)),
            true,
            1
        );
        from.nextSpawnPlayerFront_SecondCameraPoints = from.nextSpawnPlayerFront_CameraPoints;

        drill.Hero.nextSpawnFront();
        Frames.RunFor(1f);
        Assert.True(inset.Object.Active && inset.CameraObjLinked!.Active);
        Frames.RunUntil(() => !drill.Hero.isMovingBetweenSpawns);
        Assert.False(inset.Object.Active || inset.CameraObjLinked!.Active);
    }

    [GameTheory]
    [InlineData(GraphicsLevel.High, GraphicsQuality.High, true)]
    [InlineData(GraphicsLevel.Medium, GraphicsQuality.Medium, true)]
    [InlineData(GraphicsLevel.Low, GraphicsQuality.Low, false)]
    public void The_saved_graphics_level_sets_the_quality_and_the_filter(int level, GraphicsQuality quality, bool filters)
    {
        SavedData.SaveInt(GraphicsLevel.Key, level);
        Scene.Build(() => CameraRig.Build());
        Frames.Run(1);

        Assert.Equal((quality, filters), (Graphics.Quality, Camera.Main!.Object.Require<Orvil_LookupFilter>().Enabled));
    }

    // Over the shoulder the view is narrower than in cover, so that a degree there moves the scene more pixels, and the lens
    // stands nearer the pivot that the view turns about, so that a degree carries a soldier near him farther: a mouse move
    // carries the far scene and the soldier under the sights as far across the screen risen as ducked, across and up, in slow
    // frames too.
    [GameTheory]
    [InlineData(1f / 60f, false)]
    [InlineData(0.25f, false)]
    [InlineData(1f / 60f, true)]
    public void A_mouse_move_carries_the_scene_as_far_across_the_screen_risen_as_ducked(float frame, bool onTheSoldier)
    {
        var drill = Drill.Play("assault");
        var hero = drill.Hero;
        Frames.RunFor(1f);
        if (onTheSoldier)
        {
            drill.AimAt(() => drill.Enemy.Object.Position + Vector3.UnitY * 1.2f);
            Frames.RunFor(1f);
        }
        var point = onTheSoldier ? hero.targetLooking.Position : drill.Eye.Position + drill.Eye.Forward * 300f;
        Vector2 Carried(Vector2 move)
        {
            var camera = hero.CamaraPlayerCam;
            var before = camera.WorldToScreen(point).XY;
            Mouse.FeedMotion(move);
            GameLoop.Step(frame);
            var carried = camera.WorldToScreen(point).XY - before;
            Mouse.FeedMotion(-move);
            GameLoop.Step(frame);
            Frames.RunFor(0.5f);
            return carried;
        }
        var moves = (Vector2[])[new(120, 0), new(0, 80)];
        var ducked = moves.Select(Carried).ToArray();
        hero.levantarse();
        Frames.RunFor(2f);
        Assert.True(hero.isAiming && !hero.istercerapersona);
        var risen = moves.Select(Carried).ToArray();
        for (var m = 0; m < moves.Length; m++)
            Assert.True(
                Vector2.Distance(ducked[m], risen[m]) < 0.1f * ducked[m].Length(),
                $"a move of {moves[m]} px carried the scene {ducked[m]} px in cover and {risen[m]} px risen, {Vector3.Distance(point, drill.Eye.Position):0.0} m off"
            );
    }

    // The drag turns the view at once and has no inertia: once the mouse stops, only the hand's tremor moves it, by less than
    // the weapon's tremor, in slow frames too.
    [GameTheory]
    [InlineData("assault", 1f / 60f)]
    [InlineData("marksman", 1f / 60f)]
    [InlineData("marksman", 0.1f)]
    [InlineData("marksman", 0.25f)]
    public void Once_the_mouse_stops_the_view_moves_only_by_the_hands_tremor(string preset, float frame)
    {
        var drill = Drill.Play(preset);
        var hero = drill.Hero;
        if (hero.hasfrancotirador)
            Drill.PressAim();
        else
            hero.levantarse();
        Frames.RunFor(2f);
        Assert.True(hero.isAiming && hero.scope_activated == hero.hasfrancotirador);

        for (var step = 0; step < 20; step++)
        {
            Mouse.FeedMotion(new(6, 2));
            GameLoop.Step(frame);
        }
        var stopped = drill.Eye.Forward;
        var (began, farthest) = (Time.RealNow, 0f);
        while (Time.RealNow - began < 1.5f)
        {
            GameLoop.Step(frame);
            farthest = MathF.Max(farthest, Vector3.Angle(stopped, drill.Eye.Forward));
        }
        Assert.InRange(farthest, 0f, hero.CurrentWeapon.WeaponParams.PulsoRatio);
    }
}
