namespace Zeltrak.Game.Economy.Rewards;

/// <summary>A developer's stand: loads a mission's reward settings, opens the chapters up to one, and puts a reward screen up.</summary>
public sealed class TestCards : Component
{
    private const int Chapters = 20;

    /// <summary>The mission whose rewards are tried.</summary>
    public string mission_toLoad = "";

    /// <summary>The last chapter marked open.</summary>
    public int lastchapterid;

    public void createCards()
    {
        MLoadMission.carga_mission(mission_toLoad, 0);
        for (var i = 0; i < Chapters; i++)
        {
            var key = "chapter" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_unlock";
            if (i <= lastchapterid)
                SavedData.SaveBool(key, true);
            else if (SavedData.HasData(key))
                SavedData.RemoveData(key);
        }
        SavedData.saveAllDataLocal();
        if (Scene.Find<CanvasUIRecompensa>().IsAlive || CanvasUIRecompensa.Create() is not { } screen)
            return;
        screen.totalstars = 5;
        screen.iscompleted = true;
    }
}
