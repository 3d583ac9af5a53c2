/*
 * Builds two result popups, each a screen of its own at the popup order: one for the last
 * tournament and one for the rival league. Both are given tournament.ShowRewards for their claim
 * and are stored on the tournament controller, which can then fill and open them.
 */
namespace Zeltrak.Content.Screens.Tournament;

public static partial class TournamentScene
{
    /// <summary>How the last tournament ended, with its claim; and the rival league's season results in its test group.</summary>
    private static void Results(SceneObject screen, UITournamentController tournament)
    {
        var root = Ui.Screen("TournamentResults", SortOrders.Popup, screen);
        root.Scrim();
        var window = root.Window(720f, 520f);
        window.Header("TOURNAMENT_RESULTS");
        var particles = window.Rays(Palette.Primary, 520f).At(Alignment.Top, 0f, 40f);
        var banner = window.Art(AssetStore.Load<Sprite>(BannerArt)).Sized(672f, 100f).At(Alignment.Top, 0f, 68f);
        banner.Fit = ImageFit.Cover;
        var name = window.Title().Sized(640f, 48f).At(Alignment.Top, 0f, 176f);
        var column = window.Column(Ui.Gap).Sized(420f, 140f).At(Alignment.Top, 0f, 240f);
        var score = column.Stat("TOURNAMENT_POINTS", "star");
        var rank = column.Stat("TOURNAMENT_TIER", "medal");
        var position = column.Stat("TOURNAMENT_PLACE", "rank");
        // The line is hidden through its holder, which takes caption and icon with it, but
        // PositionLabel still receives the label.
        position.Holder.Active = false;
        var claim = window.PrimaryButton("TOURNAMENT_CLAIM", "gift").Sized(300f, 60f).At(Alignment.Bottom, 0f, 24f);
        claim.Does(tournament.ShowRewards);
        tournament.TournamentResults = root.Add(
            new TournamentResultsUI
            {
                TournamentName = name,
                ScoreLabel = score,
                RankLabel = rank,
                PositionLabel = position,
                Bg = banner,
                ParticlesEffectBg = particles.Object,
                RewardsBt = claim,
            }
        );
        // Switched off once complete, so the popup does not cover the menu when the scene opens.
        root.Active = false;

        var league = Ui.Screen("RivalLeagueResults", SortOrders.Popup, screen);
        tournament.RivalRankResults = RivalLeaguePanels.Results(league, tournament.ShowRewards);
        // Read from the results just stored, so it must follow the line above.
        tournament.rivalrank_result = tournament.RivalRankResults.myrivalrank;
    }
}
