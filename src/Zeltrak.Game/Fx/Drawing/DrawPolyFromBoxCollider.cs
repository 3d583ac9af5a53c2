namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Gives its object a visible box of the size of a box collider.</summary>
public sealed class DrawPolyFromBoxCollider : Component
{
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
        ExplosiveProjectile.buildPolyFromAAB(box, out var corners, out var triangles);
        _meshFilter.Mesh = new Mesh { Positions = corners, Indices = triangles };
    }
}
