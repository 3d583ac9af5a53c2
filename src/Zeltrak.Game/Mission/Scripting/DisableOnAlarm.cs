namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Makes another smart object unavailable if the player is detected by the time of the arrival.</summary>
public sealed class DisableOnAlarm : SmartObject
{
    public required SmartObject SOToDisable;

    public override void Arrive(SceneObject owner)
    {
        if (SceneController._instance.estadoescena == SceneController.EstadosEscena.detectado)
            SOToDisable.IsAvailable = false;
    }
}
