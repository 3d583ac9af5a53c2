namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The rival league's standings: ten rows, leader on top, the player's row gliding from its last place to its new one.</summary>
public sealed partial class TournamentRivalRank : Component
{
    private const float PauseBeforeMove = 1f;
    private const int LowestRows = 3;

    /// <summary>The promotion line; may be absent.</summary>
    public Label? info;

    /// <summary>The row template, a child of the rows' parent.</summary>
    public required CanvasRivalRankUserItem RankingItemTemplate;

    public required ScrollView scrollrect;

    /// <summary>The rows, made on the first update.</summary>
    public List<CanvasRivalRankUserItem> listRivalRankUI = [];

    /// <summary>Carried by the scene; not read.</summary>
    public int numbots = 5;

    /// <summary>Carried by the scene; not read.</summary>
    public RivalRankLeaderboardSim? leaderboardSIM;

    /// <summary>Advances the league to the given moment and shows it.</summary>
    public void UpdateRankData(DataTournament? currenttournament, DateTime datenow, bool withanimation, bool isfinished)
    {
        RivalRankUtils.UpdateRankData(currenttournament, datenow, isfinished);
        if (listRivalRankUI.Count == 0)
            PaintRivalBotsUI();
        var sorted = new List<RivalRankRankingData>(RivalRankUtils.list_ranking_ordenada);
        CanvasRivalRankUserItem? player = null;
        for (var i = 0; i < sorted.Count && i < listRivalRankUI.Count; i++)
        {
            var entry = sorted[i];
            var row = listRivalRankUI[i];
            if (!entry.IsPlayer)
            {
                row.UpdateUI(false, entry.NameData!.namealias, entry.NameData.countrycode, entry.points);
                continue;
            }
            var name = AchievementsManager.IsUserAuthed ? AchievementsManager.UserID : LoadLanguage.gettext("You");
            row.UpdateUI(true, name, SavedData.LoadString("countrycode", "XX") ?? "XX", entry.points);
            player = row;
            ShowPromotion(sorted, i);
        }
        if (!withanimation)
            return;
        if (SavedData.LoadInt("PlayerTournamentPoints", 0) > 0 && player is not null)
            Run(AnimationPositionOnList(player.Object));
        var playerIndex = sorted.FindIndex(entry => entry.IsPlayer);
        scrollrect.Position = playerIndex is >= 0 and < LowestRows ? new(0f, 0f) : new(0f, 1f);
    }

    /// <summary>The points that lift the player one place, or onto the podium from further down.</summary>
    private void ShowPromotion(List<RivalRankRankingData> sorted, int index)
    {
        if (!info.IsAlive)
            return;
        var place = sorted.Count - index;
        if (place <= 1)
        {
            info!.Text = "";
            return;
        }
        // The place to reach: the one above for second and third, the podium's third from further down.
        var aim = place <= 3 ? place - 1 : 3;
        var ahead = sorted[sorted.Count - aim];
        info!.Text = string.Format(
            LoadLanguage.gettext("GET {0} MORE TO PROMOTE TO {1}"),
            ahead.points - sorted[index].points + 1,
            "#" + aim
        );
    }

    /// <summary>Makes a row for each rival and one for the player, then hides the template behind them.</summary>
    public void PaintRivalBotsUI()
    {
        var template = RankingItemTemplate.Object;
        var parent = template.Parent;
        for (var i = 0; i < RivalRankUtils.numbots + 1; i++)
        {
            var copy = template.Copy(parent);
            copy.Active = true;
            copy.LocalScale = template.LocalScale;
            copy.Name = $"Row{i + 1}";
            listRivalRankUI.Add(copy.Get<CanvasRivalRankUserItem>()!);
        }
        template.Active = false;
        template.SiblingIndex = int.MaxValue;
    }

    /// <summary>Shows the player's row where it stood last time, then lets it glide to its new place.</summary>
    public IEnumerator AnimationPositionOnList(SceneObject objtr)
    {
        var target = objtr.SiblingIndex;
        var previous = SavedData.LoadInt("RR_prevpos", target);
        if (previous != target)
        {
            objtr.SiblingIndex = previous;
            yield return Wait.Seconds(PauseBeforeMove);
            objtr.SiblingIndex = target;
        }
        SavedData.SaveInt("RR_prevpos", target);
    }

    /// <summary>The rows keep their order; each glides to its slot by itself.</summary>
    public void ReOrderPositionsOnUI() { }
}
