namespace Zeltrak.Content.Screens.Kit;

/// <summary>The surfaces that panels and widgets are made of.</summary>
public static class Plates
{
    /// <summary>A block of a screen.</summary>
    public static readonly Plate Panel = new()
    {
        Cut = Corners.Diagonal(14f),
        From = Color.Hex(0x1D2E4C, 0.96f),
        To = Color.Hex(0x111C30, 0.96f),
        Edge = Palette.Edge.WithAlpha(0.3f),
        Glow = Color.Black.WithAlpha(0.3f),
        GlowSize = 12f,
    };

    /// <summary>A dialog or pop-up, which stands over other things.</summary>
    public static readonly Plate Window = Panel with
    {
        Cut = Corners.Diagonal(24f),
        From = Color.Hex(0x213556),
        To = Color.Hex(0x101A2D),
        Edge = Palette.Edge.WithAlpha(0.5f),
        Glow = Color.Black.WithAlpha(0.6f),
        GlowSize = 40f,
    };

    /// <summary>A row or tile that stands on a panel.</summary>
    public static readonly Plate Tile = new()
    {
        Cut = Corners.Diagonal(8f),
        From = Color.Hex(0x283E63),
        To = Color.Hex(0x1D2F4D),
        Edge = Palette.Edge.WithAlpha(0.18f),
    };

    /// <summary>A hollow in a panel: tracks, fields and amounts.</summary>
    public static readonly Plate Well = new()
    {
        Cut = Corners.Diagonal(6f),
        From = Color.Hex(0x060B15, 0.85f),
        To = Color.Hex(0x0B1424, 0.85f),
        Edge = Palette.Edge.WithAlpha(0.18f),
    };

    /// <summary>See-through, for the HUD.</summary>
    public static readonly Plate Glass = new()
    {
        Cut = Corners.Diagonal(10f),
        From = Palette.Panel.WithAlpha(0.66f),
        To = Palette.Backdrop.WithAlpha(0.72f),
        Edge = Palette.Text.WithAlpha(0.3f),
    };

    /// <summary>A bar across the screen, such as the top bar.</summary>
    public static readonly Plate Band = Panel with { Cut = default, Edge = Palette.Edge.WithAlpha(0.22f) };

    /// <summary>White and leaning, to be tinted: tags and the fillings of bars.</summary>
    public static readonly Plate Leaning = new() { Slant = 0.25f, To = Color.White.Shaded(0.74f) };

    /// <summary>White with cut corners, to be tinted.</summary>
    public static readonly Plate Solid = new() { Cut = Corners.Diagonal(6f), To = Color.White.Shaded(0.78f) };

    /// <summary>A panel that is picked out in a colour: the chosen tile, the best offer, the player's own row.</summary>
    public static Plate Lit(Color color) =>
        Panel with
        {
            From = Color.Blend(Panel.From, color, 0.28f),
            To = Color.Blend(Panel.To, color, 0.06f),
            Edge = color,
            EdgeWidth = 2f,
            Glow = color.WithAlpha(0.28f),
        };

    /// <summary>An outline alone, to mark a selection.</summary>
    public static Plate Frame(Color color) => Lit(color) with { From = Color.Clear, To = Color.Clear };

    /// <summary>A colour that fades away downwards, or to the right.</summary>
    public static Plate Fade(Color color, bool sideways = false) =>
        new()
        {
            From = color,
            To = color.WithAlpha(0f),
            Sideways = sideways,
        };

    /// <summary>A colour that fades in downwards, or to the right.</summary>
    public static Plate FadeIn(Color color, bool sideways = false) =>
        new()
        {
            From = color.WithAlpha(0f),
            To = color,
            Sideways = sideways,
        };
}
