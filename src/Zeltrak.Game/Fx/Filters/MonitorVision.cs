namespace Zeltrak.Game.Fx.Filters;

/// <summary>The picture of a machine's monitor: tinted and grainy, with rolling scan lines.</summary>
public abstract class MonitorVision(string shaderName) : VisionFilter(shaderName)
{
    /// <summary>The strength of the grain, from 0 to 1.</summary>
    public float noiseAmount = 0.9f;

    /// <summary>The brightness below which the picture is amplified.</summary>
    public float lumThreshold = 0.2f;

    /// <summary>By how much those dark parts are amplified.</summary>
    public float brightenFactor;

    public Color visionColor;

    /// <summary>How fast the scan lines roll, in lines a second.</summary>
    public float speed = 2f;

    /// <summary>The height of a scan line, in pixels of a picture 720 high.</summary>
    public float thickness = 3f;

    /// <summary>How much the corners darken.</summary>
    public float darkness;

    protected override void SendValues()
    {
        base.SendValues();
        material.SetFloat("_NoiseAmount", noiseAmount);
        material.SetFloat("_LumThreshold", lumThreshold);
        material.SetFloat("_BrightenFactor", brightenFactor);
        material.SetColor("_VisionColor", visionColor);
        material.SetFloat("_Speed", speed);
        material.SetFloat("_Thickness", thickness);
        material.SetFloat("_Darkness", darkness);
    }
}
