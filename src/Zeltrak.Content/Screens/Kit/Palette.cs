namespace Zeltrak.Content.Screens.Kit;

/// <summary>The colours of the screens.</summary>
public static class Palette
{
    public static readonly Color Backdrop = Color.Hex(0x0B1220);
    public static readonly Color Panel = Color.Hex(0x16233A);
    public static readonly Color Text = Color.Hex(0xF2F6FC);
    public static readonly Color Quiet = Color.Hex(0x93A4BF);
    public static readonly Color Primary = Color.Hex(0xFFB020);
    public static readonly Color Accent = Color.Hex(0x2FD4E8);
    public static readonly Color Good = Color.Hex(0x5BD66B);
    public static readonly Color Danger = Color.Hex(0xF0463C);

    /// <summary>The good colour deep enough that light figures standing on it read: a count's bar ("3/2").</summary>
    public static readonly Color GoodDeep = Color.Hex(0x277A34);

    /// <summary>The light edge of panels, before its alpha.</summary>
    public static readonly Color Edge = Color.Hex(0x9CC2F5);

    /// <summary>Text on a bright button or tag.</summary>
    public static readonly Color Ink = Color.Hex(0x17120A);

    public static Color Of(DataCard._tiposrareza rarity) =>
        Garrovar._color(
            rarity switch
            {
                DataCard._tiposrareza.gris => Garrovar.enumcolores.gris_claro,
                DataCard._tiposrareza.dorada or DataCard._tiposrareza.gold => Garrovar.enumcolores.dorado,
                DataCard._tiposrareza.morada or DataCard._tiposrareza.vip => Garrovar.enumcolores.morado_claro,
                DataCard._tiposrareza.roja => Garrovar.enumcolores.rojo,
                DataCard._tiposrareza.money or DataCard._tiposrareza.eventtickets => Garrovar.enumcolores.verde,
                _ => Garrovar.enumcolores.azul,
            }
        );
}
