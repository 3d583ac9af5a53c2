namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>What shots, blasts and debris need of the mission around them. All of them also work without one.</summary>
public static class RunningMission
{
    public static SceneController? Director => SceneController._instance.IfAlive();
    public static PlayerControl? Player => Director?.myplayercontrol.IfAlive();
    public static bool IsPaused => Director is { isPaused: true };

    /// <summary>The player is dead, or the mission is ending.</summary>
    public static bool IsOver =>
        Director?.estadoescena
            is SceneController.EstadosEscena.muerto
                or SceneController.EstadosEscena.prefinal
                or SceneController.EstadosEscena.finalmision;

    /// <summary>The factor that takes slow motion out of a time step.</summary>
    public static float RealPace => TIMESCALING._instance.IsAlive ? TIMESCALING._instance.InvFactorSlowMotion : 1f;

    /// <summary>This frame's time step, at real pace or slowed with the game.</summary>
    public static float TimeStep(bool ignoreTimeScale) => ignoreTimeScale ? Time.Delta * RealPace : Time.Delta;

    /// <summary>Tells the enemies around a noise that the player is here.</summary>
    public static void WarnEnemies(Vector3 position) => Director?.AvisarOtherEnemiesPlayerDetected(position);

    public static void ShowMarker(SceneObject target) => TargettingScreen._instance.IfAlive()?.CreateTargetting(target);

    public static void FreeMarker(SceneObject target) => TargettingScreen._instance.IfAlive()?.DestroyTargetting(target);
}
