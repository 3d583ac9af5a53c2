namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The character list, "Data/character_list".</summary>
public sealed class DataCharacters : Asset
{
    /// <summary>Every character. The first four are the starters, in class order.</summary>
    public List<DataCharacter> characterslist = [];
}
