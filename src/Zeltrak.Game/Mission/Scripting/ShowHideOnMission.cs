namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Marks an object that is hidden while the player's front moves take him to certain covers.</summary>
public sealed class ShowHideOnMission : Component
{
    public List<SpawnPlayerValues> HideOnSpawnPlayer = [];
}
