namespace Zeltrak.Desktop.Drawing;

/// <summary>Chooses the point lights that shine on each mesh.</summary>
internal sealed class LampPicker
{
    /// <summary>The length of the lists in lighting.glsl.</summary>
    public const int MostLamps = 8;

    private const int VectorsPerLamp = 3;

    /// <summary>The lamps of the shot, the one that fills most of the view first, and whether each stands still.</summary>
    private readonly List<(PointLight Lamp, float Weight, bool Still)> ranked = [];
    private readonly Vector4[] picked = new Vector4[MostLamps * VectorsPerLamp];
    private readonly Shine[] shines = new Shine[MostLamps];
    private int count;

    /// <summary>How many lamps a draw may have at this level.</summary>
    public static int Allowed => Graphics.Quality == GraphicsQuality.High ? MostLamps : MostLamps / 2;

    /// <summary>
    /// How many still lamps may reach a still mesh, or a piece of one, on low graphics for its corners to carry their light:
    /// as many as a draw on high may have, so that a hall under a row of lamps is lit by each lamp that reaches it, as on high,
    /// rather than by those that matter most to the view in each frame, which change as the eye moves.
    /// </summary>
    public const int MostBaked = MostLamps;

    /// <summary>The variants of a lamp loop at the corners shorter than <see cref="Allowed"/>, one for each length.</summary>
    public const Features LoopLengths = Features.OneLamp | Features.TwoLamps | Features.ThreeLamps;

    /// <summary>
    /// Whether on low graphics the lamp loop at the corners runs over as many lamps as were picked for the draw, in a variant
    /// of that length, rather than over every lamp that a draw may have, those not picked being dark.
    /// </summary>
    public static bool LoopsAsPicked { get; set; } = true;

    /// <summary>Whether lit programs' lamp loops at the corners may be shorter than <see cref="Allowed"/>: on low graphics.</summary>
    public static bool LoopsShorten => LoopsAsPicked && Graphics.Quality == GraphicsQuality.Low;

    /// <summary>
    /// The variant of a lit program whose loop at the corners runs over this many lamps, on low graphics: none for a loop
    /// of all that a draw may have. Above low the pixels' loop runs over the lamps sent, and has no variants.
    /// </summary>
    public static Features LoopFor(int lamps) =>
        !LoopsShorten
            ? Features.None
            : lamps switch
            {
                1 => Features.OneLamp,
                2 => Features.TwoLamps,
                3 => Features.ThreeLamps,
                _ => Features.None,
            };

    /// <summary>How many lamps the loop at the corners of a program runs over.</summary>
    public static int LoopOf(Features features) =>
        (features & LoopLengths) switch
        {
            Features.OneLamp => 1,
            Features.TwoLamps => 2,
            Features.ThreeLamps => 3,
            _ => Allowed,
        };

    /// <summary>Whether the renderer last picked for may carry the light of the lamps that stand still at its corners.</summary>
    private bool carries;

