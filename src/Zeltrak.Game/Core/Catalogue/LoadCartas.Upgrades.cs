namespace Zeltrak.Game.Core.Catalogue;

// Timed upgrades ("mejoras"). A running one is only a flag and a start time in the progress store, so it survives restarts.
public static partial class LoadCartas
{
    /// <summary>How many first upgrades of a level-0 card are nearly instant.</summary>
    public const int MAX_FREE_UPDATES = 1;

    private const string FreeUpgradesUsedKey = "fucards";
    private const string UpgradesFinishedKey = "skillsimproved";
    private const string SkillTutorial = "skill_tutorial";
    private const int InstantSeconds = 1;
    private const int FreeCountdownSeconds = 2;
    private const float PremiumTimeFactor = 0.5f;

    /// <summary>The cards with a running upgrade. Walk a copy of it when finishing or clearing upgrades.</summary>
    public static readonly List<DataCard> listCards_PendingCompleteUpdate = [];

    /// <summary>Whether the player has the spare copies for a card's next upgrade, and its price in cash.</summary>
    public static bool CheckCardsSuficientesToMejorar(DataCard mydatacard, out int moneyneeded)
    {
        var entry = GetCombinedDataCard(mydatacard);
        moneyneeded = 0;
        if (mydatacard.character_owned is not null || mydatacard.weapon_owned is not null)
            return false;
        var step = mydatacard.nivelesMejora.ElementAtOrDefault(entry.level);
        moneyneeded = step?.Cash ?? 0;
        return entry.count - mydatacard.CopiesSpentAt(entry.level) >= (step?.Copies ?? 0);
    }

    /// <summary>Starts an upgrade that the caller has taken the cash for.</summary>
    public static void SetInitialUpgrade(DataCard mydatacard, int costmoney, int actualmoney)
    {
        // Upgrades left running by an earlier run are picked up only while the list is empty.
        CheckCardPendingCompleteUpdate();
        SavedData.VAR_SET_LONG_CARD_UPGRADENITIALTIMESTAMP(mydatacard.id, mydatacard.id, ConvertTime.convert_seconds_timenow());
        SavedData.VAR_SET_BOOL_CARD_WAITTOUPGRADE(mydatacard.id, mydatacard.id, true);
        AddPending(mydatacard);
        Metricas.Add_UpgradeCard(mydatacard, costmoney, actualmoney);
        SaveUpgrades();
    }

    /// <summary>The seconds left of a card's upgrade, negative once it is over.</summary>
    /// <returns>Whether the card is being upgraded.</returns>
    public static bool UpdateTimeCountdownOro(DataCard mydatacard, out long timeleft)
    {
        timeleft = UpgradeSeconds(mydatacard, LevelCard(mydatacard), InstantSeconds) - SecondsSinceStart(mydatacard);
        return IsUpgrading(mydatacard);
    }

    /// <summary>The countdown as the skill screen shows it, with its full length.</summary>
    public static bool UpdateTimeCountdownOro(CombinedDataCards mycombinedatacard, out long timeleft, out long originaltime)
    {
        var card = mycombinedatacard.datacard;
        originaltime = UpgradeSeconds(card, mycombinedatacard.level, FreeCountdownSeconds);
        timeleft = originaltime - SecondsSinceStart(card);
        return IsUpgrading(card);
    }

    /// <summary>Finishes an upgrade: at once for gold, which the caller takes, and otherwise only when its time is over.</summary>
    public static void MejoraNivelCartaNow(DataCard mydatacard, bool isbygold, int goldneeded, int goldbefore)
    {
        var entry = GetCombinedDataCard(mydatacard);
        if (!isbygold)
        {
            if (HasTimeLeft(mydatacard))
                return;
            if (IsFreeUpgrade(entry.level))
                SavedData.SaveInt(FreeUpgradesUsedKey, SavedData.LoadInt(FreeUpgradesUsedKey, 0) + 1);
        }
        entry.level = mydatacard.ClampLevel(entry.level + 1);
        EndUpgrade(mydatacard);
        UpdateCombinedCard(entry);
        CountFinishedUpgrade();
        SaveUpgrades();
    }

