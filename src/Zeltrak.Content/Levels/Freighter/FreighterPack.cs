using static Zeltrak.Content.Levels.Freighter.ShipSpots;

namespace Zeltrak.Content.Levels.Freighter;

/// <summary>The cargo ship's scene, and the way that its mission takes along the deck.</summary>
public sealed class FreighterPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register("scene_carguero", 24, () => MissionScene.Build(CargoShip.Build(), Sfx.DesertAmbience));
        MissionScene.Lay("mission_carguero_1", DeadCargo);
    }

    /// <summary>Boris boards at the stern, blasts through the hatch covers' guards while the gunship comes round, and takes the stacks.</summary>
    private static void DeadCargo(Level level)
    {
        DesertTrain.Outskirts.Skyways();
        level.Fight(Stern);
        level.Fight(Hatches, "right").Sliding();
        level.Fight(Stacks, "left");
    }
}
