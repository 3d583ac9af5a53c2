namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A card of the catalogue: a skill, a character, a weapon, a perk charge or an amount of a currency.</summary>
public sealed class DataCard : Asset
{
    /// <summary>A card's rarity (grey, blue, golden, purple, red), or the currency that it stands for.</summary>
    public enum _tiposrareza
    {
        gris = 0,
        azul = 1,
        dorada = 2,
        morada = 3,
        roja = 4,
        money = 991,
        gold = 992,
        cups = 993,
        energy = 9910,
        tickets = 9911,
        vip = 9912,
        boosts = 9913,
        eventtickets = 9917,
    }

    /// <summary>What a card is for: skill, character, weapon, perk charge, rare card or anything else.</summary>
    public enum _categoria
    {
        carta_habilidad = 0,
        carta_personaje = 1,
        carta_weapon = 2,
        carta_temporal = 3,
        carta_rara = 4,
        carta_otras = 5,
    }

    /// <summary>An author's mark; the game does not read it.</summary>
    public bool isAvailable = true;

    /// <summary>Unique in the catalogue. The collection file and every per-card saved key hold it.</summary>
    public int id;

    /// <summary>Language key of the title.</summary>
    public string name = "";

    /// <summary>Language key of the description.</summary>
    public string description = "";

    /// <summary>The video that the detail panel plays; empty for none.</summary>
    public string video_streaming = "";

    /// <summary>The full card picture.</summary>
    public AssetRef<Picture> card_jpg_texture_delayed;

    /// <summary>The picture in a skill row.</summary>
    public AssetRef<Picture> card_jpg_texture_line_delayed;

    /// <summary>The small picture of the briefing and the gamble.</summary>
    public AssetRef<Picture> minicard_jpg_texture_delayed;

    /// <summary>Directly held forms of the three pictures; the game reads only the delayed ones.</summary>
    public Picture? card_jpg_texture,
        card_jpg_texture_line,
        minicard_jpg_texture;

    /// <summary>An extra model placed on the card widget.</summary>
    public Template? showaditionalprefab;

    /// <summary>The character that copies of this card unlock.</summary>
    public DataCharacter? character_owned;

    /// <summary>The weapon that copies of this card unlock.</summary>
    public DataWeapon? weapon_owned;

    /// <summary>Rank points from which crates, prizes and the gamble may draw this card.</summary>
    public int min_ranks_points_to_show_in_crates;

    /// <summary>Weight in random draws; a card of weight 0 is never drawn from a crate.</summary>
    public float porcentajeAparicion;

    /// <summary>Rarity, or the currency of a currency card.</summary>
    public _tiposrareza rareza;

    /// <summary>Category.</summary>
    public _categoria categoria;

    /// <summary>Seconds that a perk card lasts in an active slot.</summary>
    public float duration_powerup = 5f;

    /// <summary>Worth of one copy in gold, by which the gamble rates its prizes.</summary>
    public float gold_equivalent;

    /// <summary>The perk that a perk card charges.</summary>
    public DataPerk? perkability;

    /// <summary>The charge that one copy adds to that perk.</summary>
    public float perkability_valueToApply;

    /// <summary>Upgrade levels: entry L holds the effect at level L and the cost of the step to L + 1.</summary>
    public List<DataMejora> nivelesMejora = [];

    /// <summary>The highest level that the card can reach.</summary>
    public int LastLevel => Math.Max(nivelesMejora.Count - 1, 0);

    /// <summary>Brings a stored level into the range of levels that the card has.</summary>
    public int ClampLevel(int level) => Math.Clamp(level, 0, LastLevel);

    /// <summary>The upgrade level in force at a stored level.</summary>
    public DataMejora LevelAt(int level) => nivelesMejora[ClampLevel(level)];

    /// <summary>The copies used up by all the steps below a level.</summary>
    public int CopiesSpentAt(int level) => nivelesMejora.Take(level).Sum(step => step.Copies);
}
