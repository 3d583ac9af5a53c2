namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Deals the player a lethal hit if this point is reached before the main objective is met.</summary>
public sealed class KillIfNotCompleted : SmartObject
{
    public required SceneController SceneController;

    /// <summary>What the hit is blamed on.</summary>
    public PlayerControl.origenDamage OriginDamage;

    public override void Arrive(SceneObject owner)
    {
        if (SceneController.IsMainObjetiveAccomplished())
            return;
        var player = SceneController.myplayercontrol;
        player.ApplyDirectDamage(player.actual_life, -Object.Forward, player.Head.Position, OriginDamage);
    }
}
