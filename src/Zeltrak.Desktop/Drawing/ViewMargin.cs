namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A margin around a region that fills its whole framebuffer: it is drawn into through a viewport grown by its width and
/// height on every side, and every vertex stage multiplies clip space's x and y by the scale that the block of
/// scene.glsl named here holds, so that each pixel lands where it would without. The driver cuts a triangle that crosses the
/// view's edge on a slow way, and sends a whole run of corners with one of them past it down its slow way too; with the
/// margin only what reaches beyond the margin goes that way, and the rasteriser, which keeps within the framebuffer anyway,
/// leaves out the pixels beyond the picture. A region that is only part of its framebuffer keeps its own viewport: a grown
/// one would draw outside it. One that reaches only part of itself (a <see cref="Region.Reach"/>) still has its scissor,
/// within the framebuffer.
/// </summary>
internal static unsafe class ViewMargin
{
    public const string Name = "Margin";
    public const int Binding = 1;

    private const int LargestViewport = 0x0D3A;

    /// <summary>What a viewport of the region's own multiplies clip space by.</summary>
    public static readonly Vector4 None = new(1f, 1f, 0f, 0f);

    private static (int Width, int Height)? largest;
    private static readonly Dictionary<Vector4, int> buffers = [];
    private static int bound;

    /// <summary>Whether regions that fill their framebuffer are drawn into through a grown viewport; off, each through its own.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The viewport that a region is drawn into through, and what its vertex stages multiply clip space's x and y by.</summary>
    public static ((int X, int Y, int Width, int Height) Viewport, Vector4 Scale) Of(Region region)
    {
        var own = (region.X, region.Y, region.Width, region.Height);
        var fills = (region.X, region.Y) == (0, 0) && (region.Width, region.Height) == region.FramebufferSize;
        if (!Enabled || !fills || region.IsEmpty)
            return (own, None);
        // The region's own width and height on either side keep the two centres together, and scale by a third exactly.
        var (across, up) = (region.Width, region.Height);
        var (width, height) = (region.Width + 2 * across, region.Height + 2 * up);
        var (widest, tallest) = Largest;
        if (width > widest || height > tallest)
            return (own, None);
        return (
            (region.X - across, region.Y - up, width, height),
            new((float)region.Width / width, (float)region.Height / height, 0f, 0f)
        );
    }

    /// <summary>Has the vertex stages that draw from now on multiply clip space by this.</summary>
    public static void Use(Vector4 scale)
    {
        if (scale != None)
            DrawingCounts.ViewportsGrown++;
        if (!buffers.TryGetValue(scale, out var buffer))
        {
            buffers[scale] = buffer = Gl.New(Gl.GenBuffers);
            Gl.Upload(Gl.UniformBuffer, buffer, new ReadOnlySpan<Vector4>(in scale), Gl.StaticDraw);
        }
        if (buffer == bound)
            return;
        bound = buffer;
        Gl.BindBufferBase(Gl.UniformBuffer, Binding, buffer);
    }

    /// <summary>The widest and tallest viewport that the GL takes, asked once.</summary>
    private static (int Width, int Height) Largest
    {
        get
        {
            if (largest is { } known)
                return known;
            var answer = stackalloc int[2];
            Gl.GetIntegerv(LargestViewport, answer);
            return (largest = (answer[0], answer[1])).Value;
        }
    }
}
