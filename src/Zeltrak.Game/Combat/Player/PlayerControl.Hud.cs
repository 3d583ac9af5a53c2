namespace Zeltrak.Game.Combat.Player;

// What the HUD and the combat controls show of the player.
public sealed partial class PlayerControl
{
    private const float GrenadeDangerRadius = 3f;
    private const float ChangeCoverMessageSeconds = 3f;
    private const float ChangeCoverWordSlack = 0.2f;
    private const string ChangeCoverText = "CHANGE COVER!";

    /// <summary>The word that urges a move has still to be read out, and how long it has stood so far.</summary>
    private bool changeCoverWordOwed;
    private float changeCoverWordShownFor;

    /// <summary>The cover that the word urged him to leave: once he has left it, the word is no longer true.</summary>
    private SpawnPlayerValues? changeCoverWordFrom;

    /// <summary>A live grenade lay by him at the last frame.</summary>
    private bool wasNearGrenade;
    private const float BulletCounterFadeRate = 5.5f;
    private const float ControlsFadeRate = 6f;
    private const float BarsFadeInRate = 2f;
    private const float BarsFadeOutRate = 1f;
    private const float SkipFadeInRate = 2f;
    private const float SkipFadeOutRate = 5f;

    /// <summary>At or below this opacity a fading bar, button or panel is set to nothing.</summary>
    public const float FadeSnap = 0.01f;

    /// <summary>The cinema bars are shown.</summary>
    public bool franjas_activas;

    public bool show_skipintro;
    public bool isShowingCanvasPlayer = true;

    /// <summary>A tutorial keeps the controls hidden.</summary>
    public bool forceNotShowingCanvasPlayer;

    /// <summary>The mission is won: the controls do not come back after a cover change.</summary>
    public bool ForceNotShownUIPlayer;

    /// <summary>The next offer of a side move shows "CHANGE COVER!".</summary>
    public bool showChangeCoverMessage = true;

    /// <summary>Where his HUD panel belongs, relative to the camera.</summary>
    public Vector3 offsetUIPanel;

    public void show_CanvasUIPlayer()
    {
        if (!forceNotShowingCanvasPlayer)
            isShowingCanvasPlayer = true;
    }

    public void hide_CanvasUIPlayer()
    {
        isShowingCanvasPlayer = false;
        (Hud.ControlsUICanvasGroup.Alpha, Hud.ControlsUICanvasGroup.Interactable) = (0f, false);
    }

    /// <summary>
    /// The death view shows his fall, the objectives and his emptied life: the perk cards and the skills' strip, which he can
    /// no longer use, and the rounds counter, which stays down, go with the controls.
    /// </summary>
    private void HideFightPanelsForDeathView()
    {
        Hud.bulletsCounterCanvasGroup.Alpha = 0f;
        (Hud.PerkCardsCanvasGroup.Alpha, Hud.PerkCardsCanvasGroup.Interactable) = (0f, false);
        Hud.PanelSkillsCanvasGroup.Alpha = 0f;
    }

    public void check_UI()
    {
        // On the way to the next cover the cover point is already that one, while the grenade still lies by the last: it
        // offered the new cover's side moves from the run, and said "CHANGE COVER!" of a cover he had not reached.
        var nearGrenade =
            !isMovingBetweenSpawns && !grenade_isready && !grenade_istargetok && myspawnplayer.IsAlive && IsNearLiveGrenade();
        if (nearGrenade)
        {
            canMovingToLeftSpawn |= myspawnplayer.nextSpawnPlayerLeft.IsAlive;
            canMovingToRightSpawn |= myspawnplayer.nextSpawnPlayerRight.IsAlive;
        }
        // A grenade that has just come to lie by him is news even where a move was already offered, risen or ducked: the word
        // that told of that offer has had its time, and the buttons alone do not say that he must go now.
        var grenadeNews = nearGrenade && !wasNearGrenade;
        wasNearGrenade = nearGrenade;
        var left = myspawnplayer.IfAlive()?.nextSpawnPlayerLeft;
        var right = myspawnplayer.IfAlive()?.nextSpawnPlayerRight;
        grenadeNews &= !ShowSideMove(ControlsUI.btn_moveLeft.Object, canMovingToLeftSpawn, left, grenadeNews);
        ShowSideMove(ControlsUI.btn_moveRight.Object, canMovingToRightSpawn, right, grenadeNews);
        KeepChangeCoverWord();
        ControlsUI.btn_moveFwd.Object.Active = canMovingToFwdSpawn;
        ControlsUI.btn_moveBack.Object.Active = canMovingToBackSpawn;
        if (IsInScope)
            showChangeCoverMessage = false;
        updatePanel3DPlayer();
    }

