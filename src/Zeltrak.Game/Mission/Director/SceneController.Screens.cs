namespace Zeltrak.Game.Mission.Director;

/// <summary>Where the director meets the briefing, the tutorial, the films and the results.</summary>
public sealed partial class SceneController
{
    private const float ScreenFade = 0.26f;

    /// <summary>The mission briefing; set in the scene, else made on first use.</summary>
    public CanvasUIInicio? uiinicial;

    /// <summary>The results screen, woken or made when the mission ends.</summary>
    public CanvasUIFinal? uifinal;

    // The results screen and a top bar for it, made with the scene but dormant, so that the mission's last frame only wakes and
    // fills them rather than building them as well.
    private CanvasUIFinal? readyResults;
    private CanvasUIUpper? readyTopBar;
    private List<SceneObject> readyRoots = [];

    /// <summary>Makes the results screen ahead, with the scene: it stays out of the game until the mission ends.</summary>
    public void PrepareResults()
    {
        if (readyRoots.Count > 0 || AssetStore.Find<Template>(CanvasUIFinal.TemplatePath) is not { } results)
            return;
        var bar = AssetStore.Find<Template>(CanvasUIUpper.TemplatePath);
        readyRoots = Scene.BuildDormant(() =>
        {
            readyResults = results.Make<CanvasUIFinal>();
            readyTopBar = bar?.Make<CanvasUIUpper>();
        });
    }

    /// <summary>Makes the briefing when there is none, and fills it from the loaded mission.</summary>
    public void UpdateCanvasMission()
    {
        if (!uiinicial.IsAlive)
            uiinicial = Template.At(CanvasUIInicio.TemplatePath).Make<CanvasUIInicio>();
        uiinicial!.updateTextMission(MLoadMission.missionconfigData);
    }

    private void RefreshBriefing()
    {
        if (uiinicial.IsAlive)
            UpdateCanvasMission();
    }

    /// <summary>Holds the mission paused behind the briefing until its start button is pressed.</summary>
    private void ShowBriefing()
    {
        if (!uiinicial.IsAlive)
            UpdateCanvasMission();
        myplayercontrol.hide_CanvasUIPlayer();
        if (!uiinicial.IsAlive)
            return;
        uiinicial!.ShowCanvas(0f);
        if (!isplayingmision)
            isPaused = true;
    }

    private void HideBriefing() => uiinicial.IfAlive()?.EndCanvas(_dronePlayerController is null);

    private void ShowTutorial() => Template.At(TutorialController.TemplatePath).Make();

    /// <summary>Shows a film over the mission, which waits for it; the end film hands on to the results when it closes.</summary>
    private void PlayMovie(string movie)
    {
        if (AssetStore.Find<Template>(videoplayer.TemplatePath) is not { } template)
        {
            FinalPostVideo();
            return;
        }
        var film = template.Make();
        film.Get<videoplayer>()!.manualvideo = movie;
    }

    private void ShowResults()
    {
        var cause = myplayercontrol.IfAlive()?.lastOrigenDamage ?? PlayerControl.origenDamage.enemigo;
        if (Definition.IsMissionTournament)
        {
            ShowTournamentResult();
            return;
        }
        if (Definition.IsSecondaryMission)
        {
            var alternative = Template.At(CanvasUIFinal.SecondaryTemplatePath).Make<CanvasUIFinal>();
            alternative.SharePlay = SharePlay;
            alternative.UpdateValues(objetives, cause);
            alternative.ShowCanvas(ScreenFade);
            return;
        }
        if (!uifinal.IsAlive)
            uifinal = WakeResults() ?? Template.At(CanvasUIFinal.TemplatePath).Make<CanvasUIFinal>();
        uifinal!.SharePlay = SharePlay;
        uifinal.UpdateValues(objetives, cause);
        uifinal.ShowCanvas(ScreenFade);
    }

    /// <summary>A tournament match ends on its own result screen, which books the crowns and leads back to the tournament.</summary>
    private void ShowTournamentResult()
    {
        var path = IsNewMatch ? canvasuirecompensaMatchMaking.TemplatePath : CanvasUIRecompensaTournament.TemplatePath;
        var screen = Template.At(path).Make();
        screen.Name = "recompensa";
        var bar = uifinal.IfAlive()?.Object.GetInChildren<CanvasUIUpper>(includeInactive: true);
        if (screen.Get<canvasuirecompensaMatchMaking>() is { } matchMaking)
            matchMaking.UpperUI = bar;
        else if (screen.Get<CanvasUIRecompensaTournament>() is { } older)
            older.UpperUI = bar;
    }

    /// <summary>
    /// Wakes the results made ahead. Their top bar wakes with them only where the scene has none of its own, which the results
    /// then use, as they would have before.
    /// </summary>
    private CanvasUIFinal? WakeResults()
    {
        if (readyResults is not { IsDestroyed: false } results)
            return null;
        var roots = readyRoots;
        if (readyTopBar is { } bar && CanvasUIUpper.instance is null)
            results.UpperUI = bar;
        else
            roots = roots.FindAll(root => root != readyTopBar?.Object);
        (readyResults, readyTopBar, readyRoots) = (null, null, []);
        Scene.Wake(roots);
        return results;
    }

    private void HideResults() => uifinal.IfAlive()?.EndCanvas();
}
