/*
 * Pairs an achievement's id with its percentage, which counts as completed from 100 upwards.
 */
namespace Zeltrak.Platform.Accounts;

public sealed record AchievementProgress(string Id, double Percent)
{
    public const double Complete = 100;

    public bool Completed => Percent >= Complete;
}
