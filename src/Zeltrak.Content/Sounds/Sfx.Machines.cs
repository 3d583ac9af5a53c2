/*
 * Builds the sounds of drones, mechs, lasers, shields, vehicles and moving machinery. Running
 * states are made with Loop and single events with Once, and some belong in sequence, such as
 * ServoStart, Servo and ServoStop, whose pitches must agree where they join. Steady tones are
 * drawn on a Bed and then filtered, while shots and rotor beats come from Repeat. Loops whose
 * wavers and flutters complete whole cycles within the loop length meet themselves in phase, so a
 * rate and a length should be changed together.
 */
using Zeltrak.Content.Sounds.Synthesis;
using static Zeltrak.Content.Sounds.Synthesis.Pitch;
using static Zeltrak.Content.Sounds.Synthesis.Take;

namespace Zeltrak.Content.Sounds;

public static partial class Sfx
{
    /// <summary>
    /// The saws at 148 and 151.5 Hz beat against each other 3.5 times a second. In 2 s that is 7
    /// whole beats, and both tones also complete whole cycles, 296 and 303, so the loop closes in
    /// phase.
    /// </summary>
    public static readonly SoundSet DroneEngine = Loop(
        "Drone/sfx_vlm_drone_engine",
        2f,
        Soft,
        t =>
            t.Add(t.Bed().Tone(Wave.Saw, 148f).Tone(Wave.Saw, 151.5f).Tone(Wave.Saw, Waver(223f, 1f, 0.01f), 0.6f).LowPass(1700f))
                .Add(t.Hiss().BandPass(2300f).Flutter(74f, 0.7f), 0.3f)
    );

    /// <summary>
    /// Eleven shots in a 1 s loop set the rate of fire. The lambda builds each shot afresh, so the
    /// zap and report are synthesised again for each one.
    /// </summary>
    public static readonly SoundSet DroneFire = Loop(
        "Drone/sfx_vlm_drone_fireloop",
        1f,
        Firm,
        t => t.Repeat(11, 1f, () => t.Report(0.6f, 2100f).Add(t.Zap(1900f, 380f, 0.025f), 0.5f)).Room(0.5f, 0.35f)
    );

    public static readonly SoundSet DroneFall = Once(
        "Drone/sfx_vlm_drone_landing",
        1,
        2.2f,
        Firm,
        t =>
            t.Add(t.Whine(420f, 330f, 190f, 70f).Flutter(9f, 0.7f).Fade(0.02f, 0.8f))
                .Add(t.Clack(500f, 0.06f))
                .Scatter(22, 0f, 1.7f, 0.6f, t.Spark)
    );

    /// <summary>
    /// Drive is placed in the middle on purpose: the thump and clack are distorted, while the quiet
    /// whine and hiss added after it stay clean. Room comes last and covers them all.
    /// </summary>
    public static readonly SoundSet MechStep = Once(
        "Mech/sfx_vlm_mech_footsteps",
        1,
        1f,
        Loud,
        t =>
            t.Add(Thump(120f, 42f, 0.11f))
                .Add(t.Clack(190f, 0.08f), 0.8f)
                .Drive(2.2f)
                .Add(t.Whine(150f, 260f, 120f).Fade(0.35f, 0.5f), 0.1f)
                .Add(t.Whoosh(0.3f, 4500f, 3000f), 0.1f, 0.2f)
                .Room(0.9f, 0.3f)
    );

    /// <summary>
    /// Each of the eight shots per second carries its own clack 0.06 s later. Shots are 0.125 s
    /// apart, so the clack falls about midway to the next one.
    /// </summary>
    public static readonly SoundSet MechFire = Loop(
        "Mech/sfx_vlm_mech_fireloop",
        1f,
        Loud,
        t => t.Repeat(8, 1f, () => t.Report(1.5f, 800f).Add(t.Clack(520f, 0.02f), 0.3f, 0.06f)).Room(0.7f, 0.35f)
    );

    public static readonly SoundSet SpiderStep = Once(
        "Mech/spider_step",
        3,
        0.5f,
        Firm,
        t =>
            t.Add(t.Clack(430f, 0.045f))
                .Add(Thump(170f, 65f, 0.045f), 0.9f)
                .Add(t.Whoosh(0.15f, 5000f, 3500f), 0.15f, 0.08f)
                .Room(0.5f, 0.3f)
    );

    /// <summary>
    /// The last two pitches are both 200 Hz, so the whine levels off before the end, and there is
    /// no fade-out. That lets Servo, which runs at 200 Hz, take over without a jump.
    /// </summary>
    public static readonly SoundSet ServoStart = Once(
        "Mech/servo_start",
        1,
        0.6f,
        Soft,
        t => t.Add(t.Whine(60f, 170f, 200f, 200f).Fade(0.08f, 0f)).Add(t.Clack(480f, 0.02f))
    );

