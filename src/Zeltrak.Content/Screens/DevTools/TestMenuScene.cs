namespace Zeltrak.Content.Screens.DevTools;

/// <summary>
/// The test scene: buttons that load a mission scene straight away, the tournament simulation's test scenes, and a bench of test
/// behaviours that its time limit hides for good once its date has passed.
/// </summary>
public static class TestMenuScene
{
    public const int BuildIndex = 37;

    private const float Width = 1168f;
    private const float Height = 592f;
    private const float ColumnWidth = 352f;
    private const float CellWidth = 108f;
    private const float CellHeight = 44f;
    private const int CityMissions = 11;

    /// <summary>The tournament simulation's test scenes, by the caption of their buttons.</summary>
    private static readonly (string Key, string Scene)[] SimulationScenes =
    [
        ("DEV_SIM_TEST", "tournament_sim"),
        ("DEV_SIM_DEBUG", "tournament_sim_debug"),
    ];

    public static void Build()
    {
        MenuScene.Standard();
        var screen = Ui.Screen("TestMenu");
        var menu = screen.Add(new testmenu());
        var window = screen.Window(Width, Height).At(Alignment.Centre, 0f, -32f);
        window.Header("DEV_TEST_SCENES");
        var close = window.CloseButton();
        close.Does(menu.BackToMenu);
        screen.Add(new BackOnEscape { Back = menu.BackToMenu });

        var columns = window.Row(3 * Ui.Gap, Alignment.Top).Fill(32f, 80f, 32f, 32f);
        var city = Column(columns, "DEV_CITY");
        var grid = city.Grid(CellWidth, CellHeight, columns: 3, spacing: Ui.Gap).Sized(ColumnWidth, 4 * (CellHeight + Ui.Gap));
        grid.SecondaryButton("DEV_FIRST").Sized(CellWidth, CellHeight).Does(menu.mapa1);
        for (var mission = 1; mission <= CityMissions; mission++)
        {
            var number = mission;
            if (!File.Exists(ContentFolder.FullPath("missions/mission_" + number + ".xml")))
                continue;
            var button = grid.SecondaryButton().Sized(CellWidth, CellHeight).Named("mission " + number);
            button.Caption.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.Does(() => menu.mapa1_m1(number));
        }

        var simulation = Column(columns, "DEV_SIMULATION");
        foreach (var (key, scene) in SimulationScenes)
            simulation.SecondaryButton(key, "tournament").Sized(ColumnWidth, CellHeight).Does(() => menu.OpenTestScene(scene));

        var bench = Column(columns, "DEV_BENCH");
        bench.Add(new developer_timelimit());
        var notifications = bench.Add(new NotificationsTests());
        bench
            .SecondaryButton("DEV_SEND_NOTIFICATIONS", "calendar")
            .Sized(ColumnWidth, CellHeight)
            .Does(notifications.SendNotifications);
        bench.Add(new TestNumbers());
        bench.Add(new HandleGUI());
    }

    private static SceneObject Column(SceneObject row, string key)
    {
        var column = row.Column(Ui.Gap).Sized(ColumnWidth, 0f).Grow().Named(key);
        column.Overline(key).Sized(ColumnWidth, 24f).Aligned(Alignment.Left);
        return column;
    }
}
