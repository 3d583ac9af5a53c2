/*
 * Builds small physics scenes for tests and compares positions within a tolerance. Ground and
 * Crate both go through Put, which makes an object for a component and hands the component back;
 * Grid supplies the mesh form of the ground.
 */
namespace Zeltrak.Engine.Tests;

/// <summary>Things to drop and shoot at.</summary>
internal static class Yard
{
    /// <summary>
    /// The position is local, so with a parent it is an offset from that parent.
    /// </summary>
    public static T Put<T>(T component, Vector3 position = default, SceneObject? parent = null)
        where T : Component => new SceneObject(typeof(T).Name, parent) { LocalPosition = position }.Add(component);

    /// <summary>Ground whose top is at height 0.</summary>
    public static Collider Ground(bool mesh = false) =>
        mesh
            ? Put(new MeshCollider { Mesh = Grid(40) })
            : Put(new BoxCollider { Size = new(400f, 1f, 400f) }, new(0f, -0.5f, 0f));

    public static PhysicsBody Crate(Vector3 position, SceneObject? parent = null) =>
        Put(new BoxCollider(), position, parent).Object.Add(new PhysicsBody());

    /// <summary>
    /// With 2 cells, side is 3 and the cells start at corners 0, 1, 3 and 4, skipping the last of
    /// each row. The winding makes the triangles' normals point up.
    /// </summary>
    public static CollisionMesh Grid(int cells)
    {
        var side = cells + 1;
        var vertices = Enumerable
            .Range(0, side * side)
            .Select(i => new Vector3(i % side - cells / 2f, 0f, i / side - cells / 2f));
        var corners = Enumerable.Range(0, cells * cells).Select(i => i / cells * side + i % cells);
        return new([.. vertices], [.. corners.SelectMany(i => new[] { i, i + side, i + 1, i + 1, i + side, i + side + 1 })]);
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}");
}
