namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Where a shot or a blast struck a spider.</summary>
public sealed class SpiderHit
{
    /// <summary>None for a hit on the body.</summary>
    public SpiderPart? part;

    public SpiderController? myspidercontrol;
}
