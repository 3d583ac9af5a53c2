namespace Zeltrak.Desktop.Drawing;

/// <summary>The depth of the scene as the sun sees it, over a patch of ground ahead of the camera.</summary>
internal sealed unsafe class ShadowMap(Gpu gpu, MeshDrawer meshes)
{
    /// <summary>How far toward the sun, beyond the patch, things still throw shadows into it, in metres.</summary>
    private const float CasterReach = 300f;

    /// <summary>How far a surface is lifted before it is tested, so that it does not shade itself, in texels.</summary>
    private const float SurfaceLift = 1.4f;

    /// <summary>A lens with a narrower half view than this, as a tangent, looks far away: its patch grows to follow.</summary>
    private const float WideLens = 0.3f;
    private const float MostGrowth = 4f;

    private static readonly Material DepthOnly = new(Shader.Find("engine/depth")!);

    private Surface? surface;

    private static int Size =>
        (Graphics.Quality, Gl.IsSoftware) switch
        {
            (GraphicsQuality.High, false) => 4096,
            (GraphicsQuality.High, true) or (_, false) => 2048,
            _ => 1024,
        };

    /// <summary>Draws the map and tells the scene block of it. False when the picture has no shadows.</summary>
    public bool Draw(Shot shot, ref SceneBlock scene)
    {
        var light = shot.Lighting;
        if (Graphics.Quality == GraphicsQuality.Low || light.SunStrength * light.ShadowStrength <= 0f || shot.Casters.Count == 0)
            return false;

        var radius = RadiusFor(shot);
        var (rotation, texel) = (Quaternion.Look(-light.ToSun), 2f * radius / Size);
        var center = Snapped(shot.View.Position + shot.View.Forward * (0.8f * radius), rotation, texel);
        var view = Viewpoint.Orthographic(center, rotation, radius, 1f, -radius, radius);
        DrawCasters(shot, view, Viewpoint.Orthographic(center, rotation, radius, 1f, -radius - CasterReach, radius));

        scene.WorldToShadow = view.WorldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        scene.SkyLight.W = SurfaceLift * texel;
        scene.GroundLight.W = 1f / Size;
        Gpu.Bind((int)TextureUnit.SunShadow, surface!.Depth!);
        return true;
    }

    private static float RadiusFor(Shot shot)
    {
        var growth = shot.View.IsOrthographic ? 1f : MathF.Floor(WideLens / shot.View.HalfSizeAt(1f).Y);
        return 0.56f * shot.Lighting.ShadowDistance * Math.Clamp(growth, 1f, MostGrowth);
    }

    /// <summary>Moving the patch only by whole texels keeps the shadows' edges from crawling.</summary>
    private static Vector3 Snapped(Vector3 center, Quaternion rotation, float texel) =>
        rotation * (Vector3.Round(rotation.Inverted * center / texel) * texel);

    private void DrawCasters(Shot shot, in Viewpoint view, in Viewpoint reach)
    {
        Prepare().Whole.Clear(Color.White);
        gpu.SetScene(new SceneBlock { WorldToClip = view.WorldToClip });
        Gpu.SetDepth(tests: true, writes: true);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 3f);
        foreach (var caster in shot.Casters)
            if (reach.Sees(caster.Bounds))
                meshes.Draw(gpu.Use(DepthOnly, MeshDrawer.FeaturesOf(caster)), caster, caster.Material.TwoSided);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
    }

    private Surface Prepare()
    {
        if (surface?.Whole.Width == Size)
            return surface;
        surface?.Dispose();
        var depth = new GpuTexture(Size, Size, Gl.Depth16);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        return surface = new Surface(null, depth);
    }
}
