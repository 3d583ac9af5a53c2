namespace Zeltrak.Content.Scenery;

/// <summary>The paints that scenery has in common.</summary>
public static class Hues
{
    public static readonly Paint Concrete = 0xBDB6A8;
    public static readonly Paint Stone = 0xE6D6B8;
    public static readonly Paint Brick = 0xB0634A;
    public static readonly Paint Timber = 0xB98A52;
    public static readonly Paint Burlap = 0xD2B084;
    public static readonly Paint Iron = 0x39434A;
    public static readonly Paint Steel = Paint.Metal(0x8C99A3);
    public static readonly Paint Rust = 0x94532F;
    public static readonly Paint Soot = 0x24262A;
    public static readonly Paint Olive = 0x66734A;
    public static readonly Paint Teal = 0x2F8C8C;
    public static readonly Paint Chalk = 0xF2EEE2;
    public static readonly Paint Warning = 0xF2B824;
    public static readonly Paint Snow = 0xF2F7FF;

    /// <summary>Only what explodes is this red.</summary>
    public static readonly Paint Explosive = new(0xE8301C, glow: 0.12f, shine: 0.5f);

    /// <summary>The Directorate's armour plate and banners.</summary>
    public static readonly Paint Armour = new(0x4A525E, shine: 0.3f);
    public static readonly Paint Crimson = 0x8E1F2C;

    /// <summary>A window with a dark room behind it.</summary>
    public static readonly Paint Window = new(0x2C4A58, shine: 0.9f);

    public static readonly Paint Bulb = Paint.Light(0xFFD9A0, 2);
}
