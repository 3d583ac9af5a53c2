using System.Diagnostics;

namespace Zeltrak.Journeys.Tests;

public sealed class MissionsVerbTests
{
    /// <summary>
    /// A mission that cannot be loaded is a lost row of the run, told by its id and why, and the run ends as a failed one: it
    /// does not stop the run with an exception on the record that the load never made.
    /// </summary>
    [Fact]
    public async Task A_mission_that_cannot_be_loaded_is_a_lost_row_and_not_a_crash()
    {
        var start = PlaytestProcess.For("missions", "no_such_mission");
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var run = Process.Start(start)!;
        var said = run.StandardError.ReadToEndAsync();
        var printed = run.StandardOutput.ReadToEnd();
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(120)), "The run did not end");
        var all = printed + await said;

        Assert.Equal(1, run.ExitCode);
        Assert.Matches(@"(?m)^no_such_mission .* The mission 'no_such_mission' cannot be loaded$", printed);
        Assert.Contains("0 of 1 missions won", printed);
        Assert.DoesNotContain("Exception", all);
    }
}
