namespace Zeltrak.Engine.Animation;

/// <summary>A state as one animator plays it. The default value is no state.</summary>
/// <param name="Path">The full path, such as "Base Layer.climbing".</param>
/// <param name="NormalizedTime">How many lengths of its motion it has played.</param>
public readonly record struct StateInfo(string? Path, float NormalizedTime)
{
    public bool Is(string path) => Path == path;
}
