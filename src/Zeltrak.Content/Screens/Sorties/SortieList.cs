/*
 * Shows the campaign as a grid of numbered tiles, each with its mission's title and saved stars.
 * Build lays out the scene with an empty grid, which OnStart fills. Before the first fill OnStart
 * loads the saved data and prepares the profile, since the tiles read their stars from that data.
 * Pressing a tile starts its mission through Sortie.
 */
namespace Zeltrak.Content.Screens.Sorties;

/// <summary>The first screen: a button for each mission.</summary>
public sealed class SortieList : Component
{
    private const int MostStars = 3;

    /// <summary>
    /// Static, so it outlasts the scene: coming back to the list does not make the squad anew,
    /// while a fresh run of the program does.
    /// </summary>
    private static bool hasProfile;

    public required SceneObject Grid;

    public static void Build()
    {
        new SceneObject("Camera").Add(new Camera { Background = CameraBackground.Color, BackgroundColor = Palette.Backdrop });
        new SceneObject("Music").Add(Soundtrack.Menu.Source());
        var screen = Ui.Screen("Missions");
        screen.Backdrop();
        screen.Logo(420).At(Alignment.Top, 0, 32);
        screen.Caption("SORTIE_CONTROLS").Sized(1200, 32).At(Alignment.Bottom, 0, 24).Aligned(Alignment.Centre);
        screen.Add(new SortieList { Grid = screen.Grid(360, 80, columns: 3).Sized(1112, 380).At(Alignment.Bottom, 0, 72) });
    }

    protected override void OnStart()
    {
        if (!hasProfile)
        {
            // Stars and settings are kept; the squad is made anew.
            SavedData.LoadAllData();
            Sortie.NewProfile();
            GraphicsSettings.ApplyLevel();
            GraphicsSettings.ApplyFrameRate();
        }
        hasProfile = true;
        foreach (var (index, id) in Sortie.Campaign.Index())
        {
            var tile = Grid.BlankButton().Named(id).Does(() => Sortie.StartSupplied(id)).Dress;
            tile.Title()
                .Showing($"{index + 1}")
                .Tinted(Palette.Primary)
                .Sized(72, 80)
                .At(Alignment.Left)
                .Aligned(Alignment.Centre);
            tile.Subheading(MLoadMission.carga_mission_formenu(id, 0).mission_title ?? "")
                .Fill(76, 8, 8, 32)
                .Aligned(Alignment.Left);
            for (var star = 0; star < MostStars; star++)
            {
                // A star never saved reads as the default 0 and stays empty; only a stored 1
                // lights it.
                var isEarned = SavedData.LoadInt(ObjetivesManager.SavedKey(id, star, ishardmode: false), 0) == 1;
                // The stars stand at x = 76, 102 and 128: 22 wide with a gap of 4.
                tile.Icon(isEarned ? "star" : "star-empty", 22)
                    .Tinted(isEarned ? Palette.Primary : Palette.Quiet)
                    .At(Alignment.BottomLeft, 76 + 26 * star, 12);
            }
        }
    }
}
