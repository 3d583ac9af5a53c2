using System.Text;

namespace Zeltrak.Engine.Ui;

/// <summary>One line of text that the player types.</summary>
public sealed class TextField : Widget, ILayout
{
    /// <summary>Times in seconds.</summary>
    private const float BlinkPeriod = 1f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.04f;

    public required Label Label;

    /// <summary>Active while the field is empty.</summary>
    public SceneObject? Placeholder;

    /// <summary>A thin image, a child of the label, that is moved to where typing goes.</summary>
    public Image? Caret;

    /// <summary>Most characters that can be typed; 0 for no limit.</summary>
    public int MaxLength;

    /// <summary>A child of the label, stretched behind the whole text while Ctrl+A has it selected.</summary>
    public Image? Selection;

    /// <summary>Shows, while the field is being typed in, how many characters it holds of the most it takes.</summary>
    public Label? Count;

    /// <summary>The colours of the count: below the limit, and at it.</summary>
    public Color CountColour = Color.White,
        FullColour = Color.White;

    /// <summary>Called for every change, by the player or by code.</summary>
    public Action<string>? Changed;

    /// <summary>Called when the player leaves the field: by Enter, Escape or a click elsewhere.</summary>
    public Action<string>? EditingEnded;

    /// <summary>
    /// Whether Escape, besides ending the editing, goes on to the window that the field lies in, which it closes: for a field that
    /// is the whole of its window, as a dialog's line. Otherwise the field takes Escape, and a second one reaches the window.
    /// </summary>
    public bool PassesEscape;

    /// <summary>Counted in characters, not in UTF-16 units.</summary>
    private int caretIndex;

    /// <summary>Whether Ctrl+A has selected the whole text, which the next key replaces or deletes.</summary>
    public bool AllSelected { get; private set; }
    private float editedAt;
    private float repeatAt;

    /// <summary>The field that gets the keyboard.</summary>
    public static TextField? Focused { get; private set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;
            field = value ?? "";
            Changed?.Invoke(field);
        }
    } = "";

    private int Length => Text.EnumerateRunes().Count();

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (Focused != this)
            Focused?.EndEditing();
        if (IsUsable)
            (Focused, caretIndex, editedAt, AllSelected) = (this, Length, Time.RealNow, false);
    }

    public void EndEditing()
    {
        if (Focused != this)
            return;
        Focused = null;
        AllSelected = false;
        Log.Guard(this, static field => field.EditingEnded?.Invoke(field.Text), this);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        AllSelected = false;
        var x = Label.Rect.FromScreen(pointer.Position).X;
        caretIndex = Enumerable.Range(0, Length + 1).MinBy(index => Math.Abs(Label.GapBefore(index).X - x));
    }

    void ILayout.SizeChildren()
    {
        (Label.Text, Label.ReadsTags, Label.Wraps) = (Text, false, false);
        Placeholder?.Active = Text.Length == 0;
    }

    void ILayout.Arrange()
    {
        Caret?.Enabled = Focused == this && (Time.RealNow - editedAt) % BlinkPeriod < BlinkPeriod / 2f;
        Caret?.Object.LocalPosition = Label.GapBefore(caretIndex).WithZ();
        if (Selection is { } selection)
        {
            var shown = Focused == this && AllSelected && Length > 0;
            selection.Enabled = shown;
            if (shown)
            {
                var (start, end) = (Label.GapBefore(0), Label.GapBefore(Length));
                selection.Rect.Size = selection.Rect.Size with { X = MathF.Abs(end.X - start.X) };
                selection.Object.LocalPosition = ((start + end) / 2f).WithZ();
            }
        }
        if (Count is { } count)
        {
            var shown = Focused == this && MaxLength > 0;
            count.Object.Active = shown;
            if (shown)
            {
                count.Text = $"{Length}/{MaxLength}";
                count.Color = Length >= MaxLength ? FullColour : CountColour;
            }
        }
    }

    internal void ReadKeys()
    {
        if (Keyboard.Strokes.Count > 0 || Time.RealNow >= repeatAt && IsAnyRepeatingKeyHeld)
            Log.Guard(this, static field => field.Edit(), this);
        if (!Keyboard.WasPressed(Key.Enter) && !Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Enter);
        if (!PassesEscape)
            Keyboard.Swallow(Key.Escape);
        EndEditing();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    private static readonly Key[] RepeatingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    private static bool IsAnyRepeatingKeyHeld => Array.Exists(RepeatingKeys, Keyboard.IsHeld);

    /// <summary>
    /// Takes the frame's presses and texts in the order that they came, so that none of a quick hand's is lost nor done out of
    /// turn; then a key held on repeats, once its delay has passed.
    /// </summary>
    private void Edit()
    {
        List<Rune> characters = [.. Text.EnumerateRunes()];
        caretIndex = Math.Min(caretIndex, characters.Count);
        // A quick chord can go down and up within one frame. Letters are kept from the field only while Control is still held:
        // those typed once a quick Ctrl+A has been let go, in the same frame, replace what it selected.
        var command = Keyboard.IsHeld(Key.Control) || Keyboard.WasPressed(Key.Control);
        var typesNothing = Keyboard.IsDown(Key.Control);
        var struck = false;
        foreach (var stroke in Keyboard.Strokes)
        {
            if (stroke.Key is Key.Enter or Key.Escape)
                break;
            if (stroke.Key is not { } key)
            {
                if (!typesNothing)
                    Type(characters, stroke.Text);
                continue;
            }
            if (command && key == Key.A)
            {
                (AllSelected, caretIndex) = (characters.Count > 0, characters.Count);
                continue;
            }
            if (Array.IndexOf(RepeatingKeys, key) >= 0)
            {
                struck = true;
                repeatAt = Time.RealNow + RepeatDelay;
            }
            Strike(characters, key);
        }
        if (!struck && Time.RealNow >= repeatAt)
            foreach (var key in RepeatingKeys)
            {
                if (!Keyboard.IsHeld(key))
                    continue;
                repeatAt = Time.RealNow + RepeatInterval;
                Strike(characters, key);
                break;
            }

        editedAt = Time.RealNow;
        Text = string.Concat(characters);
    }

    private void Type(List<Rune> characters, string text)
    {
        foreach (var typed in text.EnumerateRunes())
        {
            if (Rune.IsControl(typed))
                continue;
            if (AllSelected)
                ClearSelected(characters);
            if (MaxLength == 0 || characters.Count < MaxLength)
                characters.Insert(caretIndex++, typed);
        }
    }

    /// <summary>What a key does: one that deletes takes the selected whole text, or a character; one that moves the caret ends the selection.</summary>
    private void Strike(List<Rune> characters, Key key)
    {
        if (key is Key.Backspace or Key.Delete && AllSelected)
        {
            ClearSelected(characters);
            return;
        }
        if (key is Key.Left or Key.Right or Key.Home or Key.End)
            AllSelected = false;
        switch (key)
        {
            case Key.Backspace when caretIndex > 0:
                characters.RemoveAt(--caretIndex);
                break;
            case Key.Delete when caretIndex < characters.Count:
                characters.RemoveAt(caretIndex);
                break;
            case Key.Left:
                caretIndex = Math.Max(0, caretIndex - 1);
                break;
            case Key.Right:
                caretIndex = Math.Min(characters.Count, caretIndex + 1);
                break;
            case Key.Home:
                caretIndex = 0;
                break;
            case Key.End:
                caretIndex = characters.Count;
                break;
        }
    }

    private void ClearSelected(List<Rune> characters)
    {
        characters.Clear();
        (caretIndex, AllSelected) = (0, false);
    }
}
