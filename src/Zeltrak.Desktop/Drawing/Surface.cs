/*
 * Ties the textures it is given to a framebuffer of its own, cleared once at the start, and owns
 * them from then on: disposing of the surface disposes of them too.
 */
namespace Zeltrak.Desktop.Drawing;

/// <summary>Textures that can be drawn into: a colour one, a depth one, or both.</summary>
internal sealed unsafe class Surface : IDisposable
{
    public Surface(GpuTexture? color, GpuTexture? depth = null)
    {
        // Binding and clearing the new framebuffer would otherwise leave later draws going into
        // it, so the region in use is taken up again at the end.
        var interrupted = Region.Current;
        (Color, Depth) = (color, depth);
        // The colour texture sets the size where both are given; at least one must be.
        var any = color ?? depth!;
        Whole = new Region(Gl.New(Gl.GenFramebuffers), 0, 0, any.Width, any.Height) { FramebufferSize = (any.Width, any.Height) };
        Gl.BindFramebuffer(Gl.Framebuffer, Whole.Framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, color?.Handle ?? 0, 0);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, depth?.Handle ?? 0, 0);
        if (color is null)
        {
            // 0 is the GL's "none": with depth alone there is no colour attachment to write or
            // read.
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
        }
        Whole.Clear(Engine.Maths.Color.Clear);
        interrupted.DrawInto();
    }

    public GpuTexture? Color { get; }
    public GpuTexture? Depth { get; }
    public Region Whole { get; }

    public void Dispose()
    {
        // The current region must not go on naming a framebuffer that is about to be deleted, so
        // drawing moves to framebuffer 0 first.
        if (Region.Current.Framebuffer == Whole.Framebuffer)
            default(Region).DrawInto();
        Gl.Free(Gl.DeleteFramebuffers, Whole.Framebuffer);
        Color?.Dispose();
        Depth?.Dispose();
    }
}
