namespace Zeltrak.Game.Menus.Main;

public sealed partial class MainMenuController
{
    public const string RewardScreenPath = "GarrovarPrefabs/CanvasUIRecompensa";

    private const float NewCharacterCheckEvery = 2f;
    private const float UpgradeCheckAfterDetail = 0.1f;
    private const int MarketBadgeGold = 25;
    private const int LastBuildWithOldSkirmish = 151;
    private const int OldSkirmishTopPoints = 50;
    private const int OldSkirmishTopGold = 80;
    private const int OldSkirmishLeastGold = 10;
    private const int OldSkirmishMostGold = 50;
    private const int CombatLevelPerUpgrade = 5;

    public SceneObject? obj_team,
        obj_locked_team;
    public Label? locked_team_text;
    public SceneObject? obj_blackmarket,
        obj_locked_blackmarket;
    public Label? locked_blackmarket_text;
    public SceneObject? obj_crates,
        obj_locked_crates;
    public Label? locked_crates_text;
    public SceneObject? obj_cardcollection,
        obj_locked_cardcollection;
    public Label? locked_cardcollection_text;
    public SceneObject? obj_tournament,
        obj_locked_tournament;
    public Label? locked_tournament_text;

    /// <summary>Plays over the locked look the first time the tournament opens.</summary>
    public SceneObject? animationUnlockMenu_skirmish;

    public SceneObject? obj_events,
        obj_locked_events;
    public Label? locked_events_text;

    public SceneObject? notificationmarket;
    public SceneObject? notificationteam;
    public SceneObject? notificationteam_pendingTime;
    public SceneObject? newCharacterNotification;
    public SceneObject? counter_characters_weapons_obj;
    public Label? characters_counter_text;
    public Label? weapons_counter_text;
    public SceneObject? objRewardForChangingSkirmish;
    public SceneObject? animationUpgradeCompleted;

    private static bool IsDone(string key) => MenuLocks.IsOpen(key);

    /// <summary>The key whose first objective opens the tournament, by test group.</summary>
    public static string TournamentKey => MenuLocks.TournamentKey;

    /// <summary>An entry, its locked look and the mission whose first objective opens it.</summary>
    private readonly record struct MenuLock(SceneObject? Entry, SceneObject? Locked, Label? Text, string OpenedBy)
    {
        public void Set(bool isOpen)
        {
            SetShown(Entry, isOpen);
            SetShown(Locked, !isOpen);
            if (!isOpen)
                ShowText();
        }

        public void ShowText()
        {
            if (Text.IsAlive)
                Text!.Text = MenuLocks.LockTextFor(OpenedBy);
        }
    }

    /// <summary>The entries that missions open; the tournament's is last.</summary>
    private MenuLock[] Locks =>
        [
            new(obj_team, obj_locked_team, locked_team_text, MenuLocks.TeamKey),
            new(obj_blackmarket, obj_locked_blackmarket, locked_blackmarket_text, MenuLocks.MarketKey),
            new(obj_crates, obj_locked_crates, locked_crates_text, MenuLocks.MarketKey),
            new(obj_cardcollection, obj_locked_cardcollection, locked_cardcollection_text, MenuLocks.CardsKey),
            new(obj_events, obj_locked_events, locked_events_text, MenuLocks.CardsKey),
            new(obj_tournament, obj_locked_tournament, locked_tournament_text, MenuLocks.TournamentKey),
        ];

    /// <summary>Opens the entries that the player's missions have earned; the others show the mission that opens them.</summary>
    public void CheckLockedMenus()
    {
        var locks = Locks;
        foreach (var entry in locks[..^1])
            entry.Set(IsDone(entry.OpenedBy));
        var tournament = locks[^1];
        var isTournamentOpen = IsDone(tournament.OpenedBy);
        if (isTournamentOpen && !SavedData.LoadBool("mf_t", false))
        {
            tournament.Set(false);
            SetShown(animationUnlockMenu_skirmish, true);
            SavedData.SaveBool("mf_t", true);
            return;
        }
        tournament.Set(isTournamentOpen);
    }

    /// <summary>The texts of the entries that show their locked look, in the current language.</summary>
    private void ShowLockTexts()
    {
        foreach (var entry in Locks)
            if (IsShown(entry.Locked))
                entry.ShowText();
    }

    private static void SetShown(SceneObject? thing, bool shown)
    {
        if (thing.IsAlive)
            thing!.Active = shown;
    }

    private static bool IsShown(SceneObject? thing) => thing.IsAlive && thing!.Active;

    /// <summary>Unlocked and total characters and weapons.</summary>
    public void CheckCharactersAndWeaponsCounters()
    {
        if (LoadCartas.mycharacters is { characterslist: { } characters })
        {
            var unlocked = characters.Count(LoadCartas.CheckIfUnlockCharacter);
            if (characters_counter_text.IsAlive)
                characters_counter_text!.Text = $"{unlocked}/{characters.Count}";
            SavedData.SaveInt("num_characters_unlock", unlocked);
        }
        else
            SetShown(counter_characters_weapons_obj, false);
        if (LoadCartas.myweapons is { weaponslist: { } weapons })
        {
            var unlocked = weapons.Count(LoadCartas.CheckIfUnlockWeapon);
            if (weapons_counter_text.IsAlive)
                weapons_counter_text!.Text = $"{unlocked}/{weapons.Count}";
        }
        else
            SetShown(counter_characters_weapons_obj, false);
    }

