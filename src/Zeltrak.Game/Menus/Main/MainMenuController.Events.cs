/*
 * Keeps the hub's event entry in step with the clock and acts on a press of it. StartEventEntry
 * fills the entry and starts a routine that calls checkEvents every second; EventEntryChoice picks
 * the event, and checkEvents remembers it in eventoSeleccionado. GotoEvents reads that field and
 * the event's saved status to choose between a reward preview and the events scene.
 */
namespace Zeltrak.Game.Menus.Main;

/// <summary>The event entry: the one timed event that the hub shows, chosen anew every second.</summary>
public sealed partial class MainMenuController
{
    private const float EventCheckInterval = 1f;
    private const int EventPictureWidth = 376;
    private const int EventPictureHeight = 198;
    private const float NoEventAlpha = 0.5f;

    public DataEventsList? eventslist;
    public DataEvent? eventoSeleccionado;
    public UiGroup? event_canvasgroup;
    public Image? event_image;
    public Label? event_name_text;
    public Label? event_time_text;

    public void checkEvents()
    {
        // The list is loaded on the first check and kept, so later ticks do not load it again.
        eventslist ??= AssetStore.Load<DataEventsList>(DataEventsList.AssetPath);
        var choice = EventEntryChoice.Check(eventslist, WallClock.Now);
        event_time_text.IfAlive()?.Text = choice.TimeText;
        // With no event to show, the entry is dimmed and takes no press, as it leads nowhere.
        event_canvasgroup.IfAlive()?.Interactable = choice.Event is not null;
        if (choice.Event is not { } shown)
        {
            event_canvasgroup.IfAlive()?.Alpha = NoEventAlpha;
            event_name_text.IfAlive()?.Text = "";
            ShowEventPicture(eventslist.default_image_miniatura_menu);
            return;
        }
        eventoSeleccionado = shown;
        event_canvasgroup.IfAlive()?.Alpha = 1f;
        // Invariant casing gives the same capitals under any device culture; a Turkish one would
        // turn "i" into a dotted capital.
        event_name_text.IfAlive()?.Text = shown.Title.ToUpperInvariant();
        event_name_text.IfAlive()?.Color = Garrovar._color(choice.NameColour);
        event_time_text.IfAlive()?.Color = Garrovar._color(choice.TimeColour);
        ShowEventPicture(shown.image_miniatura_menu);
    }

    public IEnumerator updateEventTime()
    {
        while (true)
        {
            yield return Wait.Seconds(EventCheckInterval);
            checkEvents();
        }
    }

    /// <summary>Opens the events scene, or shows what an event that has not opened yet will pay.</summary>
    public void GotoEvents()
    {
        if (eventoSeleccionado is not { } chosen)
            return;
        // An event with no saved status reads as 0 and gets the preview; 1 and 2 open the scene,
        // and other values do nothing.
        switch (SavedData.LoadInt(EventEntryChoice.StatusKey(chosen), 0))
        {
            case 0:
                ShowEventPreview(chosen);
                break;
            case 1 or 2:
                GoTo(SCREENS.events, MenuScenes.Events);
                break;
        }
    }

    partial void StartEventEntry()
    {
        // The routine waits before its first check, so without this call the entry would go
        // unfilled for a second.
        checkEvents();
        Run(updateEventTime());
    }

    partial void OpenEvents() => GotoEvents();

    private void ShowEventPreview(DataEvent chosen)
    {
        if (chosen.MainMenuPrizePanel.Load() is not { } template)
            return;
        var preview = template.Make();
        // The time text is copied once, at the press; checkEvents goes on updating the hub's own
        // label only.
        if (preview.GetInChildren<canvasui_event_showrewards>() is { openin_text: { } openIn })
            openIn.Text = event_time_text.IfAlive()?.Text ?? "";
    }

    private void ShowEventPicture(AssetRef<Picture> picture)
    {
        // An empty reference leaves the image showing what it had.
        if (!event_image.IsAlive || picture.IsEmpty)
            return;
        event_image.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture.Load(), EventPictureWidth, EventPictureHeight);
        event_image.Enabled = true;
    }
}
