namespace Zeltrak.Desktop.Drawing;

/// <summary>Chooses the point lights that shine on each mesh.</summary>
internal sealed class LampPicker
{
    /// <summary>The length of the lists in lighting.glsl.</summary>
    private const int MostLamps = 8;

    private const int VectorsPerLamp = 3;

    private readonly List<(PointLight Lamp, float Weight)> ranked = [];
    private readonly Vector4[] picked = new Vector4[MostLamps * VectorsPerLamp];
    private int count;

    /// <summary>How many lamps a draw may have at this level.</summary>
    public static int Allowed => Graphics.Quality == GraphicsQuality.High ? MostLamps : MostLamps / 2;

    /// <summary>Puts the lamps that fill most of the view first.</summary>
    public void Rank(Shot shot)
    {
        ranked.Clear();
        foreach (var lamp in shot.Lamps)
            ranked.Add(
                (lamp, lamp.Brightness * lamp.Range / (lamp.Range + Vector3.Distance(lamp.Object.Position, shot.View.Position)))
            );
        ranked.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));
    }

    /// <summary>Whether a lamp's light reaches any of a box.</summary>
    public static bool Reaches(PointLight lamp, in Bounds bounds)
    {
        var place = lamp.Object.Position;
        return Vector3.Distance(bounds.ClosestPoint(place), place) < lamp.Range;
    }

    /// <summary>Picks the first lamps of the ranking that reach the box, as many as a draw may have.</summary>
    public Features PickFor(in Bounds bounds)
    {
        count = 0;
        Overflowed = false;
        foreach (var (lamp, _) in ranked)
            if (Reaches(lamp, bounds))
            {
                if (count < Allowed)
                    Pick(lamp);
                else
                    Overflowed = true;
            }
        return count > 0 ? Features.Lamps : Features.None;
    }

    /// <summary>
    /// Picks the first lamps of the ranking among those that reach a batch's renderers, which are those that each of them
    /// would be picked from alone: a lamp that reaches a renderer in view is always ranked.
    /// </summary>
    public Features PickFor(StillBatches.Batch batch, StillBatches batches)
    {
        count = 0;
        foreach (var (lamp, _) in ranked)
            if (count < Allowed && batches.PlaceOf(lamp) is >= 0 and var bit && (batch.Lamps & (1ul << bit)) != 0)
                Pick(lamp);
        return count > 0 ? Features.Lamps : Features.None;
    }

    private void Pick(PointLight lamp)
    {
        var coneEdge = lamp.ConeAngle >= 360f ? -2f : MathF.Cos(float.DegreesToRadians(lamp.ConeAngle / 2f));
        var first = count++ * VectorsPerLamp;
        picked[first] = new Vector4(lamp.Object.Position, 1f / (lamp.Range * lamp.Range));
        picked[first + 1] = new Vector4(SceneBlock.Linear(lamp.Color) * lamp.Brightness, 0f);
        picked[first + 2] = new Vector4(lamp.Object.Forward, coneEdge);
    }

    /// <summary>Whether more lamps reached the box of the last <see cref="PickFor(in Bounds)"/> than a draw may have.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>How many lamps the last <see cref="PickFor"/> chose.</summary>
    public int Picked => count;

    /// <param name="always">Sends even no lamps, to a program that has the lamps' lists.</param>
    public void Send(GpuProgram program, bool always = false)
    {
        if (count == 0 && !always)
            return;
        program.Set("LampCount", count);
        if (count == 0)
            return;
        program.Set("LampData", picked.AsSpan(0, count * VectorsPerLamp));
    }
}
