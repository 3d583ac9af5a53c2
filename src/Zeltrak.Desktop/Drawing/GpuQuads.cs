namespace Zeltrak.Desktop.Drawing;

/// <summary>The buffers through which every quad list passes.</summary>
internal sealed unsafe class GpuQuads
{
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly int vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly int vertexBuffer = Gl.New(Gl.GenBuffers);
    private readonly int indexBuffer = Gl.New(Gl.GenBuffers);
    private int capacity;

    public GpuQuads()
    {
        Gl.BindVertexArray(vertexArray);
        Gl.BindBuffer(Gl.VertexBuffer, vertexBuffer);
        Describe(VertexInput.Position, floats: 3, after: 0);
        Describe(VertexInput.Uv, floats: 2, after: 3);
        Describe(VertexInput.Color, floats: 4, after: 5);
    }

    public void Upload(QuadList quads)
    {
        Gl.BindVertexArray(vertexArray);
        Gl.Upload(Gl.VertexBuffer, vertexBuffer, quads.Vertices, Gl.StreamDraw);
        if (quads.QuadCount <= capacity)
            return;
        capacity = 2 * quads.QuadCount;
        var indices = new int[capacity * Corners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / Corners.Length * 4 + Corners[i % Corners.Length];
        Gl.Upload<int>(Gl.IndexBuffer, indexBuffer, indices, Gl.StaticDraw);
    }

    public void Draw(in QuadBatch batch)
    {
        Gl.BindVertexArray(vertexArray);
        Gl.DrawElements(
            Gl.Triangles,
            batch.QuadCount * Corners.Length,
            Gl.UnsignedInt,
            batch.FirstQuad * Corners.Length * sizeof(int)
        );
    }

    private static void Describe(VertexInput input, int floats, int after)
    {
        Gl.EnableVertexAttribArray((int)input);
        Gl.VertexAttribPointer((int)input, floats, Gl.Float, 0, sizeof(QuadVertex), after * sizeof(float));
    }
}
