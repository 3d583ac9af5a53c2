namespace Zeltrak.Game.Core.Catalogue;

/// <summary>A chapter of the campaign: a row of missions on the map.</summary>
public sealed class DataChapter : Asset
{
    /// <summary>The chapter's number, from 1.</summary>
    public int id;

    /// <summary>Language key of the name.</summary>
    public string Title = "";

    /// <summary>Language key of the description.</summary>
    public string Description = "";

    /// <summary>The chapter's mission ids are this prefix followed by 1 to <see cref="num_missions"/>.</summary>
    public string preIndicesMission = "";

    /// <summary>Total stars needed to open the chapter.</summary>
    public int stars_required;

    /// <summary>The game does not read it.</summary>
    public int xp_required;

    /// <summary>Number of campaign missions.</summary>
    public int num_missions;

    /// <summary>Background of the chapter on the map.</summary>
    public Picture? image_bgchapter;

    /// <summary>Picture on the chapter's card.</summary>
    public AssetRef<Picture> image_bgchapter_ficha;

    /// <summary>The game does not read it.</summary>
    public float longitud_image;

    /// <summary>The chapter's sets of secondary missions.</summary>
    public SecondaryMissions[] SecondaryMissions = [];

    /// <summary>The chapter's set of alternative missions.</summary>
    public SecondaryMissions? AlternativeMissions;

    /// <summary>How enemies harden against a player below a mission's recommended level.</summary>
    public TournamentOpponentDifficultyLevel? Difficulty;

    /// <summary>The same in the big-balance test group, which every new player is in.</summary>
    public TournamentOpponentDifficultyLevel? Difficulty_TestAB;

    /// <summary>The game does not read it: a finished chapter gives a crate.</summary>
    public List<DataCard> EndChapterPrizes = [];

    /// <summary>Shown locked whatever the player has done.</summary>
    public bool ForceLocked;

    /// <summary>Seconds of waiting after the previous chapter, for players whose chapters unlock by payment.</summary>
    public int TimeToUnlockSeconds = 3600;

    /// <summary>Gold that skips the whole wait.</summary>
    public int GoldToUnlock = 10;

    /// <summary>Id of the store product that skips the wait.</summary>
    public string IAP = "";
}
