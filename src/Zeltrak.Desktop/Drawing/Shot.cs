namespace Zeltrak.Desktop.Drawing;

/// <summary>One picture to be drawn, by a camera or for a snapshot. The same instance is filled again for each.</summary>
internal sealed class Shot
{
    public Viewpoint View;
    public Lighting Lighting = Lighting.Studio;

    /// <summary>Null for the sky.</summary>
    public Color? Background;

    public Shader? Replacement;

    /// <summary>The picture of the world that fills most of the screen, frame after frame.</summary>
    public bool IsMainView;

    /// <summary>The camera that takes it, or null for a snapshot, which is taken once.</summary>
    public Camera? Camera;

    public List<Renderer> Visible { get; } = [];

    /// <summary>Whatever may throw a shadow into the picture, seen or not; none where no shadow is drawn.</summary>
    public List<MeshRenderer> Casters { get; } = [];

    public List<PointLight> Lamps { get; } = [];
    public List<IUiLayer> Canvases { get; } = [];
    public bool IsEmpty => Visible.Count == 0 && Canvases.Count == 0;

    public void Of(Camera camera)
    {
        Start(camera.View, camera.Lighting ?? Lighting.Current, BackgroundOf(camera));
        (Replacement, Camera) = (camera.ReplacementShader, camera);
        IsMainView = FillsScreen(camera);
        var walls = Occlusion.Walls(camera);
        // Without shadows, what is out of view has nothing to add.
        var casters = ShadowMap.AreDrawn;
        for (var i = 0; i < Renderer.All.Count; i++)
        {
            var renderer = Renderer.All[i];
            if (!camera.Mask.Contains(renderer.Object.Layer) || (renderer is QuadRenderer quads && !quads.ShowsTo(camera)))
                continue;
            var seen = camera.Sees(renderer, View) && !Occlusion.Hides(walls, renderer);
            if (seen || casters)
                Add(renderer, seen, casters);
        }
        for (var i = 0; i < PointLight.All.Count; i++)
            Add(PointLight.All[i]);
        for (var i = 0; i < UiLayers.All.Count; i++)
            if (UiLayers.All[i] is { Space: UiSpace.World } canvas && camera.Mask.Contains(canvas.Object.Layer))
                Canvases.Add(canvas);
    }

    /// <summary>Whether a camera takes the picture of the world that fills most of the screen (see <see cref="IsMainView"/>).</summary>
    public static bool FillsScreen(Camera camera) =>
        camera is { Target: null, Background: not CameraBackground.Keep, Viewport: { Width: > 0.5f, Height: > 0.5f } };

    /// <summary>Builds a snapshot's subject, as its picture is taken of it.</summary>
    public static SceneObject SubjectOf(Snapshot snapshot) => new Template(snapshot.Subject).Root;

    /// <param name="subject">The subject built already (see <see cref="SubjectOf"/>), or none to build it now.</param>
    public void Of(Snapshot snapshot, SceneObject? subject = null)
    {
        const float Nearest = 0.02f;
        const float Farthest = 200f;
        subject ??= SubjectOf(snapshot);
        var (eye, target) = snapshot.Aim?.Invoke() ?? (snapshot.Eye, snapshot.Target);
        var ahead = target - eye;
        var (aspect, distance) = (snapshot.Width / (float)snapshot.Height, ahead.Length());
        var view = Viewpoint.Perspective(
            eye,
            Quaternion.Look(ahead),
            snapshot.FieldOfView,
            aspect,
            distance * Nearest,
            distance * Farthest
        );
        Start(view, snapshot.Lighting, snapshot.Background);

        // As a camera's, a picture of a whole place draws only what lies in its view, which throws its shadows all the same.
        foreach (var renderer in subject.GetAllInChildren<Renderer>().Where(renderer => renderer.Enabled))
            Add(renderer, visible: View.Sees(renderer.Bounds), casters: ShadowMap.AreDrawn);
        foreach (var lamp in subject.GetAllInChildren<PointLight>().Where(lamp => lamp.Enabled))
            Add(lamp);
    }

    /// <summary>Lets go of what it was filled with, for a shot that may not be filled again before its scene has gone.</summary>
    public void Forget() => Start(default, Lighting.Studio, null);

    private static Color? BackgroundOf(Camera camera) =>
        camera.Background switch
        {
            CameraBackground.Color => camera.BackgroundColor,
            CameraBackground.Keep => Color.Clear,
            _ => null,
        };

    private void Start(in Viewpoint view, Lighting lighting, Color? background)
    {
        (View, Lighting, Background, Replacement, IsMainView, Camera) = (view, lighting, background, null, false, null);
        Visible.Clear();
        Casters.Clear();
        Lamps.Clear();
        Canvases.Clear();
    }

    private void Add(Renderer renderer, bool visible, bool casters)
    {
        if (renderer is MeshRenderer { Mesh: null or { IsDestroyed: true } or { TriangleCount: 0 } })
            return;
        if (visible)
            Visible.Add(renderer);
        if (casters && renderer is MeshRenderer { CastsShadows: true, Material.Blending: Blending.Opaque } caster)
        {
            Casters.Add(caster);
            DrawingCounts.ShadowCastersListed++;
        }
    }

    private void Add(PointLight lamp)
    {
        if (lamp.Brightness > 0f && View.Sees(new Bounds(lamp.Object.Position, new Vector3(2f * lamp.Range))))
            Lamps.Add(lamp);
    }
}
