namespace Zeltrak.Game.Menus.Options;

/// <summary>The social panel of the options: one switch signs the player in to the games service, or out.</summary>
public sealed partial class SocialPanel : Component
{
    public required Toggle GPGToogle;

    /// <summary>The look of the switch while it is off.</summary>
    public SceneObject? GPGImgUnchecked;

    /// <summary>The back-stack counter.</summary>
    public int counter;

    public void Show()
    {
        // SURFACE
        Object.Active = true;
    }

    public void Hide() => Object.Active = false;

    public void GPG_ToggleChange(bool value)
    {
        // SURFACE
    }
}
