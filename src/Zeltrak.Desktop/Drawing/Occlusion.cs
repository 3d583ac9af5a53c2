using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// What the walls across a hall (<see cref="Occluder"/>) hide from the eye of the camera being drawn, on low graphics: for
/// each wall the eye stands clear of, the space beyond it that the eye cannot see but through its opening, as planes. Still
/// scenery wholly in that space is not sent: the wall's own pixels would cover it. Only the camera's own passes are asked
/// (its depth and its lit picture), since a wall hides nothing from the sun or from a lamp that stands elsewhere; and only
/// for walls on a layer that the camera draws.
/// </summary>
internal static class Occlusion
{
    /// <summary>
    /// How far, in metres, the rectangle is taken in from its edges and its opening out: where a wall's bevelled edges meet
    /// the hall and one another they leave grooves a few centimetres deep.
    /// </summary>
    private const float Seam = 0.1f;

    /// <summary>How near the eye, beyond the camera's near distance, may come to a wall's face before it hides nothing.</summary>
    private const float Clearance = 0.25f;

    /// <summary>How far, in metres, the eye of a draw may lie from the camera's and still be taken for it.</summary>
    private const float Astray = 0.05f;

    /// <summary>The planes of one wall as seen from the eye, each positive on the hidden side.</summary>
    internal struct Wall
    {
        public Vector4 Behind;
        public Sides Rim;
        public Sides Opening;
        public bool HasOpening;
    }

    [InlineArray(4)]
    internal struct Sides
    {
        private Vector4 plane;
    }

    private static Wall[] world = new Wall[4];
    private static Wall[] local = new Wall[4];
    private static int count;

    /// <summary>The camera (by its number, so that a scene left is not kept), frame, walls and eye that they were worked out for.</summary>
    private static (int Camera, int Frame, int Walls, Vector3 Eye) madeFor;

    /// <summary>
    /// The walls that hide things from the eye of a draw, in the space of the mesh drawn: none on medium and high, for a flat
    /// view, and for a view from anywhere but the eye of the camera being drawn.
    /// </summary>
    /// <param name="eye">The eye, in the mesh's space, as <see cref="FacingGroups"/> finds it from the matrix to clip space.</param>
    /// <param name="pose">From the mesh's space to the world.</param>
    public static ReadOnlySpan<Wall> Walls(Vector3 eye, in Matrix4x4 pose)
    {
        if (LowerDetail.View is not Camera camera)
            return [];
        var inWorld = Vector3.Transform(eye, pose);
        if (Vector3.DistanceSquared(inWorld, camera.View.Position) > Astray * Astray)
            return [];
        var walls = Walls(camera);
        if (walls.IsEmpty || pose.IsIdentity)
            return walls;
        // A plane is carried into the mesh's space by the transpose of the matrix that carries points out of it.
        var transposed = Matrix4x4.Transpose(pose);
        if (local.Length < count)
            local = new Wall[world.Length];
        for (var i = 0; i < count; i++)
        {
            ref readonly var from = ref world[i];
            ref var into = ref local[i];
            into.Behind = Carried(from.Behind, transposed);
            into.HasOpening = from.HasOpening;
            for (var side = 0; side < 4; side++)
            {
                into.Rim[side] = Carried(from.Rim[side], transposed);
                into.Opening[side] = Carried(from.Opening[side], transposed);
            }
        }
        return local.AsSpan(0, count);
    }

    /// <summary>
    /// The walls that hide things from a camera's own eye, in the world: none on medium and high, for a camera that does not
    /// use occlusion, and for a flat view.
    /// </summary>
    public static ReadOnlySpan<Wall> Walls(Camera camera)
    {
        if (Graphics.Quality != GraphicsQuality.Low || !camera.UsesOcclusion)
            return [];
        var view = camera.View;
        if (view.IsOrthographic)
            return [];
        if (madeFor != (RuntimeHelpers.GetHashCode(camera), Time.FrameCount, Occluder.Changes, view.Position))
            Make(camera, view.Position);
        return world.AsSpan(0, count);
    }

    /// <summary>
    /// Whether a renderer is wholly hidden by one of the walls, so that neither its depth nor its picture need be drawn: a
    /// figure or prop whose mesh is drawn as it is (a shader that moves its corners, or a material drawn over everything,
    /// is never taken for hidden). Its shadow is cast as before.
    /// </summary>
    public static bool Hides(ReadOnlySpan<Wall> walls, Renderer renderer)
    {
        if (walls.IsEmpty || renderer is not MeshRenderer { Material: var material } || material.OnTop)
            return false;
        if (material.Shader != Shader.Lit && material.Shader != Shader.Unlit)
            return false;
        var bounds = renderer.Bounds;
        foreach (ref readonly var wall in walls)
            if (Hides(wall, bounds.Center, bounds.Extents, bounds.Extents.Length()))
                return true;
        return false;
    }

