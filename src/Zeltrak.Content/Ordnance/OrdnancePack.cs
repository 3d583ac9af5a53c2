/*
 * Registers a builder under each path by which fights ask for shots, impact marks, explosions and
 * battle music. Mark and Blast go through Brief, which puts a timer on what is built so that it
 * removes itself; Battle registers its object without one. The paths are the contract: one that
 * differs from what the caller asks for is not found. Shots looks up its explosions with the same
 * ExplosionEffects constants that are registered here.
 */
namespace Zeltrak.Content.Ordnance;

/// <summary>The shots, marks, blasts and battle sounds that the rules make by name.</summary>
internal sealed class OrdnancePack : IContentPack
{
    private const string Splatters = "Prefabs/splatters/";

    /// <summary>Seconds for which a bullet hole stays.</summary>
    private const float MarkStays = 8f;

    /// <summary>Of the mark that a rocket leaves, in metres.</summary>
    private const float ScorchSize = 2f;

    public void Register()
    {
        // Made without a parent, a casing plays and destroys itself; one with a parent does
        // neither by itself.
        Template.Register("Prefabs/casquillo", () => Shots.Casing());
        Template.Register("Prefabs/bulletline_enemy", () => Shots.Tracer(Gunfire.EnemyTracer, 70f).Object);
        Template.Register("Prefabs/bulletline_IAPlayer", () => Shots.Tracer(Gunfire.SquadTracer, 120f).Object);
        // These set off by themselves at 90, while the two tracers above are not told to start.
        Template.Register("Prefabs/bulletline_mech", () => Shots.LooseTracer(Gunfire.EnemyTracer));
        Template.Register("Prefabs/bulletline_torreta", () => Shots.LooseTracer(Gunfire.EnemyTracer));
        // The two missiles differ only in speed; damage and radius are set inside EnemyMissile.
        Template.Register("Prefabs/bulletlineMisilEnemy", () => Shots.EnemyMissile(22f));
        Template.Register("Prefabs/bulletlineMisilEnemySlow", () => Shots.EnemyMissile(9f));
        Template.Register("Prefabs/Grenade", Shots.HandGrenade);
        // The 3.5 scales the shell, its halo and its trigger, whose radius becomes 1.05. The reach
        // of the blast stays at the shell's 3.
        Template.Register("Prefabs/Bombona", () => Shots.Grenade(3.5f, ExplosionEffects.Helium));
        // The loop variable is new on each pass, so each builder keeps its own weapon.
        foreach (var weapon in Armoury.SquadWeapons)
            Template.Register($"Projectiles/{Armoury.KeyOf(weapon)}", () => SquadShots.Of(weapon));

        Mark("bulletholeconcrete", ImpactKind.Concrete);
        Mark("bulletholeconcrete_low", ImpactKind.Concrete, plain: true);
        Mark("bulletholeglass", ImpactKind.Glass);
        Mark("bulletwood", ImpactKind.Wood);
        Mark("bulletholeMetal", ImpactKind.Metal);
        Mark("arena", ImpactKind.Sand);
        Mark("bulletholesnow", ImpactKind.Snow);
        Mark("bulletholewater", ImpactKind.Water);
        Mark("bulletholeglass_mech", ImpactKind.ArmouredGlass);
        Mark("bloodsplatter", ImpactKind.Blood);
        Mark("bloodsplatterHeavy", ImpactKind.HeavyBlood);
        Mark("bloodsplatter_radiation", ImpactKind.Ooze);
        // Calls Brief directly, because its path lies outside the splatters folder and it lasts as
        // long as the impact effect, not the 8 seconds of a mark.
        Brief("Prefabs/bloodvisceras", Impacts.Duration, () => Impacts.Build(ImpactKind.HeavyBlood));

        // The radius here goes to the effect alone. Damage and its reach are set on the
        // projectile, so a change to one leaves the other as it was: the missile's effect has 2.6,
        // an enemy missile's damage 2.5.
        Blast(ExplosionEffects.Standard, Sfx.Explosion, () => Blasts.Explosion(radius: 3f, onGround: false));
        Blast(ExplosionEffects.Grenade, Sfx.Explosion, () => Blasts.Explosion(radius: 3f));
        Blast(ExplosionEffects.Missile, Sfx.Explosion, () => Scorching(Blasts.Explosion(radius: 2.6f, onGround: false)));
        Blast(ExplosionEffects.Helium, Sfx.HugeExplosion, () => Blasts.Explosion(radius: 4f));
        Blast(ExplosionEffects.Screen, Sfx.ElectricBlast, () => Blasts.Discharge(null, Energy.Cyan, 1.5f));

        Battle("Assault", Soundtrack.Assault);
        Battle("Bazooka", Soundtrack.Bazooka);
        Battle("Sniper", Soundtrack.Sniper);
        Battle("Hacker", Soundtrack.Hacker);
    }

