namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// The depth of the scene as the sun sees it, over a patch of ground ahead of the camera. For each camera, what stands still is
/// kept in a map of its own, which is only drawn again when the patch moves on or some of it changes. What moves is drawn over a
/// copy of it in every frame, and only where its shadow can fall on what the picture shows; the next frame copies the kept map
/// again only where it was drawn. A picture smaller than the screen gets a coarser map, since it shows each shadow smaller. A
/// picture drawn after the main view of the same frame, of the same things under the same sun, and wholly within the main
/// view's patch and footprint, shares the main view's map.
/// </summary>
internal sealed unsafe class ShadowMap(Gpu gpu, MeshDrawer meshes)
{
    /// <summary>How far toward the sun, beyond the patch, things still throw shadows into it, in metres.</summary>
    private const float CasterReach = 300f;

    /// <summary>How far a surface is lifted before it is tested, so that it does not shade itself, in texels.</summary>
    private const float SurfaceLift = 1.4f;

    /// <summary>
    /// How far, in texels, beside the footprint of a picture a caster may still shade it: the surface's lift and the blend of
    /// the shadow test's texels reach that far.
    /// </summary>
    private const float FootprintMargin = 4f;

    /// <summary>A lens with a narrower half view than this, as a tangent, looks far away: its patch grows to follow.</summary>
    private const float WideLens = 0.3f;

    private const float MostGrowth = 4f;

    /// <summary>The patch's radius as a share of the shadow distance, and its middle's lead on the camera as a share of that.</summary>
    private const float RadiusShare = 0.6f;

    private const float Lead = 0.7f;

    /// <summary>The patch moves in steps of this share of its radius. They are whole texels, so shadows' edges do not crawl.</summary>
    private const float Stride = 1f / 8f;

    private const int FramesToSettle = 30;

    /// <summary>A camera that has drawn no shadows for this many frames gives its map of what stands still back.</summary>
    private const int FramesToForget = 300;

    private const int SmallestSize = 512;

    /// <summary>How much of the main view's patch a picture that shares it may reach, short of where its shadows fade out.</summary>
    private const float SharedReach = 0.9f;

    private static readonly Material DepthOnly = new(Shader.Find("engine/depth")!);

    private readonly List<MeshRenderer> settled = [];
    private readonly List<MeshRenderer> moving = [];

    /// <summary>The maps that a frame draws into, by size (the main view's by its size below 0).</summary>
    private readonly Dictionary<int, FrameMap> maps = [];
    private readonly List<int> unusedSizes = [];
    private readonly Dictionary<Camera, Settled> settledMaps = [];
    private readonly List<Camera> forgotten = [];
    private Main? main;
    private int lastSweep;

    private static int LargestSize =>
        (Graphics.Quality, Gl.IsSoftware) switch
        {
            (GraphicsQuality.High, false) => 4096,
            (GraphicsQuality.High, true) or (_, false) => 2048,
            _ => 1024,
        };

    /// <summary>Whether the sun throws shadows at the present graphics level: never on low.</summary>
    public static bool AreDrawn => Graphics.Quality != GraphicsQuality.Low;

