namespace Zeltrak.Content.Scenery;

/// <summary>A clear way between two spots. Its points lead from a hero cover of the first to one of the second.</summary>
public sealed record HeroRun(Stand From, Stand To, IReadOnlyList<Vector3> Points)
{
    public float Length => Points.Zip(Points.Skip(1), Vector3.Distance).Sum();
}
