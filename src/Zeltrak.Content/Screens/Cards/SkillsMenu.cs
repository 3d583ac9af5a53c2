namespace Zeltrak.Content.Screens.Cards;

/// <summary>"equipo": the squad's ten skill cards, where they are upgraded, and the combat level they make.</summary>
public static class SkillsMenu
{
    public const float TileWidth = 224f;
    public const float TileHeight = 252f;

    public static void Build()
    {
        MenuScene.Standard(painted: true);
        var screen = Ui.Screen("Skills");
        screen.Glow(Palette.Accent.WithAlpha(0.18f), 1100f);
        var menu = new SkillMenuController();
        var head = screen.Row(2 * Ui.Gap, Alignment.Left).Sized(1184f, 56f).At(Alignment.Top, 0f, 76f);
        head.IconButton("back", 48f).Does(menu.PressBackButton);
        head.Icon("skills", 40f).Tinted(Palette.Accent);
        head.Title("SKILLS").Snug();
        head.Spacer();
        var hint = head.Row(Ui.Gap).Sized(360f, 48f).Named("More cards");
        hint.Caption("No skill can be upgraded yet. Find more cards!").Sized(240f, 40f).Aligned(Alignment.Right);
        hint.SecondaryButton("GET CARDS", "market").Does(GoToMarket).Object.Sized(112f, 44f);
        menu.showMoreCardsOBJ = hint.Hidden();
        var grid = screen.Grid(TileWidth, TileHeight, columns: 5, spacing: 2 * Ui.Gap).Sized(1184f, 2 * TileHeight + 16f);
        grid.At(Alignment.Top, 0f, 144f);
        foreach (var (i, card) in LoadCartas.myequipo.SkillCards.Index())
            menu.skill_list.Add(SkillTile.Build(grid, card, i));
        screen.Add(menu);
    }

    private static void GoToMarket()
    {
        ScreenFadeInOut.instance?.ShowScreen();
        MenuScenes.Open(SCREENS.blackMarket, MenuScenes.Market);
    }
}
