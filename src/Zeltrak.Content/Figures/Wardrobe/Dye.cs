/*
 * Holds the palette that the outfits read by bare name through a static using. Outfits derive
 * lighter, darker or blended shades where they need them, with calls such as Armour * 0.75f or
 * Khaki.Mix(Olive, 0.5f), so changing an entry here also shifts the shades made from it, in each
 * outfit that uses it.
 */
namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>The colours that people and their weapons share.</summary>
internal static class Dye
{
    /// <summary>
    /// A bare number converts to a Paint; the constructor is used where a shine is wanted too.
    /// </summary>
    public static readonly Paint Teal = 0x22797F;
    public static readonly Paint DeepTeal = 0x1A4F58;
    public static readonly Paint Sand = 0xC2AA80;
    public static readonly Paint Khaki = 0x9A8560;
    public static readonly Paint Olive = 0x626E40;
    public static readonly Paint Leather = 0x5E412C;
    public static readonly Paint Webbing = 0x3B4146;
    public static readonly Paint Rubber = 0x2B2F36;
    public static readonly Paint Ivory = 0xE6E8E4;
    public static readonly Paint Amber = 0xF2A41E;
    public static readonly Paint Orange = 0xE8641E;
    public static readonly Paint Blood = new(0x6E1414, shine: 0.4f);

    public static readonly Paint Gunmetal = new(0x434A54, shine: 0.5f);
    public static readonly Paint Steel = new(0x939CA6, shine: 0.7f);
    public static readonly Paint Brass = new(0xD9A840, shine: 0.8f);

    public static readonly Paint Undersuit = 0x32353F;
    public static readonly Paint Armour = new(0x4C5362, shine: 0.45f);
    public static readonly Paint PaleArmour = new(0x8A92A0, shine: 0.45f);
    public static readonly Paint Crimson = new(0xB02420, shine: 0.2f);

    /// <summary>
    /// The lamps share the same second argument, 1, so they differ in colour alone.
    /// </summary>
    public static readonly Paint CyanLight = Paint.Light(0x14C8F0, 1);
    public static readonly Paint RedLight = Paint.Light(0xFF1406, 1);
    public static readonly Paint AmberLight = Paint.Light(0xFF9410, 1);
    public static readonly Paint VioletLight = Paint.Light(0x9030FF, 1);
    public static readonly Paint GreenLight = Paint.Light(0x88F020, 1);

    public static readonly Paint Fair = 0xDEAE8E;
    public static readonly Paint Tanned = 0xC89270;
    public static readonly Paint Bronze = 0xB47A50;
    public static readonly Paint Dark = 0x74492F;
    public static readonly Paint BlackHair = new(0x23212B, shine: 0.25f);
    public static readonly Paint BrownHair = 0x4A3020;
}
