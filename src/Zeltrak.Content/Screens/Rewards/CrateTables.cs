namespace Zeltrak.Content.Screens.Rewards;

/// <summary>The paths of the crate tables in the data files.</summary>
public static class CrateTables
{
    public const string Path = "Data/crates/CratesData";

    /// <summary>The table of the big-balance test group.</summary>
    public const string PathB = "Data/crates/CratesDataB";
}
