/*
 * Raises the headshot badge in a running mission, forces it to its animation's initial scale and
 * checks that no visual in it crosses the screen's left or right edge.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Director;

public class KillStreakTests
{
    [GameFact]
    public void A_kill_streak_badge_stays_on_screen_at_the_largest_of_its_pop()
    {
        var director = Fresh.Play("mission_1");
        Frames.RunFor(1f);
        director.UpdateKillStreak(headshot: true, false, false);
        Frames.Run();

        var badge = director.Hud.KillStreak_HeadShot;
        Assert.True(badge.ActiveInTree);
        // No frame runs after this, so the animation cannot change the scale before the measuring
        // below.
        badge.LocalScale = badge.Require<CanvasAnimation>().initial_scale;
        var screen = new Rect(Vector2.Zero, Display.Size);
        foreach (var part in badge.GetAllInChildren<UiVisual>())
        {
            var (a, b) = (part.Rect.ToScreen(part.Rect.Area.Min), part.Rect.ToScreen(part.Rect.Area.Max));
            // A mirrored part can swap its corners: X of 300 and 100 still gives 100..300.
            var (left, right) = (MathF.Min(a.X, b.X), MathF.Max(a.X, b.X));
            Assert.True(left >= screen.Min.X && right <= screen.Max.X, $"{part.Object.Path} spans {left}..{right}");
        }
    }
}
