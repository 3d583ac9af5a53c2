/*
 * Checks the geometry helpers for paths, cover curves, splines and scattered points. Four fixed
 * points serve as way-points, and most results are compared with a closed formula or an exact
 * sample count. The spline test is a sequence in which each step builds on the state left by the
 * last. The scatter test draws at random, so it asserts bounds over many runs and not exact
 * points.
 */
namespace Zeltrak.Game.Tests.Catalogue;

public sealed class PathTests
{
    private static readonly Vector3 A = new(0, 0, 0),
        B = new(4, 0, 1),
        C = new(6, 2, 5),
        D = new(10, 0, 3);

    [GameFact]
    public void A_path_reaches_the_ends_that_are_given_twice()
    {
        List<SceneObject> between = [new("b") { Position = B }, new("c") { Position = C }];
        var path = Bezier.GetBezierCurve(A, between, D, isLoop: false);
        // With A and D given twice, the curve has three stretches of ten samples plus the final
        // point, 31 in all. Sample 15 is the middle of B to C, where a Catmull-Rom curve weighs
        // its four controls -1, 9, 9, -1 over 16.
        Assert.Equal((31, A, D), (path.Count, path[0], path[^1]));
        Near((9f * B + 9f * C - A - D) / 16f, path[15]);

        // With vectors instead of scene objects the ends are not doubled: A and D only bend the
        // curve, which runs from B to C. The loop starts at B and closes at A.
        var bent = Bezier.GetBezierCurve(A, new List<Vector3> { B, C }, D, isLoop: false);
        var looped = Bezier.GetBezierCurve(A, between, D, isLoop: true);
        Assert.Equal((B, C, B, A), (bent[0], bent[^1], looped[0], looped[^1]));
    }

    [GameFact]
    public void A_cover_curve_holds_its_ends_unless_it_loops()
    {
        var held = SpawnPlayerValues.GetBezierCurve([A, B, C], isLoop: false);
        Assert.Equal((22, A, C), (held.Count, held[0], held[^1]));

        // A loop only borrows its neighbours to bend the ends: five controls, sixteen samples, from the first way-point to the last.
        var loop = SpawnPlayerValues.GetBezierCurve([A, B, C], isLoop: true);
        Assert.Equal((16, A, C), (loop.Count, loop[0], loop[^1]));
    }

    [Theory]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1.3f, 4f)]
    public void A_path_is_followed_at_constant_speed(float t, float x)
    {
        // The repeated point makes a stretch of zero length, which must not spoil the heading.
        // Times follow distance, so 0.5 of the length 4 is x = 2, and values outside 0 to 1 stop
        // at the ends.
        List<Vector3> points = [A, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX * 4f];
        var times = Bezier.CalculateNormalizedTimes(points, out var length);

        Assert.Equal(4f, length);
        Near(Vector3.UnitX * x, Bezier.GetPositionAndNormal(points, null, times, t, out var heading));
        Near(Vector3.UnitX * x, Bezier.GetPositionInternal(points, times, t));
        Near(Vector3.UnitX, heading);
    }

    [Fact]
    public void A_cover_arc_leans_towards_its_middle_point()
    {
        // The result has points times smoothness entries. Smoothness is rounded, halves going to
        // the even number, and is at least 1: 0.3 gives 3 * 1, 2.5 gives 2 * 2 and 3.5 gives 2 *
        // 4.
        Assert.Equal([A, 0.25f * A + 0.5f * B + 0.25f * C, C], Curver.MakeSmoothCurve(new[] { A, B, C }, 0.3f));
        Assert.Equal(
            (4, 8),
            (Curver.MakeSmoothCurve(new[] { A, B }, 2.5f).Length, Curver.MakeSmoothCurve(new[] { A, B }, 3.5f).Length)
        );
        // Unlike the arc above, this passes through the middle point itself; an empty list gives
        // the zero vector, which is A.
        Assert.Equal(
            (B, C, A),
            (Curver.GetPointAt([A, B, C], 0.5f), Curver.GetPointAt([A, B, C], 1f), Curver.GetPointAt([], 0.5f))
        );
    }

    [GameFact]
    public void A_spline_keeps_its_handles_loop_and_patches_together()
    {
        var spline = new SceneObject("Spline") { Position = Vector3.Up }.Add(new BezierSpline());
        spline.AddCurve();
        spline.AddCurve();
        // Patches are created before the points move, so they have to follow the later changes.
        spline.CreatePatches();
        spline.SetControlPointMode(3, BezierControlPointMode.Mirrored);
        spline.SetControlPoint(2, C);
        spline.SetControlPoint(3, D);
        // In mirrored mode the handles on either side of joint 3 stay equally far from it.
        Near(2f * D - spline.GetControlPoint(2), spline.GetControlPoint(4));
        // Control points are local, while GetPoint01 includes the object's position, hence the
        // added Up. Three curves put joint 3 at one third, so time 0.5 lies 1/6 into the second
        // patch.
        Near(D + Vector3.Up, spline.GetPoint01(1f / 3f));
        Assert.Equal((D, D), (spline.GetPatch(0).points[3], spline.GetPatch(1).points[0]));
        Assert.Same(spline.GetPatch(1), spline.GetPatchFromTime(0.5f, out var elapsed));
        Assert.Equal(1f / 6f, elapsed, 0.001f);

        spline.SetControlPointMode(6, BezierControlPointMode.Aligned);
        spline.SetControlPoint(5, spline.GetControlPoint(6) + Vector3.UnitZ * 5f);
        // Aligned keeps only the direction: handle 5 is moved 5 away, but handle 7 stays at its
        // own distance of 1 on the opposite side.
        Near(spline.GetControlPoint(6) - Vector3.UnitZ, spline.GetControlPoint(7));

        spline.Loop = true;
        spline.RemoveLast();
        Near(spline.GetPoint01(0f), spline.GetPoint01(7f));
        // Flattening one patch also moves the joint it shares with the next, so both copies must
        // still agree.
        spline.UpdateConstraints(0, AxisConstraint.Z);
        Assert.Single(spline.GetPatch(0).points.Select(point => point.Z).Distinct());
        Assert.Equal(spline.GetPatch(0).points[3], spline.GetPatch(1).points[0]);
    }

    [GameFact]
    public void Scattered_points_stay_in_their_rectangle_and_mostly_apart()
    {
        var area = new Rect(-20f, 5f, 40f, 30f);
        var scatters = Enumerable.Range(0, 50).Select(_ => PoissonDiskGenerator.GeneratePoisson(area, 2f, 1.5f, 10)).ToList();
        Assert.All(scatters, points => Assert.InRange(points.Count, 1, 19));
        Assert.Contains(scatters, points => points.Count > 10);
        Assert.All(scatters.SelectMany(points => points), p => Assert.True(p.Y == 1.5f && area.Contains(new Vector2(p.X, p.Z))));
        // A cell of side 2 / √2 = 1.4142136 may hold one point. This is weaker than a strict
        // distance of 2, since points in neighbouring cells can be closer.
        Assert.All(
            scatters,
            points =>
                Assert.Equal(
                    points.Count,
                    points.DistinctBy(p => ((int)((p.X + 20f) / 1.4142136f), (int)((p.Z - 5f) / 1.4142136f))).Count()
                )
        );
        // The square's diagonal is about 1.41, less than the distance of 2, so there is room for
        // one point only.
        Assert.Single(PoissonDiskGenerator.GeneratePoisson(new Rect(0f, 0f, 1f, 1f), 2f, 10));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"{actual} is not {expected}");
}
