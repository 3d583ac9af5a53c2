/*
 * Dresses the squad and their Ally, and lends RocketRack to the Directorate's Rocketeer. An outfit
 * method starts with the body, then covers limbs, head and trunk through the Tailor, and uses the
 * Modeller for shapes that no garment provides. Scopes from OnHead, OnBack, OnTrunk, OnArm and At
 * place those shapes, and nested scopes add up; one declared with a plain using lasts to the end
 * of its method, which is why the back is usually left until last. The eight squad members pass
 * hero: true to Body, and Ally does not.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>The squad's outfits, in teal and sand. The player looks at their backs all game, so each carries something there.</summary>
internal static class Heroes
{
    private static readonly Vector3 MagazinePouch = new(6.6f, 11, 3.6f);
    private static readonly Vector3 BeltPouch = new(8, 9, 4.2f);

    public static void Cole(Tailor t, Modeller m)
    {
        t.Body(Physique.Broad, Tanned, Sand, Sand * 0.9f, hero: true);
        t.Arms(Sand, Tailor.RolledSleeve, Webbing, Tanned);
        t.Legs(Sand * 0.9f, Leather, camouflage: Khaki * 1.08f);
        t.Face(new(BrownHair, 0x3F7080, Frown: 0.7f, Smile: 0.2f, Stubble: 0.7f));
        // The under hem must match the headgear worn over the hair, here the helmet of the next
        // line. At the nape the hair reaches down to 3.5 and the helmet only to 7, so hair shows
        // between them; at the forehead the hair ends at 17.5, above the helmet's 15.4, and none
        // shows.
        t.Hair(BrownHair, Hem.Short, 0.8f, under: Hem.Helmet);
        t.Helmet(Teal, Hem.Helmet, Sand);
        t.Goggles(Rubber, new(0xFFB020, glow: 0.35f, shine: 1), y: 19, over: 1.7f);
        t.Headset(Webbing, Khaki);
        t.Scarf(DeepTeal);
        t.Vest(Teal);
        t.Breastplate(Teal * 1.1f, Amber);
        t.Pouches(Khaki, 119, MagazinePouch, -22, 22);
        t.Belt(Webbing);
        t.Pouches(Khaki, 101, BeltPouch, -150, 150);
        t.Pauldrons(Teal, Sand, 0.8f);
        t.KneePads(DeepTeal);
        RadioPack(t, m);
    }

    public static void Mei(Tailor t, Modeller m)
    {
        t.Body(Physique.Slim, Fair, Webbing, DeepTeal * 0.8f, hero: true);
        t.Arms(Sand, Tailor.LongSleeve, Webbing, Fair);
        t.Legs(DeepTeal * 0.8f, Rubber * 1.4f);
        t.Face(new(BlackHair, 0x4A2C1C, Frown: 0.35f, Lips: 0xC0605C));
        t.Hair(BlackHair, Hem.Parted);
        t.Lock(
            BlackHair,
            4.4f,
            new(0, 21, -8),
            new(0, 26.5f, -13),
            new(0, 23, -19),
            new(0.5f, 12, -21),
            new(1.5f, 1, -20),
            new(0, -10, -21)
        );
        t.Lock(BlackHair, 2.4f, new(1, 21, 7), new(-4.6f, 17, 10), new(-7.6f, 11, 7.6f), new(-7.4f, 2, 6.4f));
        t.Lock(BlackHair, 1.8f, new(4, 19, 7), new(7.6f, 13, 6.6f), new(7.6f, 4, 5.6f));
        using (t.OnHead())
        {
            // The band sits on the first stretch of the ponytail, which runs from (0, 21, -8) to
            // (0, 26.5, -13): at height 22.4 that line is at about z -9.3, and at 24.2 about
            // -10.9. If the lock moves, the band must follow.
            m.Rod(Amber, new(0, 22.4f, -9.2f), new(0, 24.2f, -10.8f), 4.3f, sides: 6);
            m.Beam(Gunmetal, new(8.8f, 11, -1), new(6.6f, 11.8f, 9), 1.4f, 2.4f, 0.4f);
        }
        t.Lens(CyanLight, 3.7f, 11.6f, 1.6f, 3.4f);
        t.Vest(Sand, 1.1f, 114);
        t.Pouches(Teal, 120, new(5.4f, 8, 2.6f), -24, 24);
        t.Scarf(Amber * 0.95f);
        t.Cape(Teal, Sand, 110);
        using (t.OnBack(146))
            m.Loft(
                    Teal * 0.85f,
                    8,
                    [
                        new(-15, 0, 0, 5),
                        new(-8, 7, 3.6f, 5),
                        new(2, 11, 5.4f, 3.4f, Paint: Sand),
                        new(7, 10, 5, 0.6f, Paint: DeepTeal * 0.6f),
                        new(4, 7, 3, 1),
                    ]
                )
                .Roughen(0.4f)
                .Flat();
        t.Pauldrons(Teal, Sand, 0.7f, only: -1);
        t.Bracers(DeepTeal, CyanLight);
        t.Belt(Leather, Brass);
        t.Pouches(Khaki, 100, new(7, 8, 3.4f), -140, 140);
        t.Greaves(Sand, thighs: false);
        t.KneePads(Sand);
        t.Holster(-1, Leather);
    }

    public static void Boris(Tailor t, Modeller m)
    {
        Paint ginger = 0xB8501E;
        Paint fur = 0xE0D2B4;
        t.Body(Physique.Huge, Fair, Sand, Khaki, hero: true);
        t.Arms(Sand, 22, Leather, Fair);
        t.Legs(Khaki, Rubber * 1.4f);
        t.Face(new(ginger, 0x4878B0, Frown: 0.8f));
        t.Beard(ginger, 8);
        t.Hair(ginger, Hem.Short, 0.8f, under: Hem.Hat);
        t.Cap(DeepTeal, Hem.Hat, 2.6f).Flat();
        using (t.OnHead())
        {
            m.Box(fur, new(0, 19.4f, 10), new(17, 8, 5)).Turn(-6).Roughen(0.3f);
            t.Chevron(Teal, new(0, 19.8f, 13.2f), 2.6f);
            // Covers the 160 degrees centred on the back of the head, from 100 to 260. The front
            // is left to the box above and the sides to the flaps below, so the three pieces
            // together make the fur go round.
            m.Shell(fur, 6, 100, 260, [new(5, 8, 9.5f), new(4.5f, 11.4f, 12.8f), new(15, 12.4f, 14), new(17, 9, 10)])
                .Roughen(0.5f)
                .Flat()
                .Mottle();
            foreach (var _ in m.BothSides())
                m.Box(fur, new(10.6f, 8, 0), new(3.6f, 14, 8.6f)).Turn(roll: 10).Roughen(0.3f);
        }
        t.Vest(Teal, 2);
        t.Collar(fur, fur, 5, 3, 45);
        t.Breastplate(DeepTeal, Amber);
        t.Pouches(Khaki, 119, new(10, 10, 4), -24, 24);
        t.Belt(Leather, Brass);
        t.Pouches(Leather, 100, BeltPouch, -120, 120);
        t.Pauldrons(Teal, Amber, 1.25f);
        t.KneePads(DeepTeal);
        t.ThighPocket(1, Sand);
        t.ThighPocket(-1, Sand);
        RocketRack(t, m, DeepTeal, Olive);
    }

    public static void Pixel(Tailor t, Modeller m)
    {
        Paint hair = 0x2CC8E0;
        t.Body(Physique.Slim, Fair, Rubber * 1.3f, Webbing, hero: true);
        t.Arms(Sand, Tailor.RolledSleeve + 6, Teal, Fair);
        t.Legs(Webbing, Ivory);
        t.Face(new(hair * 0.5f, 0x7A48B8, Frown: 0, Smile: 0.7f, Lips: 0xD0707A));
        t.Hair(hair, Hem.Bob, 1.7f, 0.5f);
        t.Headset(Ivory, AmberLight, 1.3f, over: 1.8f);
        using (t.OnHead())
            m.Tube(
                    Rubber,
                    1.3f,
                    [new(-11, 12, 0), new(-10, 19.5f, 0), new(-5, 24.2f, 0), new(5, 24.2f, 0), new(10, 19.5f, 0), new(11, 12, 0)],
                    sides: 4
                )
                .Flat();
        t.Jacket(Sand, Teal, 119, 24);
        t.Collar(Teal, Amber, 6, 2.5f, 45);
        using (t.OnTrunk(134, 0, -0.6f))
            t.Chevron(CyanLight, new(0, 0, 0.3f), 3);
        t.Armband(1, Teal, Amber);
        t.Belt(Teal, CyanLight);
        t.Pouches(Sand, 99, new(7, 9, 3.6f), -70, 130);
        t.KneePads(Amber);
        t.ThighPocket(1, Teal);
        t.ThighPocket(-1, Teal);
        DronePack(t, m);
    }

    public static void Reyes(Tailor t, Modeller m)
    {
        t.Body(Physique.Athletic, Bronze, Sand, Khaki, hero: true);
        t.Arms(Sand, 19, Leather, Bronze);
        t.Legs(Khaki, Leather * 0.8f, camouflage: Khaki.Mix(Olive, 0.5f));
        t.Face(new(BlackHair, 0x5A7A30, Frown: 0.65f, Smile: 0.6f, Lips: 0x983C38));
        t.Hair(BrownHair * 0.7f, Hem.Parted);
        using (t.OnHead())
        {
            foreach (var _ in m.BothSides())
                t.Mark(Teal, 0.25f, (2.6f, 8.6f), (5.8f, 8.2f), (5.8f, 9.1f), (2.6f, 9.3f));
            // Tilts the whole cap, badge included, so the rings can be written as if it sat level.
            // Inside, the X shifts of 2 and 1 push the upper rings to one side, and the last ring
            // has no radius, which closes the crown.
            using (m.At(0, 16.6f, -0.4f, -6, 0, -10))
            {
                m.Loft(
                        Teal,
                        12,
                        [
                            new(0, 9.2f, 10.8f, Paint: Rubber),
                            new(1.6f, 9.2f, 10.8f),
                            new(3.6f, 12.4f, 12, X: 2),
                            new(7, 9.6f, 9.8f, X: 1),
                            new(8.4f, 0, 0),
                        ],
                        0.15f
                    )
                    .Flat();
                m.Pad(Brass, new(-3, 3.4f, 10.8f), new(3, 3, 1), 0.5f).Turn(0, -15, 45);
            }
        }
        t.Vest(Teal, 1.3f, 113);
        t.Bandolier(Leather, Brass);
        t.Scarf(Orange);
        Braid(m, BrownHair * 0.7f);
        t.Belt(Leather);
        t.Pouches(Teal, 100, new(7, 9, 3.6f), -65, 65);
        t.Grenade(101, -110, Olive);
        t.Bracers(Leather, only: 1);
        t.Pauldrons(Teal, Sand, 0.7f, only: -1);
        t.KneePads(Teal);
        t.Holster(1, Leather);
        // Sheath, guard and grip lie along one x axis behind the belt, and the roll of -12 slants
        // them as a unit. The guard at -5.6 covers the joint between the sheath, which starts at
        // -5, and the grip, which starts at -6.
        using (t.OnTrunk(103, 180, 3))
        using (m.At(0, 0, 0, roll: -12))
        {
            m.Front(Leather * 1.3f, 2.6f, [(-5, -3), (11, -2.6f), (17, 1.6f), (-5, 3)], 0.7f);
            m.Box(Steel, new(-5.6f, 0, 0), new(1.2f, 8, 2.8f));
            m.Rod(Rubber, new(-6, 0, 0), new(-17, 0, 0), 1.6f, 2, sides: 6);
        }
    }

    public static void Wraith(Tailor t, Modeller m)
    {
        Paint moss = 0x5E7658;
        t.Body(Physique.Lanky, Tanned, DeepTeal * 0.8f, Webbing, hero: true);
        t.Arms(DeepTeal * 0.8f, Tailor.LongSleeve, Rubber);
        t.Legs(Webbing, Rubber * 1.3f, camouflage: Webbing.Mix(moss, 0.3f));
        t.Head(Rubber);
        t.Mask(Khaki, hard: true);
        t.Lens(CyanLight, -3.5f, 11.4f, 1.7f, 5);
        t.Lens(CyanLight, 3.5f, 11.4f, 1.7f, 5);
        t.Lens(CyanLight, 0, 15, 1.3f, 5.6f);
        t.Hood(moss);
        t.Vest(Teal * 0.85f, 1.4f);
        t.Pouches(Khaki, 120, MagazinePouch, -18, 18);
        t.Belt(Leather);
        // The three capes are layers. As the third argument climbs through 92, 112 and 128, lift
        // goes from its default to 1.6 and 3.2, which keeps each layer outside the one before;
        // only the outermost goes without underneath.
        t.Cape(moss * 0.8f, moss * 0.65f, 92, rags: 9, underneath: true);
        t.Cape(Khaki * 0.9f, Khaki * 0.8f, 112, rags: 8, lift: 1.6f, underneath: true);
        t.Cape(moss, moss * 1.15f, 128, rags: 7, lift: 3.2f);
        t.Scarf(moss * 0.9f);
        t.Pauldrons(moss, Khaki, 1.1f);
        t.Bracers(Sand);
        t.KneePads(DeepTeal);
        t.Holster(1, Leather);
        // Scraps fringe the shoulders behind: the angle goes from 85 to 85 + 13 * 14.6 = 274.8, an
        // arc centred on 180, the back. Every third one, starting with the first, is Sand. Scatter
        // takes i, so each scrap gets a height and lean of its own.
        for (var i = 0; i < 14; i++)
            using (t.OnTrunk(Scatter.Between(140, 151, i), 85 + i * 14.6f, 4.6f))
                m.Rod(i % 3 == 0 ? Sand : moss * 1.2f, Vector3.Zero, new(Scatter.Between(-4, 4, i, 1), -13, 4), 2.6f, 0, sides: 3)
                    .Flat();
    }

    public static void Tank(Tailor t, Modeller m)
    {
        t.Body(Physique.Huge, Dark, Khaki, Khaki, hero: true);
        t.Arms(Khaki, Tailor.LongSleeve, Rubber);
        t.Legs(Khaki, Rubber * 1.3f);
        t.Face(new(BlackHair, 0x3A2414, Frown: 0.4f, Smile: 0.5f, Stubble: 0.6f));
        // Raises the first three heights, the forehead's, to 16 and keeps the rest, giving 16, 16,
        // 16, 6, 4 and so on. Select and ToArray build a new array, so the shared FullHelmet that
        // Rocketeer also wears is untouched.
        t.Helmet(Sand, Hem.FullHelmet.Select((y, i) => i < 3 ? 16 : y).ToArray(), Teal, flare: 0.8f);
        using (t.OnHead())
        using (m.At(0, 14, 0, pitch: -42))
            m.Shell(
                    new(0x58C4D4, glow: 0.15f, shine: 1),
                    6,
                    -80,
                    80,
                    [
                        new(-4, 11.4f, 14.4f, Paint: Rubber),
                        new(-3, 11.6f, 15),
                        new(3.5f, 11.4f, 14.4f, Paint: Rubber),
                        new(5, 9.6f, 11),
                    ],
                    0.2f
                )
                .TwoSided(Rubber);
        t.Vest(Teal, 2.8f, 108);
        t.Collar(Teal, Sand, 12, 4.5f, 42);
        t.Breastplate(Sand, Teal);
        using (t.OnTrunk(117, 0))
            HazardPlate(m, 24, 11);
        using (t.OnTrunk(97, 0, 1))
            m.Front(Teal, 3, [(-4, -13), (4, -13), (9, 6), (-9, 6)], 1);
        t.Belt(Webbing);
        t.Pouches(Sand, 100, BeltPouch, -100, 100);
        t.Pauldrons(Sand, Teal, 1.2f);
        t.Bracers(Teal, AmberLight);
        t.Greaves(Sand);
        t.KneePads(Teal);
        using var back = t.OnBack();
        m.Box(Webbing, new(0, -2, 2), new(28, 34, 6), 1.5f);
        // The hose starts at the bottle's own x and z, 7.6 and 10, and has to move with it. It
        // ends at z -3, inside the figure, so no loose end shows.
        foreach (var _ in m.BothSides())
        {
            t.Bottle(new(0xE8A020, shine: 0.5f), Rubber, new(7.6f, -21, 10), 6.8f, 39);
            m.Tube(Rubber, 1.3f, [new(7.6f, 21, 10), new(11, 24, 6), new(14, 21, -3)], sides: 5);
        }
        using (m.At(0, -11, 16))
            HazardPlate(m, 24, 7);
    }

    public static void Volt(Tailor t, Modeller m)
    {
        t.Body(Physique.Lanky, Tanned, Rubber * 1.3f, Webbing, hero: true);
        // The arms are made one at a time because side -1 is metal. The pauldron, the bracer and
        // the hexagonal rod below belong to that arm too, so all four calls must name the same
        // side.
        t.Arm(1, Teal, Tailor.LongSleeve, Rubber, Tanned);
        t.Arm(-1, Teal, Tailor.ShortSleeve, Gunmetal, Steel, flesh: Gunmetal);
        t.Legs(Webbing, Rubber * 1.3f);
        t.Face(new(Ivory, 0x3F7080, Smile: 0.8f, Stubble: 0.3f));
        t.Visor(CyanLight, 2.4f, 0.9f);
        using (t.OnHead())
            m.Side(
                Ivory,
                3.8f,
                [
                    (8.4f, 17),
                    (12.6f, 25.5f),
                    (6.4f, 24.4f),
                    (6.4f, 31),
                    (1.4f, 26),
                    (-2, 32),
                    (-4.4f, 25),
                    (-10.6f, 28.6f),
                    (-9.4f, 21),
                    (-16, 20.6f),
                    (-11.4f, 15),
                    (-14.6f, 10),
                    (-8.6f, 7),
                    (0, 16),
                ],
                1.2f
            );
        t.Jacket(Teal, Sand, 106.5f, 20);
        t.Collar(Teal, Sand, 9, 3, 48);
        t.CoatTails(Teal, Sand, 56, 36);
        t.Belt(Rubber, CyanLight);
        t.Pauldrons(Steel, Amber, 1, only: -1);
        t.Bracers(Steel, CyanLight, only: -1);
        using (t.OnArm(-1))
            m.Rod(Steel, new(0, -30, -5.4f), new(0, -30, 5.4f), 4.4f, sides: 6).Flat();
        t.Greaves(Gunmetal, thighs: false);
        using var back = t.OnBack();
        m.Front(Gunmetal, 7, [(-7, -17), (7, -17), (12, -6), (12, 12), (-12, 12), (-12, -6)], 1.5f, z: 3);
        m.Rod(Sand, new(0, -8, 6), new(0, -8, 8), 4.6f);
        m.Rod(CyanLight, new(0, -8, 8), new(0, -8, 8.4f), 3);
        foreach (var _ in m.BothSides())
            using (m.At(7.4f, -3, 8, roll: -10))
            {
                m.Rod(CyanLight, Vector3.Zero, new(0, 25, 0), 2.2f, sides: 6);
                m.Ball(Steel, new(0, 27, 0), 3.2f, sides: 6);
                // The rings start 6.4 apart and are 2.4 high, so the last ends at 19.2 + 2.4 =
                // 21.6, short of the glowing core's end at 25. Each is slimmer by 0.3 than the one
                // below, yet all stay wider than the core's 2.2, which shines through the gaps.
                foreach (var ring in m.Row(4, new(0, 6.4f, 0)))
                    m.Rod(new(0xC07038, shine: 0.8f), Vector3.Zero, new(0, 2.4f, 0), 4.2f - ring * 0.3f, sides: 6);
            }
    }

    /// <summary>The trooper who gives covering fire in support missions.</summary>
    public static void Ally(Tailor t, Modeller m)
    {
        t.Body(Physique.Ordinary, Bronze, Khaki, Khaki);
        t.Arms(Khaki, Tailor.LongSleeve, Webbing);
        t.Legs(Khaki, Leather, camouflage: Sand * 0.9f);
        t.Face(new(BlackHair, 0x3A2414, Stubble: 0.3f));
        t.Hair(BlackHair, Hem.Short, 0.8f, under: Hem.Helmet);
        t.Helmet(Sand, Hem.Helmet, Teal);
        t.Headset(Webbing, Teal);
        t.Scarf(Teal);
        t.Vest(Teal);
        t.Pouches(Sand, 120, MagazinePouch, -25, 0, 25);
        t.Belt(Webbing);
        t.Armband(-1, Teal, Amber);
        t.KneePads(DeepTeal);
        t.ThighPocket(1, Sand);
        using var back = t.OnBack();
        m.Box(Sand, new(0, -2, 5), new(24, 28, 12), 2.5f);
        m.Rod(DeepTeal, new(-15, 15, 6), new(15, 15, 6), 4.6f);
        using (m.At(0, -6, 11))
            t.Pouch(Teal, 15, 12, 3);
    }

    /// <summary>
    /// Opens its own back scope, so callers need none, but a scope they hold open still applies, as
    /// with Rocketeer's offset. The paints are parameters because both sides use it: Boris in
    /// DeepTeal and Olive, Rocketeer in Armour and Crimson.
    /// </summary>
    public static void RocketRack(Tailor t, Modeller m, Paint frame, Paint warheads)
    {
        using var back = t.OnBack();
        m.Box(frame, new(0, -4, 3), new(26, 28, 8), 2);
        foreach (var _ in m.BothSides())
            t.SpareRocket(warheads, new(5.5f, -26, 9), -8);
        // Two straps, at -13 and 0. They are 7.4 deep about z 8.4, so they reach from 4.7, inside
        // the frame whose face is at 7, out to 12.1 across the rockets.
        foreach (var _ in m.Row(2, new(0, 13, 0)))
            m.Box(Leather, new(0, -13, 8.4f), new(24, 4, 7.4f));
    }

    private static void RadioPack(Tailor t, Modeller m)
    {
        using var back = t.OnBack();
        m.Box(Khaki, new(0, -1, 5), new(25, 29, 12), 2.6f);
        m.Box(DeepTeal, new(0, 9, 5.8f), new(26, 11, 12.4f), 2.2f);
        // The box above is 12.4 deep about z 5.8, which puts its face at 12; 12.1 lifts the mark
        // just off it.
        t.Chevron(Amber, new(0, 9.4f, 12.1f), 4);
        foreach (var _ in m.BothSides())
        {
            m.Pad(Webbing, new(7.6f, 0, 10.6f), new(2.6f, 22, 1.7f));
            m.Pad(Steel, new(7.6f, 2, 12.2f), new(3.6f, 2.8f, 0.7f), 0.3f);
        }
        using (m.At(0, -5.5f, 10.6f))
            t.Pouch(Sand, 10.6f, 11, 2.8f);
        m.Rod(Teal, new(-14, -18.5f, 5), new(14, -18.5f, 5), 4.6f);
        // The straps' radius of 5 against the roll's 4.6 makes them show as bands around it.
        foreach (var _ in m.BothSides())
            m.Rod(Webbing, new(6.4f, -18.5f, 5), new(8.8f, -18.5f, 5), 5, sides: 6);
        m.Box(Gunmetal, new(14.6f, 4, 5), new(6, 18, 8.6f));
        m.Pad(CyanLight, new(14.8f, 8.6f, 9.3f), new(3, 3.4f, 0.3f));
        m.Pad(AmberLight, new(14.8f, 4.6f, 9.3f), new(3, 0.9f, 0.3f));
        // The aerial stands on top of the radio box, whose centre is at 4 and height is 18: 4 + 9
        // = 13. Resize the box and this height must change too.
        t.Aerial(new(14.6f, 13, 5), 44, Amber);
    }

    private static void DronePack(Tailor t, Modeller m)
    {
        using var back = t.OnBack();
        m.Front(Teal, 10, [(-7, -16), (7, -16), (11.5f, -8), (11.5f, 9), (8, 13), (-8, 13), (-11.5f, 9), (-11.5f, -8)], 2, z: 4);
        m.Box(Ivory, new(0, 0, 10), new(9, 13, 5), 1.8f);
        m.Rod(CyanLight, new(0, 1.5f, 12), new(0, 1.5f, 13), 2.4f);
        foreach (var _ in m.Row(3, new(3.4f, 0, 0)))
            m.Pad(AmberLight, new(-3.4f, -12.4f, 9), new(2.2f, 1.4f, 0.3f));
        foreach (var side in m.BothSides())
        {
            // The arms start near the middle, at 0.4 of y, and spread to the rotor rings, so -6
            // and 7 give roots at -2.4 and 2.8. The ring uses the arm's end point as its centre.
            foreach (var y in (float[])[-6, 7])
            {
                m.Beam(Gunmetal, new(2, y * 0.4f, 10.6f), new(9, y, 10.6f), 1.8f, 1.6f);
                m.Torus(Ivory, new(9, y, 10.6f), 4, 1, 8, 3).Turn(90);
            }
            // The side makes the pair uneven: 24 + 8 = 32 for side 1 and 24 - 8 = 16 for side -1.
            t.Aerial(new(8, 12, 4), 24 + side * 8, CyanLight);
        }
    }

    /// <summary>
    /// Hangs eight beads from height 164 down to 129, in the body's coordinates and not in a head
    /// scope, since the braid belongs to two bones. Beads alternate between x -0.5 and 0.5 and tilt
    /// by -20 and 20 degrees, which gives the plaited look. The depth grows by 1.2 a bead up to the
    /// fifth and then stays at -15.4, so the lower part hangs straight.
    /// </summary>
    private static void Braid(Modeller m, Paint hair)
    {
        const int plaits = 8;
        for (var i = 0; i < plaits; i++)
        {
            var at = new Vector3(i % 2 - 0.5f, 164 - i * 5, -10.6f - MathF.Min(i, 4) * 1.2f);
            // The weight passes from the head to Spine2 over the first beads, up to i of 4, so the
            // top turns with the head while the rest stays with the back.
            using (m.On(SkinWeight.Across((int)Bone.Head, (int)Bone.Spine2, i, 0, 4)))
                m.Ball(i == plaits - 2 ? Amber : hair, at, new Vector3(3.2f - i * 0.15f, 4.2f, 2.8f - i * 0.1f), sides: 5)
                    .Turn(roll: i % 2 * 40 - 20)
                    .Flat();
        }
    }

    /// <summary>
    /// Draws around the current origin, so the caller opens a scope first. The sizes scale with
    /// width: at 24, the stripes start at -9.12 and step by 5.28 to 6.72, each 2.64 wide and
    /// leaning by 2.4. They are 2 shorter than the plate to leave a margin, and z 2.1 clears its
    /// face at 2.
    /// </summary>
    private static void HazardPlate(Modeller m, float width, float height)
    {
        m.Box(Rubber, Vector3.Zero, new(width, height, 4), 0.8f);
        foreach (var _ in m.Row(4, new(width * 0.22f, 0, 0)))
            m.Patch(Amber, new(-width * 0.38f, 0, 2.1f), width * 0.11f, height - 2).Lean(width * 0.1f, 0);
    }
}
