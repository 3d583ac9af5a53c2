namespace Zeltrak.Engine.Ui;

/// <summary>Where a glyph's picture goes, and where it is in the atlas.</summary>
internal readonly record struct GlyphQuad(Rect Area, Rect Uv)
{
    public Rect At(Vector2 origin) => new(Area.Min + origin, Area.Size);
}
