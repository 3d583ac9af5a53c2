using Zeltrak.Playtest.Monkey;

namespace Zeltrak.Journeys.Tests;

/// <summary>Short spells of random play: the monkey's on a new install, and the kills' on a prepared squad.</summary>
public class MonkeyTests
{
    [Fact]
    public void Each_restart_after_a_kill_loads_the_last_save_or_the_one_before_it()
    {
        var log = new StringWriter();
        var squad = Monkey.Profiles().First(path => path.EndsWith("squad-after-mission-6", StringComparison.Ordinal));
        Assert.True(new KillRun(seed: 3, kills: 6, squad).Run(log) is null, log.ToString());
    }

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
