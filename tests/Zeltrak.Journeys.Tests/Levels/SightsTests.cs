using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>What lies under the sights from cover still lies under them once he has risen.</summary>
public class SightsTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// At mission_3's first cover and the two beside it a soldier stands under the crosshair, 3 m and 25 m beyond the hero,
    /// while the hero is ducked; he rises, and the soldier stays under the crosshair, within a few pixels at 1280 x 720, while
    /// the view narrows and once it has: with the mouse still, on a machine that draws a frame in 0.15 s, and with the hand
    /// that pressed still trembling on the mouse as he rises, which turns the view and turns it back. At a high cover, made of
    /// one beside the first as no fight of ours gives him one, he steps out to the side as he rises, and the soldier stays there
    /// as well.
    /// </summary>
    [GameTheory]
    [InlineData(3f, 0)]
    [InlineData(25f, 0)]
    [InlineData(3f, -1)]
    [InlineData(25f, -1)]
    [InlineData(3f, 1)]
    [InlineData(25f, 1)]
    [InlineData(3f, 0, 0.15f)]
    [InlineData(25f, 0, 0.15f)]
    [InlineData(25f, 1, 0.15f)]
    [InlineData(3f, 0, 1f / 60f, true)]
    [InlineData(25f, 0, 1f / 60f, true)]
    [InlineData(25f, -1, 1f / 60f, true)]
    [InlineData(25f, 1, 0.15f, true)]
    [InlineData(3f, 1, 0.15f, true)]
    [InlineData(3f, -1, 1f / 60f, true)]
    [InlineData(3f, 1, 1f / 60f, false, true)]
    [InlineData(25f, -1, 1f / 60f, false, true)]
    [InlineData(25f, 1, 0.15f, false, true)]
    [InlineData(25f, 1, 0.15f, true, true)]
    [InlineData(3f, 1, 0.15f, true, true)]
    public void A_soldier_under_the_crosshair_in_cover_stays_under_it_once_he_has_risen(
        float metres,
        int side,
        float frame = 1f / 60f,
        bool handMoves = false,
        bool high = false
    )
    {
        var director = Fresh.Play("mission_3");
        var (hero, eye) = (director.myplayercontrol, CameraPlayerLinks._instance.CamaraPlayerLocal);
        Frames.RunUntil(() => MissionTempData.tiempojuego > 2f && Settled(hero), 30f);
        if (side != 0)
        {
            if (high && (side < 0 ? hero.myspawnplayer.nextSpawnPlayerLeft : hero.myspawnplayer.nextSpawnPlayerRight) is { } next)
                (next.isCoverUp, next.defaultOffsetCameraRoot) = (true, CameraRig.PivotAt(true));
            if (side < 0)
                hero.nextSpawnLeft();
            else
                hero.nextSpawnRight();
            Frames.RunUntil(() => hero.isMovingBetweenSpawns, 2f);
            Frames.RunUntil(() => Settled(hero), 10f);
            Frames.RunFor(1f);
        }
        var soldier = director.map_enemies.First(enemy => enemy.isActivo);
        var chest = eye.Position + eye.Forward * (metres - eye.LocalPosition.Z);
        soldier.Object.Position = chest - soldier.Object.Up * 1.2f;
        soldier.Enabled = false;
        // Spared, as no round on his cover may shake the view that is measured.
        hero.isSparedByLesson = true;
        Frames.Run(1);
        Assert.True(Off(eye, chest).Length() < 1f, $"ducked, the chest sits {Off(eye, chest)} px off the crosshair");

        hero.Action_AlternateLevantarse();
        // A tremble out and back by the same pixels, one a frame: a net turn of nothing.
        var wobble = handMoves ? new[] { 2f, 2f, 2f, -2f, -2f, -2f } : [];
        var worst = Vector2.Zero;
        for (var (until, step) = (Time.Now + 2f, 0); Time.Now < until; step++)
        {
            if (step < wobble.Length)
                Mouse.FeedMotion(new(wobble[step], wobble[step] / 2f));
            GameLoop.Step(frame);
            if (step >= wobble.Length && Off(eye, chest) is var off && off.Length() > worst.Length())
                worst = off;
        }
        Assert.True(hero.isAiming);
        Assert.Equal(high, hero.myspawnplayer.isCoverUp);
        Assert.True(
            worst.Length() < 4f,
            $"risen, the chest {metres} m beyond him went {worst} px off the crosshair ({frame:F3} s frames, hand moving: {handMoves}, high cover: {high})"
        );
    }

    /// <summary>
    /// In cover a newcomer puts the crosshair on a marked soldier's bracket, 0.4 m over his head, where the cover view's line
    /// passes over him to the houses behind, and holds fire: once he has risen the soldier's head is under the crosshair and
    /// the rounds go into him, where they went 30 px over his head through the narrower view over the shoulder, at mission_1's
    /// first and second stages and mission_3's first.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", 0, 1024, 768)]
    [InlineData("mission_1", 1, 1024, 768)]
    [InlineData("mission_1", 1, 1280, 720)]
    [InlineData("mission_3", 0, 1280, 720)]
    public void A_marked_soldier_whose_bracket_is_under_the_crosshair_in_cover_is_under_it_once_he_has_risen(
        string mission,
        int stage,
        int width,
        int height
    )
    {
        Pictures.Resize(width, height);
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play(mission);
        var (hero, eye) = (director.myplayercontrol, CameraPlayerLinks._instance.CamaraPlayerLocal);
        var size = new Vector2(width, height);
        Frames.RunUntil(() => director.isplayingmision && Settled(hero), 30f);
        for (var frame = 0; frame < 6000 && director.id_oleada_actual < stage; frame++)
        {
            foreach (var fallen in director.map_enemies_OleadaActual.Where(s => s.IsAlive && !s.isDead).ToList())
                Riders.Kill(fallen);
            Frames.Run(1);
        }
        Frames.RunUntil(() => Settled(hero), 20f);
        Frames.RunFor(6f);
        hero.isSparedByLesson = true;
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (0.0001f, 0f);
        // The first whom the cover's limits let him turn onto.
        EnemyController? soldier = null;
        foreach (
            var candidate in director.map_enemies_OleadaActual.Where(s => s.IsAlive && s is { isDead: false, isActivo: true })
        )
        {
            var hand = new MouseHand();
            for (var frame = 0; frame < 90; frame++)
            {
                hand.TurnTowards(
                    candidate.Head.Require<Collider>().Bounds.Center + Vector3.Up * 0.4f,
                    eye,
                    new(hero.yaw, hero.pitch)
                );
                GameLoop.Step();
            }
            if (Off(eye, candidate.Head.Require<Collider>().Bounds.Center + Vector3.Up * 0.4f, size).Length() < 2f)
            {
                soldier = candidate;
                break;
            }
        }
        Assert.NotNull(soldier);
        var head = soldier.Head.Require<Collider>();
        (soldier.Enabled, soldier.anim.Speed) = (false, 0f);
        Frames.Run(2);
        Assert.True(
            TargettingScreen._instance!.MarkCovers(size / 2f),
            $"ducked, his bracket is off the crosshair, his head {Off(eye, head.Bounds.Center, size)} px off it"
        );
        Assert.NotEqual(soldier, hero.LookHitInfo.Object?.GetInParents<EnemyController>());

        Drill.Trigger(true);
        var (worst, from) = (Vector2.Zero, Time.Now);
        var struck = 0;
        for (var frames = 0; Time.Now < from + 1.5f; frames++)
        {
            GameLoop.Step();
            if (Time.Now < from + 0.5f)
                continue;
            if (Off(eye, head.Bounds.Center, size) is var off && off.Length() > worst.Length())
                worst = off;
            struck += hero.LookHitInfo.Object?.GetInParents<EnemyController>() == soldier ? 1 : 0;
        }
        Drill.Trigger(false);
        Assert.True(hero.isAiming);
        Assert.True(
            worst.Length() < 10f && struck > 0,
            $"risen, his head went {worst} px off the crosshair, and the aim found him in {struck} frames"
        );
    }

    /// <summary>
    /// A newcomer puts a soldier under the sights in cover, his head a little beside the crosshair's point as a hand puts it,
    /// and holds fire to rise: once risen, near (8 m) or far (45 m), the head stays under the crosshair through the burst,
    /// for the rifleman of mission_1 and the hero of mission_3, at the three sizes, on a machine that draws a frame in a
    /// sixtieth of a second and on one that takes a tenth to a quarter. The burst's kick and a hit's shake draw a fresh
    /// swing every frame, and a slow frame eased three times as far toward each: over the shoulder, four times narrower than
    /// the cover view, the head swung 20 to 50 px off the crosshair and the burst went by him.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1", 8f, 1280, 720, 30f, 0f)]
    [InlineData("mission_1", 45f, 1280, 720, -28f, -15f)]
    [InlineData("mission_3", 8f, 1024, 768, -28f, 8f)]
    [InlineData("mission_3", 45f, 2560, 1080, -30f, 0f)]
    [InlineData("mission_1", 8f, 1280, 720, 30f, 0f, 0.1f)]
    [InlineData("mission_1", 45f, 1024, 768, 25f, 0f, 0.15f)]
    [InlineData("mission_3", 45f, 1280, 720, 30f, 0f, 0.15f)]
    [InlineData("mission_3", 8f, 2560, 1080, 30f, 12f, 0.25f)]
    public void A_soldier_beside_the_crosshair_s_point_in_cover_stays_under_it_through_the_burst_once_he_has_risen(
        string mission,
        float metres,
        int width,
        int height,
        float acrossPx,
        float upPx,
        float frame = 1f / 60f
    )
    {
        Pictures.Resize(width, height);
        Garrovar.MODE_DIOS = true;
        var size = new Vector2(width, height);
        var director = Fresh.Play(mission);
        var (hero, eye) = (director.myplayercontrol, CameraPlayerLinks._instance.CamaraPlayerLocal);
        Frames.RunUntil(() => director.isplayingmision && Settled(hero), 30f);
        Frames.RunFor(1f);
        hero.isSparedByLesson = true;
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (0.0001f, 0f);
        hero.CurrentWeapon.CurrentClip = 1000;
        var soldier = director.map_enemies_OleadaActual.First(s => s.IsAlive && s is { isDead: false, isActivo: true });
        (soldier.Enabled, soldier.anim.Speed) = (false, 0f);
        // The pixels beside the point are the cover view's at 720 rows, as large to the eye at every size.
        var beside = new Vector2(acrossPx, upPx) * (height / 720f);
        var line = eye.Require<Camera>().ViewportRay((size / 2f + beside) / size);
        var head = soldier.Head.Require<Collider>();
        soldier.Object.Position += line.Origin + line.Direction * (metres - eye.LocalPosition.Z) - head.Bounds.Center;
        Frames.Run(2);
        Assert.True(
            (Off(eye, head.Bounds.Center, size) - beside).Length() < 3f,
            $"ducked, his head is {Off(eye, head.Bounds.Center, size)} px off the crosshair"
        );

        Drill.Trigger(true);
        var (worst, from) = (Vector2.Zero, Time.Now);
        while (Time.Now < from + 2.5f)
        {
            GameLoop.Step(frame);
            if (Time.Now >= from + 1f && Off(eye, head.Bounds.Center, size) is var off && off.Length() > worst.Length())
                worst = off;
        }
        Drill.Trigger(false);
        Assert.True(hero.isAiming);
        Assert.True(
            worst.Length() < height / 40f,
            $"risen, his head {metres} m off went {worst} px off the crosshair through the burst ({frame:F3} s frames)"
        );
    }

    /// <summary>
    /// Risen at mission_1's first cover, the hero's figure fills the lower left of the view over his shoulder: a soldier whose
    /// head shows just over his helmet, or beside his shoulder, wears his bracket round his head and off the hero, where it
    /// stood over the helmet; so does one whose head shows just beside a panel that fades for a mark under it, as the
    /// objectives, where his bracket reached into it by its corners.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_soldier_s_bracket_keeps_off_the_hero_s_figure_round_a_head_seen_beside_it(int width, int height)
    {
        Pictures.Resize(width, height);
        Garrovar.MODE_DIOS = true;
        var director = Fresh.Play("mission_1");
        var (hero, eye) = (director.myplayercontrol, CameraPlayerLinks._instance.CamaraPlayerLocal_cam);
        Frames.RunUntil(() => director.isplayingmision && Settled(hero), 30f);
        hero.isSparedByLesson = true;
        (hero.CurrentWeapon.WeaponParams.damage, hero.CurrentWeapon.WeaponParams.criticalRate) = (0.0001f, 0f);
        hero.CurrentWeapon.CurrentClip = 1000;
        // Up to fire, as the held button stands him up: the arrows to the next covers go with the rise.
        Drill.Trigger(true);
        Frames.RunFor(2f);
        Assert.True(hero.isAiming);
        var figure = hero.anim.Object.GetInChildren<SkinnedMeshRenderer>()!;
        var body = StaysOnScreen.FigureArea(figure, eye)!.Value;
        var soldier = director.map_enemies_OleadaActual.First(s => s.IsAlive && s is { isDead: false, isActivo: true });
        (soldier.Enabled, soldier.anim.Speed) = (false, 0f);
        var head = soldier.Head.Require<Collider>();
        TargettingScreen._instance!.CreateTargetting(soldier.Head);
        var faults = new List<string>();
        // Just over his helmet, just beside his shoulder, and just under or over each panel that fades for a mark under it.
        List<Rect> panels = [];
        KeepsClear.FadingForMarks(panels);
        List<(Vector2 Spot, Rect Kept)> spots =
        [
            (new(body.Center.X, body.Top + 12f), body),
            (new(body.Right + 16f, body.Center.Y), body),
            .. panels.Select(panel =>
                // Towards the middle of the screen, where there is room for his bracket.
                (
                    panel.Center.Y > height / 2f
                        ? new Vector2(panel.Center.X, panel.Y - 12f)
                        : new Vector2(panel.Center.X, panel.Top + 12f),
                    panel
                )
            ),
        ];
        // Where the hero stands over the panel's edge, the bracket has nowhere to step and stays on the soldier.
        spots.RemoveAll(spot => spot.Kept != body && Grown(body, 60f).Contains(spot.Spot));
        Assert.True(spots.Count > 2, "no panel that fades for a mark stands clear of the hero");
        foreach (var (spot, kept) in spots)
        {
            var at = eye.ScreenRay(spot);
            var headAt = at.Origin + at.Direction * 20f;
            soldier.Object.Position += headAt - head.Bounds.Center;
            Frames.Run(3);
            var seen = eye.WorldToScreen(head.Bounds.Center).XY;
            var mark = ScreenMark.Shown().Select(shown => shown.Area).FirstOrDefault(area => area.Contains(seen));
            var keptNow = kept == body ? StaysOnScreen.FigureArea(figure, eye)!.Value : kept;
            if (mark.Width <= 0f || mark.Overlaps(keptNow))
                faults.Add(FormattableString.Invariant($"his head at {seen} beside {keptNow}: his bracket at {mark}"));
        }
        Drill.Trigger(false);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static Rect Grown(Rect area, float by) => Rect.Between(area.Min - new Vector2(by), area.Max + new Vector2(by));

    private static Vector2 Off(SceneObject eye, Vector3 point, Vector2 screen)
    {
        var seen = eye.Require<Camera>().WorldToViewport(point);
        return (new Vector2(seen.X, seen.Y) - new Vector2(0.5f, 0.5f)) * screen;
    }

    private static Vector2 Off(SceneObject eye, Vector3 point)
    {
        var seen = eye.Require<Camera>().WorldToViewport(point);
        return (new Vector2(seen.X, seen.Y) - new Vector2(0.5f, 0.5f)) * Screen;
    }

    private static bool Settled(PlayerControl hero) =>
        !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn && !hero.is_changing_toCover;
}
