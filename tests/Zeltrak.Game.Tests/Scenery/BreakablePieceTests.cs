using Zeltrak.Content.Ordnance;
using Zeltrak.Content.Scenery;
using Zeltrak.Content.Scenery.Props;

namespace Zeltrak.Game.Tests.Scenery;

/// <summary>How the pieces of a prop that comes apart fall.</summary>
public sealed class BreakablePieceTests
{
    /// <summary>
    /// A wall's lower courses break away under the upper ones when a blast or a stray round strikes them first: the course
    /// above falls with the one under its middle, and the other half of the wall stands.
    /// </summary>
    [GameTheory]
    [InlineData("low", 2, 0)]
    [InlineData("low", 3, 1)]
    [InlineData("high", 2, 0)]
    public void A_course_falls_with_the_one_under_it_and_the_rest_stands(string wall, int broken, int above)
    {
        List<DestructionSimple> pieces = null!;
        Scene.Build(() =>
        {
            var prop = (wall == "low" ? CoverProps.LowWall : CoverProps.HighWall).Build();
            Breakables.Attach(prop);
            pieces = prop.Pieces.ConvertAll(piece => piece.Require<DestructionSimple>());
        });
        Frames.Run();

        pieces[broken].AutoDestruction(pieces[broken].Object.Position + Vector3.Forward, 0f);
        Frames.RunFor(0.5f);

        var fallen = Enumerable.Range(0, pieces.Count).Where(i => pieces[i].isDamaged).ToList();
        Assert.Equal([.. new[] { above, broken }.Order()], fallen);
    }
}
