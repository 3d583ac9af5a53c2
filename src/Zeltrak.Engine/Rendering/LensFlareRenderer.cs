/*
 * Fades lens flares in and out and draws them as additive quads just in front of one camera. Once
 * a frame the step tests each enabled flare against the viewer and moves its Strength, which is
 * kept on the flare itself. Filling later reads that Strength as the tint's alpha, so a flare
 * stays undrawn until a step has raised it.
 */
namespace Zeltrak.Engine.Rendering;

/// <summary>Draws every lens flare of the scene, for one camera.</summary>
public sealed class LensFlareRenderer : QuadRenderer, IStepped
{
    /// <summary>Share of its strength that a flare gains or loses in a second.</summary>
    private const float FadeRate = 8f;

    private static readonly Material Glare = new(Shader.Unlit)
    {
        AssetName = "Glare",
        Blending = Blending.Additive,
        OnTop = true,
    };

    /// <summary>The camera it draws for; the main camera when there is none.</summary>
    public Camera? Camera;

    /// <summary>
    /// An empty box at the view's centre, at the depth where Fill lays its quads.
    /// </summary>
    public override Bounds Bounds => new(Viewer?.ViewportToWorld(new Vector3(0.5f, 0.5f, 2f * Viewer.Near)) ?? default, default);

    protected override Material DefaultMaterial => Glare;

    private Camera? Viewer => Camera.IsAlive ? Camera : Camera.Main;

    public override bool ShowsTo(Camera camera) => camera == Viewer;

    public override void Fill(QuadList quads, in Viewpoint view)
    {
        var depth = 2f * view.Near;
        var halfHeight = view.HalfSizeAt(depth).Y;
        for (var i = 0; i < LensFlare.All.Count; i++)
        {
            var flare = LensFlare.All[i];
            var light = view.WorldToViewport(flare.Object.Position);
            // Only depth is tested here, so a flare just past the picture's edge still draws while
            // it fades.
            if (flare.Strength <= 0f || light.Z <= 0f)
                continue;
            foreach (var (picture, along, size, color) in flare.Elements)
            {
                // Lerp runs past 1: a light at x 0.8 with along 2 lands at 0.2.
                var center = view.ViewportToWorld(new Vector3(Vector2.Lerp(light.AsVector2(), new Vector2(0.5f), along), depth));
                var tint = color * flare.Color * new Color(1f, 1f, 1f, flare.Strength);
                quads.Use(picture.Texture);
                quads.Add(center, view.Right * (size.X * halfHeight), view.Up * (size.Y * halfHeight), picture.Uv, tint);
            }
        }
    }

    void IStepped.Step()
    {
        if (Viewer is not { } viewer)
            return;
        for (var i = 0; i < LensFlare.All.Count; i++)
        {
            var flare = LensFlare.All[i];
            // At 60 frames a second a step is about 0.13, so a full fade takes eight frames.
            var change = (IsInSight(flare, viewer) ? FadeRate : -FadeRate) * Time.UnscaledDelta;
            flare.Strength = Math.Clamp(flare.Strength + change, 0f, 1f);
        }
    }

    /// <summary>
    /// The cheaper view test comes first, sparing the cast for flares outside the picture.
    /// </summary>
    private static bool IsInSight(LensFlare flare, Camera viewer) =>
        viewer.WorldToViewport(flare.Object.Position) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: > 0f }
        && !Cast.Line(viewer.Object.Position, flare.Object.Position, out _, flare.HiddenBy);
}
