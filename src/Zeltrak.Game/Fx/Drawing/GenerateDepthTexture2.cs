namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Draws a shadow map from a camera that looks along a light, and publishes it for the materials that receive it.</summary>
public sealed class GenerateDepthTexture2 : Component
{
    public const string CasterShaderName = "shadows/caster";
    public const string ReceiverShaderName = "shadows/receiver";

    /// <summary>From clip space, -1 to 1, into texture space, 0 to 1.</summary>
    private static readonly Matrix4x4 biasMatrix = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private static readonly string[] SoftKeywords = ["SOFT_SHADOW_2x2", "SOFT_SHADOW_4Samples", "SOFT_SHADOW_4x4"];

    /// <summary>The light's camera, which is orthographic.</summary>
    public required Camera depthCamera;

    /// <summary>The layers that cast shadows.</summary>
    public LayerMask casterLayer;

    /// <summary>What every caster is drawn with.</summary>
    public required Shader shader;

    /// <summary>The length and half the height of the light's view, in metres.</summary>
    public float Far,
        Size;

    /// <summary>The side of the shadow map, in pixels.</summary>
    public int TextureSize = 512;

    /// <summary>How far behind a caster its shadow begins, as a share of <see cref="Far"/>.</summary>
    public float Bias;

    /// <summary>How dark a shadow is, from 0 to 1.</summary>
    public float Strength;

    /// <summary>May be switched at any time.</summary>
    public bool isActive = true;

    private bool _isActive = true;

    public RenderTexture? depthTexture { get; private set; }

    protected override void OnCreate()
    {
        (depthCamera.Background, depthCamera.BackgroundColor) = (CameraBackground.Color, Color.White);
        MakeTexture();
        (depthCamera.ReplacementShader, depthCamera.Enabled) = (shader, false);
        Shader.Globals.SetKeyword("HARD_SHADOW", true);
        foreach (var keyword in SoftKeywords)
            Shader.Globals.SetKeyword(keyword, false);
    }

    protected override void OnLateFrame()
    {
        FollowSwitch();
        if (!isActive)
            return;
        (depthCamera.Mask, depthCamera.OrthographicSize, depthCamera.Far) = (casterLayer, Size, Far);
        depthCamera.Render();
        Publish(Shader.Globals);
    }

    protected override void OnDestroy() => depthTexture?.Destroy();

    private void FollowSwitch()
    {
        if (isActive == _isActive)
            return;
        _isActive = isActive;
        if (isActive)
            MakeTexture();
        else
            depthTexture?.Destroy();
    }

    private void MakeTexture() =>
        depthCamera.Target = depthTexture = new RenderTexture(TextureSize, TextureSize) { Smooth = false };

    private void Publish(ShaderValues globals)
    {
        globals.SetMatrix("_depthVPBias", depthCamera.View.WorldToClip * biasMatrix);
        globals.SetMatrix("_depthV", depthCamera.View.WorldToView);
        globals.SetTexture("_kkShadowMap", depthCamera.Target);
        globals.SetFloat("_bias", Bias);
        globals.SetFloat("_strength", 1f - Strength);
        globals.SetFloat("_texmapScale", 1f / TextureSize);
        globals.SetFloat("_farplaneScale", 1f / Far);
    }
}
