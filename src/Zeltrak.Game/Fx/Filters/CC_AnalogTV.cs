namespace Zeltrak.Game.Fx.Filters;

/// <summary>The look of an old television, on high graphics only.</summary>
public sealed class CC_AnalogTV : ScreenFilter
{
    public const string ShaderName = "Hidden/AnalogTV";

    public float scanlinesIntensity = 2f;

    /// <summary>Multiplies the scan lines.</summary>
    public Texture? scanlineTexture;

    /// <summary>The bulge of the tube, and how much it grows toward the corners.</summary>
    public float distortion = 0.2f,
        cubicDistortion = 0.6f;

    /// <summary>Below 1 it zooms in, which keeps the bulge from showing the picture's edge.</summary>
    public float scale = 0.8f;

    protected override void OnCreate()
    {
        if (GraphicsLevel.Saved > GraphicsLevel.High)
            Enabled = false;
    }

    protected override void SendValues()
    {
        material.SetFloat("_ScanlinesIntensity", scanlinesIntensity);
        material.SetTexture("_ScanlineTex", scanlineTexture);
        material.SetFloat("_Distortion", distortion);
        material.SetFloat("_CubicDistortion", cubicDistortion);
        material.SetFloat("_Scale", scale);
    }
}
