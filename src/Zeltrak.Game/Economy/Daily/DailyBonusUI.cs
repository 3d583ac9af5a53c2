namespace Zeltrak.Game.Economy.Daily;

/// <summary>The login calendar: collected days marked, today's claim button, tomorrow's note, and the final prize last.</summary>
public sealed partial class DailyBonusUI : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIDailyBonus";

    /// <summary>One cell per regular day, then the final prize.</summary>
    public DailyBonusUIItem[] items = [];

    public bool DestroyOnClose;

    public DailyBonusList? currentDB;

    /// <summary>Set once a claim has been taken, so that a second press pays nothing.</summary>
    private bool isCollecting;

    public void Show()
    {
        Log.Info("[DailyBonusUI Show] s0");
        var day = SavedData.LoadInt(DailyBonusCollection.DB_DAY_KEY, -1);
        var cells = items.Length;
        Log.Warning($"[DailyBonusUI Show] s1 day:{day}");
        if (day >= cells)
            return;
        Object.Active = true;
        isCollecting = false;
        currentDB = DailyBonusCollection.LoadCurrentDailyBonus();
        Log.Info("[DailyBonusUI Show] s2");
        Log.Info($"[DailyBonusUI Show] s2 currentDB.Prizes.Length: {currentDB.Prizes.Length}");
        Log.Info($"[DailyBonusUI Show] s2 items.Length: {cells}");
        for (var k = 0; k < currentDB.Prizes.Length && k < cells; k++)
        {
            items[k].ShowDailyBonus(currentDB.Prizes[k], k + 1);
            items[k].SetClaimed(false);
            items[k].SetPending(false);
            items[k].SetActive(false);
        }
        for (var k = day + 1; k < cells; k++)
            items[k].HideContent(true);
        Log.Info("[DailyBonusUI Show] s3");
        for (var k = 0; k < day; k++)
        {
            items[k].SetClaimed(true);
            items[k].SetPending(false);
        }
        Log.Info("[DailyBonusUI Show] s4");
        if (day >= 0)
        {
            items[day].SetActive(true);
            items[day].SetPending(false);
        }
        Log.Info("[DailyBonusUI Show] s5");
        if (day >= 0 && day + 1 < cells)
            items[day + 1].SetPending(true);
        Log.Info("[DailyBonusUI Show] s6");
        if (cells > 0)
            items[cells - 1].ShowFinalDailyBonus(currentDB.FinalPrizeCandidates, cells);
        Log.Info("[DailyBonusUI Show] s7");
    }

    public void Collect()
    {
        if (isCollecting || currentDB is null)
            return;
        isCollecting = true;
        var day = SavedData.LoadInt(DailyBonusCollection.DB_DAY_KEY, 0);
        if (day >= 0 && day < items.Length)
            items[day].SetClaimed(true);
        GrantDay(day);
        Close();
    }

    // Before the top bar and the main menu, so that Escape closes the calendar and does not ask to quit the game.
    protected override int Order => -20;

    protected override void OnFrame()
    {
        if (currentDB is null || !Keyboard.WasPressed(Key.Escape))
            return;
        Keyboard.Swallow(Key.Escape);
        Close();
    }

    public void Close()
    {
        if (DestroyOnClose)
            Object.Destroy();
        else
            Object.Active = false;
    }
}
