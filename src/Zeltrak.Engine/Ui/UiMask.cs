namespace Zeltrak.Engine.Ui;

/// <summary>Shows the objects below it, and lets them be clicked, only inside its rectangle.</summary>
public sealed class UiMask : UiComponent
{
    /// <summary>How much is cut off each corner, in units.</summary>
    public Corners Cut;

    /// <summary>
    /// Whether the masks above an object all let a ray through: those between it and its canvas, and those of the canvas
    /// that its canvas sits in, since a canvas set into a strip to draw above it (a tag on a map's mission) is still cut by
    /// the strip's view.
    /// </summary>
    internal static bool Admit(SceneObject inside, Ray ray)
    {
        for (var at = inside; at.Parent != null; at = at.Parent)
            if (at.Parent.Get<UiMask>() is { Enabled: true, Rect: var rect } && !rect.IsMetBy(ray))
                return false;
        return true;
    }
}
