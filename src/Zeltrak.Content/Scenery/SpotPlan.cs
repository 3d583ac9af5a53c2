namespace Zeltrak.Content.Scenery;

/// <summary>Lays out a <see cref="FightSpot"/>, in metres to the hero's right (x) and ahead of him (z).</summary>
public sealed class SpotPlan(Site site, FightSpot spot)
{
    private const float CoverGap = 0.6f;
    private const float HighCoverEdge = 0.4f;

    public void Hero(string name, BreakableProp cover, float x, float z = 0, float yaw = 0) =>
        spot.HeroCovers.Add(Behind(name, cover, new(x, 0, z), yaw));

    /// <summary>The hero's three covers "left", "middle" and "right", side by side along his line, some metres apart.</summary>
    public void HeroLine(BreakableProp left, BreakableProp middle, BreakableProp right, float apart = 3.2f)
    {
        Hero("left", left, -apart);
        Hero("middle", middle, 0);
        Hero("right", right, apart);
    }

    /// <summary>A cover that faces the hero's line.</summary>
    public void Enemy(string name, BreakableProp cover, float x, float z, float y = 0) =>
        spot.EnemyCovers.Add(Behind(name, cover, new(x, y, z), YawToHero(x, z)));

    /// <summary>Uses covers of a neighbouring spot for this fight too.</summary>
    public void Share(FightSpot other, params string[] names) => spot.EnemyCovers.AddRange(names.Select(name => other[name]));

    public void Perch(string name, float x, float y, float z) => spot.Perches.Add(Facing(name, new(x, y, z)));

    /// <summary>A perch on the balcony that is nearest to a point.</summary>
    public void Balcony(string name, float x, float y, float z)
    {
        var wanted = site.ToWorld(new(x, y, z));
        var ledge = site.Balconies.MinBy(place => Vector3.Distance(place, wanted));
        spot.Perches.Add(Facing(name, spot.Origin.Rotation.Inverted * (ledge - spot.Origin.Position)));
    }

    public void Entrance(string name, float x, float z, float y = 0) => spot.Entrances.Add(Facing(name, new(x, y, z)));

    private static float YawToHero(float x, float z) => float.RadiansToDegrees(MathF.Atan2(-x, -z));

    private Stand Facing(string name, Vector3 at) => new(name, site.ToWorld(at), site.Yaw + YawToHero(at.X, at.Z));

    private Stand Behind(string name, BreakableProp cover, Vector3 at, float yaw)
    {
        using var _ = site.At(at.X, at.Z, yaw, at.Y);
        var aside = cover.Role == BreakableRole.HighCover ? HighCoverEdge - cover.Bounds.Max.X : 0;
        return new(name, site.ToWorld(Vector3.Zero), site.Yaw, site.Put(cover, aside, CoverGap - cover.Bounds.Min.Z));
    }
}
