namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Works a door: the first that is set of a <see cref="Scripting.Door"/>, a sliding door and a plain clip.</summary>
public sealed class OpenDoorSmartObject : SmartObject
{
    /// <summary>In seconds.</summary>
    public float Delay;

    public Door? Door;
    public AperturaPuertas? DoorAnim;
    public ClipPlayer? AperturaAnimation;

    /// <summary>A merged mesh to split first.</summary>
    public CombineChildren? combined;

    /// <summary>The sliding door skips its own delay.</summary>
    public bool resetDoorAnimRetardoApertura = true;

    /// <summary>The clip's speed. Above 0 the door opens, otherwise it closes.</summary>
    public float Speed = 1f;

    /// <summary>It does nothing once the player is detected.</summary>
    public bool CheckAlarm;

    private bool IsLockedByAlarm =>
        CheckAlarm && SceneController._instance.estadoescena == SceneController.EstadosEscena.detectado;

    public override void Arrive(SceneObject owner) => activate();

    public override void Use() => activate();

    private void activate()
    {
        if (!IsAvailable)
            return;
        combined.IfAlive()?.UncombineChildrens();
        if (IsLockedByAlarm)
            return;
        if (Delay > 0f)
            Run(playWithDelay(Delay));
        else
            Work();
    }

    private IEnumerator playWithDelay(float time)
    {
        yield return Wait.Seconds(time);
        if (!IsLockedByAlarm)
            Work();
    }

    private void Work()
    {
        if (Door.IsAlive && Speed > 0f)
            Door.OpenDoor();
        else if (Door.IsAlive)
            Door.CloseDoor();
        else if (DoorAnim.IsAlive)
        {
            if (resetDoorAnimRetardoApertura)
                DoorAnim.RetardoApertura = 0f;
            DoorAnim.Enabled = true;
        }
        else if (AperturaAnimation.IsAlive)
        {
            AperturaAnimation.Speed = Speed;
            AperturaAnimation.Play();
        }
    }
}
