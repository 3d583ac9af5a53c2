namespace Zeltrak.Engine.Ui;

/// <summary>A shape with cut corners, a gradient, an edge and a glow. It needs no picture and is sharp at any size.</summary>
[Shared]
public sealed record Plate
{
    /// <summary>How much is cut off each corner, in units.</summary>
    public Corners Cut { get; init; }

    /// <summary>How far the shape leans to the right, per unit of height.</summary>
    public float Slant { get; init; }

    /// <summary>Colour at the top, or at the left when <see cref="Sideways"/>.</summary>
    public Color From { get; init; } = Color.White;

    /// <summary>Colour at the other end.</summary>
    public Color To { get; init; } = Color.White;

    public bool Sideways { get; init; }

    /// <summary>Colour of the line just inside the outline, laid over the gradient. It is fainter towards the bottom.</summary>
    public Color Edge { get; init; }

    /// <summary>Width of that line, in units.</summary>
    public float EdgeWidth { get; init; } = 1f;

    /// <summary>Colour of the glow or shadow around the shape.</summary>
    public Color Glow { get; init; }

    /// <summary>How far the glow reaches, in units.</summary>
    public float GlowSize { get; init; }
}
