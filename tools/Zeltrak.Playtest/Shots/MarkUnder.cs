namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Turns the hero's view until a soldier's mark lies under a piece of the HUD, as a player's turning brings one there, so that
/// the layout reading sees whether the piece makes way for it or hides it.
/// </summary>
public static class MarkUnder
{
    private const int MostSteps = 400;

    /// <summary>How far inside the area's edge the middle of the mark must come, in pixels.</summary>
    private const float Inside = 12f;

    /// <summary>The most that one frame's turn moves the mouse, in pixels, and the share of the way left that it takes.</summary>
    private const float LongestStep = 30f;
    private const float StepShare = 0.4f;

    /// <summary>Turns until the middle of a mark lies under what the piece shows now.</summary>
    /// <returns>False where the cover's turn cannot bring one there, as on a wide screen whose corner lies past it.</returns>
    public static bool Piece(SceneObject piece) => Area(UiProbe.OnScreen(piece));

    /// <summary>
    /// Turns until the middle of a mark lies well inside an area of the screen, in pixels. It turns towards the area's middle,
    /// which the edge of the cover's turn may keep it from.
    /// </summary>
    /// <returns>False where no mark came there.</returns>
    public static bool Area(Rect area)
    {
        var goal = area.Center;
        var near = new Vector2(area.Width, area.Height) / 2f - new Vector2(Inside);
        for (var step = 0; step < MostSteps; step++)
        {
            if (Nearest(goal) is not { } mark)
            {
                Driver.Wait(Time.ReferenceFrame);
                continue;
            }
            var off = goal - mark;
            if (MathF.Abs(off.X) <= near.X && MathF.Abs(off.Y) <= near.Y)
                return true;
            // The world moves against the turn: to bring a mark up and right the view turns down and left.
            var turn = -off * StepShare;
            Driver.Aim(turn.Length() > LongestStep ? Vector2.Normalize(turn) * LongestStep : turn);
        }
        return false;
    }

    private static Vector2? Nearest(Vector2 goal) =>
        ScreenMark
            .Shown()
            .Select(shown => shown.Area.Center)
            .OrderBy(centre => Vector2.DistanceSquared(centre, goal))
            .Select(centre => (Vector2?)centre)
            .FirstOrDefault();
}
