namespace Zeltrak.Engine.Ui;

/// <summary>One character of a label with its style, and its place once the text is set.</summary>
internal struct Letter
{
    public int Character;
    public Glyph Glyph;

    /// <summary>Size as a share of the label's font size.</summary>
    public float Scale;

    /// <summary>The colour given by a tag, in place of the label's.</summary>
    public Color? Color;

    /// <summary>The pen's place on the baseline, from the top left of the text, y up.</summary>
    public Vector2 Pen;

    /// <summary>Width of the line that the letter is on.</summary>
    public float LineWidth;

    public readonly bool IsBlank => Character is ' ' or '\n' or '\t' or '\u3000';
}
