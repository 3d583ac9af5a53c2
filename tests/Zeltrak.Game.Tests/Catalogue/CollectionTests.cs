/*
 * Covers the rules around the player's collection: copies and levels, unlock announcements, squad
 * bonuses, selections, combat level, active perks, mission rewards, sprites and timed events. Most
 * tests begin with NewPlayer, set levels or saved keys directly, call the method that
 * recalculates, and only then read the figures. That middle call matters, because the derived
 * values are kept in static state and do not follow a changed entry by themselves. Where a value
 * must outlive a restart, the test saves and loads before it looks.
 */
namespace Zeltrak.Game.Tests.Catalogue;

public sealed class CollectionTests : CatalogueTest
{
    [GameFact]
    public void Spent_copies_stay_in_the_count_but_not_in_the_figures()
    {
        // With costs of 5, 10 and 20, level 1 with 7 copies has spent 5, leaving 2 of the 10
        // needed. Level 2 with 40 has spent 15, leaving 25; it is the last level, so nothing more
        // is needed, the 20 is not asked for and the card does not count as upgradable.
        NewPlayer();
        var card = new DataCard
        {
            id = 150,
            nivelesMejora = [.. new[] { 5, 10, 20 }.Select(copies => new DataMejora { NumCartasNecesarias_B = copies })],
        };
        foreach (
            var (level, count, needed, available, upgradable) in new[] { (0, 7, 5, 7, 1), (1, 7, 10, 2, 0), (2, 40, 0, 25, 0) }
        )
        {
            var entry = Entry(card);
            (entry.level, entry.count) = (level, count);
            // Recalculates the needed and available figures from the level and count just set.
            LoadCartas.UpdateCombinedCards();
            Assert.Equal((needed, available), (entry.num_cards_needed_thislevel, entry.num_cards_actual_thislevel));
            Assert.Equal(upgradable, LoadCartas.numcardsAvailableToUpgrade());
        }
        // Taking 99 from 40 stops at zero, and the entry stays in the list.
        LoadCartas.RemoveCard(card, 99);
        Assert.Equal(0, Assert.Single(LoadCartas.allyourcards).count);
    }

    [GameFact]
    public void A_character_is_announced_once_and_a_weapon_until_its_screen_has_shown_it()
    {
        NewPlayer();
        var (reyes, hornet) = (Card("reyes"), Card("hornet"));
        Assert.Equal(
            [1, 2, 3, 4],
            LoadCartas.mycharacters.characterslist.Where(LoadCartas.CheckIfUnlockCharacter).Select(c => c.id)
        );
        Assert.Equal([1, 2, 3, 4], LoadCartas.myweapons.weaponslist.Where(LoadCartas.CheckIfUnlockWeapon).Select(w => w.id));
        // The squad's own from the first day, and so never new: the first character, the other three, and their weapons.
        foreach (var held in new[] { "cole", "mei", "boris", "pixel" }.Select(Card))
            Assert.False(LoadCartas.isNewCharacterOrWeaponUnlocked(held), held.name);
        foreach (var weapon in LoadCartas.myweapons.weaponslist.Where(w => w.numCardsToUnlock == 0))
            Assert.False(LoadCartas.isNewCharacterOrWeaponUnlocked(weapon.CardLinkedToUnlock!), weapon.weapon_name);

        // One copy short of the unlock number, so nothing is announced until the next single copy
        // is added.
        LoadCartas.AddSpecificCard(reyes, reyes.character_owned!.numCardsToUnlock - 1);
        Assert.False(LoadCartas.isNewCharacterOrWeaponUnlocked(reyes));
        LoadCartas.AddSpecificCard(reyes);
        LoadCartas.AddSpecificCard(hornet, hornet.weapon_owned!.numCardsToUnlock);

        // Asking is not a plain read here: for a character the first true answer marks it as
        // announced. A weapon keeps answering true until SetCharacterOrWeaponUnlocked is called,
        // so a caller has to make that call itself.
        Assert.Equal([true, false], AskedTwice(LoadCartas.isNewCharacterOrWeaponUnlocked, reyes));
        Assert.Equal([true, true], AskedTwice(LoadCartas.isNewCharacterOrWeaponUnlocked, hornet));
        Assert.Equal([true, false], AskedTwice(LoadCartas.isNewCardUnlocked, Damage));
        LoadCartas.SetCharacterOrWeaponUnlocked(hornet);
        Assert.False(LoadCartas.isNewCharacterOrWeaponUnlocked(hornet));

        static List<bool> AskedTwice(Func<DataCard, bool> ask, DataCard card) => [ask(card), ask(card)];
    }

