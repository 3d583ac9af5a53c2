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
    /// For an object that a group of its own hides (invisible and out of the pointer's way): while it is so hidden it takes no
    /// room in its row or column, and the others close up over its place.
    /// </summary>
    public bool FoldsWhenHidden;
}
