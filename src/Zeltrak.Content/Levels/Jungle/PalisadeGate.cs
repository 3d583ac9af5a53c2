/*
 * Builds a gate as a small tree of scene objects: a fixed wall, and two hinges that each carry one
 * leaf. Build makes new objects for every gate, but the meshes and the clip are made on first use
 * and then shared, so changing one of them changes it for every gate. The clip picks its targets
 * by name, so the hinge names in Build must match those in Swing.
 */
namespace Zeltrak.Content.Levels.Jungle;

/// <summary>
/// The camp's gate of sharpened stakes, whose two leaves swing open inwards to let a patrol out of the trees. The leaves stop
/// no shot: the relief comes through only once they are open.
/// </summary>
public static class PalisadeGate
{
    private const float SwingSeconds = 1.6f;
    private const float LeafWidth = 1.7f;
    private const float Height = 2.6f;
    private const float OpenAngle = 100f;

    private static readonly Paint Stake = 0x8A6A40;
    private static readonly Paint Lashing = 0xC8B080;

    /// <summary>
    /// Opposite signs make the leaves mirror each other, and both turns start from zero, the
    /// hinges' rest pose, so the swing begins without a jump.
    /// </summary>
    private static AnimationClip Swing =>
        field ??= new AnimationClip("Gate swings open", SwingSeconds)
            .Turn("Left", (0, Vector3.Zero), (SwingSeconds, new(0, -OpenAngle, 0)))
            .Turn("Right", (0, Vector3.Zero), (SwingSeconds, new(0, OpenAngle, 0)));

    private static Mesh Leaf =>
        field ??= Modeller.MeshOf(m =>
        {
            for (var i = 0; i < 7; i++)
            {
                // Spreads the seven stakes from 0.12 to 0.12 + 1.5 = 1.62, within the leaf's 1.7;
                // the hinge is at x = 0, so the leaf turns about its edge.
                var x = 0.12f + i * (LeafWidth - 0.2f) / 6;
                var tall = Height - 0.15f * (i % 3);
                m.Rod(Stake * (0.9f + 0.05f * (i % 3)), new(x, 0, 0), new(x, tall, 0), 0.11f, 0.1f, 6);
                m.Rod(Stake * 0.8f, new(x, tall, 0), new(x, tall + 0.3f, 0), 0.1f, 0.01f, 6);
            }
            foreach (var y in (float[])[0.5f, 1.9f])
                m.Block(Lashing * 0.8f, new(LeafWidth / 2, y, 0.08f), new(LeafWidth, 0.16f, 0.08f), 0.02f);
        });

    private static Mesh Wall =>
        field ??= Modeller.MeshOf(m =>
        {
            foreach (var side in (int[])[-1, 1])
            {
                for (var i = 0; i < 9; i++)
                {
                    // Starts at 1.7 + 0.3 = 2.0 from the middle, beyond the gatepost at 1.7, and
                    // ends at 4.4.
                    var x = side * (LeafWidth + 0.3f + i * 0.3f);
                    var tall = Height + 0.2f - 0.2f * (i % 2);
                    m.Rod(Stake * (0.85f + 0.05f * (i % 3)), new(x, -0.2f, 0), new(x, tall, 0), 0.14f, 0.12f, 6);
                    m.Rod(Stake * 0.75f, new(x, tall, 0), new(x, tall + 0.35f, 0), 0.12f, 0.01f, 6);
                }
                m.Rod(Stake * 0.7f, new(side * LeafWidth, -0.2f, 0), new(side * LeafWidth, Height + 0.9f, 0), 0.2f, 0.18f, 6);
            }
            m.Block(Lashing * 0.7f, new(0, Height + 0.6f, 0), new(2 * LeafWidth + 0.4f, 0.22f, 0.24f), 0.03f);
        });

    /// <summary>A shut gate facing along a yaw, standing on the ground at a point; its clip swings it open.</summary>
    public static ClipPlayer Build(Vector3 at, float yaw)
    {
        var gate = new SceneObject("Palisade gate");
        gate.SetPose(at, Quaternion.Euler(0, yaw, 0));
        gate.AddChild("Wall").MadeOf(Substance.Wood).With(new MeshRenderer { Mesh = Wall });
        foreach (var (name, side) in new[] { ("Left", -1), ("Right", 1) })
        {
            var hinge = gate.AddChild(name);
            hinge.LocalPosition = new(side * LeafWidth, 0, 0);
            var leaf = hinge.AddChild("Leaf").MadeOf(Substance.Wood).With(new MeshRenderer { Mesh = Leaf });
            // The shared mesh runs along +x, so the right leaf needs a half turn to reach back to
            // the middle. It is made here because the clip sets the hinge's own rotation.
            leaf.LocalRotation = Quaternion.Euler(0, side < 0 ? 0 : 180, 0);
        }
        return gate.Add(new ClipPlayer { Clip = Swing });
    }
}
