/*
 * Builds a statue of each person and checks its draw count and triangle count, gathering the
 * faults so that one run reports them all.
 */
namespace Zeltrak.Game.Tests.Modelling;

public sealed class FigureBudgetTests
{
    /// <summary>Every figure is drawn in one go, skinned, with between 1,500 and 3,000 triangles.</summary>
    [GameFact]
    public void Every_figure_is_one_skinned_draw_within_its_triangle_budget()
    {
        var faults = new List<string>();
        foreach (var person in Enum.GetValues<Person>())
        {
            var renderers = Statue.Build(person, Stances.Standing).Root.GetAllInChildren<Renderer>(includeInactive: true);
            // Matches exactly one renderer, skinned and with a mesh; anything else leaves no skin
            // to count.
            if (renderers is not [SkinnedMeshRenderer { Mesh: { } skin }])
            {
                faults.Add($"{person} has {renderers.Count} draws");
                continue;
            }
            // Three indices make a triangle, so 4,500 indices just reach the minimum.
            var triangles = skin.Indices.Length / 3;
            if (triangles is < 1500 or > 3000)
                faults.Add($"{person} has {triangles} triangles");
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }
}
