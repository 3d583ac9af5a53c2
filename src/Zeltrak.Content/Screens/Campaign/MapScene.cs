namespace Zeltrak.Content.Screens.Campaign;

/// <summary>The scene of the campaign map.</summary>
public static class MapScene
{
    /// <summary>What the map's first visit would otherwise make, a step at a time, for the scene before it to make.</summary>
    public static IEnumerable<Action> Preparation()
    {
        // The map lists every mission, and the catalogue that it reads is put together from all of their files.
        yield return () => _ = AssetStore.Load<MissionsData>(CanvasUIMissions.CataloguePath);
    }

    public static void Build()
    {
        // The painted ground that the missions cross reaches from edge to edge, past the strip's whole cards at either side.
        MenuScene.Standard(backdrop: "map-backdrop");
        new SceneObject("Scene").Add(new SceneMissions());
    }
}
