namespace Zeltrak.Engine.Ui;

/// <summary>Shows a sprite, a texture, a plate or else a plain rectangle, tinted by its colour.</summary>
public sealed class Image : UiVisual
{
    /// <summary>A destroyed or empty sprite draws nothing.</summary>
    public Sprite? Sprite;

    /// <summary>A whole texture, such as one that a camera draws into. Used when there is no sprite.</summary>
    public Texture? Texture;

    /// <summary>Used when there is neither sprite nor texture.</summary>
    public Plate? Plate;

    public ImageFit Fit;
    public FillMode Fill;

    /// <summary>Where a radial fill begins, in degrees clockwise from the top.</summary>
    public float StartAngle;

    public bool Clockwise = true;

    /// <summary>A material other than the usual one, such as <see cref="Additive"/> or <see cref="Greyed"/>.</summary>
    public Material? Material;

    /// <summary>
    /// Makes this image the placeholder of another's picture, such as a spinner over a picture on the map: it shows only while
    /// that image waits for its picture (see <see cref="AwaitsPicture"/>).
    /// </summary>
    public Image? PlaceholderFor;

    public Image() => BlocksPointer = true;

    /// <summary>
    /// Whether its picture is a snapshot that the device is still to take: the image then draws the snapshot's texture,
    /// still clear, and a placeholder made for it (<see cref="PlaceholderFor"/>) draws over it until the picture is in.
    /// </summary>
    public bool AwaitsPicture => (Sprite is { } sprite ? sprite.Texture : Texture) is Snapshot { IsTaken: false };

    /// <summary>Adds the image's light to what is behind instead of covering it.</summary>
    public static Material Additive { get; } = new(Shader.Ui) { Blending = Blending.Additive };

    /// <summary>Drains the image of colour.</summary>
    public static Material Greyed { get; } = NewGreyed();

    /// <summary>The share that is shown, 0 to 1, when <see cref="Fill"/> is set.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    internal override void Paint(UiPainter painter)
    {
        if (Rect.Width <= 0f || Rect.Height <= 0f || PlaceholderFor is { } picture && !picture.AwaitsPicture)
            return;
        if (Fill == FillMode.None || FillAmount >= 1f)
            PaintWhole(painter);
        else if (Fill == FillMode.Radial)
            PaintWedges(painter);
        else if (FillAmount > 0f && Fill == FillMode.Rightwards && (Sprite, Texture) is (null, null))
            PaintShape(painter, Rect.Area with { Width = Rect.Width * FillAmount });
        else if (FillAmount > 0f)
            PaintPart(painter);
    }

    private static Material NewGreyed()
    {
        var material = new Material(Shader.Ui) { Blending = Blending.Alpha };
        material.SetFloat("_Grey", 1f);
        return material;
    }

