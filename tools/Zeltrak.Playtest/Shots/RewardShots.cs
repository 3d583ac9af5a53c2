namespace Zeltrak.Playtest.Shots;

/// <summary>The reward screen with each crate, its cards face down and revealed, and the rank-up, currency, VIP and advanced-user screens.</summary>
public sealed class RewardShots : IShotSet
{
    private const float Settling = 0.6f;

    public string Name => "rewards";

    public void Take(Studio studio)
    {
        SavedData.SaveInt("tutorialActivated", 5);
        SavedData.SaveInt("tutorialMenuActivated", 999);
        ShootCrates(studio);
        ShootPicks(studio);
        ShootDuplicates(studio);
        ShootRank(studio);
        ShootPopups(studio);
        ShootVip(studio);
        ShootAdvancedUser(studio);
    }

    private static CanvasUIRecompensa Stage(Studio studio, Action<CanvasUIRecompensa> fill)
    {
        CanvasUIRecompensa? screen = null;
        studio.Stage(() =>
        {
            screen = CanvasUIRecompensa.Create();
            fill(screen!);
        });
        return screen!;
    }

    private static void ShootCrates(Studio studio)
    {
        for (var type = 0; type < Crates.Names.Length; type++)
        {
            var name = "crate-" + Crates.Names[type];
            if (!studio.Wants(name))
                continue;
            var kind = type;
            Stage(studio, screen => screen.CreateSorterCardsFromCofre(null, kind, ispaid: true));
            Studio.Wait(0.3f);
            using (var sheet = studio.Sheet(name, columns: 6, cellWidth: 320))
                sheet.AddStrip(name, frames: 12, secondsApart: 0.2f);
            Stage(studio, screen => screen.CreateSorterCardsFromCofre(null, kind, ispaid: true));
            Studio.Wait(1.1f);
            studio.Shoot(name + "-bursting");
            Studio.Wait(2.5f);
            studio.Shoot(name + "-opened");
        }
    }

    private static void ShootPicks(Studio studio)
    {
        if (!studio.Wants("picks"))
            return;
        var screen = StageCards(studio, 650, 0, 2, [103, 500, 9955], [4, 2, 2]);
        studio.Shoot("picks-face-down");
        Reveal(screen.CartasSinMostrar.Take(3).ToList());
        studio.Shoot("picks-opening");
        Studio.Wait(3f);
        studio.Shoot("picks-three-of-five");
        Reveal(screen.CartasSinMostrar.Skip(3).ToList());
        Studio.Wait(3f);
        studio.Shoot("picks-all");
        // A mission won again may be played once more from here, for its energy.
        MLoadMission.missionconfigData = new MissionConfigData { missionstring = "sm_1_1", energyneeded = 1 };
        var again = StageCards(studio, 650, 0, 0, [103], [1]);
        again.showretry_onrecompensa = true;
        Reveal(again.CartasSinMostrar.ToList());
        Studio.Wait(3f);
        studio.Shoot("picks-retry");
    }

    /// <summary>
    /// A mission's reward face down, as it settles: cash, gold and energy, then copies of the cards with these ids.
    /// </summary>
    public static CanvasUIRecompensa StageCards(Studio studio, int cash, int gold, int energy, int[] cards, int[] copies)
    {
        LoadCartas.LoadAllCards();
        var screen = Stage(
            studio,
            screen =>
                screen.CreateSortedCardsFromClosedList(
                    cash,
                    gold,
                    0,
                    0,
                    0,
                    energy,
                    0,
                    0,
                    0,
                    [.. cards.Select(id => LoadCartas.FindCard(id)!)],
                    [.. copies]
                )
        );
        Studio.Wait(Settling + 0.5f);
        return screen;
    }

    /// <summary>Takes the reward screens away without their CONTINUE, and hands the bar back as that press does.</summary>
    public static void TakeAway()
    {
        foreach (var screen in Scene.FindAll<CanvasUIRecompensa>())
            screen.Object.Destroy();
        CanvasUIUpper.instance?.temporalDisabled(false);
    }

    /// <summary>Turns the cards over one after another, as a player picks them.</summary>
    public static void Reveal(IEnumerable<CartaUI> cards)
    {
        foreach (var card in cards)
        {
            Driver.Press(card.Object.Name);
            Studio.Wait(0.3f);
        }
    }

    /// <summary>
    /// A veteran's reward, in English and in the languages with the longest words and other letterings: copies of a skill
    /// card with their badge and their upgrade, and copies of a character and a weapon that the player has, each turned into gold.
    /// </summary>
    private static void ShootDuplicates(Studio studio)
    {
        foreach (var code in new[] { LoadLanguage.English, "de", "ru", "ja" })
        {
            var name = "duplicates-" + code;
            if (!studio.Wants(name))
                continue;
            LoadLanguage.change_language_to(code);
            ShootDuplicates(studio, name);
        }
        LoadLanguage.change_language_to(LoadLanguage.English);
    }

