/*
 * Lays out the developer menu over a live workshop and wires its buttons to a testmenu component,
 * which does the scene loading. Build first has TestBench make the workshop, because the damage
 * readout and the dish it returns are what Bench connects to the controls. The window then gets
 * two columns from Column, one for city missions and one for the simulation and effect scenes. The
 * bench panel stands apart from the window and acts on workshop objects directly.
 */
using System.Globalization;

namespace Zeltrak.Content.Screens.DevTools;

/// <summary>
/// The test scene: buttons that load a mission scene straight away, the tournament simulation's test scenes, and a bench of test
/// behaviours that its time limit hides for good once its date has passed.
/// </summary>
public static class TestMenuScene
{
    public const int BuildIndex = 37;

    /// <summary>
    /// Of the 800 units, 64 go to the side margins and 704 to two columns of 352, leaving 32 for
    /// the gap between them.
    /// </summary>
    private const float Width = 800f;
    private const float Height = 448f;
    private const float BenchWidth = 384f;
    private const float ColumnWidth = 352f;
    private const float CellWidth = 108f;
    private const float CellHeight = 44f;
    private const int CityMissions = 11;

    /// <summary>The tournament simulation's test scenes, by the caption of their buttons.</summary>
    private static readonly (string Key, string Scene)[] SimulationTests =
    [
        ("DEV_SIM_TEST", SimulationScenes.Test),
        ("DEV_SIM_DEBUG", SimulationScenes.Debug),
    ];

    /// <summary>The screen effects' test scenes.</summary>
    private static readonly (string Key, string Scene)[] EffectTests =
    [
        ("DEV_RIPPLE_TEST", EffectTestScenes.RippleScene),
        ("DEV_SHADER_TEST", EffectTestScenes.ShaderScene),
    ];

    public static void Build()
    {
        MenuScene.Standard(painted: false);
        var (readout, dish) = TestBench.Build();
        var screen = Ui.Screen("TestMenu");
        var menu = screen.Add(new testmenu());
        var window = screen.Window(Width, Height).At(Alignment.TopLeft, 32f, 96f);
        window.Header("DEV_TEST_SCENES");
        var close = window.CloseButton();
        close.Does(menu.BackToMenu);
        screen.Add(new BackOnEscape { Back = menu.BackToMenu });

        var columns = window.Row(3 * Ui.Gap, Alignment.Top).Fill(32f, 80f, 32f, 32f);
        var city = Column(columns, "DEV_CITY");
        // The first button and up to 11 missions make 12 cells, which fill 4 rows of 3. Three
        // cells take 324 of the column's 352 units, leaving 28 for two gaps. Raising CityMissions
        // needs more rows here.
        var grid = city.Grid(CellWidth, CellHeight, columns: 3, spacing: Ui.Gap).Sized(ColumnWidth, 4 * (CellHeight + Ui.Gap));
        grid.SecondaryButton("DEV_FIRST").Sized(CellWidth, CellHeight).Does(menu.mapa1);
        for (var mission = 1; mission <= CityMissions; mission++)
        {
            // A for loop has a single variable that all its lambdas would share, so without this
            // copy every button would ask for mission 12, the value after the last pass.
            var number = mission;
            // A mission without its file gets no button, and later ones move up a cell while
            // keeping their own number.
            if (!File.Exists(ContentFolder.FullPath("missions/mission_" + number + ".xml")))
                continue;
            var button = grid.SecondaryButton().Sized(CellWidth, CellHeight).Named("mission " + number);
            button.Caption.Text = number.ToString(CultureInfo.InvariantCulture);
            button.Does(() => menu.mapa1_m1(number));
        }

        var simulation = Column(columns, "DEV_SIMULATION");
        foreach (var (key, scene) in SimulationTests)
            simulation.SecondaryButton(key, "tournament").Sized(ColumnWidth, CellHeight).Does(() => menu.OpenTestScene(scene));
        simulation.Overline("DEV_EFFECTS").Sized(ColumnWidth, 24f).Aligned(Alignment.Left);
        foreach (var (key, scene) in EffectTests)
            simulation.SecondaryButton(key, "target").Sized(ColumnWidth, CellHeight).Does(() => menu.OpenTestScene(scene));

        Bench(screen, readout, dish);
    }

    /// <summary>The bench's controls, at the right over the workshop; they go with the bench when its date has passed.</summary>
    private static void Bench(SceneObject screen, DamageReadout readout, borrar dish)
    {
        var panel = screen.Panel().Sized(BenchWidth, 296f).At(Alignment.TopRight, 32f, 96f).Named("DEV_BENCH");
        // The panel belongs to the screen and not to the workshop's root, so it needs a time limit
        // of its own.
        panel.Add(new developer_timelimit());
        var column = panel.Column(Ui.Gap).Fill(24f, 16f, 24f, 16f);
        column.Overline("DEV_BENCH").Sized(BenchWidth - 48f, 24f).Aligned(Alignment.Left);
        // The readout was made with the target, before this label existed, so it is given its text
        // here.
        readout.Text = column.Number().Showing("0 HP").Sized(BenchWidth - 48f, 32f).Aligned(Alignment.Left);
        // The target's parent is the workshop's root. Boxes dropped under it share the time limit
        // that the root carries.
        var bench = readout.Object.Parent!;
        column
            .SecondaryButton("DEV_DROP_BOX", "crate-classic")
            .Sized(BenchWidth - 48f, CellHeight)
            .Does(() => TestBench.DropBox(bench));
        // The dish starts at DishUp, so the first press sends it from -35 to 20 degrees and the
        // next one back. The exact comparison works because the target is set from these same
        // constants; any other value would lead to DishUp.
        column
            .SecondaryButton("DEV_TILT_DISH", "up")
            .Sized(BenchWidth - 48f, CellHeight)
            .Does(() => dish.TargetRotationX = dish.TargetRotationX == TestBench.DishUp ? TestBench.DishDown : TestBench.DishUp);
        var notifications = panel.Add(new NotificationsTests());
        column
            .SecondaryButton("DEV_SEND_NOTIFICATIONS", "calendar")
            .Sized(BenchWidth - 48f, CellHeight)
            .Does(notifications.SendNotifications);
        panel.Add(new TestNumbers());
        panel.Add(new HandleGUI());
    }

    private static SceneObject Column(SceneObject row, string key)
    {
        var column = row.Column(Ui.Gap).Sized(ColumnWidth, 0f).Grow().Named(key);
        column.Overline(key).Sized(ColumnWidth, 24f).Aligned(Alignment.Left);
        return column;
    }
}
