namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Shows and hides the scene's marked objects at each of the player's front moves.</summary>
public sealed class ShowHideOnMissionManager : Component
{
    /// <summary>The markers that were active at the start.</summary>
    public List<ShowHideOnMission> ObjectsList = [];

    /// <summary>For authoring: the scene's covers, by name.</summary>
    public List<SpawnPlayerValues> SpawnPlayerList = [];

    public IEnumerator ActionHideObject(SpawnPlayerValues SpawnActive, float timedelay)
    {
        yield return Wait.Seconds(timedelay);
        foreach (var marker in ObjectsList)
            marker.IfAlive()?.Object.Active = !marker.HideOnSpawnPlayer.Contains(SpawnActive);
    }

    public void UpdateList() =>
        SpawnPlayerList = [
            .. Scene.FindAll<SpawnPlayerValues>().OrderBy(cover => cover.Object.Name, StringComparer.InvariantCulture),
        ];

    protected override void OnStart() => ObjectsList = Scene.FindAll<ShowHideOnMission>();
}
