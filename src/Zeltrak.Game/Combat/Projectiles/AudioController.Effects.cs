/*
 * Plays the short sounds of a fight over the music: impacts by surface, whizzes of near misses,
 * and single clips with a delay or a highlight. PrepareEffects, run from OnStart, fills the clip
 * lists and sets how far the effects source is placed in space; a list that is empty makes its
 * sounds silently drop out. Delayed sounds go through CallAfter or a coroutine. The highlight
 * shares actualSnapShot with the music methods, which record there the mix to come back to.
 */
namespace Zeltrak.Game.Combat.Projectiles;

public sealed partial class AudioController
{
    /// <summary>
    /// These numbers select a list in ClipsOf. They don't match BulletHoles.Superficie, where 2 is
    /// wood and 3 is metal, so a surface must be mapped and not cast.
    /// </summary>
    public const int ConcreteImpact = 0;
    public const int GlassImpact = 1;
    public const int MetalImpact = 2;
    public const int WoodImpact = 3;
    public const int SandImpact = 4;
    public const int FleshImpact = 5;

    private const string ClipPrefix = "GarrovarPrefabs/AudioClips/impacts/sfx_vlm_";
    private const float PlacedBlend = 0.9f;
    private const float SoftestImpact = 0.2f;
    private const float LoudestImpact = 0.5f;
    private const float SoftestWhizz = 0.05f;
    private const float LoudestWhizz = 0.1f;
    private const int MissesPerWhizz = 3;
    private const float WhizzDelay = 0.1f;
    private const float HighlightFadeIn = 0.1f;
    private const float HighlightFadeOut = 0.3f;

    /// <summary>Plays the effects.</summary>
    public required SoundSource myaudioFXSource;

    /// <summary>The whizzes of bullets that miss.</summary>
    public List<SoundClip> rafagasClips = [];

    public List<SoundClip> impactAudioClips_concrete = [];
    public List<SoundClip> impactAudioClips_glass = [];
    public List<SoundClip> impactAudioClips_metal = [];
    public List<SoundClip> impactAudioClips_wood = [];
    public List<SoundClip> impactAudioClips_sand = [];
    public List<SoundClip> impactAudioClips_flesh = [];

    public void PlayGenericImpactoAudio(int tipoImpacto) =>
        PlayGenericImpactoAudio(tipoImpacto, Dice.Range(SoftestImpact, LoudestImpact));

    /// <summary>
    /// Without a player the point falls back to the world origin, which matters only when the
    /// source's blend is above 0.
    /// </summary>
    public void PlayGenericImpactoAudio(int tipoImpacto, float randnVolume) =>
        PlayGenericImpactoAudio(tipoImpacto, randnVolume, RunningMission.Player?.Object.Position ?? Vector3.Zero);

    /// <summary>Plays one of the sounds of an impact type, such as <see cref="MetalImpact"/>.</summary>
    public void PlayGenericImpactoAudio(int tipoImpacto, float randnVolume, Vector3 pointImpact)
    {
        // An unknown type gives null and fails this pattern just as an empty list does, so
        // Dice.Pick gets at least one clip.
        if (ClipsOf(tipoImpacto) is not { Count: > 0 } clips)
            return;
        // A negative EffectsVolume mutes the impact. With no mixer the comparison with null is
        // false, and the given volume stands.
        var volume = myAudioMixer?.GetParameter("EffectsVolume") < 0f ? 0f : randnVolume;
        if (myaudioFXSource.SpatialBlend > 0f)
            SoundSystem.PlayAt(Dice.Pick(clips), pointImpact, volume);
        else
            myaudioFXSource.PlayOnce(Dice.Pick(clips), volume);
    }

    /// <summary>A bullet has missed the player: now and then it whizzes past.</summary>
    public void PlayRafagaAudio()
    {
        if (rafagasClips.Count > 0 && Dice.Range(0, MissesPerWhizz) == 0)
            CallAfter(WhizzDelay, PlayRafagaAudio2);
    }

    public void PlayRafagaAudio2()
    {
        // Checked again because this runs WhizzDelay after the first check, and the public list
        // may have changed by then.
        if (rafagasClips.Count > 0)
            myaudioFXSource.PlayOnce(Dice.Pick(rafagasClips), Dice.Range(SoftestWhizz, LoudestWhizz));
    }

    public void PlayAudio(SoundClip? myaudio, float volumeTo, float delayTo = 0f) => Run(PlayAfter(myaudio, volumeTo, delayTo));

    /// <summary>Plays a clip with the music held back for some seconds.</summary>
    public void PlaySpecialFXHigh(SoundClip? myaudio, float volumeTo, float delayTo, float durationTo) =>
        Run(PlayHighlighted(myaudio, volumeTo, delayTo, durationTo));

    /// <summary>
    /// Numbers run from 0 to count - 1: "glass" with 5 asks for glass0 to glass4. OfType drops the
    /// nulls of clips not found, so the list can be shorter than count.
    /// </summary>
    private static List<SoundClip> LoadClips(string name, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(number => AssetStore.Find<SoundClip>($"{ClipPrefix}{name}{number}"))
                .OfType<SoundClip>(),
        ];

    private void PrepareEffects()
    {
        rafagasClips = LoadClips("whizz", count: 10);
        impactAudioClips_concrete = LoadClips("concrete", count: 5);
        impactAudioClips_glass = LoadClips("glass", count: 5);
        impactAudioClips_metal = LoadClips("metal", count: 10);
        impactAudioClips_wood = LoadClips("wood", count: 5);
        impactAudioClips_sand = LoadClips("sand", count: 5);
        impactAudioClips_flesh = LoadClips("body_impact", count: 5);
        // The setting is read once, here; PlayGenericImpactoAudio then goes by the blend, not by
        // the setting.
        myaudioFXSource.SpatialBlend = Garrovar.is3DAudio ? PlacedBlend : 0f;
    }

    private List<SoundClip>? ClipsOf(int impactType) =>
        impactType switch
        {
            ConcreteImpact => impactAudioClips_concrete,
            GlassImpact => impactAudioClips_glass,
            MetalImpact => impactAudioClips_metal,
            WoodImpact => impactAudioClips_wood,
            SandImpact => impactAudioClips_sand,
            FleshImpact => impactAudioClips_flesh,
            _ => null,
        };

    private IEnumerator PlayAfter(SoundClip? clip, float volume, float delay)
    {
        yield return Wait.Seconds(delay);
        myaudioFXSource.PlayOnce(clip, volume);
    }

    private IEnumerator PlayHighlighted(SoundClip? clip, float volume, float delay, float duration)
    {
        yield return PlayAfter(clip, volume, delay);
        // Faded in directly and not through MixTo, which would overwrite actualSnapShot and lose
        // the mix to return to.
        SpecialFxHigh?.FadeIn(HighlightFadeIn);
        yield return Wait.Seconds(duration);
        // Read only now, so if the music changed intensity during the wait, the fade goes to the
        // new mix.
        actualSnapShot?.FadeIn(HighlightFadeOut);
    }
}
