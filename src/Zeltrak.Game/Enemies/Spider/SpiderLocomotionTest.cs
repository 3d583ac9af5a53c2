namespace Zeltrak.Game.Enemies.Spider;

/// <summary>For authoring: lets a spider walk on the spot.</summary>
public sealed class SpiderLocomotionTest : Component
{
    public required SpiderLocomotion locomotion;
    public bool Move = true;

    protected override void OnFrame()
    {
        if (Move)
            locomotion.Move(Vector3.Zero);
        else
            locomotion.Stop();
    }
}
