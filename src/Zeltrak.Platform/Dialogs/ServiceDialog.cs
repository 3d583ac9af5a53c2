namespace Zeltrak.Platform.Dialogs;

/// <summary>
/// A modal dialog of a local service. It stays across scene loads, frees the cursor and keeps Escape from the game behind it.
/// Content gives it its look, with a template at each of the three paths.
/// </summary>
public abstract class ServiceDialog : Component
{
    public const string MessagePath = "Services/Message";
    public const string PurchasePath = "Services/Purchase";
    public const string AdvertPath = "Services/Advert";

    /// <summary>A mail to write: the content's message, its subject as the detail, and a line for the player's words.</summary>
    public const string MailPath = "Services/Mail";

    /// <summary>The answer of a dialog whose time has run out.</summary>
    public const int TimeUp = -1;

    private static readonly List<ServiceDialog> Stack = [];

    [NotCopied]
    private Action<int>? answered;
    private bool cursorWasCaptured;
    private float secondsShown;

    /// <summary>The dialog in front, if any is open.</summary>
    public static ServiceDialog? Top => Stack.LastOrDefault();

    public DialogContent Content { get; private set; } = new("", "", []);

    /// <summary>What the player had written in the dialog's line when it was answered.</summary>
    public string Written { get; private set; } = "";
    public float SecondsLeft => MathF.Max((Content.Seconds ?? 0f) - secondsShown, 0f);

    // Ahead of everything that reads Escape.
    protected override int Order => int.MinValue;

    /// <summary>The answer is the pressed button's index, and arrives on a later frame.</summary>
    public static ServiceDialog Open(string path, DialogContent content, Action<int>? answered = null)
    {
        var dialog = Template.At(path).Make<ServiceDialog>();
        dialog.Object.SurvivesLoads = true;
        dialog.Content = content;
        dialog.answered = answered;
        dialog.cursorWasCaptured = Mouse.Captured;
        Mouse.Captured = false;
        dialog.Present(content, Stack.Count);
        Stack.Add(dialog);
        return dialog;
    }

    public void Answer(int button)
    {
        if (!Stack.Contains(this))
            return;
        Written = Typed;
        Close();
        MainThread.Post(() => answered?.Invoke(button));
    }

    /// <summary>Takes the dialog away without an answer.</summary>
    public void Close()
    {
        if (!Stack.Remove(this))
            return;
        Mouse.Captured |= cursorWasCaptured;
        Object.Active = false;
        Object.Destroy();
    }

    /// <summary>The text of the dialog's line to write in; a dialog without one has none.</summary>
    protected virtual string Typed => "";

    /// <summary>Fills the dialog in, and puts it in front of the given number of other service dialogs.</summary>
    protected abstract void Present(DialogContent content, int dialogsBehind);

    protected sealed override void OnFrame()
    {
        if (Top != this)
            return;
        var escaped = Keyboard.WasPressed(Key.Escape);
        Keyboard.Swallow(Key.Escape);
        secondsShown += Time.UnscaledDelta;
        if (escaped && Content.EscapeButton is { } button)
            Answer(button);
        else if (secondsShown >= Content.Seconds)
            Answer(TimeUp);
    }

    protected override void OnDestroy() => Stack.Remove(this);
}
