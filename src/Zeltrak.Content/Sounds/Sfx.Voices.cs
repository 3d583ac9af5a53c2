/*
 * Builds cries, shouts, radio speech, the mutant's sounds, footsteps and the heartbeat. Human and
 * monster voices come from Cry and Speech, which receive text to voice, a duration and pitch, and
 * sometimes a size. Shout and RadioLine use the take's variant number as an index into Orders and
 * Briefings, so their variant counts and the array lengths have to match. OverRadio, Pulse, Stomp
 * and Bellow hold treatments that the recipes share; the first two shape a Signal, while the
 * others add to the Take and return it for chaining.
 */
using Zeltrak.Content.Sounds.Synthesis;
using static Zeltrak.Content.Sounds.Synthesis.Pitch;
using static Zeltrak.Content.Sounds.Synthesis.Take;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    /// <summary>
    /// Shout reads one entry per variant, so its count of 8 must equal the number of lines here. A
    /// higher count would index past the end, and a lower one would leave lines unspoken. C# runs
    /// static initialisers in written order within a file, so keep the array above Shout.
    /// </summary>
    private static readonly string[] Orders =
    [
        "ko ka",
        "o er rea",
        "mu uu",
        "he ei",
        "sei ko er",
        "ha ier",
        "ko ko ko",
        "re mei",
    ];
    /// <summary>
    /// RadioLine reads entry n for variant n, and its count of 6 must match. Even entries, starting
    /// with the first, are spoken at 125 Hz and normal size; odd ones at 215 Hz and size 0.86.
    /// Inserting a line therefore swaps the voice of those after it. The speech starts at 0.12 s
    /// and is given 2 s, which is why the closing burst sits at 2.12 s.
    /// </summary>
    private static readonly string[] Briefings =
    [
        "ko ma ko su ka s s ar ke im sai",
        "o kei sim s s mu au ke ir",
        "e me mi a he s s sei ro",
        "ko i a s ui a o mi ko er",
        "he sa s s kei rem au mau",
        "ai si em s s ko er mi",
    ];

    /// <summary>
    /// Text, duration and the first two pitches are all drawn anew for each take, so eight variants
    /// come from one recipe. The longest cry, 0.5 s, still fits in the 0.55 s sound.
    /// </summary>
    public static readonly SoundSet Pain = Once(
        "impacts/sfx_vlm_pain",
        8,
        0.55f,
        Firm,
        t =>
            t.Add(
                t.Cry(
                    t.Random.Pick(["ar", "au", "or", "ea", "uar"]),
                    t.Range(0.28f, 0.5f),
                    [t.Vary(175f, 0.2f), t.Vary(205f, 0.15f), 110f],
                    0.55f
                )
            )
    );

    /// <summary>
    /// The cry lasts at most 1.05 s, which leaves at least 0.15 s of the 1.2 s for the room's tail.
    /// The pitch rises once and then sinks to 80 Hz.
    /// </summary>
    public static readonly SoundSet Death = Once(
        "voices/death",
        5,
        1.2f,
        Soft,
        t =>
            t.Add(
                    t.Cry(
                        t.Random.Pick(["aaor", "eaau", "oaar"]),
                        t.Range(0.75f, 1.05f),
                        [200f, t.Vary(280f, 0.2f), 210f, 140f, 80f],
                        0.65f
                    )
                )
                .Room(0.7f, 0.25f)
    );

    public static readonly SoundSet Shout = Once(
        "voices/shout",
        8,
        0.9f,
        Soft,
        t => t.Add(t.Speech(Orders[t.Variant], 0.65f, t.Vary(200f, 0.15f), 0.45f)).Room(0.8f, 0.35f)
    );

    public static readonly SoundSet HeroPain = Once(
        "voices/hero_pain",
        4,
        0.35f,
        Soft,
        t => t.Add(t.Cry("urm", t.Vary(0.26f), [t.Vary(150f), 160f, 95f], 0.5f))
    );

    /// <summary>
    /// Follows HeroPain's shape at roughly twice the pitch, with the size reduced to 0.85 so that
    /// the voice sounds smaller and not merely higher.
    /// </summary>
    public static readonly SoundSet HeroinePain = Once(
        "voices/heroine_pain",
        4,
        0.35f,
        Soft,
        t => t.Add(t.Cry("arm", t.Vary(0.26f), [t.Vary(310f), 340f, 220f], 0.3f, size: 0.85f))
    );

    public static readonly SoundSet Scream = Once(
        "voices/scream",
        4,
        1.2f,
        Soft,
        t => t.Add(t.Cry("aaea", t.Vary(0.95f), [380f, t.Vary(620f, 0.2f), 600f, 400f], 0.25f, size: 0.82f)).Room(0.8f, 0.3f)
    );

    public static readonly SoundSet BossLaugh = Once(
        "voices/boss_laugh",
        1,
        1.8f,
        Firm,
        t => t.Add(t.Speech("ha ha ha ha haao", 1.35f, 110f, 0.6f, size: 1.15f)).Room(1.3f, 0.4f)
    );

    /// <summary>
    /// The 0.25 s fade-in lets the groan creep in, where the cries of pain start at once.
    /// </summary>
    public static readonly SoundSet ZombieGroan = Once(
        "voices/zombie_groan",
        5,
        1.7f,
        Soft,
        t =>
            t.Add(
                t.Cry("muoar", t.Vary(1.45f), [70f, t.Vary(105f, 0.25f), t.Vary(80f, 0.2f), 55f], 0.9f, size: 1.15f)
                    .Fade(0.25f, 0f)
            )
    );

    /// <summary>
    /// The squelch at 0.45 s falls inside the 0.7 s cry, so the bite is heard before the voice
    /// stops.
    /// </summary>
    public static readonly SoundSet ZombieAttack = Once(
        "voices/zombie_attack",
        3,
        0.9f,
        Soft,
        t => t.Add(t.Cry("rear", 0.7f, [130f, t.Vary(240f), 110f], 1f)).Add(t.Squelch(0.05f), 0.7f, 0.45f)
    );

    /// <summary>A line over the squad's radio, for a mission's opening: "radio0" to "radio5".</summary>
    public static readonly SoundSet RadioLine = Once(
        "voices/radio",
        6,
        2.6f,
        Firm,
        t =>
            t.Add(
                    t.OverRadio(
                        t.Speech(
                            Briefings[t.Variant],
                            2f,
                            t.Variant % 2 == 0 ? 125f : 215f,
                            0.2f,
                            t.Variant % 2 == 0 ? 1f : 0.86f
                        )
                    ),
                    1f,
                    0.12f
                )
                .Add(Beep(1500f, 0.06f), 0.3f)
                .Add(t.Burst(0.03f).BandPass(2200f), 0.5f, 2.12f)
    );

    public static readonly SoundSet MutantStepLeft = Once("mutant/sfx_vlm_monster_pisada01", 1, 0.7f, Loud, t => t.Stomp(105f));

    /// <summary>
    /// Stomps from 90 Hz where the left foot uses 105 Hz, so that alternating steps do not sound
    /// like one repeated sample.
    /// </summary>
    public static readonly SoundSet MutantStepRight = Once("mutant/sfx_vlm_monster_pisada02", 1, 0.7f, Loud, t => t.Stomp(90f));

    public static readonly SoundSet MutantRoar = Once(
        "mutant/sfx_vlm_monster_roar",
        1,
        2.4f,
        Loud,
        t => t.Bellow("roaaor", 2f, 60f, 120f, 125f, 95f, 55f)
    );

    /// <summary>
    /// The body's fall is a thump at 1.9 s, while the 2.4 s cry is still sinking. It is added after
    /// Bellow, and so stays outside the room effect that Bellow applies.
    /// </summary>
    public static readonly SoundSet MutantDeath = Once(
        "mutant/sfx_vlm_monster_died",
        1,
        3f,
        Loud,
        t => t.Bellow("eaaoum", 2.4f, 130f, 150f, 90f, 60f, 35f).Add(Thump(110f, 38f, 0.14f), 1f, 1.9f)
    );

    public static readonly SoundSet MutantThrow = Once(
        "mutant/sfx_vlm_monster_throw",
        1,
        1f,
        Loud,
        t => t.Bellow("uar", 0.55f, 80f, 135f, 75f).Add(t.Whoosh(0.45f, 250f, 1100f, 400f), 0.7f, 0.3f)
    );

    /// <summary>
    /// The order of the chain matters: Bellow ends with Room, which therefore also covers the stomp
    /// mixed before it, while the whoosh added afterwards stays dry.
    /// </summary>
    public static readonly SoundSet MutantJump = Once(
        "mutant/sfx_vlm_monster_jump",
        1,
        1.2f,
        Loud,
        t => t.Stomp(120f).Bellow("ora", 0.7f, 70f, 110f, 150f).Add(t.Whoosh(0.8f, 200f, 900f), 0.5f, 0.15f)
    );

    public static readonly SoundSet Footstep = Once(
        "Player/footstep",
        6,
        0.22f,
        Faint,
        t =>
            t.Add(t.Burst(0.012f).LowPass(t.Vary(900f, 0.3f)))
                .Add(Thump(t.Vary(150f), 80f, 0.015f), 0.7f)
                .Scatter(5, 0.03f, 0.1f, 0.35f, t.Grit)
    );

    public static readonly SoundSet MetalFootstep = Once(
        "Player/footstep_metal",
        4,
        0.3f,
        Faint,
        t => t.Add(t.Clack(330f, 0.035f)).Add(Thump(150f, 85f, 0.02f), 0.8f)
    );

    /// <summary>
    /// The 0.012 s fade-in blunts the step's attack, and there is no thump as in Footstep, which
    /// makes the ground sound soft.
    /// </summary>
    public static readonly SoundSet SoftFootstep = Once(
        "Player/footstep_soft",
        4,
        0.25f,
        Faint,
        t => t.Add(t.Burst(0.03f).LowPass(450f).Fade(0.012f, 0f)).Scatter(18, 0f, 0.15f, 0.25f, t.Grit)
    );

    public static readonly SoundSet Slide = Once(
        "Player/slide",
        2,
        0.7f,
        Soft,
        t => t.Add(t.Whoosh(0.6f, t.Vary(1500f), 900f, 450f).Flutter(27f, 0.3f)).Scatter(16, 0.05f, 0.5f, 0.3f, t.Grit)
    );

    /// <summary>
    /// Two pulses 0.24 s apart, the second weaker, form one beat. The 0.85 s loop gives about 70
    /// beats a minute (60 / 0.85), so its length sets the heart rate.
    /// </summary>
    public static readonly SoundSet Heartbeat = Loop(
        "Player/heartbeat",
        0.85f,
        Firm,
        t => t.Add(t.Pulse(0.05f).Fade(0.008f, 0f)).Add(t.Pulse(0.04f).Fade(0.008f, 0f), 0.7f, 0.24f)
    );

    /// <summary>
    /// The hiss is as long as the speech, so the noise starts and stops with the voice. Filtering
    /// the lows before Drive keeps them from dominating the distortion, and the low-pass after it
    /// trims the harsh overtones that Drive creates.
    /// </summary>
    private static Signal OverRadio(this Take t, Signal speech) =>
        speech.Add(t.Hiss(speech.Length), 0.05f).HighPass(450f).Drive(3f).LowPass(3000f, 1.5f).Fade(0.01f, 0.02f);

    /// <summary>Driven hard, so that small speakers get its overtones.</summary>
    private static Signal Pulse(this Take t, float decay) =>
        Thump(130f, 56f, decay).Add(t.Burst(decay).LowPass(260f), 0.4f).Drive(5f).LowPass(500f);

    /// <summary>
    /// The thump and noise are joined and driven as one signal, and the grit is scattered
    /// afterwards so that it stays undistorted. The given pitch is only where the thump starts; it
    /// falls to 38 Hz each time.
    /// </summary>
    private static Take Stomp(this Take t, float hertz) =>
        t.Add(Thump(hertz, 38f, 0.09f).Add(t.Burst(0.07f).LowPass(750f), 0.9f).Drive(3f)).Scatter(8, 0.03f, 0.35f, 0.1f, t.Grit);

    /// <summary>
    /// Layers two cries of the same text and length: a large one at the given pitches and a
    /// half-level, smaller one at 1.9 times them, so 60 Hz is doubled by 114 Hz. Stopping short of
    /// a full octave keeps the layers from blending into one voice. The scaled pitches go into a
    /// new array, leaving the caller's values unchanged.
    /// </summary>
    private static Take Bellow(this Take t, string vowels, float seconds, params float[] hertz) =>
        t.Add(t.Cry(vowels, seconds, hertz, 1f, size: 1.6f))
            .Add(t.Cry(vowels, seconds, [.. hertz.Select(pitch => pitch * 1.9f)], 0.9f, size: 1.1f), 0.5f)
            .Room(1.1f, 0.35f);
}
