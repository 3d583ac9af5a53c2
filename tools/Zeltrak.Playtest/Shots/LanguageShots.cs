namespace Zeltrak.Playtest.Shots;

/// <summary>
/// The main screens in the languages with the longest words and the other letterings (German, Russian and Japanese, each
/// also on a narrow and on a wide screen, then French, Chinese, Turkish, Spanish, Italian and Portuguese), and in English on a narrow screen and on a wide
/// one: boot, main menu with its top bar, campaign map, briefing, the fight's HUD and pause, the results and a crate,
/// squad, cards, store, tournaments and options. Pictures are named LANGUAGE-WIDTHxHEIGHT-SCREEN, so
/// <c>shots DIR languages/ru-</c> takes one language alone.
/// </summary>
public sealed class LanguageShots : IShotSet
{
    private static readonly (string Code, int Width, int Height)[] Looks =
    [
        ("de", 1280, 720),
        ("ru", 1280, 720),
        ("ja", 1280, 720),
        (LoadLanguage.English, 1024, 768),
        (LoadLanguage.English, 2560, 1080),
        ("de", 1024, 768),
        ("ru", 2560, 1080),
        ("ja", 1024, 768),
        ("de", 2560, 1080),
        ("ru", 1024, 768),
        ("ja", 2560, 1080),
        ("fr", 1280, 720),
        ("zh", 1280, 720),
        ("tr", 1280, 720),
        ("es", 1280, 720),
        ("it", 1280, 720),
        ("pt", 1280, 720),
    ];

    private static readonly string[] ScreenNames =
    [
        "consent",
        "loading",
        "loading-saved",
        "main",
        "main-saved",
        "squad",
        "squad-saved",
        "cards",
        "cards-saved",
        "options",
        "map",
        "briefing",
        "hud",
        "pause",
        "results",
        "crate",
        "rewards",
        "store",
        "store-offer",
        "store-subscription",
        "store-compare",
        "store-gold",
        "tournament",
        "tournament-match",
    ];

    public string Name => "languages";

    private static bool Wanted(Studio studio, string look, params string[] screens) =>
        screens.Any(screen => studio.Wants(look + screen));

    public void Take(Studio studio)
    {
        var firstKeys = SavedData.datos.Select(entry => entry.variable).ToHashSet();
        foreach (var (code, width, height) in Looks)
        {
            var look = $"{code}-{width}x{height}-";
            if (!Wanted(studio, look, ScreenNames))
                continue;
            Dress(firstKeys, code, width, height);
            Log.Guard(() => Screens(studio, look), look);
        }
        LoadLanguage.change_language_to(LoadLanguage.English);
        Studio.Resize(1280, 720);
    }

    /// <summary>
    /// Makes ready a look: its language and screen size, from the data that the set started on, since a reward left to
    /// pick or a mission won in the last look would change what the next one's screens show.
    /// </summary>
    public static void Dress(HashSet<string> firstKeys, string code, int width, int height)
    {
        foreach (var key in SavedData.datos.Select(entry => entry.variable).Where(key => !firstKeys.Contains(key)).ToList())
            SavedData.RemoveData(key);
        LoadLanguage.change_language_to(code);
        Studio.Resize(width, height);
    }

    /// <summary>The main screens, each shot as LOOK followed by its name.</summary>
    public static void Screens(Studio studio, string look)
    {
        Boot(studio, look);
        Menus(studio, look);
        Fight(studio, look);
        Results(studio, look);
        Store(studio, look);
        Tournament(studio, look);
    }

    private static void Boot(Studio studio, string look)
    {
        if (studio.Wants(look + "consent"))
        {
            // The consent shows before the language table is read, in the device's language: here a device set to the look's.
            var device = PlatformServices.Settings.Device;
            var system = device.Language;
            device.Language = look[..look.IndexOf('-')];
            try
            {
                Driver.Open(AndroidPermissions.SceneName);
                Studio.Wait(0.5f);
                studio.Shoot(look + "consent");
            }
            finally
            {
                device.Language = system;
            }
        }
        if (studio.Wants(look + "loading"))
        {
            studio.Stage(() => LoadingScreen.Build());
            var screen = Scene.Find<ScreenFadeInOut>()!;
            screen.ShowScreen();
            screen.Enabled = false;
            screen.UpdateLoading(0.6f);
            Studio.Wait(0.4f);
            studio.Shoot(look + "loading");
            // The game saves while a scene loads, and the save's notices rise over the loading screen.
            Saved(studio, look + "loading-saved");
            screen.Object.Destroy();
        }
    }

    /// <summary>The notices of a save that reached the device and the cloud, risen over the screen.</summary>
    private static void Saved(Studio studio, string picture)
    {
        if (!studio.Wants(picture))
            return;
        var manager = AppExitManager.Instance;
        manager.NotificationUILocal!.OnProgressSaved(true);
        manager.NotificationUI!.EnqueueNotification("Cards", true);
        Studio.Wait(0.6f);
        studio.Shoot(picture);
    }

