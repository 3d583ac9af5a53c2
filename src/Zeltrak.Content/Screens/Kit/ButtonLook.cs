namespace Zeltrak.Content.Screens.Kit;

/// <summary>A button's surface at rest, from which its other states follow, and the colour of what is written on it.</summary>
[Shared]
public sealed class ButtonLook(Plate rest, Color ink, Color highlight, bool edgedUnderPointer = true)
{
    /// <summary>Amber: the one thing to do next on a screen.</summary>
    public static readonly ButtonLook Primary = Bright(Palette.Primary, Color.Hex(0xF08A0C), Palette.Ink);

    /// <summary>Green: buying, claiming and upgrading.</summary>
    public static readonly ButtonLook Good = Bright(Color.Hex(0x36B24D), Color.Hex(0x1D7D36), Palette.Text);
    public static readonly ButtonLook Danger = Bright(Color.Hex(0xE23F36), Color.Hex(0xA82320), Palette.Text);

    public static readonly ButtonLook Secondary = new(
        new Plate
        {
            Cut = Corners.Diagonal(10f),
            From = Color.Hex(0x34507E),
            To = Color.Hex(0x213657),
            Edge = Palette.Edge.WithAlpha(0.5f),
        },
        Palette.Text,
        Palette.Accent
    );

    public static readonly ButtonLook Tile = new(Plates.Tile, Palette.Text, Palette.Accent);
    public static readonly ButtonLook Panel = new(Plates.Panel, Palette.Text, Palette.Accent);
    public static readonly ButtonLook Well = new(Plates.Well, Palette.Text, Palette.Accent);
    public static readonly ButtonLook Hud = new(
        Plates.Glass with
        {
            Cut = Corners.All(14f),
            Edge = Palette.Text.WithAlpha(0.7f),
            EdgeWidth = 2f,
        },
        Palette.Text,
        Palette.Accent
    );

    /// <summary>Nothing until the pointer is over it.</summary>
    public static readonly ButtonLook Bare = new(
        new Plate
        {
            Cut = Corners.Diagonal(8f),
            From = Palette.Accent.WithAlpha(0f),
            To = Palette.Accent.WithAlpha(0f),
        },
        Palette.Text,
        Palette.Accent
    );

    /// <summary>
    /// A top-bar tab: nothing until the pointer is over it, and then only a faint wash, with no edge. The edged frame is the
    /// mark of the current tab, and a tab under the pointer must not look current beside it.
    /// </summary>
    public static readonly ButtonLook Tab = new(Bare.rest, Palette.Text, Palette.Text.WithAlpha(0.6f), edgedUnderPointer: false);

    private readonly Plate rest = rest;

    private readonly Plate hovered = rest with
    {
        From = Color.Blend(rest.From, highlight, 0.22f),
        To = Color.Blend(rest.To, highlight, 0.14f),
        Edge = edgedUnderPointer ? highlight : rest.Edge,
        Glow = highlight.WithAlpha(0.3f),
        GlowSize = edgedUnderPointer ? 10f : 0f,
    };

    private readonly Plate pressed = rest with
    {
        From = rest.To.Shaded(0.8f),
        To = rest.To,
        Edge = edgedUnderPointer ? highlight : rest.Edge,
        GlowSize = 0f,
    };

    /// <summary>Grey, and pale under dark ink (the amber button's), so that what is written on it still reads.</summary>
    private readonly Plate disabled = rest with
    {
        From = IsDark(ink) ? Color.Hex(0xC2CAD6, rest.From.A) : Color.Hex(0x3A455A, rest.From.A),
        To = IsDark(ink) ? Color.Hex(0xA3ADBD, rest.To.A) : Color.Hex(0x2B3446, rest.To.A),
        Edge = Palette.Quiet.WithAlpha(rest.Edge.A * 0.4f),
        GlowSize = 0f,
    };

    public Color Ink { get; } = ink;

    public Plate PlateFor(WidgetState state) =>
        state switch
        {
            WidgetState.Hovered => hovered,
            WidgetState.Pressed => pressed,
            WidgetState.Disabled => disabled,
            _ => rest,
        };

    private static bool IsDark(Color ink) => 0.3f * ink.R + 0.59f * ink.G + 0.11f * ink.B < 0.35f;

    private static ButtonLook Bright(Color top, Color bottom, Color ink) =>
        new(
            new Plate
            {
                Cut = Corners.Diagonal(10f),
                From = Color.Blend(top, Color.White, 0.14f),
                To = bottom,
                Edge = Color.White.WithAlpha(0.55f),
                Glow = top.WithAlpha(0.22f),
                GlowSize = 10f,
            },
            ink,
            Color.Blend(top, Color.White, 0.7f)
        );
}
