namespace Zeltrak.Desktop.Drawing;

/// <summary>A mesh's buffers on the graphics card, one for each of its arrays.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int BonesPerVertex = 4;

    private readonly int vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly int indexBuffer = Gl.New(Gl.GenBuffers);
    private readonly int[] buffers = new int[(int)VertexInput.Shares];
    private int version = -1;

    /// <summary>Sets what shaders read for the arrays that a mesh lacks.</summary>
    public static void SetDefaults()
    {
        Gl.VertexAttrib4f((int)VertexInput.Normal, 0f, 1f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Uv, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Color, 1f, 1f, 1f, 1f);
        Gl.VertexAttrib4f((int)VertexInput.Glow, 0f, 0f, 0f, 0f);
        Gl.VertexAttrib4f((int)VertexInput.Shine, 0f, 0f, 0f, 0f);
    }

    public void Draw(Mesh mesh)
    {
        Gl.BindVertexArray(vertexArray);
        if (version != mesh.Version)
            Upload(mesh);
        var counts = mesh.Counts;
        // Some drivers forget an attribute's default once an array has fed it.
        if (counts.Colors == 0 || counts.Glow == 0 || counts.Shine == 0)
            SetDefaults();
        Gl.DrawElements(Gl.Triangles, counts.Indices, Gl.UnsignedInt, 0);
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
        if (Store(input, values, mesh))
            Gl.VertexAttribPointer((int)input, sizeof(T) / sizeof(float), Gl.Float, 0, 0, 0);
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
