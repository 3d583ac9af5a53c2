/*
 * Keeps the character and weapon chosen for each of four classes, and works out a combat level
 * from a card collection and a progress save. The definition lists load through AssetStore on
 * first access and stay cached until ForgetSquad drops them. The two Update operations turn saved
 * ids into definitions and fill the selection arrays, while the two Set operations write the store
 * and the array together. Both arrays and the save keys share one slot number, the class's numeric
 * value.
 */
using PlayerClass = Zeltrak.Game.Combat.Weapons.modeplayer.mode_player;

namespace Zeltrak.Game.Core.Catalogue;

// The definition lists, the character and weapon selected for each class, and the combat level.
public static partial class LoadCartas
{
    /// <summary>
    /// A saved weapon id outside 1 to this value is replaced by the class's default when the
    /// selections are read.
    /// </summary>
    public const int HighestWeaponId = 22;

    /// <summary>
    /// Given when the collection or the progress is null, so callers get a number instead of an
    /// exception.
    /// </summary>
    private const int FallbackCombatLevel = 500;
    private const int DefaultRankPoints = 100;

    // Both by class. A class's default character and weapon have its position plus one as their id.
    private static readonly string[] ClassKeys = ["submachine", "sniper", "bazooka", "hacker"];
    /// <summary>
    /// Static fields initialise in the order they are written, so ClassKeys has to stay above these
    /// two arrays: its length sizes them.
    /// </summary>
    private static readonly DataCharacter?[] SelectedCharacters = new DataCharacter?[ClassKeys.Length];
    private static readonly DataWeapon?[] SelectedWeapons = new DataWeapon?[ClassKeys.Length];

    /// <summary>
    /// Null means not loaded yet; the matching property fills the field on first access.
    /// </summary>
    private static DataEquipo? _myequipo;
    private static DataCharacters? _mycharacters;
    private static DataWeapons? _myweapons;
    private static DataHabilidades? _myskills;
    private static DataPerks? _myperks;

    public static DataEquipo myequipo => _myequipo ??= AssetStore.Load<DataEquipo>("Data/equipo");
    public static DataCharacters mycharacters => _mycharacters ??= AssetStore.Load<DataCharacters>("Data/character_list");
    public static DataWeapons myweapons => _myweapons ??= AssetStore.Load<DataWeapons>("Data/weapons_list");
    public static DataHabilidades myskills => _myskills ??= AssetStore.Load<DataHabilidades>("Data/skill_list");
    public static DataPerks myperks => _myperks ??= AssetStore.Load<DataPerks>("Data/perks_list");

    // The selections are empty until they are set or read from the save by the two Update operations.
    public static DataCharacter? myselectCharacter_submachine => SelectedCharacter(PlayerClass.submachinegun);
    public static DataCharacter? myselectCharacter_sniper => SelectedCharacter(PlayerClass.sniper);
    public static DataCharacter? myselectCharacter_bazooka => SelectedCharacter(PlayerClass.bazooka);
    public static DataCharacter? myselectCharacter_hacker => SelectedCharacter(PlayerClass.hacker);
    public static DataWeapon? myselectWeapon_submachine => SelectedWeapon(PlayerClass.submachinegun);
    public static DataWeapon? myselectWeapon_sniper => SelectedWeapon(PlayerClass.sniper);
    public static DataWeapon? myselectWeapon_bazooka => SelectedWeapon(PlayerClass.bazooka);
    public static DataWeapon? myselectWeapon_hacker => SelectedWeapon(PlayerClass.hacker);

    public static int ActualLevelCombat
    {
        get
        {
            // The cards must be loaded before allyourcards is read.
            initializeCards();
            return CalculateLevelCombat(allyourcards, SavedData._datos);
        }
    }

    /// <summary>
    /// The class value is the index itself, with no range check: one outside 0 to 3 throws.
    /// </summary>
    public static DataCharacter? SelectedCharacter(PlayerClass playerClass) => SelectedCharacters[(int)playerClass];

    public static DataWeapon? SelectedWeapon(PlayerClass playerClass) => SelectedWeapons[(int)playerClass];

    /// <summary>
    /// Reading the property is the whole effect: it loads the character list if it is not cached.
    /// </summary>
    public static void CheckMyCharacterList() => _ = mycharacters;

    public static DataCharacter? GetActualCharacterDatabyId(int indexchar) =>
        mycharacters.characterslist.Find(character => character.id == indexchar);

    public static DataWeapon? GetActualWeaponDatabyId(int indexweapon) =>
        myweapons.weaponslist.Find(weapon => weapon.id == indexweapon);

    /// <summary>Reads the four selected characters from the progress store.</summary>
    public static void UpdateActualCharacterDatabyMode()
    {
        for (var slot = 0; slot < ClassKeys.Length; slot++)
        {
            var id = SavedData.LoadInt(CharacterKey(slot), slot + 1);
            // An id that the list lacks falls back to the character at the slot's position in the
            // list, not to one found by id.
            SelectedCharacters[slot] = GetActualCharacterDatabyId(id) ?? mycharacters.characterslist[slot];
        }
    }

