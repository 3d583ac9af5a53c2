/*
 * Stages each sample place in turn and adds a tour of its spots to one common sheet, in the order
 * of PlaceSamples.All.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The sample of each place beyond the city.</summary>
public sealed class PlaceShots : IShotSet
{
    public string Name => "places";

    public void Take(Studio studio)
    {
        using var sheet = studio.Sheet("all", columns: 3, cellWidth: 640);
        foreach (var build in PlaceSamples.All)
        {
            Location place = null!;
            studio.Stage(() => place = build());
            SpotShots.Tour(studio, place, sheet);
        }
    }
}
