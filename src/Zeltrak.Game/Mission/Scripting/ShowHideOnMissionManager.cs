namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Applies the scene's <see cref="ShowHideOnMission"/> markers as the player advances.</summary>
public sealed class ShowHideOnMissionManager : Component
{
    /// <summary>The markers that were active when the scene started.</summary>
    public List<ShowHideOnMission> ObjectsList = [];

    /// <summary>For authors: the scene's covers by name.</summary>
    public List<SpawnPlayerValues> SpawnPlayerList = [];

    public IEnumerator ActionHideObject(SpawnPlayerValues SpawnActive, float timedelay)
    {
        yield return Wait.Seconds(timedelay);
        foreach (var marker in ObjectsList)
            marker.IfAlive()?.Object.Active = !marker.HideOnSpawnPlayer.Contains(SpawnActive);
    }

    public void UpdateList() =>
        SpawnPlayerList = [.. Scene.FindAll<SpawnPlayerValues>().OrderBy(cover => cover.Object.Name, StringComparer.Ordinal)];

    protected override void OnStart() => ObjectsList = Scene.FindAll<ShowHideOnMission>();
}
