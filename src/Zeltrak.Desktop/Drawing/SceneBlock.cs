/*
 * Packs a view and its lighting into the one block of values that the shaders read. The
 * constructor fills it for a world, Flat for a canvas measured in pixels. SceneDrawer then lets
 * the shadow map change it by reference before handing it to the GPU, and hashes its bytes, clock
 * cleared, to tell whether kept still pictures are lit as before.
 */
using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>What every shader knows of the view and the light, laid out as the block of scene.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SceneBlock
{
    public const string Name = "Scene";
    public const int Binding = 0;

    public Matrix4x4 WorldToClip;
    /// <summary>
    /// Left at zero by the constructor and by Flat.
    /// </summary>
    public Matrix4x4 WorldToShadow;
    public Vector4 Eye;
    public Vector4 ViewRight;
    public Vector4 ViewUp;
    public Vector4 ViewAhead;
    public Vector4 ToSun;
    public Vector4 SunLight;
    public Vector4 SkyLight;
    public Vector4 GroundLight;
    public Vector4 RimLight;
    public Vector4 Zenith;
    public Vector4 Horizon;
    public Vector4 SunGlow;
    public Vector4 Cloud;
    public Vector4 Fog;
    public Vector4 Lift;
    public Vector4 Gain;
    public Vector4 Lens;
    public Vector4 Clock;

    public SceneBlock(in Viewpoint view, Lighting light, Vector2 pixels)
    {
        // Half the view's size at depth 1, so ViewAhead + x * ViewRight + y * ViewUp, with x and y
        // from -1 to 1, points through a pixel; zero when orthographic, where all rays run along
        // Forward.
        var half = view.IsOrthographic ? Vector2.Zero : view.HalfSizeAt(1f);
        WorldToClip = view.WorldToClip;
        Eye = new(view.Position, 1f);
        (ViewRight, ViewUp, ViewAhead) = (new(view.Right * half.X, 0f), new(view.Up * half.Y, 0f), new(view.Forward, 0f));
        ToSun = new(light.ToSun, light.ShadowStrength);
        // Strength scales after squaring: a channel of 0.5 at strength 2 gives 0.25 * 2 = 0.5, not
        // 1.
        SunLight = new(Linear(light.SunColor) * light.SunStrength, light.Exposure);
        SkyLight = new(Linear(light.SkyLight), 0f);
        GroundLight = new(Linear(light.GroundLight), 0f);
        RimLight = new(Linear(light.RimLight), 0f);
        (Zenith, Horizon) = (light.Zenith.ToVector(), light.Horizon.ToVector());
        SunGlow = light.SunColor.WithAlpha(light.SunDisc).ToVector();
        Cloud = light.CloudColor.WithAlpha(light.CloudCover).ToVector();
        // Holds the reciprocal of the distance, whose floor of 0.01 caps it at 100 and avoids
        // dividing by zero.
        Fog = new(light.FogStart, 1f / Math.Max(light.FogDistance, 0.01f), light.FogAmount, 0f);
        Lift = light.Lift.WithAlpha(light.Saturation).ToVector();
        Gain = light.Gain.WithAlpha(light.Contrast).ToVector();
        Lens = new(pixels, view.Near, view.Far);
        Clock = Now;
    }

    /// <summary>For canvases: screen pixels in place of a world.</summary>
    public static SceneBlock Flat(Vector2 size) =>
        new()
        {
            WorldToClip = Matrix4x4.CreateScale(2f / size.X, 2f / size.Y, 0f) * Matrix4x4.CreateTranslation(-1f, -1f, 0f),
            Lens = new(size, 0f, 1f),
            Clock = Now,
        };

    private static Vector4 Now => new(Time.Now, Time.UnscaledNow, 0f, 0f);

    /// <summary>From a colour on screen to an amount of light. Squaring is near enough, and the shaders undo it with a root.</summary>
    public static Vector3 Linear(Color color) => (color * color).ToVector().AsVector3();
}
