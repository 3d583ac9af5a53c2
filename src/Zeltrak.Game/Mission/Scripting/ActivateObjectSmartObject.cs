namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Hides an object until some time after an actor arrives.</summary>
public sealed class ActivateObjectSmartObject : SmartObject
{
    /// <summary>Tells when the mission is paused; without it a delay never runs out.</summary>
    public SceneController? scenecontroller;

    public SceneObject? obj_to_activate;

    /// <summary>Seconds of play from the arrival.</summary>
    public float Delay;

    public override void Arrive(SceneObject owner) => Run(UnpausedTime.After(Delay, scenecontroller, () => SetShown(true)));

    public override void Leave() => SetShown(false);

    protected override void OnCreate() => SetShown(false);

    private void SetShown(bool shown) => obj_to_activate.IfAlive()?.Active = shown;
}
