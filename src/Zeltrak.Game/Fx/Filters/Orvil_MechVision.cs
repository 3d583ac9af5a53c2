namespace Zeltrak.Game.Fx.Filters;

/// <summary>The view from a mech's cockpit.</summary>
public sealed class Orvil_MechVision : MonitorVision
{
    /// <summary>White where the monitor shows the picture, black where it is dark; none shows all of it.</summary>
    public Texture? Mask;

    public Orvil_MechVision()
        : base("Hidden/orvil/mechvision") => (brightenFactor, visionColor, darkness) = (1f, new Color(0.3921f, 0.8706f, 1f), 2f);

    protected override void SendValues()
    {
        base.SendValues();
        material.SetTexture("_Mask", Mask);
        // Without a mask the shader leaves out the lookup, which each pixel of the screen would pay for.
        material.SetKeyword("MASKED", Mask is not null);
    }
}
