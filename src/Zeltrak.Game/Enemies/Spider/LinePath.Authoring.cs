namespace Zeltrak.Game.Enemies.Spider;

// Editing a path. Each operation leaves every patch joining its two control points.
public sealed partial class LinePath
{
    private const int FewestPoints = 2;
    private const float GuideCubeEdge = 0.15f;
    private const float GuideLineAlpha = 0.4f;

    /// <summary>Setting it adds or drops the closing patch, on a path of more than two points.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (points.Length <= FewestPoints || loop == value)
                return;
            loop = value;
            patches = loop ? [.. patches, PatchAfterLast()] : patches[..^1];
            JoinPatches();
        }
    }

    public void Reset()
    {
        (points, patches, loop) = ([Vector3.Zero, Vector3.Right], [new()], false);
        JoinPatches();
    }

    public void SetPoint(int i, Vector3 v)
    {
        points[i] = v;
        JoinPatches();
    }

    /// <summary>Adds a point one metre beyond the last or, on a loop, in the middle of the closing patch.</summary>
    public void AddPointAtEnd()
    {
        if (points.Length == 0)
        {
            Reset();
            return;
        }
        var point = loop ? (points[^1] + points[0]) / 2f : points[^1] + (points[^1] - points[^2]).Normalized;
        (points, patches) = ([.. points, point], [.. patches, PatchAfterLast()]);
        JoinPatches();
    }

    /// <summary>Halves the patch that starts at a control point. The later patches go back to default rules.</summary>
    public void AddPointAt(int i)
    {
        if (points.Length == 0)
        {
            Reset();
            return;
        }
        var k = PatchFromPointIndex(i);
        points = [.. points[..(k + 1)], (patches[k].Start + patches[k].End) / 2f, .. points[(k + 1)..]];
        patches = [.. patches[..(k + 1)], .. CopiesFrom(k)];
        JoinPatches();
    }

    /// <summary>Removes a control point and the patch that starts there. The later patches go back to default rules.</summary>
    public void RemovePointAt(int i)
    {
        if (points.Length <= FewestPoints)
            return;
        var k = PatchFromPointIndex(i);
        points = [.. points[..i], .. points[(i + 1)..]];
        patches = [.. patches[..k], .. CopiesFrom(k + 1)];
        if (points.Length == FewestPoints)
            (patches, loop) = (patches[..1], false);
        JoinPatches();
    }

    public void RemoveLastPoint() => RemovePointAt(points.Length - 1);

    /// <summary>Draws its control points and the lines between them.</summary>
    public void DrawGuides()
    {
        for (var i = 0; i < points.Length; i++)
        {
            DebugLines.DrawCube(Object.ToWorld(points[i]), GuideCubeEdge, Color.Red);
            if (i > 0)
                DebugLines.Draw(Object.ToWorld(points[i - 1]), Object.ToWorld(points[i]), Color.Red.WithAlpha(GuideLineAlpha));
        }
    }

    private LinePatch PatchAfterLast() => new() { Normal = patches[^1].Normal };

    private IEnumerable<LinePatch> CopiesFrom(int first) => patches.Skip(first).Select(patch => patch.Copy());

    private void JoinPatches()
    {
        for (var k = 0; k < patches.Length; k++)
            (patches[k].Start, patches[k].End) = (points[k], points[(k + 1) % points.Length]);
    }
}
