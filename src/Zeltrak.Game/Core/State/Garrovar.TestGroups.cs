/*
 * Decides which features and balance variants a player gets. Nearly all the checks compare
 * InstallBuild with a fixed build number, and many add a saved flag, test group B or the country
 * code. They are computed from the store at each read, so a changed key shows at once, and prices,
 * refill times and rank tables elsewhere in the class follow it. Changing a build limit moves
 * existing players between variants.
 */
namespace Zeltrak.Game.Core.State;

// A player stays in the cohort of the build they first installed, whatever build now runs.
public static partial class Garrovar
{
    /// <summary>The build number of this version.</summary>
    public const int CONTROL_VERSION = 234;

    /// <summary>The value of the saved "abtest" that puts a player in test group B.</summary>
    public const int TestGroupB = 2;

    public static readonly List<string> low_tier_countries = ["ES", "IR", "MX", "EG", "PH", "CO", "VN", "BR", "IN"];
    public static readonly List<string> included_countries = ["US", "ES"];

    /// <summary>The build that the game was first installed with.</summary>
    public static int InstallBuild => SavedData.LoadInt("idbuild", CONTROL_VERSION);

    /// <summary>
    /// Reads 0 when no group is saved, which is outside group B. isUserAssignedABTest looks for the
    /// key itself and so tells a saved 0 from no assignment.
    /// </summary>
    public static int TestGroup => SavedData.LoadInt("abtest", 0);

    /// <summary>The two-letter country code; empty until it has been looked up.</summary>
    public static string CountryCode => SavedData.LoadString("countrycode", "");

    /// <summary>The two-letter country code; "XX" until it has been looked up.</summary>
    public static string CountryOrUnknown => SavedData.LoadString("countrycode", "XX");

    /// <summary>
    /// The three balance tests are nested: each later one needs the one before it and a newer
    /// install. With all three flags on, install build 207 is in the first two but not the third,
    /// which starts at 209.
    /// </summary>
    public static bool isUserWithABTest_BigBalance01 => InstallBuild > 203 && IsOn("abtest_bigbalance01");
    public static bool isUserWithABTest_BigBalance02 =>
        InstallBuild > 205 && isUserWithABTest_BigBalance01 && IsOn("abtest_bigbalance02");
    public static bool isUserWithABTest_BigBalance03 =>
        InstallBuild > 208 && isUserWithABTest_BigBalance02 && IsOn("abtest_bigbalance03");
    public static bool isUserWithABTest_MissionsC => InstallBuild > 233 && IsOn("abtest_MissionsC");
    public static bool isUserWithABTest_Gambling => InstallBuild > 233 && IsOn("abtest_Gambling01");
    public static bool isUserWithABTest_build226 => InstallBuild > 225 && IsOn("abtest_226");
    public static bool isUserNewMatchMaking => InstallBuild > 210 && IsOn("newOnlineMatch");
    /// <summary>
    /// An unknown country reads as "XX", which is not in the list, so the player does not count as
    /// low tier until the lookup is done.
    /// </summary>
    public static bool LowTierCountry =>
        InstallBuild > 221 && IsOn("LowTierCountry") && low_tier_countries.Contains(CountryOrUnknown);