    /// <summary>
    /// Hangs the mark on the blast as a child, so that the scale of 2 touches only the mark, and
    /// hands back the blast, which still has to get its sound and timer.
    /// </summary>
    private static SceneObject Scorching(SceneObject blast)
    {
        new SceneObject("Scorch", blast) { LocalScale = new(ScorchSize) }.Add(new ScorchStamp());
        return blast;
    }

    /// <summary>
    /// The build runs inside the registered function, so the timer goes on the object made by that
    /// call.
    /// </summary>
    private static void Brief(string path, float seconds, Func<SceneObject> build) =>
        Template.Register(path, () => build().With(new DestroyTimed { time = seconds }));

    private static void Mark(string name, ImpactKind kind, bool plain = false) =>
        Brief(Splatters + name, MarkStays, () => Impacts.Build(kind, plain: plain));

    /// <summary>
    /// The sound sits on the same object as the timer, so both share the blast's duration.
    /// </summary>
    private static void Blast(string path, SoundSet sound, Func<SceneObject> build) =>
        Brief(path, Blasts.Duration, () => build().With(sound.Source(spatialBlend: 0.5f)));

    /// <summary>
    /// Only the opening and the three layers come from the style's own music; the endings and mixer
    /// groups are the same for all styles.
    /// </summary>
    private static void Battle(string style, MissionMusic music) =>
        Template.Register(
            $"GarrovarPrefabs/AudioClips/AudioSource_{style}",
            () =>
            {
                // Made before the controller, because the effects source and each track are added
                // to it while the controller's initialiser runs.
                var root = new SceneObject("Battle sounds");
                return root.With(
                    new AudioController
                    {
                        myaudioFXSource = root.Add(new SoundSource()),
                        myAudioMixer = GameMixer.Mixer,
                        MusicStart = GameMixer.MusicStart,
                        MusicLoop1 = GameMixer.MusicLoop1,
                        MusicLoop2 = GameMixer.MusicLoop2,
                        MusicLoop3 = GameMixer.MusicLoop3,
                        MusicEnding = GameMixer.MusicEnding,
                        MusicEndingLoop = GameMixer.MusicEndingLoop,
                        SpecialFxHigh = GameMixer.SpecialFxHigh,
                        musicStartSource = Track(music.Opening),
                        musicLoop1Source = Track(music.Layer1),
                        musicLoop2Source = Track(music.Layer2),
                        musicLoop3Source = Track(music.Layer3),
                        musicEndSource = Track(Soundtrack.Win),
                        musicEndLoopSource = Track(Soundtrack.EndingLoop),
                        clipEndWin = Soundtrack.Win,
                        clipEndLose = Soundtrack.Lose,
                    }
                );

                // Gives each piece a source of its own, which loops only if the piece says so. The
                // losing tune gets none here: the controller receives it just as a clip.
                SoundSource Track(SoundSet piece) => root.Add(new SoundSource { Clip = piece, Loop = piece.Loops });
            }
        );
}
