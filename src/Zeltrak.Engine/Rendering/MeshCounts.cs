namespace Zeltrak.Engine.Rendering;

/// <summary>How long each of a mesh's arrays is.</summary>
public readonly record struct MeshCounts(
    int Vertices,
    int Indices,
    int Normals,
    int Uvs,
    int Colors,
    int Glow,
    int Shine,
    int Weights
);
