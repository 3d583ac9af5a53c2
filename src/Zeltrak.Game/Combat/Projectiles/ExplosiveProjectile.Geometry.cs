namespace Zeltrak.Game.Combat.Projectiles;

public abstract partial class ExplosiveProjectile
{
    private const int NoFace = -1;

    /// <summary>The faces of a box by their index: forward, back, right, left, up, down.</summary>
    private static readonly BoxFace[] Faces =
    [
        new(Vector3.Forward, Vector3.Right, Vector3.Up, U: Vector3.Left, V: Vector3.Up, [0, 2, 1, 2, 3, 1]),
        new(Vector3.Back, Vector3.Right, Vector3.Up, U: Vector3.Right, V: Vector3.Up, [0, 1, 2, 2, 1, 3]),
        new(Vector3.Right, Vector3.Back, Vector3.Up, U: Vector3.Back, V: Vector3.Up, [0, 2, 1, 2, 3, 1]),
        new(Vector3.Left, Vector3.Back, Vector3.Up, U: Vector3.Forward, V: Vector3.Up, [0, 1, 2, 1, 3, 2]),
        new(Vector3.Up, Vector3.Right, Vector3.Back, U: Vector3.Left, V: Vector3.Back, [0, 2, 1, 2, 3, 1]),
        new(Vector3.Down, Vector3.Right, Vector3.Back, U: Vector3.Right, V: Vector3.Forward, [0, 2, 1, 2, 3, 1]),
    ];

    /// <summary>A mark's quad on the face that a normal points out of. Gives that face, or -1 and a plain square without a box.</summary>
    public static int CreateDecalPlane(
        Vector3 point,
        Vector3 normal,
        Vector3 size,
        BoxCollider? bc,
        float pushDistance,
        out Vector3[] verts,
        out int[] tris,
        out Vector2[] uvs
    )
    {
        if (bc is not null)
            return CreateDecalPlane(point, FaceAlong(normal, bc.Object), size, bc, pushDistance, out verts, out tris, out uvs);
        verts = [new(-1, 0, 1), new(-1, 0, -1), new(1, 0, 1), new(1, 0, -1)];
        tris = [0, 2, 1, 2, 3, 1];
        uvs = [new(0, 1), new(0, 0), new(1, 1), new(1, 0)];
        return NoFace;
    }

    /// <summary>A mark's quad on a face, in the box's own space. Quad and texture are cut off at the face's edges.</summary>
    public static int CreateDecalPlane(
        Vector3 point,
        int closestNormal,
        Vector3 size,
        BoxCollider bc,
        float pushDistance,
        out Vector3[] verts,
        out int[] tris,
        out Vector2[] uvs
    )
    {
        if (closestNormal < 0 || closestNormal >= Faces.Length)
            throw new ArgumentException("Different quad...Cannot be!!!!");
        var face = Faces[closestNormal];
        var centre = bc.Object.ToLocal(point);
        (verts, tris, uvs) = (new Vector3[4], [.. face.Triangles], new Vector2[4]);
        for (var i = 0; i < verts.Length; i++)
        {
            var corner = centre + face.Corner(i) * size / 2f + face.Normal * pushDistance;
            var inBox = Vector3.Clamp(corner, bc.Center - bc.Size / 2f, bc.Center + bc.Size / 2f);
            verts[i] = inBox + (corner - inBox) * Vector3.Abs(face.Normal);
            uvs[i] = face.UvAt(verts[i] - centre, size);
        }
        return closestNormal;
    }

    /// <summary>The index of the face nearest to a point.</summary>
    public static int closestNormalInBoundingBox(Vector3 point, BoxCollider bc)
    {
        var local = bc.Object.ToLocal(bc.ClosestPointOnBounds(point));
        var reach = Vector3.Abs(local);
        if (reach.Y > MathF.Max(reach.X, reach.Z))
            return local.Y >= 0f ? 4 : 5;
        if (reach.X > reach.Z)
            return local.X >= 0f ? 2 : 3;
        return local.Z >= 0f ? 0 : 1;
    }

    /// <summary>The box as a closed mesh in its own space.</summary>
    public static void buildPolyFromAAB(BoxCollider bc, out Vector3[] vertices, out int[] triangles)
    {
        Vector3[] signs =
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
        vertices = Array.ConvertAll(signs, sign => bc.Center + sign * bc.Size / 2f);
        triangles = [0, 2, 1, 2, 3, 1, 4, 5, 6, 6, 5, 7, 0, 5, 4, 0, 1, 5, 2, 6, 3, 3, 6, 7, 0, 4, 6, 0, 6, 2, 1, 7, 5, 1, 3, 7];
    }

    private static int FaceAlong(Vector3 normal, SceneObject box) =>
        Enumerable.Range(0, Faces.Length).MinBy(face => Vector3.Angle(box.DirectionToWorld(Faces[face].Normal), normal));

    /// <param name="Across">From corner 0 to corner 2.</param>
    /// <param name="Along">From corner 0 to corner 1.</param>
    /// <param name="U">The way in which the texture's u grows.</param>
    /// <param name="V">The way in which its v grows.</param>
    private sealed record BoxFace(Vector3 Normal, Vector3 Across, Vector3 Along, Vector3 U, Vector3 V, int[] Triangles)
    {
        public Vector3 Corner(int index) => (index < 2 ? -Across : Across) + (index % 2 == 0 ? -Along : Along);

        public Vector2 UvAt(Vector3 offset, Vector3 size) => new(Share(offset, size, U), Share(offset, size, V));

        private static float Share(Vector3 offset, Vector3 size, Vector3 axis) =>
            Vector3.Dot(offset, axis) / Vector3.Dot(size, Vector3.Abs(axis)) + 0.5f;
    }
}
