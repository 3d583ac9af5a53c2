/*
 * Registers a path for each picture of the squad's heroes and weapons, together with a function
 * that calls Photographer for it.
 */
namespace Zeltrak.Content.Portraits;

/// <summary>The pictures that the catalogue's character and weapon cards point at.</summary>
internal sealed class PortraitPack : IContentPack
{
    public void Register()
    {
        foreach (var hero in People.Squad)
        {
            var key = People.KeyOf(hero);
            Picture.Register($"Pictures/Characters/face_{key}", () => Photographer.Face(hero));
            Picture.Register($"Pictures/Characters/briefing_{key}", () => Photographer.Briefing(hero));
            Picture.Register($"Pictures/Cards/card_{key}", () => Photographer.Card(hero));
        }
        foreach (var weapon in Armoury.SquadWeapons)
        {
            var key = Armoury.KeyOf(weapon);
            Picture.Register($"Pictures/Weapons/side_{key}", () => Photographer.Side(weapon));
            // Heroes and weapons share the card_ prefix in one folder, so no weapon's key may
            // equal a hero's.
            Picture.Register($"Pictures/Cards/card_{key}", () => Photographer.Card(weapon));
        }
    }
}
