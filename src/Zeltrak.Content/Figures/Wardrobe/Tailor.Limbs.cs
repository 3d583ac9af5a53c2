/*
 * Builds a figure's arms, hands, legs and boots and the gear strapped to them. Builders open a
 * frame with OnArm or OnLeg, which mirrors x for the left side, so a shape is written once, as for
 * the right. In an arm frame y falls from 0 at the shoulder; in a leg frame it is the height above
 * the ground. ArmAt and LegAt turn those heights into bone weights, so soft pieces bend at the
 * joints while stiff ones keep a single weight. Body has to run first, because it sets the
 * physique, skin and hero flag read here.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

internal sealed partial class Tailor
{
    /// <summary>Sleeve lengths, down the arm from the shoulder joint.</summary>
    public const float ShortSleeve = 14;
    public const float RolledSleeve = 35;
    /// <summary>
    /// Stops 5 cm short of the wrist ring at -57. Arm needs a length below 57, or its bare part is
    /// left with a single ring.
    /// </summary>
    public const float LongSleeve = 52;

    /// <summary>
    /// Arm and sleeve share this count so that their corners line up. On a radius of 6, the middle
    /// of a flat side lies about 0.6 inside the corners, so a thin sleeve with other corners could
    /// let the arm through.
    /// </summary>
    private const int LimbSides = 7;

    /// <summary>Legs, and all that is worn round them, have fewer sides than arms: they are further from the camera.</summary>
    private const int LegSides = 6;

    /// <summary>
    /// Rings go upwards from the wrist, and Arm relies on that order when it filters them by
    /// height. The rings above the joint shift towards the neck, by 7 at the top, to run into the
    /// trunk.
    /// </summary>
    private static readonly Ring[] ArmShape =
    [
        new(-57, 2.7f, 3.2f),
        new(-50, 3.3f, 3.6f),
        new(-40, 4.6f, 4.8f),
        new(-30, 4.2f, 4.6f, -0.3f),
        new(-17, 5.2f, 5.9f),
        new(-6, 6, 6.2f, X: 0.2f),
        new(0, 5.8f, 6.1f, X: -0.4f),
        new(4.6f, 4.8f, 6, X: -3),
        new(8.5f, 3, 5.2f, X: -7),
    ];

    /// <summary>
    /// Legs slices this by index: [1..] starts at 23, inside the boot top at 25, and [2..] at 27,
    /// above the separate hem ring of loose trousers. A ring added or removed at the lower end
    /// moves both cuts.
    /// </summary>
    private static readonly Ring[] LegShape =
    [
        new(12, 4.6f, 5, -0.4f),
        new(23, 4.9f, 5.4f, -0.5f),
        new(27, 6.4f, 7, -0.6f),
        new(37, 6.6f, 7.5f, -0.9f),
        new(45, 6.2f, 6.7f, 0.2f),
        new(57, 6.9f, 7.3f, 0.9f),
        new(68, 8.3f, 9, 0.8f),
        new(81, 9.3f, 10.2f, 0.3f, -0.3f),
        new(91, 9.8f, 10.9f, -0.6f, -1.7f),
        new(101, 6.4f, 8.4f, -0.6f, -2),
    ];

    /// <summary>A frame at the shoulder joint in which the arm hangs down -y, with x outwards and z forward.</summary>
    public Modeller.Scope OnArm(int side, Bone bone = Bone.RightArm)
    {
        // The frames opened below are not handed back, so the caller's one Dispose of this first
        // scope has to end them too.
        var scope = m.On((int)OnSide(bone, side));
        m.Scaled(new Vector3(side, 1, 1));
        // The place is that of the upper arm whichever bone carries the piece, so heights mean the
        // same for a bracer as for a sleeve. Dividing by Centimetre undoes the scale that Make
        // puts round the whole outfit.
        m.At(HumanSkeleton.RestPosition(Bone.RightArm) / Centimetre, roll: 45);
        // The build thickens the arm but leaves y alone; otherwise the heights in ArmAt would no
        // longer meet the joints.
        m.Scaled(new Vector3(physique.Arms, 1, physique.Arms));
        return scope;
    }

    /// <summary>A frame on the ground under a leg, with x outwards.</summary>
    public Modeller.Scope OnLeg(int side, Bone bone = Bone.RightUpLeg)
    {
        var scope = m.On((int)OnSide(bone, side));
        m.Scaled(new Vector3(side, 1, 1));
        // Only x comes from the skeleton. With y at 0 the heights count from the ground, as
        // LegShape and LegAt expect.
        m.At(HumanSkeleton.RestPosition(Bone.RightUpLeg).X / Centimetre, 0, 0);
        m.Scaled(new Vector3(physique.Legs, 1, physique.Legs));
        return scope;
    }

    public void Arms(Paint sleeve, float length, Paint? glove = null, Paint? fingers = null)
    {
        Arm(1, sleeve, length, glove, fingers);
        Arm(-1, sleeve, length, glove, fingers);
    }

    public void Arm(int side, Paint sleeve, float length, Paint? glove = null, Paint? fingers = null, Paint? flesh = null)
    {
        using var arm = OnArm(side);
        var cuff = Ring.At(ArmShape, -length);
        // The bare arm ends 1 cm inside the sleeve, so no gap shows at the cuff. At length 35 it
        // has rings at -57, -50, -40 and -34, and the sleeve has -35, -31.5, -30 and the rest
        // upwards.
        Ring[] bare = [.. ArmShape.Where(ring => ring.Y < -length), Ring.At(ArmShape, 1 - length)];
        // The limit of 4 - length keeps shape rings clear of the second cuff ring at 3.5 - length,
        // so heights still rise from ring to ring.
        Ring[] covered =
        [
            cuff.Grown(1) with
            {
                Paint = sleeve * 1.15f,
            },
            Ring.At(ArmShape, 3.5f - length).Grown(1.2f),
            .. ArmShape.Where(ring => ring.Y > 4 - length).Select(ring => ring.Grown(0.6f)),
        ];
        m.Loft(flesh ?? skin, LimbSides, bare, caps: false).Weigh(point => ArmAt(side, point.Y));
        Cloth(m.Loft(sleeve, LimbSides, covered).Roughen(0.3f)).Weigh(point => ArmAt(side, point.Y));
        // The hand hangs at the wrist in the arm's frame but moves with the hand bone alone.
        using (m.On((int)OnSide(Bone.RightHand, side)))
        using (m.At(0, -57, 0))
        using (m.Scaled(new Vector3(MathF.Pow(physique.Arms, -0.6f), 1, MathF.Pow(physique.Arms, -0.6f))))
            Hand(glove ?? skin, fingers ?? glove ?? skin);
    }

    /// <param name="loose">Whether the trousers hang over the shoes, instead of being tucked into boots.</param>
    public void Legs(Paint trousers, Paint boots, bool loose = false, Paint? camouflage = null)
    {
        foreach (var side in Sides)
        {
            using (OnLeg(side))
            {
                // Loose trousers get a hem at 8, below the shoe's top at 12.5, and are capped
                // because that end is in view. Tucked ones stay open, their end hidden in the
                // boot.
                Ring[] rings = loose ? [new(8, 5.6f, 6.4f), .. LegShape[2..]] : LegShape[1..];
                var leg = m.Loft(trousers, LegSides, rings, caps: loose).Roughen(0.4f, side).Weigh(point => LegAt(side, point));
                // Blotches are chosen before Cloth runs, so its mottling falls on them as well.
                if (camouflage is { } blotch)
                    leg.Repaint((centre, _, paint) => Scatter.Offset(centre, side).Y > 0.35f ? blotch : paint);
                Cloth(leg);
                // Grouping lets the parts of the boot be weighed as one piece, by points in the
                // leg's frame.
                m.Group(() => Boot(boots, tall: !loose)).Weigh(point => LegAt(side, point));
            }
        }
    }

    /// <summary>Curved plates over the shoulders. At size 1 they are a rifleman's.</summary>
    public void Pauldrons(Paint plate, Paint trim, float size = 1, int only = 0)
    {
        // With only at 0 both sides pass; 1 leaves just the right and -1 just the left.
        foreach (var side in Sides.Where(side => side != -only))
        {
            using var arm = OnArm(side);
            using var plates = m.At(0, -1, 0);
            var r = 6.4f + 1.5f * size;
            // The first two rings share a height, which turns the rim inwards and gives the plate
            // a visible edge. The last has no radius and closes the top.
            Ring[] cap =
            [
                new(-7 * size, r - 1.5f, r - 1.5f),
                new(-7 * size, r + 0.8f, r + 0.6f, Paint: trim),
                new(2 - 7 * size, r + 0.8f, r + 0.6f),
                new(2, r, r - 0.4f),
                new(r - 1.4f, r * 0.6f, r * 0.66f),
                new(r + 0.2f, 0, 0),
            ];
            m.Shell(plate, 5, -20, 200, cap, 0.15f).Flat();
            // A lower plate that reaches up under the first. At size 1 it spans -12 to -6 while
            // the rim above is at -7, so they overlap by 1 cm.
            m.Shell(
                    plate * 0.8f,
                    3,
                    24,
                    156,
                    [new(-5 - 7 * size, 5, 5), new(-5 - 7 * size, r - 0.1f, r), new(-6 * size, r - 0.3f, r - 0.3f)],
                    0.15f
                )
                .Flat();
        }
    }

    /// <summary>A band round the upper arm, with a badge on the outside.</summary>
    public void Armband(int side, Paint band, Paint badge)
    {
        // No weights are needed: from -4 to -24 the arm follows the upper arm bone alone, and the
        // band lies at -19 to -12.
        using var arm = OnArm(side);
        m.Loft(band, LimbSides, [new(-19, 6.2f, 6.9f), new(-12, 6.8f, 7.2f)], caps: false).Flat();
        using (m.At(6.2f, -15.5f, 0, yaw: 90))
            m.Pad(badge, Vector3.Zero, new(3.2f, 3.2f, 0.5f), 0.3f).Turn(roll: 45);
    }

    public void Bracers(Paint plate, Paint? light = null, int only = 0)
    {
        foreach (var side in Sides.Where(side => side != -only))
        {
            using var arm = OnArm(side, Bone.RightForeArm);
            m.Loft(
                    plate,
                    LimbSides,
                    [new(-52.5f, 4.8f, 5.2f), new(-48, 5.4f, 5.7f), new(-40, 6.2f, 6.4f), new(-37, 5.7f, 5.9f)],
                    caps: false
                )
                .Flat()
                .Weigh(point => ArmAt(side, point.Y));
            // The lamp stays on the forearm bone. It matches the weighed plate beneath it, since
            // ArmAt blends nothing between -36 and -50.
            if (light is { } lamp)
                using (m.At(5.4f, -44, 0, 0, 90))
                    m.Pad(lamp, Vector3.Zero, new(2, 6, 0.9f), 0.3f).Turn(6);
        }
    }

    public void ElbowPads(Paint pad)
    {
        foreach (var side in Sides)
        {
            using var arm = OnArm(side);
            // One weight for the whole pad, taken near the middle of the elbow's blend, keeps it
            // stiff while it rides between the two bones.
            using var elbow = m.On(ArmAt(side, -31));
            using (m.At(0, -30.5f, -4, yaw: 180))
                m.Pad(pad, Vector3.Zero, new(8, 10, 2.8f), 1.8f);
        }
    }

    public void KneePads(Paint pad)
    {
        foreach (var side in Sides)
        {
            // The pad moves rigidly with the lower leg; only the strap is weighed, as it lies
            // within the knee's blend from 59 to 43.
            using var leg = OnLeg(side, Bone.RightLeg);
            m.Front(pad, 4.4f, [(-3, 44), (3, 44), (5.4f, 49), (4.6f, 57), (-4.6f, 57), (-5.4f, 49)], z: 7.6f);
            m.Loft(Webbing, LegSides, [new(44, 6.9f, 7.4f, 0.1f), new(46.5f, 6.9f, 7.4f, 0.3f)], caps: false)
                .Weigh(point => LegAt(side, point));
        }
    }

    /// <summary>Plates down the shins and the fronts of the thighs.</summary>
    public void Greaves(Paint plate, bool thighs = true)
    {
        foreach (var side in Sides)
        {
            using (OnLeg(side, Bone.RightLeg))
                m.Loft(
                        plate,
                        LegSides,
                        [
                            new(15, 5.5f, 6.2f, Tilt: -2),
                            new(27, 7.2f, 7.9f, -0.4f),
                            new(38, 7.5f, 8.4f, -0.4f, Paint: plate * 0.7f, Tilt: 4),
                            new(39.5f, 6, 6.4f, Tilt: 4),
                        ],
                        caps: false
                    )
                    .Flat();
            // The thigh plate covers 135 degrees centred on 45, halfway between front and outside.
            // Its first and last rings sink into the leg to close the edges, and it is weighed
            // because its top passes 80, where the hip blend starts.
            if (thighs)
                using (OnLeg(side))
                    m.Shell(
                            plate,
                            3,
                            -22.5f,
                            112.5f,
                            [
                                new(63, 7, 7),
                                new(63, 8.8f, 9.6f, 0.8f),
                                new(68, 9.5f, 10.2f, 0.8f),
                                new(81, 10.3f, 11.4f, 0.3f),
                                new(83, 8, 9),
                            ]
                        )
                        .Flat()
                        .Weigh(point => LegAt(side, point));
        }
    }

    public void ThighPocket(int side, Paint paint)
    {
        using var leg = OnLeg(side);
        using (m.At(7.6f, 72, 0.5f, 4, 90))
            Pouch(paint, 10, 13, 3, inSight: false);
    }

    public void Holster(int side, Paint paint)
    {
        using var leg = OnLeg(side);
        m.Loft(Webbing, LegSides, [new(71, 9.1f, 9.9f, 0.7f), new(74, 9.3f, 10.2f, 0.6f)], caps: false);
        m.Side(paint, 4, [(-2, 65), (2.5f, 64), (4, 82), (-4.5f, 82), (-4.5f, 76)], x: 10.2f);
        // The outline begins at 82, the height of the holster's mouth, so only the grip shows.
        m.Side(Gunmetal, 2.6f, [(3, 82), (3, 88), (-7, 89.5f), (-7.5f, 86), (-1.5f, 84.5f), (-2, 82)], x: 10.4f);
    }

    private static int[] Sides => [1, -1];

    /// <summary>
    /// Each case changes over where one bone has full weight, so the skin does not tear: -10 lies
    /// between the shoulder's end at -4 and the elbow's start at -24, and -42 between -36 and -50.
    /// Move a blend and its threshold together.
    /// </summary>
    private static SkinWeight ArmAt(int side, float y) =>
        y switch
        {
            > -10 => Across(OnSide(Bone.RightShoulder, side), OnSide(Bone.RightArm, side), y, 8, -4),
            > -42 => Across(OnSide(Bone.RightArm, side), OnSide(Bone.RightForeArm, side), y, -24, -36),
            _ => Across(OnSide(Bone.RightForeArm, side), OnSide(Bone.RightHand, side), y, -50, -62),
        };

    /// <summary>
    /// Below 9 the foot lies flat, so the blend towards the toes goes by z instead of height.
    /// </summary>
    private static SkinWeight LegAt(int side, Vector3 point) =>
        point.Y switch
        {
            > 70 => Across(Bone.Hips, OnSide(Bone.RightUpLeg, side), point.Y, 104, 80),
            > 30 => Across(OnSide(Bone.RightUpLeg, side), OnSide(Bone.RightLeg, side), point.Y, 59, 43),
            > 9 => Across(OnSide(Bone.RightLeg, side), OnSide(Bone.RightFoot, side), point.Y, 19, 9),
            _ => Across(OnSide(Bone.RightFoot, side), OnSide(Bone.RightToe, side), point.Z, 11, 18),
        };

    /// <summary>A hand below the wrist, open or closed round a bar along z.</summary>
    private void Hand(Paint glove, Paint fingers)
    {
        // A bare hand has a narrower top, 2.6 by 2.8, that slips inside the wrist; a glove's, 3.7
        // by 4, goes over it.
        var cuff = glove == skin ? 0.7f : 1;
        m.Loft(
                glove,
                6,
                [
                    new(-8, 2.2f, 4.8f, X: 1.2f),
                    new(-3.5f, 3.2f * cuff, 4.6f, X: 0.4f),
                    new(0, 3.3f * cuff, 3.6f * cuff),
                    new(2.5f, 3.7f * cuff, 4 * cuff),
                ],
                0.4f
            )
            .Flat();
        ReadOnlySpan<(float, float)> curl = HasOpenHands
            ? [(3.2f, -7), (2.6f, -12), (-0.8f, -16.5f), (-1.9f, -15.4f), (0.2f, -11.4f), (-0.8f, -7)]
            : [(3.2f, -7), (1.8f, -11.2f), (-3.2f, -11.8f), (-5.8f, -8), (-4.2f, -6), (-1, -7)];
        // Open hands get four fingers even on a figure that is no hero.
        var count =
            HasOpenHands ? 4
            : isHero ? 3
            : 2;
        // The fingers share a width of 8.8 with gaps of 0.25: four are 1.95 wide, centred at -3.3,
        // -1.1, 1.1 and 3.3. Every second one is darker so that they stay distinct.
        for (var i = 0; i < count; i++)
            m.Front(fingers * (1 - 0.07f * (i % 2)), 8.8f / count - 0.25f, curl, z: 8.8f * ((i + 0.5f) / count - 0.5f));
        m.Tube(fingers, 1.9f, [new(-1, -1.5f, 2.4f), new(-3.8f, -4.6f, 4.4f), new(-5, -8, 4)], 1.3f, sides: 4);
        if (isHero && glove != skin)
            using (m.At(2.9f, -6, 0, yaw: 90))
                m.Pad(glove * 1.5f, Vector3.Zero, new(7, 3.4f, 1.1f), 0.6f);
    }

    private void Boot(Paint leather, bool tall)
    {
        // The shaft starts at 8, below the shoe's top at 12.5, so the two overlap.
        if (tall)
        {
            m.Loft(
                    leather,
                    LegSides,
                    [
                        new(8, 4.9f, 6, -0.6f),
                        new(14, 4.7f, 5.3f, -0.4f),
                        new(22, 5.5f, 6, -0.5f, Paint: leather * 0.75f),
                        new(25, 5.9f, 6.5f, -0.5f),
                    ],
                    caps: false
                )
                .Flat();
        }
        m.Side(leather, 10.4f, [(-7, 2), (19.5f, 2), (18.6f, 6.2f), (12, 7.8f), (4, 12.5f), (-5.6f, 12.5f)], 1.8f);
        m.Plan(
            Rubber,
            2.6f,
            [(-3.6f, -7.6f), (3.6f, -7.6f), (5.2f, -4), (5.9f, 12), (3.8f, 20.4f), (-3.8f, 20.4f), (-5.9f, 12), (-5.2f, -4)]
        );
    }
}
