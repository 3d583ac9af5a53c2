namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Switches a component or its own object off on weaker graphics.</summary>
public sealed class HideOnLowDEvices : Component
{
    public Component? scriptToHide;

    /// <summary>Also hides its own object.</summary>
    public bool HideThis;

    /// <summary>The graphics level from which it acts.</summary>
    public int levelmin = GraphicsLevel.Medium;

    protected override void OnCreate()
    {
        if (GraphicsLevel.Saved < levelmin)
            return;
        scriptToHide.IfAlive()?.Enabled = false;
        if (HideThis)
            Object.Active = false;
    }
}
