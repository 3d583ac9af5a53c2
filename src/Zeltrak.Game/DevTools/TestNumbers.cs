using System.Globalization;

namespace Zeltrak.Game.DevTools;

/// <summary>Prints a hundred triangular draws between 0 and 1 around 0.7, each from a generator seeded by the clock.</summary>
public sealed class TestNumbers : Component
{
    public const int Draws = 100;
    private const double Mode = 0.7;

    protected override void OnStart()
    {
        for (var i = 0; i < Draws; i++)
        {
            var generator = new Random(unchecked((int)WallClock.UtcNow.Ticks) + i);
            Log.Info(UserGenerator.NextTriangular(generator, 0, 1, Mode).ToString(CultureInfo.InvariantCulture));
        }
    }
}
