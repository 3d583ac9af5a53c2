/*
 * Holds the achievement definitions as one asset, which AchievementUtils loads from AssetPath.
 */
namespace Zeltrak.Game.Services;

public sealed class AchievementList : Asset
{
    public const string AssetPath = "Data/achievements/achievements";

    public List<AchievementData> Achs = [];
}
