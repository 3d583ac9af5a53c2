namespace Zeltrak.Game.Menus.Campaign.Events;

/// <summary>Whether any timed event is open or running.</summary>
public static class CreateDataEventsList
{
    public static bool EventAvailable(DataEventsList events) =>
        events.list_events.Exists(item => SavedData.LoadInt(item.EventKey + EventMenuController.StatusSuffix, 0) is 1 or 2);
}
