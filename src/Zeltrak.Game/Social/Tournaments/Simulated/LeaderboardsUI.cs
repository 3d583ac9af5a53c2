/*
 * Shows a simulated tournament's ranking as two scrolling lists, of which one is open at a time.
 * Populate takes the simulation, creates the rows once and fills them; Show then opens the list
 * named by selection and starts the routine that refreshes both lists. Call Populate before Show,
 * because Populate stops the running routines, the refresh among them. WindowStart picks the
 * places that the list around the player covers, and CentredPosition works out separately how far
 * that list scrolls.
 */
namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>
/// The simulated leaderboard of the running tournament in two lists: the leaders, and a window of places around the
/// player with the player's row centred. It reads the runner's ranking and never changes it.
/// </summary>
public sealed class LeaderboardsUI : Component
{
    private const float LongestScroll = 1f;

    public SceneObject? PanelTitle,
        Bg;

    /// <summary>Row of the list around the player; its height is the row height of both lists.</summary>
    public required LeaderboardEntryUI EntryUIPrefab;

    /// <summary>Row of the leaders list.</summary>
    public required LeaderboardEntryUI TopPlayersPrefab;

    /// <summary>Placed after the third leader.</summary>
    public required SceneObject LineSeparator;

    public TournamentSimulation? Simulator;

    /// <summary>Seconds between refreshes while shown.</summary>
    public float RefreshRequencySeconds = 1f;

    public required SceneObject TopLeaderboards,
        PlayerLeaderboards;

    public required UiRect LeadersContentRoot,
        PlayerContentRoot;

    public required ScrollView LeadersScroll,
        PlayerScroll;

    public ToggleSet? LeaderboardSelection;

    public required Label TopLeaderboardsLabel,
        GlobalLeaderboardsLabel;

    public Color ToggleSelectedColor = Color.White,
        ToggleNotSelectedColor = Color.Grey;

    /// <summary>
    /// Row i shows place i + 1.
    /// </summary>
    public List<LeaderboardEntryUI> leadersEntries = [];
    public List<LeaderboardEntryUI> nearPlayerEntries = [];

    /// <summary>The player's row.</summary>
    public TournamentEntryData? selectedEntry;

    public int MAX_LEADERS_ENTRIES = 20;

    /// <summary>The list around the player has one row more than this.</summary>
    public int MAX_ENTRIES_NEAR_PLAYER = 20;

    /// <summary>Rows in view at once, for centring.</summary>
    public int VISIBLE_ENTRIES = 4;

    /// <summary>0 the leaders, 1 the list around the player.</summary>
    public int selection = 1;

    /// <summary>
    /// Height of the list around the player alone; the leaders list also has a separator and is
    /// measured apart.
    /// </summary>
    public float totalHeight;
    public bool visible;

    private UiRect? ownRect;

    public bool IsVisible => visible;

    protected override void OnCreate() => ownRect = Object.Rect;

    public void Populate() => Populate(Simulator!);

    /// <summary>Builds the rows on the first call, then fills both lists from the ranking.</summary>
    public void Populate(TournamentSimulation simulator)
    {
        Simulator = simulator;
        StopAllRoutines();
        if (leadersEntries.Count == 0)
            BuildRows();
        var ranking = simulator.LeaderboardsRanking;
        for (var i = 0; i < leadersEntries.Count && i < ranking.Count; i++)
            leadersEntries[i].Populate(ranking[i]);
        selectedEntry = simulator.PlayerEntry;
        for (var i = 0; i < nearPlayerEntries.Count && i < ranking.Count; i++)
            nearPlayerEntries[i].Populate(ranking[i]);
        RefreshLeaderboards();
    }

    public void RefreshLeaderboards()
    {
        if (Simulator is null)
            return;
        var ranking = Simulator.LeaderboardsRanking;
        for (var i = 0; i < MAX_LEADERS_ENTRIES && i < leadersEntries.Count && i < ranking.Count; i++)
            leadersEntries[i].Populate(ranking[i]);
        // Without a player the window is placed as for place 1, at the top of the ranking.
        var start = WindowStart(selectedEntry?.Entry.Position ?? 1, MAX_ENTRIES_NEAR_PLAYER, ranking.Count);
        for (var j = 0; j < nearPlayerEntries.Count && start + j < ranking.Count; j++)
        {
            var row = ranking[start + j];
            nearPlayerEntries[j].Populate(row);
            // Compares references, so a ranking rebuilt with new entry objects highlights no row
            // until Populate fetches the player's entry again.
            nearPlayerEntries[j].SetPlayer(row == selectedEntry);
        }
    }

    /// <summary>The first place shown around the player, 0-based: the player in the middle, unless the list runs out.</summary>
    public static int WindowStart(int playerPosition, int rows, int count)
    {
        // With 20 rows and 100 places, place 50 gives 49 - 10 = 39, which puts the player in the
        // 11th of the 21 rows.
        var start = Math.Max(0, playerPosition - 1 - rows / 2);
        // Counts the rows that would fall past the end, the extra one included. Place 95 of 100
        // gives 95 - 10 + 20 - 100 = 5, so the start moves from 84 to 79 and the 21st row shows
        // the last place.
        var over = playerPosition - rows / 2 + rows - count;
        if (over > 0)
            start -= over;
        // A ranking shorter than the window can push the start below zero: place 8 of 10 gives 0 -
        // 8.
        return Math.Max(0, start);
    }

