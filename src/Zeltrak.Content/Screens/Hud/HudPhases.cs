namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// Shows the mission's title during the intro, and, once it has gone, the fight's panels until the results, but for those that
/// make way for the cinema bars while they show: those that stand on a bar come back at their own places once it is half gone,
/// over what is left of it as it fades, and never move.
/// </summary>
public sealed class HudPhases : Component
{
    private const float FadeRate = 5f;

    public required UiGroup Intro;
    public required UiGroup Play;

    /// <summary>
    /// The bars fade out slowly once they are off, over four seconds to nothing; at or below this, some 0.7 s on, they are half
    /// gone, and the panels that stand where they do come back: the life and the enemies left are not hidden while he is fired on.
    /// </summary>
    public const float BarsFaded = 0.5f;

    /// <summary>At or below this the bars no longer show, some three seconds after a landing.</summary>
    public const float BarsGone = 0.05f;

    /// <summary>
    /// The layers of panels that make way while the cinema bars show: the objectives, the vitals, the perks, the streak's tag,
    /// a match's scoreboard and clock, the reticle.
    /// </summary>
    public List<UiGroup> UnderBars = [];

    /// <summary>Those of them that stand on a bar (all but the reticle), which come back only once the bars are half gone.</summary>
    public List<UiGroup> OnBars = [];

    /// <summary>
    /// Those of them that stay away until bars that came over the fight are out of sight: the perk cards, which would stand on
    /// the view's middle, over the signs of the cover at the hero's feet, and the upgrade's row over the life panel.
    /// </summary>
    public List<UiGroup> AfterBars = [];

    /// <summary>Whether the bars that show, or fade, came over the fight, as they do for a run to the next stage or a scene.</summary>
    private bool barsInFight;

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
        var barsOn = director.myplayercontrol.IfAlive()?.franjas_activas == true;
        var bars = director.Hud.IfAlive()?.franja_downCanvasGroup.Alpha ?? 0f;
        // Only bars that came over the fight hold its panels back: the intro's fade out, through which the perk lesson holds
        // play with START set by the perk cards, leaves them be.
        if (barsOn && Play.Alpha >= 1f)
            barsInFight = true;
        else if (!barsOn && bars <= 0f)
            barsInFight = false;
        var barsShow = barsOn || bars > BarsFaded;
        var barsSeen = barsShow || barsInFight && bars > BarsGone;
        foreach (var layer in UnderBars)
            Fade(
                layer,
                !(
                    AfterBars.Contains(layer) ? barsSeen
                    : OnBars.Contains(layer) ? barsShow
                    : barsOn
                )
            );
    }

    private static void Fade(UiGroup panels, bool shows) =>
        panels.Alpha = float.Clamp01(panels.Alpha + (shows ? FadeRate : -FadeRate) * Time.UnscaledDelta);
}

/// <summary>
/// A layer of another screen over the fight's top edge, as the tutorial's reminder of the keys under the objectives, that gives
/// way to the cinema bars as the fight's panels that stand on the top bar do (<see cref="HudPhases.OnBars"/>): it joins the
/// fight's phases once the HUD is there.
/// </summary>
public sealed class GivesWayToBars : Component
{
    private HudPhases? phases;

    protected override void OnLateFrame()
    {
        if (phases.IsAlive || Scene.Find<HudPhases>() is not { } found)
            return;
        phases = found;
        var layer = Object.GetOrAdd<UiGroup>();
        found.UnderBars.Add(layer);
        found.OnBars.Add(layer);
    }

    protected override void OnDestroy()
    {
        if (phases.IfAlive() is not { } joined)
            return;
        var layer = Object.GetOrAdd<UiGroup>();
        joined.UnderBars.Remove(layer);
        joined.OnBars.Remove(layer);
    }
}