    public static readonly SoundSet Servo = Loop("Mech/servo", 1.5f, Soft, t => t.Add(t.Whine(200f).Flutter(12f, 0.25f)));

    /// <summary>
    /// Starts at the 200 Hz where Servo runs and falls from there. If Servo's pitch changes, this
    /// first value and the end of ServoStart must follow. The clack at 0.3 s marks the stop.
    /// </summary>
    public static readonly SoundSet ServoStop = Once(
        "Mech/servo_stop",
        1,
        0.6f,
        Soft,
        t => t.Add(t.Whine(200f, 120f, 50f).Fade(0.01f, 0.3f)).Add(t.Clack(380f, 0.03f), 1f, 0.3f)
    );

    public static readonly SoundSet PowerDown = Once(
        "Mech/power_down",
        1,
        2f,
        Firm,
        t => t.Add(t.Whine(520f, 210f, 80f, 28f).Fade(0.02f, 1f)).Scatter(12, 0f, 1.2f, 0.5f, t.Spark)
    );

    /// <summary>
    /// The fade-in takes 1.2 of the 2 s, so the whine swells as it climbs, and it is cut at full
    /// level for the shot to follow. Sparks join only from 0.7 s.
    /// </summary>
    public static readonly SoundSet LaserCharge = Once(
        "Laser/charge",
        1,
        2f,
        Firm,
        t =>
            t.Add(t.Whine(70f, 140f, 330f, 800f, 1300f).Flutter(17f, 0.5f).Fade(1.2f, 0f))
                .Scatter(14, 0.7f, 1.9f, 0.25f, t.Spark)
                .Room(1f, 0.3f)
    );

    public static readonly SoundSet LaserShot = Once(
        "Laser/shot",
        2,
        1.3f,
        Loud,
        t => t.Add(t.Zap(3200f, 110f, 0.2f)).Add(t.Report(2.2f, 1500f), 0.8f).Drive(1.6f).Room(1.2f, 0.4f)
    );

    /// <summary>
    /// The saws at 82 and 83.5 Hz beat three times in the 2 s loop. The wavers at 14 and 3 Hz
    /// complete 28 and 6 cycles, so they close with it. Drive comes before the low-pass, which
    /// tames the overtones that the distortion adds.
    /// </summary>
    public static readonly SoundSet LaserBeam = Loop(
        "Laser/beam",
        2f,
        Firm,
        t =>
            t.Add(
                    t.Bed()
                        .Tone(Wave.Saw, 82f)
                        .Tone(Wave.Saw, 83.5f)
                        .Tone(Wave.Square, Waver(660f, 14f, 0.03f), 0.35f)
                        .Drive(3f)
                        .LowPass(Waver(2300f, 3f, 0.3f), 3f)
                )
                .Scatter(30, 0f, 2f, 0.3f, t.Spark)
    );

    public static readonly SoundSet ShieldUp = Once(
        "Laser/shield_up",
        1,
        1.1f,
        Firm,
        t =>
            t.Add(t.Whine(60f, 230f, 330f, 330f).Flutter(30f, 0.5f).Fade(0.25f, 0.6f))
                .Add(Ring(990f, 0.16f, 1.5f, 2f), 0.4f, 0.35f)
                .Room(1f, 0.4f)
    );

    public static readonly SoundSet ShieldDown = Once(
        "Laser/shield_down",
        1,
        1.1f,
        Firm,
        t => t.Add(t.Zap(1200f, 55f, 0.22f)).Scatter(16, 0f, 0.6f, 0.4f, t.Shard).Room(1f, 0.4f)
    );

    /// <summary>
    /// Tones of 110 and 111 Hz beat once a second, giving a slow swell that fits the 2 s loop
    /// exactly twice.
    /// </summary>
    public static readonly SoundSet ShieldHum = Loop(
        "Laser/shield_hum",
        2f,
        Faint,
        t => t.Add(t.Bed().Tone(Wave.Saw, 110f).Tone(Wave.Saw, 111f).Tone(Wave.Sine, 660f, 0.2f).LowPass(700f, 2f))
    );

    /// <summary>
    /// The glide's 1.8 s repeats the length of the take, so the rise from 590 to 900 Hz fills the
    /// whole sound. Change both together. The thump at 0.55 s comes just after the tones have faded
    /// in.
    /// </summary>
    public static readonly SoundSet PsychicPulse = Once(
        "Laser/psychic",
        2,
        1.8f,
        Firm,
        t =>
            t.Add(
                    t.Bed()
                        .Tone(Wave.Sine, Waver(t.Vary(420f), 7f, 0.06f))
                        .Tone(Wave.Sine, Glide(1.8f, 590f, 900f))
                        .Fade(0.5f, 1f),
                    0.6f
                )
                .Add(t.Whoosh(0.9f, 200f, 2200f))
                .Add(Thump(140f, 45f, 0.2f), 0.8f, 0.55f)
                .Room(1.6f, 0.6f)
    );

