/*
 * Builds the developer panel over a parent screen and wires it to one developermenu, which does
 * the work behind nearly every button. Build lays out the window first, because the labels it
 * makes are handed to the menu for the menu to write into. Only then do the page methods run, each
 * filling one tab's grid with buttons that call the menu. Small helpers give the buttons one size
 * and type. The lists of events and achievements are read once, during the build, so the buttons
 * made from them do not follow later changes.
 */
namespace Zeltrak.Content.Screens.DevTools;

/// <summary>
/// The makers' panel over the main menu: the state read-outs at the left, the actions on tabs in the middle and the achievements at
/// the right. Its wrench, beside the exit, shows only while the panel is available.
/// </summary>
public static class DeveloperPanel
{
    private const float Width = 1248f;
    private const float Height = 656f;
    private const float StateWidth = 300f;
    private const float AchievementsWidth = 224f;
    /// <summary>
    /// Takes what the side columns leave, less four margins of 24: at both edges of the window and
    /// on either side of the middle. That is 1248 - 300 - 224 - 96 = 628, so widening a side column
    /// narrows the action buttons.
    /// </summary>
    private const float MiddleWidth = Width - StateWidth - AchievementsWidth - 4 * 24f;
    /// <summary>
    /// Three cells and the two gaps between them fill the middle less 24, which stays free beside
    /// the grid. The 3 must agree with the column count in Page.
    /// </summary>
    private const float CellWidth = (MiddleWidth - 24f - 2 * Ui.Gap) / 3f;
    private const float CellHeight = 44f;
    private const float LineHeight = 22f;
    private const float TrailerStep = 0.5f;
    private const int OneHour = 3600;
    private const int OneDay = 86400;
    private const int ChapterCount = 13;
    /// <summary>
    /// Upper limit on the event day buttons; Progress makes fewer when no event has that many
    /// chapters.
    /// </summary>
    private const int EventDays = 7;