    /// <summary>Draws the map and tells the scene block of it. False when the picture has no shadows.</summary>
    public bool Draw(Shot shot, ref SceneBlock scene)
    {
        var light = shot.Lighting;
        if (!AreDrawn || light.SunStrength * light.ShadowStrength <= 0f || shot.Casters.Count == 0)
            return false;

        ForgetUnused();
        var radius = RadiusFor(shot);
        if (Shares(shot, radius) is { } shared)
        {
            Use(ref scene, shared.View, shared.Radius, shared.Map);
            return true;
        }
        var rotation = Quaternion.Look(-light.ToSun);
        var center = Snapped(shot.View.Position + shot.View.Forward * (Lead * radius), rotation, Stride * radius);
        var view = Viewpoint.Orthographic(center, rotation, radius, 1f, -radius, radius);
        var size = shot.Camera is null ? LargestSize : SizeFor(scene.Lens.X, scene.Lens.Y);
        // Nothing of the view farther than the patch's farthest corner, or than the farthest thing seen, has a shadow.
        var farthest = Math.Min(shot.View.Far, Vector3.Distance(shot.View.Position, center) + MathF.Sqrt(3f) * radius);
        farthest = Math.Min(farthest, FarthestSeen(shot));
        var footprint = ShadowFootprint.Of(shot.View, farthest, view.WorldToClip);
        SortCasters(
            shot,
            Viewpoint.Orthographic(center, rotation, radius, 1f, -radius - CasterReach, radius),
            view,
            footprint,
            size
        );
        var drawn = DrawMaps(view, 2f * radius / size, size, shot.Camera, shot.IsMainView);
        if (shot is { IsMainView: true, Camera: { } camera })
            main = new Main(Time.FrameCount, camera.Mask, light, view, radius, footprint, drawn);
        Use(ref scene, view, radius, drawn);
        return true;
    }

    private static void Use(ref SceneBlock scene, in Viewpoint view, float radius, Surface map)
    {
        var size = map.Whole.Width;
        scene.WorldToShadow = view.WorldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
        scene.SkyLight.W = SurfaceLift * 2f * radius / size;
        scene.GroundLight.W = 1f / size;
        Gpu.Bind((int)TextureUnit.SunShadow, map.Depth!);
    }

    /// <summary>
    /// The main view's map of this frame, if this picture may use it: another camera of the same things under the same sun,
    /// whose view, as far as its own patch would reach, lies within the main view's patch, and within the footprint of the
    /// main view for which the map's moving casters were chosen.
    /// </summary>
    private Main? Shares(Shot shot, float radius)
    {
        if (main is not { } shared || shot is { IsMainView: true } or { Camera: null })
            return null;
        if (shared.Frame != Time.FrameCount || shared.Mask != shot.Camera.Mask || shared.Lighting != shot.Lighting)
            return null;
        var view = shot.View;
        var farthest = Math.Min(view.Far, (Lead + 1f) * radius);
        foreach (var depth in (ReadOnlySpan<float>)[view.Near, farthest])
        {
            var (half, middle) = (view.HalfSizeAt(depth), view.Position + view.Forward * depth);
            for (var corner = 0; corner < 4; corner++)
            {
                var across = view.Right * (half.X * ((corner & 1) * 2 - 1)) + view.Up * (half.Y * ((corner & 2) - 1));
                var inPatch = Vector4.Transform(new Vector4(middle + across, 1f), shared.View.WorldToClip);
                if (Math.Max(Math.Abs(inPatch.X), Math.Abs(inPatch.Y)) > SharedReach || Math.Abs(inPatch.Z) > 1f)
                    return null;
            }
        }
        return shared.Footprint.Holds(ShadowFootprint.Of(view, farthest, shared.View.WorldToClip)) ? shared : null;
    }

    /// <summary>The side of the map for a picture of this many pixels: the largest for the whole screen, halved as it shrinks.</summary>
    public static int SizeFor(float width, float height)
    {
        var share = Math.Max(width, height) / Math.Max(1, Math.Max(Display.Width, Display.Height));
        var size = LargestSize;
        while (size > SmallestSize && size / 2 >= LargestSize * share)
            size /= 2;
        return size;
    }

    private static float RadiusFor(Shot shot)
    {
        var growth = shot.View.IsOrthographic ? 1f : MathF.Floor(WideLens / shot.View.HalfSizeAt(1f).Y);
        return RadiusShare * shot.Lighting.ShadowDistance * Math.Clamp(growth, 1f, MostGrowth);
    }

    /// <summary>How far ahead the farthest part of anything in the picture lies.</summary>
    private static float FarthestSeen(Shot shot)
    {
        var (view, farthest) = (shot.View, 0f);
        foreach (var renderer in shot.Visible)
        {
            var box = renderer.Bounds;
            farthest = Math.Max(farthest, view.DepthOf(box.Center) + Vector3.Dot(Vector3.Abs(view.Forward), box.Extents));
        }
        return farthest;
    }

