namespace Zeltrak.Game.Mission.Definition;

public sealed partial class MissionConfigData
{
    /// <summary>Who plays a mission: the submachine-gun, bazooka, sniper or hacker character.</summary>
    public enum list_skin_player
    {
        American = 0,
        Ruso = 1,
        ChineseGirl = 2,
        HackerGirl = 3,
    }
}
