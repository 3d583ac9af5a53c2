using Zeltrak.Content.Sounds.Synthesis;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    /// <summary>A laser head tilting: a thin, quick servo that wavers, higher than the turret's own motor.</summary>
    public static readonly SoundSet LaserTilt = Loop(
        "Laser/tilt",
        1.2f,
        Faint,
        t => t.Add(t.Whine(430f).Flutter(21f, 0.35f)).Add(t.Hiss().BandPass(3200f).Flutter(21f, 0.6f), 0.25f)
    );
}
