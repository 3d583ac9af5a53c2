/*
 * Keeps one music object alive across scene loads: the first to be created becomes the instance,
 * later ones destroy themselves at once, and a scene change that finds a live SceneController ends
 * it.
 */
namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>The menu music. Every menu scene brings one; the first plays on unbroken until a mission begins.</summary>
public sealed class musicmenu : Component
{
    private static musicmenu? instance;

    public SoundSource? myaudio;

    public static musicmenu? _instance => instance.IfAlive();

    protected override void OnCreate()
    {
        if (instance.IsAlive)
        {
            Object.DestroyNow();
            return;
        }
        instance = this;
        Object.SurvivesLoads = true;
        SceneLoader.ActiveChanged += LeaveForMission;
    }

    protected override void OnStart()
    {
        if (myaudio is { IsPlaying: false })
            myaudio.Play();
    }

    /// <summary>
    /// A duplicate comes here without having subscribed, and removing an absent handler does
    /// nothing.
    /// </summary>
    protected override void OnDestroy() => SceneLoader.ActiveChanged -= LeaveForMission;

    private void LeaveForMission(SceneDefinition previous, SceneDefinition next)
    {
        if (SceneController._instance.IsAlive)
            Object.DestroyNow();
    }
}