    public static readonly SoundSet JeepEngine = Loop("Vehicles/jeep", 2f, Soft, t => t.Motor(58f, 520f));

    public static readonly SoundSet TruckEngine = Loop(
        "Vehicles/truck",
        2f,
        Soft,
        t => t.Motor(36f, 340f).Add(t.Whine(410f), 0.06f)
    );

    public static readonly SoundSet BoatEngine = Loop(
        "Vehicles/boat",
        2f,
        Soft,
        t => t.Motor(84f, 900f).Add(t.Wind(1800f, 0.6f), 0.5f)
    );

    /// <summary>
    /// Twenty-six beats in 2 s make 13 rotor beats a second. Each beat joins a noise burst and a
    /// thump in one signal so that they strike together.
    /// </summary>
    public static readonly SoundSet Helicopter = Loop(
        "Vehicles/helicopter",
        2f,
        Firm,
        t =>
            t.Repeat(26, 1f, () => t.Burst(0.018f).LowPass(750f).Add(Thump(130f, 65f, 0.02f), 0.5f))
                .Add(t.Whine(640f), 0.07f)
                .Add(t.Hiss().LowPass(420f), 0.3f)
    );

    /// <summary>
    /// Four repeats in 3.2 s come to one every 0.8 s. Each is a pair of clacks 0.14 s apart on 0.5
    /// s of silence, which gives them room to decay before the next pair.
    /// </summary>
    public static readonly SoundSet Train = Loop(
        "Vehicles/train",
        3.2f,
        Soft,
        t =>
            t.Add(t.Hiss().LowPass(190f), 0.7f)
                .Add(t.Wind(900f, 0.8f), 0.25f)
                .Repeat(
                    4,
                    0.9f,
                    () => Signal.Silence(0.5f).Add(t.Clack(210f, 0.03f)).Add(t.Clack(170f, 0.04f), 1f, 0.14f).LowPass(1600f)
                )
    );

    /// <summary>
    /// Tone is given a function of time here: Waver returns one, and the lambda subtracts 220 Hz
    /// for each second elapsed. The centre pitch starts at 1050 Hz and reaches 830 Hz at the end of
    /// the 1 s take.
    /// </summary>
    public static readonly SoundSet Skid = Once(
        "Vehicles/skid",
        1,
        1f,
        Soft,
        t =>
            t.Add(
                    t.Bed()
                        .Tone(Wave.Saw, time => Waver(1050f, 31f, 0.04f)(time) - 220f * time)
                        .BandPass(1500f, 2f)
                        .Fade(0.1f, 0.5f)
                )
                .Add(t.Whoosh(1f, 1400f, 700f), 0.7f)
    );

    /// <summary>A jeep that loses its driver: the tyres scream, then it rolls over and comes apart.</summary>
    public static readonly SoundSet JeepCrash = Once(
        "Vehicles/jeep_crash",
        2,
        2.2f,
        Loud,
        t =>
            t.Add(
                    t.Bed()
                        .Tone(Wave.Saw, time => Waver(980f, 29f, 0.05f)(time) - 320f * time)
                        .BandPass(1400f, 2f)
                        .Fade(0.05f, 0.45f),
                    0.55f
                )
                .Add(t.Report(1.6f, 600f), 0.9f, 0.5f)
                .Scatter(14, 0.5f, 1.7f, 0.6f, () => t.Clack(t.Range(170f, 800f), t.Range(0.04f, 0.12f)))
                .Room(1f, 0.3f)
    );

    /// <summary>
    /// The clack at 0.66 s is the door reaching its stop, after the 0.35 s sweep is over and while
    /// the motor is fading.
    /// </summary>
    public static readonly SoundSet Door = Once(
        "Machines/door",
        1,
        1f,
        Soft,
        t =>
            t.Add(t.Whoosh(0.35f, 5200f, 2600f), 0.7f)
                .Add(t.Whine(90f, 150f, 140f, 60f).Fade(0.15f, 0.4f), 0.5f)
                .Add(t.Clack(260f, 0.04f), 1f, 0.66f)
    );

    public static readonly SoundSet HeavyLift = Loop(
        "Machines/lift",
        2f,
        Soft,
        t => t.Add(t.Whine(62f)).Add(t.Hiss().LowPass(170f), 0.9f).Repeat(6, 0.4f, () => t.Clack(240f, 0.03f))
    );

    /// <summary>
    /// At 1.25 wavers a second, the 1.6 s loop holds exactly two rises and falls of the siren.
    /// Another length would need a rate that again gives a whole number.
    /// </summary>
    public static readonly SoundSet Alarm = Loop(
        "Machines/alarm",
        1.6f,
        Soft,
        t => t.Add(t.Bed().Tone(Wave.Square, Waver(640f, 1.25f, 0.25f)).BandPass(1200f)).Room(1.2f, 0.6f)
    );
}
