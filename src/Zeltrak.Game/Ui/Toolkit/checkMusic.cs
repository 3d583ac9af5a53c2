/*
 * Turns the two saved switches into mixer volumes, at the start and again whenever CheckAudio is
 * called; checkSoundFX reads the effects switch from here too.
 */
namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Applies the player's two sound switches to the mixer.</summary>
public sealed class checkMusic : Component
{
    public const string MusicKey = "music";
    public const string EffectsKey = "soundfx";

    public MixerGroup? mymusicMixer;
    public MixerGroup? mysoundsMixer;

    public static bool IsMusicOn => SavedData.LoadBool(MusicKey, true);
    public static bool AreEffectsOn => SavedData.LoadBool(EffectsKey, true);

    public void CheckAudio()
    {
        // Zero decibels leaves the sound at its own level; an unset group is skipped.
        mymusicMixer?.Mixer.SetParameter("MusicVolume", Decibels(IsMusicOn));
        mysoundsMixer?.Mixer.SetParameter("EffectsVolume", Decibels(AreEffectsOn));
    }

    protected override void OnStart() => CheckAudio();

    private static float Decibels(bool on) => on ? 0f : SoundMixer.Silence;
}
