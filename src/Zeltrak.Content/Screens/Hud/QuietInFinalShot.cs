namespace Zeltrak.Content.Screens.Hud;

/// <summary>Hides a screen while the final shot plays and after it, so that nothing is drawn over the kill camera's flight.</summary>
public sealed class QuietInFinalShot : Component
{
    public required UiGroup Group;

    protected override void OnFrame() =>
        Group.Alpha = SceneController._instance.IfAlive()?.estadoescena
            is SceneController.EstadosEscena.prefinal
                or SceneController.EstadosEscena.finalmision
            ? 0f
            : 1f;
}
