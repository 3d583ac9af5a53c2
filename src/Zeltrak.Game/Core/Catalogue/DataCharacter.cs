namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A playable character.</summary>
public sealed class DataCharacter : Asset
{
    /// <summary>Unique among characters; the saved selections hold it.</summary>
    public int id;

    /// <summary>May be offered as the featured new hero.</summary>
    public bool availableOnFeatured = true;

    /// <summary>The model in its victory pose.</summary>
    public AssetRef<Template> winpose_prefab_delayed;

    /// <summary>The model shown in menus.</summary>
    public AssetRef<Template> formenus_prefab_delayed;

    /// <summary>The player in a mission.</summary>
    public AssetRef<Template> character_prefab_delayed;

    /// <summary>The game does not read it: weapons bring their own models.</summary>
    public AssetRef<Template> weapon_prefab_delayed;

    /// <summary>The character as the boss of a tournament mission.</summary>
    public AssetRef<Template> enemy_prefab_delayed;

    /// <summary>Directly held forms of the models; the game reads only the delayed ones.</summary>
    public Template? formenus_prefab,
        character_prefab,
        weapon_prefab,
        enemy_prefab;

    /// <summary>Shown without translation.</summary>
    public string name = "";

    /// <summary>Shown without translation.</summary>
    public string description = "";

    /// <summary>The game does not read it.</summary>
    public string prefab_string = "";

    /// <summary>Background of the mission briefing.</summary>
    public AssetRef<Picture> image_bgmission_delayed;

    /// <summary>The briefing's background on low graphics.</summary>
    public AssetRef<Picture> image_bgmission_m_delayed;

    /// <summary>The game does not read it.</summary>
    public AssetRef<Picture> image_loadingmission_delayed;

    /// <summary>The portrait.</summary>
    public AssetRef<Picture> image_face_delayed;

    /// <summary>The name plate.</summary>
    public AssetRef<Picture> image_naming;

    /// <summary>Directly held forms of the pictures; the game reads only the delayed ones.</summary>
    public Picture? image_bgmission,
        image_bgmission_m,
        image_loadingmission,
        image_face;

    /// <summary>The character's class.</summary>
    public modeplayer.mode_player tipoPlayer;

    /// <summary>Copies of the linked card that unlock the character; 0 unlocks it from the start.</summary>
    public int numCardsToUnlock;

    /// <summary>The card whose copies unlock the character, and whose skills count while it is selected.</summary>
    public DataCard? CardLinkedToUnlock;

    /// <summary>The perks that the character can use in missions.</summary>
    public List<DataPerk> perkability_available = [];

    /// <summary>Extra offset of the mission camera, in metres.</summary>
    public Vector3 extraoffsetCam;

    /// <summary>Menu placements, which the game reads only for weapons.</summary>
    public Vector3 offsetMenuPosition,
        offsetMenuRotation,
        offsetMenuMiniImageFace;

    /// <summary>The lowest combat level of a tournament opponent who plays this character.</summary>
    public int MinTournamentLevelCombat = 500;
}
