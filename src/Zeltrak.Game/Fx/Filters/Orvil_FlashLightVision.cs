namespace Zeltrak.Game.Fx.Filters;

/// <summary>A dark place, seen by the light of a torch.</summary>
public sealed class Orvil_FlashLightVision() : VisionFilter("Hidden/orvil/flashlightvision")
{
    /// <summary>Multiplies the round beam.</summary>
    public Texture? Mask;

    /// <summary>Below 0 it lengthens the reach at full brightness; above 0 it shortens it.</summary>
    public float DepthLevel = -0.7f;

    /// <summary>"Depth": how much the beam fades over a hundred metres.</summary>
    public float DepthProfundidad = 5.47f;

    /// <summary>The factor on that fading.</summary>
    public float DepthFogMultiplier = 1.33f;

    /// <summary>"Flicker noise": its brightness is read along its width as time passes. None is a steady light.</summary>
    public Texture? NoiseParpadeo;

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.Get<Camera>()?.KeepsDepth = true;
    }

    protected override void SendValues()
    {
        base.SendValues();
        material.SetTexture("_Mask", Mask);
        material.SetFloat("_DepthLevel", DepthLevel);
        material.SetFloat("_DepthProfundidad", DepthProfundidad);
        material.SetFloat("_DepthFogMultiplier", DepthFogMultiplier);
        material.SetTexture("_NoiseTex", NoiseParpadeo);
    }
}
