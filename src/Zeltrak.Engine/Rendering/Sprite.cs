namespace Zeltrak.Engine.Rendering;

/// <summary>A part of a texture, shown by an image or a sprite renderer.</summary>
public sealed class Sprite(Texture texture, Rect area) : Asset
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;

    /// <summary>The part shown, in pixels from the texture's bottom left.</summary>
    public Rect Area { get; } = area;

    /// <summary>The point that sits on the object, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The edges that a nine-slice image does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Texture pixels to one unit: of the canvas for an image, a metre for a sprite renderer.</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>Natural size, in units.</summary>
    public Vector2 Size => new Vector2(Area.Width, Area.Height) / PixelsPerUnit;

    /// <summary><see cref="Area"/> in texture coordinates.</summary>
    public Rect Uv =>
        new(Area.X / Texture.Width, Area.Y / Texture.Height, Area.Width / Texture.Width, Area.Height / Texture.Height);
}
