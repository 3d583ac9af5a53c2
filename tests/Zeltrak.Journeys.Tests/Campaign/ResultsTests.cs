using System.Diagnostics;

namespace Zeltrak.Journeys.Tests.Campaign;

using Backdrop = Zeltrak.Playtest.Fighting.Backdrop;
using Missions = Zeltrak.Playtest.Fighting.Missions;
using Novice = Zeltrak.Playtest.Fighting.Novice;

public class ResultsTests
{
    private static CanvasUIFinal Results(
        bool won,
        bool godMode,
        PlayerControl.origenDamage cause = PlayerControl.origenDamage.enemigo,
        string mission = "mission_3",
        int[]? starredBefore = null,
        int? replaysLeft = null,
        int godModeStarts = 0
    )
    {
        Fresh.Profile();
        SavedData.SaveInt("GMC", godModeStarts);
        Assert.True(MLoadMission.carga_mission(mission, 0));
        var id = MLoadMission.missionconfigData.missionstring;
        foreach (var row in starredBefore ?? [])
            SavedData.SaveInt($"{id}_obj_{row}", 1);
        if (replaysLeft is { } left)
            SavedData.SaveInt($"{id}_numreplaysdisponibles", left);
        Garrovar.MODE_DIOS = godMode;
        var objectives = MLoadMission.missionconfigData.objetives;
        foreach (var objective in objectives)
            objective.Accomplished = won;
        var results = Template.At(CanvasUIFinal.TemplatePath).Make<CanvasUIFinal>();
        results.UpdateValues(objectives, cause);
        results.ShowCanvas(0f);
        Frames.RunFor(0.5f);
        return results;
    }

    /// <summary>
    /// The results come in a moment after the fight ends, while the hero falls or strikes his pose, and the menus' top bar
    /// comes in with them: not over the fight before them.
    /// </summary>
    [GameFact]
    public void The_top_bar_comes_in_with_the_results_and_not_before()
    {
        Fresh.Profile();
        Assert.True(MLoadMission.carga_mission("mission_3", 0));
        var objectives = MLoadMission.missionconfigData.objetives;
        var results = Template.At(CanvasUIFinal.TemplatePath).Make<CanvasUIFinal>();
        results.UpdateValues(objectives, PlayerControl.origenDamage.enemigo);
        results.ShowCanvas(1.5f);
        Frames.RunFor(1f);
        var before = (results.mycanvas.Alpha, results.UpperUI!.Object.ActiveInTree);

        Frames.RunFor(1.5f);

        Assert.Equal((0f, false), before);
        Assert.Equal((1f, true), (results.mycanvas.Alpha, results.UpperUI!.Object.ActiveInTree));
    }

    /// <summary>
    /// A lost mission's ways out to the crates, the team and the market look locked while the campaign keeps those screens
    /// shut (a new player has opened none), and a press says which mission opens them.
    /// </summary>
    [GameFact]
    public void A_lost_missions_ways_to_shut_screens_look_locked()
    {
        var results = Results(won: false, godMode: false);

        foreach (var way in new[] { results.btn_cofres!, results.btn_skill!, results.btn_blackmarket! })
            Assert.True(way.ActiveInTree && way.Require<WayLock>().Locked.ActiveInTree, way.Path);
        Driver.Press("skills");
        Frames.RunFor(1f);
        Assert.Contains("UNLOCK AFTER MISSION 4", Driver.VisibleTexts);
    }

    /// <summary>
    /// The results stand in the middle of the screen; while an offer shows, it stands just right of the window, its top level
    /// with the window's, and the two are centred together, at every size of window.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_results_stand_in_the_middle_and_an_offer_beside_them_as_one_group(int width, int height)
    {
        Display.Resize(width, height);
        Results(won: true, godMode: false);
        var aside = Scene.Find<AsideForOffers>()!;
        var window = aside.Object.Rect;
        Assert.InRange(window.ScreenArea.Center.X - Display.Size.X / 2f, -2f, 2f);

        var offer = aside.Offers[1];
        offer.Active = true;
        // The panel grows into place.
        Frames.RunFor(0.5f);

        var (shown, beside) = (window.ScreenArea, offer.Rect.ScreenArea);
        var scale = window.ScreenArea.Width / window.Size.X;
        Assert.InRange(beside.X - shown.Right, 0f, 40f * scale);
        Assert.True(
            Math.Abs(beside.Top - shown.Top) <= 2f,
            $"window {shown} offer {beside} column {aside.Column.Rect.ScreenArea}"
        );
        Assert.InRange((shown.X + beside.Right) / 2f - Display.Size.X / 2f, -2f, 2f);
    }

