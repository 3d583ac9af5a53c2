namespace Zeltrak.Engine.Ui;

/// <summary>Picks a number by dragging along its rectangle.</summary>
public sealed class Slider : Widget, IPointerDrag, ILayout
{
    public float Min;
    public float Max = 1f;
    public bool WholeNumbers;

    /// <summary>Runs from bottom to top instead of from left to right.</summary>
    public bool Vertical;

    /// <summary>An image whose fill amount shows the value.</summary>
    public Image? Filling;

    /// <summary>A child that is anchored at the value's place.</summary>
    public UiRect? Handle;

    /// <summary>Called for every change, by the player or by code.</summary>
    public Action<float>? Changed;

    private float chosen;

    public float Value
    {
        get => Allowed(chosen);
        set
        {
            var before = Value;
            SetQuietly(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a share of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float Share
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0f;
        set => Value = float.Blend(Min, Max, value);
    }

    public void SetQuietly(float value) => chosen = Allowed(value);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveTo(pointer.Position);
    }

    void IPointerDrag.OnPointerDrag(GesturePhase phase, PointerEvent pointer) => MoveTo(pointer.Position);

    void ILayout.SizeChildren()
    {
        Filling?.FillAmount = Share;
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = Vertical ? new Vector2(0.5f, Share) : new Vector2(Share, 0.5f);
    }

    void ILayout.Arrange() { }

    private float Allowed(float value) => Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));

    private void MoveTo(Vector2 screen)
    {
        var share = ((Rect.FromScreen(screen) - Rect.Area.Min) / Rect.Area.Size)[Vertical ? 1 : 0];
        if (IsUsable && float.IsFinite(share))
            Share = share;
    }
}
