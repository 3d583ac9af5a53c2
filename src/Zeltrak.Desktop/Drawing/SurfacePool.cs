/*
 * Lends surfaces by exact size and depth: Take removes a match from the idle list or makes one,
 * Return stamps it with the current frame, and EndFrame disposes of those idle too long.
 */
namespace Zeltrak.Desktop.Drawing;

/// <summary>Working surfaces, kept from frame to frame and freed when their size has gone out of use.</summary>
internal sealed class SurfacePool
{
    private const int FramesKept = 8;

    private readonly List<(Surface Surface, int ReturnedAt)> idle = [];
    private int frame;

    public Surface Take(int width, int height, bool withDepth = false)
    {
        for (var i = 0; i < idle.Count; i++)
        {
            var surface = idle[i].Surface;
            if (surface.Whole.Width != width || surface.Whole.Height != height || surface.Depth is not null != withDepth)
                continue;
            idle.RemoveAt(i);
            return surface;
        }
        return new Surface(new GpuTexture(width, height), withDepth ? new GpuTexture(width, height, Gl.Depth24) : null);
    }

    public void Return(Surface surface) => idle.Add((surface, frame));

    public void EndFrame()
    {
        frame++;
        // Return appends and the frame only grows, so the oldest is first: one returned in frame 5
        // goes when the count reaches 14.
        while (idle.Count > 0 && frame - idle[0].ReturnedAt > FramesKept)
        {
            idle[0].Surface.Dispose();
            idle.RemoveAt(0);
        }
    }
}
