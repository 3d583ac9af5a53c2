namespace Zeltrak.Content.Scenery;

/// <summary>
/// A wall across an indoor hall, seen from its near side: a doorway of half-width <c>doorway</c> in its middle, a hazard stripe under the
/// lintel and a post either side of the opening.
/// </summary>
public sealed record Bulkhead(
    HallStyle Style,
    float HallWidth,
    float Height,
    float Doorway,
    float Lintel,
    float Thickness,
    Paint Posts
)
{
    public void Lay(Site site, float z)
    {
        var side = (HallWidth / 2 - Doorway) / 2;
        foreach (var x in (float[])[-1, 1])
            site.Block(Style.Wall, new(x * (Doorway + side), 0, z), new(2 * side, Height, Thickness), material: Style.Surface);
        site.Block(Style.Wall, new(0, Lintel, z), new(2 * Doorway, Height - Lintel, Thickness), material: Style.Surface);
        site.Occlude(new(0, 0, z), new(HallWidth, Height), Thickness, new(-Doorway, 0, 2 * Doorway, Lintel), IndoorHall.Shell);
        var face = z - Thickness / 2;
        site.Draw(m =>
        {
            m.Hazard(new(0, Lintel - 0.15f, face - 0.01f), 2 * Doorway, 0.3f);
            foreach (var x in (float[])[-1, 1])
                m.Block(Posts, new(x * (Doorway + 0.12f), 0, face + 0.05f), new(0.24f, Lintel, 0.2f), 0.04f);
        });
    }
}