    /// <summary>
    /// The face-down reward cards turn over on the next screen, and a click on one here goes there as CONTINUE does: the
    /// count of the rewards ends and the reward screen opens with as many cards.
    /// </summary>
    [GameFact]
    public void A_click_on_a_reward_card_goes_on_to_the_rewards()
    {
        var results = Results(won: true, godMode: false);
        var card = results.big_stars.First(star => star.ActiveInTree);

        Driver.Click(card.Rect.ScreenArea.Center);
        Driver.Until(() => Scene.Find<CanvasUIRecompensa>() is not null, () => "No reward screen after a click on a card");
        Assert.Equal(results.totalstars, results.counterstars);
    }

    /// <summary>
    /// The ways stand right under what the results show: the row of the replays' pips and wait takes room only while it shows
    /// them (after a loss of a mission won before, or with no replay left), so that a won mission leaves no empty band, and a
    /// loss only the room of the god mode's line over its button.
    /// </summary>
    [GameTheory]
    [InlineData(true, false, 3, false)]
    [InlineData(false, false, 3, false)]
    [InlineData(false, true, 3, true)]
    [InlineData(false, false, 0, true)]
    public void The_replays_row_takes_room_only_while_it_shows_something(bool won, bool wonBefore, int replays, bool shown)
    {
        Display.Resize(1024, 768);
        var results = Results(won, godMode: false, starredBefore: wonBefore ? [0] : null, replaysLeft: replays);
        var row = results.reload_template!.Parent!;
        Assert.Equal(shown, row.ActiveInTree);
        var (outcome, ways) = (row.Parent!.Find("Outcome")!, row.Parent!.Find("Ways")!);
        var gap = outcome.Rect.ScreenArea.Y - ways.Rect.ScreenArea.Top;
        var scale = results.Object.Rect.ScreenArea.Width / results.Object.Rect.Size.X;
        // Over a retry with no row between, the room holds the god mode's line over its button.
        var room =
            shown ? 80f
            : won ? 40f
            : 62f;
        Assert.True(gap <= room * scale, $"{gap / scale} units between the outcome and the ways");
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// Without an end pose the results stand over the fight's picture, which shows the hero at his last cover and the ground
    /// of the last stage: the kill camera, which follows the winning round of mission_1 and mission_2, ends at the last
    /// soldier's side among his cover's props, and the hero's own camera hangs low behind his sandbags in the bunker, where a
    /// crate's edge or a wall's corner filled the backdrop; after his death the same view stands behind the failure.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", true)]
    [InlineData("mission_2", true)]
    [InlineData("mission_bunker_1", true)]
    [InlineData("mission_3", false)]
    public void Without_an_end_pose_the_results_stand_over_a_clear_view_of_the_last_stage(string mission, bool won)
    {
        var director = Fresh.Play(mission);

        // Left to the soldiers, he falls within some minutes.
        if (won)
            Driver.Fight();
        var outcome = won ? "MISSION COMPLETED!" : "MISSION FAILED!";
        Driver.Until(() => Driver.Shows(outcome), () => $"'{outcome}' did not appear", patience: 600f);

        Assert.False(director.winpose is { Active: true } || director.loserpose is { Active: true });
        Assert.Null(Backdrop.FaultOnceShown());
        var camera = CameraPlayerLinks._instance!.CamaraPlayerLocal_cam;
        Assert.Same(camera, Backdrop.Drawn());
        // The results' window covers the middle of the picture: a won fight's hero stands whole beside it, not behind it nor
        // cut by the picture's edges, at every size and shape of window.
        if (won)
        {
            List<string> faults = [];
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
            {
                Display.Resize(width, height);
                Frames.RunFor(0.5f);
                if (HeroFigureFault(director, camera) is { } fault)
                    faults.Add($"at {width} x {height} {fault}");
            }
            Display.Resize(1280, 720);
            Assert.Empty(faults);
        }
    }

    /// <summary>
    /// The view behind a won mission's results frames the hero as it glides in and then holds: its frames cost a slow machine
    /// next to nothing over those of the same picture left standing, where it framed his whole skin anew in every frame and
    /// chose its place again, at the cost of a hundred places tried, every 0.3 s of the glide.
    /// </summary>
    [GameFact]
    public void The_view_behind_the_results_costs_its_frames_next_to_nothing()
    {
        Fresh.Play("mission_1");
        Driver.Fight();
        Driver.Until(() => Driver.Shows("MISSION COMPLETED!"), () => "'MISSION COMPLETED!' did not appear", patience: 600f);
        Frames.RunUntil(() => Scene.Find<EndView>() is { IsHolding: true }, 20f);
        var view = Scene.Find<EndView>()!;
        var watch = Stopwatch.StartNew();
        var gliding = 0;
        for (; !view.IsSettled; gliding++)
            Frames.Run();
        var glide = watch.Elapsed.TotalMilliseconds / gliding;
        // The held frames and those with the picture left standing come in turns, a few at a time, so that a machine that
        // grows busy meanwhile slows both alike.
        var (held, standing) = (0.0, 0.0);
        for (var turn = 0; turn < 30; turn++)
        {
            held += TimedFrames(holds: true);
            standing += TimedFrames(holds: false);
        }
        (held, standing) = (held / 120, standing / 120);
        double TimedFrames(bool holds)
        {
            view.Enabled = holds;
            watch.Restart();
            Frames.Run(4);
            return watch.Elapsed.TotalMilliseconds;
        }
        Assert.True(
            // Against the frames with the picture left standing, timed beside them.
            glide < 4.0 * standing + 1.0
                && held < 2.0 * standing + 0.5,
            $"a frame took {glide:F2} ms in the glide and {held:F2} ms held, against {standing:F2} ms with the picture left standing"
        );
    }

    /// <summary>
    /// What is wrong with where the hero's figure stands under the results: the box of his skin as the picture shows it,
    /// from his head down to his knees, and of the gun in his hands, must lie inside the picture and clear of the results' window as it is laid out.
    /// </summary>
    private static string? HeroFigureFault(SceneController director, Camera camera)
    {
        var hero = director.myplayercontrol;
        var skin = hero.anim.Object.GetInChildren<SkinnedMeshRenderer>()!;
        var knees = MathF.Min(hero.LeftLeg.Position.Y, hero.RightLeg.Position.Y) - EndView.KneeRoom;
        // His gun with him: a muzzle under the window's edge reads as cut by it.
        var gun = hero.weapon_object_primaria!.GetAllInChildren<MeshRenderer>()
            .Where(part => part.IsRunning && part.Mesh is not null)
            .SelectMany(part => part.Mesh!.Positions.Select(point => Vector3.Transform(point, part.Object.LocalToWorld)));
        var seen = skin.PosedPoints([]).Where(point => point.Y >= knees).Concat(gun).Select(camera.WorldToScreen).ToList();
        if (seen.Count == 0 || seen.Any(point => point.Z <= 0f))
            return "the hero is behind the lens";
        var figure = Rect.Between(
            new(seen.Min(point => point.X), seen.Min(point => point.Y)),
            new(seen.Max(point => point.X), seen.Max(point => point.Y))
        );
        var window = Scene.Find<CanvasUIFinal>()!.Object.Find("Window")!.Rect.ScreenArea;
        var picture = camera.PixelRect;
        if (figure.X < picture.X || figure.Y < picture.Y || figure.Right > picture.Right || figure.Top > picture.Top)
            return $"his figure {Where(figure)} passes the picture's edges {Where(picture)}";
        if (figure.Overlaps(window))
            return $"his figure {Where(figure)} passes under the results' window {Where(window)}";
        return null;
    }

    private static string Where(Rect area) => $"({area.X:F0}, {area.Y:F0})-({area.Right:F0}, {area.Top:F0})";

    /// <summary>
    /// The winning round's kill camera plays its film to its end: the picture goes over to the view behind the results only
    /// once they stand whole and the soldier it followed lies still, and glides there from where the kill camera stood rather
    /// than cutting while he still falls off the watchtower, and its last frame has no prop at the lens; in the frame in which it goes over, nothing of the fight's
    /// controls, rows, tags or bars shows any longer.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_2")]
    public void The_kill_cameras_film_runs_to_its_end_before_the_view_behind_the_results_takes_over(string mission)
    {
        var director = Fresh.Play(mission);
        var heroCamera = CameraPlayerLinks._instance!.CamaraPlayerLocal_cam;
        // The fight is over in the frame that opens the results, while the winning round's film still plays.
        Driver.Fight();
        var film = Scene.Find<DisparoFinal>(includeInactive: true);
        Assert.NotNull(film);

        List<Vector3> victim = [];
        var lastBlocked = 0f;
        var (lensWas, turnWas) = (film.MainCam.Object.Position, film.MainCam.Object.Rotation);
        Frames.RunUntil(
            () =>
            {
                if (Backdrop.Drawn() != heroCamera)
                {
                    (lensWas, turnWas) = (film.MainCam.Object.Position, film.MainCam.Object.Rotation);
                    victim.Add(film.LookAtObj.Position);
                    if (film.pararCamara)
                        lastBlocked = EndView.BlockedShare(film.MainCam, CameraRig.Solids);
                }
                return Backdrop.Drawn() == heroCamera;
            },
            60f
        );

        Assert.Same(heroCamera, Backdrop.Drawn());
        List<string> faults = [];
        if (!film.isInTarget)
            faults.Add("the view went over before the round landed");
        if (director.uifinal!.mycanvas.Alpha < 1f)
            faults.Add($"the view went over under results at {director.uifinal.mycanvas.Alpha:P0}");
        var quarterSecond = float.RoundToInt(0.25f / Time.ReferenceFrame);
        if (victim.Count < quarterSecond)
            faults.Add($"the film played only {victim.Count} frames under the results");
        else if (Vector3.Distance(victim[^quarterSecond], victim[^1]) is >= 0.1f and var fell)
            faults.Add($"the soldier still moved {fell:F2} m in the last quarter second of the film");
        // Its last frame shows under the results as they come: a wall's poster or a barrel at the lens, filling the picture.
        if (lastBlocked > EndView.MostBlocked)
            faults.Add($"the film ended with {lastBlocked:P0} of the picture within {EndView.ClearAhead} m of the lens");
        var jump = Vector3.Distance(lensWas, heroCamera.Object.Position);
        var turn = Quaternion.Angle(turnWas, heroCamera.Object.Rotation);
        if (jump >= 0.5f || turn >= 10f)
            faults.Add($"the view cut: {jump:F1} m and {turn:F0} degrees from the kill camera's last frame");

        var hud = director.Hud;
        faults.AddRange(
            UiProbe
                .VisibleLabels()
                .Where(label => IsUnder(label.Object, hud.Object))
                .Select(label => $"{label.Object.Path} shows")
        );
        UiGroup[] panels =
        [
            hud.ControlsUICanvasGroup,
            hud.ObjetivesPanelCanvasGroup,
            hud.bulletsCounterCanvasGroup,
            hud.PanelLifeCanvasGroup,
            hud.PanelPerksCanvasGroup,
            hud.PanelKillStreak,
        ];
        faults.AddRange(
            panels
                .Where(panel => panel.Object.ActiveInTree && UiProbe.Opacity(panel.Object) >= 0.05f)
                .Select(panel => $"{panel.Object.Path} shows")
        );
        Assert.Empty(faults);
    }

    /// <summary>
    /// The kill camera comes to rest, after its glide from where it stopped following the round, where the soldier it
    /// followed shows, in the picture and with nothing between, and where no wall, cover or ground fills the picture close
    /// before the lens: where it stopped is often on the shooter's side of that soldier's cover, looking through it at him.
    /// The last soldier falls where the hand that fought left him: the perfect hand's and two beginners', each on a window of
    /// another shape.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", 0, 1280, 720)]
    [InlineData("mission_1", 2, 2560, 1080)]
    [InlineData("mission_1", 4, 1024, 768)]
    public void The_kill_camera_rests_in_the_clear_with_the_soldier_it_followed_in_view(
        string mission,
        int novice,
        int width,
        int height
    )
    {
        Display.Resize(width, height);
        Fresh.Play(mission);
        Driver.Fight(novice: novice == 0 ? null : new Novice(novice));
        var film = Scene.Find<DisparoFinal>(includeInactive: true)!;
        var stoppedAt = float.NaN;
        var (worst, hidden, frames) = (0f, 0, 0);
        Frames.RunUntil(
            () =>
            {
                if (!film.Object.ActiveInTree || !film.MainCam.Enabled)
                    return true;
                if (!film.pararCamara)
                    return false;
                if (float.IsNaN(stoppedAt))
                    stoppedAt = Time.RealNow;
                if (Time.RealNow < stoppedAt + 1.5f)
                    return false;
                frames++;
                var camera = film.MainCam;
                worst = MathF.Max(worst, EndView.BlockedShare(camera, CameraRig.Solids, DisparoFinal.ClearAhead));
                var (lens, victim) = (camera.Object.Position, film.LookAtObj.Position);
                var seen = camera.WorldToViewport(victim);
                var toVictim = victim - lens;
                var mask = CameraRig.Solids.Without(film.LookAtObj.Layer);
                if (
                    seen is not { Z: > 0f, X: > 0f and < 1f, Y: > 0f and < 1f }
                    || Cast.Ray(lens, toVictim.Normalized, out _, toVictim.Length() - 0.6f, mask)
                )
                    hidden++;
                return false;
            },
            40f
        );
        Assert.True(frames > 0, "The kill camera did not rest");
        Assert.True(
            worst <= EndView.MostBlocked && hidden == 0,
            $"At rest {worst:P0} of the picture lay within {3.5f} m of the lens, and the soldier was hidden in {hidden} of {frames} frames"
        );
    }

    private static bool IsUnder(SceneObject thing, SceneObject root)
    {
        for (var at = thing; at is not null; at = at.Parent)
            if (at == root)
                return true;
        return false;
    }

    [GameFact]
    public void The_results_made_with_the_scene_take_no_part_in_play_and_show_whole_at_its_end()
    {
        var director = Fresh.Play("proving/doors");
        Frames.RunFor(1f);
        Assert.Null(Scene.Find<CanvasUIFinal>(includeInactive: true));
        Assert.Null(CanvasUIUpper.instance);

        Driver.Fight();
        Driver.UntilText("MISSION COMPLETED!");
        Frames.RunFor(1f);

        var results = director.uifinal!;
        Assert.Same(results, Scene.Find<CanvasUIFinal>());
        Assert.Same(CanvasUIUpper.instance, results.UpperUI);
        Assert.Equal(1f, results.mycanvas.Alpha);
        Assert.Contains(LoadLanguage.gettext(director.objetives[0].Name), Driver.VisibleTexts);
        Assert.True(SavedData.LoadBool(MLoadMission.missionconfigData.missionstring + "_isplayed", false));
    }

    /// <summary>
    /// A won mission's CONTINUE puts the rewards in the results' place at once: under the top bar the first frame shows the
    /// reward screen, not the black of a fight that is no longer drawn.
    /// </summary>
    [GameFact]
    public void After_continue_the_rewards_are_whole_from_their_first_frame()
    {
        var results = Results(won: true, godMode: false);
        Frames.RunUntil(() => results.counterstars == results.totalstars, 5f);
        Pictures.Open();

        Driver.Press("CONTINUE");
        var screen = Pictures.Capture();

        Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
        var points = new[] { (0.1f, 0.5f), (0.5f, 0.25f), (0.9f, 0.5f), (0.5f, 0.7f) };
        Assert.All(
            points,
            point =>
            {
                var pixel = screen.GetPixel((int)(point.Item1 * screen.Width), (int)(point.Item2 * screen.Height));
                Assert.True(pixel.R + pixel.G + pixel.B > 0.05f, $"black at {point}");
            }
        );
    }

    /// <summary>
    /// The rewards of a won mission hold the bar as the results did: HOME and MAP look held, and a press of either says, under
    /// the tab, what lets it go, and leaves the rewards where they are.
    /// </summary>
    [GameFact]
    public void On_a_missions_rewards_home_and_map_look_held_and_a_press_says_so()
    {
        var results = Results(won: true, godMode: false);
        Frames.RunUntil(() => results.counterstars == results.totalstars, 5f);
        Driver.Press("CONTINUE");
        Driver.Until(() => Scene.Find<CanvasUIRecompensa>() is not null, () => "No reward screen after CONTINUE");
        Driver.Wait(3f);

        foreach (var tab in new[] { "TOPBAR_HOME", "TOPBAR_MAP" })
        {
            var widget = UiProbe.Pressables().Last(widget => widget.Object.Name == tab && widget.IsReachable);
            Assert.False(widget.IsUsable, $"{tab} looks live on the rewards");
            Driver.Click(widget.Point);
            Driver.Wait(0.5f);
            var toast = Scene.Find<CanvasUISMS>();
            Assert.Equal(LoadLanguage.gettext(CanvasUIUpper.TabHeldKey), toast?.smstext.Text);
            // Where the player looks after his press: under the tab, past the screen's title at most, not out over the cards.
            var (answer, pressed) = (UiProbe.OnScreen(toast!.plate!.Object), UiProbe.OnScreen(widget.Object));
            var unit = toast.plate.Object.Parent!.Rect.PixelsPerUnit;
            Assert.True(
                answer.Center.X >= pressed.X
                    && answer.Center.X <= pressed.Right
                    && answer.Top <= pressed.Y
                    && pressed.Y - answer.Top <= 2f * KeepsClear.AnswerReach * unit,
                $"the answer at {answer} stands far from {tab} at {pressed}"
            );
            Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
            Driver.Wait(4f);
        }
    }

    /// <summary>
    /// A newcomer falls in the training by standing up too long: its failure screen tells him to duck between shots, where a
    /// mission with no advice of its own falls back on the general one about reloading.
    /// </summary>
    [GameFact]
    public void The_trainings_failure_screen_tells_him_to_duck_between_shots()
    {
        Results(won: false, godMode: false, mission: "mission_1");

        Assert.Contains(Driver.VisibleTexts, text => text.StartsWith("Rise only to shoot"));
    }

    /// <summary>
    /// Lost to a grenade or to the soldiers' fire, mission 3's failure screen gives one advice about grenades.
    /// </summary>
    [GameFact]
    public void Mission_3s_failure_screens_give_one_advice_about_grenades_whatever_killed_him()
    {
        string Advice(PlayerControl.origenDamage cause)
        {
            var results = Results(won: false, godMode: false, cause);
            var shown = new[] { results.obj_consejo_general, results.obj_consejo_grenade, results.obj_consejo_mine }
                .Single(tip => tip is { ActiveInTree: true })!
                .GetInChildren<Label>()!
                .Text;
            results.Object.DestroyNow();
            return shown;
        }

        var (toGrenade, toFire) = (Advice(PlayerControl.origenDamage.granada), Advice(PlayerControl.origenDamage.enemigo));
        Assert.Equal(toFire, toGrenade);
    }

    /// <summary>
    /// Continue pressed while the rewards are still being counted, even before the count shows, ends the count and goes on:
    /// the player sees as many rewards as the reward screen then asks him to choose, and one press is enough (a press that
    /// only ended the count read as a dead press). A second press in that moment opens one reward screen, not two.
    /// </summary>
    [GameTheory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void One_continue_during_the_reward_count_finishes_it_and_opens_as_many_cards(int counted, int presses)
    {
        var results = Results(won: true, godMode: false);
        // The reward cards stand dim until the count reaches each.
        var cards = results.big_stars.Where(card => card.Active).ToList();
        int Lit() => cards.Count(card => UiProbe.Opacity(card) > 0.6f * UiProbe.Opacity(card.Parent!));
        Assert.Equal((results.totalstars, 0, ""), (cards.Count, Lit(), results.objetive_reward_Text.Text));
        // The count begins 2.2 s after the screen.
        if (counted > 0)
            Frames.RunUntil(() => results.counterstars == counted, 3f);
        Assert.Equal((counted, counted), (results.counterstars, Lit()));

        Driver.Press("CONTINUE");
        var count = results.totalstars;
        Assert.Equal(($"{count} REWARDS", count), (results.objetive_reward_Text.Text, Lit()));
        if (presses > 1)
            Driver.Press("CONTINUE");
        Driver.Until(() => Scene.Find<CanvasUIRecompensa>() is not null || Driver.Shows("RANK UP"), () => "Continue led nowhere");
        if (Driver.Shows("RANK UP"))
            Driver.Press("CONTINUE");
        Driver.UntilText($"CHOOSE {count} CARDS");
        Frames.RunFor(1f);
        Assert.Single(Scene.FindAll<CanvasUIRecompensa>());
    }

    /// <summary>A star won on an earlier play earns 50 XP beside a new one's 250, and a line under the objectives says why.</summary>
    [GameTheory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 0 }, true)]
    public void A_star_won_before_is_told_apart_from_a_new_one(int[] before, bool told)
    {
        var results = Results(won: true, godMode: false, starredBefore: before);

        Assert.Equal(before.Length > 0 ? "50 XP" : "250 XP", results.xp_titles[0].Text);
        Assert.Equal("250 XP", results.xp_titles[1].Text);
        Assert.Equal(told, Driver.Shows("A star won on an earlier play gives 50 XP, a new star 250 XP"));
    }

