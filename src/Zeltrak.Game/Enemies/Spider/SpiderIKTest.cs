namespace Zeltrak.Game.Enemies.Spider;

/// <summary>For authoring: keeps a spider's foot on a target.</summary>
public sealed class SpiderIKTest : Component
{
    public SpiderLegAnimator? leg;
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (leg.IsAlive && target.IsAlive)
            leg.SolveIK(target.Position);
    }
}
