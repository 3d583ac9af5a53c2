namespace Zeltrak.Engine.Rendering;

/// <summary>A band left behind by its object. It starts at the object and ends at the oldest point.</summary>
public sealed class TrailRenderer : RibbonRenderer, IStepped
{
    [NotCopied]
    private List<(Vector3 Place, float Time)>? dropped;

    /// <summary>How long a point lasts, in seconds.</summary>
    public float Lifetime = 0.5f;

    /// <summary>Distance between points, in metres.</summary>
    public float Spacing = 0.2f;

    protected override int RibbonLength => Dropped.Count + 1;

    /// <summary>Oldest first.</summary>
    private List<(Vector3 Place, float Time)> Dropped => dropped ??= [];

    public void Clear() => Dropped.Clear();

    void IStepped.Step()
    {
        while (Dropped.Count > 0 && Time.Now - Dropped[0].Time > Lifetime)
            Dropped.RemoveAt(0);
        if (Dropped.Count == 0 || Vector3.Distance(Dropped[^1].Place, Object.Position) >= Spacing)
            Dropped.Add((Object.Position, Time.Now));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override Vector3 PointAt(int index) => index == 0 ? Object.Position : Dropped[^index].Place;

    protected override float ShareAt(int index) =>
        index == 0 ? 0f : Math.Min(1f, (Time.Now - Dropped[^index].Time) / Math.Max(Lifetime, float.Epsilon));
}