    [GameTheory]
    [InlineData("en", "{0} REWARDS")]
    [InlineData("ja", "報酬 x{0}")]
    [InlineData("tr", "{0} ÖDÜL")]
    public void The_reward_count_stands_where_the_language_puts_it(string code, string form)
    {
        var results = Results(won: true, godMode: false);
        LoadLanguage.change_language_to(code);
        try
        {
            Assert.True(results.totalstars > 1);
            Frames.RunFor(2.2f + 0.6f * results.totalstars + 0.5f);

            Assert.Equal(string.Format(form, results.totalstars), results.objetive_reward_Text.Text);
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }

    [GameTheory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Every_objective_row_shows_its_star_or_the_empty_place_of_one(bool won, bool godMode)
    {
        var results = Results(won, godMode);
        try
        {
            foreach (var star in results.objetives_checkOk.Where(star => star.Parent!.ActiveInTree))
            {
                var shown = star.Parent!.GetAllInChildren<Image>().Where(image => image.Enabled && image.Color.A > 0f);
                Assert.NotEmpty(shown);
            }
        }
        finally
        {
            Garrovar.MODE_DIOS = false;
        }
    }

    [GameFact]
    public void A_god_mode_loss_offers_continue_which_clears_god_mode_and_returns_to_the_map()
    {
        var results = Results(won: false, godMode: true);
        Assert.Contains("GOD MODE GIVES NO REWARDS", Driver.VisibleTexts);
        Assert.Equal((true, false), (results.btn_continue.Active, results.btn_tryagain.Active));

        Driver.Press("CONTINUE");

        Driver.UntilScene(MenuScenes.Campaign);
        Assert.False(Garrovar.MODE_DIOS);
        Assert.Equal(
            (true, 1, 0),
            (
                SavedData.LoadBool("mission_3_isplayed", false),
                SavedData.LoadInt("mission_3_nplayed", 0),
                SavedData.LoadInt("mission_3_nplayed_NOK", 0)
            )
        );
    }

    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_difficulty_band_after_a_loss_is_named_as_such_and_a_win_shows_neither(bool won)
    {
        var band = Results(won, godMode: false).difficulty_result!.Text;
        var texts = Driver.VisibleTexts;
        Assert.Equal((!won, !won), (texts.Contains(LoadLanguage.gettext("DIFFICULTY")), band != "" && texts.Contains(band)));
    }

    [GameFact]
    public void A_second_press_of_retry_without_rewards_before_the_reload_is_not_charged()
    {
        var results = Results(won: false, godMode: false);
        var energy = Garrovar.player_energy;

        results.RetryWithoutRewards();
        results.RetryWithoutRewards();

        Assert.Equal(energy - 1, Garrovar.player_energy);
        Driver.UntilScene("scene01");
    }

    /// <summary>
    /// God mode takes no press below the mission's combat level, on the results of a loss as on the briefing, and looks it:
    /// in place of a price it tells the level that opens it, never a free start that a press does not give; at the level it
    /// is live and shows its price.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", true)]
    [InlineData("mission_9", false)]
    public void God_mode_is_shut_on_the_results_as_on_the_briefing_below_the_missions_level(string mission, bool open)
    {
        var results = Results(won: false, godMode: false, mission: mission);
        var godMode = results.btn_godmode!;

        Assert.Equal(open, LoadCartas.ActualLevelCombat >= MLoadMission.missionconfigData.CombatLevel);
        Assert.True(godMode.Object.ActiveInTree);
        Assert.Equal(open, godMode.Interactable);
        var level = $"{MLoadMission.missionconfigData.CombatLevel}";
        Assert.Equal(
            ["GOD MODE", open ? "FREE" : level],
            UiProbe.VisibleLabels().Where(label => label.Object.IsInside(godMode.Object)).Select(label => label.PlainText)
        );
    }

    /// <summary>The first god-mode retry ever is free and those after it cost gold; the button says which before it is pressed.</summary>
    [GameTheory]
    [InlineData(0, "FREE", 0)]
    [InlineData(1, "30", 30)]
    public void The_god_mode_button_shows_its_price_and_its_press_takes_that_alone(int startsBefore, string shown, int taken)
    {
        var results = Results(won: false, godMode: false, godModeStarts: startsBefore);
        Garrovar.addgold(100);

        var onButton = UiProbe.VisibleLabels().Where(label => label.Object.IsInside(results.btn_godmode!.Object)).ToList();
        Assert.Equal(["GOD MODE", shown], onButton.Select(label => label.PlainText));
        // The price reads as a price, never as a bare word over the button: the gold's icon beside its amount, or a tag under
        // the word that the start is free.
        var price = onButton[^1];
        var text = UiProbe.TextOnScreen(price);
        var marked = results
            .btn_godmode!.Object.Find("Cost")!
            .GetAllInChildren<Image>()
            .Where(image => image.Object.ActiveInTree && image.Object != price.Object)
            .Select(image => image.Object.Rect.ScreenArea)
            .Any(area => area.Contains(text.Center) || MathF.Abs(area.Right - text.X) < 12f);
        Assert.True(marked, $"'{shown}' stands bare over the button");
        results.PressStartGodMode();
        Assert.Equal((true, 100 - taken), (Garrovar.MODE_DIOS, Garrovar.gold()));
    }

    [GameFact]
    public void A_god_mode_retry_without_gold_is_refused_and_can_be_pressed_again()
    {
        var results = Results(won: false, godMode: false);
        SavedData.SaveInt("GMC", 1);

        results.PressStartGodMode();
        Assert.Equal((false, false), (results.isloadinggodmode, Garrovar.MODE_DIOS));

        Garrovar.addgold(30);
        results.PressStartGodMode();
        Assert.Equal((true, true, 0), (results.isloadinggodmode, Garrovar.MODE_DIOS, Garrovar.gold()));
    }

    [GameFact]
    public void A_first_win_writes_the_progress_once_and_unlocks_the_next_mission()
    {
        var results = Results(won: true, godMode: false);
        results.CheckGuardarAlSalir();

        (string Key, int Value)[] ints =
        [
            ("mission_3_nplayed", 1),
            ("mission_3_nplayed_OK", 1),
            ("mission_3_nplayed_NOK", 0),
            ("mission_3_obj_0", 1),
            ("mission_3_obj_2", 1),
            ("mission_3_numreplaysdisponibles", 3),
            ("incremento_rankpoints", 750),
        ];
        Assert.Equal(ints, ints.Select(entry => (entry.Key, SavedData.LoadInt(entry.Key, 0))));
        Assert.Equal(
            (true, true, true, false),
            (
                SavedData.LoadBool("mission_4_available", false),
                SavedData.LoadBool("mission_4_actionunlock", false),
                SavedData.LoadBool("mission_3_actioncompleted", false),
                SavedData.HasData("mission_4_available_pro")
            )
        );
        Assert.Contains("MISSION COMPLETED!", Driver.VisibleTexts);
    }
}
