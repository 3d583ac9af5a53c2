using System.Diagnostics.CodeAnalysis;

namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The small toast that tells the player a save is under way and how each file's save ended. It slides up in its syncing
/// state, shows each result for <see cref="NotificationTime"/> seconds and slides away. It never blocks the game. While a
/// film plays (<see cref="Cinema"/>) it keeps out of sight and its results wait, and once the film has ended it slides
/// up again with those that are left: over a fight, only the failures among them.
/// </summary>
public sealed class SyncingNotification : Component
{
    // After the slot's own look at its place, so that the panel stands whole where the slot has made way to in that frame.
    protected override int Order => 10;

    public const string RemoteTemplatePath = "GarrovarPrefabs/CanvasUISaveNotification";
    public const string LocalTemplatePath = "GarrovarPrefabs/CanvasUISaveNotificationLocal";

    /// <summary>How long a syncing state waits for a result before it gives up, in seconds.</summary>
    public const float SyncingTimeout = 5f;
    private const string UnlistedLocalText = "progress";
    private const string ProgressFile = "misdatos.dat";
    private const string NotSavedSuffix = "_NOT_SAVED";
    private const string NotDownloadedSuffix = "_NOT_DOWNLOADED";
    private const string SyncedSuffix = "_SYNCED";

    /// <summary>Files whose cloud writes are shown; <see cref="Alias"/> holds the text key of each, at the same index.</summary>
    public List<string> Files = [];
    public List<string> Alias = [];

    public required SceneObject Root;
    public required Label SyncingText;
    public required Image SyncImg;
    public required Label ResultText;
    public required Image SuccessImg;
    public required Image ErrorImg;

    /// <summary>
    /// The panel's group, faded with its slide: clear at its rest below, whole once it has risen, so that the edge out of
    /// which it rises does not read as something that it slips behind.
    /// </summary>
    public UiGroup? Fade;

    /// <summary>What keeps its panel clear of the screens under it.</summary>
    public KeepsClear? Spot;

    /// <summary>
    /// Where its spot stands over a fight, in place of its places over the menus, which lie under a top bar that the fight
    /// does not have: at the top edge, where the player finds the fight's save notices. With none it keeps its menus' places.
    /// </summary>
    public List<(Alignment Place, Vector2 Offset)> FightPlaces = [];

    /// <summary>The spot's places over the menus, kept while it takes the fight's.</summary>
    [NotCopied]
    private List<(Alignment Place, Vector2 Offset)>? menuPlaces;

    /// <summary>
    /// The room that the panel's row takes beside its text (its padding, its mark and the gap after it), in units: the panel
    /// is as wide as what it says, so that a short notice finds a free place beside a screen's content (the squad's skill
    /// grid on a wide screen) where one of its full width would not.
    /// </summary>
    public float RoomBesideText;

    /// <summary>The widest that the panel grows, in units; with none it keeps the width that it was built at.</summary>
    public float WidestWidth;

    /// <summary>How long each result stays, in seconds.</summary>
    public float NotificationTime = 1f;

    /// <summary>How far the panel rises, in its parent's units.</summary>
    public float LocalYUp = 96f;

    /// <summary>Follows the local saves rather than the cloud's writes.</summary>
    public bool Local;

    /// <summary>How long each slide takes, in seconds.</summary>
    public float time = 0.25f;

    /// <summary>The results that wait to be shown, oldest first.</summary>
    [field: NotCopied]
    public WaitingResults Waiting { get; private set; } = new();

    /// <summary>The result that the pump has taken from the queue to show, until it is done with it.</summary>
    [NotCopied]
    private Notification? showing;
    private bool isRunning;
    private bool visible;
    private bool sliding;

    /// <summary>The text keys that the two labels show, so that a switch of language can show them again.</summary>
    private string? syncingKey;
    private string? resultKey;
    private Vector3 startPosition;

    [NotCopied]
    private StorageUtilsImpl? subscribedStorage;

    public bool Visible => visible;

    /// <summary>Whether the panel shows, risen to its place and at rest there.</summary>
    public bool Resting => Root.Active && !sliding;

    /// <summary>One file's result. Two are equal when their texts and results are.</summary>
    public sealed record Notification(string Text, bool Success);

    public bool HasPendingNotifications() => isRunning;

    public void ShowSyncing(string text)
    {
        if (visible)
            return;
        (isRunning, visible) = (false, true);
        SuccessImg.Object.Active = false;
        ErrorImg.Object.Active = false;
        SyncImg.Object.Active = true;
        ResultText.Object.Active = false;
        syncingKey = text;
        SyncingText.Text = LoadLanguage.gettext(text);
        SyncingText.Object.Active = true;
        FitWidth();
        StopAllRoutines();
        showing = null;
        Run(upAnim());
        Run(SyncingTimeOut());
    }

