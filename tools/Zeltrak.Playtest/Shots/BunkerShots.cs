/*
 * Builds the bunker on a stage and shoots it through one camera after another, then leaves it for
 * the real campaign map. The map's pictures rest on progress written to SavedData, so the new
 * profile comes first, the saved wins next and the scene load last. The closing press on CONTINUE
 * leads from the map into the bunker's own scene.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>
/// Every fighting spot of the command bunker, each room from its doorway and the reactor from below, and the last chapter's
/// card on the campaign map with its boss's briefing.
/// </summary>
public sealed class BunkerShots : IShotSet
{
    public string Name => "bunker";

    public void Take(Studio studio)
    {
        Location bunker = null!;
        // The callback assigns the local, so the tour below can use the bunker only after this
        // call.
        studio.Stage(() => bunker = CommandBunker.Build());
        using (var sheet = studio.Sheet("spots", columns: 2, cellWidth: 640))
            SpotShots.Tour(studio, bunker, sheet);
        Studio.AddCamera(new(-4, 3, -14), new(0, 2.5f, 30), 60);
        studio.Shoot("lock");
        Studio.AddCamera(new(5, 4, 22), new(-2, 3, 44), 65);
        studio.Shoot("command room");
        Studio.AddCamera(new(-6, 2.4f, 47), new(3, 2, 68), 65);
        studio.Shoot("coolant gallery");
        Studio.AddCamera(new(3, 1.8f, 72), new(0, 7, CommandBunker.ReactorZ), 62);
        studio.Shoot("reactor");
        Studio.AddCamera(new(9, 5.4f, CommandBunker.ReactorZ + 12), new(-2, 2, 70), 65);
        studio.Shoot("reactor hall from behind");

        Missions.NewProfile();
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        // The first nine chapters in list order get all three stars on each mission.
        foreach (var chapter in chapters.Take(9))
            for (var number = 1; number <= chapter.num_missions; number++)
            {
                for (var star = 0; star < 3; star++)
                    SavedData.SaveInt($"{chapter.preIndicesMission}{number}_obj_{star}", 1);
                SavedData.SaveBool($"{chapter.preIndicesMission}{number}_isplayed", true);
            }
        // Missions 1 to 5 get their first star only, and 6 is made available but not played, which
        // leaves it as the next to fight.
        for (var number = 1; number <= 5; number++)
        {
            SavedData.SaveInt($"mission_bunker_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_bunker_{number}_isplayed", true);
        }
        SavedData.SaveBool("mission_bunker_6_available", true);
        SceneLoader.Load(MenuScenes.Campaign);
        Driver.UntilScene(MenuScenes.Campaign);
        Studio.Wait(2f);
        // Each drag pulls the map 700 to the left, towards its later cards.
        for (var card = 0; card < 3; card++)
        {
            Driver.Drag(new(1000, 360), new(300, 360));
            Studio.Wait(1f);
        }
        studio.Shoot("map");
        Driver.Press("CONTINUE");
        Driver.UntilScene(BunkerPack.SceneName);
        Studio.Wait(2f);
        studio.Shoot("the director's intro");
    }
}
