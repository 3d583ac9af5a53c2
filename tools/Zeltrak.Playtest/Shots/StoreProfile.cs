namespace Zeltrak.Playtest.Shots;

/// <summary>A player whom the whole store is open to: the first nine missions won and in the subscription test group.</summary>
public static class StoreProfile
{
    public static void Veteran()
    {
        Missions.NewProfile();
        for (var mission = 1; mission <= 9; mission++)
        {
            SavedData.SaveInt($"mission_{mission}_nplayed_OK", 1);
            SavedData.SaveInt($"mission_{mission}_obj_0", 1);
        }
        foreach (var key in new[] { "abtest_bigbalance01", "abtest_bigbalance02", "abtest_bigbalance03" })
            SavedData.SaveBool(key, true);
        SavedData.SaveInt("piggy", 240);
        // The two offers of the campaign's start, running, so that the store's strip shows their cards and their tags.
        foreach (var offer in new[] { "STARTER_PACK", "RECRUIT_OFFER" })
        {
            SavedData.SaveBool($"{offer}_unlocked", true);
            SavedData.SaveLong($"{offer}_unlocked_date", WallClock.UtcNow.AddHours(-1).ToFileTimeUtc());
        }
        Garrovar.addgold(300);
    }
}
