using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zeltrak.Testing;

/// <summary>A test that gets a fresh game, in a process of its own, and fails on an unexpected logged error.</summary>
[XunitTestCaseDiscoverer("Zeltrak.Testing.GameTestDiscoverer", "Zeltrak.Testing")]
public sealed class GameFactAttribute : FactAttribute;

/// <summary>A <see cref="GameFactAttribute"/> for each row of a table.</summary>
[XunitTestCaseDiscoverer("Zeltrak.Testing.GameTestDiscoverer", "Zeltrak.Testing")]
public sealed class GameTheoryAttribute : TheoryAttribute;

public sealed class GameTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod test,
        IAttributeInfo attribute
    ) => IsolatedCase.RowsOf(test.Method.ToRuntimeMethod()).Select((_, row) => new GameTestCase(diagnostics, test, row));
}