    private static void ShootDuplicates(Studio studio, string name)
    {
        LoadCartas.LoadAllCards();
        // A veteran is past the first objective of mission 4, so the skill's copies show its upgrade.
        SavedData.SaveInt(MenuLocks.TeamKey, 1);
        List<DataCard> owned = [LoadCartas.FindCard(500)!, LoadCartas.FindCard(5106)!];
        foreach (var card in owned)
        {
            var needed = card.character_owned?.numCardsToUnlock ?? card.weapon_owned!.numCardsToUnlock;
            LoadCartas.AddSpecificCard(card, Math.Max(0, needed - LoadCartas.GetCombinedDataCard(card).count));
            LoadCartas.SetCharacterOrWeaponUnlocked(card);
        }
        List<DataCard> cards = [LoadCartas.FindCard(103)!, .. owned];
        var screen = Stage(
            studio,
            screen => screen.CreateSortedCardsFromClosedList(0, 0, 0, 0, 0, 0, 0, 0, 0, cards, [12, 3, 8])
        );
        Studio.Wait(Settling + 0.5f);
        Reveal(screen.CartasSinMostrar.ToList());
        Studio.Wait(3f);
        studio.Shoot(name);
    }

    private static void ShootRank(Studio studio)
    {
        if (!studio.Wants("rank"))
            return;
        studio.Stage(() => Ui.Screen("Behind").Backdrop());
        SavedData.SaveInt("rankpoints", Garrovar.getRank[3] - 40);
        SavedData.SaveInt(CanvasUIRank.ParkedPointsKey, 200);
        Template.At(CanvasUIRank.TemplatePath).Make();
        Studio.Wait(0.8f);
        studio.Shoot("rank-counting");
        Studio.Wait(3f);
        studio.Shoot("rank-paid");
    }

    private static void ShootPopups(Studio studio)
    {
        studio.Stage(() => Ui.Screen("Behind").Backdrop());
        var exchange = Template.At(canvasuiconvertgoldtocash.TemplatePath).Make<canvasuiconvertgoldtocash>();
        exchange.UpdateInfo(1500);
        Studio.Wait(Settling);
        studio.Shoot("gold-to-cash");
        exchange.Cancel();
        var gold = Template.At(canvasuinogold.TemplatePath).Make<canvasuinogold>();
        gold.UpdateInfo(25);
        Studio.Wait(Settling);
        studio.Shoot("no-gold");
        gold.Close();

        CurrencyConversion? conversion = null;
        studio.Stage(() =>
        {
            Ui.Screen("Behind").Backdrop();
            conversion = CurrencyPopups.Conversion(new SceneObject("Scene"), "cups", 991, 10f);
        });
        conversion!.Show("cups", 1340);
        Studio.Wait(Settling);
        studio.Shoot("currency-conversion");
    }

    private static void ShootVip(Studio studio)
    {
        if (!studio.Wants("vip"))
            return;
        VIPUtils.UpdateVIPPoints(340);
        VipsPanelUI? panel = null;
        studio.Stage(() =>
        {
            var screen = Ui.Screen("VIP").Backdrop().Object;
            var bottom = VipScreens.BottomBar(screen, () => { }, () => { });
            panel = VipScreens.Panel(screen, bottom);
            VipScreens.Badge(screen).Object.At(Alignment.TopRight, 24f, 16f);
        });
        panel!.OpenPanel();
        Scene.Find<VIPButtonUpperUI>()!.UpdateVIPinfo();
        Studio.Wait(1f);
        studio.Shoot("vip-panel");
        panel.NextVip();
        Studio.Wait(Settling);
        studio.Shoot("vip-panel-next");
    }

    private static void ShootAdvancedUser(Studio studio)
    {
        if (!studio.Wants("advanced"))
            return;
        AdvancedUserUtils.ActivateAU(AdvancedUserUtils.GetAU(2), showrewardscanvas: false);
        AUControlUI? badge = null;
        studio.Stage(() =>
        {
            var screen = Ui.Screen("Store").Backdrop().Object;

            // The store's items first: the badge's panel opens above them, as the top bar's does in the game. As in the
            // store, each item's pop-up opens on a screen of pop-ups over the whole store, whose scrim dims every item.
            var row = screen.Row(3 * Ui.Gap).Fill(40f, 100f, 40f, 40f);
            var popups = Ui.Screen("StorePopUps", SortOrders.Popup, screen);
            foreach (var tier in AdvancedUserUtils.LoadAdvancedUsers()!.levels)
            {
                var item = AdvancedUserScreens.Item(popups);
                item.SetParent(row, keepWorldPose: false);
                item.Require<AdvancedUserItemUI>().SetPurchaseableItem(tier);
            }
            badge = AdvancedUserScreens.Badge(screen.Box("Bar").Along(Alignment.Top, 64f), screen);
            badge.Object.At(Alignment.TopRight, 24f, 10f);
        });
        badge!.CheckAU();
        Studio.Wait(1.2f);
        studio.Shoot("advanced-user-items");
        badge.ShowAUInfo();
        Studio.Wait(Settling);
        studio.Shoot("advanced-user-info");
        badge.CloseUIInfo();
        Scene.FindAll<AdvancedUserItemUI>()[1].MoreInfo_Click();
        Studio.Wait(Settling);
        studio.Shoot("advanced-user-popup");
    }
}
