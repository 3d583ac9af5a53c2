using Zeltrak.Playtest.Monkey;

namespace Zeltrak.Journeys.Tests;

/// <summary>A short spell of random play on a new install: no logged error, no screen without input, no balance below zero.</summary>
public class MonkeyTests
{
    [Fact]
    public void Random_play_from_a_new_install_stays_clean()
    {
        var log = new StringWriter();
        var monkey = new Monkey(seed: 0, minutes: 3, profile: null);
        Assert.Null(monkey.Profile);
        Assert.True(monkey.Run(log) is null, log.ToString());
        Assert.Contains("scene01", log.ToString());
    }
}