    [GameFact]
    public void Bonuses_add_up_and_a_new_selection_counts_from_the_next_mission_and_after_a_restart()
    {
        NewPlayer();
        TeamFactor.ApplySquadSkills();
        Assert.All(LoadCartas.skillmejoras_Acumulated_global, skill => Assert.Equal(1f, skill.CombinedValue));

        Entry(Health).level = 4;
        Entry(Card("critical")).level = 99;
        LoadCartas.SetActualCharacter(Card("tank").character_owned!);
        // Levels and the chosen character reach the team factors only through this call.
        TeamFactor.ApplySquadSkills();
        // Bonuses are summed onto 1, giving 1.35; multiplying them would give 1.38 and fail.
        Assert.Equal(1f + 0.2f + 0.15f, TeamFactor.TeamFactorInitialHealth, 0.001f);
        Assert.Equal(0.3f, TeamFactor.TeamCriticalHit, 0.001f);

        Garrovar.savegame(false);
        Reload();
        // Clears the factors still in memory, so that the 1.35 below has to be worked out from the
        // saved levels and selection.
        TeamFactor.ResetTeamValues();
        TeamFactor.ApplySquadSkills();
        Assert.Equal(1.35f, TeamFactor.TeamFactorInitialHealth, 0.001f);
        Assert.Equal("Tank", LoadCartas.GetCharacter(3, SavedData._datos)!.name);
    }

    [GameFact]
    public void Unknown_selections_fall_back()
    {
        NewPlayer();
        SavedData.SaveInt("id_selectedplayer_sniper", 77);
        SavedData.SaveInt("id_selectedweapon_sniper", 23);
        SavedData.SaveInt("id_selectedweapon_hacker", 20);
        LoadCartas.UpdateActualCharacterDatabyMode();
        LoadCartas.UpdateActualWeaponsDatabyMode();

        // The sniper falls back to character 2 and weapon 2, while the hacker is left with no
        // weapon, so readers of that selection must accept null.
        Assert.Equal((2, 2), (LoadCartas.myselectCharacter_sniper!.id, LoadCartas.myselectWeapon_sniper!.id));
        Assert.Null(LoadCartas.myselectWeapon_hacker);
    }

    [GameFact]
    public void The_combat_level_runs_from_500_to_1995_and_rank_counts_only_outside_the_big_balance_group()
    {
        NewPlayer();
        Assert.Equal(500, LoadCartas.ActualLevelCombat);
        // Level 1000 is far past each card's table, so only real levels count: 1995 - 500 is 1495,
        // or 299 levels at 5 points each.
        foreach (var card in LoadCartas.myequipo.SkillCards)
            Entry(card).level = 1000;
        Assert.Equal(1995, LoadCartas.ActualLevelCombat);
        // Outside this group the rank is added on top, which is 1 for a new player.
        SavedData.SaveBool("abtest_bigbalance01", false);
        Assert.Equal(1996, LoadCartas.ActualLevelCombat);
    }

    [GameFact]
    public void Active_perks_are_packed_reordered_and_spent()
    {
        NewPlayer();
        // Slots have gaps and one id, 12345, that matches no perk. Loading closes the gaps to
        // 9951, 9952, 9953, and the indices used below refer to that packed list.
        foreach (var (slot, id) in new[] { (0, 9951), (2, 12345), (3, 9952), (5, 9953) })
        {
            SavedData.SaveInt($"ActiveCard_{slot}_id", id);
            SavedData.SaveFloat($"ActiveCard_{slot}_timeleft", 20f);
        }
        // Each number is the old index to take, so the order becomes 9953, 9951, 9952. Index 1 is
        // then 9951, whose 20 seconds are less than the 30 removed, and it drops out.
        ActiveCardList.ReOrderBy([2, 0, 1]);
        ActiveCardList.RemoveTimeToPerk(1, 30f);
        ActiveCardList.SaveInfoToDisk();
        ActiveCardList.LoadInfoFromDisk();
        Assert.Equal([9953, 9952], ActiveCardList.activePerkDatacardlist().Select(card => card.id));

        ActiveCardList.CleanList();
        // Saving an empty list must also delete the old slot keys, or the perks would return at
        // the next load.
        ActiveCardList.SaveInfoToDisk();
        Assert.False(SavedData.HasData("ActiveCard_0_id"));
    }