    private void PaintPart(UiPainter painter)
    {
        var growth = Fill switch
        {
            FillMode.Rightwards => Vector2.UnitX,
            FillMode.Leftwards => -Vector2.UnitX,
            FillMode.Upwards => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var front = Rect.Area.Center + growth * Rect.Area.Size * (FillAmount - 0.5f);
        painter.Keep(front, -growth);
        PaintWhole(painter);
        painter.Release(1);
    }

    // Two straight cuts can only leave half a turn, so a longer sweep is drawn in two goes.
    private void PaintWedges(UiPainter painter)
    {
        const float HalfTurn = 180f;
        var sweep = FillAmount * 2f * HalfTurn;
        var start = Clockwise ? StartAngle : StartAngle - sweep;
        for (var done = 0f; done < sweep; done += HalfTurn)
        {
            painter.Keep(Rect.Area.Center, ClockwiseOf(start + done));
            painter.Keep(Rect.Area.Center, -ClockwiseOf(start + Math.Min(sweep, done + HalfTurn)));
            PaintWhole(painter);
            painter.Release(2);
        }
    }

    private static Vector2 ClockwiseOf(float degrees)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cosine, -sine);
    }

    private void PaintWhole(UiPainter painter)
    {
        if (Sprite != null)
        {
            if (Sprite.IsAlive)
                PaintPicture(painter, Sprite.Texture, Sprite.Area, Sprite.Border);
        }
        else if (Texture != null)
            PaintPicture(painter, Texture, new Rect(0f, 0f, Texture.Width, Texture.Height), Vector4.Zero);
        else
            PaintShape(painter, Rect.Area);
    }

    private void PaintShape(UiPainter painter, Rect area)
    {
        painter.Use(GlyphAtlas.Texture, Material);
        if (Plate != null)
            (plateShape ??= new PlateShape()).Paint(painter, Plate, painter.Snap(area));
        else
            painter.Quad(painter.Snap(area), new Rect(GlyphAtlas.SolidSpot, Vector2.Zero));
    }

    private void PaintPicture(UiPainter painter, Texture texture, Rect pixels, Vector4 border)
    {
        if (!texture.IsAlive || pixels.Width <= 0f || pixels.Height <= 0f)
            return;
        var area = Rect.Area;
        var scales = area.Size / pixels.Size;
        if (Fit == ImageFit.Inside)
            area = Centred(area, pixels.Size * Math.Min(scales.X, scales.Y));
        else if (Fit == ImageFit.Cover)
            pixels = Centred(pixels, area.Size / Math.Max(scales.X, scales.Y));

        painter.Use(texture is SvgTexture drawing ? CopyFor(painter, drawing, area, pixels) : texture, Material);
        if (Fit == ImageFit.Stretch && border != Vector4.Zero)
            PaintSlices(painter, pixels, border, texture.Size);
        else
            painter.Quad(OnWholePixels(painter, area), new Rect(pixels.Min / texture.Size, pixels.Size / texture.Size));
    }

    /// <summary>
    /// A vector picture made for the size it is shown at. In the world, where it nears and recedes, it is made for the largest it
    /// has been shown at, with smaller copies of its own, and at its usual size until a camera has shown it.
    /// </summary>
    private Texture CopyFor(UiPainter painter, SvgTexture drawing, Rect area, Rect pixels)
    {
        if (!painter.InWorld)
            return drawing.Scaled(Math.Max(area.Width / pixels.Width, area.Height / pixels.Height) * painter.PixelsPerUnit);
        largestShown = Math.Max(largestShown, painter.ShownHeight(area) / pixels.Height);
        return largestShown > 0f ? drawing.Scaled(largestShown, mipmaps: true) : drawing;
    }

    /// <summary>In the world: the most screen pixels a pixel of the picture has spanned so far.</summary>
    private float largestShown;

    [NotCopied]
    private PlateShape? plateShape;

    /// <summary>Starts a picture on a pixel's corner and keeps its size, so that one made for that size stays sharp.</summary>
    private static Rect OnWholePixels(UiPainter painter, Rect area)
    {
        var corner = painter.Snap(area.Min);
        return Maths.Rect.Between(corner, painter.Snap(corner + area.Size));
    }

    private static Rect Centred(Rect around, Vector2 size) => new(around.Center - size / 2f, size);

    private void PaintSlices(UiPainter painter, Rect pixels, Vector4 border, Vector2 textureSize)
    {
        var area = Rect.Area;
        var (low, high) = (new Vector2(border.X, border.Y), new Vector2(border.Z, border.W));
        var squeeze = Vector2.Min(
            new Vector2(1f / (Sprite?.PixelsPerUnit ?? 1f)),
            area.Size / Vector2.Max(low + high, Vector2.One)
        );
        ReadOnlySpan<Vector2> places = [area.Min, area.Min + low * squeeze, area.Max - high * squeeze, area.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            pixels.Min / textureSize,
            (pixels.Min + low) / textureSize,
            (pixels.Max - high) / textureSize,
            pixels.Max / textureSize,
        ];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            painter.Quad(Cell(places, column, row), Cell(uvs, column, row));
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
}
