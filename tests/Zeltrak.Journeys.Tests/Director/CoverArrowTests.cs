using Zeltrak.Content.Screens.Hud;

namespace Zeltrak.Journeys.Tests.Director;

/// <summary>The arrows to the next covers, as a player reads them while he goes from one to the other and back.</summary>
public class CoverArrowTests
{
    /// <summary>
    /// He goes over to the cover on the right and clicks on the way, then comes back the same way. The arrow back to the cover he had left stood in the middle of the view pointing right with the key for
    /// left under it: shown on the way, laid out from the cover that he had just left. At every frame, each arrow that shows
    /// stands on the side of its move, points that way and carries its key, and none shows while he runs.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Each_arrow_points_and_stands_the_way_its_key_takes_him(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            Garrovar.MODE_DIOS = true;
            var director = Fresh.Play("mission_3");
            var hero = director.myplayercontrol;
            Frames.RunUntil(() => director.isplayingmision && !hero.isMovingBetweenSpawns, 30f);
            Frames.RunFor(1f);
            var faults = new List<string>();
            var (start, moves) = (hero.myspawnplayer, 0);
            foreach (var key in (Key[])[CombatInput.RightKey, CombatInput.LeftKey])
            {
                var from = hero.myspawnplayer;
                Driver.Press(key);
                // A click on the way, as a player fires at what he runs past: its let-go asks for the arrows.
                var clicked = false;
                for (var frame = 0; frame < 600 && (hero.isMovingBetweenSpawns || hero.myspawnplayer == from); frame++)
                {
                    Frames.Run(1);
                    if (hero.isMovingBetweenSpawns && !clicked)
                    {
                        clicked = true;
                        Mouse.Feed(MouseButton.Left, true);
                        Frames.RunFor(0.2f);
                        Mouse.Feed(MouseButton.Left, false);
                    }
                    Read(hero, $"{key} on the way", faults);
                }
                Assert.True(hero.myspawnplayer != from, $"{key} did not take him from '{from.Object.Name}'");
                moves++;
                var read = 0;
                for (var frame = 0; frame < 90; frame++)
                {
                    Frames.Run(1);
                    read += Read(hero, $"{key} arrived at '{hero.myspawnplayer.Object.Name}'", faults);
                }
                Assert.True(read > 0, $"no arrow to a side showed at '{hero.myspawnplayer.Object.Name}'");
            }
            Assert.True(hero.myspawnplayer == start && moves == 2, $"back at '{hero.myspawnplayer.Object.Name}'");
            Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct().Take(12)));
        }
        finally
        {
            Mouse.Feed(MouseButton.Left, false);
            Display.Resize(1280, 720);
        }
    }

    /// <summary>Adds what is wrong with the arrows that show, and says how many of them lead to a side.</summary>
    private static int Read(PlayerControl hero, string when, List<string> faults)
    {
        var (middle, read) = (Display.Width / 2f, 0);
        foreach (var badge in Scene.FindAll<CoverArrowBadge>().Where(badge => UiGroup.ShownAlpha(badge.Object) > 0.5f))
        {
            var (direction, shows) = (badge.Arrow.Direction, UiProbe.OnScreen(badge.Chevron));
            if (hero.isMovingBetweenSpawns)
                faults.Add($"{when}: the {direction} arrow shows while he runs");
            var side = direction switch
            {
                Button3DSpawnMove.SpawnDirection.LEFT => -1,
                Button3DSpawnMove.SpawnDirection.RIGHT => 1,
                _ => 0,
            };
            if (side == 0)
                continue;
            read++;
            var key = badge.Object.GetAllInChildren<Label>().Single().PlainText;
            var points = MathF.Cos(float.DegreesToRadians(badge.Chevron.LocalEuler.Z));
            var stands = shows.Center.X - middle;
            if (key != $"{(side < 0 ? CombatInput.LeftKey : CombatInput.RightKey)}")
                faults.Add($"{when}: the {direction} arrow's key reads '{key}'");
            if (points * side < 0.3f)
                faults.Add($"{when}: the {direction} arrow ('{key}') points {(points < 0 ? "left" : "right")} ({points:F2})");
            if (stands * side < 0.1f * Display.Height)
                faults.Add($"{when}: the {direction} arrow ('{key}') stands at x {shows.Center.X:F0} of {Display.Width}");
        }
        return read;
    }
}
