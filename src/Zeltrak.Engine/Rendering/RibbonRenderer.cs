namespace Zeltrak.Engine.Rendering;

/// <summary>A band through a row of points that turns its face to the camera. Its texture's u runs along it.</summary>
public abstract class RibbonRenderer : QuadRenderer
{
    /// <summary>Width at the start, in metres.</summary>
    public float StartWidth = 0.1f;

    /// <summary>Width at the end, in metres.</summary>
    public float EndWidth = 0.1f;

    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    /// <summary>The least width, as a share of the view's height, so that a far tracer does not break up.</summary>
    public float LeastScreenWidth;

    /// <summary>Lies flat against this direction instead of facing the camera: up, for a track on the ground.</summary>
    public Vector3? Normal;

    public override Bounds Bounds
    {
        get
        {
            var first = RibbonLength > 0 ? PointAt(0) : Object.Position;
            var (min, max) = (first, first);
            for (var i = 1; i < RibbonLength; i++)
                (min, max) = (Vector3.Min(min, PointAt(i)), Vector3.Max(max, PointAt(i)));
            return Bounds.Between(min, max).Grown(Math.Max(StartWidth, EndWidth));
        }
    }

    /// <summary>The number of points.</summary>
    protected abstract int RibbonLength { get; }

    public override void Fill(QuadList quads, in Viewpoint view)
    {
        var before = default((QuadVertex Left, QuadVertex Right));
        for (var i = 0; i < RibbonLength; i++)
        {
            var edge = EdgeAt(i, view);
            if (i > 0)
                quads.Add(before.Left, before.Right, edge.Right, edge.Left);
            before = edge;
        }
    }

    /// <summary>A point in world space.</summary>
    protected abstract Vector3 PointAt(int index);

    /// <summary>How far a point is from the start (0) to the end (1).</summary>
    protected virtual float ShareAt(int index) => index / Math.Max(1f, RibbonLength - 1f);

    private (QuadVertex Left, QuadVertex Right) EdgeAt(int index, in Viewpoint view)
    {
        var (point, share) = (PointAt(index), ShareAt(index));
        var along = PointAt(Math.Min(index + 1, RibbonLength - 1)) - PointAt(Math.Max(index - 1, 0));
        var leastWidth = LeastScreenWidth * 2f * view.HalfSizeAt(view.DepthOf(point)).Y;
        var width = Math.Max(float.Lerp(StartWidth, EndWidth, share), leastWidth);
        var side = Vector3.Cross(along, Normal ?? view.Position - point).Normalized * (width / 2f);
        var color = Color.Blend(StartColor, EndColor, share);
        return (
            new QuadVertex(point - side, new Vector2(share, 0f), color),
            new QuadVertex(point + side, new Vector2(share, 1f), color)
        );
    }
}
