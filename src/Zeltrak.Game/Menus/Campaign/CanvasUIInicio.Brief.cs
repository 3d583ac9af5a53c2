using System.Globalization;

namespace Zeltrak.Game.Menus.Campaign;

public sealed partial class CanvasUIInicio
{
    /// <summary>What the panel shows of a mission, from a loaded definition or from the map's record.</summary>
    private sealed record Brief(
        bool FromConfig,
        string Id,
        int Chapter,
        int Number,
        string Title,
        string Description,
        int EnergyNeeded,
        MissionConfigData.list_modes_player Player,
        int IdPlayerForced,
        bool IsBoss,
        bool IsEvent,
        bool IsSecondary,
        List<string> Objectives,
        float ProbMoney,
        float ProbGold,
        float ProbEnergy,
        float RewardsPerc,
        List<int> Rewards,
        List<int> HardRewards,
        List<int> FirstTimeRewards,
        int RecommendedCL,
        int CombatLevelPro,
        int CombatLevel,
        MissionData? Record
    )
    {
        public static Brief From(MissionConfigData c) =>
            new(
                true,
                c.missionstring,
                c.capitulo_id,
                c.mission_id,
                c.mission_title,
                c.mission_description,
                c.energyneeded,
                c.mode_player,
                c.id_player_forced,
                c.isFinalBossMission,
                c.IsEventMission,
                c.IsSecondaryMission,
                c.objetives.ConvertAll(objective => objective.Name),
                c.monedas,
                c.prob_gold,
                c.prob_energy,
                c.percentage_cards_potencialrewards,
                c.cards_potencialrewards,
                c.cards_potencialrewards_hard,
                c.cards_forzadas_firsttime,
                c.RecommendedCL,
                c.CombatLevelPro,
                c.CombatLevel,
                null
            );

        public static Brief From(MissionData d) =>
            new(
                false,
                d.MissionString,
                d.Chapter,
                d.ID,
                d.Title,
                d.Description,
                d.EnergyNeeded,
                d.Player,
                d.IdPlayerForced,
                d.FinalBossMission,
                false,
                d.SecondaryMission,
                d.ObjetivesTexts,
                d.ProbMoney,
                d.ProbGold,
                d.ProbEnergy,
                d.PotentialRewardsPerc,
                d.PotentialRewards,
                d.HardPotentialRewards,
                d.FirstTimeRewards,
                d.RecommendedCL,
                d.CombatLevelPro,
                d.CombatLevel,
                d
            );
    }

    private void Fill(Brief m)
    {
        LoadCartas.UpdateActualCharacterDatabyMode();
        title_text.Text = $"{m.Chapter}-{m.Number} {LoadLanguage.gettext(m.Title)}";
        description_text.Text = LoadLanguage.gettext(m.Description);
        var level = IsModeHard ? m.CombatLevelPro : m.RecommendedCL;
        levelcombat_required.IfAlive()?.Text = $"{level}";
        levelcombat_required_info.IfAlive()?.Text = $"{level}";
        energyneeded_text.IfAlive()?.Text = $"{m.EnergyNeeded}";
        // Below the mission's combat level the line under the dots says why the button takes no press.
        godmode_info_text
            .IfAlive()
            ?.Text =
                LoadCartas.ActualLevelCombat >= m.CombatLevel
                    ? GodModeInfo()
                    : string.Format(LoadLanguage.gettext("GODMODE_NEEDS_LEVEL"), m.CombatLevel);
        AnimCanvasPanelNext.IfAlive()?.Active = true;
        ShowBackground(m);
        TopBar?.ShowHerosPerks(Hero(m).Character?.perkability_available);
        btn_eventticket_icon.IfAlive()?.Active = m.IsEvent;
        btn_energy_icon.IfAlive()?.Active = !m.IsEvent;
        ShowGodMode(m);
        var isLocked = checkLevelLocked(m.RecommendedCL);
        if (IsModeHard)
            isLocked = checkLevelLocked(m.CombatLevelPro);
        boss_obj.IfAlive()?.Active = m.IsBoss;
        var played = SavedData.LoadBool(m.Id + (IsModeHard ? "_isplayed_pro" : "_isplayed"), false);
        ShowObjectives(m);
        var isNew = m.IsEvent || (!played && mission_locked is not { Active: true });
        newmission_obj.IfAlive()?.Active = isNew;
        ShowRewardsTitle(isNew);
        updateDifficulty(level);
        ShowUpgradeHints(m.FromConfig);
        ShowRewardRow(m, isLocked);
        updateNumReplays(m.Id, isLocked);
        if (weapon_icon.IsAlive && MLoadMission.cartaArma_subtipo(m.Player) is var weapon && weapon < weapon_sprites.Length)
            weapon_icon!.Sprite = weapon_sprites[weapon];
        if (_missionprogressindicator.IsAlive)
        {
            if (m.FromConfig)
                _missionprogressindicator!.UpdateData();
            else if (mycanvasmissions.IsAlive)
                _missionprogressindicator!.UpdateData(m.Record);
        }
        bgborderimage.IfAlive()?.Color = Garrovar._color(IsModeHard ? enumcolores.morado : enumcolores.azul);
        obj_modepro.IfAlive()?.Active = IsModeHard;
        modeButtons.IfAlive()?.Active = mycanvasmissions?.btn_modePro_canvas is { canvas.Interactable: true };
    }