    public void EnqueueNotification(string file, bool result)
    {
        Waiting.Add(new Notification(file, result));
        if (!visible)
            ShowSyncingAgain();
        if (!isRunning)
        {
            isRunning = true;
            Run(queueUpdate());
        }
    }

    public void Hide()
    {
        visible = false;
        Run(downAnim());
    }

    protected override void OnCreate()
    {
        Waiting = new();
        startPosition = Root.LocalPosition;
        Root.Active = false;
    }

    protected override void OnStart()
    {
        LoadLanguage.Changed += ShowInLanguage;
        if (Local)
        {
            SavedData.OnProgressSaved += OnProgressSaved;
            LoadCartas.OnCardsSaved += OnDeckSaved;
            return;
        }
        StorageUtils.InitRemoteStorage();
        if (StorageUtils.RemoteStorage is { } storage)
            (subscribedStorage = storage).FileWritten += OnCloudStorageWritten;
    }

    protected override void OnDestroy()
    {
        LoadLanguage.Changed -= ShowInLanguage;
        if (Local)
        {
            SavedData.OnProgressSaved -= OnProgressSaved;
            LoadCartas.OnCardsSaved -= OnDeckSaved;
        }
        else if (subscribedStorage is not null)
        {
            subscribedStorage.FileWritten -= OnCloudStorageWritten;
        }
    }

    public void OnProgressSaved(bool result) => EnqueueSaved(AliasOf(ProgressFile) ?? UnlistedLocalText, result);

    // The card file is shown under the progress file's name, as both make up the one saved game.
    public void OnDeckSaved(bool result) => EnqueueSaved(AliasOf(ProgressFile) ?? UnlistedLocalText, result);

    public void OnCloudStorageWritten(string file, bool result)
    {
        if (file.Length > 0)
        {
            if (AliasOf(file) is not { } alias)
                return;
            file = alias;
        }
        EnqueueSaved(file, result);
    }

    /// <summary>
    /// Queues the failed download of the cloud copy of <paramref name="label"/> ("Progress" or "Cards"). Nothing was being
    /// saved then, so its text says that the copy did not come, not that the game was not saved.
    /// </summary>
    public void EnqueueDownloadFailure(string label) => EnqueueNotification(label + NotDownloadedSuffix, false);

    /// <summary>
    /// Queues the synchronisation of <paramref name="label"/> ("Progress" or "Cards") with its cloud copy: the two agree now,
    /// and the text says so; it says "saved" only when a save has written the file.
    /// </summary>
    public void EnqueueSynced(string label) => EnqueueNotification(label + SyncedSuffix, true);

    /// <summary>The text keys that the syncing state is shown with.</summary>
    public static readonly string[] SyncingKeys = ["Saving", "Syncing"];

    /// <summary>Every text key that this toast can show as a result.</summary>
    public IEnumerable<string> ResultKeys() =>
        [
            UnlistedLocalText,
            UnlistedLocalText + NotSavedSuffix,
            .. Alias.SelectMany(alias =>
                Local
                    ? [alias, alias + NotSavedSuffix]
                    : new[] { alias, alias + NotSavedSuffix, alias + SyncedSuffix, alias + NotDownloadedSuffix }
            ),
        ];

    public void ShowResult(string text, bool success)
    {
        resultKey = text;
        ResultText.Text = LoadLanguage.gettext(resultKey);
        ResultText.Object.Active = true;
        SyncingText.Object.Active = false;
        SyncImg.Object.Active = false;
        SuccessImg.Object.Active = success;
        ErrorImg.Object.Active = !success;
        FitWidth();
    }

    /// <summary>Makes its slot as wide as the text shown and the row beside it, so that its spot looks for that much room.</summary>
    private void FitWidth()
    {
        if (Spot is null || WidestWidth <= 0f)
            return;
        var text = ResultText.Object.Active ? ResultText : SyncingText;
        var (slot, width) = (Spot.Rect, float.Min(WidestWidth, RoomBesideText + text.TextSize.X));
        // It keeps its right edge, as it stands in the corner at the right.
        slot.AnchoredPosition += new Vector2((slot.Width - width) * (1f - slot.Pivot.X), 0f);
        var before = Root.LocalPosition.X;
        slot.Width = width;
        // The panel fills the slot, so its place in it moves with the slot's width; its slide keeps to that place.
        startPosition.X += Root.LocalPosition.X - before;
    }

    // The syncing state keeps whatever its label says, and the key that it was written from.
    private void ShowSyncingAgain()
    {
        var (shown, key) = (SyncingText.Text, syncingKey);
        ShowSyncing(shown);
        (SyncingText.Text, syncingKey) = (shown, key);
    }

