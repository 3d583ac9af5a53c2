/*
 * Dresses the enemies, from Rifleman to PsychicBoss. Each public method fits the Action<Tailor,
 * Modeller> that People.OutfitOf returns, which is why it takes both arguments even where it uses
 * only the Tailor. Garments come from t and loose shapes from m; the scopes opened by calls such
 * as OnHead and OnBack set where shapes land and last until they are disposed. Five of the outfits
 * start from Uniform and add what marks the role, while Shotgunner, SniperBoss and PsychicBoss
 * build the body themselves. PowerPack, BucketHelm and Tassets are parts that several outfits
 * share.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>The enemy's outfits: dark armour, crimson marks and a red visor, with one outline for each role.</summary>
internal static class Directorate
{
    public static void Rifleman(Tailor t, Modeller m)
    {
        Uniform(t, Physique.Ordinary);
        t.Helmet(Armour, Hem.Helmet, Crimson);
        t.Headset(Armour, RedLight, 1.15f, over: 1.4f);
        t.Visor(RedLight, 4.6f);
        t.Mask(Armour, hard: true);
        t.Breastplate(Armour, RedLight);
        t.Pouches(Armour * 0.9f, 118, new(6.6f, 10, 3.4f), -25, 0, 25);
        // Two calls, each limited to one side by only, let the shoulders swap their colours:
        // armour trimmed with crimson on side 1, crimson trimmed with armour on side -1.
        t.Pauldrons(Armour, Crimson, only: 1);
        t.Pauldrons(Crimson, Armour, only: -1);
        t.Bracers(Armour);
        t.Greaves(Armour);
        PowerPack(t, m);
    }

    public static void Shotgunner(Tailor t, Modeller m)
    {
        // Built without Uniform because the skin paint is Tanned and the sleeves stop at 8, where
        // Uniform would give a Rubber body and long sleeves. Belt, vest and knee pads must
        // therefore be added below.
        t.Body(Physique.Broad with { Arms = 1.3f, Chest = 1.14f }, Tanned, Undersuit, Undersuit);
        t.Arms(Undersuit, 8, Rubber);
        t.Legs(Undersuit, Rubber);
        t.Head(Rubber);
        t.Cap(Crimson, Hem.Helmet, 1.4f).Flat();
        using (t.OnHead())
            m.Side(Armour, 2.6f, [(10, 17), (11, 26), (2, 30), (-8, 28), (-15, 19), (-11, 11), (0, 16)], 0.8f);
        t.Lens(RedLight, -3.8f, 11.6f, 2.2f, 3);
        t.Lens(RedLight, 3.8f, 11.6f, 2.2f, 3);
        t.Mask(PaleArmour, hard: true);
        t.Vest(Armour, 2.2f);
        t.Collar(Armour, Crimson, 6, 3, 50);
        t.Bandolier(Rubber, Crimson * 1.25f);
        t.Belt(Rubber, RedLight);
        t.Pouches(Armour, 100, new(8, 9, 4), -70, 70, 180);
        t.Pauldrons(Crimson, PaleArmour, 1.4f, only: -1);
        t.Bracers(Armour, RedLight);
        t.KneePads(Crimson);
        t.Greaves(Armour, thighs: false);
    }

    public static void Sniper(Tailor t, Modeller m)
    {
        Paint cloak = 0x565A64;
        Uniform(t, Physique.Lanky);
        t.Hood(cloak);
        t.Mask(Crimson, hard: false);
        // The lenses differ on purpose: 2.5 across on one side and 1 on the other, so the mask
        // looks like a scope beside a small eye.
        t.Lens(RedLight, 3.2f, 12, 2.5f, 6);
        t.Lens(RedLight, -3.8f, 11.6f, 1, 3);
        t.Scarf(cloak);
        t.Bandolier(Rubber, Brass, shoulder: 1);
        t.Cape(cloak, Crimson, 84, rags: 6);
        t.CoatTails(cloak, Crimson, 64, 50, rags: 3);
        t.Bracers(Armour);
    }

    public static void Rocketeer(Tailor t, Modeller m)
    {
        Uniform(t, Physique.Broad);
        t.Helmet(Armour, Hem.FullHelmet, Amber);
        t.Brim(Armour, 7);
        t.Visor(RedLight, 4);
        t.Mask(Armour, hard: true);
        t.Breastplate(Armour, Amber);
        t.Grenade(118, -20, Crimson);
        t.Grenade(118, 20, Crimson);
        t.Pauldrons(Armour, Amber, 1.3f);
        t.Greaves(Armour);
        // This offset must be opened before the call, since RocketRack opens its own OnBack scope
        // and takes no position. It stays in force until the method ends, so anything added after
        // the rack would be moved by 9 as well.
        using var taller = m.At(0, 9, 0);
        Heroes.RocketRack(t, m, Armour, Crimson);
    }

    public static void ShieldBearer(Tailor t, Modeller m)
    {
        Uniform(t, Physique.Broad with { Chest = 1.12f, Waist = 1.12f });
        BucketHelm(t, m, PaleArmour);
        t.Collar(Armour, Crimson, 7, 4, 40);
        t.Breastplate(PaleArmour, Crimson);
        Tassets(t, m, Armour);
        t.Pauldrons(PaleArmour, Crimson, 1.3f);
        t.Bracers(Armour);
        t.Greaves(PaleArmour);
        PowerPack(t, m);
    }

    public static void MinigunBoss(Tailor t, Modeller m)
    {
        Uniform(t, new(1.42f, 1.45f, 1.3f, 1.6f, 1.36f, Jaw: 1.25f));
        BucketHelm(t, m, Crimson);
        t.Collar(Armour, PaleArmour, 12, 5, 44);
        t.Breastplate(Crimson, AmberLight);
        Tassets(t, m, Crimson);
        t.Pauldrons(Crimson, PaleArmour, 1.7f);
        t.Bracers(Armour, RedLight);
        t.Greaves(Armour);
        // The cast gives the collection expression a type, which foreach needs. On each arm Row
        // repeats the spike in steps of 4 from z -4, giving -4, 0 and 4, and the end radius of 0
        // brings each to a point.
        foreach (var side in (int[])[1, -1])
            using (t.OnArm(side))
                foreach (var _ in m.Row(3, new(0, 0, 4)))
                    m.Rod(Steel, new(7, 1, -4), new(13, 5, -4), 1.6f, 0, sides: 4);
        using var back = t.OnBack();
        // The drum is stacked outwards along z: the body runs from 0 to 18, the tapering lid from
        // 18 to 21 and the lamp from 21 to 22. Each piece starts where the last one ends, so a
        // change of depth must be carried through all three.
        m.Rod(Armour, new(0, -2, 0), new(0, -2, 18), 20, sides: 10).Flat();
        m.Rod(Crimson, new(0, -2, 18), new(0, -2, 21), 17, 13, sides: 10).Flat();
        m.Rod(AmberLight, new(0, -2, 21), new(0, -2, 22), 5);
        foreach (var _ in m.BothSides())
        {
            m.Rod(Gunmetal, new(15, 8, 8), new(20, 44, 10), 3.6f, sides: 6);
            m.Rod(RedLight, new(20, 44, 10), new(20.2f, 45.5f, 10), 2.8f, sides: 6);
        }
    }

    public static void SniperBoss(Tailor t, Modeller m)
    {
        Paint coat = 0xB8BCC4;
        t.Body(Physique.Athletic, Fair, Undersuit, Undersuit);
        t.Arms(coat, Tailor.LongSleeve, Rubber);
        t.Legs(Undersuit, Rubber);
        t.Face(new(Ivory * 0.7f, RedLight, Frown: 0.9f, Lips: 0x701828));
        // The under hem has to be the one the cap is cut to on the next line, so that the hair and
        // the cap agree on where the covered part ends.
        t.Hair(Ivory, Hem.Long, 1.3f, 0.4f, under: Hem.Hat);
        t.Cap(Undersuit, Hem.Hat, 2.4f).Flat();
        t.Brim(Undersuit, 10);
        t.Lens(RedLight, 3.6f, 11.6f, 2.1f, 5);
        t.Jacket(coat, Crimson, 106.5f, 16);
        t.Collar(Crimson, Undersuit, 7, 3, 44);
        t.Bandolier(Rubber, Brass, shoulder: 1);
        t.CoatTails(coat, Crimson, 52, 38);
        t.Cape(Crimson, Undersuit, 100, rags: 4, lift: 1);
        t.Belt(Rubber, RedLight);
        t.Pauldrons(Armour, Crimson, 1.2f);
        t.Bracers(Armour, RedLight);
        t.Greaves(Armour, thighs: false);
        t.KneePads(Armour);
    }

    public static void PsychicBoss(Tailor t, Modeller m)
    {
        Paint robe = 0x362848;
        Paint pallor = 0xC4B8C0;
        t.Body(Physique.Gaunt with { Chest = 1 }, pallor, Undersuit, Undersuit);
        // Set ahead of Arms, the call that receives the paint for the hands; keep it there.
        t.HasOpenHands = true;
        t.Arms(robe, Tailor.RolledSleeve, pallor);
        t.Legs(Undersuit, Rubber);
        t.Face(new(Ivory, VioletLight, Frown: 1.1f, Smile: -0.6f));
        t.Beard(Ivory, 6);
        t.Jacket(robe, Crimson, 106.5f, 18);
        t.Breastplate(Armour, VioletLight);
        t.Collar(robe, Crimson, 19, 8, 66);
        t.CoatTails(robe, Crimson, 40, 24);
        t.Belt(Crimson, VioletLight);
        t.Pauldrons(Armour, VioletLight, 1.5f);
        t.Bracers(Armour, VioletLight);
        using (t.OnHead())
            foreach (var _ in m.BothSides())
            {
                m.Tube(
                    VioletLight,
                    0.6f,
                    [
                        new(2.6f, 16.5f, 8.8f),
                        new(2.8f, 20.4f, 5.4f),
                        new(2.8f, 21.8f, 0),
                        new(2.8f, 19.6f, -7),
                        new(2.8f, 13, -9.6f),
                    ],
                    sides: 4
                );
                m.Rod(Steel, new(7, 15, 0), new(10, 16, -1), 2.2f, 1.4f, sides: 6);
            }
        using var back = t.OnBack();
        t.Bottle(Armour, VioletLight, new(0, -16, 5), 7, 30);
        // The strut ends where the halo begins: the ring's centre is at height 42 and its radius
        // is 24, so its lowest point is 42 - 24 = 18, at the same z of 11. Change the three
        // together.
        m.Beam(Gunmetal, new(0, 5, 8), new(0, 18, 11), 4, 3);
        using (m.At(0, 42, 11))
        {
            m.Torus(VioletLight, Vector3.Zero, 24, 1.1f, 14, 3).Turn(90);
            // Seven spikes stand about 51 degrees apart. Each outline runs from 19 to 35 from the
            // centre and is widest at 24, the radius of the ring, so the spikes straddle it.
            foreach (var _ in m.Around(7, Vector3.UnitZ))
                m.Front(Armour, 3, [(0, 19), (3, 24), (0, 35), (-3, 24)]);
        }
    }

    /// <summary>
    /// Gives the body, a covered head, a vest, a belt, two pouches and knee pads, so callers add
    /// only what goes over these. It must run first, because it makes the body from the given
    /// build; a second Belt or Vest in a caller would lie on top of this one.
    /// </summary>
    private static void Uniform(Tailor t, Physique build)
    {
        t.Body(build, Rubber, Undersuit, Undersuit);
        t.Arms(Undersuit, Tailor.LongSleeve, Rubber);
        t.Legs(Undersuit, Rubber);
        t.Head(Rubber);
        t.Vest(Armour * 0.75f);
        t.Belt(Rubber);
        t.Pouches(Armour * 0.9f, 100, new(8, 9, 4), -110, 110);
        t.KneePads(Armour * 1.15f);
    }

    private static void PowerPack(Tailor t, Modeller m)
    {
        using var back = t.OnBack();
        m.Front(Armour, 9, [(-7, -14), (7, -14), (12, -4), (11, 12), (-11, 12), (-12, -4)], 2, z: 3);
        t.Chevron(RedLight, new(0, 3, 7.6f), 5);
        // The slots step down by 2.4 from -4.5 to -6.9 and -9.3. The pack is 9 deep about z 3, so
        // its face is at 7.5, and 7.6 keeps the flat patches just clear of it.
        foreach (var _ in m.Row(3, new(0, -2.4f, 0)))
            m.Patch(Rubber, new(0, -4.5f, 7.6f), 10, 1.2f);
    }

    private static void BucketHelm(Tailor t, Modeller m, Paint shell)
    {
        using var head = t.OnHead();
        // The ring at 9 begins a dark, recessed band that ends at 14.4, where the brow steps out
        // from 10.6 to 11.2. The eyes, at 11.5, fall inside this band.
        m.Loft(
                shell,
                8,
                [
                    new(-2.5f, 8.6f, 10.4f, 1.4f, Tilt: -1.5f),
                    new(9, 10.6f, 12.4f, 0.6f, Paint: Rubber),
                    new(14.4f, 10.6f, 12.4f, 0.6f),
                    new(15, 11.2f, 13.4f, 0.8f),
                    new(21, 9.4f, 11),
                    new(24.6f, 5, 6.6f),
                ],
                0.15f
            )
            .Flat();
        // The glowing strip spans 135 degrees across the front, from 10.6 to 13.2 in height. Its
        // radii are 0.2 larger than those of the dark band, or it would be lost in the wall.
        m.Shell(RedLight, 3, -67.5f, 67.5f, [new(10.6f, 10.8f, 12.6f, 0.6f), new(13.2f, 10.8f, 12.6f, 0.6f)], 0.15f);
        // Starting at -2.85 with steps of 1.9 puts the four slots at -2.85, -0.95, 0.95 and 2.85,
        // even about the middle.
        foreach (var _ in m.Row(4, new(1.9f, 0, 0)))
            m.Box(Rubber, new(-2.85f, 2.4f, 11.4f), new(0.9f, 7, 2)).Turn(5);
    }

    /// <summary>Plates over the belly and hanging from the belt.</summary>
    private static void Tassets(Tailor t, Modeller m, Paint plate)
    {
        // The centres are 7 apart and each plate is 7 high, so the two meet without a gap.
        foreach (var y in (float[])[114, 121])
            using (t.OnTrunk(y, 0))
                m.Pad(plate, new(0, 0, -1), new(22, 7, 3), 1.2f);
        // Angle 0 is the front of the trunk and 180 the back.
        foreach (var angle in (float[])[0, 180])
            using (t.OnTrunk(97, angle, 1.4f))
                m.Front(plate, 2.6f, [(-3.5f, -11), (3.5f, -11), (7.5f, 4), (-7.5f, 4)], 0.8f);
    }
}