    private static Vector3 Snapped(Vector3 center, Quaternion rotation, float step) =>
        rotation * (Vector3.Round(rotation.Inverted * center / step) * step);

    /// <summary>
    /// Sorts the casters that may throw a shadow into the patch into those that have stood still, which are drawn into the
    /// camera's kept map of the whole patch, and those that move, which are drawn in every frame, and only where their
    /// shadow can fall on what the picture shows.
    /// </summary>
    private void SortCasters(Shot shot, in Viewpoint reach, in Viewpoint map, in ShadowFootprint footprint, int size)
    {
        settled.Clear();
        moving.Clear();
        var margin = FootprintMargin * 2f / size;
        foreach (var caster in shot.Casters)
            if (!reach.Sees(caster.Bounds))
                continue;
            else if (shot.Camera is not null && caster.FramesStill >= FramesToSettle)
                settled.Add(caster);
            else if (footprint.Reaches(caster.Bounds, map.WorldToClip, margin))
                moving.Add(caster);
    }

    /// <summary>The main view's map is kept apart from the others of its size, so that later pictures of the frame can share it.</summary>
    /// <param name="texel">The width of a texel of the map, in metres.</param>
    private Surface DrawMaps(in Viewpoint view, float texel, int size, Camera? camera, bool isMainView)
    {
        gpu.SetScene(new SceneBlock { WorldToClip = view.WorldToClip });
        Gpu.SetDepth(tests: true, writes: true);
        var key = isMainView ? -size : size;
        if (!maps.TryGetValue(key, out var map))
            maps[key] = map = new FrameMap(New(size));
        map.LastDrawn = Time.FrameCount;
        if (settled.Count == 0)
            map.Clear();
        else
            map.Restore(SettledMap(view, texel, size, camera!));
        map.Note(moving, view.WorldToClip);
        DrawCasters(moving, texel);
        return map.Surface;
    }

    private Settled SettledMap(in Viewpoint view, float texel, int size, Camera camera)
    {
        if (!settledMaps.TryGetValue(camera, out var kept) || kept.Map.Whole.Width != size)
        {
            kept?.Map.Dispose();
            settledMaps[camera] = kept = new Settled(New(size));
        }
        kept.LastDrawn = Time.FrameCount;
        // A sum, since the renderers come in no fixed order.
        var signature = HashCode.Combine(view.WorldToClip, size);
        foreach (var caster in settled)
            signature += HashCode.Combine(caster, caster.Object.PoseVersion, caster.Mesh, caster.Mesh!.Version);
        if (kept.Signature == signature && kept.IsDrawn)
            return kept;
        (kept.Signature, kept.IsDrawn) = (signature, true);
        kept.Map.Whole.Clear(Color.White);
        DrawCasters(settled, texel);
        return kept;
    }

    /// <summary>
    /// Gives back, once a frame, the maps of cameras that have stopped drawing or are gone, and the maps of a size that no
    /// picture has drawn into for as long.
    /// </summary>
    private void ForgetUnused()
    {
        if (lastSweep == Time.FrameCount)
            return;
        lastSweep = Time.FrameCount;
        foreach (var (camera, kept) in settledMaps)
            if (!camera.IsAlive || Time.FrameCount - kept.LastDrawn > FramesToForget)
                forgotten.Add(camera);
        foreach (var camera in forgotten)
        {
            settledMaps[camera].Map.Dispose();
            settledMaps.Remove(camera);
        }
        // The list would otherwise hold the last cameras it forgot, and with them their scenes.
        forgotten.Clear();
        foreach (var (size, map) in maps)
            if (Time.FrameCount - map.LastDrawn > FramesToForget)
                unusedSizes.Add(size);
        foreach (var size in unusedSizes)
        {
            maps[size].Surface.Dispose();
            maps.Remove(size);
        }
        unusedSizes.Clear();
    }

