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

    private static Vector2 Off(SceneObject eye, Vector3 point)
    {
        var seen = eye.Require<Camera>().WorldToViewport(point);
        return (new Vector2(seen.X, seen.Y) - new Vector2(0.5f, 0.5f)) * Screen;
    }

    private static bool Settled(PlayerControl hero) =>
        !hero.isMovingBetweenSpawns && !hero.isRotatingToSpawn && !hero.is_changing_toCover;
}