    public void updatePanel3DPlayer()
    {
        offsetUIPanel = PanelOffset();
        var counters = Hud.bulletsCounterCanvasGroup;
        // While the training keeps the counts hidden, the counter goes with them rather than stand empty.
        var countersShown = !isMovingBetweenSpawns && !Hud.forceHideTxt && !isDead;
        // The counters fade on the real clock: in a perk's slow motion he runs at full speed, and they come back with him.
        counters.Alpha = Approach.OnRealClock(counters.Alpha, countersShown ? 1f : 0f, BulletCounterFadeRate);
        Hud.UpdateLifeBar(LifeShare);
        Fade(Hud.franja_downCanvasGroup, franjas_activas, BarsFadeInRate, BarsFadeOutRate);
        FadeSkipButton();
        var showsControls = isShowingCanvasPlayer && !forceNotShowingCanvasPlayer;
        Fade(Hud.ControlsUICanvasGroup, showsControls, ControlsFadeRate, ControlsFadeRate);
        Hud.ControlsUICanvasGroup.Interactable = showsControls;
    }

    /// <summary>
    /// While the mission stands paused, cinema bars that were on their way out go on fading, at the real clock's pace, so that no
    /// pause panel or lesson sits over bars caught half-way, and the skip button, which skips nothing while the clock stands,
    /// fades out and takes no press. Nothing else of the frame step runs.
    /// </summary>
    private void FinishFadesOutWhilePaused()
    {
        var skip = ControlsUI.fastintro_canvasgroup;
        ControlsUI.btn_fastintro.Interactable = false;
        if (skip.Alpha > 0f)
            skip.Alpha = FadedOut(skip.Alpha, SkipFadeOutRate);
        var bars = Hud.franja_downCanvasGroup;
        if (!franjas_activas && bars.Alpha > 0f)
            bars.Alpha = FadedOut(bars.Alpha, BarsFadeOutRate);

        static float FadedOut(float alpha, float rate) =>
            float.Blend(alpha, 0f, rate * Time.UnscaledDelta) is var faded && faded <= FadeSnap ? 0f : faded;
    }

    /// <summary>Shows what is left of the current cover's pieces.</summary>
    public void updateSliderCover()
    {
        var (left, full) = myspawnplayer.HitPoints();
        if (full > 0f)
            updateSliderCover(left / full);
        else
            Hud.UpdateCoverLifeBar(0f);
    }

    public void updateSliderCover(float manualvalue)
    {
        var share = float.Clamp01(manualvalue);
        MissionTempData.CoverHealth = share * 100f;
        Hud.UpdateCoverLifeBar(share);
    }

    private void ShowBullets() => Hud.UpdateBulletsInfo(CurrentWeapon.CurrentClip, CurrentWeapon.CalculateClipSize());

    private void ShowMessage(string key, float seconds, enumcolores text, enumcolores background, bool isPriority) =>
        myscenecontroller
            .IfAlive()
            ?.UpdateMensajeCentral(
                LoadLanguage.gettext(key),
                seconds,
                Garrovar._color(text),
                Garrovar._color(background),
                isPriority
            );

    private bool IsNearLiveGrenade()
    {
        if (!myscenecontroller.IsAlive)
            return false;
        foreach (var grenade in myscenecontroller.grenadesActivas)
            if (grenade.IsAlive && Vector3.Distance(grenade.Object.Position, tr.Position) <= GrenadeDangerRadius)
                return true;
        return false;
    }

