namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Hides an object until some time after an actor arrives.</summary>
public sealed class ActivateObjectSmartObject : SmartObject
{
    private const float TicksPerSecond = 10f;

    /// <summary>Tells when the mission is paused; without it a delay never runs out.</summary>
    public SceneController? scenecontroller;

    public SceneObject? obj_to_activate;

    /// <summary>Seconds of play from the arrival.</summary>
    public float Delay;

    public override void Arrive(SceneObject owner) => Run(ActivateLater());

    public override void Leave() => SetShown(false);

    protected override void OnCreate() => SetShown(false);

    private IEnumerator ActivateLater()
    {
        var ticks = 0;
        while (ticks / TicksPerSecond < Delay)
        {
            yield return Wait.Seconds(1f / TicksPerSecond);
            if (scenecontroller.IsAlive && !scenecontroller.isPaused)
                ticks++;
        }
        SetShown(true);
    }

    private void SetShown(bool shown) => obj_to_activate.IfAlive()?.Active = shown;
}
