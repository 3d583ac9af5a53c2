namespace Zeltrak.Engine.Ui;

/// <summary>
/// Sets the labels below its object that ask for it (<see cref="Label.SizedWithNeighbours"/>) at one size: the smallest that
/// any shown one of them fits at alone, so that a row of tabs reads alike when one name is longer than the others.
/// </summary>
public sealed class EvenLettering : Component
{
    // The shared size is worked out once a frame: every label of the row asks for it each time it is laid out or drawn.
    private (int Frame, float Size) shared = (-1, 0f);

    internal float SizeFor(Label asking)
    {
        if (shared.Frame != Time.FrameCount)
            shared = (Time.FrameCount, Smallest());
        return Math.Min(asking.FontSize, shared.Size);
    }

    private float Smallest()
    {
        var size = float.MaxValue;
        foreach (var thing in Object.Tree(includeInactive: false))
            if (thing.Get<Label>() is { SizedWithNeighbours: true, Enabled: true } label && label.Text.Length > 0)
                size = Math.Min(size, label.SizeAlone);
        return size;
    }

    /// <summary>The nearest one above a label, if any.</summary>
    internal static EvenLettering? Above(SceneObject? start)
    {
        for (var at = start; at != null; at = at.Parent)
            if (at.Get<EvenLettering>() is { Enabled: true } even)
                return even;
        return null;
    }
}
