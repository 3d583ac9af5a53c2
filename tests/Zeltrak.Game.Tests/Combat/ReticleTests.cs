using Zeltrak.Content.Screens.Hud;

namespace Zeltrak.Game.Tests.Combat;

public sealed class ReticleTests : PreparedGame
{
    /// <summary>The least contrast that a mark needs against what lies behind it to be made out at a glance.</summary>
    private const double LeastContrast = 3;

    /// <summary>
    /// How much of a line from its middle out through its ring must stand out, in UI units: an eighth of its width, which is a
    /// dark or light edge of a few pixels on each side of the line that the point draws.
    /// </summary>
    private const float LeastBand = 4.5f;

    /// <summary>
    /// While he fires the centre point is faint, as its rule asks, so the ring under it keeps it in sight: its dark edges on a
    /// bright wall, and its light middle on a dark one.
    /// </summary>
    [GameTheory]
    [InlineData(0.93, 0.81, 0.6)]
    [InlineData(0.98, 0.97, 0.94)]
    [InlineData(0.1, 0.12, 0.16)]
    public void The_firing_reticle_stands_out_on_a_sunlit_or_a_dark_wall(double red, double green, double blue)
    {
        var shadow = AssetStore.Load<Sprite>("art/hud/reticle-shadow").Texture;
        var point = AssetStore.Load<Sprite>("art/hud/reticle").Texture;
        var wall = new[] { red, green, blue };

        // Along the diagonal from the middle, through one of the ring's arcs.
        var standsOut = 0;
        for (var step = 0; step < shadow.Width / 2; step++)
        {
            var (x, y) = (shadow.Width / 2 + step, shadow.Height / 2 - step);
            var under = Over(shadow, x, y, wall);
            var light =
                MirillaController.FiringAlpha * Alpha(point, x * point.Width / shadow.Width, y * point.Height / shadow.Height);
            var seen = under.Select(channel => light + (1 - light) * channel).ToArray();
            if (Contrast(seen, wall) >= LeastContrast)
                standsOut++;
        }

        var band = standsOut * MathF.Sqrt(2) * CombatControls.ReticleSize / shadow.Width;
        Assert.True(band >= LeastBand, $"the reticle stands out over {band:0.0} units of its width");
    }

    /// <summary>A picture's pixel laid over a colour; its bytes are premultiplied.</summary>
    private static double[] Over(Texture picture, int x, int y, double[] colour)
    {
        var pixel = (y * picture.Width + x) * picture.PixelSize;
        var alpha = Alpha(picture, x, y);
        return [.. colour.Select((channel, index) => picture.Pixels[pixel + index] / 255.0 + (1 - alpha) * channel)];
    }

    private static double Alpha(Texture picture, int x, int y)
    {
        var pixel = (y * picture.Width + x) * picture.PixelSize;
        return picture.Pixels[pixel + picture.PixelSize - 1] / 255.0;
    }

    private static double Contrast(double[] one, double[] other)
    {
        var (a, b) = (Luminance(one), Luminance(other));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private static double Luminance(double[] colour)
    {
        var linear = colour.Select(c => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4)).ToArray();
        return 0.2126 * linear[0] + 0.7152 * linear[1] + 0.0722 * linear[2];
    }
}
