namespace Zeltrak.Content.Screens.Cards;

/// <summary>The icon of each perk, by its id.</summary>
public static class PerkIcons
{
    public static string Of(DataPerk perk) =>
        perk.id switch
        {
            1 => "perk-health",
            2 => "perk-damage",
            3 => "perk-strike",
            4 => "perk-time",
            5 => "perk-grenade",
            _ => "perks",
        };
}