    public IEnumerator updateHasNewCharacter()
    {
        while (true)
        {
            yield return Wait.Seconds(NewCharacterCheckEvery);
            if (Garrovar.hasNewCharacterOrWeapon)
                SetShown(newCharacterNotification, true);
            // A hero or a weapon unlocked over the hub (a pack bought in the store, a crate turned) is counted as it comes,
            // not at the next start of the hub.
            CheckCharactersAndWeaponsCounters();
        }
    }

    /// <summary>The market and team badges, then the tournament notice.</summary>
    public void Checknotifications()
    {
        if (Garrovar.gold() >= MarketBadgeGold && notificationmarket.IsAlive && !Garrovar.onenotificationCrates)
        {
            Garrovar.onenotificationCrates = true;
            SetShown(notificationmarket, true);
        }
        if (UIUpper.IsAlive)
        {
            SetShown(notificationteam, IsShown(UIUpper!.bnt_equipo_notifs));
            SetShown(notificationteam_pendingTime, IsShown(UIUpper.bnt_equipo_notifs_pendingtime));
        }
        else
            SetTeamBadgesAlone();
        CheckTournamentNotice();
    }

    private void SetTeamBadgesAlone()
    {
        var pending = LoadCartas.NCardsUpgradedPendingTime();
        if (pending > 0)
            SetShown(notificationteam_pendingTime, true);
        if (LoadCartas.numcardsAvailableToUpgrade() - pending < 1)
        {
            SetShown(notificationteam, false);
            if (IsShown(notificationteam_pendingTime) && notificationteam.IsAlive)
                notificationteam_pendingTime!.Position = notificationteam!.Position;
        }
        else
            SetShown(notificationteam, true);
    }

    public void CheckRewardForOldSkirmish()
    {
        if (SavedData.LoadBool("rwolsk", false))
            return;
        if (SavedData.LoadInt("mission_8_obj_0", 0) > 0 && SavedData.LoadInt("TournamentPoints", 0) > 0)
        {
            if (SavedData.LoadInt("idbuild", Garrovar.CONTROL_VERSION) > LastBuildWithOldSkirmish)
                return;
            SetShown(objRewardForChangingSkirmish, true);
            return;
        }
        SavedData.SaveBool("rwolsk", true);
    }

    /// <summary>The gold that the old skirmish's points are worth.</summary>
    public static int OldSkirmishGold(int points) =>
        points >= OldSkirmishTopPoints ? OldSkirmishTopGold : Math.Clamp(points * 2, OldSkirmishLeastGold, OldSkirmishMostGold);

    public void ReceiveRewardsForChangeSkirmish()
    {
        if (!SavedData.LoadBool("rwolsk", false))
        {
            SavedData.SaveBool("rwolsk", true);
            SavedData.SaveBool("Tournament_PendingRewards", false);
            GrantGold(OldSkirmishGold(SavedData.LoadInt("TournamentPoints", 0)));
        }
        SetShown(objRewardForChangingSkirmish, false);
    }

    /// <summary>A card detail panel whose closing completes the timed upgrades.</summary>
    public CanvasUICardMissionInfo? myinfo;

    /// <summary>Shows the reward screen with an amount of gold.</summary>
    private static void GrantGold(int gold)
    {
        if (Template.At(RewardScreenPath).Make().Get<CanvasUIRecompensa>() is { } rewards)
            rewards.CreateSortedCardsFromClosedList(0, gold, 0, 0, 0, 0, 0, 0, 0, null, null);
    }

    /// <summary>Listens for the card detail panel's closing, to complete the upgrades it may have started.</summary>
    public void WatchCardDetail(CanvasUICardMissionInfo detail)
    {
        myinfo = detail;
        detail.OnCloseDetail += NewCheckUpgradeCards;
    }

    /// <summary>The handler of the card detail panel's closing.</summary>
    public void NewCheckUpgradeCards()
    {
        if (!myinfo.IsAlive)
            return;
        myinfo!.OnCloseDetail -= NewCheckUpgradeCards;
        myinfo = null;
        CallAfter(UpgradeCheckAfterDetail, CheckUpgradedCards);
    }

    /// <summary>Completes the timed card upgrades whose time has run out.</summary>
    public void CheckUpgradedCards()
    {
        var due = CardUpgrades.Due("");
        if (due.Count > 0 && animationUpgradeCompleted.IsAlive)
        {
            animationUpgradeCompleted!.Active = true;
            if (UIUpper.IsAlive)
                UIUpper!.Run(UIUpper.counterCombatLevel(CombatLevelPerUpgrade * due.Count));
        }
        CardUpgrades.Complete(due, "");
    }
}
