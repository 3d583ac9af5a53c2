namespace Zeltrak.Game.Menus.Cards;

/// <summary>The photo camera: it draws into a picture of the screen's size that can be read back and saved.</summary>
public sealed class ScreenshotCamera : Component
{
    public const string DefaultPass = "Hidden/Clear Alpha 2";

    /// <summary>The pass laid over every render.</summary>
    public Material? mat;

    public RenderTexture? mainRenderTexture;
    public Camera? AttachedCamera;

    /// <summary>The last render, read back.</summary>
    public Texture? screenshot;

    public Shader? PPShader;

    protected override void OnStart()
    {
        AttachedCamera = Object.Get<Camera>();
        if ((PPShader ?? Shader.Find(DefaultPass)) is { } pass)
            mat = new Material(pass);
        mainRenderTexture = new RenderTexture(Display.Width, Display.Height);
        screenshot = new Texture(Display.Width, Display.Height);
        if (AttachedCamera is null)
            return;
        AttachedCamera.Target = mainRenderTexture;
        if (mat is not null)
            AttachedCamera.Filters.Draw(mat);
    }

    /// <summary>Renders once now and reads the picture back into <see cref="screenshot"/>.</summary>
    public void Render()
    {
        if (AttachedCamera is null || mainRenderTexture is null)
            return;
        AttachedCamera.Render();
        screenshot = mainRenderTexture.Read();
    }
}
