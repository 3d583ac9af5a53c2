namespace Zeltrak.Game.Combat.Projectiles;

public abstract partial class ExplosiveProjectile
{
    private const float NearbyMarkLife = 5f;

    /// <summary>This flight leaves scorch marks.</summary>
    public bool leaveExplosionMark = true;

    /// <summary>How far from the blast boxes are scorched, in metres.</summary>
    public float DecalExplosionRadius = 0.5f;

    /// <summary>The layers that can be scorched.</summary>
    public LayerMask ExplosionMarkLayers;

    /// <summary>The look of a scorch mark. It must be two-sided.</summary>
    public Material? ExplosionMarkMaterial;

    /// <summary>Marks the surface that was hit, if there is one, and the boxes around the blast.</summary>
    protected void Scorch(SceneObject explosion, RayHit hit = default)
    {
        if (explosion.GetInChildren<ScorchStamp>() is not { } stamp)
            return;
        var size = stamp.Object.WorldScale;
        if (hit.Collider is { } struck)
            MarkHit(stamp, size, struck, hit);
        var nearby = Cast.Overlap(BlastCentre, DecalExplosionRadius, ExplosionMarkLayers);
        for (var i = 0; i < nearby.Count; i++)
            if (nearby[i] != hit.Collider && nearby[i].Object.Get<Collider>() is BoxCollider box)
                MarkNearby(box, size, stamp.PushDistance, $"{Object.Name}_extra_decal_{i}");
        stamp.DestroyComponentNow();
    }

    /// <summary>This mark is drawn by the explosion's own child, and so goes with the explosion.</summary>
    private void MarkHit(ScorchStamp stamp, Vector3 size, Collider struck, RayHit hit)
    {
        var mark = stamp.Object;
        var face = CreateDecalPlane(
            hit.Point,
            hit.Normal,
            size,
            struck as BoxCollider,
            stamp.PushDistance,
            out var verts,
            out var tris,
            out var uvs
        );
        if (face == NoFace)
            mark.SetPose(hit.Point + hit.Normal * stamp.PushDistance, Quaternion.FromTo(Vector3.Up, hit.Normal));
        else
        {
            mark.SetPose(hit.Point, struck.Object.Rotation);
            verts = Array.ConvertAll(verts, corner => mark.ToLocal(struck.Object.ToWorld(corner)));
        }
        ShowQuad(mark, verts, tris, uvs).CastsShadows = false;
    }

    private void MarkNearby(BoxCollider box, Vector3 size, float pushDistance, string name)
    {
        var nearest = box.ClosestPointOnBounds(BlastCentre);
        CreateDecalPlane(
            nearest,
            (BlastCentre - nearest).Normalized,
            size,
            box,
            pushDistance,
            out var verts,
            out var tris,
            out var uvs
        );
        var mark = new SceneObject(name);
        ShowQuad(mark, Array.ConvertAll(verts, box.Object.ToWorld), tris, uvs);
        mark.Add(new AutoDestruction { timetodestroy = NearbyMarkLife });
    }

    private MeshRenderer ShowQuad(SceneObject mark, Vector3[] verts, int[] tris, Vector2[] uvs)
    {
        var renderer = mark.GetOrAdd<MeshRenderer>();
        renderer.Mesh = new Mesh
        {
            Positions = verts,
            Indices = tris,
            Uvs = uvs,
        };
        renderer.Mesh.ComputeNormals();
        renderer.Material = ExplosionMarkMaterial ?? renderer.Material;
        renderer.Enabled = true;
        return renderer;
    }
}
