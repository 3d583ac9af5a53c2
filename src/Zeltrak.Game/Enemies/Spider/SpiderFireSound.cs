namespace Zeltrak.Game.Enemies.Spider;

/// <summary>
/// Plays a spider's fire loop through its aim while a burst runs, from the moment its barrels are up to speed. It is the
/// binding of the aim's sound operations that nothing in the spider's own rules calls.
/// </summary>
public sealed class SpiderFireSound : Component
{
    public required SpiderController Spider;

    protected override void OnFrame()
    {
        var aim = Spider.Aim;
        if (
            Spider is { isFiring: true, isDamaged: false }
            && aim is { isRotating: true }
            && aim.actualSpeedRotating >= aim.RPMToFire
        )
            aim.AudioStartFiring();
        else
            aim.AudioStop();
    }
}
