namespace Zeltrak.Game.Fx.Markers;

/// <summary>"Tunnel lights": joins the lamps below it with a line.</summary>
public sealed class Editor_LucesTunel : AuthoringMarker
{
    public override void DrawLines()
    {
        for (var i = 1; i < Object.Children.Count; i++)
            DebugLines.Draw(Object.Children[i - 1].Position, Object.Children[i].Position, Color.Yellow);
    }
}