    /// <summary>Whether a ball lies wholly where one of the walls hides it.</summary>
    public static bool Hides(ReadOnlySpan<Wall> walls, Vector3 center, float radius)
    {
        foreach (ref readonly var wall in walls)
            if (Hides(wall, center, new Vector3(radius), radius))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a box along the world's axes, or a ball (whose extents are its radius each way), lies wholly where a wall hides
    /// it: the hidden space is the part of what lies behind the wall within its rim that is beyond a side of its opening.
    /// </summary>
    private static bool Hides(in Wall wall, Vector3 center, Vector3 extents, float radius)
    {
        if (Height(wall.Behind, center) < Reach(wall.Behind, extents, radius))
            return false;
        for (var side = 0; side < 4; side++)
            if (Height(wall.Rim[side], center) < Reach(wall.Rim[side], extents, radius))
                return false;
        if (!wall.HasOpening)
            return true;
        // Wholly outside what the opening lets through: beyond one of its sides.
        for (var side = 0; side < 4; side++)
            if (Height(wall.Opening[side], center) <= -Reach(wall.Opening[side], extents, radius))
                return true;
        return false;
    }

    /// <summary>How far a box or ball reaches from its middle across a plane: for a ball its radius, for a box less across most.</summary>
    private static float Reach(Vector4 plane, Vector3 extents, float radius) =>
        MathF.Min(radius, MathF.Abs(plane.X) * extents.X + MathF.Abs(plane.Y) * extents.Y + MathF.Abs(plane.Z) * extents.Z);

    private static float Height(Vector4 plane, Vector3 point) => Vector3.Dot(new(plane.X, plane.Y, plane.Z), point) + plane.W;

    private static Vector4 Carried(Vector4 plane, in Matrix4x4 transposed)
    {
        var carried = Vector4.Transform(plane, transposed);
        var length = new Vector3(carried.X, carried.Y, carried.Z).Length();
        return length > 0f ? carried / length : carried;
    }

    private static void Make(Camera camera, Vector3 eye)
    {
        (madeFor, count) = ((RuntimeHelpers.GetHashCode(camera), Time.FrameCount, Occluder.Changes, eye), 0);
        // By index: the list's enumerator would be boxed, once a frame.
        for (var i = 0; i < Occluder.All.Count; i++)
        {
            var occluder = Occluder.All[i];
            if (!camera.Mask.Contains(occluder.Object.Layer) || occluder.Size.X <= 2 * Seam || occluder.Size.Y <= 2 * Seam)
                continue;
            var pose = occluder.Object.LocalToWorld;
            var middle = pose.Translation;
            var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, pose));
            var ahead = Vector3.Dot(normal, eye - middle);
            if (MathF.Abs(ahead) < occluder.Thickness / 2 + camera.Near + Clearance || !WithinReach(camera, occluder, eye))
                continue;
            var half = occluder.Size / 2 - new Vector2(Seam);
            var wall = new Wall { Behind = Plane(-MathF.Sign(ahead) * normal, middle) };
            EdgePlanes(eye, pose, -half, half, ref wall.Rim);
            if (occluder.Opening is { Width: > 0, Height: > 0 } opening)
            {
                wall.HasOpening = true;
                EdgePlanes(eye, pose, opening.Min - new Vector2(Seam), opening.Max + new Vector2(Seam), ref wall.Opening);
            }
            if (count == world.Length)
                Array.Resize(ref world, count * 2);
            world[count++] = wall;
        }
    }

    /// <summary>Whether all of the wall lies nearer than the camera draws its layer, so that it is drawn wherever it hides.</summary>
    private static bool WithinReach(Camera camera, Occluder occluder, Vector3 eye)
    {
        var layer = occluder.Object.Layer;
        var reach =
            layer < camera.LayerDistances.Length && camera.LayerDistances[layer] > 0f ? camera.LayerDistances[layer] : camera.Far;
        var farthest =
            Vector3.Distance(eye, occluder.Object.Position) + new Vector3(occluder.Size, occluder.Thickness).Length() / 2;
        return farthest < MathF.Min(reach, camera.Far);
    }

    /// <summary>The planes through the eye and each edge of a rectangle of the wall's plane, positive toward its middle.</summary>
    private static void EdgePlanes(Vector3 eye, in Matrix4x4 pose, Vector2 min, Vector2 max, ref Sides sides)
    {
        Span<Vector3> corners =
        [
            Vector3.Transform(new Vector3(min.X, min.Y, 0), pose),
            Vector3.Transform(new Vector3(max.X, min.Y, 0), pose),
            Vector3.Transform(new Vector3(max.X, max.Y, 0), pose),
            Vector3.Transform(new Vector3(min.X, max.Y, 0), pose),
        ];
        var middle = Vector3.Transform(new Vector3((min + max) / 2, 0), pose);
        for (var side = 0; side < 4; side++)
        {
            var normal = Vector3.Normalize(Vector3.Cross(corners[side] - eye, corners[(side + 1) % 4] - eye));
            if (Vector3.Dot(normal, middle - eye) < 0)
                normal = -normal;
            sides[side] = Plane(normal, eye);
        }
    }

    private static Vector4 Plane(Vector3 normal, Vector3 through) => new(normal, -Vector3.Dot(normal, through));
}
