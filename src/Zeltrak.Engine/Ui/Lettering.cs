namespace Zeltrak.Engine.Ui;

/// <summary>The styles of type that a label can be set in.</summary>
public enum Lettering
{
    Regular,
    Bold,

    /// <summary>Bold and condensed, for headings, buttons and numbers.</summary>
    Condensed,
}
