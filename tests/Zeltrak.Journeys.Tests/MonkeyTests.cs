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

    /// <summary>
    /// The game logs an error when the analytics service is unavailable as a boot scene starts, as it is bound to; the monkey
    /// that made the service fail expects it, and a scene that boots again later in the same run stays clean.
    /// </summary>
    [Fact]
    public void A_service_that_the_monkey_makes_fail_may_log_its_error_when_the_boot_scene_comes_again()
    {
        using var game = Journey.Start(seed: 7);
        foreach (var line in RandomInput.Service("analytics", "fails").Split('\n'))
            game.Do(line);

        game.Do("scene intro").Wait(3f);

        Assert.Equal("intro", game.Scene);
    }

    [Fact]
    public async Task A_logged_error_fails_the_run_and_its_replay_line_logs_it_again_in_drive()
    {
        var profile = Directory.CreateTempSubdirectory("zeltrak-failing-");
        try
        {
            // An analytics service that fails from the start is none of the monkey's doing, so its error counts.
            File.WriteAllText(Path.Combine(profile.FullName, "settings.json"), """{ "analytics": { "mode": "fails" } }""");
            var log = new StringWriter();

            var failure = new Monkey(seed: 5, minutes: 1, profile.FullName).Run(log);

            Assert.Contains("Could not resolve all Firebase dependencies", failure);
            var replay = log.ToString().Split('\n').Single(line => line.StartsWith("# cp -r ", StringComparison.Ordinal));
            var (copy, drive) = (replay.Split(' ')[3], replay.Split(" < ")[1].Trim());
            var data = Directory.CreateTempSubdirectory("zeltrak-replay-").FullName;
            foreach (var file in Directory.GetFiles(copy))
                File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
            var arguments = replay.Split("./playtest ")[1].Split(" < ")[0].Split(' ').ToList();
            arguments[arguments.IndexOf("--data") + 1] = data;
            var start = PlaytestProcess.For(arguments);
            start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
            using var again = System.Diagnostics.Process.Start(start)!;
            again.StandardInput.Write(File.ReadAllText(drive));
            again.StandardInput.Close();
            var printed = again.StandardOutput.ReadToEndAsync();
            var said = again.StandardError.ReadToEnd();
            Assert.True(again.WaitForExit(TimeSpan.FromSeconds(120)), "The replay did not end");

            Assert.Equal(1, again.ExitCode);
            Assert.Contains("Could not resolve all Firebase dependencies", said + await printed);
            Directory.Delete(data, recursive: true);
            Directory.Delete(Path.GetDirectoryName(copy)!, recursive: true);
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }
}
