namespace Zeltrak.Engine.Physics;

/// <summary>A fixed tree over numbered boxes, for finding the few that a sweep or another box touches.</summary>
internal sealed class ExtentTree
{
    private const int Branch = -1;

    // Depth first: a branch is followed by its children, and After is where the walk goes on when it is missed.
    private readonly (Extent Extent, int Item, int After)[] nodes;

    public ExtentTree(Extent[] extents)
    {
        nodes = new (Extent, int, int)[Math.Max(0, 2 * extents.Length - 1)];
        if (extents.Length > 0)
            Build(0, extents, Enumerable.Range(0, extents.Length).ToArray(), new float[extents.Length]);
    }

    /// <summary>Finds the next box that the sweep touches. <paramref name="cursor"/> starts at 0.</summary>
    public bool Next(in Sweep sweep, ref int cursor, out int item)
    {
        item = Branch;
        while (item == Branch && cursor < nodes.Length)
            item = Visit(sweep.Touches(nodes[cursor].Extent), ref cursor);
        return item != Branch;
    }

    /// <summary>Finds the next box that the area touches. <paramref name="cursor"/> starts at 0.</summary>
    public bool Next(in Extent area, ref int cursor, out int item)
    {
        item = Branch;
        while (item == Branch && cursor < nodes.Length)
            item = Visit(area.Touches(nodes[cursor].Extent), ref cursor);
        return item != Branch;
    }

    private int Visit(bool touched, ref int cursor)
    {
        if (touched)
            return nodes[cursor++].Item;
        cursor = nodes[cursor].After;
        return Branch;
    }

    private void Build(int at, Extent[] extents, Span<int> items, Span<float> keys)
    {
        var (whole, centers) = (Extent.Empty, Extent.Empty);
        foreach (var item in items)
            (whole, centers) = (whole.With(extents[item]), centers.With(extents[item].Center));
        nodes[at] = (whole, items.Length == 1 ? items[0] : Branch, at + 2 * items.Length - 1);
        if (items.Length == 1)
            return;

        var spread = centers.Half;
        var axis =
            spread.X >= spread.Y && spread.X >= spread.Z ? 0
            : spread.Y >= spread.Z ? 1
            : 2;
        for (var i = 0; i < items.Length; i++)
            keys[i] = extents[items[i]].Center[axis];
        keys[..items.Length].Sort(items);
        var half = items.Length / 2;
        Build(at + 1, extents, items[..half], keys);
        Build(at + 2 * half, extents, items[half..], keys);
    }
}
