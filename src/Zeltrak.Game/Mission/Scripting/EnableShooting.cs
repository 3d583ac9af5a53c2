namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Lets the player fire and aim from this cover on.</summary>
public sealed class EnableShooting : SmartObject
{
    public override void Arrive(SceneObject owner)
    {
        this.owner = owner;
        if (owner.Get<PlayerControl>() is not { } player)
            return;
        player.EnableShootCommand(true);
        player.EnableAlternateCommand(true);
        player.isMovingBetweenSpawns = false;
    }
}