    /// <param name="reaches">
    /// The cover that the move leads to: the message urges the move only to one that still shields him, and not to one worn so
    /// far that he would be told to leave it again as he got there.
    /// </param>
    /// <param name="isNews">A grenade has just come to lie by him: the word is said again even where the button already shows.</param>
    /// <returns>Whether the word was said.</returns>
    private bool ShowSideMove(SceneObject button, bool isOffered, SpawnPlayerValues? reaches, bool isNews)
    {
        var tells =
            isOffered && (!button.Active || isNews) && showChangeCoverMessage && reaches.IfAlive() is { IsWornOut: false };
        if (tells)
            TellToChangeCover();
        button.Active = isOffered && !IsInScope;
        return tells;
    }

    private void TellToChangeCover()
    {
        ShowMessage(ChangeCoverText, ChangeCoverMessageSeconds, enumcolores.negro, enumcolores.azul, isPriority: true);
        (changeCoverWordOwed, changeCoverWordShownFor, changeCoverWordFrom) = (true, 0f, myspawnplayer);
    }

    /// <summary>The word that urged a move is taken down as soon as he sets off from the cover it urged him from.</summary>
    private void TakeDownChangeCoverWordOnceMoved()
    {
        if (changeCoverWordFrom is null || changeCoverWordFrom == myspawnplayer)
            return;
        (changeCoverWordFrom, changeCoverWordOwed) = (null, false);
        if (
            myscenecontroller.IfAlive() is { isshowingmensaje: true } director
            && Hud.panelCentralText.Text == LoadLanguage.gettext(ChangeCoverText)
        )
            director.hideMensajeCentral();
    }

    /// <summary>
    /// The move buttons grow and glow while a move is urged, and the word says why; a word that comes over it before it has
    /// been read (the grenade's, as it goes off beside him) does not leave the buttons swollen with no word: it is said again
    /// once the panel is free, while a move is still offered to a cover that still shields him.
    /// </summary>
    private void KeepChangeCoverWord()
    {
        TakeDownChangeCoverWordOnceMoved();
        if (!changeCoverWordOwed || !myscenecontroller.IsAlive)
            return;
        var words = LoadLanguage.gettext(ChangeCoverText);
        if (myscenecontroller.isshowingmensaje && Hud.panelCentralText.Text == words)
            changeCoverWordShownFor += Time.Delta;
        var offered =
            !IsInScope
            && showChangeCoverMessage
            && (
                (canMovingToLeftSpawn && myspawnplayer.IfAlive()?.nextSpawnPlayerLeft is { IsWornOut: false })
                || (canMovingToRightSpawn && myspawnplayer.IfAlive()?.nextSpawnPlayerRight is { IsWornOut: false })
            );
        if (!offered || changeCoverWordShownFor >= ChangeCoverMessageSeconds - ChangeCoverWordSlack)
            changeCoverWordOwed = false;
        else if (!myscenecontroller.isshowingmensaje)
            TellToChangeCover();
    }

    private Vector3 PanelOffset()
    {
        if (istercerapersona)
            return myspawnplayer.IsAlive && myspawnplayer.isCoverRight ? new(50, -70, 100) : new(0, -40, 100);
        return hasfrancotirador ? new(0, -60, 0) : new(-120, -20, -200);
    }

    private void FadeSkipButton()
    {
        // Once the intro has run its course the briefing comes up over its last frames, and nothing is left to skip.
        var isOffered = show_skipintro && !isFinishPlayingIntro && Hud.franja_downCanvasGroup.Alpha >= 1f && IntroTimeSpeed == 1f;
        Fade(ControlsUI.fastintro_canvasgroup, isOffered, SkipFadeInRate, SkipFadeOutRate);
        ControlsUI.btn_fastintro.Interactable = isOffered && ControlsUI.fastintro_canvasgroup.Alpha >= 1f;
    }

    private static void Fade(UiGroup group, bool shows, float rateIn, float rateOut)
    {
        var target = shows ? 1f : 0f;
        var alpha = Approach.To(group.Alpha, target, shows ? rateIn : rateOut);
        group.Alpha = MathF.Abs(alpha - target) <= FadeSnap ? target : alpha;
    }
}
