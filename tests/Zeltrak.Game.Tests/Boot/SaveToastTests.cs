namespace Zeltrak.Game.Tests.Boot;

public sealed class SaveToastTests
{
    private readonly SyncingNotification toast;

    public SaveToastTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        toast = AppExitManager.Instance.NotificationUI!;
        Frames.Run();
    }

    [GameFact]
    public void A_syncing_toast_without_a_result_ends_with_the_error_mark_after_five_seconds()
    {
        toast.ShowSyncing("Saving");
        Frames.RunFor(1f);
        Assert.True(toast.SyncImg.Object.Active);

        Frames.RunFor(4.2f);

        Assert.True(toast.ErrorImg.Object.Active);
        Assert.Equal("", toast.ResultText.Text);
        Assert.False(toast.Visible);
    }

    [GameFact]
    public void Equal_results_waiting_together_are_shown_once_and_each_for_a_second()
    {
        List<string> shown = [];
        toast.EnqueueNotification("Progress", true);
        toast.EnqueueNotification("Cards", true);
        toast.EnqueueNotification("Cards", true);
        toast.EnqueueNotification("Cards", false);
        for (var frame = 0; frame < 300 && toast.HasPendingNotifications(); frame++)
        {
            var now = $"{toast.ResultText.Text} {toast.SuccessImg.Object.Active}";
            if (shown.LastOrDefault() != now)
                shown.Add(now);
            Frames.Run();
        }

        Assert.Equal(["Progress saved True", "Cards saved True", "Cards not saved False"], shown);
        Assert.False(toast.Visible);
    }

    [GameFact]
    public void A_local_save_shows_on_the_local_toast()
    {
        SavedData.LoadAllData();
        SavedData.saveAllDataLocal();
        Frames.Run(2);

        Assert.True(AppExitManager.Instance.NotificationUILocal!.HasPendingNotifications());
        Assert.Equal("Progress saved", AppExitManager.Instance.NotificationUILocal.ResultText.Text);
    }
}
