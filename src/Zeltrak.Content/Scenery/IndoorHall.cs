namespace Zeltrak.Content.Scenery;

/// <summary>
/// The shell of an indoor place: one closed hall along +z, of whole bays from its south wall at <see cref="Start"/>, centred on
/// x. It lays the hall, lets the place furnish it, and closes the place's bounds a little beyond its walls.
/// </summary>
public sealed record IndoorHall(HallStyle Style, float Width, float Height, float Start, int Bays)
{
    public float NorthWall => Start + Bays * Interiors.Bay;

    /// <summary>
    /// How far a wall across the hall may be taken to reach on into its floor, ceiling and side walls, which close it without
    /// a gap (see <see cref="Site.Occlude"/>).
    /// </summary>
    public const float Shell = 2;

    /// <summary>How far the bounds reach beyond the side walls and beyond the end walls, in metres.</summary>
    public float SideMargin { get; init; } = 5;

    public float EndMargin { get; init; } = 6;

    public Rect Limits =>
        new(-Width / 2 - SideMargin, Start - EndMargin, Width + 2 * SideMargin, Bays * Interiors.Bay + 2 * EndMargin);

    public Location Build(string name, Lighting lighting, Action<Site> furnish)
    {
        var site = new Site(name, lighting);
        using (site.At(0, Start))
            site.Hall(Style, Width, Bays, Height);
        furnish(site);
        site.Enclose(Limits, height: Height + 4);
        return site.Finish();
    }
}