    /// <summary>Puts the lamps that fill most of the view first.</summary>
    public void Rank(Shot shot)
    {
        StillLamps.Update();
        ranked.Clear();
        foreach (var lamp in shot.Lamps)
            ranked.Add(
                (
                    lamp,
                    lamp.Brightness * lamp.Range / (lamp.Range + Vector3.Distance(lamp.Object.Position, shot.View.Position)),
                    StillLamps.IsStill(lamp)
                )
            );
        ranked.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));
    }

    /// <summary>Whether a lamp's light reaches any of a box.</summary>
    public static bool Reaches(PointLight lamp, in Bounds bounds)
    {
        var place = lamp.Object.Position;
        return Vector3.Distance(bounds.ClosestPoint(place), place) < lamp.Range;
    }

    /// <summary>
    /// Picks the lamps of a renderer. On low graphics a rigid lit mesh that stands still, in a camera's lit picture, carries
    /// the light of the lamps that stand still at its corners, and is given the others alone: the mesh must be its own, since
    /// its corners are baked where it stands. A posed figure there carries the light of every lamp picked for it, worked out
    /// with its skinning (see <see cref="GpuPose"/>), and its program has no lamp loop at all.
    /// </summary>
    public Features PickFor(Renderer renderer, Shot shot)
    {
        var bounds = renderer.Bounds;
        carries = Bakes(renderer, shot) && StillReaching(bounds) > 0;
        var features = PickFor(bounds) | (carries ? Features.Baked : Features.None);
        return (features & ~LoopLengths) == Features.Lamps && LightsPosed(renderer, shot) ? Features.Baked : features;
    }

    /// <summary>
    /// Whether a figure's lamps are worked out with its skinning, on the processor: on low graphics, where the light is worked
    /// out at the corners, for a figure that the software rasteriser draws from corners skinned ahead, in a lit picture.
    /// </summary>
    private static bool LightsPosed(Renderer renderer, Shot shot) =>
        StillLamps.AreBaked
        && shot is { Camera: not null, Replacement: null }
        && renderer is SkinnedMeshRenderer { Material.Shader: var shader } figure
        && shader == Shader.Lit
        && MeshDrawer.FeaturesOf(figure).HasFlag(Features.Posed);

    private static bool Bakes(Renderer renderer, Shot shot) =>
        StillLamps.AreBaked
        && shot is { Camera: not null, Replacement: null }
        && renderer is MeshRenderer { Mesh: { } mesh, Material.Shader: var shader } still
        && shader == Shader.Lit
        && StillPictures.IsStill(still)
        && StillLamps.HoldsAlone(still, mesh);

    /// <summary>How many of the lamps that stand still reach a box.</summary>
    private static int StillReaching(in Bounds bounds)
    {
        var reaching = 0;
        foreach (var lamp in StillLamps.All)
            if (Reaches(lamp, bounds))
                reaching++;
        return reaching;
    }

    /// <summary>
    /// Whether the corners in a box carry the still lamps that reach it: those of a mesh that may carry them, unless more
    /// reach it than <see cref="MostBaked"/>, since it is then lit as it would be in each frame, by those that matter most to
    /// the view, and no more. <see cref="StillLamps.LeftToCorners"/> tells the draw that follows.
    /// </summary>
    private bool LeavesToCorners(in Bounds bounds) => StillLamps.LeftToCorners = carries && StillReaching(bounds) <= MostBaked;

    /// <summary>
    /// Picks the first lamps of the ranking that reach the box, as many as a draw may have: for the renderer last picked for,
    /// or a part of it, and so without the lamps that its corners carry if they carry any. On low graphics the program's loop
    /// at the corners is as long as the pick (<see cref="LoopFor"/>); that of a mesh drawn in pieces, as long as the most of
    /// one of them (see <see cref="MeshDrawer.LampsOfPieces"/>).
    /// </summary>
    public Features PickFor(in Bounds bounds)
    {
        count = 0;
        Overflowed = false;
        var leaves = LeavesToCorners(bounds);
        foreach (var (lamp, _, still) in ranked)
            if (!(leaves && still) && Reaches(lamp, bounds))
            {
                if (count < Allowed)
                    Pick(lamp);
                else
                    Overflowed = true;
            }
        return count > 0 ? Features.Lamps | LoopFor(count) : Features.None;
    }

    /// <summary>
    /// Picks the first lamps of the ranking among those that reach a batch's renderers, which are those that each of them
    /// would be picked from alone: a lamp that reaches a renderer in view is always ranked. On low graphics the lamps that
    /// stand still are baked into the batch's corners instead, while no more reach it than <see cref="MostBaked"/>.
    /// </summary>
    public Features PickFor(StillBatches.Batch batch, StillBatches batches)
    {
        count = 0;
        var bounds = batch.Mesh.Bounds;
        carries = StillLamps.AreBaked && StillReaching(bounds) > 0;
        var leaves = LeavesToCorners(bounds);
        foreach (var (lamp, _, still) in ranked)
            if (
                count < Allowed
                && !(leaves && still)
                && batches.PlaceOf(lamp) is >= 0 and var bit
                && (batch.Lamps & (1ul << bit)) != 0
            )
                Pick(lamp);
        return (count > 0 ? Features.Lamps | LoopFor(count) : Features.None) | (carries ? Features.Baked : Features.None);
    }

    private void Pick(PointLight lamp)
    {
        var shine = shines[count] = ShineOf(lamp);
        var first = count++ * VectorsPerLamp;
        picked[first] = new Vector4(shine.Place, shine.ReachFactor);
        picked[first + 1] = new Vector4(shine.Light, 0f);
        picked[first + 2] = new Vector4(shine.Way, shine.ConeEdge);
    }

    /// <summary>A lamp as the lit shader's lamp loop reads it.</summary>
    public static Shine ShineOf(PointLight lamp) =>
        new(
            lamp.Object.Position,
            1f / (lamp.Range * lamp.Range),
            SceneBlock.Linear(lamp.Color) * lamp.Brightness,
            lamp.Object.Forward,
            lamp.ConeAngle >= 360f ? -2f : MathF.Cos(float.DegreesToRadians(lamp.ConeAngle / 2f))
        );

    /// <param name="ReachFactor">1 / range squared.</param>
    /// <param name="Light">Linear colour times brightness.</param>
    /// <param name="ConeEdge">The cosine of the cone's edge; below -1 for a lamp that shines all round.</param>
    public readonly record struct Shine(Vector3 Place, float ReachFactor, Vector3 Light, Vector3 Way, float ConeEdge)
    {
        /// <summary>Its light on a corner, as lampLight() in lighting.glsl works it out; the normal is of unit length.</summary>
        public Vector3 On(Vector3 place, Vector3 normal)
        {
            var toLamp = Place - place;
            var squared = MathF.Max(Vector3.Dot(toLamp, toLamp), 1e-6f);
            var near = Math.Clamp(1f - squared * ReachFactor, 0f, 1f);
            // Most corners of a figure or a hall lie beyond most of their lamps' reach, where the rest comes to nothing.
            if (near == 0f)
                return Vector3.Zero;
            toLamp /= MathF.Sqrt(squared);
            // A lamp that shines all round has a cone of at least 1 everywhere.
            var cone = ConeEdge < -1f ? 1f : Math.Clamp((Vector3.Dot(-toLamp, Way) - ConeEdge) * 3f / (1f - ConeEdge), 0f, 1f);
            return Light * (near * near * near * cone * Math.Clamp(Vector3.Dot(normal, toLamp) * 0.85f + 0.15f, 0f, 1f));
        }
    }

    /// <summary>Whether more lamps reached the box of the last <see cref="PickFor(in Bounds)"/> than a draw may have.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>How many lamps the last <see cref="PickFor"/> chose.</summary>
    public int Picked => count;

    /// <summary>The lamps that the last <see cref="PickFor"/> chose, as the lamp loop reads them.</summary>
    public ReadOnlySpan<Shine> PickedShines => shines.AsSpan(0, count);

    /// <param name="always">Sends even no lamps, to a program that has the lamps' lists.</param>
    public void Send(GpuProgram program, bool always = false)
    {
        // A program without the loop has its lamps at the corners, if any.
        if (count == 0 && !always || !program.Features.HasFlag(Features.Lamps))
            return;
        program.Set("LampCount", count);
        // Light worked out at the corners runs over the lamps of its program's loop, and those not picked must be dark. A mesh
        // drawn in pieces is sent the pick of its whole first, which may be longer than its pieces' loop: only the lamps that
        // matter most fit, and each piece is sent its own before it is drawn.
        var coarse = program.Features.HasFlag(Features.Coarse);
        var sent = coarse ? LoopOf(program.Features) : count;
        if (coarse)
            (DrawingCounts.LampsLooped, DrawingCounts.LampLoopsSent) = (
                DrawingCounts.LampsLooped + sent,
                DrawingCounts.LampLoopsSent + 1
            );
        if (sent == 0)
            return;
        if (sent > count)
            picked.AsSpan(count * VectorsPerLamp, (sent - count) * VectorsPerLamp).Clear();
        program.Set("LampData", picked.AsSpan(0, sent * VectorsPerLamp));
    }
}
