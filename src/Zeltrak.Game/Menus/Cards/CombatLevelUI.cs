namespace Zeltrak.Game.Menus.Cards;

/// <summary>The combat level of the collection screens, which counts up to a risen level with a flash.</summary>
public sealed class CombatLevelUI : Component
{
    /// <summary>What the counter shows before it has shown anything.</summary>
    public const int NothingShown = 500;

    private const float CountStep = 0.05f;
    private const int MenuTutorialUntil = 4;

    /// <summary>The top bar, refreshed when the level rises.</summary>
    public CanvasUIUpper? UIUpper;

    public UiGroup? mycanvasgroup;
    public int actualcombatlevel = 501;
    public int lastcombatlevel = NothingShown;
    public Label? levelCombattext;
    public SceneObject? fx_increaseCombatlevel;
    public SceneObject? obj_description;

    private Routine? counting;

    protected override void OnStart()
    {
        if (SavedData.LoadInt("tutorialMenuActivated", 0) <= MenuTutorialUntil)
            AssetStore.Find<Template>(CanvasUIRecompensa.MenuTutorialPath)?.Make();
        UpdateLevelCombat();
    }

    public void UpdateLevelCombat()
    {
        actualcombatlevel = LoadCartas.ActualLevelCombat;
        if (actualcombatlevel != lastcombatlevel && lastcombatlevel != NothingShown)
        {
            fx_increaseCombatlevel?.Active = true;
            RefreshTopBar();
        }
        counting?.Stop();
        counting = Run(Count());
    }

    public void Press_NC() => obj_description?.Active = obj_description.Active is false;

    /// <summary>The levels that the counter shows on its way from one level to another.</summary>
    public static IEnumerable<int> CountSteps(int from, int to)
    {
        var step = Math.Max(1, (to - from) / 10);
        var shown = from;
        while (shown < to)
        {
            yield return shown;
            shown += step;
        }
        yield return to;
    }

    private IEnumerator Count()
    {
        foreach (var level in CountSteps(lastcombatlevel, actualcombatlevel))
        {
            lastcombatlevel = level;
            levelCombattext?.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (level != actualcombatlevel)
                yield return Wait.Seconds(CountStep);
        }
    }

    private void RefreshTopBar() => UIUpper.IfAlive()?.UpdateValues();
}
