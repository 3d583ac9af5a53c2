namespace Zeltrak.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// The box around the particles. It is measured again only once they, the emitter's pose or what sizes them have changed,
    /// since every camera's culling, the frame's list and the watch on what is seen each ask for it in a frame.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            if (count == 0)
                return new Bounds(Object.Position, Vector3.Zero);
            var key = new MeasuredKey(moves, count, Object.PoseVersion, SizeOverLife, Stretch, WorldSpace);
            if (measured is not { } known || known.Key != key)
                measured = known = (key, Measure());
            return known.Bounds;
        }
    }

    /// <summary>What the box around the particles was last measured from.</summary>
    private readonly record struct MeasuredKey(int Moves, int Count, int Pose, Curve? Sizes, float Stretch, bool WorldSpace);

    [NotCopied]
    private (MeasuredKey Key, Bounds Bounds)? measured;

    private Bounds Measure()
    {
        var live = Settled;
        var (min, max) = (live[0].Position, live[0].Position);
        foreach (ref readonly var particle in live)
        {
            var reach = new Vector3(SizeOf(particle) * (WorldSpace ? Scale : 1f)) + Vector3.Abs(particle.Velocity) * Stretch;
            (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
        }
        return Bounds.Between(min, max).Transformed(ParticlesToWorld);
    }

    /// <summary>How far a square's corner lies from its middle, in halves of its side.</summary>
    private const float Diagonal = 1.4143f;

    private Matrix4x4 ParticlesToWorld => WorldSpace ? Matrix4x4.Identity : Object.LocalToWorld;

    public override bool ShowsTo(Camera camera) => count > 0;

    /// <summary>Where a particle is, in the world.</summary>
    public Vector3 PositionOf(int index) => Vector3.Transform(Settled[index].Position, ParticlesToWorld);

    /// <summary>
    /// The most of its distance from the eye of a view in perspective that a mesh particle spans, corner to corner of its mesh as
    /// drawn: nearer, it is drawn smaller in
    /// step with its distance, so that it never looks larger than a chip a stride away. A chip or a splinter that a shot knocks
    /// off the cover in front of the hero, or a clod that a grenade throws up at his cover, flies past the camera behind him,
    /// and drawn at its size it would fill a third of the picture for a frame, a block or a dark slab across the view. Nothing
    /// of a fight takes place between the camera and the hero's back.
    /// </summary>
    public const float LargestSpan = 0.04f;

    /// <summary>The pose and colour of a mesh particle as a view shows it (see <see cref="LargestSpan"/>).</summary>
    public (Matrix4x4 Pose, Color Color) MeshParticle(int index, in Viewpoint view)
    {
        var (pose, color) = MeshParticle(index);
        if (view.IsOrthographic)
            return (pose, color);
        // The span drawn: the piece's own size, as its mesh is made, times the particle's scale.
        var scale = new Vector3(pose.M11, pose.M12, pose.M13).Length();
        var span = scale * (Mesh?.Bounds.Size.Length() ?? 1f);
        var share = Vector3.Distance(pose.Translation, view.Position) * LargestSpan / Math.Max(span, 1e-6f);
        return share >= 1f ? (pose, color) : (Matrix4x4.CreateScale(share) * pose, color);
    }

    /// <summary>The pose and colour of a mesh particle.</summary>
    public (Matrix4x4 Pose, Color Color) MeshParticle(int index)
    {
        ref readonly var particle = ref Settled[index];
        var axis = ((new Vector3(31f, 57f, 83f) * particle.Lot).Sines + new Vector3(0f, 0.01f, 0f)).Normalized;
        var pose =
            Matrix4x4.CreateScale(SizeOf(particle) * Scale)
            * Matrix4x4.CreateFromAxisAngle(axis, float.DegreesToRadians(particle.Roll));
        return (pose with { Translation = PositionOf(index) }, ColorOf(particle));
    }

    /// <summary>
    /// Lists the quads of the particles that may be in the view; one wholly out of it would only cost the drawing its corners
    /// and its clipping, as snow or dust all round the camera would for most of their particles.
    /// </summary>
    public override void Fill(QuadList quads, in Viewpoint view) => Fill(quads, view, pixelSpread: 0f);

    /// <summary>
    /// Lists the quads as <see cref="Fill(QuadList, in Viewpoint)"/> does; with the width of a pixel a metre ahead of the eye
    /// (above 0), particles that face the camera and are narrower than a pixel are thinned out (see <see cref="KeptWhenSmall"/>),
    /// and so are blended ones where they pile up deep in the picture (see <see cref="FillThinningPiles"/>).
    /// </summary>
    public void Fill(QuadList quads, in Viewpoint view, float pixelSpread)
    {
        Settle();
        var (toWorld, (right, up)) = (ParticlesToWorld, SquareAxes(view));
        quads.Use(Picture?.Texture);
        if (pixelSpread > 0f && Facing == ParticleFacing.Camera && !view.IsOrthographic && Material.Blending == Blending.Alpha)
        {
            FillThinningPiles(quads, view, pixelSpread);
            return;
        }
        foreach (ref readonly var particle in Live)
        {
            if (Facing == ParticleFacing.Motion)
            {
                var center = Vector3.Transform(particle.Position, toWorld);
                var half = SizeOf(particle) * Scale / 2f;
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                var along = velocity.Normalized * half + velocity * (Stretch / 2f);
                var across = Vector3.Cross(velocity, view.Position - center).Normalized * half;
                // It grows out of its birthplace instead of reaching back through it.
                var lead = velocity * (Math.Max(0f, Stretch - particle.Age) - Stretch / 2f);
                if (view.Sees(center + lead, along.Length() + across.Length()))
                    quads.Add(center + lead, along, across, FrameOf(particle), ColorOf(particle));
                continue;
            }
            if (Placed(particle, view, pixelSpread, toWorld, out var middle, out var side))
                AddSquare(quads, particle, (right, up), middle, side, ColorOf(particle) * NearFade(view, middle, side));
        }
    }

    /// <summary>The axes along which a square quad lies, unrolled.</summary>
    private (Vector3 Right, Vector3 Up) SquareAxes(in Viewpoint view) =>
        Facing == ParticleFacing.Emitter
            ? (Object.Rotation * Vector3.UnitX, Object.Rotation * Vector3.UnitY)
            : (view.Right, view.Up);

    /// <summary>Adds the square quad of a particle that does not face its motion.</summary>
    private void AddSquare(
        QuadList quads,
        in Particle particle,
        (Vector3 Right, Vector3 Up) axes,
        Vector3 center,
        float half,
        Color color
    )
    {
        var (right, up) = axes;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Roll));
        quads.Add(center, (right * cos + up * sin) * half, (up * cos - right * sin) * half, FrameOf(particle), color);
    }

    /// <summary>Where the quad of a particle that does not face its motion lies and how far it reaches, if it is drawn.</summary>
    private bool Placed(
        in Particle particle,
        in Viewpoint view,
        float pixelSpread,
        in Matrix4x4 toWorld,
        out Vector3 center,
        out float half
    )
    {
        center = Vector3.Transform(particle.Position, toWorld);
        half = SizeOf(particle) * Scale / 2f;
        if (Facing == ParticleFacing.Camera && !view.IsOrthographic)
        {
            BringForward(ref center, ref half, view.Position);
            // One whose middle is level with the eye or behind it, as a puff of smoke that the camera is in, reaches
            // into the view only by its size, and is never small.
            if (
                pixelSpread > 0f
                && view.DepthOf(center) is > 0f and var depth
                && !KeptWhenSmall(particle, depth * pixelSpread, ref half)
            )
                return false;
        }
        return view.Sees(center, half * Diagonal);
    }

    /// <summary>
    /// Whether a particle that faces the camera is drawn, given the width of a pixel where it is; one narrower than a pixel is
    /// drawn a pixel wide. Such a small particle lights a pixel only when it happens to cover that pixel's middle, about as often
    /// as its share of a pixel's area; so only that share of them, chosen by their lots (a particle keeps its lot for life), is
    /// drawn, a pixel wide each. The picture is lit as often and in the same colours, from far fewer quads: most flakes of snow
    /// a few tens of metres away are smaller than a pixel of a small picture.
    /// </summary>
    private static bool KeptWhenSmall(in Particle particle, float pixel, ref float half)
    {
        var side = 2f * half / pixel;
        if (side >= 1f)
            return true;
        half = pixel / 2f;
        return Scattered(particle.Lot, SmallStir) < side * side;
    }

    /// <summary>
    /// A lot stirred into another between 0 and 1, so that the thinning is unrelated to what the lot picks (and, with another
    /// stir, to the other thinning).
    /// </summary>
    private static float Scattered(float lot, uint stir) =>
        ((uint)BitConverter.SingleToInt32Bits(lot) * stir >> 8) / (float)(1 << 24);

    /// <summary>
    /// What is left of a particle's opacity as its quad, which faces the camera, comes within <see cref="FadesWithin"/> of the
    /// eye: none once the eye is inside it.
    /// </summary>
    private Color NearFade(in Viewpoint view, Vector3 center, float half)
    {
        if (FadesWithin <= 0f || Facing != ParticleFacing.Camera || view.IsOrthographic)
            return Color.White;
        var nearEdge = Vector3.Distance(center, view.Position) - half;
        return Color.White.WithAlpha(Math.Clamp(nearEdge / FadesWithin, 0f, 1f));
    }

    /// <summary>Draws a round thing at its near side, at the same size on screen, so that a wall or the ground does not slice it.</summary>
    private static void BringForward(ref Vector3 center, ref float half, Vector3 eye)
    {
        var share = Math.Min(0.5f, half / Math.Max(Vector3.Distance(center, eye), 0.01f));
        (center, half) = (Vector3.Lerp(center, eye, share), half * (1f - share));
    }

    private float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.Evaluate(particle.ShareLived) ?? 1f);

    private Color ColorOf(in Particle particle) => particle.Color * (ColorOverLife?.Evaluate(particle.ShareLived) ?? Color.White);

    private Rect FrameOf(in Particle particle)
    {
        var whole = Picture?.Uv ?? Rect.Unit;
        var frames = Sheet.Columns * Sheet.Rows;
        var frame = Math.Min(frames - 1, (int)((AnimatesSheet ? particle.ShareLived : particle.Lot) * frames));
        var (width, height) = (whole.Width / Sheet.Columns, whole.Height / Sheet.Rows);
        return new Rect(
            whole.X + frame % Sheet.Columns * width,
            whole.Y + (Sheet.Rows - 1 - frame / Sheet.Columns) * height,
            width,
            height
        );
    }
}
