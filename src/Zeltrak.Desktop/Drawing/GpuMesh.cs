namespace Zeltrak.Desktop.Drawing;

/// <summary>A mesh's buffers on the graphics card, one for each of its arrays.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int BonesPerVertex = 4;

    private readonly int vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly int indexBuffer = Gl.New(Gl.GenBuffers);
    private readonly int[] buffers = new int[(int)VertexInput.Shares];
    private int version = -1;

    /// <summary>One bit for each input that has an array of its own, and how many floats it has at each corner.</summary>
    private int fed;
    private readonly int[] floats = new int[(int)VertexInput.Shares];

    /// <summary>Sets what shaders read for the arrays that a mesh lacks.</summary>
    public static void SetDefaults()
    {
        Gl.VertexAttrib4f((int)VertexInput.Normal, 0f, 1f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Uv, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Color, 1f, 1f, 1f, 1f);
        Gl.VertexAttrib4f((int)VertexInput.Glow, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Shine, 0f, 0f, 0f, 0f);
    }

    /// <summary>The version of the mesh that the buffers hold.</summary>
    public int Version => version;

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
        // Some drivers forget an attribute's default once an array has fed it.
        if (counts.Colors == 0 || counts.Glow == 0 || counts.Shine == 0)
            SetDefaults();
        Gl.DrawElements(Gl.Triangles, counts.Indices, Gl.UnsignedInt, 0);
    }

    /// <summary>
    /// Sets up another vertex array that reads the place and normal of each corner from a buffer of skinned corners, and
    /// everything else from this mesh's own buffers, as last sent.
    /// </summary>
    public void ShareWith(int posedArray, int corners, int stride)
    {
        Gl.BindVertexArray(posedArray);
        Gl.BindBuffer(Gl.VertexBuffer, corners);
        Gl.VertexAttribPointer((int)VertexInput.Position, 3, Gl.Float, 0, stride, 0);
        Gl.VertexAttribPointer((int)VertexInput.Normal, 3, Gl.Float, 0, stride, 3 * sizeof(float));
        Gl.EnableVertexAttribArray((int)VertexInput.Position);
        Gl.EnableVertexAttribArray((int)VertexInput.Normal);
        for (var input = VertexInput.Uv; input <= VertexInput.Shine; input++)
            if (((fed >> (int)input) & 1) != 0)
            {
                Gl.BindBuffer(Gl.VertexBuffer, buffers[(int)input]);
                Gl.VertexAttribPointer((int)input, floats[(int)input], Gl.Float, 0, 0, 0);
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
    }

    private void Upload(Mesh mesh)
    {
        version = mesh.Version;
        fed = 0;
        Feed(VertexInput.Position, mesh.Positions, mesh);
        Feed(VertexInput.Normal, mesh.Normals, mesh);
        Feed(VertexInput.Uv, mesh.Uvs, mesh);
        Feed(VertexInput.Color, mesh.Colors, mesh);
        Feed(VertexInput.Glow, mesh.Glow, mesh);
        Feed(VertexInput.Shine, mesh.Shine, mesh);
        if (Store(VertexInput.Bones, mesh.Weights, mesh))
        {
            Gl.VertexAttribPointer((int)VertexInput.Bones, BonesPerVertex, Gl.UnsignedByte, 0, sizeof(BoneWeights), 0);
            Gl.VertexAttribPointer((int)VertexInput.Shares, BonesPerVertex, Gl.Float, 0, sizeof(BoneWeights), BonesPerVertex);
            Gl.EnableVertexAttribArray((int)VertexInput.Shares);
        }
        else
            Gl.DisableVertexAttribArray((int)VertexInput.Shares);
        Gl.Upload<int>(Gl.IndexBuffer, indexBuffer, mesh.Indices, Gl.StaticDraw);
        mesh.ReleaseArrays();
    }

    private void Feed<T>(VertexInput input, T[] values, Mesh mesh)
        where T : unmanaged
    {
        if (!Store(input, values, mesh))
            return;
        Gl.VertexAttribPointer((int)input, floats[(int)input] = sizeof(T) / sizeof(float), Gl.Float, 0, 0, 0);
        fed |= 1 << (int)input;
    }

    private bool Store<T>(VertexInput input, T[] values, Mesh mesh)
        where T : unmanaged
    {
        if (values.Length < mesh.VertexCount)
        {
            Gl.DisableVertexAttribArray((int)input);
            return false;
        }
        ref var buffer = ref buffers[(int)input];
        if (buffer == 0)
            buffer = Gl.New(Gl.GenBuffers);
        Gl.Upload<T>(Gl.VertexBuffer, buffer, values, Gl.StaticDraw);
        Gl.EnableVertexAttribArray((int)input);
        return true;
    }
}
