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

    /// <summary>
    /// The cells grow taller, never shorter than <see cref="CellSize"/>, so that their rows fill the grid's height, as a
    /// grid that a taller screen gives more room does.
    /// </summary>
    public bool FillsHeight;

    private protected override void SizeItems()
    {
        var cell = Cell;
        foreach (var item in Items)
            (item.Width, item.Height) = (cell.X, cell.Y);
    }

    private protected override void PlaceItems()
    {
        var pitch = Cell + Spacing;
        var columns = ColumnCount;
        var cells = new Vector2(Math.Min(columns, Items.Count), Rows);
        var corner = MakeRoom(Vector2.Max(Vector2.Zero, cells * pitch - Spacing));
        for (var i = 0; i < Items.Count; i++)
            PutTopLeft(Items[i], corner + pitch * new Vector2(i % columns, -(i / columns)));
    }

    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X) / (CellSize.X + Spacing.X)));

    private int Rows => (Items.Count + ColumnCount - 1) / ColumnCount;

    private Vector2 Cell =>
        FillsHeight && Rows > 0
            ? CellSize with
            {
                Y = MathF.Max(CellSize.Y, (Inner.Height - (Rows - 1) * Spacing.Y) / Rows),
            }
            : CellSize;
}