    /// <summary>Reads the four selected weapons from the progress store.</summary>
    public static void UpdateActualWeaponsDatabyMode()
    {
        for (var slot = 0; slot < ClassKeys.Length; slot++)
        {
            var id = SavedData.LoadInt(WeaponKey(slot), slot + 1);
            // In slot 1, a saved 23 is out of range and becomes 2, the slot's default. An id
            // within the range that the list lacks leaves the slot null.
            SelectedWeapons[slot] = GetActualWeaponDatabyId(id is >= 1 and <= HighestWeaponId ? id : slot + 1);
        }
    }

    /// <summary>The character that any save has selected for a class, numbered 1 to 4.</summary>
    public static DataCharacter? GetCharacter(int character, List<SavedDataTuple> save) =>
        IsSlot(character - 1)
            ? GetActualCharacterDatabyId(SavedData.LoadInt(CharacterKey(character - 1), character, save))
            : null;

    /// <summary>The weapon that any save has selected for a class, numbered 1 to 4.</summary>
    public static DataWeapon? GetWeapon(int character, List<SavedDataTuple> save) =>
        IsSlot(character - 1) ? GetActualWeaponDatabyId(SavedData.LoadInt(WeaponKey(character - 1), character, save)) : null;

    public static void SetActualCharacter(DataCharacter mynewcharacter)
    {
        var slot = (int)mynewcharacter.tipoPlayer;
        // A character of any other class is ignored, and neither the store nor the array changes.
        if (!IsSlot(slot))
            return;
        SavedData.SaveInt(CharacterKey(slot), mynewcharacter.id);
        SelectedCharacters[slot] = mynewcharacter;
    }

    public static void SetActualWeapon(DataWeapon mynewweapon)
    {
        var slot = (int)mynewweapon.tipoPlayer;
        if (!IsSlot(slot))
            return;
        // The store and the array change together, so the new weapon is selected without another
        // Update call.
        SavedData.SaveInt(WeaponKey(slot), mynewweapon.id);
        SelectedWeapons[slot] = mynewweapon;
    }

    /// <summary>The combat level of any save: the squad's base, its skill cards and, outside the big-balance group, the rank.</summary>
    public static int CalculateLevelCombat(List<CombinedDataCards>? mycards, List<SavedDataTuple>? progress)
    {
        if (mycards is null || progress is null)
            return FallbackCombatLevel;
        var (total, levels) = (myequipo.NivelCombate, 0);
        foreach (var card in myequipo.SkillCards)
        {
            // Levels come from the collection passed in, so another save's level can be worked
            // out.
            var level = LevelCard(card, mycards);
            levels += level;
            total += card.LevelAt(level).NivelCombate;
        }
        // This is a sum of levels, not a number of cards: two skill cards at levels 3 and 2 store
        // 5.
        SavedData.SaveInt("num_cartas_mejoradas", levels);
        if (Garrovar.isUserWithABTest_BigBalance01)
            return total;
        // A save without rank points counts as having 100.
        return total + (int)Garrovar.CalculateRangoByPoints(SavedData.LoadInt("rankpoints", DefaultRankPoints, progress));
    }

    /// <summary>
    /// Calls Unload on the prefab handles only; the definitions and the selections stay cached.
    /// </summary>
    public static void UnloadDataCharacters()
    {
        foreach (var character in mycharacters.characterslist)
        {
            character.enemy_prefab_delayed.Unload();
            character.character_prefab_delayed.Unload();
            character.formenus_prefab_delayed.Unload();
        }
    }

    public static void UnloadDataWeapons()
    {
        foreach (var weapon in myweapons.weaponslist)
        {
            weapon.forgame_prefab_delayed.Unload();
            weapon.formenus_prefab_delayed.Unload();
        }
    }

    /// <summary>
    /// After this the selections are null until set or updated again, and the four lists reset here
    /// load anew on their next access.
    /// </summary>
    private static void ForgetSquad()
    {
        Array.Clear(SelectedCharacters);
        Array.Clear(SelectedWeapons);
        (_myequipo, _mycharacters, _myweapons, _myperks) = (null, null, null, null);
    }

    private static bool IsSlot(int slot) => slot >= 0 && slot < ClassKeys.Length;

    /// <summary>
    /// Slot 1 gives "id_selectedplayer_sniper". Changing a text in ClassKeys changes the key, so
    /// selections saved under the old one are no longer found.
    /// </summary>
    private static string CharacterKey(int slot) => "id_selectedplayer_" + ClassKeys[slot];

    private static string WeaponKey(int slot) => "id_selectedweapon_" + ClassKeys[slot];
}
