/*
 * Registers two templates for each squad weapon, keyed by Armoury.KeyOf: the mission model with a
 * drop collider under Game, and the plain build under Menu.
 */
namespace Zeltrak.Content.Weapons;

/// <summary>The models that the catalogue's weapon cards point at.</summary>
internal sealed class WeaponPack : IContentPack
{
    public void Register()
    {
        foreach (var weapon in Armoury.SquadWeapons)
        {
            Template.Register(
                $"Weapons/{Armoury.KeyOf(weapon)}/Game",
                () => Armoury.BuildForMission(weapon).With(Armoury.DropCollider())
            );
            Template.Register($"Weapons/{Armoury.KeyOf(weapon)}/Menu", () => Armoury.Build(weapon));
        }
    }
}
