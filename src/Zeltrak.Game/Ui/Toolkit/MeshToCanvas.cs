namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Draws a mesh as part of the interface, through the <see cref="UiGeometry"/> on its object.</summary>
public sealed class MeshToCanvas : Component
{
    public Mesh? mesh;
    public Material? material;

    /// <summary>Interface units to a unit of the mesh.</summary>
    public float scale = 1f;

    private UiGeometry canvasRenderer => Object.GetOrAdd<UiGeometry>();

    protected override void OnEnable()
    {
        canvasRenderer.Clear();
        if (!mesh.IsAlive)
            Log.Warning("Mesh is null.");
        else if (!material.IsAlive)
            Log.Warning("Material is null.");
        else
            Show(mesh, canvasRenderer);
    }

    protected override void OnDisable() => Object.Get<UiGeometry>()?.Clear();

    // The interface draws quads, so each triangle's first corner goes in twice.
    private void Show(Mesh shown, UiGeometry geometry)
    {
        geometry.Material = material;
        foreach (var (i, index) in shown.Indices.Index())
        {
            var vertex = ((shown.Positions[index] - shown.Bounds.Center) * scale, shown.Uvs.ElementAtOrDefault(index));
            geometry.Vertices.Add(vertex);
            if (i % 3 == 0)
                geometry.Vertices.Add(vertex);
        }
    }
}
