/*
 * Gives the progress values of characters, equipment, cards, timed upgrades and timestamps their
 * own accessors. Each accessor takes its key from a constant or a private key method and passes it
 * to the typed loads, saves or RemoveData of this class, so the getter, setter and delete of one
 * value meet at the same entry. No state is held here: the entries live in the shared list. A
 * missing entry reads as the getter's default, but text that does not parse reads as zero or
 * false.
 */
namespace Zeltrak.Game.Core.Storage;

public static partial class SavedData
{
    /// <summary>
    /// Saved entries are found by these exact texts. If one is changed, the value stored under the
    /// old text is no longer found and its getter returns the default.
    /// </summary>
    private const string NewCharacterKey = "new_character_unlocked";
    private const string LastEnergyKey = "energylastup";
    private const string LastTicketKey = "ticketslastup";
    private const string LastEventTicketKey = "eventticketslastup";

    public static bool VAR_GET_BOOL_CHARACTERID_IS_UNLOCKED(int id, bool defaultvalue = false) =>
        LoadBool(CharacterKey(id), defaultvalue);

    public static void VAR_SET_BOOL_CHARACTERID_IS_UNLOCKED(int id, bool valor, bool savetofile = false) =>
        SaveBool(CharacterKey(id), valor);

    /// <summary>The level of a piece of equipment.</summary>
    public static int VAR_GET_INT_EQUIPOLEVEL(int id, int defaultvalue = 0) => LoadInt(EquipmentKey(id), defaultvalue);

    public static void VAR_SET_INT_EQUIPOLEVEL(int id, int valor, bool savetofile = false) => SaveInt(EquipmentKey(id), valor);

    /// <summary>Whether the player has ever obtained the card.</summary>
    public static bool VAR_GET_BOOL_CARDUNLOCKED(int id, bool defaultvalue = false) => LoadBool(CardKey(id), defaultvalue);

    public static void VAR_SET_BOOL_CARDUNLOCKED(int id, bool tovalue, bool savetofile) => SaveBool(CardKey(id), tovalue);

    /// <summary>
    /// With no entry the result is 1, not 0, so a caller cannot tell an absent entry from a
    /// recorded id of 1.
    /// </summary>
    public static int VAR_GET_INT_NEW_CHARACTER_UNLOCKED() => LoadInt(NewCharacterKey, 1);

    public static void VAR_SET_INT_NEW_CHARACTER_UNLOCKED(int idchar, bool savetofile = false) =>
        SaveInt(NewCharacterKey, idchar);

    public static void VAR_DELETE_INT_NEW_CHARACTER_UNLOCKED(bool savetofile) => RemoveData(NewCharacterKey);

    /// <summary>When the card's timed upgrade began.</summary>
    public static long VAR_GET_LONG_CARD_UPGRADENITIALTIMESTAMP(int idcarta, int idskill) =>
        LoadLong(UpgradeStartKey(idcarta, idskill), 0);

    public static void VAR_SET_LONG_CARD_UPGRADENITIALTIMESTAMP(
        int idcarta,
        int idskill,
        long valortime,
        bool savetofile = false
    ) => SaveLong(UpgradeStartKey(idcarta, idskill), valortime);

    public static void VAR_DELETE_LONG_CARD_UPGRADENITIALTIMESTAMP(int idcarta, int idskill, bool savetofile) =>
        RemoveData(UpgradeStartKey(idcarta, idskill));

    /// <summary>Whether the card has a timed upgrade under way.</summary>
    public static bool VAR_GET_BOOL_CARD_WAITTOUPGRADE(int idcarta, int idskill) =>
        LoadBool(UpgradingKey(idcarta, idskill), false);

    /// <summary>
    /// The flag and the start time are separate entries. Setting or deleting one leaves the other
    /// as it was, so a caller that needs them to agree must change both.
    /// </summary>
    public static void VAR_SET_BOOL_CARD_WAITTOUPGRADE(int idcarta, int idskill, bool valortime, bool savetofile = false) =>
        SaveBool(UpgradingKey(idcarta, idskill), valortime);

    public static void VAR_DELETE_BOOL_CARD_WAITTOUPGRADE(int idcarta, int idskill, bool savetofile) =>
        RemoveData(UpgradingKey(idcarta, idskill));

    public static long VAR_GET_LONG_LASTENERGYUP_TIMESTAMP() => LoadLong(LastEnergyKey, 0);

    public static void VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(long valortime, bool savetofile = false) =>
        SaveLong(LastEnergyKey, valortime);

    public static long VAR_GET_LONG_LASTTICKETSUP_TIMESTAMP() => LoadLong(LastTicketKey, 0);

    public static void VAR_SET_LONG_LASTTICKETSUP_TIMESTAMP(long valortime, bool savetofile = false) =>
        SaveLong(LastTicketKey, valortime);

    public static long VAR_GET_LONG_LASTEVENTTICKETSUP_TIMESTAMP() => LoadLong(LastEventTicketKey, 0);

    public static void VAR_SET_LONG_LASTEVENTTICKETSUP_TIMESTAMP(long valortime, bool savetofile = false) =>
        SaveLong(LastEventTicketKey, valortime);

    /// <summary>
    /// Id 7 gives "characterID_unlocked_7". The number is formatted with the invariant culture, so
    /// the key does not vary with the device's language.
    /// </summary>
    private static string CharacterKey(int id) => "characterID_unlocked_" + SavedText.Of(id);

    private static string EquipmentKey(int id) => "equipolevel_" + SavedText.Of(id);

    private static string CardKey(int id) => "CardIDUnlocked" + SavedText.Of(id);

    /// <summary>
    /// The underscore between the ids keeps pairs apart: card 1 with skill 23 ends in "1_23", card
    /// 12 with skill 3 in "12_3".
    /// </summary>
    private static string UpgradeStartKey(int card, int skill) => $"skill_upgradetime_{SavedText.Of(card)}_{SavedText.Of(skill)}";

    private static string UpgradingKey(int card, int skill) => $"skill_isupgrade_{SavedText.Of(card)}_{SavedText.Of(skill)}";
}
