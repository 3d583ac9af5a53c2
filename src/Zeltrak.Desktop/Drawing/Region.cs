namespace Zeltrak.Desktop.Drawing;

/// <summary>A rectangle of pixels in a framebuffer; framebuffer 0 is the window.</summary>
internal readonly unsafe record struct Region(int Framebuffer, int X, int Y, int Width, int Height)
{
    /// <summary>Where drawing goes at present.</summary>
    public static Region Current { get; private set; }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The width and height of its whole framebuffer, in pixels, where they are known.</summary>
    public (int Width, int Height) FramebufferSize { get; init; }

    /// <summary>The part of it that a rectangle from 0 to 1 covers.</summary>
    public Region Part(Rect share)
    {
        var (left, bottom) = (float.RoundToInt(share.X * Width), float.RoundToInt(share.Y * Height));
        var (right, top) = (float.RoundToInt(share.Right * Width), float.RoundToInt(share.Top * Height));
        return new Region(Framebuffer, X + left, Y + bottom, right - left, top - bottom) { FramebufferSize = FramebufferSize };
    }

    /// <summary>The part of it that lies within another region of the same framebuffer; empty when they do not meet.</summary>
    public Region Within(Region other)
    {
        var (left, bottom) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        var (right, top) = (Math.Min(X + Width, other.X + other.Width), Math.Min(Y + Height, other.Y + other.Height));
        return new Region(Framebuffer, left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom))
        {
            FramebufferSize = FramebufferSize,
        };
    }

    /// <summary>
    /// The only part of it that drawing reaches, in pixels of its framebuffer, while it is drawn into; none reaches all of it.
    /// Drawing into another region afterwards reaches all of that one again. Whoever draws into it with a scissor of their own
    /// sets that after <see cref="DrawInto"/>.
    /// </summary>
    public (int X, int Y, int Width, int Height)? Reach { get; init; }

    /// <summary>
    /// Draws into it from now on; where it fills its framebuffer, through a viewport grown past it, which the vertex stages
    /// are told of (see <see cref="ViewMargin"/>).
    /// </summary>
    public void DrawInto()
    {
        var reached = Current.Reach is not null;
        Current = this;
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        var ((x, y, width, height), scale) = ViewMargin.Of(this);
        Gl.Viewport(x, y, width, height);
        ViewMargin.Use(scale);
        if (Reach is var (left, bottom, across, up))
        {
            Gl.Enable(Gl.ScissorTest);
            Gl.Scissor(left, bottom, across, up);
        }
        else if (reached)
            Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>Draws into it from now on, starting with the whole framebuffer in one colour and at the far distance.</summary>
    public void Clear(Color color)
    {
        DrawInto();
        Gl.DepthMask(1);
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
    }

    /// <summary>Copies its colours into another region, smoothly stretched or shrunk to fit it.</summary>
    public void StretchTo(Region other) => CopyTo(other, other.Width, other.Height, Gl.ColorBit, Gl.Linear);

    /// <summary>Copies its depth into a region of the same size, and draws into that from now on.</summary>
    public void CopyDepthTo(Region other) => CopyTo(other, Width, Height, Gl.DepthBit, Gl.Nearest);

    /// <summary>Copies its colour and depth into a region of the same size, and draws into that from now on.</summary>
    public void CopyPictureTo(Region other) => CopyTo(other, Width, Height, Gl.ColorBit | Gl.DepthBit, Gl.Nearest);

    /// <summary>Copies the planes named by <paramref name="planes"/> into a rectangle of that size at the other's corner, and draws into the other from now on.</summary>
    private void CopyTo(Region other, int width, int height, int planes, int filter)
    {
        other.DrawInto();
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        Gl.BlitFramebuffer(X, Y, X + Width, Y + Height, other.X, other.Y, other.X + width, other.Y + height, planes, filter);
    }

    public Texture Read()
    {
        var picture = new Texture(Width, Height);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        fixed (byte* start = picture.Pixels)
            Gl.ReadPixels(X, Y, Width, Height, Gl.Rgba, Gl.UnsignedByte, start);
        return picture;
    }
}
