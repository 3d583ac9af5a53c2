namespace Zeltrak.Content.Screens.Campaign;

/// <summary>Shrinks the briefing's reward row as it grows, so that every reward it offers stays in view.</summary>
public sealed class RewardRowFit : Component
{
    /// <summary>The row's plate, which the briefing stretches to the length of what the row holds.</summary>
    public required SceneObject Back;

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
    }
}
