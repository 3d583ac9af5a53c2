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
        if (Keyboard.Typed.Length > 0 || Keyboard.AnyPressed || Time.RealNow >= repeatAt && IsAnyRepeatingKeyHeld)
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

    private static bool IsAnyRepeatingKeyHeld =>
        Keyboard.IsHeld(Key.Backspace) || Keyboard.IsHeld(Key.Delete) || Keyboard.IsHeld(Key.Left) || Keyboard.IsHeld(Key.Right);

    private bool Strikes(Key key)
    {
        var fresh = Keyboard.WasPressed(key);
        if (!fresh && !(Keyboard.IsHeld(key) && Time.RealNow >= repeatAt))
            return false;
        repeatAt = Time.RealNow + (fresh ? RepeatDelay : RepeatInterval);
        return true;
    }

    private void Edit()
    {
        List<Rune> characters = [.. Text.EnumerateRunes()];
        caretIndex = Math.Min(caretIndex, characters.Count);
        // A quick chord can go down and up within one frame.
        var command = Keyboard.IsHeld(Key.Control) || Keyboard.WasPressed(Key.Control);
        if (command && Keyboard.WasPressed(Key.A))
        {
            (AllSelected, caretIndex, editedAt) = (characters.Count > 0, characters.Count, Time.RealNow);
            return;
        }
        var typing = command ? [] : Keyboard.Typed.EnumerateRunes().Where(typed => !Rune.IsControl(typed)).ToList();
        if (AllSelected)
            AllSelected = !Replace(characters, typing.Count > 0);
        foreach (var typed in typing)
            if (MaxLength == 0 || characters.Count < MaxLength)
                characters.Insert(caretIndex++, typed);

        if (Strikes(Key.Backspace) && caretIndex > 0)
            characters.RemoveAt(--caretIndex);
        if (Strikes(Key.Delete) && caretIndex < characters.Count)
            characters.RemoveAt(caretIndex);
        if (Strikes(Key.Left) || Strikes(Key.Home))
            caretIndex = Keyboard.WasPressed(Key.Home) ? 0 : Math.Max(0, caretIndex - 1);
        if (Strikes(Key.Right) || Strikes(Key.End))
            caretIndex = Keyboard.WasPressed(Key.End) ? characters.Count : Math.Min(characters.Count, caretIndex + 1);

        editedAt = Time.RealNow;
        Text = string.Concat(characters);
    }

    /// <summary>
    /// What a key does to the selected whole text: typing or a deleting key clears it, a key that moves the caret leaves it
    /// and only ends the selection. Whether the selection has ended.
    /// </summary>
    private bool Replace(List<Rune> characters, bool typed)
    {
        var deletes = Keyboard.WasPressed(Key.Backspace) || Keyboard.WasPressed(Key.Delete);
        if (typed || deletes)
        {
            characters.Clear();
            caretIndex = 0;
            if (deletes)
            {
                // The key held on repeats only after the usual delay, as a first stroke does.
                repeatAt = Time.RealNow + RepeatDelay;
                Keyboard.Swallow(Key.Backspace);
                Keyboard.Swallow(Key.Delete);
            }
            return true;
        }
        return Keyboard.AnyPressed && !Keyboard.IsHeld(Key.Control);
    }
}
