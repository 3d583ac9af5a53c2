namespace Zeltrak.Content.Screens.Tournament;

/// <summary>
/// The "tournament" scene: the tournaments menu, the tournament view with the player's standing and crates, the ranked
/// rewards, both opponent screens, the cups market, the avatar choice and the results of a finished tournament.
/// </summary>
public static partial class TournamentScene
{
    public const int BuildIndex = 33;

    private const float Top = TopBarTemplate.HangingTagsBottom + 8f;
    private const float Side = 32f;

    public static void Build()
    {
        // The rounds start from here: their loads speak of rounds, and every other way out loads under the campaign's tips.
        var bar = MenuScene.Standard(painted: false, roundTips: TipCards.Round());
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(
            new Camera { Background = CameraBackground.Color, BackgroundColor = Palette.Backdrop }
        );
        Ui.Screen("Backdrop", SortOrders.Backdrop).Backdrop("tournament/arena-backdrop");
        var screen = Ui.Screen("Tournament");
        var tournament = new UITournamentController
        {
            UIRoot = screen.Group(),
            UIUpper = bar,
            spritesTipoMission = [.. ModeIcons.Select(Ui.IconSprite)],
            avatar_list = [.. TournamentAvatars.All],
            your_avatar = TournamentAvatars.All[0],
            cratesData = AssetStore.Find<CratesData>(MarketScene.CrateTable),
        };

        MainButtons(screen, tournament);
        TournamentInfo(screen, tournament);
        RankedRewards(screen, tournament);
        OldOpponents(screen, tournament);
        MatchMaking(screen, tournament);
        CupsMarket(screen, tournament);
        AvatarChoice(screen, tournament);
        Results(screen, tournament);
        tournament.Simulator = TournamentSimulationSetup.Configure(
            new SceneObject("TournamentSimulation").Add(new TournamentSimulation())
        );
        tournament.ConversionUI = CurrencyPopups.Conversion(screen, "cups", (int)DataCard._tiposrareza.money, CupsCash);
        screen.Add(tournament);
    }

    /// <summary>The banner shown for a tournament that brings no picture of its own.</summary>
    public const string BannerArt = "art/tournament/banner";

    /// <summary>Cash for each cup left over from an earlier tournament.</summary>
    private const float CupsCash = 100f;

    /// <summary>An icon for each weapon mode a tournament can be played in, by its number.</summary>
    private static readonly string[] ModeIcons = ["class-assault", "class-sniper", "class-bazooka", "target", "target", "target"];

    /// <summary>The way in: the running tournament, the next one, and the cups market.</summary>
    private static void MainButtons(SceneObject screen, UITournamentController tournament)
    {
        var menu = screen.Box("MainButtons");
        menu.Title("TOURNAMENT_TITLE").Sized(600f, 56f).At(Alignment.TopLeft, Side, Top).Aligned(Alignment.Left);

        var current = menu.Panel(Plates.Lit(Palette.Primary))
            .Sized(760f, 420f)
            .At(Alignment.TopLeft, Side, Top + 72f)
            .Named("Current");
        current.Header("TOURNAMENT_RUNNING");
        tournament.imagebg = current.Art(AssetStore.Load<Sprite>(BannerArt)).Sized(728f, 140f).At(Alignment.Top, 0f, 64f);
        tournament.imagebg.Fit = ImageFit.Cover;
        var details = current.Column(Ui.Gap).Sized(712f, 120f).At(Alignment.Top, 0f, 216f);
        tournament.title_tournament = details.Heading().Sized(712f, 40f).Aligned(Alignment.Left);
        var mode = details.Row(Ui.Gap).Sized(712f, 32f);
        tournament.tipomission = mode.Icon("class-assault", 28f);
        tournament.characters_compatibles_text = mode.Caption().Sized(660f, 28f).Aligned(Alignment.Left).Grow();
        var clock = details.Row(Ui.Gap).Sized(712f, 32f);
        clock.Icon("clock", 24f).Tinted(Palette.Primary);
        // The words before the time are capitals in every language; the time is written as everywhere else, "2d 2h".
        tournament.tournament_time_text = clock
            .Text(TextStyle.Subheading with { Capitals = false })
            .Sized(660f, 30f)
            .Aligned(Alignment.Left)
            .Tinted(Palette.Primary)
            .Grow();
        tournament.CurrentTournamentButton = current
            .PrimaryButton("TOURNAMENT_ENTER", "tournament")
            .Sized(260f, 56f)
            .At(Alignment.BottomRight, 24f, 20f)
            .Does(tournament.EnterTournament);

        var next = menu.Panel().Sized(424f, 240f).At(Alignment.TopRight, Side, Top + 72f).Named("Next");
        next.Header("TOURNAMENT_NEXT");
        var coming = next.Column(Ui.Gap).Sized(376f, 160f).At(Alignment.Top, 0f, 72f);
        tournament.title_nexttournament = coming.Subheading().Sized(376f, 32f).Aligned(Alignment.Left);
        var nextMode = coming.Row(Ui.Gap).Sized(376f, 32f);
        tournament.nexttipomission = nextMode.Icon("class-assault", 28f);
        tournament.next_characters_compatibles_text = nextMode.Caption().Sized(330f, 28f).Aligned(Alignment.Left).Grow();
        tournament.nexttournament_time_text = coming.Body().Sized(376f, 30f).Aligned(Alignment.Left).Tinted(Palette.Accent);

        var market = menu.Panel().Sized(424f, 164f).At(Alignment.TopRight, Side, Top + 328f).Named("CupsMarketEntry");
        market.Header("TOURNAMENT_CUPS_MARKET");
        market.Icon("cups", 56f).At(Alignment.BottomLeft, 24f, 24f);
        market.Caption("TOURNAMENT_CUPS_MARKET_HINT").Sized(180f, 48f).At(Alignment.BottomLeft, 92f, 28f).Aligned(Alignment.Left);
        market
            .SecondaryButton("TOURNAMENT_OPEN", "market")
            .Sized(120f, 48f)
            .At(Alignment.BottomRight, 20f, 24f)
            .Does(tournament.EnterStore);
        tournament.MainButtons = menu;
    }
}
