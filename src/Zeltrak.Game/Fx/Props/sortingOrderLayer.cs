namespace Zeltrak.Game.Fx.Props;

/// <summary>Holds its sprite at a place in the drawing order.</summary>
public sealed class sortingOrderLayer : Component
{
    /// <summary>Higher is drawn later.</summary>
    public int sortingOrder;

    private SpriteRenderer? sprite;

    protected override void OnStart() => sprite = Object.Get<SpriteRenderer>();

    protected override void OnFrame() => sprite?.SortingOrder = sortingOrder;
}
