using SkiaSharp;

namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Many captioned pictures on one, in rows; without a file it takes none, as when only the layout is read. Each screen that
/// it takes, or would have taken, is handed to <paramref name="read"/> with its caption.
/// </summary>
public sealed class ContactSheet(string? file, int columns, int cellWidth, Action<string>? read = null) : IDisposable
{
    private const int CaptionHeight = 18;

    private readonly List<(string Caption, SKImage Picture)> cells = [];

    /// <summary>Adds the screen as it is now.</summary>
    public void Add(string caption = "")
    {
        if (file != null)
            Add(caption, Pictures.Capture());
        read?.Invoke(caption);
    }

    public void Add(string caption, Texture picture)
    {
        if (file == null)
            return;
        using var full = picture.ToBitmap();
        var size = new SKSizeI(cellWidth, Math.Max(1, cellWidth * picture.Height / picture.Width));
        using var small = full.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        cells.Add((caption, SKImage.FromBitmap(small)));
    }

    /// <summary>Adds a strip of frames, running the game between them.</summary>
    public void AddStrip(string caption, int frames, float secondsApart)
    {
        for (var i = 0; i < frames; i++)
        {
            Add($"{caption} {i * secondsApart:0.00}s");
            Studio.Wait(secondsApart);
        }
    }

    /// <summary>Writes the file.</summary>
    public void Dispose()
    {
        if (cells.Count == 0 || file == null)
            return;
        var cellHeight = cells.Max(cell => cell.Picture.Height) + CaptionHeight;
        using var sheet = new SKBitmap(
            Math.Min(columns, cells.Count) * cellWidth,
            (cells.Count + columns - 1) / columns * cellHeight
        );
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x0B, 0x12, 0x20));
        foreach (var (i, (caption, picture)) in cells.Index())
        {
            var (x, y) = (i % columns * cellWidth, i / columns * cellHeight);
            canvas.DrawText(caption, x + 4, y + CaptionHeight - 5, SKTextAlign.Left, font, ink);
            canvas.DrawImage(picture, x, y + CaptionHeight, SKSamplingOptions.Default);
            picture.Dispose();
        }
        Texture.FromBitmap(sheet).SavePng(file);
        cells.Clear();
        Console.WriteLine(file);
    }
}
