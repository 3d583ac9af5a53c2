using Zeltrak.Content.Sounds.Synthesis;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    /// <summary>The spider tank's rail gun gathering its shot: a whine that climbs for seven seconds, crackling more as it goes.</summary>
    public static readonly SoundSet RailgunCharge = Once(
        "Laser/railgun_charge",
        1,
        7.2f,
        Firm,
        t =>
            t.Add(t.Whine(55f, 90f, 160f, 320f, 700f, 1400f, 2200f).Flutter(9f, 0.35f).Fade(6.8f, 0.3f))
                .Scatter(40, 1.5f, 7f, 0.3f, t.Spark)
                .Room(1f, 0.3f)
    );
}
