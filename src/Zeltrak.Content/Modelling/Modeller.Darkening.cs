namespace Zeltrak.Content.Modelling;

public sealed partial class Modeller
{
    /// <summary>
    /// Darkens the points that have other surfaces within reach (in metres), as soft light would. It works on corners,
    /// so a large face needs cells (<see cref="Sheet"/>, <see cref="Ground"/>) to show it.
    /// </summary>
    public Modeller DarkenCreases(float reach, float strength = 0.6f)
    {
        if (points.Count == 0)
            return this;
        var all = Points;
        var (low, high) = Extent();
        var grid = new SolidGrid(low, high, reach);
        var normals = new Vector3[all.Length];
        foreach (ref var face in Faces)
        {
            var ids = CornersOf(face);
            for (var i = 2; i < ids.Length; i++)
                grid.Fill(all[ids[0]].Position, all[ids[i - 1]].Position, all[ids[i]].Position);
            var normal = DirectionOf(AreaOf(face));
            foreach (var id in ids)
                normals[id] += normal;
        }
        for (var i = 0; i < all.Length; i++)
            if (normals[i].LengthSquared() > 0.01f)
                all[i].Tint *= 1 - strength * grid.Enclosure(all[i].Position, Vector3.Normalize(normals[i]));
        return this;
    }

    /// <summary>Darkens what lies less than a height above the ground, most at the ground itself.</summary>
    public Modeller DarkenFoot(float height, float strength = 0.35f, float ground = 0)
    {
        foreach (ref var point in Points)
            point.Tint *= 1 - strength * Math.Clamp(1 - (point.Position.Y - ground) / height, 0, 1);
        return this;
    }

    /// <summary>The lowest and highest corner of all that has been built.</summary>
    public (Vector3 Low, Vector3 High) Extent()
    {
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref var point in Points)
            (low, high) = (Vector3.Min(low, point.Position), Vector3.Max(high, point.Position));
        return (low, high);
    }

    /// <summary>A unit vector even for the area of a face a millimetre across.</summary>
    internal static Vector3 DirectionOf(Vector3 area) => area.LengthSquared() > 1e-30f ? Vector3.Normalize(area) : Vector3.UnitY;
}
