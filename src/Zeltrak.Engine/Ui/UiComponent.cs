namespace Zeltrak.Engine.Ui;

/// <summary>A component that works on its object's rectangle.</summary>
public abstract class UiComponent : Component
{
    [NotCopied]
    private UiRect? rect;

    public UiRect Rect => rect ??= Object.Rect;
}
