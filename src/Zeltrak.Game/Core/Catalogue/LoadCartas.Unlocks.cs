namespace Zeltrak.Game.Core.Catalogue;

// What the player has unlocked, and which unlocks are still to be announced.
public static partial class LoadCartas
{
    private const int FirstCharacterId = 1;
    private const int LastDefaultWeaponId = 4;

    public static bool CheckIfUnlockCharacter(DataCharacter character) =>
        (character.CardLinkedToUnlock is { } card && GetCombinedDataCard(card).count >= character.numCardsToUnlock)
        || character.id == FirstCharacterId;

    public static bool CheckIfUnlockWeapon(DataWeapon weapon)
    {
        var entry = weapon.CardLinkedToUnlock is { } card ? GetCombinedDataCard(card) : null;
        return entry?.count >= weapon.numCardsToUnlock
            || entry?.num_cards_needed_thislevel == 0
            || weapon.id <= LastDefaultWeaponId;
    }

    /// <summary>Whether the player has the copies for the character or weapon that a card belongs to.</summary>
    public static bool isCharacterOrWeaponUnlocked(DataCard checkcard) =>
        CopiesToUnlock(checkcard) is { } needed && GetCombinedDataCard(checkcard).count >= needed;

    // The copies that the card's character, or else its weapon, needs; none for a card of neither.
    private static int? CopiesToUnlock(DataCard card) =>
        card.character_owned?.numCardsToUnlock ?? card.weapon_owned?.numCardsToUnlock;

    /// <summary>
    /// True once for a character; for a weapon, until <see cref="SetCharacterOrWeaponUnlocked"/> is called. A character or weapon
    /// that needs no copies is the squad's from its first day, as the first character is: it was never won, so it is never new.
    /// </summary>
    public static bool isNewCharacterOrWeaponUnlocked(DataCard checkcard)
    {
        if (!isCharacterOrWeaponUnlocked(checkcard) || CopiesToUnlock(checkcard) == 0 || !IsUnannounced(checkcard))
            return false;
        if (checkcard.character_owned is not null)
            SetCharacterOrWeaponUnlocked(checkcard);
        return true;
    }

    /// <summary>True once for a newly met skill, perk or rare card.</summary>
    public static bool isNewCardUnlocked(DataCard checkcard)
    {
        initializeCards();
        var isAnnouncedKind =
            checkcard.categoria
            is DataCard._categoria.carta_habilidad
                or DataCard._categoria.carta_temporal
                or DataCard._categoria.carta_rara;
        if (!isAnnouncedKind || allyourcards.Count == 0 || !IsUnannounced(checkcard))
            return false;
        SetCharacterOrWeaponUnlocked(checkcard);
        return true;
    }

    /// <summary>Notes that the card's unlock has been shown.</summary>
    public static void SetCharacterOrWeaponUnlocked(DataCard checkcard) => SavedData.SaveBool(AnnouncedKey(checkcard), true);

    private static bool IsUnannounced(DataCard card)
    {
        var entry = GetCombinedDataCard(card);
        UpdateCombinedCard(entry);
        return entry.level < 1 && !SavedData.LoadBool(AnnouncedKey(card), false);
    }

    private static string AnnouncedKey(DataCard card) => $"showunlock_{card.id}";
}
