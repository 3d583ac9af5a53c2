namespace Zeltrak.Game.Menus.Cards;

/// <summary>The skills menu: the skill tiles, the combat level, a hint to get more cards, and the way back.</summary>
public sealed partial class SkillMenuController : Component
{
    private const float HintDelay = 0.1f;

    /// <summary>The skill tiles, in menu order.</summary>
    public List<SkillUI> skill_list = [];

    /// <summary>The menu tutorial turns it off while it guides the first upgrade.</summary>
    public bool HandleBackBt = true;

    public SceneObject? showMoreCardsOBJ;

    /// <summary>
    /// The skill card whose tile opens, picked out with its upgrade, when the menu next shows: set by a reward card's upgrade
    /// button, so that the player finds the card he pressed for. Not saved.
    /// </summary>
    public static int? CardToOpen;
    public int counter;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => HandleBackBt;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }

    protected override void OnStart()
    {
        FindTopBar();
        CallAfter(HintDelay, AfterTilesShow);
    }

    // The hint counts the upgrade marks before the asked tile opens, since an open tile hides its mark.
    private void AfterTilesShow()
    {
        if (SavedData.LoadInt("mission_5_obj_0", 0) == 1)
            CheckNeedMoreCards();
        OpenAskedCard();
    }

    private void OpenAskedCard()
    {
        if (CardToOpen is not { } id)
            return;
        CardToOpen = null;
        skill_list.Find(tile => tile.mycartadata.id == id)?.Press_Skill();
    }

    public void CheckNeedMoreCards()
    {
        var upgradable = skill_list.Count(tile => tile.obj_upgrade_available is { Active: true });
        Log.Info("[SkillMenuController] counter_cards_to_upgrade: " + upgradable);
        if (upgradable == 0)
            ShowMoreCardsHint();
    }

    public void PressBackButton()
    {
        if (!HandleBackBt)
            return;
        var (scene, screen) = BackTarget(SceneNameLogger.instance?.getlastscene());
        Garrovar.Navigate(screen);
        Garrovar.LoadSceneAsync(scene, false);
    }

    /// <summary>Where back leads from the scene before this one.</summary>
    public static (string Scene, SCREENS Screen) BackTarget(string? previous) =>
        previous switch
        {
            MenuScenes.Campaign => (MenuScenes.Campaign, SCREENS.battleMap),
            MenuScenes.Team => (MenuScenes.Team, SCREENS.teamCards),
            _ => (MenuScenes.Main, SCREENS.menu),
        };
}
