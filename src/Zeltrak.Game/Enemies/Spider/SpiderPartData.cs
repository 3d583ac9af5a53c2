namespace Zeltrak.Game.Enemies.Spider;

/// <summary>The health that a mission gives one destructible part of a spider.</summary>
public sealed class SpiderPartData
{
    public float Health;

    /// <summary>The part's path below the spider.</summary>
    public string Name = "";
}