    /// <summary>
    /// Returns the menu already wired, with the top bar handed on to it. The wrench is a child of
    /// the screen and not of the panel, so the group that the menu holds as menualpha does not
    /// cover it.
    /// </summary>
    public static developermenu Build(SceneObject parent, CanvasUIUpper topBar)
    {
        var screen = Ui.Screen("DeveloperMenu", SortOrders.Popup, parent);
        var opener = screen.IconButton("wrench", 56f).At(Alignment.BottomLeft, 152f, 24f).Named("Developer");
        var panel = screen.Box("Panel");
        panel.Scrim();
        var window = panel.Window(Width, Height).At(Alignment.Centre);
        window.Header("DEV_TITLE");
        var close = window.CloseButton();

        // The three columns share this height: 80 above for the header and 24 below make the 104
        // taken off, which leaves 552 of the window's 656.
        var state = window.Column(2f).Sized(StateWidth, Height - 104f).At(Alignment.TopLeft, 24f, 80f);
        state.Overline("DEV_STATE").Sized(StateWidth, 24f).Aligned(Alignment.Left);
        // A line with no key of its own, for read-outs whose whole text is set through the menu.
        // The order of the calls below is the order down the column.
        Label Line() => state.Caption().Sized(StateWidth, LineHeight).Aligned(Alignment.Left);
        // A quiet key on the left and its value on the right; only the value label is returned.
        // The value's width is 300 - 128 = 172, where 128 is the key's 120 and 8 for the gap.
        Label Reading(string key)
        {
            var row = state.Row(Ui.Gap).Sized(StateWidth, LineHeight);
            row.Caption(key).Tinted(Palette.Quiet).Sized(120f, LineHeight).Aligned(Alignment.Left);
            return row.Caption().Tinted(Palette.Text).Sized(StateWidth - 128f, LineHeight).Aligned(Alignment.Left);
        }
        var style = Reading("DEV_GAME_STYLE");
        var abtest = Line();
        var abcd = Line();
        var bigBalance = Line();
        var country = Line();
        var installDay = Line();
        var fakeDay = Line();
        var fakeTime = Reading("DEV_FAKE_NOW");
        var purchaser = Line();
        var entries = Line();
        var trailer = Reading("DEV_TRAILER_OFFSET");

        var middle = window.AddChild("Actions").Sized(MiddleWidth, Height - 104f).At(Alignment.TopLeft, StateWidth + 48f, 80f);
        var tabs = middle.TabRow().At(Alignment.Top);
        var pages = middle.AddChild("Pages").Fill(0f, 64f, 0f, 0f);
        // Statistics is a plain box with one label, not a grid of buttons, so it does not go
        // through Page and its tab takes the box itself.
        var statistics = pages.Box("Statistics");
        var report = statistics.Caption().Fill(8f).Aligned(Alignment.TopLeft);
        var groups = Page(pages, "Groups");
        var progress = Page(pages, "Progress");
        var economy = Page(pages, "Economy");
        var modes = Page(pages, "Modes");
        var errors = Page(pages, "Errors");
        // A tab is given the page's holder, which contains the whole scroll list, while the
        // buttons go into the grid inside it. A new page needs both: a tab here and a call that
        // fills its grid below.
        tabs.Tab("DEV_TAB_STATS", null, statistics);
        tabs.Tab("DEV_TAB_GROUPS", null, groups.Holder);
        tabs.Tab("DEV_TAB_PROGRESS", null, progress.Holder);
        tabs.Tab("DEV_TAB_ECONOMY", null, economy.Holder);
        tabs.Tab("DEV_TAB_MODES", null, modes.Holder);
        tabs.Tab("DEV_TAB_ERRORS", null, errors.Holder);

        var achievements = window
            .Column(Ui.Gap)
            .Sized(AchievementsWidth, Height - 104f)
            .At(Alignment.TopRight, 24f, 80f)
            .Named("Achievements");
        achievements.Overline("DEV_ACHIEVEMENTS").Sized(AchievementsWidth, 24f).Aligned(Alignment.Left);
        // The list gets what is left of the column after the three buttons at its foot, each with
        // a gap, and 32 for the heading and the space under it. A fourth button there would need
        // the 3 raised.
        var achievementList = achievements
            .AddChild("List")
            .Sized(AchievementsWidth, Height - 104f - 3 * (CellHeight + Ui.Gap) - 32f);
        var listed = achievementList.ScrollList().Content.Object;

        // Every label must exist by now, and the page methods must come after, since their buttons
        // bind to this object's methods.
        var menu = screen.Add(
            new developermenu
            {
                menualpha = panel.Group(),
                UIUpper = topBar,
                AchsMenu = achievements,
                estilojuegotxt = style,
                statisticstxt = report,
                purchaserleveltext = purchaser,
                num_datos_text = entries,
                ModeTrailer_VEctorText = trailer,
                countrycodetxt = country,
                abtest_txt = abtest,
                abcdtest_txt = abcd,
                abtest_bigbalance_txt = bigBalance,
                installdaaytext = installDay,
                Btn_fakeday = fakeDay,
                FakeTimeString = fakeTime,
            }
        );
        // The entry sits on the screen and not on the wrench it switches, so that hiding the
        // wrench leaves the component's own object active and able to show it again.
        screen.Add(new DeveloperEntry { Menu = menu, Opener = opener.Object });
        opener.Does(menu.ShowHideMenu);
        close.Does(menu.CloseMenu);

        Groups(groups.Object, menu);
        Progress(progress.Object, menu);
        Economy(economy.Object, menu);
        Modes(modes.Object, menu);
        Errors(errors.Object, menu);
        Achievements(listed, achievements, menu);
        return menu;
    }

    /// <summary>
    /// The units differ between handlers: ChangeInstallDay is given 3600 for an hour and 86400 for
    /// a day, but ChangeFakeTime_Minutes is given 60 and 1440, with a minus sign to go back.
    /// </summary>
    private static void Groups(SceneObject grid, developermenu menu)
    {
        Action(grid, "DEV_ABTEST", menu.ChangeAbtest);
        Action(grid, "DEV_ABCDTEST", menu.ChangeAbcdtest);
        Action(grid, "DEV_BIG_BALANCE", menu.ChangeAbtestBigBalance);
        Action(grid, "DEV_COUNTRY_BUILD", menu.ChangeCountryAndBuild);
        Action(grid, "DEV_INSTALL_HOUR", () => menu.ChangeInstallDay(OneHour));
        Action(grid, "DEV_INSTALL_DAY", () => menu.ChangeInstallDay(OneDay));
        Action(grid, "DEV_FAKE_TIME", menu.ChangeFakeTime);
        Action(grid, "DEV_FAKE_PLUS_HOUR", () => menu.ChangeFakeTime_Minutes(60));
        Action(grid, "DEV_FAKE_PLUS_DAY", () => menu.ChangeFakeTime_Minutes(24 * 60));
        Action(grid, "DEV_FAKE_MINUS_HOUR", () => menu.ChangeFakeTime_Minutes(-60));
        Action(grid, "DEV_FAKE_ZERO", () => menu.ChangeFakeTime_zero(0));
    }

