/*
 * Loads the boost list and the VIP level list from the asset store and checks both. Boost texts go
 * through TextKeyRule.Missing; each level is compared with the entry before it in the list, so the
 * order of the list matters.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>Boosts have their texts, and the VIP levels climb without gaps and leave nothing behind when they end.</summary>
public sealed class VipRule : IContentRule
{
    public IEnumerable<string> Faults()
    {
        var boosts = AssetStore.Load<BoostsList>(BoostsList.Path).Boosts;
        var levels = AssetStore.Load<VIPLevelList>(VIPLevelList.Path).VipLevels;
        // For the first level the index is -1, and ElementAtOrDefault gives null, which FaultsOf
        // treats as a level 0 with no points and no boosts.
        return TextKeyRule
            .Missing(boosts.SelectMany(boost => new[] { boost.MainDescription, boost.Description }))
            .Concat(
                levels.SelectMany(
                    (level, index) =>
                        FaultsOf(level, levels.ElementAtOrDefault(index - 1)).Select(fault => $"VIP level {level.Level}: {fault}")
                )
            );
    }

    private static IEnumerable<string> FaultsOf(VIPLevel level, VIPLevel? below)
    {
        // Levels 1, 2, 4 fail at the third, where 2 + 1 is expected.
        if (level.Level != (below?.Level ?? 0) + 1 || level.Level > VIPUtils.LEVEL_MAX_ALLOWED)
            yield return $"levels must run from 1 to at most {VIPUtils.LEVEL_MAX_ALLOWED} without gaps";
        if (level.VipPoints <= (below?.VipPoints ?? 0))
            yield return "it needs no more points than the level below";
        foreach (var boost in BoostsOf(level).Where(boost => !boost.Temporal || !boost.isAbsoluteValue))
            yield return $"{boost.Reward} must be temporal and absolute";
        // A reward of the lower level that is absent here is a fault too, as is an equal quantity.
        foreach (
            var lower in BoostsOf(below)
                .Where(lower => !BoostsOf(level).Any(boost => boost.Reward == lower.Reward && boost.Quantity > lower.Quantity))
        )
            yield return $"{lower.Reward} must be larger than on the level below";
    }

    private static IEnumerable<VipReward> BoostsOf(VIPLevel? level) => level?.NotableRewards.Concat(level.ExtraRewards) ?? [];
}
