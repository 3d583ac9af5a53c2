namespace Zeltrak.Engine.Ui;

/// <summary>Places the active children of its object, in their order.</summary>
public abstract class ChildLayout : UiComponent, ILayout
{
    public Padding Padding;

    /// <summary>Where the children sit when they leave room.</summary>
    public Alignment Alignment = Alignment.Centre;

    /// <summary>Makes the rectangle as wide as its children and padding.</summary>
    public bool FitsWidth;

    /// <summary>Makes the rectangle as high as its children and padding.</summary>
    public bool FitsHeight;

    [NotCopied]
    private List<UiRect>? items;

    private protected List<UiRect> Items => items ??= [];
    private protected Rect Inner => Padding.Inside(Rect.Area);

    void ILayout.SizeChildren()
    {
        Items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i] is { Active: true } child && TakesRoom(child) && child.Get<UiRect>() is { } rect)
                Items.Add(rect);
        SizeItems();
    }

    private static bool TakesRoom(SceneObject child) =>
        child.Get<LayoutItem>() switch
        {
            { Ignored: true } => false,
            { FoldsWhile: { } folds } => !folds(),
            { FoldsWhenEmpty: true } => child.Get<Label>() is { Text.Length: > 0 },
            _ => true,
        };

    void ILayout.Arrange() => PlaceItems();

    private protected abstract void SizeItems();

    private protected abstract void PlaceItems();

    /// <summary>Fits the rectangle around a block of children, where asked, and returns where the block's top left goes.</summary>
    private protected Vector2 MakeRoom(Vector2 block)
    {
        if (FitsWidth)
            Rect.Width = block.X + Padding.Total.X;
        if (FitsHeight)
            Rect.Height = block.Y + Padding.Total.Y;
        return Inner.Min + (Inner.Size - block) * Alignment.Point + new Vector2(0f, block.Y);
    }

    private protected static void PutTopLeft(UiRect item, Vector2 corner) =>
        item.Object.LocalPosition = (corner - new Vector2(item.Area.X, item.Area.Top)).WithZ(item.Object.LocalPosition.Z);
}