    public static bool isUserAssignedABTest => SavedData.HasData("abtest");
    public static bool isUserWithABTest_GroupB => TestGroup == TestGroupB;
    /// <summary>
    /// Covers install builds 187 to 191.
    /// </summary>
    public static bool isUserWithABTest_NewSkirmishRivalRank => isUserWithABTest_GroupB && InstallBuild is > 186 and < 192;
    /// <summary>
    /// The "or" is part of the pattern after "is", so the group and build conditions hold for both
    /// countries. The other country checks here work the same way.
    /// </summary>
    public static bool isUserWithABTest_FeaturedHero =>
        isUserWithABTest_GroupB && InstallBuild > 113 && CountryOrUnknown is "US" or "ES";
    public static bool isUserWithABTest_build89 => isUserWithABTest_GroupB && InstallBuild == 89;
    public static bool isUserWithABTest_CombatLevel => IsGroupBInTestCountry && InstallBuild == 127;
    public static bool isUserWithABTest_CombatLevel_MoreCountries =>
        isUserWithABTest_GroupB && InstallBuild == 130 && CountryOrUnknown is "DE" or "FR" or "AU" or "ES";
    public static bool isUserWithABTest_prizescrates => InstallBuild > 111 && CountryOrUnknown == "US";
    public static bool isUserWithABTest_DoubleSpeedCrates => IsGroupBInTestCountry && InstallBuild > 115;
    /// <summary>
    /// Build 120 also passes the double-speed check above, so code that tells the two apart has to
    /// test this one first.
    /// </summary>
    public static bool isUserWithABTest_TripeSpeedCrates => IsGroupBInTestCountry && InstallBuild == 120;
    /// <summary>
    /// Install build 124 gets this only in group B and a test country. From 125 on,
    /// isUserWithFreeVideosToReduceTimeCrates is true for everyone.
    /// </summary>
    public static bool isUserWithABTest_FreeVideosToReduceTimeCrates => IsGroupBInTestCountry && InstallBuild > 123;
    public static bool isUserWithABTest_build125 => IsGroupBInTestCountry && InstallBuild == 125;
    public static bool isUserWithABTest_OneUpgradeAtTime =>
        isUserWithABTest_GroupB && InstallBuild == 160 && CountryOrUnknown is "US" or "ES";

    /// <summary>
    /// Selects the rank table in getRank: install build 54 still uses ranks_old, and 55 uses ranks.
    /// </summary>
    public static bool isUserWithNewRank => InstallBuild > 54;
    public static bool isUserWithChapterRewards => InstallBuild > 69;
    public static bool isUserWithOldPerkSystem => InstallBuild < 84;
    public static bool isUserWithFreeVideosToReduceTimeCrates => InstallBuild > 124;
    public static bool isUser_build90orgreater => InstallBuild > 89;
    public static bool isUserWithLevelCombatInflated => InstallBuild == 128 && CountryOrUnknown == "US";
    public static bool isUserWithBuild131_NC5 => InstallBuild > 130;

    /// <summary>Despite its name, only build 147 itself.</summary>
    public static bool isUserWithRivalRank_build147ornewer => InstallBuild == 147;

    public static bool isUserWithbuild156_Subscriptions => InstallBuild > 155;

    public static bool isUserhasReceivedRewardforChangingSkirmish
    {
        // The build limit applies to reading only. On install build 152 or later this stays false
        // even after true has been saved.
        get => IsOn("rwolsk") && InstallBuild < 152;
        set => SavedData.SaveBool("rwolsk", value);
    }

    public static bool STARTERPACK_PURCHASED => IsOn("STARTER_PACK_purchased");

    private static bool IsGroupBInTestCountry => isUserWithABTest_GroupB && CountryOrUnknown is "US" or "ES" or "GB";

    public static bool isUserAvailableToABTestOnFirebase() => InstallBuild > 188;

    public static bool isUserFreeVideoGold() => true;

    public static bool ShowCrossPromobyCountry() => false;

    public static bool isCountryAllowedforDeltaDNA() => included_countries.Contains(CountryOrUnknown);

    /// <summary>
    /// Tests only whether a subscription key is stored, not what it says. Energy refill time and
    /// crate prices both depend on it.
    /// </summary>
    public static bool IsPremiumSubscriptionActive() =>
        !string.IsNullOrEmpty(SavedData.LoadString("CURRENT_SUBSCRIPTION_KEY", ""));

    /// <summary>
    /// A flag that was never saved counts as off, so a player joins a flagged test only once
    /// something has written its key.
    /// </summary>
    private static bool IsOn(string key) => SavedData.LoadBool(key, false);
}
