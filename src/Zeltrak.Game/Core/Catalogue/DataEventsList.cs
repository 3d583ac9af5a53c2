namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The timed events, "Data/events_list".</summary>
public sealed class DataEventsList : Asset
{
    public const string AssetPath = "Data/events_list";

    /// <summary>The main menu's thumbnail while no event is open.</summary>
    public AssetRef<Picture> default_image_miniatura_menu;

    /// <summary>Every event.</summary>
    public List<DataEvent> list_events = [];
}
