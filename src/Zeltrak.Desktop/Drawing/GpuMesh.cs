using System.Runtime.InteropServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A mesh's buffers on the graphics card, one for each of its inputs. Normals and colours go in whole numbers of 16 bits where
/// they fit, and glow and shine in one input: a software rasteriser fetches and converts every input of every corner on the
/// drawing thread, once for each draw.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int BonesPerVertex = 4;

    /// <summary>The card's names for whole numbers of 16 bits, read as -1 to 1 and 0 to 1.</summary>
    private const int Short = 0x1402,
        UnsignedShort = 0x1403;

    /// <summary>A baked corner's light, in half floats: red, green, blue and one more, for the card's alignment of four bytes.</summary>
    private const int HalvesPerCorner = 4;

    /// <summary>Room for the baked light of the largest mesh yet, shared by all meshes, which are baked on one thread.</summary>
    private static Vector3[] bakingRoom = [];

    private static Half[] sendingRoom = [];

    /// <summary>Room for the inputs of the largest mesh yet as they are sent, shared by all meshes, which are sent on one thread.</summary>
    private static short[] shortRoom = [];

    private static Vector2[] finishRoom = [];

    /// <summary>The still lamps that reach the mesh where it stands, for the one that is being baked.</summary>
    private static readonly List<PointLight> Reaching = [];

    /// <summary>The still lamps that reach one span of the mesh being baked.</summary>
    private static readonly List<PointLight> SpanReaching = [];

    private readonly int vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly int indexBuffer = Gl.New(Gl.GenBuffers);
    private readonly int[] buffers = new int[(int)VertexInput.Shares];
    private int version = -1;

    /// <summary>One bit for each input that has an array of its own, and how it is laid out.</summary>
    private int fed;
    private readonly Layout[] layouts = new Layout[(int)VertexInput.Shares];

    /// <summary>The light of the still lamps at each corner, when any reaches the mesh (see <see cref="StillLamps"/>).</summary>
    private int bakedBuffer;

    private Baking? baked;

    /// <summary>Whether the context beside the window's keeps copies of its buffers, since it was found to draw it.</summary>
    private bool copiedBeside;

    /// <summary>The vertex array that draws it, by which the side asks for copies of its buffers.</summary>
    public int VertexArray => vertexArray;

    /// <summary>The buffer of the mesh's own indices, as last sent.</summary>
    public int IndexBuffer => indexBuffer;

    /// <summary>The planes of the triangles that the buffers hold, where they are kept (see <see cref="FacingOf"/>).</summary>
    private FacingTriangles? facing;

    /// <summary>Sends the mesh again, its copies beside with it, and so from now on (see <see cref="SideContext"/>).</summary>
    public void CopyBeside(Mesh mesh)
    {
        (copiedBeside, version) = (true, -1);
        Bind(mesh);
    }

    /// <summary>Sets what shaders read for the arrays that a mesh lacks.</summary>
    public static void SetDefaults()
    {
        Gl.VertexAttrib4f((int)VertexInput.Normal, 0f, 1f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Uv, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Color, 1f, 1f, 1f, 1f);
        Gl.VertexAttrib4f((int)VertexInput.Finish, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Baked, 0f, 0f, 0f, 0f);
    }

    /// <summary>Some drivers forget an attribute's default once an array has fed it: sets them again for a mesh that lacks one.</summary>
    private static void SetDefaultsLacking(in MeshCounts counts)
    {
        if (counts.Colors == 0 || (counts.Glow == 0 && counts.Shine == 0))
            SetDefaults();
    }

    /// <summary>The version of the mesh that the buffers hold.</summary>
    public int Version => version;

    /// <summary>
    /// The planes of the triangles that the buffers hold, sent first if the mesh has changed, where meshes keep them now (see
    /// <see cref="FacingTriangles.Kept"/>). A mesh sent on medium or high is not sent again when the player lowers the level
    /// (in a mission's pause panel, say), so its planes are made at its first draw on low, from its arrays (made again, and
    /// let go once more, where the mesh lets them go); on the other levels, where nothing reads them, those of a mesh sent on
    /// low go.
    /// </summary>
    public FacingTriangles? FacingOf(Mesh mesh)
    {
        Bind(mesh);
        var kept = FacingTriangles.Kept(mesh);
        if (kept == facing is not null)
            return facing;
        facing = kept ? FacingTriangles.Of(mesh, null) : null;
        mesh.ReleaseArrays();
        return facing;
    }

    public void Draw(Mesh mesh)
    {
        Bind(mesh);
        DrawTriangles(mesh.Counts);
    }

    /// <summary>Makes the mesh's own arrays current, sending them first if the mesh has changed.</summary>
    public void Bind(Mesh mesh)
    {
        Gl.BindVertexArray(vertexArray);
        if (version != mesh.Version)
            Upload(mesh);
    }

    /// <summary>Draws the triangles of the current arrays.</summary>
    public static void DrawTriangles(in MeshCounts counts)
    {
        SetDefaultsLacking(counts);
        Gl.DrawElements(Gl.Triangles, counts.Indices, Gl.UnsignedInt, 0);
    }

    /// <summary>
    /// Draws runs of the triangles of the current arrays, each given by its first index and its number of indices, in one call:
    /// the driver sets up a draw once however many runs it holds.
    /// </summary>
    public static void DrawTriangles(in MeshCounts counts, ReadOnlySpan<int> firsts, ReadOnlySpan<int> lengths)
    {
        SetDefaultsLacking(counts);
        if (firsts.Length == 1)
        {
            Gl.DrawElements(Gl.Triangles, lengths[0], Gl.UnsignedInt, firsts[0] * sizeof(uint));
            return;
        }
        if (firsts.Length == 0)
            return;
        if (offsetRoom.Length < firsts.Length)
            offsetRoom = new nint[Math.Max(firsts.Length, 2 * offsetRoom.Length)];
        var offsets = offsetRoom.AsSpan(0, firsts.Length);
        for (var i = 0; i < firsts.Length; i++)
            offsets[i] = firsts[i] * sizeof(uint);
        fixed (int* count = lengths)
        fixed (nint* offset = offsets)
            Gl.MultiDrawElements(Gl.Triangles, count, Gl.UnsignedInt, offset, firsts.Length);
    }

    /// <summary>
    /// The byte offsets of a draw's runs, kept for the next: the pieces of a large mesh in view go to the card in one call,
    /// some hundreds of runs.
    /// </summary>
    private static nint[] offsetRoom = new nint[256];

    /// <summary>
    /// Sets up another vertex array to read everything but the place and normal of each corner (which the caller points at
    /// a buffer of skinned corners) from this mesh's own buffers, as last sent.
    /// </summary>
    public void ShareWith(int posedArray)
    {
        Gl.BindVertexArray(posedArray);
        for (var input = VertexInput.Uv; input <= VertexInput.Finish; input++)
            if (((fed >> (int)input) & 1) != 0)
            {
                Gl.BindBuffer(Gl.VertexBuffer, buffers[(int)input]);
                layouts[(int)input].Describe(input);
                Gl.EnableVertexAttribArray((int)input);
            }
            else
                Gl.DisableVertexAttribArray((int)input);
        Gl.BindBuffer(Gl.IndexBuffer, indexBuffer);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, vertexArray);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
        foreach (var buffer in buffers)
            Gl.Free(Gl.DeleteBuffers, buffer);
        Gl.Free(Gl.DeleteBuffers, bakedBuffer);
    }

    /// <summary>
    /// Makes the mesh's arrays current with the light of the still lamps that reach it where the pose puts it, baked into its
    /// corners: worked out again only when the mesh, the pose or those lamps have changed. A mesh that none reaches reads
    /// none, and so does one whose lamp pick took the still lamps itself (<see cref="StillLamps.LeftToCorners"/>).
    /// </summary>
    public void Bake(Mesh mesh, in Matrix4x4 pose) => Bake(mesh, pose, []);

    /// <summary>A run of a mesh's corners and the box around them, in the mesh's own space.</summary>
    public readonly record struct CornerSpan(Bounds Bounds, int First, int Count);

    /// <param name="spans">
    /// The runs of corners of a mesh made of pieces that were each baked by themselves: each carries the still lamps that
    /// reach its box while no more reach it than <see cref="LampPicker.MostBaked"/>, and none otherwise, as its piece alone would. None for a
    /// mesh baked whole.
    /// </param>
    public void Bake(Mesh mesh, in Matrix4x4 pose, ReadOnlySpan<CornerSpan> spans)
    {
        Bind(mesh);
        var carries = spans.Length > 0 || StillLamps.LeftToCorners;
        if (
            baked is { } made
            && made.Generation == StillLamps.Generation
            && made.Carries == carries
            && made.Pose == pose
            && made.Version == version
        )
            return;
        Reaching.Clear();
        var bounds = mesh.Bounds.Transformed(pose);
        if (carries)
            foreach (var lamp in StillLamps.All)
                if (LampPicker.Reaches(lamp, bounds))
                    Reaching.Add(lamp);
        if (baked is { } kept && kept.Carries == carries && kept.Pose == pose && kept.Version == version && kept.Holds(Reaching))
        {
            kept.Generation = StillLamps.Generation;
            Reaching.Clear();
            return;
        }
        baked = new Baking(carries, pose, version, StillLamps.Generation, Reaching);
        if (Reaching.Count == 0)
        {
            Gl.Free(Gl.DeleteBuffers, bakedBuffer);
            bakedBuffer = 0;
            Gl.DisableVertexAttribArray((int)VertexInput.Baked);
            Gl.VertexAttrib4f((int)VertexInput.Baked, 0f, 0f, 0f, 0f);
            return;
        }
        var corners = mesh.VertexCount;
        if (bakingRoom.Length < corners)
            (bakingRoom, sendingRoom) = (new Vector3[corners], new Half[corners * HalvesPerCorner]);
        var light = bakingRoom.AsSpan(0, corners);
        if (spans.Length == 0)
            StillLamps.Light(mesh.Positions, mesh.Normals, pose, Reaching, light);
        else
            LightSpans(mesh, pose, spans, light);
        // Reading the arrays made them again if the card had them alone; they go again.
        mesh.ReleaseArrays();
        var sent = sendingRoom.AsSpan(0, corners * HalvesPerCorner);
        for (var i = 0; i < corners; i++)
            (sent[i * 4], sent[i * 4 + 1], sent[i * 4 + 2]) = ((Half)light[i].X, (Half)light[i].Y, (Half)light[i].Z);
        if (bakedBuffer == 0)
            bakedBuffer = Gl.New(Gl.GenBuffers);
        Gl.Upload<Half>(Gl.VertexBuffer, bakedBuffer, sent, Gl.StaticDraw, copiedBeside);
        Gl.VertexAttribPointer((int)VertexInput.Baked, 3, Gl.HalfFloat, 0, HalvesPerCorner * sizeof(Half), 0);
        Gl.EnableVertexAttribArray((int)VertexInput.Baked);
        DrawingCounts.MeshesBaked++;
        // Emptied after each bake, so that the last lamps baked do not keep their scene once it is left.
        Reaching.Clear();
    }

    /// <summary>The light of each span's own still lamps, of those that reach the whole mesh, at its corners.</summary>
    private static void LightSpans(Mesh mesh, in Matrix4x4 pose, ReadOnlySpan<CornerSpan> spans, Span<Vector3> light)
    {
        var (positions, normals, own) = (mesh.Positions, mesh.Normals, SpanReaching);
        foreach (var span in spans)
        {
            own.Clear();
            var box = span.Bounds.Transformed(pose);
            foreach (var lamp in Reaching)
                if (LampPicker.Reaches(lamp, box))
                    own.Add(lamp);
            var into = light.Slice(span.First, span.Count);
            if (own.Count > LampPicker.MostBaked)
                into.Clear();
            else
                StillLamps.Light(
                    positions.AsSpan(span.First, span.Count),
                    normals.Length > 0 ? normals.AsSpan(span.First, span.Count) : [],
                    pose,
                    own,
                    into
                );
        }
        own.Clear();
    }

    /// <summary>What the baked corners hold: the pose and version of the mesh, and the lamps, each since it stood still.</summary>
    private sealed class Baking(bool carries, Matrix4x4 pose, int version, int generation, List<PointLight> lamps)
    {
        /// <summary>
        /// Held weakly: a mesh that outlives the scene it was baked in (a template's, drawn again on another level, where
        /// nothing is baked) would otherwise keep that scene's lamps, and through them the whole scene.
        /// </summary>
        private readonly (WeakReference<PointLight> Lamp, int Since)[] lamps =
        [
            .. lamps.Select(lamp => (new WeakReference<PointLight>(lamp), StillLamps.StillSince(lamp))),
        ];

        public readonly bool Carries = carries;
        public readonly Matrix4x4 Pose = pose;
        public readonly int Version = version;

        /// <summary>The lamps' generation in which it was last found up to date.</summary>
        public int Generation = generation;

        /// <summary>Whether it holds just these lamps, as they have stood since it was made.</summary>
        public bool Holds(List<PointLight> reaching)
        {
            if (reaching.Count != lamps.Length)
                return false;
            foreach (var (held, since) in lamps)
                if (!held.TryGetTarget(out var lamp) || !reaching.Contains(lamp) || StillLamps.StillSince(lamp) != since)
                    return false;
            return true;
        }
    }

    private void Upload(Mesh mesh)
    {
        version = mesh.Version;
        // The baked light belongs to the corners as they were; the next bake makes it again.
        baked = null;
        Gl.DisableVertexAttribArray((int)VertexInput.Baked);
        fed = 0;
        var corners = mesh.VertexCount;
        Feed(VertexInput.Position, mesh.Positions, corners);
        FeedNormals(mesh.Normals, corners);
        Feed(VertexInput.Uv, mesh.Uvs, corners);
        FeedColors(mesh.Colors, corners);
        FeedFinish(mesh.Glow, mesh.Shine, corners);
        if (Store<BoneWeights>(VertexInput.Bones, mesh.Weights, corners))
        {
            Gl.VertexAttribPointer((int)VertexInput.Bones, BonesPerVertex, Gl.UnsignedByte, 0, sizeof(BoneWeights), 0);
            Gl.VertexAttribPointer((int)VertexInput.Shares, BonesPerVertex, Gl.Float, 0, sizeof(BoneWeights), BonesPerVertex);
            Gl.EnableVertexAttribArray((int)VertexInput.Shares);
        }
        else
            Gl.DisableVertexAttribArray((int)VertexInput.Shares);
        Gl.Upload<int>(Gl.IndexBuffer, indexBuffer, mesh.Indices, Gl.StaticDraw, copiedBeside);
        facing = FacingTriangles.Of(mesh, facing);
        mesh.ReleaseArrays();
    }

    /// <summary>Normals in 16 bits each, with one more for the card's alignment of four bytes, when none is longer than 1 on any axis.</summary>
    private void FeedNormals(Vector3[] normals, int corners)
    {
        if (normals.Length < corners || !Within(MemoryMarshal.Cast<Vector3, float>(normals.AsSpan(0, corners)), -1f))
        {
            Feed(VertexInput.Normal, normals, corners);
            return;
        }
        var sent = Room(ref shortRoom, corners * 4);
        for (var i = 0; i < corners; i++)
            (sent[i * 4], sent[i * 4 + 1], sent[i * 4 + 2]) = (Signed(normals[i].X), Signed(normals[i].Y), Signed(normals[i].Z));
        Feed(VertexInput.Normal, sent, corners, new(3, Short, 1, 4 * sizeof(short)), 4);
    }

    /// <summary>Colours in 16 bits each, when every one lies between 0 and 1.</summary>
    private void FeedColors(Color[] colors, int corners)
    {
        if (colors.Length < corners || !Within(MemoryMarshal.Cast<Color, float>(colors.AsSpan(0, corners)), 0f))
        {
            Feed(VertexInput.Color, colors, corners);
            return;
        }
        var sent = MemoryMarshal.Cast<short, ushort>(Room(ref shortRoom, corners * 4));
        for (var i = 0; i < corners; i++)
            (sent[i * 4], sent[i * 4 + 1], sent[i * 4 + 2], sent[i * 4 + 3]) = (
                Unsigned(colors[i].R),
                Unsigned(colors[i].G),
                Unsigned(colors[i].B),
                Unsigned(colors[i].A)
            );
        Feed(VertexInput.Color, sent, corners, new(4, UnsignedShort, 1, 4 * sizeof(ushort)), 4);
    }

    /// <summary>Glow and shine side by side, the one that the mesh lacks at 0.</summary>
    private void FeedFinish(float[] glow, float[] shine, int corners)
    {
        var (glows, shines) = (glow.Length >= corners, shine.Length >= corners);
        if (!glows && !shines)
        {
            Gl.DisableVertexAttribArray((int)VertexInput.Finish);
            return;
        }
        var sent = Room(ref finishRoom, corners);
        for (var i = 0; i < corners; i++)
            sent[i] = new(glows ? glow[i] : 0f, shines ? shine[i] : 0f);
        Feed<Vector2>(VertexInput.Finish, sent, corners);
    }

    private void Feed<T>(VertexInput input, ReadOnlySpan<T> values, int corners)
        where T : unmanaged => Feed(input, values, corners, new(sizeof(T) / sizeof(float), Gl.Float, 0, sizeof(T)), 1);

    /// <param name="each">How many of the values each corner has.</param>
    private void Feed<T>(VertexInput input, ReadOnlySpan<T> values, int corners, Layout layout, int each)
        where T : unmanaged
    {
        if (!Store(input, values, corners * each))
            return;
        (layouts[(int)input] = layout).Describe(input);
        fed |= 1 << (int)input;
    }

    /// <summary>How an input's buffer holds it: how many values a corner has, their kind, and the bytes from one corner to the next.</summary>
    private readonly record struct Layout(int Size, int Type, byte Normalised, int Stride)
    {
        /// <summary>Tells the card, for the buffer bound now.</summary>
        public void Describe(VertexInput input) => Gl.VertexAttribPointer((int)input, Size, Type, Normalised, Stride, 0);
    }

    /// <summary>Sends the first of the values, when there are as many as asked for; the input reads none otherwise.</summary>
    private bool Store<T>(VertexInput input, ReadOnlySpan<T> values, int count)
        where T : unmanaged
    {
        if (values.Length < count)
        {
            Gl.DisableVertexAttribArray((int)input);
            return false;
        }
        ref var buffer = ref buffers[(int)input];
        if (buffer == 0)
            buffer = Gl.New(Gl.GenBuffers);
        Gl.Upload(Gl.VertexBuffer, buffer, values[..count], Gl.StaticDraw, copiedBeside);
        Gl.EnableVertexAttribArray((int)input);
        DrawingCounts.CornerBytesSent += count * sizeof(T);
        return true;
    }

    /// <summary>Whether every value lies between the lowest given and 1.</summary>
    private static bool Within(ReadOnlySpan<float> values, float lowest)
    {
        foreach (var value in values)
            if (!(value >= lowest && value <= 1f))
                return false;
        return true;
    }

    private static short Signed(float value) => (short)MathF.Round(value * short.MaxValue);

    private static ushort Unsigned(float value) => (ushort)MathF.Round(value * ushort.MaxValue);

    private static Span<T> Room<T>(ref T[] room, int length)
    {
        if (room.Length < length)
            room = new T[length];
        return room.AsSpan(0, length);
    }
}
