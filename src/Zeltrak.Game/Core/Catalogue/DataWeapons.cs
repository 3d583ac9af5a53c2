namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The weapon list, "Data/weapons_list", with the ends of the stat bars.</summary>
public sealed class DataWeapons : Asset
{
    /// <summary>Every weapon.</summary>
    public List<DataWeapon> weaponslist = [];

    /// <summary>
    /// The values of an empty and of a full stat bar, and the median. Where less is better the "minimum" is the larger number.
    /// </summary>
    public WeaponStats MinimumValues = new(),
        MaximumValues = new(),
        MedianValues = new();

    /// <summary>The same among the submachine guns.</summary>
    public WeaponStats SM_MinimumValues = new(),
        SM_MaximumValues = new(),
        SM_MedianValues = new();

    /// <summary>The same among the sniper rifles.</summary>
    public WeaponStats S_MinimumValues = new(),
        S_MaximumValues = new(),
        S_MedianValues = new();

    /// <summary>The same among the demolition weapons.</summary>
    public WeaponStats D_MinimumValues = new(),
        D_MaximumValues = new(),
        D_MedianValues = new();

    /// <summary>The same among the hacker's weapons.</summary>
    public WeaponStats H_MinimumValues = new(),
        H_MaximumValues = new(),
        H_MedianValues = new();
}
