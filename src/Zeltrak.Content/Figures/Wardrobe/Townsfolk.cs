/*
 * Dresses four civilians, each by one method that drives a Tailor through an outfit, with Tie and
 * LabCoat as shared garments. Body comes first because the rest is fitted to the trunk it shapes,
 * and HasOpenHands is set before Arms, which reads it while making the hands.
 */
using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>Civilians, in light clothes and without gear so that nobody mistakes them for a target.</summary>
internal static class Townsfolk
{
    private const float Worried = -0.6f;

    public static void Clerk(Tailor t, Modeller m)
    {
        Paint shirt = 0xCFE2F2;
        t.Body(Physique.Lanky, Fair, shirt, 0xA8A090);
        t.HasOpenHands = true;
        t.Arms(shirt, Tailor.RolledSleeve);
        t.Legs(0xA8A090, Leather, loose: true);
        t.Face(new(BrownHair, 0x4878B0, Worried, Smile: -0.3f));
        t.Hair(BrownHair * 1.3f, Hem.Short, 1.5f);
        t.Collar(Ivory, Ivory, 3.5f, 0, 22);
        t.Belt(Leather);
        Tie(t, m, 0x3868B0);
    }

    public static void Shopper(Tailor t, Modeller m)
    {
        Paint cardigan = 0xF2CE68;
        t.Body(Physique.Slim, Tanned, Ivory, 0x7EA4CC);
        t.HasOpenHands = true;
        // At 43 the sleeve passes the elbow and leaves 14 cm bare above the wrist. It takes the
        // cardigan's colour, not the shirt's, to match the jacket below.
        t.Arms(cardigan, Tailor.RolledSleeve + 8);
        t.Legs(0x7EA4CC, Ivory, loose: true);
        t.Face(new(BrownHair, 0x5A7A30, Worried, Lips: 0xC0605C));
        t.Hair(0x8A4426, Hem.Long, 1.5f, 0.6f);
        t.Jacket(cardigan, cardigan * 0.88f, 100, 22);
    }

    public static void Scientist(Tailor t, Modeller m)
    {
        t.Body(Physique.Slim, Dark, 0x8CCFC8, 0x9AA4B0);
        t.HasOpenHands = true;
        t.Arms(Ivory, Tailor.LongSleeve);
        t.Legs(0x9AA4B0, Webbing, loose: true);
        t.Face(new(BlackHair, 0x3A2414, Worried, Lips: 0x7A3430));
        t.Hair(BlackHair, Hem.Parted);
        // The head frame must close before the coat is made, or the coat would be placed from the
        // head.
        using (t.OnHead())
            m.Ball(BlackHair, new(0, 22, -8), 5).Flat();
        LabCoat(t, m, Ivory, rags: 0);
    }

    public static void Labourer(Tailor t, Modeller m)
    {
        t.Body(Physique.Ordinary with { Waist = 1.15f }, Bronze, Ivory, 0x86A0BC);
        t.HasOpenHands = true;
        t.Arms(Ivory, Tailor.ShortSleeve + 4);
        t.Legs(0x86A0BC, Leather * 1.4f, loose: true);
        t.Face(new(0x77726C, 0x3A2414, Worried, Stubble: 0.5f));
        t.Hair(0x8C8780, Hem.Short, 0.8f);
        // At 1.7 the cap clears the hair, which is 0.8 thick. The brim's half angle of 60 makes a
        // peak over the front 120 degrees only.
        t.Cap(Sand, Hem.Hat, 1.7f).Flat();
        t.Brim(Sand * 0.9f, 6, 60);
        t.Vest(0x86A0BC, 0.7f, 103);
    }

    public static void Tie(Tailor t, Modeller m, Paint silk)
    {
        using (t.OnTrunk(146, 0, 0.3f))
            m.Pad(silk * 0.85f, Vector3.Zero, new(3, 3.6f, 1.4f), 0.5f);
        // The strip runs from 114 up to 144 and narrows from 19 degrees to 8, about 5.3 cm to 2.2
        // cm. Its points follow the trunk, so it is weighed along the spine to bend with the
        // shirt.
        m.Sheet(silk, 1, 3, (u, v) => t.TrunkPoint(114 + v * 30, (u - 0.5f) * (19 - v * 11), 0.4f)).Weigh(Tailor.SpineAt);
    }

    public static void LabCoat(Tailor t, Modeller m, Paint cloth, float rags)
    {
        t.Jacket(cloth, cloth * 0.9f, 103, 15);
        t.Collar(cloth, cloth, 3.5f, 1, 40);
        t.CoatTails(cloth, cloth * 0.92f, 62, 20, rags);
        // A negative angle is the left of the chest. OnTrunk reads the padding as it stands at the
        // call, so the badge comes after the garments.
        using (t.OnTrunk(133, -42, 0.4f))
            m.Pad(0x3FA8D8, Vector3.Zero, new(4.4f, 3, 0.5f));
    }
}
