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

    /// <summary>Called for every change, by the player or by code.</summary>
    public Action<string>? Changed;

    /// <summary>Called when the player leaves the field: by Enter, Escape or a click elsewhere.</summary>
    public Action<string>? EditingEnded;

    /// <summary>Counted in characters, not in UTF-16 units.</summary>
    private int caretIndex;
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
            (Focused, caretIndex, editedAt) = (this, Length, Time.RealNow);
    }

    public void EndEditing()
    {
        if (Focused != this)
            return;
        Focused = null;
        Log.Guard(this, static field => field.EditingEnded?.Invoke(field.Text), this);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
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
    }

    internal void ReadKeys()
    {
        if (Keyboard.Typed.Length > 0 || Keyboard.AnyPressed || Time.RealNow >= repeatAt && IsAnyRepeatingKeyHeld)
            Log.Guard(this, static field => field.Edit(), this);
        if (!Keyboard.WasPressed(Key.Enter) && !Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Enter);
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
        foreach (var typed in Keyboard.Typed.EnumerateRunes())
            if (!Rune.IsControl(typed) && (MaxLength == 0 || characters.Count < MaxLength))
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
}
