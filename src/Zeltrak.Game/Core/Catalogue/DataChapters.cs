namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The campaign, "Data/chapters_list".</summary>
public sealed class DataChapters : Asset
{
    public const string AssetPath = "Data/chapters_list";

    /// <summary>The chapters in campaign order. The last is a locked teaser and is never played.</summary>
    public List<DataChapter> chapterslist = [];
}
