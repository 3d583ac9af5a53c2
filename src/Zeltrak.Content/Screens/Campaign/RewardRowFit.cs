namespace Zeltrak.Content.Screens.Campaign;

/// <summary>
/// Shrinks the briefing's reward row as it grows, so that every reward it offers stays in view, and keeps it in the middle of
/// its view, on a plate that also spans the line that says what the row is.
/// </summary>
public sealed class RewardRowFit : Component
{
    /// <summary>The room taken by what the row holds, which the briefing stretches to its length.</summary>
    public required SceneObject Back;

    /// <summary>The plate drawn behind the row, in the view's own units.</summary>
    public SceneObject? Plate;

    /// <summary>The line over the row, which the plate is at least as wide as.</summary>
    public Label? Note;

    /// <summary>The width of the view that the row sits in.</summary>
    public float Visible;

    /// <summary>The row's scale while everything fits.</summary>
    public float Largest = 1f;

    /// <summary>The space before the first reward, in the row's own units.</summary>
    public float Inset;

    protected override void OnFrame()
    {
        var length = Back.Rect.Size.X + Inset;
        var scale = length > 0f ? MathF.Min(Largest, Visible / length) : Largest;
        if (MathF.Abs(Object.LocalScale.X - scale) > 0.001f)
            Object.LocalScale = new(scale, scale, 1f);
        var shown = MathF.Min(Visible, Back.Rect.Size.X * scale);
        var left = (Visible - shown) / 2f;
        if (MathF.Abs(Object.Rect.AnchoredPosition.X - left) > 0.01f)
            Object.Rect.AnchoredPosition = Object.Rect.AnchoredPosition with { X = left };
        if (Plate is null)
            return;
        var note = Note is { Object.ActiveInTree: true } ? Note.TextSize.X + 2f * Inset * scale : 0f;
        var plate = new Vector2(MathF.Min(Visible, MathF.Max(shown, note)), Object.Rect.Size.Y * scale);
        if (Vector2.Distance(Plate.Rect.Size, plate) > 0.01f)
            Plate.Rect.Size = plate;
    }
}
