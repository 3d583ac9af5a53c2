namespace Zeltrak.Game.Mission.Covers;

public sealed partial class SpawnPlayerValues
{
    private const int SamplesPerControl = 3;
    private const int GuideSmoothness = 10;

    // Aids for whoever lays out a level; play ignores them.
    public bool showPreviewCameraGUI;
    public float sliderPreviewCam;
    public SceneObject? previewCamRoot;
    public Camera? previewCam;
    public bool showOnGUI = true;
    public bool createNextSpawnEditor;
    public bool EditorAutomaticCheckFront;

    /// <summary>The last point an author placed along a curve.</summary>
    public Vector3 lastpoint;

    /// <summary>The point at <paramref name="t"/> (0 to 1) on the spline of at least four control points.</summary>
    public static Vector3 GetPoint(IReadOnlyList<Vector3> controls, float t) => Bezier.GetPoint(controls, t);

    public static List<Vector3> GetBezierCurve(List<Vector3> waypoints, bool isLoop)
    {
        var (first, last) = (waypoints[0], waypoints[^1]);
        return Bezier.SampleEvenly(
            isLoop ? [last, .. waypoints, first] : [first, first, .. waypoints, last, last],
            SamplesPerControl
        );
    }

    /// <summary>Draws guide lines along the spline through at least two way-points.</summary>
    public static void DrawCurved(List<Vector3> waypoints) =>
        DrawGuide(Bezier.SampleEvenly([waypoints[1], .. waypoints, waypoints[^1]], GuideSmoothness));

    /// <summary>Draws guide lines along the smoothed way-points.</summary>
    public static void DrawCurved2(List<Vector3> waypoints)
    {
        var smooth = Curver.MakeSmoothCurve(waypoints, GuideSmoothness);
        DrawGuide([.. smooth.Take(1), .. smooth]);
    }

    private static void DrawGuide(List<Vector3> points)
    {
        for (var i = 1; i < points.Count; i++)
            DebugLines.Draw(points[i - 1], points[i], Color.White);
    }
}
