namespace Zeltrak.Desktop.Drawing;

/// <summary>A texture on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private (bool Smooth, bool Repeats, bool Mipmaps) sampling;
    private bool uploaded;
    private bool mipmapsStale = true;

    public GpuTexture(int width, int height, int format = Gl.Rgba8)
    {
        (Width, Height) = (width, height);
        Gl.BindTexture(Gl.Texture2D, Handle);
        var (layout, type) = format == Gl.Rgba8 ? (Gl.Rgba, Gl.UnsignedByte) : (Gl.Depth, Gl.Float);
        Gl.TexImage2D(Gl.Texture2D, 0, format, width, height, 0, layout, type, null);
        SetSampling(smooth: format != Gl.Depth24, repeats: false, mipmaps: false);
    }

    public int Handle { get; } = Gl.New(Gl.GenTextures);
    public int Width { get; }
    public int Height { get; }

    /// <summary>Binds it to the active unit, and brings it up to date with its asset.</summary>
    public void Bind(Texture source)
    {
        Gl.BindTexture(Gl.Texture2D, Handle);
        if (sampling != (source.Smooth, source.Repeats, source.Mipmaps))
            SetSampling(source.Smooth, source.Repeats, source.Mipmaps);
        if (source is not RenderTexture)
            UploadChanges(source);
        if (source.Mipmaps && mipmapsStale)
        {
            Gl.GenerateMipmap(Gl.Texture2D);
            mipmapsStale = false;
        }
    }

    public void MarkDrawnInto() => mipmapsStale = true;

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Handle);

    private void UploadChanges(Texture source)
    {
        if (!uploaded)
            source.MarkChanged();
        var region = source.TakeChanges();
        if (region.IsEmpty)
            return;
        (uploaded, mipmapsStale) = (true, true);
        Gl.PixelStorei(Gl.UnpackRowLength, Width);
        fixed (byte* start = source.Pixels[((region.Y * Width + region.X) * Texture.BytesPerPixel)..])
            Gl.TexSubImage2D(Gl.Texture2D, 0, region.X, region.Y, region.Width, region.Height, Gl.Rgba, Gl.UnsignedByte, start);
        Gl.PixelStorei(Gl.UnpackRowLength, 0);
    }

    private void SetSampling(bool smooth, bool repeats, bool mipmaps)
    {
        sampling = (smooth, repeats, mipmaps);
        var (filter, wrap) = (smooth ? Gl.Linear : Gl.Nearest, repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagnifyFilter, filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinifyFilter, mipmaps ? Gl.LinearMipmaps : filter);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapU, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapV, wrap);
    }
}
