/*
 * Checks the loaded character and weapon lists against what other code relies on: unique ids, a
 * starter character and weapon for each player class, cards that link back to their owner, and
 * usable weapon figures. Faults runs the checks in turn, and its helpers record failures in the
 * same demand collection, which it returns at the end.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>What the rules take for granted about characters and weapons.</summary>
public sealed class RosterRule : IContentRule
{
    private readonly Demands demand = [];

    public IEnumerable<string> Faults()
    {
        var (characters, weapons) = (LoadCartas.mycharacters, LoadCartas.myweapons);
        demand.UniqueIds(characters.characterslist, character => character.id);
        demand.UniqueIds(weapons.weaponslist, weapon => weapon.id);
        foreach (var playerClass in Enum.GetValues<modeplayer.mode_player>())
            CheckStarters(playerClass);
        foreach (var character in characters.characterslist)
            demand.That(
                character.CardLinkedToUnlock?.character_owned == character,
                character,
                "needs a card that points back at it"
            );
        weapons.weaponslist.ForEach(CheckWeapon);
        // Both arrays come from BarsOf in the same stat order, so each minimum meets its own
        // maximum; equal ends, such as 5 and 5, fail.
        foreach (var (empty, full) in BarsOf(weapons.MinimumValues).Zip(BarsOf(weapons.MaximumValues)))
            demand.That(empty.Value != full.Value, weapons, $"has a {empty.Name} bar of no length");
        return demand;
    }

    private void CheckStarters(modeplayer.mode_player playerClass)
    {
        // Ids start at 1 and list places at 0: the class with value 2 needs character 3 at index
        // 2, and weapon 3 as well. A list that is too short gives null, which fails the demand
        // instead of throwing.
        var id = (int)playerClass + 1;
        var character = LoadCartas.mycharacters.characterslist.ElementAtOrDefault(id - 1);
        demand.That(
            character is { numCardsToUnlock: 0 } && character.id == id && character.tipoPlayer == playerClass,
            LoadCartas.mycharacters,
            $"needs character {id} in place {id}: a {playerClass} who is unlocked from the start"
        );
        demand.That(
            LoadCartas.GetActualWeaponDatabyId(id)?.tipoPlayer == playerClass,
            LoadCartas.myweapons,
            $"needs a {playerClass} as weapon {id}"
        );
    }

    private void CheckWeapon(DataWeapon weapon)
    {
        demand.That(
            weapon.id is >= 1 and <= LoadCartas.HighestWeaponId,
            weapon,
            $"needs an id from 1 to {LoadCartas.HighestWeaponId}"
        );
        demand.That(weapon.modeplayer == weapon.tipoPlayer, weapon, "names two classes");
        demand.That(weapon.CardLinkedToUnlock?.weapon_owned == weapon, weapon, "needs a card that points back at it");
        // The critical factor may be exactly 1, while the other four must be above zero.
        demand.That(
            weapon.WeaponParameters.WeaponParams
                is { Damage: > 0f, ClipSize: > 0, Cadency: > 0f, ReloadTime: > 0f, CriticalMultiplier: >= 1f },
            weapon,
            "needs its damage, clip, cadency, reload time and critical factor"
        );
    }

    private static WeaponStat[] BarsOf(WeaponStats stats) => [stats.Damage, stats.ClipSize, stats.ReloadTime, stats.Cadency];
}
