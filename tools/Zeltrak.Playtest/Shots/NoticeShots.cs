namespace Zeltrak.Playtest.Shots;

/// <summary>
/// The notices where they come to stand at each size: the save notices over the main menu, and the notice that a way into a
/// locked screen gives, on home, the map, Characters (its own button and the bar's shut tabs) and the squad's skills, for a player who has won the first four missions; and
/// on home for a player who has won only the first mission, at each of its shut tabs; and
/// the save notices over home's featured hero, once he is offered, and over the premium subscription's promotion.
/// </summary>
public sealed class NoticeShots : IShotSet
{
    public string Name => "notices";

    public void Take(Studio studio)
    {
        (int Width, int Height)[] sizes = studio.LookSize is { } look ? [look] : [(1024, 768), (1280, 720), (2560, 1080)];
        (string Scene, string Press)[] locks =
        [
            (MenuScenes.Main, "TOPBAR_CRATES"),
            (MenuScenes.Main, "TOPBAR_TASKS"),
            (MenuScenes.Campaign, "TOPBAR_CRATES"),
            (MenuScenes.Campaign, "TOPBAR_TASKS"),
            (MenuScenes.Characters, "HUB_CRATES"),
            (MenuScenes.Characters, "TOPBAR_CRATES"),
            (MenuScenes.Characters, "TOPBAR_TASKS"),
            (MenuScenes.Team, "TOPBAR_CRATES"),
            (MenuScenes.Team, "TOPBAR_TASKS"),
        ];
        // A picture asked for by a part of its name that names no size (Characters-TOPBAR) is taken at every size.
        var named = sizes.Where(size => studio.WantsSome($"{size.Width}x{size.Height}")).ToArray();
        foreach (var (width, height) in named.Length > 0 ? named : sizes)
        {
            Studio.Resize(width, height);
            Missions.NewProfile();
            for (var won = 1; won <= 4; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
            Driver.Open(MenuScenes.Main);
            Studio.Wait(2f);
            AppExitManager.Instance.NotificationUILocal!.EnqueueNotification("Progress", true);
            AppExitManager.Instance.NotificationUI!.EnqueueNotification("Progress", true);
            Studio.Wait(0.6f);
            studio.Shoot($"{width}x{height}-saved");
            Studio.Wait(3f);
            // Over the skills, whose tiles and head leave the two no room in the corner or at the top: the cloud's still over
            // the device's.
            Driver.Open(MenuScenes.Team);
            Studio.Wait(2f);
            AppExitManager.Instance.NotificationUILocal!.OnProgressSaved(true);
            AppExitManager.Instance.NotificationUI!.EnqueueNotification("Cards", true);
            Studio.Wait(0.6f);
            studio.Shoot($"{width}x{height}-{MenuScenes.Team}-saved");
            Studio.Wait(3f);
            foreach (var (scene, press) in locks)
            {
                Driver.Open(scene);
                Studio.Wait(2f);
                Driver.Press(press);
                Studio.Wait(0.6f);
                studio.Shoot($"{width}x{height}-{scene}-{press}");
                Studio.Wait(2f);
            }
            // A player who has won only the first mission, as a newcomer back on home: each shut tab answers under itself, the
            // store's and the tasks' over home's tiles too.
            for (var won = 2; won <= 4; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 0);
            Driver.Open(MenuScenes.Main);
            Studio.Wait(2f);
            foreach (var tab in new[] { "TOPBAR_TEAM", "TOPBAR_CRATES", "TOPBAR_TASKS", "TOPBAR_STORE" })
            {
                Driver.Press(tab);
                Studio.Wait(0.6f);
                studio.Shoot($"{width}x{height}-{MenuScenes.Main}-first-{tab}");
                Studio.Wait(2.5f);
            }
        }
        // Past mission 5 a player of the test group is offered the featured hero, who stands on home in front of the squad.
        foreach (var (width, height) in sizes)
        {
            if (!studio.Wants($"{width}x{height}-featured-saved"))
                continue;
            Studio.Resize(width, height);
            Missions.NewProfile();
            for (var won = 1; won <= 5; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
            SavedData.SaveInt("abtest", Garrovar.TestGroupB);
            SavedData.SaveString("countrycode", "US");
            Driver.Open(MenuScenes.Main);
            Studio.Wait(2.5f);
            AppExitManager.Instance.NotificationUILocal!.OnProgressSaved(true);
            AppExitManager.Instance.NotificationUI!.EnqueueNotification("Cards", true);
            Studio.Wait(0.6f);
            studio.Shoot($"{width}x{height}-featured-saved");
            Studio.Wait(3f);
        }
        // Past mission 8 a player outside the subscription group's big balance is offered the premium subscription on home.
        foreach (var (width, height) in sizes)
        {
            if (!studio.Wants($"{width}x{height}-premium-saved"))
                continue;
            Studio.Resize(width, height);
            Missions.NewProfile();
            for (var won = 1; won <= 8; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
            // An install from before the big balance, the last group that is offered the subscription on home.
            SavedData.SaveBool("abtest_bigbalance02", false);
            Driver.Open(MenuScenes.Main);
            Studio.Wait(2.5f);
            AppExitManager.Instance.NotificationUILocal!.OnProgressSaved(true);
            AppExitManager.Instance.NotificationUI!.EnqueueNotification("Cards", true);
            Studio.Wait(0.6f);
            studio.Shoot($"{width}x{height}-premium-saved");
            Studio.Wait(3f);
        }
        Studio.Resize(1280, 720);
    }
}