    private static void Menus(Studio studio, string look)
    {
        Missions.NewProfile();
        foreach (
            var (scene, name) in new[] { (MenuScenes.Main, "main"), (MenuScenes.Team, "squad"), (MenuScenes.Perks, "cards") }
        )
        {
            if (!studio.Wants(look + name))
                continue;
            Driver.Open(scene);
            Studio.Wait(1.5f);
            studio.Shoot(look + name);
            Saved(studio, $"{look}{name}-saved");
            // Until the notices have gone back above the screen.
            Studio.Wait(8f);
        }
        if (studio.Wants(look + "options"))
        {
            OptionsShots.OpenOptions();
            studio.Shoot(look + "options");
            Driver.Press(Key.Escape);
            Studio.Wait(0.6f);
        }
        if (Wanted(studio, look, "map", "briefing"))
        {
            Driver.Open(MenuScenes.Campaign);
            Studio.Wait(2f);
            studio.Shoot(look + "map");
            Driver.DragIntoView("mission_1");
            Driver.Press("mission_1");
            Studio.Wait(0.6f);
            studio.Shoot(look + "briefing");
        }
    }

    private static void Fight(Studio studio, string look)
    {
        if (!Wanted(studio, look, "hud", "pause"))
            return;
        var director = Missions.Start("mission_2");
        Driver.Until(() => director.isplayingmision, () => "The mission did not start");
        Studio.Wait(2f);
        studio.Shoot(look + "hud");
        Driver.Press(Key.Escape);
        Studio.Wait(1f);
        studio.Shoot(look + "pause");
    }

    private static void Results(Studio studio, string look)
    {
        if (studio.Wants(look + "results"))
        {
            Missions.NewProfile();
            // The two objectives that the results tell as met are saved before the map behind them opens, so that its chapter
            // card reads the shares that they make.
            SavedData.SaveInt("mission_4_obj_0", 1);
            SavedData.SaveInt("mission_4_obj_1", 1);
            Driver.Open(MenuScenes.Campaign);
            MLoadMission.carga_mission("mission_4", 0);
            var objectives = MLoadMission.missionconfigData.objetives;
            foreach (var (index, objective) in objectives.Index())
                objective.Accomplished = index < 2;
            var results = Template.At(CanvasUIFinal.TemplatePath).Make<CanvasUIFinal>();
            results.UpdateValues(objectives, PlayerControl.origenDamage.enemigo);
            results.ShowCanvas(0f);
            Studio.Wait(4f);
            studio.Shoot(look + "results");
        }
        if (studio.Wants(look + "crate"))
        {
            SavedData.SaveInt("tutorialActivated", 5);
            SavedData.SaveInt("tutorialMenuActivated", 999);
            studio.Stage(() => CanvasUIRecompensa.Create()!.CreateSorterCardsFromCofre(null, 1, ispaid: true));
            Studio.Wait(4f);
            studio.Shoot(look + "crate");
        }
        if (studio.Wants(look + "rewards"))
        {
            SavedData.SaveInt("tutorialActivated", 5);
            SavedData.SaveInt("tutorialMenuActivated", 999);
            // Skill cards side by side with their copies badges, as after the first mission.
            var screen = RewardShots.StageCards(studio, 550, 2, 0, [103, 104, 500], [2, 2, 2]);
            RewardShots.Reveal(screen.CartasSinMostrar.ToList());
            Studio.Wait(3f);
            studio.Shoot(look + "rewards");
        }
    }

    private static void Store(Studio studio, string look)
    {
        if (!Wanted(studio, look, "store", "store-offer", "store-subscription", "store-compare", "store-gold"))
            return;
        StoreProfile.Veteran();
        Driver.Open(MenuScenes.Main);
        Studio.Wait(3f);
        // The veteran's rewards still to claim open their screen over home, and it holds the bar: the store is shown alone.
        RewardShots.TakeAway();
        Studio.Wait(0.5f);
        while (Driver.CanPress("STORE_CLOSE"))
        {
            Driver.Press("STORE_CLOSE");
            Studio.Wait(1f);
        }
        Driver.Press("TOPBAR_STORE");
        Studio.Wait(2.5f);
        studio.Shoot(look + "store");
        if (Scene.FindAll<OfferPackItemUI>().FirstOrDefault() is { } offer)
            StoreDetail(studio, look + "store-offer", offer.MoreInfo_Click);
        if (Scene.FindAll<SubscriptionItemUI>().FirstOrDefault() is { } subscription)
            StoreDetail(
                studio,
                look + "store-subscription",
                subscription.MoreInfo_Click,
                then: () =>
                {
                    Driver.Press("STORE_COMPARE");
                    Studio.Wait(0.8f);
                    studio.Shoot(look + "store-compare");
                }
            );
        Scene.Find<GoldPanelUI>()?.GotoGoldProducts();
        Studio.Wait(1f);
        studio.Shoot(look + "store-gold");
    }

    /// <summary>Opens a product's details in the store, shoots them, does what else is asked there, and closes them.</summary>
    private static void StoreDetail(Studio studio, string picture, Action open, Action? then = null)
    {
        open();
        Studio.Wait(1f);
        studio.Shoot(picture);
        then?.Invoke();
        Driver.Press("STORE_CLOSE");
        Studio.Wait(0.6f);
    }

    private static void Tournament(Studio studio, string look)
    {
        if (!Wanted(studio, look, "tournament", "tournament-match"))
            return;
        Missions.NewProfile();
        SavedData.SaveInt("mission_desert_12_obj_0", 1);
        SavedData.SaveString("nickname", "Commander");
        SavedData.SaveBool("newOnlineMatch", true);
        InternetReachability.last_check = false;
        Driver.Open(UITournamentController.SceneName);
        Studio.Wait(3f);
        studio.Shoot(look + "tournament");
        Driver.Press("Play");
        Studio.Wait(1f);
        studio.Shoot(look + "tournament-match");
        // The won desert mission opens the tournaments, and it would open the next chapter on the map of the next look.
        SavedData.RemoveData("mission_desert_12_obj_0");
    }
}
