namespace Zeltrak.Engine.Ui;

/// <summary>Draws free quads in its object's space, in the colour and texture of a material.</summary>
public sealed class UiGeometry : UiVisual
{
    /// <summary>Four to a quad, in order around it.</summary>
    public readonly List<(Vector3 Position, Vector2 Uv)> Vertices = [];

    public Material? Material;

    public UiGeometry() => SkippedOffScreen = false;

    public void Clear()
    {
        Vertices.Clear();
        Material = null;
    }

    internal override void Paint(UiPainter painter)
    {
        if (Material == null)
            return;
        painter.Use(Material.Texture ?? Texture.White);
        for (var i = 0; i + 3 < Vertices.Count; i += 4)
            painter.Polygon([Corner(i), Corner(i + 1), Corner(i + 2), Corner(i + 3)]);
    }

    private UiPoint Corner(int index) => new(Vertices[index].Position.XY, Vertices[index].Uv, Material!.Color);
}
