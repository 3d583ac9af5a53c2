namespace Zeltrak.Game.Mission.Definition;

/// <summary>The catalogue of campaign missions.</summary>
public sealed class MissionsData : Asset
{
    public List<MissionData> MissionsList = [];
}
