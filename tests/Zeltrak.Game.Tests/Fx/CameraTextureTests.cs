/*
 * Checks two components that make a texture for a camera to draw into: one sized from the display
 * and the saved graphics level, the other a shadow map switched by isActive. Each test puts the
 * component on the camera's own object and runs one frame before reading the texture. The shadow
 * map also publishes shader globals, which outlast its texture.
 */
namespace Zeltrak.Game.Tests.Fx;

public sealed class CameraTextureTests : PreparedGame
{
    /// <summary>
    /// At 400 by 300 the halves are 200 and 150, and each side is raised to 256 by itself, so the
    /// texture becomes square.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720, null, 640, 360)]
    [InlineData(1280, 720, GraphicsLevel.Medium, 640, 360)]
    [InlineData(1280, 720, GraphicsLevel.High, 1280, 720)]
    [InlineData(1280, 720, GraphicsLevel.Low, 1280, 720)]
    [InlineData(400, 300, GraphicsLevel.Medium, 256, 256)]
    public void A_second_camera_draws_at_half_size_on_medium_graphics_and_never_below_256(
        int width,
        int height,
        int? level,
        int textureWidth,
        int textureHeight
    )
    {
        Display.Resize(width, height);
        // A null level saves nothing, and that row expects the same half size as Medium.
        if (level is { } saved)
            SavedData.SaveInt(GraphicsLevel.Key, saved);
        var camera = new SceneObject("Feed").Add(new Camera());
        var screen = new Material(Shader.Unlit);
        var sizing = camera.Object.Add(new CreateRenderTexture { CamaraRender = camera, MaterialRender = screen });
        Frames.Run(1);

        Assert.Equal((textureWidth, textureHeight), (sizing.depthrendertexture!.Width, sizing.depthrendertexture.Height));
        Assert.Same(sizing.depthrendertexture, camera.Target);
        Assert.Same(sizing.depthrendertexture, screen.Texture);
    }

    [GameFact]
    public void Switching_the_shadow_map_off_drops_its_texture_and_keeps_what_it_last_published()
    {
        var light = new SceneObject("Light").Add(new Camera { Orthographic = true });
        var shadows = light.Object.Add(
            new GenerateDepthTexture2
            {
                depthCamera = light,
                shader = Shader.Unlit,
                Far = 40,
                Size = 10,
                TextureSize = 1024,
                Strength = 0.7f,
            }
        );
        Frames.Run(1);
        var first = shadows.depthTexture!;
        Assert.Equal((1024, false), (first.Width, light.Enabled));
        // The published figure is one minus Strength: 1 - 0.7 = 0.3.
        Assert.Equal(0.3f, Shader.Globals.GetFloat("_strength"), 0.0001f);
        Assert.Equal(1f / 1024, Shader.Globals.GetFloat("_texmapScale"));
        Assert.True(Shader.Globals.HasKeyword("HARD_SHADOW"));

        shadows.isActive = false;
        // Strength changes while the map is off, so a global still at 0.3 shows that nothing is
        // published until it is on again, when 1 - 0.2 gives 0.8.
        shadows.Strength = 0.2f;
        Frames.Run(1);
        Assert.True(first.IsDestroyed);
        Assert.Equal(0.3f, Shader.Globals.GetFloat("_strength"), 0.0001f);

        shadows.isActive = true;
        Frames.Run(1);
        Assert.NotSame(first, shadows.depthTexture);
        Assert.Same(shadows.depthTexture, light.Target);
        Assert.Equal(0.8f, Shader.Globals.GetFloat("_strength"), 0.0001f);
    }
}
