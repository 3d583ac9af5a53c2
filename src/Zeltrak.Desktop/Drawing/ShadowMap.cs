namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// The depth of the scene as the sun sees it, over a patch of ground ahead of the camera. For the main view, what stands still is
/// kept in a map of its own, which is only drawn again when the patch moves on or some of it changes.
/// </summary>
internal sealed unsafe class ShadowMap(Gpu gpu, MeshDrawer meshes)
{
    /// <summary>How far toward the sun, beyond the patch, things still throw shadows into it, in metres.</summary>
    private const float CasterReach = 300f;

    /// <summary>How far a surface is lifted before it is tested, so that it does not shade itself, in texels.</summary>
    private const float SurfaceLift = 1.4f;

    /// <summary>A lens with a narrower half view than this, as a tangent, looks far away: its patch grows to follow.</summary>
    private const float WideLens = 0.3f;

    private const float MostGrowth = 4f;

    /// <summary>The patch's radius as a share of the shadow distance, and its middle's lead on the camera as a share of that.</summary>
    private const float RadiusShare = 0.6f;

    private const float Lead = 0.7f;

    /// <summary>The patch moves in steps of this share of its radius. They are whole texels, so shadows' edges do not crawl.</summary>
    private const float Stride = 1f / 8f;

    private const int FramesToSettle = 30;

    private static readonly Material DepthOnly = new(Shader.Find("engine/depth")!);

    private readonly List<MeshRenderer> settled = [];
    private readonly List<MeshRenderer> moving = [];
    private Surface? map;
    private Surface? settledMap;
    private int settledSignature;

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

        var (radius, rotation) = (RadiusFor(shot), Quaternion.Look(-light.ToSun));
        var center = Snapped(shot.View.Position + shot.View.Forward * (Lead * radius), rotation, Stride * radius);
        var view = Viewpoint.Orthographic(center, rotation, radius, 1f, -radius, radius);
        SortCasters(shot, Viewpoint.Orthographic(center, rotation, radius, 1f, -radius - CasterReach, radius));
        var drawn = DrawMaps(view);

        scene.WorldToShadow = view.WorldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        scene.SkyLight.W = SurfaceLift * 2f * radius / Size;
        scene.GroundLight.W = 1f / Size;
        Gpu.Bind((int)TextureUnit.SunShadow, drawn.Depth!);
        return true;
    }

    private static float RadiusFor(Shot shot)
    {
        var growth = shot.View.IsOrthographic ? 1f : MathF.Floor(WideLens / shot.View.HalfSizeAt(1f).Y);
        return RadiusShare * shot.Lighting.ShadowDistance * Math.Clamp(growth, 1f, MostGrowth);
    }

    private static Vector3 Snapped(Vector3 center, Quaternion rotation, float step) =>
        rotation * (Vector3.Round(rotation.Inverted * center / step) * step);

    private void SortCasters(Shot shot, in Viewpoint reach)
    {
        settled.Clear();
        moving.Clear();
        foreach (var caster in shot.Casters)
            if (reach.Sees(caster.Bounds))
                (shot.IsMainView && caster.FramesStill >= FramesToSettle ? settled : moving).Add(caster);
    }

    private Surface DrawMaps(in Viewpoint view)
    {
        gpu.SetScene(new SceneBlock { WorldToClip = view.WorldToClip });
        Gpu.SetDepth(tests: true, writes: true);
        map = Sized(map);
        if (settled.Count == 0)
            map.Whole.Clear(Color.White);
        else
            SettledMap(view).Whole.CopyDepthTo(map.Whole);
        DrawCasters(moving);
        return map;
    }

    private Surface SettledMap(in Viewpoint view)
    {
        // A sum, since the renderers come in no fixed order.
        var signature = HashCode.Combine(view.WorldToClip, Size);
        foreach (var caster in settled)
            signature += HashCode.Combine(caster, caster.Object.PoseVersion, caster.Mesh, caster.Mesh!.Version);
        if (settledMap is not null && signature == settledSignature)
            return settledMap;
        (settledMap, settledSignature) = (Sized(settledMap), signature);
        settledMap.Whole.Clear(Color.White);
        DrawCasters(settled);
        return settledMap;
    }

    private void DrawCasters(List<MeshRenderer> casters)
    {
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 3f);
        foreach (var caster in casters)
            meshes.Draw(gpu.Use(DepthOnly, MeshDrawer.FeaturesOf(caster)), caster, caster.Material.TwoSided);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
    }

    private static Surface Sized(Surface? surface)
    {
        if (surface?.Whole.Width == Size)
            return surface;
        surface?.Dispose();
        var depth = new GpuTexture(Size, Size, Gl.Depth16);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        return new Surface(null, depth);
    }
}
