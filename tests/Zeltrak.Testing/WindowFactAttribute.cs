namespace Zeltrak.Testing;

/// <summary>
/// A <see cref="GameFactAttribute"/> that plays in a real window on a virtual screen, clicking with xdotool. `./test` installs both
/// first; on a machine without them the test fails and says which is missing.
/// </summary>
[Xunit.Sdk.XunitTestCaseDiscoverer("Zeltrak.Testing.GameTestDiscoverer", "Zeltrak.Testing")]
public sealed class WindowFactAttribute : FactAttribute;
