/*
 * Registers the tournament's portraits, its scene and its two result screens, passing the builder
 * methods themselves as factories.
 */
namespace Zeltrak.Content.Screens.Tournament;

internal sealed class TournamentPack : IContentPack
{
    public void Register()
    {
        TournamentAvatars.Register();
        SceneLoader.Register(UITournamentController.SceneName, TournamentScene.BuildIndex, TournamentScene.Build);
        Template.Register(canvasuirecompensaMatchMaking.TemplatePath, MatchResultScreens.MatchMaking);
        Template.Register(CanvasUIRecompensaTournament.TemplatePath, MatchResultScreens.ThreeOpponents);
    }
}
