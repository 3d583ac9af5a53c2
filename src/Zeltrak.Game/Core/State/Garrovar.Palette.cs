/*
 * Turns a named interface colour into a Color with a chosen opacity. _color gets the packed RGB
 * number from PaletteRgb and scales the alpha byte to a fraction. The names and their values are
 * held apart, so a new colour needs both an enum member and an arm in the switch.
 */
namespace Zeltrak.Game.Core.State;

public static partial class Garrovar
{
    /// <summary>The named colours of the interface.</summary>
    public enum enumcolores
    {
        naranja,
        verde,
        verde_oscuro,
        negro,
        /// <summary>
        /// Has no arm of its own in PaletteRgb and gets its white from the default.
        /// </summary>
        blanco,
        gris,
        gris_claro,
        azul,
        azul_claro,
        azul_claro_texto,
        azul_oscuro,
        azul_oscuro_casinegro,
        morado,
        morado_intenso,
        morado_claro,
        dorado,
        rojo,
        rojo_oscuro,
        amarillo,
        verde_radiactivo,
        verde_claro,
        amarillo_oscuro,
        gris_azulado,
    }

    /// <summary>
    /// The cast to float keeps the division from being done in integers, where any alpha below 255
    /// would become 0. An alpha of 128 gives about 0.5.
    /// </summary>
    public static Color _color(enumcolores targetcolor, byte alpha = byte.MaxValue) =>
        Color.Hex(PaletteRgb(targetcolor), alpha / (float)byte.MaxValue);

    /// <summary>
    /// A member without an arm, or a number cast to the enum that matches no member, comes out
    /// white instead of throwing.
    /// </summary>
    private static int PaletteRgb(enumcolores name) =>
        name switch
        {
            enumcolores.naranja => 0xFA6A14,
            enumcolores.verde => 0x43A560,
            enumcolores.verde_oscuro => 0x3E724E,
            enumcolores.negro => 0x000000,
            enumcolores.gris => 0x787878,
            enumcolores.gris_claro => 0xA0A0A0,
            enumcolores.azul => 0x81A8FB,
            enumcolores.azul_claro => 0x94CAFF,
            enumcolores.azul_claro_texto => 0xC4DFF9,
            enumcolores.azul_oscuro => 0x3A4F7A,
            enumcolores.azul_oscuro_casinegro => 0x1E2833,
            enumcolores.morado => 0x715BBF,
            enumcolores.morado_intenso => 0x9D14FA,
            enumcolores.morado_claro => 0x8D6DFF,
            enumcolores.dorado => 0xFAB414,
            enumcolores.rojo => 0xF44444,
            enumcolores.rojo_oscuro => 0x600F0F,
            enumcolores.amarillo => 0xFAAD14,
            enumcolores.verde_radiactivo => 0xBFED2E,
            enumcolores.verde_claro => 0x40F478,
            enumcolores.amarillo_oscuro => 0x98690C,
            enumcolores.gris_azulado => 0x5E677C,
            _ => 0xFFFFFF,
        };
}
