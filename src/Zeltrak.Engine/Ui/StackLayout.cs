/*
 * Works in two passes over the same items: SizeItems sets widths and heights, then PlaceItems
 * shares the room again, measures the whole block and walks a corner through it, child by child.
 * Both passes index vectors by Along and Across, so one set of sums serves rows and columns.
 */
namespace Zeltrak.Engine.Ui;

/// <summary>Lines its children up in a row from the left, or in a column from the top.</summary>
public sealed class StackLayout : ChildLayout
{
    public bool Vertical;

    /// <summary>Gap between children, in units.</summary>
    public float Spacing;

    /// <summary>Gives the children the column's width, or the row's height.</summary>
    public bool Stretches;

    private int Along => Vertical ? 1 : 0;
    private int Across => 1 - Along;

    private protected override void SizeItems()
    {
        if (Stretches)
            foreach (var item in Items)
                if (item.Object.Get<LayoutItem>() is not { KeepsSize: true })
                    Resize(item, Across, Inner.Size[Across]);
        ShareOutRoom();
        // A yielding label may be as wide as what the other children leave: in a row 300 wide
        // holding 100 and a label of 240 with spacing 10, 300 - 350 + 240 = 190.
        foreach (var item in Items)
            if (item.Object.Get<LayoutItem>() is { Yields: true })
                item.Object.Get<Label>()?.MaxWidth = MathF.Round(Inner.Width - Measure().X + item.Width);
    }

    private protected override void PlaceItems()
    {
        // Children that fit their contents have only now got their size, which changes what is left for those that grow.
        if (ShareOutRoom())
            foreach (var item in Items)
                UiLayout.Refresh(item.Object);

        var block = Measure();
        var corner = MakeRoom(block);
        foreach (var item in Items)
        {
            var spare = block - item.Area.Size;
            // Y grows upward and the corner is the top left, so Point.Y of 1 gives no shift and 0
            // drops the child by all its spare height.
            var shift = Vertical
                ? new Vector2(spare.X * Alignment.Point.X, 0f)
                : new Vector2(0f, spare.Y * (Alignment.Point.Y - 1f));
            PutTopLeft(item, corner + shift);
            corner[Along] += Vertical ? -item.Height - Spacing : item.Width + Spacing;
        }
    }

    private static float GrowthOf(UiRect item) => item.Object.Get<LayoutItem>()?.Grow ?? 0f;

    private static bool Resize(UiRect item, int axis, float length)
    {
        // Smaller differences count as no change, so PlaceItems does not refresh the children for
        // them.
        const float Unchanged = 0.01f;
        if (Math.Abs(item.Area.Size[axis] - length) < Unchanged)
            return false;
        if (axis == 0)
            item.Width = length;
        else
            item.Height = length;
        return true;
    }

    private Vector2 Measure()
    {
        var block = Vector2.Zero;
        foreach (var item in Items)
        {
            block[Along] += item.Area.Size[Along];
            block[Across] = Math.Max(block[Across], item.Area.Size[Across]);
        }
        block[Along] += Spacing * Math.Max(0, Items.Count - 1);
        return block;
    }

    private bool ShareOutRoom()
    {
        var room = Inner.Size[Along] - Spacing * (Items.Count - 1);
        var shares = 0f;
        foreach (var item in Items)
        {
            shares += GrowthOf(item);
            // A growing child's present size is left out, so repeating the pass gives the same
            // result.
            room -= GrowthOf(item) > 0f ? 0f : item.Area.Size[Along];
        }

        // With 200 left, Grow values of 1 and 3 give 50 and 150; overfilled, growing children
        // shrink to 0.
        var resized = false;
        foreach (var item in Items)
            if (GrowthOf(item) is > 0f and var share)
                resized |= Resize(item, Along, Math.Max(0f, room) * share / shares);
        return resized;
    }
}
