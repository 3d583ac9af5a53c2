namespace Zeltrak.Game.Fx.Markers;

/// <summary>Marks a point along a route.</summary>
public sealed class interpoints : AuthoringMarker
{
    /// <summary>The author's label for it.</summary>
    public string TagToShowOnScene = "";

    public bool showname = true;
    public bool showDirection;

    /// <summary>Its colour: the first of these that is set, or else white.</summary>
    public bool isyellow,
        isgreen,
        isblue = true;

    /// <summary>What a tool writes beside it.</summary>
    public string Caption => showname ? $"{Object.Name} {TagToShowOnScene}".TrimEnd() : TagToShowOnScene;

    public override void DrawLines()
    {
        var color =
            isyellow ? Color.Yellow
            : isgreen ? Color.Green
            : isblue ? Color.Blue
            : Color.White;
        DrawSphere(radius: 0.25f, color);
        if (showDirection)
            DrawHeading(length: 1f, color);
    }
}
