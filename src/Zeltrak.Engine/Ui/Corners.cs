namespace Zeltrak.Engine.Ui;

/// <summary>A length for each corner of a rectangle.</summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public static Corners All(float length) => new(length, length, length, length);

    /// <summary>The top left and bottom right corners only.</summary>
    public static Corners Diagonal(float length) => new(length, 0f, length, 0f);
}
