namespace Zeltrak.Game.Fx.Filters;

/// <summary>
/// The look of an old television, on high graphics only. Zoomed in, the tube shows only the middle of the camera's picture,
/// so the camera draws only that part of its world (its <see cref="Camera.Opening"/>, while nothing else sets one).
/// </summary>
public sealed class CC_AnalogTV : ScreenFilter
{
    public const string ShaderName = "Hidden/AnalogTV";

    /// <summary>How far the red is read beside the rest, and a pixel's blend beyond it, as a share of the picture's width.</summary>
    private const float Drift = 0.0015f + 0.002f;

    /// <summary>Points along each side of the screen at which the reach of the bulge is sampled, and as many across.</summary>
    private const int Samples = 16;

    [NotCopied]
    private Rect? opened;

    [NotCopied]
    private (float, float, float) openedFor = (float.NaN, 0f, 0f);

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

    public override void OnFilter(FilterChain chain)
    {
        base.OnFilter(chain);
        if (shader is null || Object.Get<Camera>() is not { } camera || camera.Opening is { } other && other != opened)
            return;
        if ((distortion, cubicDistortion, scale) != openedFor)
            (opened, openedFor) = (Shown(), (distortion, cubicDistortion, scale));
        camera.Opening = opened;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Object.Get<Camera>() is { } camera && camera.Opening == opened)
            camera.Opening = null;
        (opened, openedFor) = (null, (float.NaN, 0f, 0f));
    }

    /// <summary>
    /// The part of the picture that the tube reads, as the shader bends the screen's points into it, with the red's drift and
    /// a pixel's blend around it; none when it reads all of it.
    /// </summary>
    private Rect? Shown()
    {
        var reach = Vector2.Zero;
        for (var i = 0; i <= Samples; i++)
        for (var j = 0; j <= Samples; j++)
        {
            var outward = new Vector2(i, j) / Samples - new Vector2(0.5f);
            var squared = Vector2.Dot(outward, outward);
            var bent = outward * (scale * (1f + squared * (distortion + cubicDistortion * MathF.Sqrt(squared))));
            reach = Vector2.Max(reach, Vector2.Abs(bent));
        }
        reach += new Vector2(Drift, Drift);
        if (!float.IsFinite(reach.X + reach.Y) || reach.X >= 0.5f || reach.Y >= 0.5f)
            return null;
        return new Rect(0.5f - reach.X, 0.5f - reach.Y, 2f * reach.X, 2f * reach.Y);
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
