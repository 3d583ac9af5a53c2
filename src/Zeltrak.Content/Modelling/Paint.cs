namespace Zeltrak.Content.Modelling;

/// <summary>What a surface looks like. A plain 0xRRGGBB or a <see cref="Color"/> is matt paint.</summary>
/// <param name="Glow">Its own light: 0 none, 1 a lit panel, 3 a lamp.</param>
/// <param name="Shine">From 0 for cloth and stone to 1 for polished metal and glass.</param>
public readonly record struct Paint(Color Color, float Glow = 0, float Shine = 0)
{
    public Paint(int rgb, float glow = 0, float shine = 0)
        : this(Color.Hex(rgb), glow, shine) { }

    public static implicit operator Paint(int rgb) => new(rgb);

    public static implicit operator Paint(Color color) => new(color);

    /// <summary>The same paint, lighter or darker.</summary>
    public static Paint operator *(Paint paint, float brightness) => paint with { Color = paint.Color.Shaded(brightness) };

    public static Paint Metal(int rgb) => new(rgb, shine: 0.6f);

    public static Paint Light(int rgb, float glow = 1) => new(rgb, glow);

    public Paint Mix(Paint other, float share) =>
        new(Color.Blend(Color, other.Color, share), float.Blend(Glow, other.Glow, share), float.Blend(Shine, other.Shine, share));
}
