/*
 * Maintains the patches' own copies of the spline's points; constraints flatten these copies and
 * leave the spline's points as they are. SetControlPointOnPatch carries over a single edited
 * point, while UpdateConstraints copies a whole curve afresh. When a joint moves, RejoinFrom
 * passes the change down the chain, and on a loop CloseLoop ties the first start to the last end.
 */
namespace Zeltrak.Game.Core.Util;

public sealed partial class BezierSpline
{
    public BezierPatch GetPatch(int i) => patches[i];

    public BezierPatch GetBelongingPatchPoint(int i) => patches[i / PointsPerCurve];

    /// <summary>Rebuilds the patches when there are fewer of them than curves.</summary>
    public void CreatePatches()
    {
        if (PatchesCount < CurveCount)
            ForceCreatePatches();
    }

    /// <summary>Gives every curve a fresh patch with an equal share of one second.</summary>
    public void ForceCreatePatches() =>
        patches = [
            .. Enumerable
                .Range(0, CurveCount)
                .Select(curve => new BezierPatch { points = PointsOf(curve), Time = 1f / CurveCount }),
        ];

    /// <summary>Refreshes one patch from the spline, flattens it, and keeps the chain of patches joined.</summary>
    public void UpdateConstraints(int patchIdx, AxisConstraint constraint)
    {
        var patch = patches[patchIdx];
        patch.points = PointsOf(patchIdx);
        patch.Constraint = constraint;
        RejoinFrom(patchIdx);
        if (patches.Length > 1)
            CloseLoop();
    }

    /// <summary>Keeps the patches' copies in step with one edited point.</summary>
    private void SetControlPointOnPatch(int i, Vector3 point)
    {
        // The last anchor starts no curve, so it counts as the end of the last one: of 7 points,
        // point 6 gives 2, capped to 1, and local becomes 3.
        var index = Math.Min(i / PointsPerCurve, CurveCount - 1);
        if (index >= patches.Length)
            return;
        var patch = patches[index];
        var local = i - index * PointsPerCurve;
        var delta = point - patch.points[local];
        if (local == 0)
        {
            MovePatchStart(index, delta);
        }
        else if (local == PointsPerCurve)
        {
            patch.points[local] += delta;
            CloseLoop();
        }
        else
        {
            patch.points[local] += patch.ApplyConstraints(delta);
        }
    }

    private void MovePatchStart(int index, Vector3 delta)
    {
        if (index > 0 && !loop)
        {
            var previous = patches[index - 1];
            // Both sides of the joint must move alike, so the previous patch's constraint limits
            // the move: held on X, (1, 2, 3) becomes (0, 2, 3).
            delta = previous.ApplyConstraints(delta);
            previous.points[^1] += delta;
        }
        patches[index].points[0] += delta;
        RejoinFrom(index);
        if (patches.Length > 1)
            CloseLoop();
    }

    private void RejoinFrom(int first)
    {
        patches[first].ApplyConstraints();
        for (var i = first + 1; i < patches.Length; i++)
        {
            // The patch before is already flattened, so its end is settled when it becomes this
            // start, the point to which this patch is then flattened.
            patches[i].points[0] = patches[i - 1].points[^1];
            patches[i].ApplyConstraints();
        }
    }

    private void CloseLoop()
    {
        if (!loop)
            return;
        patches[0].points[0] = patches[^1].points[^1];
        RejoinFrom(0);
    }

    /// <summary>
    /// Copies four points: curve 1 takes 3 to 6, and curve 0 has its own copy of point 3.
    /// </summary>
    private Vector3[] PointsOf(int curve) => points.AsSpan(curve * PointsPerCurve, PointsPerCurve + 1).ToArray();
}
