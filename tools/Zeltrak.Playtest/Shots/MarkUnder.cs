namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Turns the hero's view until a soldier's mark lies under a piece of the HUD, as a player's turning brings one there, so that
/// the layout reading sees whether the piece makes way for it or hides it.
/// </summary>
public static class MarkUnder
{
    private const int MostSteps = 400;

    /// <summary>How far inside the area's edge the middle of the mark must come, in pixels.</summary>
    internal const float Inside = 12f;

    /// <summary>The most that one frame's turn moves the mouse, in pixels, and the share of the way left that it takes.</summary>
    private const float LongestStep = 30f;
    private const float StepShare = 0.4f;

    /// <summary>Turns until the middle of a mark lies under what the piece shows now.</summary>
    /// <returns>False, kept as the look's fault, where no mark came there.</returns>
    public static bool Piece(Studio studio, string look, SceneObject piece) => Area(studio, look, UiProbe.OnScreen(piece));

    /// <summary>
    /// Turns until the middle of a mark lies well inside an area of the screen, in pixels. It turns towards the area's middle,
    /// which the edge of the cover's turn may keep it from.
    /// </summary>
    /// <returns>
    /// False where no mark came there; the look is then kept as a fault of the studio's, with the nearest mark's place, since
    /// a look that reads no screen would pass unseen.
    /// </returns>
    public static bool Area(Studio studio, string look, Rect area)
    {
        if (Bring(area, out var why))
            return true;
        studio.Missed(look, why);
        return false;
    }

    /// <summary>Half the diagonal of the largest mark that the last <see cref="Bring"/> saw: how far a mark reaches from its middle.</summary>
    internal static float SeenReach { get; private set; }

    /// <summary>Turns as <see cref="Area"/> does, and tells, where no mark came there, why.</summary>
    public static bool Bring(Rect area, out string why)
    {
        (why, SeenReach) = ("", 0f);
        var goal = area.Center;
        var near = new Vector2(area.Width, area.Height) / 2f - new Vector2(Inside);
        Vector2? last = null;
        for (var step = 0; step < MostSteps; step++)
        {
            if (Nearest(goal) is not { } mark)
            {
                Driver.Wait(Time.ReferenceFrame);
                continue;
            }
            last = mark;
            SeenReach = MathF.Max(SeenReach, ScreenMark.Shown().Max(shown => shown.Area.Size.Length() / 2f));
            var off = goal - mark;
            if (MathF.Abs(off.X) <= near.X && MathF.Abs(off.Y) <= near.Y)
                return true;
            // The world moves against the turn: to bring a mark up and right the view turns down and left.
            var turn = -off * StepShare;
            Driver.Aim(turn.Length() > LongestStep ? Vector2.Normalize(turn) * LongestStep : turn);
        }
        why = last is { } nearest
            ? $"no soldier's mark came under {Place(area)} in {MostSteps} turns; the nearest stood at ({nearest.X:0}, {nearest.Y:0})"
            : $"no soldier's mark showed in {MostSteps} frames";
        return false;
    }

    private static string Place(Rect area) => $"({area.X:0}, {area.Y:0} to {area.X + area.Width:0}, {area.Y + area.Height:0})";

    /// <summary>What the mark nearest the goal marks: a mark that steps aside from a panel is brought there by its soldier.</summary>
    private static Vector2? Nearest(Vector2 goal) =>
        ScreenMark
            .Shown()
            .Select(shown => shown.Mark.SteppedFrom ?? shown.Area.Center)
            .OrderBy(centre => Vector2.DistanceSquared(centre, goal))
            .Select(centre => (Vector2?)centre)
            .FirstOrDefault();
}
