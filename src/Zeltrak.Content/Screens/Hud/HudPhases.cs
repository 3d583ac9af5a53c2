namespace Zeltrak.Content.Screens.Hud;

/// <summary>
/// Shows the mission's title during the intro, and, once it has gone, the fight's panels until the results, but for those that
/// make way for the cinema bars while they show: those that stand on a bar come back once it has faded, not over it.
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

    /// <summary>
    /// At or below this the bars no longer show, some three seconds after a landing: the panels that came back in from them
    /// glide home to the edges as they fade the rest of the way.
    /// </summary>
    public const float BarsGone = 0.05f;

    /// <summary>
    /// The layers of panels that make way while the cinema bars show: the objectives, the vitals, the perks, the streak's tag,
    /// a match's scoreboard and clock, the reticle.
    /// </summary>
    public List<UiGroup> UnderBars = [];

    /// <summary>Those of them that stand on a bar (all but the reticle), which come back only once the bars have faded.</summary>
    public List<UiGroup> OnBars = [];

    /// <summary>
    /// The HUD's own layers of them on the top bar (the objectives, the streak's tag, a match's panels, the modes' marks) and on
    /// the bottom one (the vitals), which stand off a bar while it fades.
    /// </summary>
    public List<UiGroup> OnTopBar = [],
        OnBottomBar = [];

    /// <summary>
    /// Those of them that stay away until bars that came over the fight are out of sight, rather than step in off them: the
    /// perk cards, which stepped in would stand on the view's middle, over the signs of the cover at the hero's feet.
    /// </summary>
    public List<UiGroup> AfterBars = [];

    /// <summary>
    /// Those that stay away longer still, until the panels that stepped in off the bottom bar are home at the edge: the
    /// upgrade's row over the life panel, where the life panel steps in, and where the fire button is with the buttons swapped.
    /// </summary>
    public List<UiGroup> AfterStepIn = [];

    /// <summary>
    /// How far those on the top bar and on the bottom one step in from the screen's edge while it fades, in units: from the
    /// margin they keep to the edge to the bar's inner edge, no further, so that they leave the view as much room as they can.
    /// </summary>
    public float TopStepIn,
        BottomStepIn;

    /// <summary>Whether the bars that show, or fade, came over the fight, as they do for a run to the next stage or a scene.</summary>
    private bool barsInFight;

    /// <summary>How far in from its edge each layer that stands on a bar now stands, in units.</summary>
    private float standingOff;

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
        // Only bars that came over the fight move its panels: the intro's fade out, through which the perk lesson holds play
        // with START set by the perk cards, leaves them at their edges.
        if (barsOn && Play.Alpha >= 1f)
            barsInFight = true;
        else if (!barsOn && bars <= 0f)
            barsInFight = false;
        var barsShow = barsOn || bars > BarsFaded;
        var barsSeen = barsShow || barsInFight && bars > BarsGone;
        var steppedIn = barsInFight
            ? (barsOn ? 1f : float.Clamp01((bars - PlayerControl.FadeSnap) / (BarsGone - PlayerControl.FadeSnap)))
            : 0f;
        foreach (var layer in UnderBars)
            Fade(
                layer,
                !(
                    AfterStepIn.Contains(layer) ? barsSeen || steppedIn > 0f
                    : AfterBars.Contains(layer) ? barsSeen
                    : OnBars.Contains(layer) ? barsShow
                    : barsOn
                )
            );
        StandOffBars(steppedIn);
    }

    /// <summary>
    /// The panels that come back while the bars still fade stand off them, in from the screen's edge to a bar's inner edge, so
    /// they never lie over a bar that shows, and glide home to the edge as the bars fade out of sight.
    /// </summary>
    private void StandOffBars(float showing)
    {
        if (showing == standingOff)
            return;
        standingOff = showing;
        foreach (var layer in OnTopBar)
            layer.Object.Rect.AnchoredPosition = new Vector2(0f, -showing * TopStepIn * HudUnitsIn(layer));
        foreach (var layer in OnBottomBar)
            layer.Object.Rect.AnchoredPosition = new Vector2(0f, showing * BottomStepIn * HudUnitsIn(layer));
    }

    /// <summary>
    /// A unit of the HUD in those of a layer's space: another screen's layer, as the lesson's, which may be scaled by the
    /// screen's height, steps as far on the screen as the HUD's own do, so that the two never cross while they move.
    /// </summary>
    private float HudUnitsIn(UiGroup layer) =>
        layer.Object.Parent?.Get<UiRect>() is { PixelsPerUnit: > 0f and var its } ? Object.Rect.PixelsPerUnit / its : 1f;

    private static void Fade(UiGroup panels, bool shows) =>
        panels.Alpha = float.Clamp01(panels.Alpha + (shows ? FadeRate : -FadeRate) * Time.UnscaledDelta);
}

/// <summary>
/// A layer of another screen over the fight's top edge, as the tutorial's reminder of the keys under the objectives, that gives
/// way to the cinema bars as the fight's panels that stand on the top bar do (<see cref="HudPhases.OnBars"/>) and steps in off
/// the fading bar with them (<see cref="HudPhases.OnTopBar"/>): it joins the fight's phases once the HUD is there.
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
        found.OnTopBar.Add(layer);
    }

    protected override void OnDestroy()
    {
        if (phases.IfAlive() is not { } joined)
            return;
        var layer = Object.GetOrAdd<UiGroup>();
        joined.UnderBars.Remove(layer);
        joined.OnBars.Remove(layer);
        joined.OnTopBar.Remove(layer);
    }
}
