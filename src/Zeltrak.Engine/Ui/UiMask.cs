namespace Zeltrak.Engine.Ui;

/// <summary>Shows the objects below it, and lets them be clicked, only inside its rectangle.</summary>
public sealed class UiMask : UiComponent
{
    /// <summary>How much is cut off each corner, in units.</summary>
    public Corners Cut;

    /// <summary>Whether the masks between an object and its canvas all let a ray through.</summary>
    internal static bool Admit(SceneObject inside, Ray ray)
    {
        for (var at = inside; at.Parent != null && at.Get<Canvas>() == null; at = at.Parent)
            if (at.Parent.Get<UiMask>() is { Enabled: true, Rect: var rect } && !rect.IsMetBy(ray))
                return false;
        return true;
    }
}
