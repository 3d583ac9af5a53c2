namespace Zeltrak.Game.Fx.Filters;

/// <summary>Shows a camera's depth in place of its picture.</summary>
public sealed class CameraDepthTex : ScreenFilter
{
    public const string ShaderName = "Hidden/DepthView";

    public required Camera depthcam;

    protected override void OnStart()
    {
        DisableWithoutShader();
        depthcam.KeepsDepth = true;
    }
}
