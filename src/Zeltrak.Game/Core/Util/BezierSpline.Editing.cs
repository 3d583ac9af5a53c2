/*
 * Changes the spline's control points, anchor modes and number of curves. A moved point goes
 * through SetControlPoint, which shifts an anchor's handles, stores the point, has EnforceMode
 * realign the opposite handle and then passes the point to the patches. AddCurve and RemoveLast
 * replace the arrays and finish in SettleNewEnd, which settles the last joint and, on a loop, the
 * closure.
 */
namespace Zeltrak.Game.Core.Util;

public sealed partial class BezierSpline
{
    /// <summary>Closing the loop moves the last anchor onto the first.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (!loop)
                return;
            // The first anchor's mode wins. Setting point 0 to its own position shifts no handles,
            // but copies it onto the last anchor and applies the mode across the seam.
            modes[^1] = modes[0];
            SetControlPoint(0, points[0]);
        }
    }

    public Vector3 GetControlPoint(int i) => points[i];

    /// <summary>Moves a point; an anchor takes its handles along.</summary>
    public void SetControlPoint(int i, Vector3 point)
    {
        // Must come before the point is stored, since the shift is measured from the old position.
        if (i % PointsPerCurve == 0)
            MoveHandlesOf(i, point - points[i]);
        points[i] = point;
        if (loop && (i == 0 || i == points.Length - 1))
            points[0] = points[^1] = point;
        EnforceMode(i);
        SetControlPointOnPatch(i, point);
    }

    public BezierControlPointMode GetControlPointMode(int i) => modes[AnchorOf(i)];

    public void SetControlPointMode(int i, BezierControlPointMode mode)
    {
        modes[AnchorOf(i)] = mode;
        if (loop && IsEnd(AnchorOf(i)))
            modes[0] = modes[^1] = mode;
        EnforceMode(i);
    }

    /// <summary>Moves the handle opposite point <paramref name="i"/> so that their anchor keeps its mode.</summary>
    public void EnforceMode(int i)
    {
        var anchor = AnchorOf(i);
        if (modes[anchor] == BezierControlPointMode.Free || (!loop && IsEnd(anchor)))
            return;
        var middle = anchor * PointsPerCurve;
        // The handle on the side of i stays; an anchor counts as the side before. For i = 4 the
        // anchor is point 3, so 4 is kept and 2 moves.
        var (kept, moved) =
            i <= middle ? (HandleBefore(middle), HandleAfter(middle)) : (HandleAfter(middle), HandleBefore(middle));
        var tangent = points[middle] - points[kept];
        // Mirrored reuses the kept handle's length; Aligned takes its direction only.
        if (modes[anchor] == BezierControlPointMode.Aligned)
            tangent = tangent.Normalized * Vector3.Distance(points[middle], points[moved]);
        points[moved] = points[middle] + tangent;
    }

    /// <summary>Appends a straight curve along x. Its patch has no time until the patches are rebuilt.</summary>
    public void AddCurve()
    {
        var end = points[^1];
        Vector3[] added = [end + Vector3.UnitX, end + 2f * Vector3.UnitX, end + 3f * Vector3.UnitX];
        patches = [.. patches, new BezierPatch { points = [end, .. added] }];
        points = [.. points, .. added];
        modes = [.. modes, modes[^1]];
        SettleNewEnd();
    }

    /// <summary>Removes the last curve, unless it is the only one.</summary>
    public void RemoveLast()
    {
        if (CurveCount < 2)
            return;
        patches = [.. patches.SkipLast(1)];
        points = points[..^PointsPerCurve];
        modes = modes[..^1];
        modes[^1] = modes[^2];
        SettleNewEnd();
    }

    public void Reset()
    {
        points = BezierCurve.StartingPoints();
        modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    }

    private void SettleNewEnd()
    {
        // This is the anchor where the last curve begins. After an addition it is the former end,
        // now bound by its mode.
        EnforceMode(points.Length - 1 - PointsPerCurve);
        if (!loop)
            return;
        points[^1] = points[0];
        modes[^1] = modes[0];
        EnforceMode(0);
        if (patches.Length > 0)
            UpdateConstraints(patches.Length - 1, patches[^1].Constraint);
    }

    private void MoveHandlesOf(int anchorPoint, Vector3 delta)
    {
        if (loop || anchorPoint > 0)
            points[HandleBefore(anchorPoint)] += delta;
        if (loop || anchorPoint < points.Length - 1)
            points[HandleAfter(anchorPoint)] += delta;
    }

    /// <summary>
    /// Wraps past a loop's doubled anchor: with 7 points, the handle before point 0 is point 5.
    /// </summary>
    private int HandleBefore(int anchorPoint) => anchorPoint > 0 ? anchorPoint - 1 : points.Length - 2;

    private int HandleAfter(int anchorPoint) => anchorPoint < points.Length - 1 ? anchorPoint + 1 : 1;

    private bool IsEnd(int anchor) => anchor == 0 || anchor == modes.Length - 1;

    /// <summary>
    /// Handles go to their nearest anchor: points 2, 3 and 4 give 1.
    /// </summary>
    private static int AnchorOf(int point) => (point + 1) / PointsPerCurve;
}
