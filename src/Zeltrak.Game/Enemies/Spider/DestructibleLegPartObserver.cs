namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Ties a destructible part of the spider tank to the leg that is lost with it.</summary>
public sealed class DestructibleLegPartObserver
{
    public required SpiderDestructible DestructiblePart;

    /// <summary>Where the foot goes once the leg is destroyed.</summary>
    public required SceneObject DestructedPosition;

    /// <summary>The leg's place among the gait's motor legs.</summary>
    public int LegIndex;
}
