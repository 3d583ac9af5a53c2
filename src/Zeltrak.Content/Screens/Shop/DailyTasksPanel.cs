using Zeltrak.Content.Screens.Menus;

namespace Zeltrak.Content.Screens.Shop;

/// <summary>The daily-tasks panel that the top bar holds: a list of task rows, the time to the reset, and a close button.</summary>
public static class DailyTasksPanel
{
    private const float RowHeight = 96f;
    private const float RowWidth = 640f;

    /// <summary>Builds the panel, closed, under a top bar's canvas.</summary>
    public static DailyRewardsUI Build(SceneObject parent)
    {
        var root = parent.AddChild("DailyTasks").Fill();
        root.Scrim();
        // Centred in the room under the top bar's band, so that its top edge runs through none of the bar's tab labels.
        var window = root.Window(RowWidth + 64f, 600f).At(Alignment.Centre, 0f, -TopBarTemplate.BandHeight / 2f);
        window.Header("DAILY TASKS");
        var tabs = window.Box("TabHolder").Sized(RowWidth, 48f).At(Alignment.Top, 0f, 76f).TabRow();
        var tasksPage = window.Box("TasksPage").Fill(0f, 132f, 0f, 0f);
        var missionsPage = window.Box("MissionsPage").Fill(32f, 148f, 32f, 32f);
        var tasksTab = tabs.Tab("TASKS", "tasks", tasksPage);
        var missionsTab = tabs.Tab("PROGRESS", "campaign", missionsPage);
        var chapters = missionsPage.ScrollList(Ui.Gap);
        chapters.Object.Fill();
        missionsPage.Add(new CampaignProgressPage { Rows = chapters.Content.Object });
        var timer = tasksPage.Row(Ui.Gap).Along(Alignment.Top, 32f, 4f, 32f);
        timer.Icon("clock", 24f).Tinted(Palette.Quiet);
        var left = timer.Caption().Sized(240f, 32f).Aligned(Alignment.Left);
        var list = tasksPage.ScrollList(0f);
        list.Object.Fill(32f, 44f, 32f, 32f);
        var panel = root.Add(
            new DailyRewardsUI
            {
                DailyRewardItemPrefab = new Template(Row),
                DailyRewardsContent = list.Content.Object,
                UIRoot = root,
                TimeLeftLabel = left,
                RowHeight = RowHeight,
                DailyRewards = tasksPage,
                Missions = missionsPage,
                DailyRewardsToggle = tasksTab,
                MissionsToggle = missionsTab,
            }
        );
        window.CloseButton().Does(panel.PressClose);
        tasksTab.Changed += panel.ShowDailyRewards;
        root.Active = false;
        return panel;
    }

    /// <summary>One task: its text and progress on the left, its prizes and claim button on the right.</summary>
    public static SceneObject Row()
    {
        var row = new SceneObject("Task").Sized(RowWidth, RowHeight - Ui.Gap);
        row.Rect.AnchorMin = row.Rect.AnchorMax = row.Rect.Pivot = new Vector2(0f, 1f);
        row.Add(new UiGroup());
        var plate = row.Panel(Plates.Tile);
        // A claimed task's plate lies under its text, which stays readable.
        var done = plate.Panel(Plates.Lit(Palette.Good)).Named("Done");
        done.Active = false;
        var glow = row.Panel(Plates.Frame(Palette.Primary)).Named("Ready");
        glow.Active = false;
        // The frame of a task ready to claim lies over the row, and its claim button must still take the click.
        glow.Require<Image>().BlocksPointer = false;
        var text = plate.Column(2f, Alignment.Left).Fill(16f, 12f, 300f, 12f);
        var name = text.Subheading().Sized(320f, 36f).Aligned(Alignment.Left);
        // The progress and the timer (or the line that says what opens the task) share the line under the name, so that the
        // row holds all three with room at its foot.
        var line = text.Row(2 * Ui.Gap, Alignment.Left).Sized(320f, 24f);
        var progress = line.Caption().Sized(56f, 24f).Aligned(Alignment.Left);
        var timer = line.Caption().Sized(240f, 24f).Aligned(Alignment.Left).Tinted(Palette.Quiet);
        var prizes = plate.Row(Ui.Gap).Sized(160f, 56f).At(Alignment.Right, 132f, 0f);
        var slots = Enumerable.Range(0, 3).Select(_ => Slot(prizes)).ToArray();
        var claim = plate.PrimaryButton("CLAIM").Sized(112f, 48f).At(Alignment.Right, 12f, 0f);
        var mark = plate.Icon("check", 40f).Tinted(Palette.Good).At(Alignment.Right, 48f, 0f);
        mark.Object.Active = false;
        var item = row.Add(
            new DailyRewardItemUI
            {
                TaskNameLabel = name,
                CompletionLabel = progress,
                TimerLabel = timer,
                ClaimBt = claim,
                ClaimBtText = claim.Caption,
                ClaimedMark = mark.Object,
                Rewards = prizes,
                CompletionNotClaimedEffect = glow,
                CompletedBg = done,
                Prizes = slots,
                PrizeTypes =
                [
                    new Prize { PrizeImg = Ui.IconSprite("gold") },
                    new Prize { PrizeImg = Ui.IconSprite("cash") },
                    new Prize { PrizeImg = Ui.IconSprite("star") },
                ],
                EnabledColor = Palette.Primary,
                DisabledColor = Palette.Quiet,
            }
        );
        claim.Does(item.OnClaimed);
        return row;
    }

    private static PrizePanel Slot(SceneObject prizes)
    {
        var slot = prizes.Box("Prize").Sized(48f, 56f);
        var image = slot.Icon("gold", 28f).At(Alignment.Top);
        var amount = slot.Caption().Sized(48f, 24f).At(Alignment.Bottom);
        // A bonus, not a warning: the colour of a gain.
        var badge = slot.Badge(Palette.Good);
        badge.Holder.Active = false;
        return new PrizePanel
        {
            PrizeImage = image,
            PrizeQtyText = amount,
            Multiplier = badge.Holder,
            MultiplierLbl = badge,
        };
    }
}
