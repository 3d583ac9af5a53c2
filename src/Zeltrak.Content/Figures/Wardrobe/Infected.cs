/*
 * Builds the infected figures, one public method for each, out of a Tailor's body and clothes and
 * loose shapes from a Modeller. Each of those methods calls Body first and goes on through arms,
 * legs and DeadFace to clothing, wounds and growths. The private helpers add the parts that are
 * bone, blood or gas gear. Nothing but paints is kept here, so what one step leaves for the next
 * lives in the Tailor and the Modeller. Shapes land in whichever frame is open, which is why the
 * helpers hold theirs with using.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>The laboratory's victims: grey-green skin, glowing eyes and growths, and what is left of their clothes.</summary>
internal static class Infected
{
    private static readonly Paint Rot = 0x8FA07C;
    private static readonly Paint Claws = 0x6A4A3C;
    private static readonly Paint OldBone = 0xD8CCA8;
    private static readonly Paint Pus = new(0x9CD040, glow: 0.5f, shine: 0.6f);

    public static void Walker(Tailor t, Modeller m)
    {
        Paint shirt = 0x8C8670;
        t.Body(Physique.Gaunt, Rot, Rot, 0x465064);
        t.HasOpenHands = true;
        t.Arm(1, shirt, Tailor.RolledSleeve, fingers: Claws);
        t.Arm(-1, shirt, 9, fingers: Claws);
        t.Legs(0x465064, Leather * 0.7f, loose: true, camouflage: 0x3C3C44);
        t.DeadFace();
        t.Hair(0x3C382E, Hem.Short, 0.9f);
        Ribs(t, m);
        // The front stays open for 36 degrees on either side of the breastbone, so the blood and
        // bones that Ribs puts at 12 degrees show in the gap. A much narrower opening would cover
        // them.
        t.Jacket(shirt, shirt * 0.7f, 103, 36);
        t.CoatTails(shirt, shirt * 0.7f, 86, 44, rags: 5);
        Sores(t, m, 1);
    }

    public static void Researcher(Tailor t, Modeller m)
    {
        Paint coat = 0xB8B8A4;
        t.Body(Physique.Slim, Rot * 1.08f, 0x4C7068, 0x55545C);
        t.HasOpenHands = true;
        t.Arm(1, coat, 20, fingers: Claws);
        t.Arm(-1, coat, Tailor.LongSleeve - 6, fingers: Claws);
        t.Legs(0x55545C, Rubber, loose: true);
        t.DeadFace();
        t.Hair(0x2C2826, Hem.Long, 1.2f, 0.8f);
        Townsfolk.LabCoat(t, m, coat, rags: 8);
        t.Stain(Blood, 138, 8, 5);
        Sores(t, m, 2);
    }

    public static void Trooper(Tailor t, Modeller m)
    {
        t.Body(Physique.Lanky, Rot * 0.92f, Undersuit, Undersuit);
        t.HasOpenHands = true;
        // The damage is one-sided: side 1 keeps its long sleeve and, below, the only pauldron,
        // while side -1 has its sleeve cut at 8 and its claws showing.
        t.Arm(1, Undersuit, Tailor.LongSleeve, Rubber);
        t.Arm(-1, Undersuit, 8, fingers: Claws);
        t.Legs(Undersuit, Rubber);
        t.DeadFace();
        t.Helmet(Armour * 0.85f, Hem.Helmet, Crimson * 0.7f);
        t.Vest(Armour * 0.7f);
        t.Belt(Rubber);
        t.Pauldrons(Armour, Crimson * 0.7f, only: 1);
        t.KneePads(Armour);
        Sores(t, m, 3);
    }

    public static void Brute(Tailor t, Modeller m)
    {
        Paint hide = 0x8C8C78;
        // The copy widens only the waist, from 1.3 to 1.42, and leaves the shared Huge as it is
        // for other figures.
        t.Body(Physique.Huge with { Waist = 1.42f }, hide, hide, Orange * 0.7f);
        t.HasOpenHands = true;
        t.Arms(hide, 8, fingers: Claws);
        t.Legs(Orange * 0.7f, Rubber, loose: true, camouflage: Orange * 0.62f);
        t.DeadFace();
        t.Belt(Leather);
        t.Bandolier(Gunmetal);
        Ribs(t, m);
        Sores(t, m, 4);
        // This frame stays open until the method ends, so the hump and its spikes are placed from
        // the back. Anything meant for the whole body has to go above this line.
        using var back = t.OnBack(143);
        m.Rock(hide * 0.9f, new(0, 0, -2), new(19, 15, 11), sides: 8);
        // The spikes fan out: their roots run from x -12 to 12 and their tips from -22 to 22. The
        // middle tip is highest, with tip heights of 20, 25, 30, 25 and 20.
        for (var i = 0; i < 5; i++)
            m.Rod(OldBone, new(i * 6 - 12, 4, 2), new(i * 11 - 22, 30 - Math.Abs(i - 2) * 5, 12), 3, 0, sides: 4).Flat();
    }

    /// <summary>
    /// The laboratory's specimen: a brute grown past its restraints, hunched under the rack of gas that it throws, with a
    /// club of bone for a left forearm and the lab's tubes still in its back.
    /// </summary>
    public static void Mutant(Tailor t, Modeller m)
    {
        Paint hide = 0x726A7C;
        // One paint serves both the veins on the trunk and the tubes of the gas rack, so the two
        // match.
        var veins = new Paint(0xA6E040, glow: 0.9f, shine: 0.5f);
        t.Body(new Physique(1.52f, 1.32f, 1.12f, 1.78f, 1.3f, Jaw: 1.45f), hide, hide, hide * 0.92f);
        t.HasOpenHands = true;
        t.Arm(1, hide, 2, fingers: Claws);
        t.Arm(-1, hide, 2, fingers: OldBone);
        t.Legs(hide * 0.92f, Rubber, camouflage: hide * 0.8f);
        t.Belt(Rubber, Steel);
        t.DeadFace();
        // An opening of 0 makes the collar a closed ring, with no gap at the throat.
        t.Collar(Gunmetal, Rubber, 5, spread: 3, opening: 0);
        t.Bracers(Gunmetal, GreenLight, only: 1);
        t.Stain(Blood, 126, 20, 7);
        Sores(t, m, 7);
        Veins(t, m, veins);
        BoneClub(t, m, hide);
        GasRack(t, m, veins);
    }

    private static void Veins(Tailor t, Modeller m, Paint veins)
    {
        // Each pair is a height and an angle on the trunk. The sides alternate and the angles
        // widen on the way up, so the four copies of one squiggle don't line up.
        foreach (var (y, angle) in new[] { (118f, 30f), (124f, -35f), (131f, 60f), (137f, -70f) })
            using (t.OnTrunk(y, angle, 0.3f))
                m.Tube(veins, 0.8f, [new(0, -5, 0), new(2, 0, 0.4f), new(-1, 6, 0.2f), new(1.5f, 11, 0)]);
    }

    /// <summary>The overgrown left forearm: a knot of hide studded with bone, which the canister is held in.</summary>
    private static void BoneClub(Tailor t, Modeller m, Paint hide)
    {
        using var arm = t.OnArm(-1, Bone.RightForeArm);
        m.Rock(hide * 0.82f, new(0.5f, -44, 1), new(8.5f, 11, 8.5f), seed: 3, sides: 8);
        for (var i = 0; i < 4; i++)
        {
            // The roots step down the forearm from -38 to -50. Each spike reaches 1 further in x
            // than the last, from 5 to 8, and they point to +z and -z in turn.
            var root = new Vector3(Scatter.Between(-3, 5, 9, i), -38 - i * 4, Scatter.Between(-6, 6, 3, i));
            m.Rod(OldBone, root, root + new Vector3(5 + i, -2, i % 2 == 0 ? 4 : -4), 1.8f, 0, sides: 4).Flat();
        }
    }

    /// <summary>Three red canisters of gas on a frame across the shoulder blades, piped into the spine, with spikes below.</summary>
    private static void GasRack(Tailor t, Modeller m, Paint veins)
    {
        Paint danger = new(0xC8221E, shine: 0.35f);
        using var back = t.OnBack(128);
        m.Box(Gunmetal, new(0, 10, 4), new(34, 6, 5), 1.5f);
        m.Box(Gunmetal, new(0, -8, 3), new(30, 4, 4), 1.2f);
        foreach (var x in new[] { -11f, 0f, 11f })
        {
            // The outer bottles are shorter: 26 - 11 * 0.3 = 22.7 against 26. With a foot at -12
            // and 4 more for the valve, they end at 14.7, just under the tube's start at 15.
            using (m.At(new Vector3(x, -12, 9)))
                t.Bottle(danger, Amber, Vector3.Zero, 4.6f, 26 - Math.Abs(x) * 0.3f);
            // The tubes draw together towards the spine, since x shrinks to 0.8 and then 0.4 of
            // the bottle's own: 11, 8.8, 4.4.
            m.Tube(veins, 0.9f, [new(x, 15, 9), new(x * 0.8f, 21, 5), new(x * 0.4f, 19, 0.5f)]);
        }
        // The spikes go down the spine in steps of 6 and get shorter, with tips at z 9, 8, 7 and
        // 6.
        for (var i = 0; i < 4; i++)
            m.Rod(OldBone, new(0, -16 - i * 6, 1), new(0, -14 - i * 6, 9 - i), 2.4f, 0, sides: 4).Flat();
    }

    private static void Ribs(Tailor t, Modeller m)
    {
        t.Stain(Blood, 128, 12, 6.5f);
        // Four bones, at heights 123, 127, 131 and 135, lie around the middle of the stain at 128.
        for (var y = 123; y < 136; y += 4)
            using (t.OnTrunk(y, 12, 1.2f))
                m.Pad(OldBone, Vector3.Zero, new(9, 1.6f, 0.9f), 0.4f).Turn(roll: -12);
    }

    /// <summary>
    /// The seed goes into the scatter for heights and sizes, and the callers each pass a different
    /// one. The angles don't depend on it, so wounds keep the same spread round the body on every
    /// figure.
    /// </summary>
    private static void Sores(Tailor t, Modeller m, int seed)
    {
        // The stains go right round the trunk, at 50, 135, 220 and 305 degrees.
        for (var i = 0; i < 4; i++)
            t.Stain(Blood * 0.85f, Scatter.Between(112, 140, seed, i), 50 + i * 85, Scatter.Between(3, 5.5f, i, seed));
        // The growths keep to one side and run towards the back, from -40 to -144 degrees. Adding
        // 9 and 20 to the index keeps height and size from drawing on the same scatter values.
        for (var i = 0; i < 5; i++)
            using (t.OnTrunk(Scatter.Between(141, 151, seed, i + 9), -40 - i * 26))
                m.Ball(Pus, Vector3.Zero, Scatter.Between(2, 4.2f, seed, i + 20), sides: 5);
    }
}
