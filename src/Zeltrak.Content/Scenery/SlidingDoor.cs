/*
 * Builds a double door from two meshes, which are modelled on first use and then shared by every
 * door. Build hangs the frame on the root and adds the leaves as children in their closed
 * position; whoever holds the record opens them by moving Left towards -x and Right towards +x.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>An armoured doorway facing -z. Each leaf has a collider, and is open when slid outwards by <see cref="Travel"/>.</summary>
public sealed record SlidingDoor(SceneObject Root, SceneObject Left, SceneObject Right)
{
    /// <summary>In metres.</summary>
    public const float Travel = 1.4f;

    private static Mesh Frame =>
        field ??= Modeller.MeshOf(m =>
        {
            // The opening is 2.8 m wide and 3 m high, just what two closed leaves fill. Its 1.4 is
            // written out, so it must be changed together with Travel.
            m.Front(
                Hues.Armour,
                0.6f,
                [
                    (-1.9f, 0),
                    (-1.4f, 0),
                    (-1.4f, 2.6f),
                    (-1, 3),
                    (1, 3),
                    (1.4f, 2.6f),
                    (1.4f, 0),
                    (1.9f, 0),
                    (1.9f, 3.5f),
                    (-1.9f, 3.5f),
                ],
                0.05f
            );
            m.Plaque(Paint.Light(0x5BD66B, 1.5f), 0, 3.25f, 1, 0.14f, 0.04f, -0.3f);
        });

    private static Mesh Leaf =>
        field ??= Modeller.MeshOf(m =>
        {
            // Reaches from the door's middle outwards, so that mirroring it gives the other leaf.
            m.Block(Hues.Steel, new(Travel / 2, 0, 0), new(Travel, 3, 0.2f), 0.03f).Fade(0.7f);
            m.Plaque(Hues.Window, 0.5f, 1.9f, 0.4f, 0.8f, 0.02f, -0.1f);
            m.Hazard(new(Travel / 2, 0.9f, -0.105f), Travel - 0.1f, 0.35f);
        });

    public static SlidingDoor Build(SceneObject? parent = null)
    {
        var root = new SceneObject("Door", parent);
        root.Add(new MeshRenderer { Mesh = Frame });
        return new(root, BuildLeaf(root, "Left", -1), BuildLeaf(root, "Right", 1));
    }

    private static SceneObject BuildLeaf(SceneObject root, string name, int side)
    {
        var leaf = root.AddChild(name).MadeOf(Substance.Metal);
        // A side of -1 flips the leaf to cover x from -1.4 to 0.
        leaf.LocalScale = new(side, 1, 1);
        leaf.Add(new MeshRenderer { Mesh = Leaf });
        leaf.Add(new BoxCollider { Center = Leaf.Bounds.Center, Size = Leaf.Bounds.Size });
        return leaf;
    }
}
