namespace Zeltrak.Engine.Ui;

/// <summary>Tells the row, column or grid above how to treat this object.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Leaves the object where its own anchors put it.</summary>
    public bool Ignored;

    /// <summary>Above 0, the object's share of the room that the others leave along a row or column.</summary>
    public float Grow;

    /// <summary>Keeps the object's own size across a row or column that stretches its children.</summary>
    public bool KeepsSize;

    /// <summary>For a label that fits its width, in a row: it takes no more than the others leave, and shrinks its text instead.</summary>
    public bool Yields;

    /// <summary>For a label: while it has no text it takes no room in its row or column, as a hidden object does.</summary>
    public bool FoldsWhenEmpty;

    /// <summary>
    /// While this answers true the object takes no room in its row or column, whatever it shows: for one that keeps its place
    /// while it waits to appear, and gives it up only once it is known to stay away.
    /// </summary>
    public Func<bool>? FoldsWhile;
}
