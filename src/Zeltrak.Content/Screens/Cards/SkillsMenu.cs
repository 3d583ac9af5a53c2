namespace Zeltrak.Content.Screens.Cards;

/// <summary>"equipo": the squad's ten skill cards, where they are upgraded, and the combat level they make.</summary>
public static class SkillsMenu
{
    public const float TileWidth = 224f;
    public const float TileHeight = 248f;
    private const int Columns = 5;

    /// <summary>
    /// How far below the screen's top the tiles begin: far enough under the head that a chosen tile, which grows, stays clear
    /// of the combat level, and that the two save notices stand one over the other between the top bar and the tiles, clear
    /// of both. The menu tutorial frames the tiles here.
    /// </summary>
    public const float TilesTop = 192f;

    /// <summary>
    /// How far below the screen's top the head begins: under the top bar's tag of an arrived crate, which hangs from the home
    /// tab's foot over whatever lies there, at any width of screen.
    /// </summary>
    private const float HeadTop = 102f;

    public static void Build()
    {
        MenuScene.Standard(painted: true);
        var screen = Ui.Screen("Skills");
        screen.Glow(Palette.Accent.WithAlpha(0.18f), 1100f);
        var menu = new SkillMenuController();
        var head = screen.Row(2 * Ui.Gap, Alignment.Left).Sized(1184f, 56f).At(Alignment.Top, 0f, HeadTop);
        head.Icon("skills", 40f).Tinted(Palette.Accent);
        head.Title("SKILLS").Snug();
        head.Spacer();
        // Room for its two lines at full size in every language, so that they keep to the least size at 1024 x 768 too.
        var hint = head.Row(Ui.Gap).Sized(464f, 48f).Named("More cards");
        hint.Caption("No skill can be upgraded yet. Find more cards!").Sized(304f, 48f).Aligned(Alignment.Right);
        hint.SecondaryButton("GET CARDS", "market").Does(GoToMarket).Object.Sized(152f, 44f);
        menu.showMoreCardsOBJ = hint.Hidden();
        // At the head's far end, clear of the top bar's tabs above the title on a wide screen, so that the answer to a press
        // on a shut tab finds its place just under that tab in every language.
        menu.combat_ui = CombatLevel(head);
        // Placed by hand and not by a grid: a pressed tile comes to the front among its siblings, which would reorder a grid.
        var tiles = screen.AddChild("Tiles").Sized(1184f, 2 * TileHeight + 16f).At(Alignment.Top, 0f, TilesTop);
        foreach (var (i, card) in LoadCartas.myequipo.SkillCards.Index())
        {
            var tile = SkillTile.Build(tiles, card, i);
            tile.Object.At(
                Alignment.TopLeft,
                (i % Columns) * (TileWidth + 2 * Ui.Gap),
                (i / Columns) * (TileHeight + 2 * Ui.Gap)
            );
            tile.mycombatlevelui = menu.combat_ui;
            menu.skill_list.Add(tile);
        }
        screen.Add(menu);
    }

    // The squad's combat level, which counts up with a flash when an upgrade raises it.
    private static CombatLevelUI CombatLevel(SceneObject head)
    {
        // The words take what the count leaves, as "NIVEL DE COMBATE" needs at full size.
        var level = head.Panel().Sized(256f, 48f).Named("Combat level");
        level.Overline("COMBAT LEVEL").Sized(168f, 24f).At(Alignment.Left, 12f);
        var counter = new CombatLevelUI
        {
            levelCombattext = level.Number().Sized(64f, 32f).At(Alignment.Right, 12f).Aligned(Alignment.Right),
        };
        var flash = level.Shape(Plates.Frame(Palette.Good)).Object.PopsIn().Hidden();
        flash.Add(new HideAfter { seconds = 1.2f });
        counter.fx_increaseCombatlevel = flash;
        level.Add(counter);
        return counter;
    }

    private static void GoToMarket()
    {
        ScreenFadeInOut.instance?.ShowScreen();
        MenuScenes.Open(SCREENS.blackMarket, MenuScenes.Market);
    }
}