    private void DrawCasters(List<MeshRenderer> casters, float texel)
    {
        LowerDetail.FlatTexel = texel;
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 3f);
        // The figures are posed on the helper threads while the casters before them are drawn.
        foreach (var caster in casters)
            if (caster is SkinnedMeshRenderer figure)
                meshes.PoseAhead(figure);
        foreach (var caster in casters)
            meshes.Draw(gpu.Use(DepthOnly, MeshDrawer.FeaturesOf(caster)), caster, caster.Material.TwoSided);
        DrawingCounts.ShadowCastersDrawn += casters.Count;
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);
        LowerDetail.FlatTexel = 0f;
    }

    private static Surface New(int size)
    {
        var depth = new GpuTexture(size, size, Gl.Depth16);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        return new Surface(null, depth);
    }

    /// <summary>The main view's map in a frame, and what it was drawn of. A value, since every frame makes one.</summary>
    private readonly record struct Main(
        int Frame,
        LayerMask Mask,
        Lighting Lighting,
        Viewpoint View,
        float Radius,
        ShadowFootprint Footprint,
        Surface Map
    );

    /// <summary>
    /// A map that frames draw into: a copy of a camera's map of what stands still, with what moves drawn over it. The next
    /// frame copies the kept map again only where what moved was drawn, since the rest still holds the copy, unless another
    /// kept map, or a new drawing of the same one, is to be copied in.
    /// </summary>
    private sealed class FrameMap(Surface surface)
    {
        /// <summary>Texels beyond a caster's box that its drawing may reach.</summary>
        private const int Margin = 2;

        private readonly List<(int X, int Y, int Width, int Height)> drawnOver = [];
        private Settled? copied;
        private int copiedSignature;

        public Surface Surface { get; } = surface;
        public int LastDrawn;

        public void Clear()
        {
            Surface.Whole.Clear(Color.White);
            copied = null;
            drawnOver.Clear();
        }

        /// <summary>Makes it the kept map again, and draws into it from then on.</summary>
        public void Restore(Settled kept)
        {
            var (source, target) = (kept.Map.Whole, Surface.Whole);
            if (copied != kept || copiedSignature != kept.Signature)
            {
                source.CopyDepthTo(target);
                (copied, copiedSignature) = (kept, kept.Signature);
                DrawingCounts.ShadowTexelsCopied += (long)target.Width * target.Height;
            }
            else
            {
                foreach (var (x, y, width, height) in drawnOver)
                {
                    var part = source with { X = x, Y = y, Width = width, Height = height };
                    part.CopyDepthTo(target with { X = x, Y = y, Width = width, Height = height });
                    DrawingCounts.ShadowTexelsCopied += (long)width * height;
                }
                target.DrawInto();
            }
            drawnOver.Clear();
        }

        /// <summary>Notes the texels that these casters may reach, which the next frame copies over, if the map is a copy.</summary>
        public void Note(List<MeshRenderer> casters, in Matrix4x4 toMap)
        {
            if (copied is null)
                return;
            var size = Surface.Whole.Width;
            foreach (var caster in casters)
            {
                var (center, half) = ShadowFootprint.Across(caster.Bounds, toMap);
                var (low, high) = ((center - half) * 0.5f + new Vector2(0.5f), (center + half) * 0.5f + new Vector2(0.5f));
                var (left, bottom) = (Texel(low.X, -Margin), Texel(low.Y, -Margin));
                var (right, top) = (Texel(high.X, Margin + 1), Texel(high.Y, Margin + 1));
                if (right > left && top > bottom)
                    drawnOver.Add((left, bottom, right - left, top - bottom));
            }

            int Texel(float share, int beyond) => Math.Clamp((int)MathF.Floor(share * size) + beyond, 0, size);
        }
    }

    /// <summary>A camera's map of what stands still, and the renderers and view that it was drawn from.</summary>
    private sealed class Settled(Surface map)
    {
        public Surface Map { get; } = map;
        public int Signature;
        public bool IsDrawn;
        public int LastDrawn;
    }
}
