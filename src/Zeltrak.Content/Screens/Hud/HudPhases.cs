namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// Shows the mission's title during the intro, and, once it has gone, the fight's panels until the results, but for those that
/// make way for the cinema bars while they show.
/// </summary>
public sealed class HudPhases : Component
{
    private const float FadeRate = 5f;

    public required UiGroup Intro;
    public required UiGroup Play;

    /// <summary>The layers of panels that make way while the cinema bars show: the objectives, the vitals, the perks, the reticle.</summary>
    public List<UiGroup> UnderBars = [];

    protected override void OnLateFrame()
    {
        if (SceneController._instance.IfAlive() is not { } director)
            return;
        Fade(Intro, director is { isplayingmision: false, isShowCanvas: false });
        // The title stands where the life panel does: the panels come once it has gone, and never show through it.
        Fade(
            Play,
            Intro.Alpha <= 0f
                && director
                    is {
                        isplayingmision: true,
                        estadoescena: not (SceneController.EstadosEscena.prefinal or SceneController.EstadosEscena.muerto)
                    }
        );
        var barsShow = director.myplayercontrol.IfAlive()?.franjas_activas == true;
        foreach (var layer in UnderBars)
            Fade(layer, !barsShow);
    }

    private static void Fade(UiGroup panels, bool shows) =>
        panels.Alpha = float.Clamp01(panels.Alpha + (shows ? FadeRate : -FadeRate) * Time.UnscaledDelta);
}