    /// <summary>
    /// God mode is a retry: the map offers it for a mission that beat the player and that he has not yet won in the mode
    /// shown, and nowhere else. Below the mission's combat level a god-mode start is refused, so the button looks it rather
    /// than take a press.
    /// </summary>
    private void ShowGodMode(Brief m)
    {
        var offered = mycanvasmissions.IsAlive && !m.IsEvent && IsRetryFor(m.Id);
        btn_godmode.IfAlive()?.Object.Active = offered;
        godmode_info_text.IfAlive()?.Object.Active = offered;
        btn_godmode.IfAlive()?.Interactable = LoadCartas.ActualLevelCombat >= m.CombatLevel;
    }

    /// <summary>Whether the mission was lost before and has no win in the mode the briefing shows.</summary>
    public static bool IsRetryFor(string mission) => SavedData.LoadInt(mission + "_nplayed_NOK", 0) > 0 && !HasWon(mission);

    /// <summary>Whether the mission has been won in the mode the briefing shows.</summary>
    private static bool HasWon(string mission) =>
        SavedData.LoadInt(mission + (IsModeHard ? "_nplayed_pro_OK" : "_nplayed_OK"), 0) >= 1;

    /// <summary>What the god-mode button does, and its price at this press.</summary>
    public static string GodModeInfo() =>
        Garrovar.GodModePrice(Garrovar.DEFAULT_GODMODE_GOLD) is var price and > 0
            ? string.Format(LoadLanguage.gettext("GODMODE_INFO_PAID"), price)
            : LoadLanguage.gettext("GODMODE_INFO_FREE");

