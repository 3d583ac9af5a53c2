namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>The fighting spots along the freight train, from its tail to its engine.</summary>
public static class TrainSpots
{
    public const string Tail = "tail";
    public const string Flatbeds = "flatbeds";
    public const string Containers = "containers";
    public const string Cargo = "cargo";
    public const string Engine = "engine";
}
