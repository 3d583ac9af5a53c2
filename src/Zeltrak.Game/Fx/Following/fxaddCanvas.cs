namespace Zeltrak.Game.Fx.Following;

/// <summary>Has an effect image drawn under another parent, while it keeps the place, visibility and fading of its home panel.</summary>
public sealed class fxaddCanvas : Component
{
    /// <summary>Where the image is moved to.</summary>
    public required SceneObject newParent;

    private UiGroup? mycanvasgroup;
    private Image myimage = null!;
    private Color myinitialcolor;

    /// <summary>The placeholder in the home panel.</summary>
    private SceneObject obj_ref = null!;

    /// <summary>The home panel.</summary>
    private SceneObject? obj_ref_parent;

    protected override void OnCreate()
    {
        myimage = Object.Require<Image>();
        myinitialcolor = myimage.Color;
        obj_ref_parent = Object.Parent;
        mycanvasgroup = obj_ref_parent?.Get<UiGroup>() ?? obj_ref_parent?.Parent?.Get<UiGroup>();

        var (myrect, initialScale, initialRotation) = (Object.Rect, Object.LocalScale, Object.LocalRotation);
        obj_ref = new SceneObject($"{Object.Name} placeholder", obj_ref_parent) { SiblingIndex = Object.SiblingIndex };
        obj_ref.Rect.Anchor(myrect.AnchorMin, myrect.AnchorMax, myrect.Pivot, myrect.AnchoredPosition, myrect.Size);
        (obj_ref.LocalPosition, obj_ref.LocalScale, obj_ref.LocalRotation) = (
            Object.LocalPosition,
            initialScale,
            initialRotation
        );

        Object.SetParent(newParent);
        (Object.LocalScale, Object.LocalRotation) = (initialScale, initialRotation);
    }

    protected override void OnLateFrame()
    {
        Object.Position = obj_ref.Position;
        if (mycanvasgroup.IsAlive)
            myimage.Color = myinitialcolor.WithAlpha(myinitialcolor.A * mycanvasgroup.Alpha);
        myimage.Enabled = obj_ref_parent.IfAlive() is { Active: true } && obj_ref.Active;
    }
}
