namespace Zeltrak.Playtest.Shots;

/// <summary>The main menu and its top bar, for a new player and for one who has played the first chapter.</summary>
public sealed class HubShots : IShotSet
{
    public string Name => "hub";

    public void Take(Studio studio)
    {
        Missions.NewProfile();
        Driver.Open(MenuScenes.Main);
        Studio.Wait(2f);
        studio.Shoot("new-player");
        Driver.Press("energy-plus");
        Studio.Wait(0.6f);
        studio.Shoot("refill-full");
        Driver.Press("Close");
        Studio.Wait(0.3f);

        Garrovar.player_energy = 3;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(ConvertTime.convert_seconds_timenow() - 1000);
        Studio.Wait(1.2f);
        Driver.Press("energy-plus");
        Studio.Wait(0.6f);
        studio.Shoot("refill");
        Driver.Press("Close");
        Studio.Wait(0.3f);

        Driver.Press(Key.Escape);
        Studio.Wait(0.6f);
        studio.Shoot("exit-question");
        Driver.Press(Key.Escape);
        Studio.Wait(0.6f);

        ShortOfGold(studio);

        foreach (var mission in new[] { 4, 5, 6, 7, 8 })
            SavedData.SaveInt($"mission_{mission}_obj_0", 1);
        foreach (var mission in MLoadMission.GetListMissionsFromChapterString(1).Take(8))
            SavedData.SaveInt($"{mission}_obj_0", 1);
        Garrovar.addgold(120);
        Driver.Open(MenuScenes.Main);
        Studio.Wait(2f);
        studio.Shoot("veteran");
        studio.ShootAspects("veteran");
        ShootNews(studio);

        Garrovar.player_energy = 4;
        Studio.Wait(1.2f);
        Driver.Press("energy-plus");
        Studio.Wait(0.6f);
        studio.Shoot("refill-with-video");
        Driver.Press("Close");
        Studio.Wait(0.3f);

        Driver.Press("TOPBAR_TASKS");
        Studio.Wait(1f);
        studio.Shoot("daily-tasks");
        Driver.Press(Key.Escape);
        Studio.Wait(0.8f);

        Driver.Press("VIP");
        Studio.Wait(1f);
        studio.Shoot("vip");
        Driver.Press(Key.Escape);
        Studio.Wait(0.8f);

        Driver.Press("TOPBAR_STORE");
        Studio.Wait(1.5f);
        studio.Shoot("store");

        SavedData.SaveInt(MainMenuController.TournamentKey, 1);
        Driver.Open(MenuScenes.Main);
        Studio.Wait(2f);
        studio.Shoot("tournament-opens");
        Driver.Open(MenuScenes.Main);
        Studio.Wait(2f);
        studio.Shoot("tournament");

        // The largest cash that can be held, shown whole on the narrowest bar.
        SavedData.SaveInt("monedas", int.MaxValue);
        Studio.Resize(1024, 768);
        Driver.Open(MenuScenes.Main);
        Studio.Wait(2f);
        studio.Shoot("rich-1024x768");
        Studio.Resize(1280, 720);
    }

    /// <summary>
    /// The free crates' receive-now pressed by a player who has won the first mission and has no gold: while the store is
    /// still shut, the notice of the gold missing, which names the mission that opens the store, stays over home.
    /// </summary>
    private static void ShortOfGold(Studio studio)
    {
        SavedData.SaveInt("mission_1_obj_0", 1);
        Garrovar.quitagold(Garrovar.gold());
        Driver.Open(MenuScenes.Main);
        Studio.Wait(2f);
        if (!Driver.CanPress("Buy"))
        {
            studio.Missed("short-of-gold", "the free crates offer no receive-now");
            return;
        }
        Driver.Press("Buy");
        Studio.Wait(0.6f);
        studio.Shoot("short-of-gold");
        Studio.Wait(2f);
    }

    /// <summary>
    /// Each entry of the news in turn, its tip set out from the lane's left edge, as it reads while it passes: a tip comes
    /// round to the later entries only after some tens of seconds, which a look does not wait for.
    /// </summary>
    private static void ShootNews(Studio studio)
    {
        if (Scene.Find<CarruselNews>() is not { tips.Count: > 0 } news)
        {
            studio.Missed("news-1", "the main menu has no news");
            return;
        }
        var lane = Scene.Find("MainMenu/News/Lane")!.Rect;
        for (var entry = 0; entry < news.News.Count; entry++)
        {
            news.index_news = entry;
            news.createNewTip(0, true);
            foreach (var other in news.tips.Skip(1))
                other.tipTransform.LocalPosition = other.initialpos;
            var tip = news.tips[0].tipTransform;
            var ahead = (tip.Rect.ScreenArea.X - lane.ScreenArea.X) / lane.PixelsPerUnit;
            tip.LocalPosition -= new Vector3(ahead, 0f, 0f);
            studio.Shoot($"news-{entry + 1}");
        }
    }
}
