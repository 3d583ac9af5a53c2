namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Has its camera keep its depth for as long as this is enabled.</summary>
public sealed class CameraDepthMode : Component
{
    protected override void OnEnable() => KeepDepth(true);

    protected override void OnStart() => KeepDepth(true);

    protected override void OnDisable() => KeepDepth(false);

    private void KeepDepth(bool keeps)
    {
        Object.Get<Camera>()?.KeepsDepth = keeps;

        // Every camera lights each thing as it draws it, which is the forward path.
        Shader.Globals.SetFloat("_Forward", 1f);
    }
}
