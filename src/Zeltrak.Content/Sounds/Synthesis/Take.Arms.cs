namespace Zeltrak.Content.Sounds.Synthesis;

internal sealed partial class Take
{
    /// <summary>The report of a gun: a crack, a body and a punch. Calibre 1 is a rifle; brightness is the body's pitch in hertz.</summary>
    public Signal Report(float calibre, float brightness)
    {
        var decay = Vary(0.03f * calibre, 0.15f);
        return Signal
            .Silence(0.3f * calibre)
            .Add(Burst(0.004f).HighPass(1800f), 0.8f)
            .Add(Burst(decay).LowPass(Pitch.Settle(brightness * 4f, Vary(brightness) / 2f, decay), 1.1f))
            .Add(Burst(decay * 0.8f).BandPass(Vary(brightness, 0.15f), 2f), 0.6f)
            .Add(Thump(Vary(240f), 62f / MathF.Sqrt(calibre), decay * 1.15f), 0.7f)
            .Drive(4.5f);
    }

    /// <summary>A whole shot: the report, the action cycling, and its roll off the walls.</summary>
    public Take Shot(float calibre, float brightness, float action = 0.15f) =>
        Add(Report(calibre, brightness))
            .Add(Clack(1900f), action, Vary(0.05f * calibre))
            .Add(
                Burst(Length / 4.5f).LowPass(Pitch.Settle(brightness * 1.5f, 280f, Length / 4f)).Fade(0.03f, 0f),
                0.2f * MathF.Sqrt(calibre),
                0.015f
            )
            .Room(Length, 0.3f);

    /// <summary>A blast that fills the take: flash, fireball, ground shock, rumble and falling debris.</summary>
    public Take Blast(int debris, float at = 0f)
    {
        var decay = (Length - at) / 7f;
        var fire = Signal
            .Silence(Length - at)
            .Add(Burst(0.012f).HighPass(900f), 0.7f)
            .Add(Burst(decay).LowPass(Pitch.Settle(Vary(4200f, 0.25f), 520f, decay * 0.8f)).Flutter(Vary(19f, 0.3f), 0.3f))
            .Add(Thump(Vary(130f), 36f, decay * 0.8f), 0.7f)
            .Add(Burst(decay * 2f).LowPass(Vary(130f), 1.3f).Fade(0.1f, 0f), 0.5f)
            .Drive(3f);
        return Add(fire, 1f, at)
            .Scatter(
                debris,
                at + 0.2f,
                Length * 0.8f,
                0.11f,
                () => Burst(Range(0.004f, 0.014f)).BandPass(Range(700f, 4200f), 2.5f)
            )
            .Room(Length * 0.7f, 0.3f);
    }

    /// <summary>A bolt of energy: a falling, buzzing pitch.</summary>
    public Signal Zap(float fromHertz, float toHertz, float decay)
    {
        var fall = Pitch.Settle(Vary(fromHertz), toHertz, decay * 0.7f);
        return Ping(Wave.Saw, fall, decay)
            .Add(Ping(Wave.Square, time => fall(time) * 1.49f, decay), 0.5f)
            .LowPass(time => fall(time) * 4f, 2f)
            .Flutter(70f, 0.4f);
    }

    /// <summary>An electric motor or a charging coil that fills the take, its pitch passing through the given ones.</summary>
    public Signal Whine(params float[] hertz)
    {
        var pitch = Pitch.Glide(Length, hertz);
        return Bed()
            .Tone(Wave.Saw, pitch)
            .Tone(Wave.Square, time => pitch(time) * 2.02f, 0.3f)
            .Tone(Wave.Sine, time => pitch(time) * 5.4f, 0.25f)
            .Add(Hiss().BandPass(time => pitch(time) * 6f, 3f), 0.5f)
            .LowPass(time => 500f + pitch(time) * 6f);
    }

    /// <summary>A piston engine that fires that many times a second.</summary>
    public Take Motor(float hertz, float rasp) =>
        Add(
                Bed()
                    .Tone(Wave.Saw, Pitch.Waver(hertz, 2f / Length, 0.015f))
                    .Tone(Wave.Square, hertz / 2f, 0.4f)
                    .Drive(2f)
                    .LowPass(rasp, 1.5f)
            )
            .Add(Hiss().BandPass(rasp * 1.5f).LowPass(rasp * 4f).Flutter(hertz, 0.9f), 0.5f)
            .Add(Hiss().LowPass(140f), 0.4f);

    /// <summary>Gusts around a pitch.</summary>
    public Signal Wind(float hertz, float howl) =>
        Hiss()
            .BandPass(time => Pitch.Waver(hertz, 2f / Length, 0.3f)(time) * Pitch.Waver(1f, 5f / Length, 0.15f)(time), howl)
            .LowPass(hertz * 4f)
            .Flutter(3f / Length, 0.5f);

    /// <summary>Something soft and wet being struck.</summary>
    public Signal Squelch(float decay) =>
        Burst(decay).BandPass(Pitch.Settle(Vary(1900f, 0.3f), 420f, decay), 2.5f).Flutter(Vary(60f, 0.3f), 0.7f);

    public Signal Drip() => Ping(Wave.Sine, Pitch.Glide(0.05f, Range(600f, 1000f), Range(1400f, 2200f)), 0.018f);
}
