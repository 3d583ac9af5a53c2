/*
 * Reports one data row of a game test to the runner, while the test itself runs in a process of
 * its own. The case keeps only the row's index, which is serialized with it. RunAsync passes type,
 * method and index to IsolatedCase, which looks the row up again in the new process, and turns the
 * outcome into xunit messages.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zeltrak.Testing;

/// <summary>One row of a game test, as the test runner sees it.</summary>
public sealed class GameTestCase : XunitTestCase
{
    private int row;

    [Obsolete("The test runner calls this when it reads a case back.")]
    public GameTestCase() { }

    public GameTestCase(IMessageSink diagnostics, ITestMethod test, int row)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, test) => this.row = row;

    public override void Serialize(IXunitSerializationInfo data)
    {
        base.Serialize(data);
        data.AddValue(nameof(row), row);
    }

    public override void Deserialize(IXunitSerializationInfo data)
    {
        // Read before the base restores itself, so that a name or id worked out meanwhile already
        // uses the right row.
        row = data.GetValue<int>(nameof(row));
        base.Deserialize(data);
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnostics,
        IMessageBus bus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
    {
        // The base reports a skipped case, so no process is started for it.
        if (SkipReason is not null)
            return await base.RunAsync(diagnostics, bus, constructorArguments, aggregator, cancellation);
        var test = new XunitTest(this, DisplayName);
        bus.QueueMessage(new TestCaseStarting(this));
        bus.QueueMessage(new TestStarting(test));

        var began = Stopwatch.GetTimestamp();
        var (passed, output) = await IsolatedCase.RunInNewProcess(TestMethod.TestClass.Class.ToRuntimeType(), Method.Name, row);
        var seconds = (decimal)Stopwatch.GetElapsedTime(began).TotalSeconds;

        bus.QueueMessage(
            passed ? new TestPassed(test, seconds, output) : new TestFailed(test, seconds, "", new XunitException(output))
        );
        bus.QueueMessage(new TestFinished(test, seconds, ""));
        bus.QueueMessage(new TestCaseFinished(this, seconds, 1, passed ? 0 : 1, 0));
        return new()
        {
            Total = 1,
            Failed = passed ? 0 : 1,
            Time = seconds,
        };
    }

    /// <summary>
    /// The base is given no row values, so the index is what tells the rows of one method apart.
    /// </summary>
    protected override string GetUniqueID() => $"{base.GetUniqueID()}-{row}";

    /// <summary>
    /// A row of 1024, 768 and false gives "name(1024, 768, False)"; the empty row of a method
    /// without parameters gives the bare name.
    /// </summary>
    protected override string GetDisplayName(IAttributeInfo attribute, string name) =>
        IsolatedCase.RowsOf(Method.ToRuntimeMethod())[row] is [_, ..] values
            ? $"{name}({string.Join(", ", values.Select(value => ArgumentFormatter.Format(value)))})"
            : name;
}
