/*
 * Leads the player through the menu tutorial as a chain of saved steps: 0, 1, 2, 5, 6, 10 and then
 * 999. OnCreate looks up the screens, and OnStart either ends the tutorial or lets
 * ActivateTutorial start the routine for the saved step. A routine leaves quietly when its screen
 * is absent, so the step waits for an overlay made on the right screen. Saving a new step does not
 * start its routine; the next call of ActivateTutorial does that. The skills step goes on through
 * events of the chosen skill, which OnDestroy detaches.
 */
namespace Zeltrak.Game.Menus.Tutorials;

/// <summary>
/// Guides a new player through the menus between the first missions: the rewards, a card that can be upgraded, a skill
/// upgrade, the campaign map and a perk card. Each screen that suits the saved step makes an overlay, which runs that step.
/// </summary>
public sealed partial class TutorialMenusController : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUITutMenus";
    public const string StepKey = "tutorialMenuActivated";
    /// <summary>
    /// Has no case of its own in ActivateTutorial, so it reaches the default branch, which closes
    /// the overlay.
    /// </summary>
    public const int Done = 999;
    /// <summary>
    /// Saved at the first press on the upgrade button, whether or not coins were needed, so the
    /// gift is considered only once.
    /// </summary>
    public const string CoinGiftKey = "ismontut";

    /// <summary>The step read at activation.</summary>
    public int IDTut;

    /// <summary>While its input is on, the overlay's elements take the presses that fall on them.</summary>
    public required UiGroup mastercanvas;

    public Label? textoelige;
    /// <summary>
    /// tut0_ok and tut0_animationOut stay hidden until CheckTutorial_GetAllRewards sees that the
    /// picks are complete.
    /// </summary>
    public SceneObject? tut0_obj,
        tut0_ok,
        tut0_animationOut;

    public Label? textomejorar;
    public SceneObject? tut1_obj;

    public SceneObject? tut2_obj,
        tut2_title_obj;
    public Label? tut2_maintex;

    /// <summary>The highlight over the chosen skill, and its place over each skill slot.</summary>
    public SceneObject? refMask;

    /// <summary>
    /// Matched by index with the skill menu's skill_list, so the order of the places has to follow
    /// the order of the skills.
    /// </summary>
    public List<SceneObject> refposMask = [];
    public SceneObject? tut3_obj_arrow,
        tut4B_obj,
        tut4C_obj;

    public SceneObject? tut4D_obj;

    public SceneObject? tut4E_obj,
        tut4E_obj_arrow,
        tut4E_obj_newcha,
        tut4E_obj_finalboss;

    public SceneObject? tut5_obj;
    public Label? tut5_description;

    /// <summary>
    /// The step numbers are written to the saved data, so renumbering one would send a player with
    /// a stored step to a different screen.
    /// </summary>
    private const int RewardsStep = 0;
    private const int UpgradeStep = 1;
    private const int SkillsStep = 2;
    private const int MainMenuStep = 5;
    private const int MapStep = 6;
    private const int PerkStep = 10;
    /// <summary>
    /// Serves as both threshold and amount: a balance of 1999 gets the full 2000, a balance of 2000
    /// gets nothing.
    /// </summary>
    private const int CoinGift = 2000;
    private const float RewardsPoll = 0.25f;
    private const float SkillsSettle = 0.3f;
    private const float SkillChoiceSettle = 0.25f;
    private const string Highlight = "<color=#FAAC13FF>";
    private const string SkillColour = "<color=#44F478FF>";

    /// <summary>
    /// The screens found in OnCreate stay null where the scene has none, and they can be destroyed
    /// while a routine waits, so IsAlive is tested again after waits.
    /// </summary>
    public CanvasUIRecompensa? _canvasrecompensa;
    public SkillMenuController? skillmenu;
    public CanvasUIUpper? UIUpper;

    /// <summary>Every card widget of the scene at activation.</summary>
    public List<CartaUI> cartasUIs = [];

    /// <summary>The skill that the skills step guides to its upgrade.</summary>
    public SkillUI? skill_to_upgrade;

    /// <summary>
    /// Reads the saved data at each call, so it can be ahead of IDTut; with nothing saved it gives
    /// 0, the rewards step.
    /// </summary>
    public static int SavedStep => SavedData.LoadInt(StepKey, 0);

    /// <summary>Makes an overlay for the screen that has just opened.</summary>
    public static TutorialMenusController Create() => Template.At(TemplatePath).Make<TutorialMenusController>();

    /// <summary>
    /// Fills the references that the step routines test first; a routine started before this would
    /// take its screen for missing and stop.
    /// </summary>
    protected override void OnCreate()
    {
        _canvasrecompensa = Scene.Find<CanvasUIRecompensa>();
        skillmenu = Scene.Find<SkillMenuController>();
        UIUpper = CanvasUIUpper.instance ?? Scene.Find<CanvasUIUpper>();
    }

    protected override void OnStart()
    {
        // This saved objective overrides the stored step: a player at step 2, for example, goes
        // straight to Done and sees no more hints.
        if (SavedData.LoadInt("mission_8_obj_0", 0) == 1)
        {
            SaveStep(Done);
            CloseTutorial();
            return;
        }
        ActivateTutorial();
    }

    /// <summary>
    /// The skill belongs to the menu and can outlive the overlay, so its events must not keep
    /// calling a destroyed object. Removing a handler that was not attached does nothing, so the
    /// stage reached does not matter.
    /// </summary>
    protected override void OnDestroy()
    {
        if (skill_to_upgrade is null)
            return;
        skill_to_upgrade.OnPressUpgrade -= checkTutorial_tut2_End;
        skill_to_upgrade.OnUpgradeCompleted -= checkTutorial_tut2_End_step2;
    }

    public void ActivateTutorial()
    {
        // A copy taken once; the routines below save later steps without changing it.
        IDTut = SavedStep;
        switch (IDTut)
        {
            case RewardsStep:
                CallAfter(0.1f, tut0);
                break;
            case UpgradeStep:
                Run(CheckTutorial_CheckUpgrade());
                break;
            case SkillsStep:
                Run(checkTutorial_tut2_MenuSkills());
                break;
            // The overlay stays but starts nothing. No method here saves 3 or 4.
            case 3 or 4:
                break;
            // Step 5 can meet either the main menu or the reward screen, so both routines start
            // and each stops if its own screen is missing. The perk routine can save Done from
            // here, which passes over steps 6 and 10.
            case MainMenuStep:
                Run(checkTutorial_tut4D_PressMissions());
                Run(checkTutorial_tut5_GetPerk());
                break;
            case MapStep:
                Run(checkTutorial_tut4E_PressMissions());
                break;
            case PerkStep:
                Run(checkTutorial_tut5_GetPerk());
                break;
            // Takes Done and any number without a case, such as 7.
            default:
                CloseTutorial();
                break;
        }
    }

    public void tut0()
    {
        if (!_canvasrecompensa.IsAlive)
            return;
        // One sentence with the number in its place, as the reward screen's pick text has it.
        textoelige
            .IfAlive()
            ?.Text = LoadLanguage.CountText(
                _canvasrecompensa.totalstars,
                "Congratulations! Choose {0} reward!",
                "Congratulations! Choose {0} rewards!",
                "Congratulations! Choose {0} many rewards!"
            );
        Visibility.Show(tut0_obj);
        Visibility.Hide(tut0_ok);
        Visibility.Hide(tut0_animationOut);
        // The reward screen is polled for its count of accepted cards; the first check comes one
        // interval from now, not at once.
        CallEvery(RewardsPoll, CheckTutorial_GetAllRewards, firstAfter: RewardsPoll);
    }

    /// <summary>
    /// Compares accepted cards with stars: with 3 stars, 2 accepted cards change nothing, and the
    /// third shows the closing elements, ends the polling and saves step 1. If the screen goes away
    /// first, nothing is saved and the rewards step comes again.
    /// </summary>
    public void CheckTutorial_GetAllRewards()
    {
        if (!_canvasrecompensa.IsAlive || _canvasrecompensa.indexSorteCardsAccepted < _canvasrecompensa.totalstars)
            return;
        Visibility.Show(tut0_ok);
        Visibility.Show(tut0_animationOut);
        CancelCalls(CheckTutorial_GetAllRewards);
        SaveStep(UpgradeStep);
    }

    public IEnumerator CheckTutorial_CheckUpgrade()
    {
        Metricas.AddTutorialEvent("skill_tutorial", 1);
        cartasUIs = Scene.FindAll<CartaUI>();
        Log.Warning("Tutorial Check card  is upgradeable");
        if (!_canvasrecompensa.IsAlive)
            yield break;
        var rewards = _canvasrecompensa;
        // Waits until no pick is left: 3 stars with 2 chosen cards leave 1, so it goes on waiting;
        // the third choice leaves 0.
        while (rewards.IsAlive && rewards.totalstars - rewards.CartasElegidas.Count >= 1)
            yield return null;
        // Looks again every frame, since an upgrade mark may become active later. If the screen
        // closes without one, step 1 stays saved for the next overlay.
        while (rewards.IsAlive)
        {
            var found = false;
            foreach (var card in cartasUIs)
            {
                // The active upgrade mark on the widget is the test, not the card's data, so a
                // card in a hidden part of the tree does not count.
                if (!card.IsAlive || card.upgradeAvailable is not { ActiveInTree: true })
                    continue;
                found = true;
                Visibility.Show(tut1_obj);
                textomejorar
                    .IfAlive()
                    ?.Text =
                        $"{LoadLanguage.gettext("Congratulations! You have enough cards to improve")}:{Highlight}{LoadLanguage.gettext(card.mycartadata?.name)}</color>";
                // Saved as soon as the hint shows, so the next overlay looks for the skills menu.
                // The continue button is then blocked and the top bar is made available as the way
                // out.
                SaveStep(SkillsStep);
                StopContinueButton(rewards);
                UIUpper.IfAlive()?.temporalDisabled(false);
            }
            if (found)
                yield break;
            yield return null;
        }
    }

    public IEnumerator checkTutorial_tut2_MenuSkills()
    {
        if (!skillmenu.IsAlive || skillmenu.skill_list.Count == 0)
            yield break;
        var menu = skillmenu;
        // Takes the back step from the menu while the player is guided. It is handed back when the
        // step is skipped, when there is nothing to upgrade, and in CloseTutorial_tut4B; a new
        // early exit has to consider it too.
        menu.HandleBackBt = false;
        yield return Wait.Seconds(SkillsSettle);
        // One skill at level 1 or more is enough to skip the lesson; a skill without combined card
        // data does not count.
        if (menu.skill_list.Any(skill => skill.mycombinedcartadata is { level: >= 1 }))
        {
            // Already upgraded before: the skills menu gets back its own back step.
            menu.HandleBackBt = true;
            SaveStep(MainMenuStep);
            CloseTutorial();
            yield break;
        }
        // Stays at -1 while no skill qualifies. The loop locks every slot except the first with an
        // active upgrade mark: with marks at slots 1 and 3, slot 1 is chosen and 3 stays locked.
        var chosen = -1;
        for (var index = 0; index < menu.skill_list.Count; index++)
        {
            var skill = menu.skill_list[index];
            var group = skill.Object.GetOrAdd<UiGroup>();
            group.Interactable = false;
            if (chosen < 0 && skill.obj_upgrade_available is { ActiveInTree: true })
            {
                chosen = index;
                group.Interactable = true;
            }
        }
        yield return Wait.Seconds(SkillChoiceSettle);
        if (chosen < 0)
        {
            // Nothing to upgrade yet: the menu is left as it was, and the next visit tries again.
            menu.HandleBackBt = true;
            menu.skill_list.ForEach(skill => skill.Object.GetOrAdd<UiGroup>().Interactable = true);
            yield break;
        }
        // Kept in the field as well as the local, because the event handlers and OnDestroy need
        // the same skill after this routine has ended.
        var target = skill_to_upgrade = menu.skill_list[chosen];
        Visibility.Show(tut2_obj);
        Visibility.Show(tut2_title_obj);
        Visibility.Show(refMask);
        // The clamp puts a skill beyond the last place on that last one: with 3 places, index 5
        // uses place 2. The count test must come first, since Math.Clamp throws when its upper
        // bound is -1.
        if (refMask.IsAlive && refposMask.Count > 0)
            refMask.LocalPosition = refposMask[Math.Clamp(chosen, 0, refposMask.Count - 1)].LocalPosition;
        // The bar stays hidden for the rest of the lesson, until CloseTutorial_tut4B shows it
        // again.
        UIUpper.IfAlive()?.HideCanvas();
        tut2_maintex
            .IfAlive()
            ?.Text =
                LoadLanguage.gettext("You have 10 skills. Upgrade them whenever is possible to be more powerful!")
                + "\n"
                + SkillColour
                + LoadLanguage.Labelled(
                    LoadLanguage.gettext(target.mycartadata.name),
                    LoadLanguage.gettext(target.mycartadata.description)
                )
                + "</color>";
        // Waits for the player to open the chosen skill, which is when its upgrade button becomes
        // active; the arrow is of use only from then on.
        while (target.IsAlive && target.obj_btn_upgrade_money is not { ActiveInTree: true })
            yield return null;
        if (!target.IsAlive)
            yield break;
        tut3_obj_arrow.IfAlive()?.GetInChildren<LessonPointer>(includeInactive: true)?.Target = target.Object;
        Visibility.Show(tut3_obj_arrow);
        Visibility.Hide(tut2_title_obj);
        target.OnPressUpgrade += checkTutorial_tut2_End;
        // Turns off the skill's other buttons, so that the upgrade button remains as the way
        // forward.
        foreach (var button in (Button?[])[target.button_generic, target.button_back_bg, target.button_moreinfo])
            button.IfAlive()?.Interactable = false;
        // The combat level panel is locked too, through its own group or, if it has none, one
        // added here.
        if (Scene.Find<CombatLevelUI>() is { } combatLevel)
            (combatLevel.mycanvasgroup ?? combatLevel.Object.GetOrAdd<UiGroup>()).Interactable = false;
    }

    /// <summary>
    /// Runs when the upgrade button is pressed, before the upgrade completes. It clears the hints,
    /// tops up a low balance and then waits for OnUpgradeCompleted to carry on.
    /// </summary>
    public void checkTutorial_tut2_End()
    {
        Visibility.Hide(tut2_obj);
        Visibility.Hide(tut2_title_obj);
        Visibility.Hide(tut3_obj_arrow);
        if (!SavedData.LoadBool(CoinGiftKey, false))
        {
            // The flag is saved before the balance is looked at, so a player with enough coins now
            // does not get the gift later.
            SavedData.SaveBool(CoinGiftKey, true);
            if (Garrovar.monedas() < CoinGift)
                UIUpper.IfAlive()?.AddMoney(CoinGift);
        }
        if (skill_to_upgrade is { } skill)
            skill.OnUpgradeCompleted += checkTutorial_tut2_End_step2;
    }

    /// <summary>
    /// The event needs a plain method, so this one only starts the routine that can wait.
    /// </summary>
    public void checkTutorial_tut2_End_step2() => Run(checkTutorial_tut2_End_step3());

    public IEnumerator checkTutorial_tut2_End_step3()
    {
        yield return Wait.Seconds(0.75f);
        Visibility.Show(tut4B_obj);
        // The tut4B window has to be closed by a press, so the overlay takes input until
        // CloseTutorial_tut4B turns it off.
        SetInput(true);
    }

    /// <summary>
    /// Undoes what the skills step changed: overlay input off, back step returned, top bar enabled
    /// and shown. The step moves to 5 only here; a player who leaves after upgrading but before
    /// this is moved on by the level test at the next visit.
    /// </summary>
    public void CloseTutorial_tut4B()
    {
        Visibility.Hide(tut4B_obj);
        SetInput(false);
        Visibility.Show(tut4C_obj);
        SaveStep(MainMenuStep);
        if (skillmenu.IsAlive)
            skillmenu.HandleBackBt = true;
        if (UIUpper.IfAlive() is not { } bar)
            return;
        bar.temporalDisabled(false);
        bar.ShowCanvas();
    }

    public IEnumerator checkTutorial_tut4D_PressMissions()
    {
        var hub = Scene.Find<MainMenuController>();
        if (!hub.IsAlive)
            yield break;
        // Saved before the waits, so the hint belongs to this visit alone, even if the player
        // leaves before it appears.
        SaveStep(MapStep);
        yield return Wait.Seconds(0.5f);
        // An open offer would compete with the hint, so its closing is awaited, with a look every
        // 0.2 seconds.
        while (Scene.Find<OfferPopUp>() is { Object.ActiveInTree: true })
            yield return Wait.Seconds(0.2f);
        // Moves the hint beside the events object, at its parent's origin and at normal scale. If
        // there is no such parent the hint is still shown, where it already stands.
        if (hub.IsAlive && hub.obj_events?.Parent is { } place && tut4D_obj.IsAlive)
        {
            tut4D_obj.SetParent(place, keepWorldPose: true);
            (tut4D_obj.LocalPosition, tut4D_obj.LocalScale) = (Vector3.Zero, Vector3.One);
        }
        Visibility.Show(tut4D_obj);
    }

    public IEnumerator checkTutorial_tut4E_PressMissions()
    {
        var map = Scene.Find<CanvasUIMissions>();
        if (!map.IsAlive)
            yield break;
        SaveStep(PerkStep);
        yield return Wait.Seconds(0.5f);
        Visibility.Show(tut4E_obj);
        // Without a last unlocked mission neither the arrow nor the two markers are placed; only
        // the general hint shows.
        if (!map.IsAlive || map.mission_lastUnlock is not { } last)
            yield break;
        if (tut4E_obj_arrow.IsAlive)
        {
            tut4E_obj_arrow.SetParent(last.Object, keepWorldPose: true);
            (tut4E_obj_arrow.LocalPosition, tut4E_obj_arrow.LocalScale) = (Vector3.Zero, Vector3.One);
            tut4E_obj_arrow.GetInChildren<LessonPointer>(includeInactive: true)?.Target = last.Object;
        }
        foreach (var mission in map.MissionUIs)
        {
            // Missions other than these two give null, which the IsAlive test below skips.
            var marker = mission.missionstring switch
            {
                "mission_8" => tut4E_obj_newcha,
                "mission_11" => tut4E_obj_finalboss,
                _ => null,
            };
            if (!marker.IsAlive || mission.Object.Parent is not { } parent)
                continue;
            // The marker must share the mission's parent before the position is copied, because a
            // local position has meaning only relative to its parent.
            marker.SetParent(parent, keepWorldPose: false);
            marker.SiblingIndex = mission.Object.SiblingIndex;
            (marker.LocalPosition, marker.LocalScale) = (mission.Object.LocalPosition, Vector3.One);
        }
    }

    /// <summary>
    /// Waits on the reward screen for a picked card of the temporary category, then explains the
    /// perk. It leaves at once where a market is open, and keeps the saved step if the reward
    /// screen closes with no such pick.
    /// </summary>
    public IEnumerator checkTutorial_tut5_GetPerk()
    {
        if (Scene.Find<MarketController>().IsAlive || !_canvasrecompensa.IsAlive)
            yield break;
        yield return Wait.Seconds(0.3f);
        while (_canvasrecompensa.IsAlive)
        {
            DataPerk? charged = null;
            var picked = false;
            foreach (var card in _canvasrecompensa.CartasElegidas)
            {
                if (card.mycartadata?.categoria != DataCard._categoria.carta_temporal)
                    continue;
                picked = true;
                // A perk counts as charged when its saved stock reaches its own minimum; a stock
                // never saved reads as 0. When several qualify, the last one in the list is
                // described.
                foreach (var perk in LoadCartas.myperks.perkslist)
                    if (SavedData.LoadFloat(SceneController.StockKey(perk), 0f) >= perk.MinporcentajeToApply)
                        charged = perk;
            }
            if (picked)
            {
                Visibility.Show(tut5_obj);
                // Its window is closed by its own button.
                SetInput(true);
                var learn = LoadLanguage.gettext("Learn to use it on the next mission");
                // With no charged perk the text is only the sentence about the next mission.
                tut5_description
                    .IfAlive()
                    ?.Text = charged is null
                        ? learn
                        : $"{Highlight}{LoadLanguage.gettext(charged.name)}</color>: {LoadLanguage.gettext(charged.description)}. {learn}";
                SaveStep(Done);
                yield break;
            }
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>
    /// Routines are stopped before the object goes, so none resumes on it. A routine that calls
    /// this must end straight afterwards.
    /// </summary>
    public void CloseTutorial()
    {
        StopAllRoutines();
        Object.DestroyNow();
    }

    private static void SaveStep(int step) => SavedData.SaveInt(StepKey, step);

    /// <summary>
    /// Sets both flags together: blocking without interaction would swallow presses, and
    /// interaction without blocking would let them through.
    /// </summary>
    private void SetInput(bool on) => mastercanvas.BlocksPointer = mastercanvas.Interactable = on;

    /// <summary>The reward screen is then left through the top bar.</summary>
    private static void StopContinueButton(CanvasUIRecompensa rewards)
    {
        if (!rewards.buttoncontinue.IsAlive)
            return;
        // Stopped so that it does not go on animating a button that is being hidden.
        if (rewards.buttoncontinue.GetInChildren<CanvasAnimation>(includeInactive: true) is { } tween)
            tween.Enabled = false;
        // The button is made invisible and dead through its group while its object stays active.
        var group = rewards.buttoncontinue.GetOrAdd<UiGroup>();
        (group.Alpha, group.Interactable) = (0f, false);
    }
}
