/*
 * Runs two routines that meet in IsAvailable. The one begun at creation waits for the mission to
 * play, then switches off a mine whose cover carries no tag or another mission's. The one begun on
 * arrival waits for the player's fire and a delay, and arms the mine only if it is still available
 * and unexploded.
 */
namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Arms the mine at the player's cover once he has opened fire. In missions that the cover is not tagged for, it hides it.</summary>
public sealed class MineSmartObject : SmartObject
{
    public GrenadeController? Mine;

    /// <summary>Seconds from his first shot.</summary>
    public float ActivationDelay = 1f;

    private Routine? watch;

    public override void Arrive(SceneObject owner)
    {
        // A repeated arrival during the wait keeps the running watch, so it neither restarts the
        // delay nor adds a second routine.
        if (watch is not { IsRunning: true })
            watch = Run(ArmWhenFiring());
    }

    protected override void OnCreate() => Run(HideUnlessTagged());

    private IEnumerator HideUnlessTagged()
    {
        while (SceneController._instance.IfAlive()?.isplayingmision != true)
            yield return null;
        if (
            Object.Get<SpawnPlayerValues>() is not { } cover
            || MLoadMission.missionconfigData is not { } mission
            || !Mine.IsAlive
        )
            yield break;
        if (!string.IsNullOrEmpty(cover.TagToShowOnScene) && cover.TagToShowOnScene == mission.missionstring)
            yield break;
        IsAvailable = false;
        (Mine.Object.Parent ?? Mine.Object).Active = false;
    }

    private IEnumerator ArmWhenFiring()
    {
        while (SceneController._instance.myplayercontrol.IfAlive()?.HasFired != true)
            yield return null;
        yield return Wait.Seconds(ActivationDelay);
        if (IsAvailable && Mine.IsAlive && !Mine.IsExploded)
        {
            Mine.Activation();
            Mine.Object.Get<ObjectAnimation>()?.StartingAndShow();
            Mine.Object.Get<flyperlin>()?.ActivateOn();
        }
        IsAvailable = false;
    }
}