    public void Show(bool show)
    {
        Object.Active = show;
        PanelTitle?.Active = show;
        LeaderboardSelection?.Object.Active = show;
        Bg?.Active = show;
        visible = show;
        // Ends the earlier refresh loop and any scroll under way; without this, each Show(true)
        // would add another loop.
        StopAllRoutines();
        if (!show)
        {
            TopLeaderboards.Active = false;
            PlayerLeaderboards.Active = false;
            return;
        }
        if (Simulator?.Tournament is not null)
            Run(RefreshEvery());
        if (selection != 0)
            showglobal();
        else
            showtop();
    }

    public void ShowTop(bool show)
    {
        // A call with false changes nothing, as opening one list already hides the other.
        if (!show)
            return;
        Metricas.AddUIInteraction("tournamentsleaderboards", Garrovar.CurrentScreen.ToString(), "swapMenu");
        showtop();
    }

    public void ShowGlobal(bool show)
    {
        if (!show)
            return;
        Metricas.AddUIInteraction("tournamentsleaderboards", Garrovar.CurrentScreen.ToString(), "swapMenu");
        showglobal();
    }

    public void showtop()
    {
        // Survives hiding, so the next Show(true) opens the same list.
        selection = 0;
        TopLeaderboards.Active = true;
        PlayerLeaderboards.Active = false;
        GlobalLeaderboardsLabel.Color = ToggleNotSelectedColor;
        TopLeaderboardsLabel.Color = ToggleSelectedColor;
        Run(ScrollTo(LeadersScroll, 1f));
    }

    public void showglobal()
    {
        selection = 1;
        PlayerLeaderboards.Active = true;
        CenterPlayer();
        TopLeaderboards.Active = false;
        GlobalLeaderboardsLabel.Color = ToggleSelectedColor;
        TopLeaderboardsLabel.Color = ToggleNotSelectedColor;
    }

    public void CenterPlayer()
    {
        if (selectedEntry is null)
            return;
        var n = Simulator?.Tournament?.entries.Count ?? 0;
        Run(ScrollTo(PlayerScroll, CentredPosition(selectedEntry.Entry.Position, n)));
    }

    /// <summary>Where the list around the player scrolls to: 1 is its top, 0 its bottom.</summary>
    public float CentredPosition(int playerPosition, int count)
    {
        var i = playerPosition - 1;
        var half = MAX_ENTRIES_NEAR_PLAYER / 2;
        var c = Math.Max(0, i - half);
        // Past this point the window can no longer keep the player in the middle, so half a window
        // is added to scroll further down. For place 95 of 100, 84 + 20 exceeds 100 and the offset
        // becomes 10 + 10 = 20.
        var extra = i - half + MAX_ENTRIES_NEAR_PLAYER > count ? half : 0;
        // Tested before the bottom case, so in a very short ranking, where both could apply, the
        // top wins.
        if (i < VISIBLE_ENTRIES)
            return 1f;
        if (i > count - VISIBLE_ENTRIES)
            return 0f;
        // Place 50 of 100 gives 1 - 10 / 21, about 0.52, and place 95 gives 1 - 20 / 21, about
        // 0.05. The cast matters: the offset is below 21, so integer division would always yield
        // 0.
        return 1f - (float)(i - c + extra) / (MAX_ENTRIES_NEAR_PLAYER + 1);
    }

    private void BuildRows()
    {
        var height = EntryUIPrefab.Object.Rect.Height;
        var y = 0f;
        while (leadersEntries.Count < MAX_LEADERS_ENTRIES)
        {
            leadersEntries.Add(RowAt(TopPlayersPrefab, LeadersContentRoot, y));
            y += height;
            // The separator's height is added to y, so the fourth leader and those after it move
            // down by that much. With rows 60 high and a separator of 10, the third row lies at
            // -120, the separator at -180 and the fourth row at -190.
            if (leadersEntries.Count == 3)
            {
                var separator = LineSeparator.Copy(LeadersContentRoot.Object);
                separator.Active = true;
                separator.LocalPosition = new Vector3(0, -y, 0);
                y += separator.Rect.Height;
            }
        }
        LeadersContentRoot.Height = y;
        totalHeight = 0f;
        while (nearPlayerEntries.Count < MAX_ENTRIES_NEAR_PLAYER + 1)
        {
            nearPlayerEntries.Add(RowAt(EntryUIPrefab, PlayerContentRoot, totalHeight));
            totalHeight += height;
        }
        PlayerContentRoot.Height = totalHeight;
    }

    private static LeaderboardEntryUI RowAt(LeaderboardEntryUI template, UiRect root, float y)
    {
        var copy = template.Object.Copy(root.Object);
        copy.Active = true;
        copy.LocalPosition = new Vector3(0, -y, 0);
        copy.LocalScale = root.Object.LocalScale;
        return copy.Require<LeaderboardEntryUI>();
    }

    private IEnumerator RefreshEvery()
    {
        // Read again on each pass, so the loop follows a replaced tournament and stops when there
        // is none.
        while (Simulator?.Tournament is { } running)
        {
            // One last refresh shows the final ranking before the loop ends.
            if (running.Ended)
            {
                RefreshLeaderboards();
                yield break;
            }
            yield return Wait.Seconds(RefreshRequencySeconds);
            RefreshLeaderboards();
        }
    }

    private static IEnumerator ScrollTo(ScrollView scroll, float target)
    {
        var start = scroll.VerticalPosition;
        // The duration in seconds equals the distance, up to the limit: from 0.5 to 1 takes half a
        // second. At zero distance the loop is skipped, and with it the division by duration.
        var duration = Math.Min(Math.Abs(start - target), LongestScroll);
        for (var left = duration; left > 0f; left -= Time.Delta)
        {
            scroll.VerticalPosition = float.Lerp(start, target, 1f - left / duration);
            yield return null;
        }
        // The loop ends before a step reaches the target exactly, so the end position is set here.
        scroll.VerticalPosition = target;
    }
}
