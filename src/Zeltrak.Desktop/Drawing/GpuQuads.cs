namespace Zeltrak.Desktop.Drawing;

/// <summary>The buffers through which every quad list passes.</summary>
internal sealed unsafe class GpuQuads
{
    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly int vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly int vertexBuffer = Gl.New(Gl.GenBuffers);
    private readonly int indexBuffer = Gl.New(Gl.GenBuffers);
    private int capacity;

    /// <summary>The buffer that the vertex array reads, and the kept buffer's generation when that is the one.</summary>
    private (int Buffer, int Generation) read = (-1, 0);

    /// <summary>The vertex of the list's first quad in the buffer read.</summary>
    private int first;

    public void Upload(QuadList quads)
    {
        Gl.BindVertexArray(vertexArray);
        var at = StreamBuffer.Write(quads.Vertices, sizeof(QuadVertex));
        if (at < 0)
        {
            Read(vertexBuffer, 0);
            Gl.Upload(Gl.VertexBuffer, vertexBuffer, quads.Vertices, Gl.StreamDraw);
            first = 0;
        }
        else
        {
            Read(StreamBuffer.Buffer, StreamBuffer.Generation);
            first = (int)(at / sizeof(QuadVertex));
        }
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
            batch.FirstQuad * Corners.Length * sizeof(int),
            first
        );
    }

    /// <summary>Points the vertex array at the buffer that holds the quads, where it does not already read that one.</summary>
    private void Read(int buffer, int generation)
    {
        if (read == (buffer, generation))
            return;
        read = (buffer, generation);
        Gl.BindBuffer(Gl.VertexBuffer, buffer);
        Describe(VertexInput.Position, floats: 3, after: 0);
        Describe(VertexInput.Uv, floats: 2, after: 3);
        Describe(VertexInput.Color, floats: 4, after: 5);
    }

    private static void Describe(VertexInput input, int floats, int after)
    {
        Gl.EnableVertexAttribArray((int)input);
        Gl.VertexAttribPointer((int)input, floats, Gl.Float, 0, sizeof(QuadVertex), after * sizeof(float));
    }
}
