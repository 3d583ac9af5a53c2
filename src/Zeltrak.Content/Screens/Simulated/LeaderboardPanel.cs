/*
 * Builds the leaderboard's window and the row that its lists are made of. Build lays out two tabs
 * and two scrolling pages, makes a hidden set of templates through Row, and hands them all to
 * LeaderboardsUI together with the simulation. The tabs are wired to that component last, as their
 * handlers are its own methods. Row ties its labels, arrows and backgrounds to a
 * LeaderboardEntryUI, which also carries the colours for the podium, the other places and the
 * player.
 */
namespace Zeltrak.Content.Screens.Simulated;

/// <summary>The simulated leaderboard: the leaders, or the places around the player, in a window with two tabs.</summary>
public static class LeaderboardPanel
{
    /// <summary>
    /// A row is built 4 units lower than this, at 48, so rows set one RowHeight apart keep a small
    /// gap.
    /// </summary>
    public const float RowHeight = 52f;
    private const float Width = 620f;
    private const float Height = 560f;
    /// <summary>
    /// The pages are inset by 32 on both sides, so a row of 620 - 64 = 556 fills their width
    /// exactly.
    /// </summary>
    private const float RowWidth = Width - 64f;
    private const float SeparatorHeight = 12f;
    private static readonly Color Bronze = Color.Hex(0xD08A4C);

    /// <summary>Builds the panel, shown, under a screen; <c>Populate</c> fills it once a simulation runs.</summary>
    public static LeaderboardsUI Build(SceneObject parent, TournamentSimulation simulator)
    {
        var holder = parent.Box("Leaderboard").Sized(Width, Height);
        var bg = holder.Panel(Plates.Window).Named("Bg");
        var title = holder.Box("Title").Along(Alignment.Top, 56f, 12f);
        title.Header("SIM_LEADERBOARD");
        var tabs = holder.Box("TabHolder").Sized(RowWidth, 48f).At(Alignment.Top, 0f, 88f).TabRow();
        // Both pages fill the same rectangle, 12 units under the tabs, which end at 88 + 48 = 136.
        // They lie over each other, and LeaderboardsUI gets both so that it can switch between
        // them.
        var leadersPage = holder.Box("Leaders").Fill(32f, 148f, 32f, 24f);
        var aroundPage = holder.Box("AroundPlayer").Fill(32f, 148f, 32f, 24f);
        // The view opens on the places around the player, so that tab comes first and is on.
        var aroundTab = tabs.Tab("SIM_AROUND_YOU", "person");
        var leadersTab = tabs.Tab("SIM_LEADERS", "crown");
        var leadersScroll = leadersPage.Scroller(vertical: true);
        var aroundScroll = aroundPage.Scroller(vertical: true);
        // Only the parent is hidden, not the templates themselves.
        var templates = holder.Box("Templates").Hidden();
        var separator = templates.AddChild("Separator").Sized(RowWidth, SeparatorHeight).At(Alignment.Top);
        // The line is 2 units thick inside a holder of 12, so the separator brings its own space
        // above and below.
        separator.Shape().Tinted(Palette.Primary.WithAlpha(0.5f)).Sized(RowWidth - 32f, 2f);
        var panel = holder.Add(
            new LeaderboardsUI
            {
                PanelTitle = title,
                Bg = bg,
                EntryUIPrefab = Row(templates, "AroundRow"),
                TopPlayersPrefab = Row(templates, "LeaderRow"),
                LineSeparator = separator,
                Simulator = simulator,
                TopLeaderboards = leadersPage,
                PlayerLeaderboards = aroundPage,
                LeadersContentRoot = leadersScroll.Content,
                PlayerContentRoot = aroundScroll.Content,
                LeadersScroll = leadersScroll,
                PlayerScroll = aroundScroll,
                LeaderboardSelection = tabs.Require<ToggleSet>(),
                TopLeaderboardsLabel = leadersTab.Caption,
                GlobalLeaderboardsLabel = aroundTab.Caption,
                ToggleSelectedColor = Palette.Primary,
                ToggleNotSelectedColor = Palette.Quiet,
            }
        );
        // A tab change raised before these two lines does not reach the panel, so the first page
        // shown does not depend on these handlers.
        leadersTab.Changed += panel.ShowTop;
        aroundTab.Changed += panel.ShowGlobal;
        return panel;
    }

    /// <summary>One row: the place on its badge, the change of place, the name and the score.</summary>
    public static LeaderboardEntryUI Row(SceneObject parent, string name)
    {
        var row = parent.AddChild(name).Sized(RowWidth, RowHeight - 4f).At(Alignment.Top);
        row.Panel(Plates.Tile);
        // The highlight is added after the tile and before the badge and the texts, so that it
        // covers the first and not the others.
        var playerBg = row.Panel(Plates.Lit(Palette.Accent)).Named("PlayerBg");
        var badge = row.Box("Badge").Sized(64f, RowHeight - 12f).At(Alignment.Left, 8f);
        var positionBg = badge.Shape(Plates.Solid);
        var playerPositionBg = badge.Shape(Plates.Frame(Palette.Accent)).Named("PlayerPositionBg");
        // Only the podium tints the crown; below it, it stays clear.
        // Only the player's row shows its highlight.
        playerBg.Active = false;
        // This is the image itself and not its scene object, as playerBg is, so it is switched off
        // through Object.
        playerPositionBg.Object.Active = false;
        // The negative offsets let the crown stand 6 units out over the badge's corner.
        var top = badge.Icon("crown", 18f).Tinted(Color.Clear).At(Alignment.TopRight, -6f, -6f);
        var position = badge.Number().Fill().Aligned(Alignment.Centre);
        // The columns keep gaps of 8: the badge takes units 8 to 72, the change of place 80 to
        // 144, and the name starts at 152.
        var change = row.Box("Change").Sized(64f, RowHeight - 12f).At(Alignment.Left, 80f);
        // Both arrows stand in the same place and are left on here, so an entry needs one or both
        // switched off when it is filled.
        var up = change.Icon("up", 18f).Tinted(Palette.Good).At(Alignment.Left);
        var down = change.Icon("down", 18f).Tinted(Palette.Danger).At(Alignment.Left);
        var moved = change.Caption().Sized(44f, 24f).At(Alignment.Right).Aligned(Alignment.Left);
        var player = row.Body().Sized(280f, 28f).At(Alignment.Left, 152f).Aligned(Alignment.Left);
        var score = row.Number().Sized(112f, 28f).At(Alignment.Right, 16f).Aligned(Alignment.Right);
        return row.Add(
            new LeaderboardEntryUI
            {
                PositionLabel = position,
                PrevPositionLabel = moved,
                NameLabel = player,
                ScoreLabel = score,
                UpArrow = up,
                DownArrow = down,
                PlayerBg = playerBg.Require<Image>(),
                PlayerPositionBg = playerPositionBg,
                PositionBg = positionBg,
                TopSymbol = top,
                TextColor = Palette.Text,
                TextColorPlayer = Palette.Accent,
                FirstPlaceColor = Palette.Ink,
                SecondPlaceColor = Palette.Ink,
                ThirdPlaceColor = Palette.Ink,
                OtherPlaceColor = Palette.Text,
                FirstPlaceColorBg = Palette.Primary,
                SecondPlaceColorBg = Palette.Edge,
                ThirdPlaceColorBg = Bronze,
            }
        );
    }
}
