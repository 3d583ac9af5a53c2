namespace Zeltrak.Game.Tests.Boot;

public sealed class WaitingResultsTests
{
    /// <summary>
    /// A back end adds its results from its own thread while the toast lets the successes go over a fight: every failure it
    /// added must still wait, in the order it came.
    /// </summary>
    [Fact]
    public void Letting_successes_go_while_a_back_end_adds_loses_no_failure_and_keeps_their_order()
    {
        const int Added = 20000;
        var waiting = new WaitingResults();
        var adding = new Thread(() =>
        {
            for (var index = 0; index < Added; index++)
                waiting.Add(new SyncingNotification.Notification($"file {index}", index % 2 == 0));
        });
        adding.Start();
        while (adding.IsAlive)
            waiting.KeepFailures();
        adding.Join();
        waiting.KeepFailures();

        List<string> kept = [];
        while (waiting.TryTake(out var next))
            kept.Add(next.Text);
        Assert.Equal([.. Enumerable.Range(0, Added).Where(index => index % 2 == 1).Select(index => $"file {index}")], kept);
    }
}
