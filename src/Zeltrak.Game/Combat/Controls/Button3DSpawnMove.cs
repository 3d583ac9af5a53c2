namespace Zeltrak.Game.Combat.Controls;

/// <summary>One of the floating arrows, which sends the player to a neighbouring cover when it is let go. It needs a collider.</summary>
public sealed class Button3DSpawnMove : Component
{
    public enum SpawnDirection
    {
        FWD,
        BACK,
        RIGHT,
        LEFT,
    }

    public SpawnDirection Direction;
    public PlayerControl? Player;

    /// <summary>The cover that it leads to.</summary>
    public SpawnPlayerValues? SP;

    /// <summary>The press that is under way began on it.</summary>
    public bool wasDown;

    public void Press() => wasDown = true;

    public void Release()
    {
        Log.Info($"{Object.Name} up!");
        if (wasDown && Player.IsAlive && !Player.isMovingBetweenSpawns)
            MoveOf(Player)();
        wasDown = false;
    }

    protected override void OnFrame()
    {
        if (wasDown && !Mouse.IsHeld())
            Release();
    }

    protected override void OnDisable() => wasDown = false;

    private Action MoveOf(PlayerControl player) =>
        Direction switch
        {
            SpawnDirection.FWD => player.nextSpawnForward,
            SpawnDirection.BACK => player.nextSpawnBack,
            SpawnDirection.RIGHT => player.nextSpawnRight,
            _ => player.nextSpawnLeft,
        };
}
