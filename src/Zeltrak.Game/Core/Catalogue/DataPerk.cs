namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A power that the player fires in a mission by spending a charge.</summary>
public sealed class DataPerk : Asset
{
    /// <summary>1 life, 2 damage, 3 instant kill, 4 slow motion, 5 grenade. The charge is saved under "perkvalue" + id.</summary>
    public int id;

    /// <summary>Language key of the name.</summary>
    public string name = "";

    /// <summary>Language key of the description.</summary>
    public string description = "";

    /// <summary>Language keys of the advice before and after a use.</summary>
    public string consejo_pre = "",
        consejo_post = "";

    /// <summary>Unit shown after the perk's value.</summary>
    public string sufijo = "";

    /// <summary>The card that charges the perk.</summary>
    public DataCard? card_linked;

    /// <summary>The icon.</summary>
    public Picture? image_jpg_texture;

    /// <summary>The game does not read it.</summary>
    public AssetRef<Picture> image_jpg_texture_delayed;

    /// <summary>The game does not read it.</summary>
    public Picture? image_jpg_texture_editor;

    /// <summary>The game does not read it.</summary>
    public float valormax;

    /// <summary>The charge needed before the perk can be used.</summary>
    public float MinporcentajeToApply = 0.25f;

    /// <summary>One use lasts <see cref="tiempoConsumo"/> times the charge.</summary>
    public bool isPerkInstantKill;

    /// <summary>The perk whose use the tutorial waits for.</summary>
    public bool isPerkSlowMotion;

    /// <summary>Its button throws a grenade.</summary>
    public bool isPerkGrenade;

    /// <summary>Real seconds that one use lasts. Must be above 0, or the perk never ends.</summary>
    public float tiempoConsumo;
}
