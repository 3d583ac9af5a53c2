/*
 * Builds the sounds of hits, breakages, explosions, fire and passing projectiles out of
 * synthesised noise and tones. Each field gives Once or Loop a sound name, a length in seconds, a
 * loudness and a recipe that layers signals onto a Take; Once also takes the number of variants.
 * Within a recipe, Add mixes in one signal at a level and start time, while Scatter calls a
 * function for many short grains inside a time window. Stages such as Drive and Room work on what
 * was mixed before them, so the order of a chain matters. Grit, Shard, Plank and Spark build the
 * grains.
 */
using Zeltrak.Content.Sounds.Synthesis;
using static Zeltrak.Content.Sounds.Synthesis.Pitch;
using static Zeltrak.Content.Sounds.Synthesis.Take;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    /// <summary>
    /// Drive(3f) sits inside the first Add, so it distorts only the noise burst; the thump and the
    /// fourteen grains stay undistorted. Passing t.Grit hands Scatter a function rather than one
    /// finished signal, so each grain draws its own decay and pitch.
    /// </summary>
    public static readonly SoundSet ConcreteImpact = Once(
        "impacts/sfx_vlm_concrete",
        5,
        0.45f,
        Loud,
        t =>
            t.Add(t.Burst(0.014f).BandPass(t.Vary(1700f, 0.3f), 0.7f).Drive(3f))
                .Add(Thump(300f, 130f, 0.015f), 0.5f)
                .Scatter(14, 0.02f, 0.35f, 0.25f, t.Grit)
    );

    /// <summary>
    /// The shards start within the first 0.55 s of a 0.8 s sound, which leaves the late ones time
    /// to ring out.
    /// </summary>
    public static readonly SoundSet GlassImpact = Once(
        "impacts/sfx_vlm_glass",
        5,
        0.8f,
        Firm,
        t => t.Add(t.Burst(0.025f).HighPass(2800f)).Scatter(22, 0f, 0.55f, 0.55f, t.Shard)
    );

    /// <summary>
    /// Drive comes last here and so takes in all three layers, unlike in ConcreteImpact. The
    /// ringing pitch is drawn between 520 and 1500 Hz for each take, which is what sets the ten
    /// variants apart most.
    /// </summary>
    public static readonly SoundSet MetalImpact = Once(
        "impacts/sfx_vlm_metal",
        10,
        0.6f,
        Loud,
        t =>
            t.Add(t.Metal(t.Range(520f, 1500f), t.Range(0.04f, 0.1f)), 0.8f)
                .Add(t.Burst(0.007f).HighPass(1200f))
                .Add(Thump(380f, 190f, 0.015f), 0.4f)
                .Drive(1.6f)
    );

    /// <summary>
    /// The scattered splinters come from a lambda so that the filter frequency is drawn again for
    /// each of the six. A burst built once beforehand would repeat the same click.
    /// </summary>
    public static readonly SoundSet WoodImpact = Once(
        "impacts/sfx_vlm_wood",
        5,
        0.35f,
        Loud,
        t => t.Add(t.Plank()).Scatter(6, 0.015f, 0.16f, 0.3f, () => t.Burst(0.004f).BandPass(t.Range(1300f, 3000f), 4f))
    );

    /// <summary>
    /// The third layer fades in over 0.03 s, so the spray of grains is heard just behind the thud
    /// instead of sharpening its attack.
    /// </summary>
    public static readonly SoundSet SandImpact = Once(
        "impacts/sfx_vlm_sand",
        5,
        0.45f,
        Firm,
        t =>
            t.Add(t.Burst(0.025f).LowPass(t.Vary(700f, 0.3f)))
                .Add(Thump(170f, 75f, 0.025f), 0.7f)
                .Add(t.Burst(0.08f).BandPass(t.Vary(3800f)).Fade(0.03f, 0f), 0.2f)
    );

    /// <summary>
    /// Settle moves the filter band upwards here, from 700 to 3000 Hz, while the thumps elsewhere
    /// fall in pitch. The short fade-in takes the click off the start, and the drips follow from
    /// 0.03 s.
    /// </summary>
    public static readonly SoundSet WaterImpact = Once(
        "impacts/water",
        3,
        0.6f,
        Firm,
        t => t.Add(t.Burst(0.07f).BandPass(Settle(700f, 3000f, 0.06f)).Fade(0.008f, 0f)).Scatter(9, 0.03f, 0.45f, 0.4f, t.Drip)
    );

    public static readonly SoundSet BodyImpact = Once(
        "impacts/sfx_vlm_body_impact",
        5,
        0.3f,
        Loud,
        t => t.Add(Thump(t.Vary(210f), 80f, 0.03f)).Add(t.Burst(0.016f).LowPass(t.Vary(1500f, 0.3f)), 0.9f).Drive(2f)
    );

    public static readonly SoundSet FleshImpact = Once(
        "impacts/sfx_vlm_flesh_impact",
        6,
        0.3f,
        Loud,
        t =>
            t.Add(t.Squelch(0.035f))
                .Add(Thump(t.Vary(190f), 85f, 0.025f), 0.8f)
                .Add(t.Burst(0.003f).HighPass(2000f), 0.5f)
                .Drive(1.8f)
    );

    public static readonly SoundSet Headshot = Once(
        "impacts/sfx_vlm_headshot",
        4,
        0.6f,
        Loud,
        t =>
            t.Add(t.Clack(1200f, 0.02f))
                .Add(t.Squelch(0.06f), 0.8f, 0.01f)
                .Add(Thump(180f, 55f, 0.06f), 0.8f)
                .Add(t.Metal(2500f, 0.09f), 0.35f)
                .Drive(1.8f)
    );

    public static readonly SoundSet ShieldImpact = Once(
        "impacts/shield",
        3,
        0.5f,
        Firm,
        t => t.Add(t.Zap(900f, 240f, 0.07f)).Add(t.Metal(1300f, 0.07f).Flutter(45f, 0.8f), 0.5f).Room(0.5f, 0.4f)
    );

    /// <summary>
    /// Flutter and Fade belong to the ping alone, so the opening clack keeps its hard edge. Start
    /// and end pitch are varied separately, which changes the steepness of the fall as well as its
    /// height.
    /// </summary>
    public static readonly SoundSet Ricochet = Once(
        "impacts/ricochet",
        5,
        0.7f,
        Firm,
        t =>
            t.Add(t.Clack(1800f, 0.008f))
                .Add(
                    Ping(Wave.Sine, Settle(t.Vary(4200f, 0.2f), t.Vary(1200f, 0.3f), 0.2f), 0.13f)
                        .Flutter(t.Vary(85f, 0.3f), 0.7f)
                        .Fade(0.02f, 0f),
                    0.5f
                )
                .Room(0.6f, 0.4f)
    );

    /// <summary>
    /// The two fades take 0.07 s and 0.22 s of a 0.3 s hiss, leaving only 0.01 s at full level.
    /// Lengthening either one means lengthening the hiss too, or the fades will overlap.
    /// </summary>
    public static readonly SoundSet Whizz = Once(
        "impacts/sfx_vlm_whizz",
        10,
        0.35f,
        Loud,
        t =>
            t.Add(
                t.Hiss(0.3f)
                    .BandPass(Settle(t.Vary(5200f, 0.25f), t.Vary(900f, 0.3f), t.Vary(0.1f, 0.3f)), 6f)
                    .Fade(0.07f, 0.22f)
                    .Drive(2f)
            )
    );

    public static readonly SoundSet GrenadeBounce = Once(
        "impacts/grenade_bounce",
        3,
        0.25f,
        Soft,
        t => t.Add(t.Clack(680f, 0.025f)).Add(Thump(240f, 140f, 0.015f), 0.6f)
    );

    /// <summary>
    /// Each of the three thuds carries its own noise burst, added to the thump before scattering,
    /// so both land at the same moment. Scattered separately, they would drift apart.
    /// </summary>
    public static readonly SoundSet BodyFall = Once(
        "impacts/body_fall",
        3,
        0.6f,
        Firm,
        t =>
            t.Scatter(3, 0f, 0.25f, 1f, () => Thump(t.Vary(130f), 55f, 0.04f).Add(t.Burst(0.03f).LowPass(700f), 0.8f))
                .Scatter(3, 0.03f, 0.3f, 0.15f, () => t.Clack(1300f))
    );

    public static readonly SoundSet GlassBreak = Once(
        "impacts/glass_break",
        2,
        1.5f,
        Loud,
        t =>
            t.Add(t.Burst(0.08f).HighPass(1800f))
                .Add(Thump(300f, 150f, 0.02f), 0.5f)
                .Scatter(70, 0f, 1.2f, 0.55f, t.Shard)
                .Room(0.8f, 0.3f)
    );

    public static readonly SoundSet WoodBreak = Once(
        "impacts/wood_break",
        2,
        0.9f,
        Loud,
        t => t.Add(t.Report(1f, 600f), 0.7f).Scatter(12, 0f, 0.6f, 0.9f, t.Plank)
    );

    public static readonly SoundSet StoneBreak = Once(
        "impacts/stone_break",
        2,
        1.3f,
        Loud,
        t => t.Add(t.Burst(0.16f).LowPass(600f)).Add(Thump(130f, 50f, 0.08f), 0.7f).Scatter(50, 0f, 1f, 0.5f, t.Grit)
    );

    public static readonly SoundSet MetalCrash = Once(
        "impacts/metal_crash",
        2,
        1.6f,
        Loud,
        t =>
            t.Add(t.Report(2f, 600f))
                .Scatter(12, 0f, 0.9f, 0.7f, () => t.Clack(t.Range(170f, 800f), t.Range(0.04f, 0.12f)))
                .Room(1f, 0.3f)
    );

    public static readonly SoundSet Explosion = Once("Explosions/explosion", 4, 2.2f, Loud, t => t.Blast(debris: 30));

    public static readonly SoundSet SmallExplosion = Once("Explosions/small", 3, 1.1f, Loud, t => t.Blast(debris: 12));

    /// <summary>
    /// The second blast begins about 0.35 s after the first, at a time that varies between takes.
    /// The metal pieces start from 0.5 s, once both blasts are under way, and stop being added at
    /// 2.4 s so that the rest of the 4 s is left to the tail.
    /// </summary>
    public static readonly SoundSet HugeExplosion = Once(
        "Explosions/huge",
        2,
        4f,
        Loud,
        t =>
            t.Blast(debris: 40)
                .Blast(debris: 30, at: t.Vary(0.35f))
                .Scatter(7, 0.5f, 2.4f, 0.14f, () => t.Metal(t.Range(200f, 600f), 0.12f))
    );

    public static readonly SoundSet ElectricBlast = Once(
        "Explosions/electric",
        2,
        1.5f,
        Loud,
        t => t.Blast(debris: 8).Add(t.Zap(2600f, 70f, 0.2f), 0.5f).Scatter(20, 0.1f, 1.1f, 0.3f, t.Spark)
    );

    /// <summary>
    /// The 34 Hz flutter makes 51 whole cycles in 1.5 s, so it is in phase where the loop's end
    /// meets its start.
    /// </summary>
    public static readonly SoundSet MissileFlight = Loop(
        "Explosions/missile_flight",
        1.5f,
        Soft,
        t =>
            t.Add(t.Hiss().BandPass(1300f).Flutter(34f, 0.4f))
                .Add(t.Hiss().LowPass(260f), 0.9f)
                .Add(t.Hiss().BandPass(2900f, 25f), 0.3f)
    );

    /// <summary>
    /// The crackle window runs from 0 to 4 s, the full loop. If the length changes, the window must
    /// change with it, or part of each round will have no crackle.
    /// </summary>
    public static readonly SoundSet Fire = Loop(
        "Explosions/fire",
        4f,
        Soft,
        t => t.Add(t.Wind(190f, 0.7f), 0.8f).Scatter(70, 0f, 4f, 0.6f, t.Grit)
    );

    public static readonly SoundSet FuseBeep = Once("Explosions/fuse_beep", 1, 0.12f, Faint, t => t.Add(Beep(2350f, 0.07f)));

    /// <summary>
    /// The whoosh lasts 3 s, the same as the take, so the two numbers belong together. Its middle
    /// frequencies vary while the outer ones, 250 and 600 Hz, stay fixed.
    /// </summary>
    public static readonly SoundSet BulletFlight = Once(
        "disparofinal/sfx_vlm_disparofinal_whoosh",
        5,
        3f,
        Firm,
        t =>
            t.Add(t.Whoosh(3f, 250f, t.Vary(520f, 0.3f), t.Vary(1500f, 0.3f), 600f).Flutter(t.Vary(11f, 0.3f), 0.5f))
                .Add(Thump(150f, 40f, 0.45f), 0.6f)
                .Room(1.5f, 0.4f)
    );

    /// <summary>
    /// The layers are staged: a rising and falling sweep, a driven thump at 0.25 s, then a long
    /// sweep down from 0.3 s. That last one runs 1.7 s and ends at 2.0 s, just inside the 2.2 s
    /// take.
    /// </summary>
    public static readonly SoundSet SlowMotionWhoosh = Once(
        "whoosh/sfx_vlm_whoosh_013",
        1,
        2.2f,
        Loud,
        t =>
            t.Add(t.Whoosh(0.6f, 500f, 2800f, 700f), 0.8f)
                .Add(Thump(190f, 38f, 0.4f).Drive(2f), 0.8f, 0.25f)
                .Add(t.Whoosh(1.7f, 700f, 150f), 0.5f, 0.3f)
                .Room(1.8f, 0.5f)
    );

    public static readonly SoundSet Whoosh = Once(
        "whoosh/short",
        3,
        0.45f,
        Soft,
        t => t.Add(t.Whoosh(0.4f, 350f, t.Vary(2000f, 0.3f), 600f))
    );

    /// <summary>
    /// The random draws happen inside the method, so a caller that passes it to Scatter gets a
    /// different grain at each call.
    /// </summary>
    private static Signal Grit(this Take t) => t.Burst(t.Range(0.002f, 0.008f)).BandPass(t.Range(800f, 4500f), 2f);

    /// <summary>
    /// The upper partials sit near 1.6 and 2.3 times the base pitch. Ratios that are not whole
    /// numbers keep the ring glassy instead of sounding like a musical note.
    /// </summary>
    private static Signal Shard(this Take t) => Ring(t.Range(2300f, 6500f), t.Range(0.012f, 0.05f), t.Vary(1.6f), t.Vary(2.3f));

    /// <summary>
    /// The noise knock is added at 1.8, above the level of the ring, so that the strike dominates
    /// and the pitched part only colours it.
    /// </summary>
    private static Signal Plank(this Take t) =>
        Ring(t.Range(210f, 420f), 0.022f, t.Vary(2.1f), t.Vary(3.6f)).Add(t.Burst(0.008f).BandPass(1400f), 1.8f);

    /// <summary>
    /// One flutter cycle at 240 Hz lasts about 4 ms. The shortest spark therefore decays within
    /// roughly one cycle, while the longest, at 20 ms, is chopped about five times.
    /// </summary>
    private static Signal Spark(this Take t) => t.Burst(t.Range(0.004f, 0.02f)).HighPass(2500f).Flutter(240f, 1f);
}