    private static void Progress(SceneObject grid, developermenu menu)
    {
        Action(grid, "DEV_FIRST_MISSIONS", menu.unlockfirstmisiones);
        for (var chapter = 1; chapter <= ChapterCount; chapter++)
        {
            // A for loop has one variable for all its turns, so the handler must hold a copy.
            // Without it each chapter button would pass 14, the value at which the loop ends.
            var index = chapter;
            Numbered(grid, "DEV_CHAPTER", chapter, () => menu.unlockChapter(index));
        }
        Action(grid, "DEV_CHAPTER_TIME", menu.unlock_chapter_time);
        // Events and days are passed counting from 0 but labelled from 1, so the button with
        // number 3 passes 2. Chapters, above, are passed just as they are labelled.
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        for (var position = 0; position < events.Count; position++)
        {
            var index = position;
            Numbered(grid, "DEV_EVENT", position + 1, () => menu.unlockEvent(index));
        }
        // One button for each day of the longest event, up to seven: with events of 3 and 5
        // chapters there are five buttons, with one of 9 there are seven. The count is tested
        // first because Max throws on an empty list.
        var days = Math.Min(EventDays, events.Count > 0 ? events.Max(e => e.list_chapters.Count) : 0);
        for (var day = 0; day < days; day++)
        {
            var index = day;
            Numbered(grid, "DEV_EVENT_DAY", day + 1, () => menu.unlockEventDay(index));
        }
        Action(grid, "DEV_UNLOCK_ALL", menu.unlockAll);
        Action(grid, "DEV_RESET_DESERT", menu.ResetMissionDesert);
        Action(grid, "DEV_REVENGE_PACK", menu.unlock_revenge_pack);
        Action(grid, "DEV_RESET_VIDEOS", menu.ResetVideos);
        Action(grid, "DEV_RESET_ADVANCED", menu.developer_resetAdvancedUser);
        // Built by hand because Action makes only secondary buttons; the size and type repeat what
        // Action sets, so change them together.
        Small(grid.DangerButton("DEV_RESET_GAME").Sized(CellWidth, CellHeight)).Does(menu.resetGame);
    }

    /// <summary>
    /// The handlers take no amount, so how much a press gives is settled in developermenu and not
    /// here.
    /// </summary>
    private static void Economy(SceneObject grid, developermenu menu)
    {
        Action(grid, "DEV_MORE_CUPS", menu.MoreCups, "cups");
        Action(grid, "DEV_MORE_MONEY", menu.MoreMoney, "cash");
        Action(grid, "DEV_MORE_GOLD", menu.MoreGold, "gold");
        Action(grid, "DEV_MORE_TICKETS", menu.MoreTickets, "ticket");
        Action(grid, "DEV_MORE_EVENT_TICKETS", menu.MoreEventTickets, "event-ticket");
        Action(grid, "DEV_MORE_ENERGY", menu.MoreEnergy, "energy");
        Action(grid, "DEV_TEST_REWARD", menu.testRecompensa, "gift");
    }

    /// <summary>
    /// Each trailer press moves one axis by half a unit, up or down by the sign, so opposite
    /// buttons pass opposite steps.
    /// </summary>
    private static void Modes(SceneObject grid, developermenu menu)
    {
        Action(grid, "DEV_GOD_MODE", menu.ModoDios, "shield");
        Action(grid, "DEV_AUTOPILOT", menu.ModoPilotoAutomatico, "aim");
        Action(grid, "DEV_TRAILER_X_UP", () => menu.ModifyVectorModeTRailer_X(TrailerStep));
        Action(grid, "DEV_TRAILER_X_DOWN", () => menu.ModifyVectorModeTRailer_X(-TrailerStep));
        Action(grid, "DEV_TRAILER_Y_UP", () => menu.ModifyVectorModeTRailer_Y(TrailerStep));
        Action(grid, "DEV_TRAILER_Y_DOWN", () => menu.ModifyVectorModeTRailer_Y(-TrailerStep));
        Action(grid, "DEV_TRAILER_Z_UP", () => menu.ModifyVectorModeTRailer_Z(TrailerStep));
        Action(grid, "DEV_TRAILER_Z_DOWN", () => menu.ModifyVectorModeTRailer_Z(-TrailerStep));
        Action(grid, "DEV_SCREEN_RESOLUTION", menu.changeScreenResolution, "graphics");
        // Goes to the scene loader by the name under which DevToolsPack registers the test scene,
        // without passing through the menu.
        Action(grid, "DEV_TEST_SCENES", () => Garrovar.LoadScene(testmenu.SceneName, false), "play");
    }

