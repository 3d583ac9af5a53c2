namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The scene of the campaign map.</summary>
public static class MapScene
{
    /// <summary>What the map's first visit would otherwise make, a step at a time, for the scene before it to make.</summary>
    public static IEnumerable<Action> Preparation()
    {
        // The map lists every mission, and the catalogue that it reads is put together from all of their files, which are read
        // a few at a time first.
        foreach (var step in MissionPack.ReadForCatalogue())
            yield return step;
        yield return () => _ = AssetStore.Load<MissionsData>(CanvasUIMissions.CataloguePath);
        // The pictures of the chapters' cards, and of the missions of the chapter that the player has reached, which the map
        // opens on, are drawn ahead: each would otherwise stop the map's glide in the frame that first brings it into view. The
        // reached chapter's missions come just before its own picture, so that they are taken of the place while it is still
        // built, and their narrow views send the place to the card a part at a time before the chapter's wide one draws it.
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        var reached = chapters.FindIndex(chapter =>
            SavedData.LoadInt(chapter.preIndicesMission + chapter.num_missions + "_obj_0", 0) != 1
        );
        var catalogue = AssetStore.Load<MissionsData>(CanvasUIMissions.CataloguePath);
        for (var at = 0; at < chapters.Count; at++)
        {
            var chapter = chapters[at];
            if (at == reached)
                foreach (
                    var mission in catalogue.MissionsList.Where(mission =>
                        mission.Chapter == at + 1 && mission.IconName.Length > 0
                    )
                )
                    yield return () => PicturesAhead.Take(AssetStore.Find<Picture>(MissionUI.PicturesFolder + mission.IconName));
            yield return () => PicturesAhead.Take(chapter.image_bgchapter_ficha.Load());
        }
    }

    public static void Build()
    {
        // The painted ground that the missions cross reaches from edge to edge, past the strip's whole cards at either side.
        MenuScene.Standard(backdrop: "map-backdrop");
        new SceneObject("Scene").Add(new SceneMissions());
    }
}
