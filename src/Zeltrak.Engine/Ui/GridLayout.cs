namespace Zeltrak.Engine.Ui;

/// <summary>Puts its children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : ChildLayout
{
    /// <summary>The size that every child is given, in units.</summary>
    public Vector2 CellSize = new(100f);

    /// <summary>Gaps between cells, in units.</summary>
    public Vector2 Spacing;

    /// <summary>Cells to a row; 0 takes as many as fit.</summary>
    public int Columns;

    private protected override void SizeItems()
    {
        foreach (var item in Items)
            (item.Width, item.Height) = (CellSize.X, CellSize.Y);
    }

    private protected override void PlaceItems()
    {
        var pitch = CellSize + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X) / pitch.X));
        var cells = new Vector2(Math.Min(columns, Items.Count), (Items.Count + columns - 1) / columns);
        var corner = MakeRoom(Vector2.Max(Vector2.Zero, cells * pitch - Spacing));
        for (var i = 0; i < Items.Count; i++)
            PutTopLeft(Items[i], corner + pitch * new Vector2(i % columns, -(i / columns)));
    }
}
