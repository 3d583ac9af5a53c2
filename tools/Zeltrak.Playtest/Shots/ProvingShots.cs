/*
 * Stages the proving ground, topples it after three seconds and takes one picture half a second
 * later, mid-collapse.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The scene that the benchmark measures.</summary>
public sealed class ProvingShots : IShotSet
{
    public string Name => "proving";

    public void Take(Studio studio)
    {
        var ground = ProvingGround.Stage();
        Studio.Wait(3f);
        ground.Topple();
        Studio.Wait(0.5f);
        studio.Shoot("ground");
    }
}
