namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Holds a screen-sized texture and a smaller one for its camera, whose picture it leaves as it is.</summary>
public sealed class CameraRenderWithShader : Component
{
    public Camera? cam;

    /// <summary>How many times the smaller texture is halved.</summary>
    public int DownScale = 1;

    public RenderTexture? FullTexture { get; private set; }
    public RenderTexture? SmallTexture { get; private set; }

    protected override void OnCreate()
    {
        cam = Object.Get<Camera>();
        FullTexture = new RenderTexture(Display.Width, Display.Height);
        SmallTexture = new RenderTexture(Display.Width >> DownScale, Display.Height >> DownScale);
    }

    protected override void OnDestroy()
    {
        FullTexture?.Destroy();
        SmallTexture?.Destroy();
    }
}
