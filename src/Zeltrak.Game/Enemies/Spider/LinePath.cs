namespace Zeltrak.Game.Enemies.Spider;

/// <summary>
/// A poly-line that spiders walk. Distances are in its own space, without its scale; points and directions are handed out
/// in the world's.
/// </summary>
public sealed partial class LinePath : Component
{
    /// <summary>Stands in for the length of a patch that has none.</summary>
    private const float ShortestPatch = 1e-6f;

    /// <summary>One from each control point to the next. Every reader shares them.</summary>
    public LinePatch[] patches = [];

    /// <summary>The control points, in its own space.</summary>
    public Vector3[] points = [];

    /// <summary>A last patch leads back to the first point.</summary>
    public bool loop;

    /// <summary>The distance to the start of each patch.</summary>
    private float[] accDistances = [];

    public float TotalDistance { get; set; }
    public int ControlPointCount => points.Length;
    public int PatchesCount => patches.Length;
    public int PathCount => loop ? points.Length : points.Length - 1;

    public float CalculateTotalTime() => patches.Sum(patch => patch.Time);

    public Vector3 GetPoint(int i) => points[i];

    /// <summary>The index of the patch that starts at a control point; for the last point, of the last patch.</summary>
    public int PatchFromPointIndex(int i) => i == points.Length - 1 ? PatchesCount - 1 : i % PatchesCount;

    public LinePatch GetPatch(int i) => patches[i];

    public Vector3 GetPoint01(LinePatch p, float t) => Object.ToWorld(Vector3.Blend(p.Start, p.End, t));

    public Vector3 GetDirection(LinePatch p) => Object.DirectionToWorld((p.End - p.Start).Normalized);

    public Vector3 GetNormal(LinePatch p) => Object.DirectionToWorld(p.Normal.Normalized);

    /// <summary>The part of the normal that is square to the patch.</summary>
    public Vector3 GetRealNormal(LinePatch p)
    {
        var direction = GetDirection(p);
        return Vector3.Cross(direction, Vector3.Cross(GetNormal(p), direction));
    }

    /// <summary>The point at a share of the path, where each patch counts the same whatever its length.</summary>
    public Vector3 GetPointUniform01(float t) => GetPoint01(UniformPatch(t, out var within), within);

    public Vector3 GetDirectionUniform01(float t) => GetDirection(UniformPatch(t, out _));

    /// <summary>The normal there as it was authored, in the path's own space.</summary>
    public Vector3 GetNormalUniform01(float t) => UniformPatch(t, out _).Normal;

    /// <summary>The patch in which a distance falls. Off either end of the path, <paramref name="t"/> leaves 0..1.</summary>
    public LinePatch GetPatchFromDistance(float distance, out float t, out int index)
    {
        if (accDistances.Length == 0)
            Measure();
        var found = Array.BinarySearch(accDistances, distance);
        index = found >= 0 ? found : Math.Max(~found - 1, 0);
        var length = index == PatchesCount - 1 ? patches[index].Length : accDistances[index + 1] - accDistances[index];
        t = (distance - accDistances[index]) / MathF.Max(length, ShortestPatch);

        // Rounding must not push a spider that stands on the very end off the path.
        if (distance <= TotalDistance)
            t = MathF.Min(t, 1f);
        return patches[index];
    }

    protected override void OnStart() => Measure();

    private void Measure()
    {
        (accDistances, TotalDistance) = (new float[PatchesCount], 0f);
        for (var i = 0; i < PatchesCount; i++)
        {
            accDistances[i] = TotalDistance;
            TotalDistance += patches[i].Length;
        }
    }

    private LinePatch UniformPatch(float t, out float within)
    {
        var position = float.Clamp01(t) * PathCount;
        var index = Math.Min((int)position, PatchesCount - 1);
        within = position - index;
        return patches[index];
    }
}
