namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Plays the click sound when its control is clicked. All of a scene's controls share one source.</summary>
public sealed class PlaySoundOnclick : Component, IPointerClick, IDecoration
{
    public const string DefaultClick = "GarrovarPrefabs/AudioClips/Effects/sfx_zk_ui_click_general";

    private const string SourceName = "AudioFX";

    [NotCopied]
    private SoundSource? myaudioSource;

    /// <summary>The sound; the general click when absent.</summary>
    public SoundClip? myclipaudio;

    /// <summary>The group to play through; the sound's own when absent.</summary>
    public MixerGroup? myaudiomixer;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1f;

    public void OnPointerClick(PointerEvent eventData)
    {
        // A control that outlives its scene has lost that scene's source.
        myaudioSource = myaudioSource.IfAlive() ?? SharedSource();
        if (myaudioSource is null)
            return;
        myaudioSource.PlayOnEnable = false;
        myaudioSource.Group = myaudiomixer;
        myclipaudio ??= AssetStore.Find<SoundClip>(DefaultClick);
        myaudioSource.PlayOnce(myclipaudio, Volume);
    }

    protected override void OnStart() => myaudioSource = SharedSource();

    private static SoundSource? SharedSource() =>
        Scene.Find(SourceName) is { } holder ? holder.Get<SoundSource>() : new SceneObject(SourceName).Add(new SoundSource());
}
