namespace Zeltrak.Content.Figures.Wardrobe;

/// <summary>
/// Builds one person round the resting skeleton, garment by garment, in centimetres. Angles round the body start at the
/// front and grow towards its right.
/// </summary>
internal sealed partial class Tailor
{
    private const float Centimetre = 0.01f;
    private const float TrunkSquareness = 0.25f;
    private const int TrunkSides = 12;
    private const float WaistLine = 104;

    /// <summary>About how far round the trunk a centimetre reaches.</summary>
    private const float DegreesPerCentimetre = 3.6f;

    private readonly Modeller m;
    private Ring[] trunk = [];
    private Physique physique = Physique.Ordinary;
    private Paint skin;

    /// <summary>How thick the clothes over the chest are so far; gear goes on top of them.</summary>
    private float padding;

    /// <summary>Seen from near by, so worth single fingers and bevelled pouches.</summary>
    private bool isHero;

    private Tailor(Modeller modeller) => m = modeller;

    /// <summary>For people who never hold anything. Set it before the arms are made.</summary>
    public bool HasOpenHands { get; set; }

    public static Modeller Make(Action<Tailor, Modeller> outfit)
    {
        var modeller = new Modeller();
        using (modeller.Scaled(Centimetre))
            outfit(new Tailor(modeller), modeller);
        return modeller.DarkenCreases(reach: 0.08f, strength: 0.5f).DarkenFoot(height: 0.9f, strength: 0.16f);
    }

    /// <summary>The bones of the spine that carry a point of the trunk.</summary>
    public static SkinWeight SpineAt(Vector3 point) =>
        point.Y switch
        {
            < 112 => Across(Bone.Hips, Bone.Spine, point.Y, 100, 112),
            < 123 => Across(Bone.Spine, Bone.Spine1, point.Y, 112, 123),
            _ => Across(Bone.Spine1, Bone.Spine2, point.Y, 123, 135),
        };

    /// <summary>Shapes the trunk and dresses it. It comes first in every outfit.</summary>
    public void Body(Physique build, Paint complexion, Paint shirt, Paint trousers, bool hero = false)
    {
        (physique, skin, isHero) = (build, complexion, hero);
        var (chest, waist, hips) = (build.Chest, build.Waist, build.Hips);
        var ribs = (chest + waist) / 2;
        trunk =
        [
            new(86, 3, 5, Paint: trousers),
            new(91, 13 * hips, 8.8f * build.Legs, -0.9f, Paint: trousers),
            new(98, 16.6f * hips, 11 * hips, -0.7f, Paint: trousers),
            new(WaistLine, 7.6f * (hips + waist), 5.3f * (hips + waist)),
            new(113, 14.8f * waist, 10.6f * waist, 0.3f),
            new(124, 16.8f * ribs, 11.6f * ribs, 0.6f),
            new(134, 18.4f * chest, 12.4f * chest + build.Bust, 0.4f + build.Bust),
            new(144, 9 + 10 * chest, 10.8f * chest, -0.6f),
            new(150, 5 + 10 * chest, 8.2f * chest, -1.2f),
            new(154, 6.4f * build.Jaw, 6 * build.Jaw, -0.8f),
        ];
        Cloth(m.Loft(shirt, TrunkSides, trunk, TrunkSquareness)).Weigh(SpineAt);
    }

    /// <summary>A frame on the clothes at a height and an angle, with z pointing away from the body.</summary>
    public Modeller.Scope OnTrunk(float y, float angle, float lift = 0)
    {
        var scope = m.On(SpineAt(new(0, y, 0)));
        var outward = OutwardAt(y, angle);
        m.At(
            TrunkPoint(y, angle, lift - 0.5f),
            -float.RadiansToDegrees(MathF.Asin(outward.Y)) * 0.7f,
            float.RadiansToDegrees(MathF.Atan2(outward.X, outward.Z))
        );
        return scope;
    }

    /// <summary>An upright frame on the back, between the shoulder blades, with z pointing backwards.</summary>
    public Modeller.Scope OnBack(float y = 132)
    {
        var scope = m.On(new((int)Bone.Spine2, (int)Bone.Spine1, 0.2f));
        m.At(0, y, TrunkPoint(132, 180, -1).Z, yaw: 180);
        return scope;
    }

    /// <summary>The point that lies some way above the clothes, at a height and an angle.</summary>
    public Vector3 TrunkPoint(float y, float angle, float lift) =>
        Ring.At(trunk, y).Grown(lift + (y > WaistLine + 4 ? padding : 0)).PointAt(angle, TrunkSquareness);

    private static SkinWeight Across(Bone bone, Bone other, float at, float start, float end) =>
        SkinWeight.Across((int)bone, (int)other, at, start, end);

    private static Bone OnSide(Bone right, int side) => side > 0 ? right : HumanSkeleton.Opposite(right);

    private static Piece Cloth(Piece piece) => piece.Flat().Mottle(0.035f);

    private Vector3 OutwardAt(float y, float angle) =>
        Vector3
            .Cross(
                TrunkPoint(y, angle + 12, 0) - TrunkPoint(y, angle - 12, 0),
                Ring.At(trunk, y + 3).PointAt(angle) - Ring.At(trunk, y - 3).PointAt(angle)
            )
            .Normalized;

    /// <summary>A ring of the trunk, grown by the thickness of a garment.</summary>
    private Ring Over(float y, float thickness, Paint? paint = null) => Ring.At(trunk, y).Grown(thickness) with { Paint = paint };
}
