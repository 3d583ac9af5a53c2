namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A weapon that the player can select.</summary>
public sealed class DataWeapon : Asset
{
    /// <summary>Where the model sits in one character's hand: metres and Euler degrees.</summary>
    public sealed class offsetbyCharacter
    {
        /// <summary>The character that it applies to.</summary>
        public int idCharacter;

        /// <summary>In a mission, at rest and while firing.</summary>
        public Vector3 game_posIdle,
            game_rotIdle,
            game_posFire,
            game_rotFire;

        /// <summary>On the squad screen.</summary>
        public Vector3 menu_pos,
            menu_rot;

        /// <summary>On the character detail screens: position and rotation.</summary>
        public Vector3 detailmenu_pos,
            detailmenu_ros;
    }

    /// <summary>An author's mark; the game does not read it.</summary>
    public bool isAvailable = true;

    /// <summary>May be offered as the featured new weapon.</summary>
    public bool availableOnFeatured = true;

    /// <summary>1 to 22, unique among weapons; the saved selections hold it. 1 to 4 are the class defaults.</summary>
    public int id;

    /// <summary>Shown without translation.</summary>
    public string weapon_name = "";

    /// <summary>Shown without translation.</summary>
    public string description = "";

    /// <summary>The class as the new-hero screens read it; must agree with <see cref="tipoPlayer"/>.</summary>
    public modeplayer.mode_player modeplayer;

    /// <summary>"Carry on the back in menus"; the game does not read it.</summary>
    public bool ponerenlaespaldamenu;

    /// <summary>The game does not read it.</summary>
    public int indexposecharactermenu = -1;

    /// <summary>The model shown in menus.</summary>
    public AssetRef<Template> formenus_prefab_delayed;

    /// <summary>The model in a mission, also in an enemy's hands.</summary>
    public AssetRef<Template> forgame_prefab_delayed;

    /// <summary>Directly held forms of the models; the game reads only the delayed ones.</summary>
    public Template? formenus_prefab,
        forgame_prefab;

    /// <summary>The weapon's picture.</summary>
    public AssetRef<Picture> image_face_delayed;

    /// <summary>The directly held form of the picture; the game does not read it.</summary>
    public Picture? image_face;

    /// <summary>Copies of the linked card that unlock the weapon; 0 unlocks it from the start.</summary>
    public int numCardsToUnlock;

    /// <summary>The card whose copies unlock the weapon, and whose skills count while it is selected.</summary>
    public DataCard? CardLinkedToUnlock;

    /// <summary>How the weapon fights.</summary>
    public PlayerWeapon WeaponParameters = new();

    /// <summary>The class for the selection and the squad screen.</summary>
    public modeplayer.mode_player tipoPlayer;

    /// <summary>Where the model sits for each character; one without an entry holds it at the hand's origin.</summary>
    public List<offsetbyCharacter> offsets = [];

    /// <summary>Position of the menu model, in metres.</summary>
    public Vector3 offsetMenuPosition;

    /// <summary>Rotation of the menu model, in Euler degrees.</summary>
    public Vector3 offsetMenuRotation;

    /// <summary>The game does not read it.</summary>
    public Vector3 offsetMenuMiniImageFace;
}
