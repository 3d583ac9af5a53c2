/*
 * Builds the meshes of a rocket, a grenade and a bolt from simple solids, each once when the type
 * is initialised, for the shots to share. Static initialisers run in the order of the text, so the
 * colours must stay above the meshes that read them.
 */
namespace Zeltrak.Content.Ordnance;

/// <summary>The models of what is fired and thrown. Each points along +z.</summary>
public static class Munitions
{
    private static readonly Color Olive = Color.Hex(0x59624A);
    private static readonly Color Steel = Color.Hex(0x9AA0A4);
    private static readonly Color Dark = Color.Hex(0x2B2F2C);
    private static readonly Color Warning = Color.Hex(0xE8B030);

    public static Mesh Rocket { get; } =
        Modeller.MeshOf(m =>
        {
            m.Rod(Dark, new(0, 0, -0.3f), new(0, 0, 0.05f), 0.04f);
            m.Rod(Olive, new(0, 0, 0), new(0, 0, 0.12f), 0.04f, 0.075f);
            // Neighbouring parts share their ends at 0.12 and 0.16 and the width 0.075 there;
            // change these together, or the hull shows a step.
            m.Rod(Warning, new(0, 0, 0.12f), new(0, 0, 0.16f), 0.075f);
            m.Rod(Olive, new(0, 0, 0.16f), new(0, 0, 0.36f), 0.075f, 0.012f);
            m.Box(Steel, new(0, 0, -0.24f), new(0.22f, 0.008f, 0.11f));
            m.Box(Steel, new(0, 0, -0.24f), new(0.008f, 0.22f, 0.11f));
        });

    public static Mesh Grenade { get; } =
        Modeller.MeshOf(m =>
        {
            m.Ball(Olive, Vector3.Zero, new Vector3(0.065f, 0.08f, 0.065f));
            // At 0.067 against the ball's 0.065, the band stands just proud of it.
            m.Rod(Warning, new(0, -0.008f, 0), new(0, 0.008f, 0), 0.067f);
            m.Rod(Dark, new(0, 0.07f, 0), new(0, 0.11f, 0), 0.022f);
            m.Beam(Steel, new(0.01f, 0.11f, 0), new(0.08f, 0.01f, 0), 0.02f, 0.008f);
        });

    /// <summary>Its point is at the origin, so that the shaft stands out of what it strikes.</summary>
    public static Mesh Bolt { get; } =
        Modeller.MeshOf(m =>
        {
            m.Rod(Steel, new(0, 0, -0.4f), Vector3.Zero, 0.012f, sides: 5);
            // Two thin plates crossed at right angles make four vanes near the tail.
            m.Box(Gunfire.EnergyTracer, new(0, 0, -0.35f), new(0.08f, 0.004f, 0.09f));
            m.Box(Gunfire.EnergyTracer, new(0, 0, -0.35f), new(0.004f, 0.08f, 0.09f));
        });
}
