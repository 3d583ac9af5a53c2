/*
 * Builds the shield's geometry once, in centimetres scaled to metres, and shares that mesh among
 * the shields it makes. Build shows it as a scene object at the handle; GiveTo builds one under
 * the left hand bone, then sets its place and turn relative to that hand.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Weapons;

/// <summary>The shield bearer's shield.</summary>
public static class RiotShield
{
    private static Mesh Mesh => field ??= Modeller.MeshOf(Model);

    /// <summary>An upright shield that faces +z, 0.64 m by 1.2 m. Its origin is the handle behind it.</summary>
    public static SceneObject Build(SceneObject? parent = null) => Armoury.Show("Shield", Mesh, parent);

    /// <summary>A shield in a soldier's left fist, turned so that it faces ahead while he bears it.</summary>
    public static SceneObject GiveTo(HumanRig rig)
    {
        var shield = Build(rig[Bone.LeftHand]);
        shield.LocalPosition = HumanSkeleton.FistInHand;
        // Inverting the hand's turn cancels it: once the arm holds the ShieldHand pose, hand and
        // shield rotations multiply to none, so the shield faces ahead. A change to that pose
        // carries through here.
        shield.LocalRotation = (
            Quaternion.Euler(SoldierMotion.ShieldHand.Angles) * Quaternion.Look(Vector3.Right, Vector3.Forward)
        ).Inverted;
        return shield;
    }

    private static void Model(Modeller m)
    {
        const float wing = 13;
        using var centimetres = m.Scaled(0.01f);
        m.Tube(Rubber, 1.6f, [new(0, -8, 8), new(0, -6, 0), new(0, 6, 0), new(0, 8, 8)]);
        m.Front(Armour, 4, [(-wing, -76), (wing, -76), (wing, 44), (-wing, 44)], 1.2f, z: 9);
        m.Pad(Rubber, new(0, 30, 11), new(24, 10, 1.4f), 1);
        m.Box(RedLight, new(0, 30, 9.6f), new(19, 4.5f, 6));
        using (m.At(0, -50, 11.1f, yaw: 180))
            m.Text(Ivory, "HALT", Vector3.Zero, 6.5f);
        foreach (var side in m.BothSides())
        {
            foreach (var _ in m.Row(2, new(0, -13, 0)))
                m.Front(Crimson, 1, [(0, -9), (11, 2), (11, 10), (0, -1)], z: 11.2f);
            // The wing starts at x = 12, one centimetre inside the panel's edge at 13, so the
            // swept plates leave no gap; its 21 cm reach at 22 degrees ends about 31.5 cm from the
            // middle.
            using var swept = m.At(wing - 1, 0, 9, yaw: 22);
            m.Front(PaleArmour, 3.4f, [(0, -76), (10, -76), (21, -60), (21, 12), (14, 20), (14, 36), (0, 44)], 1.2f);
            foreach (var _ in m.Row(3, new(0, 8, 0)))
                m.Front(Amber, 3.8f, [(2, -66), (18, -58), (18, -54), (2, -62)]);
            foreach (var _ in m.Row(3, new(0, 20, 0)))
                m.Pad(Steel, new(16, -34, 1.7f), new(3, 3, 1), 0.7f);
        }
    }
}
