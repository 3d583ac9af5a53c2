namespace Zeltrak.Game.Core.Catalogue;

/// <summary>One day of a timed event.</summary>
public sealed class EventChapterData
{
    /// <summary>Language key of the name.</summary>
    public string ChapterTitle = "";

    /// <summary>The chapter's background.</summary>
    public AssetRef<Picture> image_bgchapter;

    /// <summary>Gold given for completing the chapter.</summary>
    public int chapter_reward_gold;

    /// <summary>The missions, in order.</summary>
    public List<EventMissionData> list_missions = [];
}
