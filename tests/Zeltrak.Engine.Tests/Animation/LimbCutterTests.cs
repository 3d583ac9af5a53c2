/*
 * Checks that cutting a limb splits the skin, caps both ends and lets the limb fall while the rest
 * stands. The leg is a two-bone tube whose middle ring follows both bones, so the cut at the knee
 * has to divide shared vertices.
 */
namespace Zeltrak.Engine.Tests;

public sealed class LimbCutterTests
{
    [GameFact]
    public void A_severed_limb_takes_its_skin_closes_both_ends_and_falls_on_its_own()
    {
        var figure = new SceneObject("figure");
        var hip = figure.AddChild("hip", Vector3.Up * 2f);
        var knee = hip.AddChild("knee", Vector3.Down);
        var skin = figure.Add(new SkinnedMeshRenderer { Mesh = Leg(), Bones = [hip, knee] });
        skin.Bind();
        var controller = new AnimationController("leg");
        controller.BaseLayer.State("stand");
        var animator = figure.Add(new Animator { Controller = controller });
        var cutter = figure.Add(new LimbCutter());
        figure.Add(new LimbRagdoll());
        new SceneObject("ground").Add(new BoxCollider { Size = new(20f, 1f, 20f), Center = Vector3.Down * 3f });
        Frames.Run();

        // An unknown bone is refused, and so is a limb that is already off.
        Assert.False(cutter.Sever("ankle"));
        Assert.True(cutter.Sever("knee"));
        Assert.False(cutter.Sever("knee"));

        Assert.Same(figure, knee.Parent);
        Assert.False(animator.Enabled);
        // A triangle pulled by bones on both sides of the cut would stretch between body and limb,
        // so each may follow only one bone.
        foreach (var corners in skin.Mesh!.Indices.Chunk(3))
        {
            var pulling = corners
                .Select(vertex => skin.Mesh.Weights[vertex])
                .SelectMany(weights => Enumerable.Range(0, 4).Where(slot => weights.Shares[slot] > 0f).Select(weights.BoneAt));
            Assert.Single(pulling.Distinct());
        }
        var caps = Assert.Single(figure.GetAllInChildren<SkinnedMeshRenderer>(), renderer => renderer != skin);
        Assert.Same(cutter.CutMaterial, caps.Material);
        // Each of the two open ends takes four triangles, one for each side of the tube.
        Assert.Equal(2 * 4, caps.Mesh!.TriangleCount);

        Frames.RunFor(1.5f);
        // The hip must not move at all, while the knee, which began at height 1, drops below 0.
        // The ground's top lies at -2.5, leaving room for the fall.
        Assert.Equal(2f, hip.Position.Y);
        Assert.True(knee.Position.Y < 0f, $"The limb hangs at {knee.Position}");
        Assert.True(skin.Bake().Positions.Min(position => position.Y) < -1f);
    }

    /// <summary>A square tube two metres long: its top ring follows the hip, the middle both bones, the foot the knee.</summary>
    private static Mesh Leg()
    {
        var ring = new[] { new Vector3(-0.1f, 0f, -0.1f), new(0.1f, 0f, -0.1f), new(0.1f, 0f, 0.1f), new(-0.1f, 0f, 0.1f) };
        var positions = new[] { 2f, 1f, 0f }.SelectMany(height => ring.Select(corner => corner + Vector3.Up * height)).ToArray();
        BoneWeights[] rings = [BoneWeights.One(0), BoneWeights.Two(0, 1, 0.5f), BoneWeights.One(1)];
        var indices = new List<int>();
        for (var level = 0; level < 2; level++)
        for (var side = 0; side < 4; side++)
        {
            // Vertices are numbered ring by ring, and the remainder joins the last corner to the
            // first. Level 0, side 3 gives a = 3 and b = 0, so the triangles are 3, 0, 4 and 3, 4,
            // 7.
            var (a, b) = (level * 4 + side, level * 4 + (side + 1) % 4);
            indices.AddRange([a, b, b + 4, a, b + 4, a + 4]);
        }
        return new Mesh
        {
            Positions = positions,
            Weights = [.. Enumerable.Range(0, positions.Length).Select(vertex => rings[vertex / 4])],
            Indices = [.. indices],
        };
    }
}