    [GameFact]
    public void A_card_knows_the_missions_that_give_it()
    {
        NewPlayer();
        var campaign = AssetStore.Load<DataChapters>(DataChapters.AssetPath);
        campaign.chapterslist =
        [
            new() { preIndicesMission = "A", num_missions = 3 },
            new() { preIndicesMission = "B", num_missions = 1 },
        ];
        // B2 lies beyond the single mission of chapter B and A1 names no card number, so both are
        // passed over. The answer follows chapter order, not the order of registration here.
        foreach (var (mission, card) in new[] { ("B1", "104"), ("A3", "104"), ("B2", "104"), ("A1", "soon") })
        {
            var text = $"<mission><Recompensa><cards_potencialrewards>{card}</cards_potencialrewards></Recompensa></mission>";
            AssetStore.Register(MLoadMission.defaultdirectorymissions + mission, () => new TextAsset(text));
        }

        Assert.Equal(["A3", "B1"], LoadCartas.GetListMissions_FromCard(104));
        // A card that no mission gives yields null, not an empty list.
        Assert.Null(LoadCartas.GetListMissions_FromCard(105));
    }

    [GameFact]
    public void Sprites_are_drawn_once_until_they_are_destroyed()
    {
        var picture = new Picture(() => new Texture(4, 2)) { AssetName = "face" };
        var first = TextureSpriteManager.GetSpriteFromAsset(picture);
        // GetSprite makes a new sprite, while GetSpriteFromAsset hands back the one it keeps for
        // the picture, whatever size is asked for.
        Assert.NotSame(first, TextureSpriteManager.GetSprite(picture));
        Assert.Same(first, TextureSpriteManager.GetSpriteFromAsset(picture, 245, 295));

        first.Destroy();
        // The kept sprite is dead by now, so it has to be replaced instead of returned.
        var second = TextureSpriteManager.GetSpriteFromAsset(picture);
        Assert.Same(second, TextureSpriteManager.GetSpriteFromAsset(picture));
        TextureSpriteManager.CleanList();
        Assert.True(second.Texture.IsDestroyed);
        // A missing picture still gives a usable sprite, and that one is not entered in the list.
        Assert.True(TextureSpriteManager.GetSpriteFromAsset(null).IsAlive);
        Assert.Empty(TextureSpriteManager.listSpriteCreated);
    }

    [GameFact]
    public void Events_open_after_their_offset_or_on_their_day()
    {
        NewPlayer();
        var install = new DateTime(2020, 3, 1);
        // 172800 seconds are two days. Exactly two days after install is still closed, half a day
        // later is open, and at three days the event is closed but counts as late.
        var timed = new DataEvent { SecondsToOpenFromInstall_TestABBigBalance_2 = 172800, list_chapters = [new(), new(), new()] };
        foreach (var (days, open, late) in new[] { (2, false, false), (2.5, true, true), (3, false, true) })
            Assert.Equal(
                (open, late),
                (timed.IsOpen(install.AddDays(days), install), timed.IsOpenLate(install.AddDays(days), install))
            );

        (timed.EventType, timed.AvailableDateDay, timed.AvailableDateMonth) = (DataEvent.DataEventType.DATE, 15, 3);
        Assert.Equal(new DateTime(2020, 3, 15), timed.CalculateOpenDate(new DateTime(2020, 3, 15, 18, 0, 0)));
        // From the day after, the next opening is a year away, yet the event is still running:
        // IsOpen holds at midnight of the 16th and 17th, but not of the 15th or 18th.
        Assert.Equal(new DateTime(2021, 3, 15), timed.CalculateOpenDate(new DateTime(2020, 3, 16)));
        Assert.Equal([16, 17], Enumerable.Range(1, 31).Where(day => timed.IsOpen(new DateTime(2020, 3, day), install)));
    }
}
