namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>
/// The ways of the Directorate's vehicles beside the standing train: jeeps on the old road to its left and on the sand to its
/// right, and a gunship above each side. A vehicle that keeps pace with the hero holds still on them while the desert streams past.
/// </summary>
public static class Outskirts
{
    /// <summary>The height of a jeep's axles above the ground, which lies a deck's height below the train's decks.</summary>
    private const float AxleHeight = 0.55f;

    private const float RoadX = -22;
    private const float SandX = 13;
    private const float GunshipX = 17;
    private const float GunshipHeight = 9;

    /// <summary>From behind the tail to beyond the engine, in metres along the train.</summary>
    private const float From = -60;

    private const float To = 180;
    private const float NodeSpacing = 20;

    public static void Lanes()
    {
        var ground = AxleHeight - DesertTrainPlace.DeckHeight;
        // Each vehicle needs a way of its own, so each side has two for its jeeps.
        foreach (var name in (string[])["road", "road 2"])
            Lay(name, RoadX, ground);
        foreach (var name in (string[])["sand", "sand 2"])
            Lay(name, SandX, ground);
        Skyways();
    }

    /// <summary>Only the gunship's ways, a little above the decks on either side.</summary>
    public static void Skyways()
    {
        Lay("gunship right", GunshipX, GunshipHeight);
        Lay("gunship left", -GunshipX, GunshipHeight);
    }

    private static void Lay(string name, float x, float y)
    {
        var count = (int)((To - From) / NodeSpacing) + 1;
        Vector3[] nodes = [.. Enumerable.Range(0, count).Select(i => new Vector3(x, y, From + i * NodeSpacing))];
        VehiclePaths.Lay<JeepPosData>(VehiclePaths.VehicleFolder, name, nodes);
    }
}