    private void ShowBackground(Brief m)
    {
        if (!bgground.IsAlive)
            return;
        var picture = forcedbgmission;
        if (picture is null)
        {
            var (character, isForced) = Hero(m);
            picture =
                SavedData.LoadInt("LevelGraphics", 0) < 2 || isForced
                    ? character?.image_bgmission_delayed.Load()
                    : character?.image_bgmission_m_delayed.Load();
        }
        if (picture is not null)
            bgground!.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture, 1, 1);
    }

    private void ShowObjectives(Brief m)
    {
        (MissionTempData.PreviousObjetivesCompleted, MissionTempData.PreviousObjetivesCompleted_Hard) = (0, 0);
        if (m.IsEvent)
        {
            foreach (var row in ObjetivesControls)
                row.Active = false;
            ObjetiveEventControl.IfAlive()?.Active = true;
            ObjetiveEventText.IfAlive()?.Text = m.Objectives.Count > 0 ? LoadLanguage.gettext(m.Objectives[0]) : "";
            MissionTempData.isModeHard = false;
            return;
        }
        ObjetiveEventControl.IfAlive()?.Active = false;
        for (var i = 0; i < m.Objectives.Count && i < ObjetivesControls.Length; i++)
        {
            ObjetivesControls[i].Active = true;
            ObjetivesText[i].Text = LoadLanguage.gettext(m.Objectives[i]);
            if (SavedData.LoadInt($"{m.Id}_obj_{i}", 0) > 0)
                MissionTempData.PreviousObjetivesCompleted++;
            if (SavedData.LoadInt($"{m.Id}_obj_pro_{i}", 0) > 0)
                MissionTempData.PreviousObjetivesCompleted_Hard++;
        }
        for (var i = 0; i < m.Objectives.Count && i < ObjetivesControls.Length; i++)
        {
            var (normal, hard) = (SavedData.LoadInt($"{m.Id}_obj_{i}", 0) >= 1, SavedData.LoadInt($"{m.Id}_obj_pro_{i}", 0) >= 1);
            var (shownCheck, hiddenCheck, done, doneColour) = IsModeHard
                ? (ObjetivesHardCheck.ElementAtOrDefault(i), ObjetivesCheck.ElementAtOrDefault(i), hard, enumcolores.morado)
                : (ObjetivesCheck.ElementAtOrDefault(i), ObjetivesHardCheck.ElementAtOrDefault(i), normal, enumcolores.amarillo);
            hiddenCheck.IfAlive()?.Active = false;
            shownCheck.IfAlive()?.Active = done;
            ObjetivesText[i].Color = Garrovar._color(done ? doneColour : enumcolores.blanco);
        }
        for (var i = m.Objectives.Count; i < ObjetivesControls.Length; i++)
            ObjetivesControls[i].Active = false;
    }

    private void ShowRewardsTitle(bool isNew)
    {
        if (!title_potencialrewards.IsAlive)
            return;
        if (IsModeHard)
            (title_potencialrewards!.Color, title_potencialrewards.Text) = (
                Garrovar._color(enumcolores.morado),
                LoadLanguage.gettext("POTENTIAL REWARDS") + " x2"
            );
        else
            (title_potencialrewards!.Color, title_potencialrewards.Text) = (
                Garrovar._color(enumcolores.azul),
                isNew
                    ? LoadLanguage.Labelled(LoadLanguage.gettext("NEW MISSION"), LoadLanguage.gettext("REWARDS"))
                    : LoadLanguage.gettext("POTENTIAL REWARDS")
            );
    }

    /// <summary>Locked when the level asked for is the nightmare gap or more above the player's.</summary>
    public bool checkLevelLocked(int level)
    {
        if (level - LoadCartas.ActualLevelCombat < Garrovar.intervalo_nightmare)
        {
            obj_btnstart.Active = true;
            mission_locked.IfAlive()?.Active = false;
            return false;
        }
        obj_btnstart.Active = false;
        mission_locked.IfAlive()?.Active = true;
        mission_locked_leveltext.IfAlive()?.Text = $"{level}";
        RecBt.IfAlive()?.Object.Active = false;
        ShowLockBadges();
        return true;
    }

    /// <summary>
    /// The currencies stand on one line, from the bill's place, and the cards on a line of their own under them, from the
    /// tile template's place: on one line eight rewards shrank the row until a card's name was a few pixels high.
    /// </summary>
    private void ShowRewardRow(Brief m, bool isLocked)
    {
        if (!bill_icon.IsAlive)
            return;
        var origin = bill_icon!.LocalPosition;
        bill_icon.Active = m.ProbMoney > 0f;
        var currencies = bill_icon.Active ? 1 : 0;
        currencies = PlaceCurrency(gold_icon, m.ProbGold, origin, currencies);
        currencies = PlaceCurrency(energy_icon, m.ProbEnergy, origin, currencies);
        var (least, most) = CanvasUIRecompensa.CashRange(m.Chapter, m.IsEvent);
        cash_amount_text.IfAlive()?.Text = Span(least, most);
        gold_amount_text.IfAlive()?.Text = Span(CanvasUIRecompensa.LeastGoldCard, CanvasUIRecompensa.MostGoldCard);
        energy_amount_text.IfAlive()?.Text = Span(CanvasUIRecompensa.EnergyCard, CanvasUIRecompensa.EnergyCard);
        // The first win's set cards come on the first win however many losses went before it, so a loss hides none of them.
        var firstWinAhead = !HasWon(m.Id) && !isLocked && m.FirstTimeRewards.Count > 0;
        var onlyThese = ShowRewardNote(m, newCardsShown: firstWinAhead);
        // The cards that the line names, each with the star that gives it, stand first in the line's order; the row's other
        // cards follow, and while all three stars turn more than the named cards, they wear the "+" of that bonus, which
        // may draw them.
        var named = firstWinNamed.Select((card, index) => (card.id, star: index + 1)).DistinctBy(pair => pair.id).ToDictionary();
        var drawMark = named.Count > 0 && firstWinBonus > 0 ? $"+{firstWinBonus}" : null;
        // The currencies are the row's too: while the set cards come first, a win pays them only on a drawn card.
        foreach (var text in currency_draw_texts)
        {
            if (!text.IsAlive)
                continue;
            text!.Object.Parent!.Active = drawMark is not null && onlyThese is null;
            text.Text = drawMark ?? "";
        }
        cards_icon_temporal.ForEach(tile => tile.Active = false);
        var cards = 0;
        if (m.RewardsPerc > 0f && cardbase_icon_obj.IsAlive)
        {
            var first = cardbase_icon_obj!.LocalPosition;
            List<int> ids = IsModeHard && m.HardRewards.Count > 0 ? [.. m.Rewards, .. m.HardRewards] : m.Rewards;
            if (firstWinAhead)
                ids =
                [
                    .. named.Keys,
                    .. ids.Where(id => !named.ContainsKey(id)),
                    .. m.FirstTimeRewards.Where(id => !named.ContainsKey(id) && !ids.Contains(id)),
                ];
            foreach (var id in ids.Distinct())
                if (FindCard(id) is { } card)
                    AddTile(card, first, cards++, faint: onlyThese is not null && !onlyThese.Contains(id), named, drawMark);
        }
        cardbase_icon_obj.IfAlive()?.Active = false;
        if (bg_reward_rect.IsAlive)
            bg_reward_rect!.Rect.Size = bg_reward_rect.Rect.Size with
            {
                X = MathF.Max(currencies * BillSpacing, cards * TileSpacing) + RewardRowMargin,
            };
    }

    /// <summary>What a star won turns over: any reward of the row is a draw.</summary>
    public const string AnyRewardNote = "EACH STAR TURNS ONE OF THESE";

    /// <summary>The same, for a mission whose three stars turn more cards than three, as many more as {0} says.</summary>
    public const string AnyRewardBonusNote = "EACH STAR TURNS ONE OF THESE +{0} AT 3";

    /// <summary>
    /// What a star won turns over while the mission's first win hands out its set cards before any draw, with their names in
    /// order in place of {0}: a star gives the next of them, and only the stars beyond them draw from the row.
    /// </summary>
    public const string NewCardsFirstNote = "FIRST WIN STARS GIVE IN TURN {0}";

    /// <summary>The same, for a mission whose three stars turn as many more cards as {1} says.</summary>
    public const string NewCardsFirstBonusNote = "FIRST WIN STARS GIVE IN TURN {0} +{1} AT 3";

    /// <summary>
    /// The row lists what a win may give, and the stars won turn that many cards of it, and all three stars one or two more, as
    /// the results will count them: the cash, gold and energy under their icons come only on a card drawn for them. While the
    /// mission is new, its first win's stars turn the new cards on the row before any drawn one. Where those set cards take
    /// every card that the win may turn, it gives the ids of the cards that this win gives, so that the row shows only them
    /// bright; otherwise null, as any card of the row may come.
    /// </summary>
    private HashSet<int>? ShowRewardNote(Brief m, bool newCardsShown)
    {
        firstWinNamed = [];
        if (howrewards_text?.Object.Get<LocalizableText>() is not { } note)
            return null;
        var firstWin = newCardsShown && !IsModeHard && !m.IsEvent ? FirstWinCards(m) : [];
        firstWinNamed = firstWin;
        var stars = m.IsEvent ? 0 : Math.Min(m.Objectives.Count, 3);
        var most = CanvasUIFinal.CardsForStars(stars, SavedData.HasData(m.Id + "_isplayed"));
        var bonus = most - stars;
        firstWinBonus = firstWin.Count > 0 ? bonus : 0;
        note.originaltext = (firstWin.Count > 0, bonus > 0) switch
        {
            (true, true) => NewCardsFirstBonusNote,
            (true, false) => NewCardsFirstNote,
            (false, true) => AnyRewardBonusNote,
            _ => AnyRewardNote,
        };
        note.CheckText();
        var names = LoadLanguage.List(firstWin.ConvertAll(card => CartaUI.ShownName(card)));
        var shownBonus = bonus.ToString(CultureInfo.InvariantCulture);
        howrewards_text.Text =
            firstWin.Count > 0
                ? howrewards_text.Text.Replace("{0}", names).Replace("{1}", shownBonus)
                : howrewards_text.Text.Replace("{0}", shownBonus);
        // Where the first win's set cards take every card that the mission's stars may turn, no card of that win is drawn:
        // the cash, gold and energy and the row's other cards stand faint, as what later wins may give, and the bright cards
        // are the ones that the line above names.
        var drawsNone = firstWin.Count > 0 && firstWin.Count >= Math.Max(1, most);
        foreach (var currency in new[] { bill_icon, gold_icon, energy_icon })
            currency.IfAlive()?.GetOrAdd<UiGroup>().Alpha = drawsNone ? NotThisWinAlpha : 1f;
        return drawsNone ? [.. firstWin.Select(card => card.id)] : null;
    }

    /// <summary>The cards that the reward line names as the first win's, in turn, or none.</summary>
    private List<DataCard> firstWinNamed = [];

    /// <summary>How many cards all three stars of that first win turn beyond its named ones, drawn from the row.</summary>
    private int firstWinBonus;

    /// <summary>How faint the currencies stand while a first win gives none of them.</summary>
    public const float NotThisWinAlpha = 0.35f;

    /// <summary>
    /// The cards that the first win gives before any draw, in the order they come: the list stops at an id with no
    /// card, from where the stars draw.
    /// </summary>
    private static List<DataCard> FirstWinCards(Brief m)
    {
        List<DataCard> cards = [];
        foreach (var id in m.FirstTimeRewards)
        {
            if (FindCard(id) is not { } card)
                break;
            cards.Add(card);
        }
        return cards;
    }

    /// <summary>An amount, or the least and the most that a card may give.</summary>
    public static string Span(int least, int most) => least == most ? $"{least}" : $"{least}–{most}";

    private static int PlaceCurrency(SceneObject? currency, float chance, Vector3 origin, int n)
    {
        if (!currency.IsAlive)
            return n;
        currency!.Active = chance > 0f;
        if (!currency.Active)
            return n;
        currency.LocalPosition = origin + new Vector3(BillSpacing * n, 0f, 0f);
        return n + 1;
    }

    private static DataCard? FindCard(int id) => LoadCartas.allcards?.cards.Find(card => card.id == id);

    private void AddTile(DataCard card, Vector3 origin, int n, bool faint, Dictionary<int, int> named, string? drawMark)
    {
        var tile = cardbase_icon_obj!.Copy(cardbase_icon_obj.Parent);
        tile.GetOrAdd<UiGroup>().Alpha = faint ? NotThisWinAlpha : 1f;
        tile.LocalScale = Vector3.One;
        tile.LocalPosition = origin + new Vector3(TileSpacing * n, 0f, 0f);
        tile.Active = true;
        cards_icon_temporal.Add(tile);
        fillCardInfo(card, tile);
        tile.Get<canvasuiinicio_card>()
            ?.ShowFirstWin(
                named.TryGetValue(card.id, out var star) ? star.ToString(CultureInfo.InvariantCulture)
                : faint ? null
                : drawMark
            );
    }

    private void CheckNextPrevious()
    {
        if (!mycanvasmissions.IsAlive || mycanvasmissions!.currentMissionData is not { } current)
            return;
        var (previous, next) = Neighbours(current);
        if (previous is null && next is null && !mycanvasmissions.MissionUIs.Exists(b => b.missionData == current))
        {
            btn_next.IfAlive()?.Active = false;
            btn_previous.IfAlive()?.Active = false;
            return;
        }
        var suffix = IsModeHard ? "_pro" : "";
        btn_next
            .IfAlive()
            ?.Active =
                next is not null
                && (
                    SavedData.LoadBool(next.MissionString + "_available" + suffix, false)
                    || SavedData.LoadBool(next.MissionString + "_isplayed" + suffix, false)
                );
        btn_previous
            .IfAlive()
            ?.Active = previous is not null && SavedData.LoadBool(previous.MissionString + "_isplayed" + suffix, false);
    }

    public void PressNextMission()
    {
        if (!mycanvasmissions.IsAlive || mycanvasmissions!.currentMissionData is not { } current)
            return;
        var next = Neighbours(current).Next;
        if (
            next is null
            || !(
                SavedData.LoadBool(next.MissionString + "_available", false)
                || SavedData.LoadBool(next.MissionString + "_isplayed", false)
            )
        )
            return;
        mycanvasmissions.MissionUIs_index[next.MissionString].SelectThis(true);
        CheckNextPrevious();
    }

    public void PressPreviousMission()
    {
        if (!mycanvasmissions.IsAlive || mycanvasmissions!.currentMissionData is not { } current)
            return;
        var previous = Neighbours(current).Previous;
        if (previous is null || !SavedData.LoadBool(previous.MissionString + "_isplayed", false))
            return;
        mycanvasmissions.MissionUIs_index[previous.MissionString].SelectThis(true);
        CheckNextPrevious();
    }

    public void OnSwipe(SwipeDirection swipe)
    {
        if (myscenecontroller.IsAlive)
            return;
        if (swipe == SwipeDirection.Left)
            PressNextMission();
        else if (swipe == SwipeDirection.Right)
            PressPreviousMission();
    }

    /// <summary>The hero who plays the mission: the one that it names, else the one chosen for it, else the class's own.</summary>
    private static (DataCharacter? Character, bool IsForced) Hero(Brief m) =>
        m.IdPlayerForced > 0 && LoadCartas.GetActualCharacterDatabyId(m.IdPlayerForced) is { } forced
            ? (forced, true)
            : (MLoadMission.SelectedCharacter ?? CharacterFor(m.Player), false);

    private static DataCharacter? CharacterFor(MissionConfigData.list_modes_player player) =>
        player switch
        {
            MissionConfigData.list_modes_player.sniper => LoadCartas.myselectCharacter_sniper,
            MissionConfigData.list_modes_player.bazooka => LoadCartas.myselectCharacter_bazooka,
            MissionConfigData.list_modes_player.drone => LoadCartas.myselectCharacter_hacker,
            _ => LoadCartas.myselectCharacter_submachine,
        };

    /// <summary>The missions before and after in the map's list, in the same chapter.</summary>
    private (MissionData? Previous, MissionData? Next) Neighbours(MissionData current)
    {
        var buttons = mycanvasmissions!.MissionUIs;
        var index = buttons.FindIndex(b => b.missionData.MissionString == current.MissionString);
        if (index < 0)
            return (null, null);
        var previous =
            index > 0 && buttons[index - 1].missionData.Chapter == current.Chapter ? buttons[index - 1].missionData : null;
        var next =
            index < buttons.Count - 1 && buttons[index + 1].missionData.Chapter == current.Chapter
                ? buttons[index + 1].missionData
                : null;
        return (previous, next);
    }
}
