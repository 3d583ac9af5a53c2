namespace Zeltrak.Game.Mission.Scripting;

/// <summary>Hides its object when the player's front move takes him to one of these covers, and shows it at all others.</summary>
public sealed class ShowHideOnMission : Component
{
    public List<SpawnPlayerValues> HideOnSpawnPlayer = [];
}
