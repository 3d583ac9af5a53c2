/*
 * Fills a camera's table of distances, one for each layer, from the cover's values, taking the
 * layers from two lists and the sky by itself.
 */
namespace Zeltrak.Game.Combat.Cameras;

/// <summary>How far a camera sees from a cover: the sky farthest, then the scene, then small objects.</summary>
public static class ViewDistances
{
    private static ReadOnlySpan<int> SceneLayers =>
        [CombatLayers.Default, CombatLayers.Enemies, CombatLayers.Glass, CombatLayers.PlayerRagdoll, CombatLayers.Landmarks];

    private static ReadOnlySpan<int> ObjectLayers =>
        [CombatLayers.Props, CombatLayers.Details, CombatLayers.Metal, CombatLayers.Panels, CombatLayers.DeadBodies];

    public static void Apply(Camera camera, SpawnPlayerValues cover)
    {
        if (camera.Far == cover.Camera_ClippingFar)
            return;
        // The table is indexed by layer number, so it needs a slot for each; one of the right
        // length is reused.
        if (camera.LayerDistances.Length != CombatLayers.Count)
            camera.LayerDistances = new float[CombatLayers.Count];
        var distances = camera.LayerDistances;
        // A reused table still holds the last cover's distances; clearing leaves 0 for layers that
        // nothing below sets.
        Array.Clear(distances);
        foreach (var layer in SceneLayers)
            distances[layer] = cover.Camera_ClippingFar;
        foreach (var layer in ObjectLayers)
            distances[layer] = cover.Camera_ClippingFarObjects;
        camera.Far = distances[CombatLayers.Sky] = cover.Camera_ClippingFarSky;
        camera.LayerDistancesAreRadii = true;
    }
}
