/*
 * Holds the boost kinds as an asset, with its load path.
 */
namespace Zeltrak.Game.Economy.Store;

/// <summary>Every kind of boost.</summary>
public sealed class BoostsList : Asset
{
    public const string Path = "Data/Boosts/BoostsList";

    public List<VIPRewardData> Boosts = [];
}
