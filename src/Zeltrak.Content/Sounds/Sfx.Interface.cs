/*
 * Builds the sounds of menus, rewards, warnings and perks, mostly from short pitched tones.
 * Recipes hand a voice such as Blip or Chime to Play, which sounds it for a list of note numbers
 * one after another, while Fanfare stacks its notes into a chord. The voices themselves take
 * hertz, so a note number given to one directly must first go through Of. Room usually closes the
 * chain so that it covers all the layers. The private voices at the end are the shared palette:
 * changing one alters each sound that uses it.
 */
using Zeltrak.Content.Sounds.Music;
using Zeltrak.Content.Sounds.Synthesis;
using static Zeltrak.Content.Sounds.Synthesis.Pitch;
using static Zeltrak.Content.Sounds.Synthesis.Take;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    public static readonly SoundSet Click = Once(
        "Effects/sfx_zk_ui_click_general",
        1,
        0.12f,
        Soft,
        t => t.Add(Ping(Wave.Sine, Settle(1900f, 1175f, 0.006f), 0.016f)).Add(t.Clack(2400f, 0.004f), 0.5f)
    );

    public static readonly SoundSet Hover = Once("Effects/sfx_zk_ui_hover", 1, 0.06f, Faint, t => t.Add(Ring(1760f, 0.008f, 2f)));

    /// <summary>
    /// The notes fall from 81 to 74, while Confirm climbs from 74 through 81 to 86, so the two
    /// answers differ in direction and not just in pitch.
    /// </summary>
    public static readonly SoundSet Back = Once("Effects/back", 1, 0.2f, Soft, t => t.Play(Blip, 0.05f, 1f, 81, 74));

    public static readonly SoundSet Confirm = Once(
        "Effects/confirm",
        1,
        0.35f,
        Soft,
        t => t.Play(Blip, 0.06f, 1f, 74, 81, 86).Room(0.4f, 0.3f)
    );

    /// <summary>
    /// Beep needs a duration as well as a pitch, so a lambda fixes the 0.11 s and leaves Play only
    /// the pitch to fill in. Blip and Chime take one argument and can be passed by name.
    /// </summary>
    public static readonly SoundSet Refuse = Once(
        "Effects/refuse",
        1,
        0.35f,
        Faint,
        t => t.Play(hertz => Beep(hertz, 0.11f), 0.13f, 1f, 53, 50)
    );

    public static readonly SoundSet PanelOpen = Once(
        "Effects/panel_open",
        1,
        0.3f,
        Faint,
        t => t.Add(t.Whoosh(0.2f, 600f, 3200f)).Add(Blip(1175f), 0.5f, 0.13f)
    );

    /// <summary>
    /// Mirrors PanelOpen: the sweep falls instead of rising, and the closing blip is at 587 Hz,
    /// half of the 1175 Hz used there. Keep the pair in step when tuning either.
    /// </summary>
    public static readonly SoundSet PanelClose = Once(
        "Effects/panel_close",
        1,
        0.3f,
        Faint,
        t => t.Add(t.Whoosh(0.2f, 3000f, 500f)).Add(Blip(587f), 0.5f, 0.13f)
    );

    public static readonly SoundSet Tick = Once("Effects/tick", 1, 0.06f, Faint, t => t.Add(t.Clack(2800f, 0.005f)));

    public static readonly SoundSet Countdown = Once("Effects/countdown", 1, 0.25f, Faint, t => t.Add(Beep(880f, 0.14f)));

    public static readonly SoundSet Notice = Once(
        "Effects/notice",
        1,
        0.8f,
        Soft,
        t => t.Play(Chime, 0.1f, 1f, 81, 86).Room(0.7f, 0.3f)
    );

    /// <summary>
    /// Beeps of 0.12 s are spaced 0.14 s apart, which leaves 0.02 s of silence between them. A beep
    /// longer than the spacing would run into the next.
    /// </summary>
    public static readonly SoundSet Warning = Once(
        "Effects/warning",
        1,
        0.7f,
        Faint,
        t => t.Play(hertz => Beep(hertz, 0.12f), 0.14f, 1f, 82, 76, 82, 76)
    );

    /// <summary>
    /// Coinfall is called twice so that the two clinks, 0.05 s apart, get different random pitches.
    /// </summary>
    public static readonly SoundSet Coin = Once(
        "Effects/coin",
        3,
        0.3f,
        Soft,
        t => t.Add(t.Coinfall()).Add(t.Coinfall(), 0.7f, 0.05f)
    );

    public static readonly SoundSet Coins = Once("Effects/coins", 1, 1f, Soft, t => t.Scatter(22, 0f, 0.7f, 1f, t.Coinfall));

    public static readonly SoundSet Gold = Once(
        "Effects/gold",
        1,
        1.1f,
        Soft,
        t => t.Play(Chime, 0.06f, 1f, 86, 90, 93, 98).Scatter(8, 0f, 0.5f, 0.5f, t.Coinfall).Room(0.9f, 0.3f)
    );

    public static readonly SoundSet Purchase = Once(
        "Effects/purchase",
        1,
        1f,
        Soft,
        t => t.Add(t.Clack(800f, 0.02f)).Play(Chime, 0.09f, 0.9f, 81, 93).Scatter(9, 0.12f, 0.6f, 0.5f, t.Coinfall)
    );

    public static readonly SoundSet Claim = Once(
        "Effects/claim",
        1,
        1f,
        Soft,
        t => t.Play(Chime, 0.07f, 1f, 74, 78, 81, 86).Room(0.9f, 0.4f)
    );

    /// <summary>
    /// The thump and the first sparkles share the 0.55 s mark, which is the moment of opening. The
    /// sweep starts at 0.2 s and lasts 0.6 s, so it rises through that moment; move these times
    /// together.
    /// </summary>
    public static readonly SoundSet CrateOpen = Once(
        "Effects/crate_open",
        1,
        1.8f,
        Firm,
        t =>
            t.BoltIsRacked(0f)
                .Add(t.Whoosh(0.6f, 400f, 4500f), 0.6f, 0.2f)
                .Add(Thump(140f, 55f, 0.1f), 0.9f, 0.55f)
                .Scatter(14, 0.55f, 1.3f, 0.4f, t.Sparkle)
                .Room(1.2f, 0.35f)
    );

    public static readonly SoundSet CardReveal = Once(
        "Effects/card",
        1,
        0.7f,
        Soft,
        t => t.Add(t.Whoosh(0.14f, 1200f, 4200f)).Add(Chime(Of(81)), 0.8f, 0.1f).Room(0.6f, 0.3f)
    );

    public static readonly SoundSet RareCardReveal = Once(
        "Effects/card_rare",
        1,
        2f,
        Firm,
        t =>
            t.Add(t.Whoosh(0.3f, 500f, 5000f), 0.6f)
                .Fanfare(0.22f, 62, 69, 74, 78)
                .Scatter(18, 0.25f, 1.4f, 0.4f, t.Sparkle)
                .Room(1.6f, 0.5f)
    );

    public static readonly SoundSet Upgrade = Once(
        "Effects/upgrade",
        1,
        1.3f,
        Firm,
        t => t.Add(t.Clack(620f, 0.07f)).Play(Chime, 0.07f, 0.7f, 69, 74, 78, 81, 86, 90).Room(1f, 0.4f)
    );

    /// <summary>
    /// The three brass notes start at 0, 0.13 and 0.26 s. The next step would fall at 0.39 s, so
    /// the fanfare at 0.4 s lands as the fourth beat of the run.
    /// </summary>
    public static readonly SoundSet LevelUp = Once(
        "Effects/level_up",
        1,
        2.4f,
        Firm,
        t =>
            t.Play(hertz => Instruments.Brass(t, hertz, 0.11f), 0.13f, 0.7f, 57, 62, 66)
                .Fanfare(0.4f, 62, 69, 74, 78)
                .Scatter(14, 0.4f, 1.6f, 0.3f, t.Sparkle)
                .Room(1.7f, 0.5f)
    );

    /// <summary>
    /// The pitch climbs with the variant. Division is on integers, so variants 0, 1 and 2 give 81,
    /// 81 + 4 - 0 = 85 and 81 + 8 - 1 = 88, three rising notes of one chord.
    /// </summary>
    public static readonly SoundSet Star = Once(
        "Effects/star",
        3,
        1f,
        Firm,
        t => t.Add(Chime(Of(81 + 4 * t.Variant - t.Variant / 2))).Add(Thump(190f, 80f, 0.04f), 0.7f).Room(0.9f, 0.4f)
    );

    public static readonly SoundSet Stamp = Once(
        "Effects/stamp",
        1,
        0.6f,
        Firm,
        t => t.Add(Thump(170f, 50f, 0.07f)).Add(t.Clack(420f, 0.04f), 0.7f).Drive(2f).Room(0.6f, 0.3f)
    );

    public static readonly SoundSet HitMarker = Once("Effects/hit_marker", 1, 0.08f, Soft, t => t.Add(t.Clack(3000f, 0.008f)));

    public static readonly SoundSet KillReward = Once(
        "Enemies/sfx_vlm_rewardshot",
        1,
        0.7f,
        Soft,
        t => t.Add(Thump(170f, 60f, 0.06f)).Play(Chime, 0.055f, 0.5f, 86, 93).Room(0.6f, 0.3f)
    );

    public static readonly SoundSet ObjectiveDone = Once(
        "Effects/objective",
        1,
        1.3f,
        Soft,
        t => t.Play(Chime, 0.11f, 1f, 74, 81, 86).Room(1.1f, 0.5f)
    );

    /// <summary>
    /// The two other fanfares use the notes 62, 69, 74 and 78. This one puts 62 and 63 side by
    /// side, and that clash makes it sound like an alarm and not a reward.
    /// </summary>
    public static readonly SoundSet Detected = Once(
        "Effects/detected",
        1,
        1.5f,
        Firm,
        t => t.Fanfare(0f, 50, 56, 62, 63).Room(1.2f, 0.4f)
    );

    public static readonly SoundSet PerkReady = Once(
        "Perks/ready",
        1,
        0.6f,
        Soft,
        t => t.Play(Blip, 0.07f, 1f, 86, 93).Room(0.6f, 0.5f)
    );

    /// <summary>
    /// The thump and chime wait until 0.2 s, just after the whine has finished its 0.15 s fade-in,
    /// so the build-up leads into the hit.
    /// </summary>
    public static readonly SoundSet PerkOn = Once(
        "Perks/on",
        1,
        1.1f,
        Firm,
        t =>
            t.Add(t.Whine(120f, 520f, 590f, 590f).Fade(0.15f, 0.7f), 0.5f)
                .Add(Thump(180f, 55f, 0.09f), 1f, 0.2f)
                .Add(Chime(Of(86)), 0.6f, 0.2f)
                .Room(1f, 0.4f)
    );

    public static readonly SoundSet PerkOff = Once(
        "Perks/off",
        1,
        0.6f,
        Soft,
        t => t.Add(t.Zap(900f, 140f, 0.1f)).Room(0.5f, 0.3f)
    );

    /// <summary>
    /// The lambda gives each chime a 0.04 s fade-in, which removes the struck attack that Chime has
    /// in other recipes.
    /// </summary>
    public static readonly SoundSet Heal = Once(
        "Perks/heal",
        1,
        1.3f,
        Soft,
        t =>
            t.Add(t.Whoosh(0.7f, 1500f, 5500f), 0.4f)
                .Play(hertz => Chime(hertz).Fade(0.04f, 0f), 0.11f, 1f, 74, 78, 81, 86)
                .Room(1.2f, 0.6f)
    );

    /// <summary>
    /// Tones a block of silence and filters it at a cutoff that follows the pitch: 880 Hz gives 880
    /// * 2 + 600 = 2360 Hz. Above 600 Hz the square wave's third harmonic lies over the cutoff and
    /// is softened; lower beeps keep more buzz. The short fades stop the edges from clicking, and
    /// they need at least 0.019 s of sound.
    /// </summary>
    private static Signal Beep(float hertz, float seconds) =>
        Signal.Silence(seconds).Tone(Wave.Square, hertz).LowPass(hertz * 2f + 600f).Fade(0.004f, 0.015f);

    private static Signal Blip(float hertz) => Ring(hertz, 0.025f, 2f, 3f);

    /// <summary>
    /// The ratios 3.01 and 4.2 are slightly off whole numbers, which gives a bell-like shimmer. The
    /// decay is far longer than Blip's, so notes played in quick succession overlap.
    /// </summary>
    private static Signal Chime(float hertz) => Ring(hertz, 0.14f, 2f, 3.01f, 4.2f);

    private static Signal Coinfall(this Take t) => Ring(t.Range(2900f, 3900f), 0.04f, 1.48f, 2.37f);

    /// <summary>
    /// Draws from five fixed notes rather than a free range, so a random scatter still sounds in
    /// tune with itself.
    /// </summary>
    private static Signal Sparkle(this Take t) => Ring(Of(t.Random.Pick([93, 98, 100, 102, 105])), 0.07f, 2f);

    /// <summary>
    /// Folds the notes over the take: the seed is the take with a thump at the given time, and each
    /// step adds one brass note at that same time. The result is a chord, not a melody. With no
    /// notes, only the thump is added.
    /// </summary>
    private static Take Fanfare(this Take t, float at, params int[] notes) =>
        notes.Aggregate(
            t.Add(Thump(130f, 50f, 0.14f), 0.9f, at),
            (take, note) => take.Add(Instruments.Brass(t, Of(note), 0.7f), 0.45f, at)
        );
}
