/*
 * Registers the simulated players' name lists as text assets and the two simulation scenes with
 * their builders, so that other code can ask for either by name.
 */
namespace Zeltrak.Content.Screens.Simulated;

/// <summary>The name lists of the simulated users, and the two test scenes of the tournament simulation.</summary>
internal sealed class SimulationPack : IContentPack
{
    public const string TestScene = SimulationScenes.Test;
    public const string DebugScene = SimulationScenes.Debug;
    private const int TestSceneIndex = 34;
    private const int DebugSceneIndex = 36;

    public void Register()
    {
        // A file players1.txt gets the key "Tournaments/players1"; its text is read inside the
        // factory, not by this loop.
        foreach (var file in ContentFolder.Files("names", "players*.txt"))
            AssetStore.Register(
                "Tournaments/" + Path.GetFileNameWithoutExtension(file),
                () => new TextAsset(ContentFolder.ReadText(file))
            );
        SceneLoader.Register(TestScene, TestSceneIndex, SimulationTestScene.Build);
        SceneLoader.Register(DebugScene, DebugSceneIndex, DebugSimulationScene.Build);
    }
}
