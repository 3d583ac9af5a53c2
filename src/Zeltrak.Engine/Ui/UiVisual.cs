namespace Zeltrak.Engine.Ui;

/// <summary>Something that is drawn in its object's rectangle.</summary>
public abstract class UiVisual : UiComponent
{
    public Color Color = Color.White;

    /// <summary>A second tint for hover and press, so that those leave <see cref="Color"/> to the game. May exceed 1.</summary>
    public Color Shade = Color.White;

    /// <summary>Whether the pointer stops here. Events go to the nearest object, from this one up, that listens for them.</summary>
    public bool BlocksPointer;

    /// <summary>Whether drawing is skipped while the rectangle lies wholly outside the screen.</summary>
    public bool SkippedOffScreen = true;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    internal abstract void Paint(UiPainter painter);
}
