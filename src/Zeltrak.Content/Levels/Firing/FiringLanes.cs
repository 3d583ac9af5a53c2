namespace Zeltrak.Content.Levels.Firing;

/// <summary>
/// The fighting spot that every firing level shares in shape: three hero covers on a line, and ahead of them rows of targets'
/// covers from 10 to 30 m, open stands between them, two raised posts and four ways in. The tournament's missions pick their
/// targets among these places by name.
/// </summary>
internal static class FiringLanes
{
    /// <summary>The covers of the three rows, from near to far, and the props that each place puts there.</summary>
    public sealed record Covers(
        BreakableProp Hero,
        BreakableProp HeroSides,
        BreakableProp Near,
        BreakableProp Middle,
        BreakableProp Far
    );

    public static readonly string[] EnemyCovers =
    [
        "near left",
        "near middle",
        "near right",
        "mid far left",
        "mid left",
        "mid right",
        "mid far right",
        "far left",
        "far middle",
        "far right",
        "back left",
        "back right",
    ];

    public static readonly string[] OpenStands = ["open left", "open middle", "open right", "open far left", "open far right"];
    public static readonly string[] Posts = ["left post", "right post"];
    public static readonly string[] Entrances = ["left gate", "right gate", "far left gate", "far right gate"];

    /// <summary>Lays the spot out at the origin, facing +z, encloses the site and finishes it.</summary>
    public static Location Finish(Site site, string name, Covers props)
    {
        site.Spot(name, 0, 0, 0, spot => Lay(spot, props, Fieldworks.TowerFloor));
        site.Enclose(new(-45, -20, 90, 110), 50);
        return site.Finish();
    }

    public static void Lay(SpotPlan spot, Covers props, float postHeight)
    {
        spot.Hero("left", props.HeroSides, -3.4f);
        spot.Hero("middle", props.Hero, 0);
        spot.Hero("right", props.HeroSides, 3.4f);
        spot.Enemy("near left", props.Near, -4.5f, 11);
        spot.Enemy("near middle", props.Near, 0.5f, 12.5f);
        spot.Enemy("near right", props.Near, 5, 11);
        spot.Enemy("mid far left", props.Middle, -9.5f, 17);
        spot.Enemy("mid left", props.Middle, -3.5f, 18);
        spot.Enemy("mid right", props.Middle, 3, 17.5f);
        spot.Enemy("mid far right", props.Middle, 9, 16.5f);
        spot.Enemy("far left", props.Far, -7, 24);
        spot.Enemy("far middle", props.Far, 0, 25);
        spot.Enemy("far right", props.Far, 7.5f, 23.5f);
        spot.Enemy("back left", props.Far, -4, 31);
        spot.Enemy("back right", props.Far, 4.5f, 30.5f);
        spot.Perch("open left", -6.5f, 0, 14.5f);
        spot.Perch("open middle", -0.5f, 0, 21);
        spot.Perch("open right", 6.5f, 0, 20.5f);
        spot.Perch("open far left", -10.5f, 0, 27.5f);
        spot.Perch("open far right", 11, 0, 27);
        spot.Perch("left post", -13, postHeight, 21);
        spot.Perch("right post", 13.5f, postHeight, 21);
        spot.Entrance("left gate", -17, 19);
        spot.Entrance("right gate", 17, 18);
        spot.Entrance("far left gate", -11, 36);
        spot.Entrance("far right gate", 11, 36);
    }
}
