using Zeltrak.Playtest;

namespace Zeltrak.Journeys.Tests.Tournaments;

/// <summary>The tournament's ranges, where a match is a race against the clock from its first second.</summary>
public sealed class FiringRangeTests
{
    /// <summary>
    /// The least difference between the soldiers and what stands behind them, seen from the hero's cover as the match begins:
    /// over the pixels that each fills, and then over the soldiers who show, in the units of the CIE 1976 colour difference
    /// (2.3 is the least that an eye tells apart). The figures of the yard at dusk, dark uniforms on dark steel, differed by
    /// 19 and took a veteran a third of the match's clock to find; those of the range at sunset differ by 26.
    /// </summary>
    private const float Standing = 22f;

    /// <summary>Pixels that a soldier must fill to be measured; one hidden behind his cover is left out.</summary>
    private const int Measurable = 40;

    /// <summary>A pixel counts as the soldier's where hiding him changes it by this much, over its three channels.</summary>
    private const float Changed = 0.12f;

    /// <summary>
    /// The soldiers who show when a match begins stand out from what is behind them, in each of the places where the
    /// tournament's matches are fought.
    /// </summary>
    [GameTheory]
    [InlineData("SK1_S_Mission_firingIndustry")]
    [InlineData("SK1_S_Mission_firingRange")]
    [InlineData("SK1_S_Mission_firingSelva")]
    public void The_soldiers_stand_out_from_the_range_behind_them(string mission)
    {
        Pictures.Resize(1280, 720);
        var director = Fresh.Play(mission);
        Frames.RunFor(2f);
        Time.Scale = 0f;
        Frames.Run(2);
        var seen = Pictures.Capture();
        var shown = new List<string>();
        var differences = new List<float>();
        foreach (var soldier in director.map_enemies.Where(soldier => soldier.isActivo && !soldier.isDead))
        {
            soldier.Object.Active = false;
            var under = Pictures.Capture();
            soldier.Object.Active = true;
            if (Between(seen, under) is not { } standing)
                continue;
            differences.Add(standing.Difference);
            shown.Add($"{soldier.Object.Name}: {standing.Difference:0.0} over {standing.Pixels} px");
        }
        Assert.True(differences.Count >= 2, $"only {differences.Count} soldiers showed");
        Assert.True(differences.Average() >= Standing, $"{differences.Average():0.0} on average:\n{string.Join("\n", shown)}");
    }

    /// <summary>
    /// The mean colour difference, between the two pictures, over the pixels that the soldier changes, or none when he
    /// fills too few.
    /// </summary>
    private static (float Difference, int Pixels)? Between(Texture seen, Texture under)
    {
        var (difference, pixels) = (0f, 0);
        for (var y = 0; y < seen.Height; y++)
        for (var x = 0; x < seen.Width; x++)
        {
            var (now, before) = (seen.GetPixel(x, y), under.GetPixel(x, y));
            if (MathF.Abs(now.R - before.R) + MathF.Abs(now.G - before.G) + MathF.Abs(now.B - before.B) < Changed)
                continue;
            (difference, pixels) = (difference + Vector3.Distance(Lab(now), Lab(before)), pixels + 1);
        }
        return pixels < Measurable ? null : (difference / pixels, pixels);
    }

    /// <summary>A screen colour in CIE L*a*b*, under daylight.</summary>
    private static Vector3 Lab(Color colour)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;
        var (r, g, b) = (Linear(colour.R), Linear(colour.G), Linear(colour.B));
        var x = F((0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f);
        var y = F(0.2126f * r + 0.7152f * g + 0.0722f * b);
        var z = F((0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f);
        return new(116f * y - 16f, 500f * (x - y), 200f * (y - z));
    }
}
