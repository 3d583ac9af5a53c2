namespace Zeltrak.Content.Screens.Kit;

/// <summary>The kinds of text on the screens.</summary>
public sealed record TextStyle(float Size, Lettering Lettering, Color Color)
{
    /// <summary>No text is set smaller than this.</summary>
    public const float Smallest = 14f;

    /// <summary>The smallest size whose letters show 14 px high on a 1024 x 768 screen, where the interface is scaled 0.8.</summary>
    public const float Readable = 17.5f;

    private static readonly Color Shade = Color.Black.WithAlpha(0.45f);

    /// <summary>The great word of a moment: victory, rank up.</summary>
    public static readonly TextStyle Banner = new(64f, Lettering.Condensed, Palette.Text) { Capitals = true, Shadow = Shade };
    public static readonly TextStyle Title = Banner with { Size = 42f };
    public static readonly TextStyle Heading = Banner with { Size = 30f };
    public static readonly TextStyle Subheading = new(22f, Lettering.Condensed, Palette.Text) { Capitals = true };

    /// <summary>Small capitals that name a value or a section.</summary>
    public static readonly TextStyle Overline = new(18f, Lettering.Condensed, Palette.Quiet) { Capitals = true };
    public static readonly TextStyle Body = new(20f, Lettering.Regular, Palette.Text);
    public static readonly TextStyle Caption = new(18f, Lettering.Regular, Palette.Quiet);
    public static readonly TextStyle Number = new(24f, Lettering.Condensed, Palette.Text);

    /// <summary>Outlined, to be read over the scene or a picture.</summary>
    public static readonly TextStyle Hud = Number with { Outline = Palette.Backdrop.WithAlpha(0.7f) };

    public bool Capitals { get; init; }
    public Color Shadow { get; init; }
    public Color Outline { get; init; }
}