    /// <summary>Drops a running upgrade whose card no longer has the copies for it.</summary>
    public static void RemoveResidualMejoras(DataCard mydatacard)
    {
        EndUpgrade(mydatacard);
        Log.Warning("RemoveResidualMejoras:" + mydatacard.name);
    }

    /// <summary>The number of running upgrades, finished or not. An empty list is first filled from the save.</summary>
    public static int CheckCardPendingCompleteUpdate()
    {
        if (listCards_PendingCompleteUpdate.Count == 0)
            OwnedCards().FindAll(IsUpgrading).ForEach(AddPending);
        return listCards_PendingCompleteUpdate.Count;
    }

    /// <summary>The number of upgrades that still have time left.</summary>
    public static int NCardsUpgradedPendingTime()
    {
        var waiting = OwnedCards().Count(HasTimeLeft);
        Log.Info($"Hay {waiting} cartas pendientes de acabar la mejora y que no aun no ha terminado su tiempo");
        return waiting;
    }

    // Loads nothing while nothing is loaded; but once the collection is being replaced, the new one is the one that counts.
    private static List<DataCard> OwnedCards()
    {
        if (!allcardsLoaded && !TuscartasLoaded)
            return [];
        initializeCards();
        return allyourcards.ConvertAll(entry => entry.datacard);
    }

    private static void AddPending(DataCard card)
    {
        if (!listCards_PendingCompleteUpdate.Contains(card))
            listCards_PendingCompleteUpdate.Add(card);
    }

    private static bool IsUpgrading(DataCard card) => SavedData.VAR_GET_BOOL_CARD_WAITTOUPGRADE(card.id, card.id);

    private static bool HasTimeLeft(DataCard card) => IsUpgrading(card) && UpdateTimeCountdownOro(card, out var left) && left > 0;

    private static bool IsFreeUpgrade(int level) => level == 0 && SavedData.LoadInt(FreeUpgradesUsedKey, 0) < MAX_FREE_UPDATES;

    private static long SecondsSinceStart(DataCard card) =>
        ConvertTime.convert_seconds_timenow() - SavedData.VAR_GET_LONG_CARD_UPGRADENITIALTIMESTAMP(card.id, card.id);

    private static int UpgradeSeconds(DataCard card, int level, int secondsWhenFree)
    {
        var seconds =
            TemporalBoostsManager.IsBoostActive(VIPRewardData.VipRewardType.NO_SKILLS_TIMES) ? InstantSeconds
            : IsFreeUpgrade(card.ClampLevel(level)) ? secondsWhenFree
            : card.LevelAt(level).Seconds;
        return Garrovar.IsPremiumSubscriptionActive() ? (int)MathF.Ceiling(seconds * PremiumTimeFactor) : seconds;
    }

    private static void EndUpgrade(DataCard card)
    {
        SavedData.VAR_DELETE_BOOL_CARD_WAITTOUPGRADE(card.id, card.id, false);
        SavedData.VAR_DELETE_LONG_CARD_UPGRADENITIALTIMESTAMP(card.id, card.id, false);
        listCards_PendingCompleteUpdate.Remove(card);
    }

    private static void CountFinishedUpgrade()
    {
        var finishedBefore = SavedData.LoadInt(UpgradesFinishedKey, 0);
        if (finishedBefore is 1 or 5)
            Metricas.AddTutorialEvent(SkillTutorial, finishedBefore == 1 ? 3 : 4);
        SavedData.SaveInt(UpgradesFinishedKey, finishedBefore + 1);
    }

    private static void SaveUpgrades()
    {
        if (StorageUtils.IsCloudStorageAvailable() && (SavedData.CanUseCloud() || CanUseCloud()))
            AppExitManager.Instance.NotificationUI?.ShowSyncing("Saving");
        ActiveCardList.SaveInfoToDisk();
        SavedData.saveAllDataRemote();
        Save_TusCartas();
    }
}
