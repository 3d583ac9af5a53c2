namespace Zeltrak.Game.Mission.Scripting;

/// <summary>The player can neither fire nor aim while he is at this cover.</summary>
public sealed class DisableShootingControls : SmartObject
{
    private PlayerControl? player;

    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        player = owner.Get<PlayerControl>();
        AllowCommands(false);
    }

    public override void Leave()
    {
        AllowCommands(true);
        base.Leave();
    }

    private void AllowCommands(bool allowed)
    {
        player?.EnableShootCommand(allowed);
        player?.EnableAlternateCommand(allowed);
    }
}
