namespace Zeltrak.Game.Economy.Store;

public sealed class VIPLevelList : Asset
{
    public const string Path = "Data/vips/VIPLevels";

    /// <summary>Levels 1, 2, 3 and so on, in that order and without gaps.</summary>
    public List<VIPLevel> VipLevels = [];
}