    private static void Errors(SceneObject grid, developermenu menu)
    {
        Action(grid, "DEV_CRASH", () => menu.ForceCrash(0), "warning");
        Action(grid, "DEV_CRASH_EXCEPTION", menu.ForceCrashException, "warning");
        Action(grid, "DEV_CRASH_OTHER", menu.ForceCrashOther, "warning");
        Action(grid, "DEV_QUIT", menu.ForceQuit, "power");
    }

    /// <summary>
    /// Rows go into the scrolling list, while the three general buttons go into the column around
    /// it, and so stay in view under the list however far it is scrolled.
    /// </summary>
    private static void Achievements(SceneObject list, SceneObject column, developermenu menu)
    {
        // A list that is not found counts as empty: no rows are made, and the three buttons still
        // are.
        var all = AssetStore.Find<AchievementList>(AchievementList.AssetPath)?.Achs ?? [];
        for (var position = 0; position < all.Count; position++)
        {
            // Copied for the handler, as the loop variable moves on; UnlockAch gets the place in
            // the list from 0, while the row's name counts from 1.
            var index = position;
            var row = list.BlankButton(ButtonLook.Secondary)
                .Sized(AchievementsWidth - 16f, 52f)
                .Named("Achievement " + (position + 1));
            row.Dress.Icon("medal", 24f).At(Alignment.Left, 12f);
            row.Dress.Caption().Showing(AchievementName(all[position])).Fill(44f, 4f, 8f, 4f).Aligned(Alignment.Left);
            row.Does(() => menu.UnlockAch(index));
        }
        column.SecondaryButton("DEV_SHOW_ACHIEVEMENTS", "eye").Sized(AchievementsWidth, CellHeight).Does(menu.ShowAchievements);
        column.SecondaryButton("DEV_RESET_ACHIEVEMENTS", "retry").Sized(AchievementsWidth, CellHeight).Does(menu.ResetAchs);
        column.SecondaryButton("DEV_OPEN_ACHIEVEMENTS", "medal").Sized(AchievementsWidth, CellHeight).Does(menu.ShowAchsMenu);
    }

    /// <summary>
    /// The description is a language key and is translated; an empty one gives way to the raw ID,
    /// so that no row is blank. It must not be null, as its length is read.
    /// </summary>
    private static string AchievementName(AchievementData achievement) =>
        achievement.descripcionGeneral.Length > 0 ? LoadLanguage.gettext(achievement.descripcionGeneral) : achievement.ID;

    /// <summary>A page of action buttons that scrolls when it is long.</summary>
    private static (SceneObject Holder, SceneObject Object) Page(SceneObject pages, string name)
    {
        var holder = pages.Box(name);
        var content = holder.ScrollList().Content.Object;
        var grid = content.Grid(CellWidth, CellHeight, columns: 3, spacing: Ui.Gap).Snug();
        return (holder, grid);
    }

    /// <summary>
    /// The key is handed to the button as its caption, and the press is bound last, on the button
    /// that Small hands back.
    /// </summary>
    private static void Action(SceneObject page, string key, Action press, string? icon = null) =>
        Small(page.SecondaryButton(key, icon).Sized(CellWidth, CellHeight)).Does(press);

    /// <summary>Action buttons are many to a page, so they take the body type.</summary>
    private static Button Small(Button button)
    {
        button.Caption.FontSize = TextStyle.Body.Size;
        return button;
    }

    private static void Numbered(SceneObject page, string key, int number, Action press)
    {
        // The button is made without a key because its caption is put together here: the
        // translated key, a space and the number. The object's name keeps the untranslated key, as
        // in "DEV_CHAPTER 3", and so is the same in every language.
        var button = Small(page.SecondaryButton().Sized(CellWidth, CellHeight).Named(key + " " + number));
        button.Caption.Text = LoadLanguage.gettext(key) + " " + number;
        button.Does(press);
    }
}