    /// <summary>A toast that shows while the language is switched reads in the new one at once, not from its next result.</summary>
    private void ShowInLanguage()
    {
        if (syncingKey is not null)
            SyncingText.Text = LoadLanguage.gettext(syncingKey);
        if (resultKey is not null)
            ResultText.Text = LoadLanguage.gettext(resultKey);
        FitWidth();
    }

    // A failed save of a named file says that it was not saved, so that the mark is not all that tells it apart.
    private void EnqueueSaved(string text, bool result) =>
        EnqueueNotification(result || text.Length == 0 ? text : text + NotSavedSuffix, result);

    private string? AliasOf(string file) =>
        Files.IndexOf(file) is var index and >= 0 ? Alias.ElementAtOrDefault(index) ?? file : null;

    private IEnumerator SyncingTimeOut()
    {
        yield return Wait.While(Held);
        yield return Wait.RealSeconds(SyncingTimeout);
        if (isRunning || !visible)
            yield break;
        ShowResult("", false);
        visible = false;
        Run(downAnim());
    }

    private IEnumerator queueUpdate()
    {
        isRunning = true;
        while (Waiting.TryTake(out var next))
        {
            showing = next;
            yield return InSight();
            if (showing is null)
                continue;
            ShowResult(next.Text, next.Success);
            // A result counts its time only while it can be seen, so that one which a film hid shows in full after it.
            for (var left = NotificationTime; left > 0f; left -= Time.UnscaledDelta)
            {
                if (Held())
                {
                    yield return InSight();
                    if (showing is null)
                        break;
                    left = NotificationTime;
                }
                yield return null;
            }
        }
        showing = null;
        (isRunning, visible) = (false, false);
        // Out of sight, with all that it held let go, it has nothing to slide away.
        if (Root.Active)
            Run(downAnim());
    }

    private IEnumerator upAnim() => Held() ? InSight() : Rise();

    private IEnumerator Rise() => Slide(startPosition, startPosition + new Vector3(0f, LocalYUp, 0f), activeAtEnd: true);

    /// <summary>Keeps the toast down and out of sight while it is held, and slides it up after, if it is still to show.</summary>
    private IEnumerator InSight()
    {
        if (Held())
        {
            (Root.Active, Root.LocalPosition) = (false, startPosition);
            yield return Wait.While(Held);
            if (RunningMission.Director is not null)
                LetPastSuccessesGo();
        }
        if (visible && !Root.Active)
            yield return Rise();
    }

    /// <summary>
    /// Over a fight, a save that went well while the toast waited out of sight (the save of the switch into the mission, held
    /// through its intro, a lesson's banner or the scope) is past its moment once the toast could show: told then, it would
    /// seem to answer what the player has just done, a kill or a lesson's first hint. Those results go unshown; a save that
    /// failed is still told, since the player must know it.
    /// </summary>
    private void LetPastSuccessesGo()
    {
        Waiting.KeepFailures();
        if (showing is { Success: true })
            showing = null;
        if (showing is null && Waiting.IsEmpty)
            visible = false;
    }

    /// <summary>
    /// Whether the toast keeps out of sight: while a film plays or a scene loads, over the menus while it could stand only over a
    /// dialog, and over a fight while neither its corner nor its place at
    /// the top, where the fight's other save toasts stand, is clear of the controls, the texts and the fight's view (as with
    /// the scope up, or a lesson's banner at the top), since the player is looking there; it shows once they are clear. Out
    /// of sight, it looks for its spot itself.
    /// </summary>
    public bool Held()
    {
        // A switch of scene may hold the frames for a second or more, and a toast half way up would stand cut by its slot
        // over the loading screen all that while.
        if (Cinema.Playing || SceneLoader.IsLoading)
            return true;
        FitSpot();
        if (Spot is not { } place)
            return false;
        if (Root.Active)
            heldLook = null;
        // Out of sight it is asked every frame whether it may show; its spot's look over the whole screen is dear, so it looks
        // as often as the spot itself does over a shown toast, and answers from the last look between.
        else if (heldLook is var (at, held, inFight) && inFight == RunningMission.Director is not null)
        {
            if (Time.UnscaledNow - at < place.Interval)
                return held;
        }
        var answer = RunningMission.Director is null ? OverADialog(place) : OverTheFight(place);
        if (!Root.Active)
            heldLook = (Time.UnscaledNow, answer, RunningMission.Director is not null);
        return answer;
    }

    /// <summary>When the spot of the toast held out of sight last looked, what that look found, and whether it was over a fight.</summary>
    [NotCopied]
    private (float At, bool Held, bool InFight)? heldLook;

