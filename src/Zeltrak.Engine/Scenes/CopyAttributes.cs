namespace Zeltrak.Engine.Scenes;

/// <summary>
/// Run-time state that a copy does not take over. A component's field keeps what its constructor gave it; in a plain class,
/// and wherever an instance of a marked class is held, the copy has the default value.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>A copy refers to the same instance as its source: for a field, or for every instance of a class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
