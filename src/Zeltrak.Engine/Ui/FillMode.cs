namespace Zeltrak.Engine.Ui;

/// <summary>Which way an image is uncovered as its fill amount grows.</summary>
public enum FillMode
{
    /// <summary>Always shown whole.</summary>
    None,
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>Like the hand of a clock.</summary>
    Radial,
}