    private bool OverTheFight(KeepsClear place)
    {
        if (!Root.Active)
            place.Clear();
        return !place.ClearOfAll;
    }

    /// <summary>
    /// Over the menus, whether the only place that its spot finds lies over a dialog's window, as over an offer that fills
    /// the middle of a wide screen, or over a control: there it would stand over the question that the player is reading,
    /// or over what he reads or presses, so it waits.
    /// </summary>
    private bool OverADialog(KeepsClear place)
    {
        if (!Root.Active)
            place.Clear();
        var here = UiProbe.OnScreen(place.Object);
        // Where it found no place clear of the controls, those that a dialog dims among them (the top bar's counters under an
        // offer), it would stand over one: it waits for the dialog to close.
        return !place.ClearOfControls || UiProbe.DialogWindows().Exists(window => window.Overlaps(here));
    }

    /// <summary>
    /// A film that begins under the toast, or a scope that comes up under it, puts it out of sight at once; its routines bring
    /// it back after. Over a fight it looks for its spot every frame while it shows, so that it does not stand over the glass
    /// for the moment between two of its place's looks.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!Root.Active)
            return;
        FitSpot();
        if (RunningMission.Director is not null)
            Spot?.Clear();
        if (Held())
            (Root.Active, Root.LocalPosition) = (false, startPosition);
        // Its slot may have made way in this frame, after the panel's step of its slide.
        else if (Root.Active && IsAwayFromCorner)
            Root.LocalPosition = Risen;
    }

    /// <summary>
    /// Over a fight the spot takes the fight's places, and only its own: where none is clear, the toast waits out of sight
    /// rather than stand over the middle of the fight.
    /// </summary>
    private void FitSpot()
    {
        if (Spot is not { } place)
            return;
        menuPlaces ??= place.Places;
        var inFight = RunningMission.Director is not null;
        place.OwnPlacesOnly = inFight;
        place.Places = inFight && FightPlaces.Count > 0 ? FightPlaces : menuPlaces;
    }

    private IEnumerator downAnim() => Slide(Root.LocalPosition, startPosition, activeAtEnd: false);

    private IEnumerator Slide(Vector3 from, Vector3 to, bool activeAtEnd)
    {
        (Root.Active, sliding) = (true, true);
        for (var left = time; left > 0f; left -= Time.UnscaledDelta)
        {
            Place(Vector3.Blend(from, to, 1f - left / time));
            yield return null;
        }
        Place(to);
        (Root.Active, sliding) = (activeAtEnd, false);
    }

    /// <summary>
    /// Puts the panel at a point of its slide, as clear as it is near its rest below. Where its slot has made way to a place
    /// over a screen, the edge that it would rise from is that screen's (the top of a strip of cards): there it fades in and
    /// out at its rest, so that it never seems to come out from behind what lies below.
    /// </summary>
    private void Place(Vector3 position)
    {
        // It slides up and down only: across, it stands where its slot's width puts it, which a new text may change mid-slide.
        Root.LocalPosition = IsAwayFromCorner ? Risen : position with { X = startPosition.X };
        Fade?.Alpha = LocalYUp == 0f ? 1f : float.Clamp((position.Y - startPosition.Y) / LocalYUp, 0f, 1f);
    }

    private Vector3 Risen => startPosition + new Vector3(0f, LocalYUp, 0f);

    private bool IsAwayFromCorner => Root.Parent?.Get<KeepsClear>() is { IsHome: false };
}

/// <summary>
/// The results that wait for the toast, oldest first, each once. A back end may add one from its own thread while the toast
/// takes or sorts them, so each of those is done whole before the next.
/// </summary>
public sealed class WaitingResults
{
    private readonly Queue<SyncingNotification.Notification> queue = new();
    private readonly Lock gate = new();

    public bool IsEmpty
    {
        get
        {
            lock (gate)
                return queue.Count == 0;
        }
    }

    /// <summary>Adds a result unless an equal one waits already.</summary>
    public void Add(SyncingNotification.Notification result)
    {
        lock (gate)
        {
            if (!queue.Contains(result))
                queue.Enqueue(result);
        }
    }

    public bool TryTake([NotNullWhen(true)] out SyncingNotification.Notification? next)
    {
        lock (gate)
            return queue.TryDequeue(out next);
    }

    /// <summary>Lets the successes go and keeps the failures, in their order.</summary>
    public void KeepFailures()
    {
        lock (gate)
        {
            for (var left = queue.Count; left > 0; left--)
            {
                var next = queue.Dequeue();
                if (!next.Success)
                    queue.Enqueue(next);
            }
        }
    }
}
