namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Gives its object a visible box of the size of a box collider.</summary>
public sealed class DrawPolyFromBoxCollider : Component
{
    private static readonly Vector3[] CornerSigns =
    [
        new(-1, -1, 1),
        new(-1, 1, 1),
        new(1, -1, 1),
        new(1, 1, 1),
        new(-1, -1, -1),
        new(-1, 1, -1),
        new(1, -1, -1),
        new(1, 1, -1),
    ];

    private static readonly int[] Triangles =
    [
        0,
        2,
        1,
        2,
        3,
        1,
        4,
        5,
        6,
        6,
        5,
        7,
        0,
        5,
        4,
        0,
        1,
        5,
        2,
        6,
        3,
        3,
        6,
        7,
        0,
        4,
        6,
        0,
        6,
        2,
        1,
        7,
        5,
        1,
        3,
        7,
    ];

    /// <summary>Its own collider when unset.</summary>
    public BoxCollider? bc;

    /// <summary>The box's mesh holder and its renderer. A renderer here carries its own mesh, so both are one component.</summary>
    public MeshRenderer? _meshFilter,
        _renderer;

    protected override void OnStart()
    {
        var box = bc ??= Object.Require<BoxCollider>();
        _meshFilter = _renderer = Object.GetOrAdd<MeshRenderer>();
        _renderer.ReceivesShadows = false;
        _meshFilter.Mesh = new Mesh
        {
            Positions = Array.ConvertAll(CornerSigns, signs => box.Center + signs * box.Size / 2f),
            Indices = [.. Triangles],
        };
    }
}
