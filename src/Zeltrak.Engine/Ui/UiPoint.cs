namespace Zeltrak.Engine.Ui;

/// <summary>A corner of a polygon in a visual's own space.</summary>
internal readonly record struct UiPoint(Vector2 Position, Vector2 Uv, Color Color)
{
    public static UiPoint Between(in UiPoint from, in UiPoint to, float share) =>
        new(
            Vector2.Lerp(from.Position, to.Position, share),
            Vector2.Lerp(from.Uv, to.Uv, share),
            Color.Blend(from.Color, to.Color, share)
        );
}
