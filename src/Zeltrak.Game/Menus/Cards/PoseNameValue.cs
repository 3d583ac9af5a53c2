namespace Zeltrak.Game.Menus.Cards;

/// <summary>One pose of a menu model.</summary>
public sealed class PoseNameValue
{
    /// <summary>Language key of the pose button.</summary>
    public string PoseName = "";

    /// <summary>What the controller's "idlePose" takes for this pose.</summary>
    public float Value;

    /// <summary>The pose holds the weapon; without it the weapon is hidden and the left hand let go.</summary>
    public bool HasWeapon;
}
