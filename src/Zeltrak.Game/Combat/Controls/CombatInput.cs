namespace Zeltrak.Game.Combat.Controls;

/// <summary>
/// Lets mouse and keyboard work the combat controls, and captures the cursor for play. A key presses its on-screen button, and
/// only while that could be pressed. A panel that wants a click carries a <see cref="FreeCursor"/>.
/// </summary>
public sealed class CombatInput : Component
{
    public const Key ReloadKey = Key.R;
    public const Key GrenadeKey = Key.G;
    public const Key LeftKey = Key.A;
    public const Key RightKey = Key.D;
    public const Key ForwardKey = Key.W;
    public const Key BackKey = Key.S;
    public const Key PauseKey = Key.Escape;
    public const Key FirstPerkKey = Key.Digit1;
    public const int PerkKeys = 5;

    /// <summary>The zoom button's steps, from x2 through x4 to x6.</summary>
    private const int ZoomedOut = -1,
        ZoomedIn = 1,
        ZoomSteps = 3;

    /// <summary>
    /// How long a right click waits on her clock for the aim button once no reload holds it away: past its rest after the last
    /// press, and past its return at a reload's end.
    /// </summary>
    private const float AimPressKeptSeconds = 1f;

    /// <summary>
    /// How long after she rises by herself (a reload's end, a kept click) a right click still finds her on her way up: a person
    /// needs that long to see what the rise brings, so such a click asks for what is coming. With a sniper it runs from the
    /// scope's opening, which comes some frames after the rise: until it is on the screen, the screen shows her still going up.
    /// </summary>
    private const float RiseSettleSeconds = 0.5f;

    /// <summary>
    /// How long after the run to another cover has closed the scope a right click still answers its glass: a person who saw it
    /// standing as the film came in and pressed to lower it presses as long after as it takes to see and act, most often
    /// more than half a second. Pressed to raise the scope at the new cover, the click comes after that: the glass has gone
    /// and she has to be seen running first.
    /// </summary>
    private const float GlassAnsweredSeconds = 1f;

    /// <summary>How long after a run's end the reload button may take to come back with the controls.</summary>
    private const float ReloadButtonReturnSeconds = 1.5f;

    private List<DetectTouch> buttons = [];
    private DetectTouch? heldFireButton;
    private bool wantsFire;
    private AimWish aimWish;
    private float aimWishAge;
    private bool wasInCover = true;
    private bool roseByClick;
    private float clickAge;
    private float sinceRiseByItself = float.MaxValue;
    private bool awaitsScopeOfRise;
    private bool wasScopeUp;
    private float sinceRunClosedScope = float.MaxValue;
    private bool wantsReload;
    private float reloadWishAge;
    private float wheelNotches;

    // Ahead of the player, so that the view answers in the frame in which the mouse moved.
    protected override int Order => -90;

    private static SceneController Director => SceneController._instance;
    private static PlayerControl Player => Director.myplayercontrol;

    /// <summary>
    /// Whether the left button is held with a press that waits for the fire button: it came while the button was away, as a
    /// lesson keeps it away until it asks for fire, and takes effect once the button is back.
    /// </summary>
    public bool FireWaits => wantsFire && Mouse.IsHeld();

    private static bool IsInPlay =>
        Director.IsAlive
        && Player.IsAlive
        && !Director.isPaused
        && (Director.isplayingmision || !Player.IsFinishPlayingIntro)
        && ServiceDialog.Top is null;

    /// <summary>The mission is held still, but the view follows the mouse.</summary>
    private static bool IsLookingWhileHeld =>
        Director.IsAlive
        && Player.IsAlive
        && Director.isPaused
        && Director.LetsPlayerLookWhilePaused
        && Director.isplayingmision
        && ServiceDialog.Top is null;

    /// <summary>The pause's panel showed in the frame before this one.</summary>
    private bool pauseShownLastFrame;

    protected override void OnStart() => buttons = Scene.FindAll<DetectTouch>(includeInactive: true);

    protected override void OnFrame()
    {
        // What the mouse did in the frame that takes the cursor was the free cursor's: meant for a panel, or its own jump back
        // to where it was when it was last taken.
        var wasCaptured = Mouse.Captured;
        var pausedBefore = pauseShownLastFrame;
        pauseShownLastFrame = PauseMenu.AnyShown;
        Mouse.Captured = (IsInPlay || IsLookingWhileHeld) && !FreeCursor.IsWanted;
        if (!(wasCaptured && Mouse.Captured))
        {
            LetGoOfMouse();
            // Its button is another matter: one that is down as play takes the cursor, held from a panel's last click or pressed
            // in this very frame, is a wish to fire, which no later frame would see as a press. Not one held on the pause's
            // panel as it goes, on a slider being dragged or a button not let go: that press was the panel's.
            if (Mouse.Captured && IsInPlay && Mouse.IsHeld() && !pausedBefore)
                wantsFire = true;
        }
        else if (IsInPlay)
            ReadMouse();
        else
            LookWhileHeld();
        if (IsInPlay && Director.isplayingmision)
            ReadKeys();
        if (IsInPlay)
            Player.ControlsUI.ShowAimBtnComing(
                aimWish is AimWish.Up || Player.LevantadoForzado || Player.hasbazooka,
                aimWish is AimWish.Up
            );
    }

    protected override void OnDisable() => Mouse.Captured = false;

    private static bool CanBePressed(SceneObject control) => control.ActiveInTree && control.Get<Button>()?.IsUsable != false;

    private void ReadMouse()
    {
        Player.myfingermanager.IfAlive()?.AimWithMouse(Mouse.Motion);
        WatchRise();
        if (Mouse.WasPressed())
            wantsFire = !Tap(static button => button.quickAction) && !HurryIntro();
        if (Mouse.IsHeld())
            HoldFire();
        else
            ReleaseFire();
        if (Mouse.WasPressed(MouseButton.Right))
            WishAim();
        KeepAimWish();
        for (wheelNotches += Mouse.Wheel; wheelNotches >= 1f; wheelNotches--)
            StepZoom(1);
        for (; wheelNotches <= -1f; wheelNotches++)
            StepZoom(-1);
    }

    /// <summary>
    /// Only the view turns; the left button, held through the hold, lets the gun go and rises him to fire once play goes on.
    /// </summary>
    private void LookWhileHeld()
    {
        Player.myfingermanager.IfAlive()?.AimWithMouse(Mouse.Motion);
        // A button down through the hold is a wish to fire, even one pressed on a panel before play went on (the perk cards'
        // START), which the fight never took as a press, or one whose burst the hold cut short: the gun is still while play is
        // held, so the fire button lets go, and the wish presses it again once play goes on.
        var wishes = Mouse.IsHeld();
        ReleaseFire();
        wantsFire = wishes;
    }

    /// <summary>On the run to another cover and while the view settles on it, the aim button takes no press.</summary>
    private static bool IsChangingCover => Player.isMovingBetweenSpawns || Player.isRotatingToSpawn;

    /// <summary>
    /// A won stage sends her on to the next post a moment later, with the weapon down: a rise from now on, the reload's own or
    /// the aim button's, is taken down by the run before it is seen, so a right click waits for the new cover as on the way.
    /// </summary>
    private static bool IsLeavingCover => IsChangingCover || Player.IsLeavingUnarmed;

    /// <summary>
    /// Through a reload, from R on, and on the way to another cover, a right click is kept rather than pressed: the button
    /// would toggle the scope that the reload or the run is about to take down.
    /// </summary>
    private static bool TakesAimPress => !IsLeavingCover && !Player.is_reloading;

    private static bool IsAimButton(DetectTouch button) => button.AlternateDownUp && !button.Shoot;

    /// <summary>What a right click asks for, as the screen shows her when it comes.</summary>
    private enum AimWish
    {
        None,
        Up,
        Down,
    }

    /// <summary>
    /// A right click means what the screen shows: down while she looks through the scope (or stands with another aiming weapon),
    /// up otherwise. A reload takes her down for the clip a moment after R, so a click in that moment, with the scope still up,
    /// lowers it for good, and a click once it is down asks for the scope once the clip is in. When the aim button cannot take it (away
    /// through a reload or a change of cover, resting after its last press, or back a moment after the clip is in), the click
    /// is kept and pressed once the button is back.
    /// </summary>
    private void WishAim()
    {
        if (!Player.SecondaryActionAvailable())
            return;
        // While she rises by herself the click asks for what the rise brings, and the aim button would have kept her up: she
        // stays up, so that the scope comes back by itself after a reload, whether the trigger or the reload stood her up. A
        // rise that the run to the next post is about to take down brings nothing, and the click is kept for the new cover.
        if (IsRisingByItself && !IsLeavingCover)
        {
            Player.LevantadoForzado = true;
            return;
        }
        // R with the scope up changes the clip a moment later: until then the scope still shows, and a click lowers it as the
        // aim button would, so that she stays down once the clip is in.
        if (Player.is_reloading && Player.hasfrancotirador && Player.scope_activated && !IsLeavingCover)
        {
            (Player.LevantadoForzado, aimWish) = (false, AimWish.None);
            Player.end_levantarse();
            return;
        }
        if (TakesAimPress && PressAim())
        {
            // Her rise may come some frames after the press: it is the click's until then.
            (roseByClick, clickAge) = (true, 0f);
            return;
        }
        var showsUp =
            !Player.is_reloading
            && !IsRisingByItself
            && (Player.hasfrancotirador ? Player.scope_activated || IsScopeLeavingForRun : !Player.istercerapersona);
        (aimWish, aimWishAge) = (showsUp ? AimWish.Down : AimWish.Up, 0f);
    }

    /// <summary>
    /// A kept click is let go once she is where it asked for (the reload's end or the run to a cover stood her up, or the run
    /// lowered the scope), or once the button has stayed away for longer than its rest or its return from a reload takes. A
    /// run to another cover, the moment before it once a stage is won, and the view's settling on the new cover hold the button
    /// away as a reload does: the click waits for her to stand in the new cover, and a rise before the run is not what it
    /// asked for, since the run takes it down.
    /// </summary>
    private void KeepAimWish()
    {
        if (aimWish is AimWish.None)
            return;
        var isLeaving = IsLeavingCover;
        // On her own clock, as the button's rest and its return are: a slow frame is no reason to let the click go.
        aimWishAge = Player.is_reloading || isLeaving ? 0f : aimWishAge + Time.Delta * PlayerClock.Pace;
        // Up through the reload's first moment is not yet the rise that it asked for: she goes down for the clip.
        var isMet =
            aimWish is AimWish.Up ? !Player.istercerapersona && !Player.is_reloading && !isLeaving : Player.istercerapersona;
        var isStale = aimWishAge > AimPressKeptSeconds;
        // The scope comes up as soon as the clip is in.
        if (aimWish is AimWish.Up && !isMet && !Player.is_reloading && !isLeaving)
            Player.ControlsUI.GiveBackAimBtn();
        if (isMet || isStale || (TakesAimPress && PressAim()))
            aimWish = AimWish.None;
    }

    /// <summary>
    /// She has just stood up with no click of the moment asking for it (the reload's end, a kept click, the trigger), and the
    /// scope is still opening or has only just opened: what the screen shows is her on her way up.
    /// </summary>
    private bool IsRisingByItself => !Player.istercerapersona && (awaitsScopeOfRise || sinceRiseByItself < RiseSettleSeconds);

    /// <summary>
    /// The run to the next stage's cover has just closed the scope: its glass still stands as the film's bars come in, so a
    /// click then meant to lower it, and the run has done so.
    /// </summary>
    private bool IsScopeLeavingForRun => IsChangingCover && sinceRunClosedScope < GlassAnsweredSeconds;

    /// <summary>Times her rises that no right click of the moment made, and the scope's close by a run, on her own clock.</summary>
    private void WatchRise()
    {
        if (wasScopeUp && !Player.scope_activated && IsChangingCover)
            sinceRunClosedScope = 0f;
        else if (sinceRunClosedScope < GlassAnsweredSeconds)
            sinceRunClosedScope += Time.Delta * PlayerClock.Pace;
        wasScopeUp = Player.scope_activated;
        var inCover = Player.istercerapersona;
        var rose = wasInCover && !inCover;
        if (rose && !roseByClick)
            (sinceRiseByItself, awaitsScopeOfRise) = (0f, Player.hasfrancotirador && !Player.scope_activated);
        else if (sinceRiseByItself < RiseSettleSeconds)
            sinceRiseByItself += Time.Delta * PlayerClock.Pace;
        // The settle starts again once the scope is open; a scope that does not come within as long lets her rise end.
        if (awaitsScopeOfRise && (Player.scope_activated || inCover || sinceRiseByItself >= RiseSettleSeconds))
            (awaitsScopeOfRise, sinceRiseByItself) = (false, Player.scope_activated ? 0f : sinceRiseByItself);
        clickAge += Time.Delta * PlayerClock.Pace;
        if (rose || clickAge > AimPressKeptSeconds)
            roseByClick = false;
        wasInCover = inCover;
    }

    /// <summary>Presses the aim button, and tells whether it took the press: it rests for a moment after each that it takes.</summary>
    private bool PressAim()
    {
        if (Pressable(IsAimButton) is not { } aim)
            return false;
        aim.Press();
        aim.Release();
        return !Player.ControlsUI.btn_apuntar.Interactable;
    }

    /// <summary>
    /// The zoom button goes round x4, x6, x2. The wheel turned away from the player zooms in and towards him zooms out, and stops
    /// at either end, so it presses the button as often as the step it wants takes.
    /// </summary>
    private void StepZoom(int way)
    {
        if (Pressable(static button => button.ischangeZoom) is not { } zoom)
            return;
        var wanted = int.Clamp(zoom.indexZoom + way, ZoomedOut, ZoomedIn);
        for (var press = 0; press < ZoomSteps - 1 && zoom.indexZoom != wanted; press++)
        {
            zoom.Press();
            zoom.Release();
        }
    }

    /// <summary>The button counts from when it begins to show: its fade takes most of a short intro.</summary>
    private bool HurryIntro()
    {
        if (Player.IsFinishPlayingIntro || Director.gameControls.fastintro_canvasgroup.Alpha <= 0f)
            return false;
        buttons.Find(static button => button.FastIntro)?.Press();
        return true;
    }

    private void LetGoOfMouse()
    {
        ReleaseFire();
        aimWish = AimWish.None;
        if (Director.IsAlive && Player.IsAlive)
            Player.myfingermanager.IfAlive()?.AimWithMouse(Vector2.Zero);
    }

    /// <summary>A press made while the button is away, as on the way to a cover, takes effect when it is back.</summary>
    private void HoldFire()
    {
        if (!wantsFire || !Director.isplayingmision || Pressable(static button => button.Shoot) is not { } fire)
            return;
        (wantsFire, heldFireButton) = (false, fire);
        fire.Press();
    }

    private void ReleaseFire()
    {
        heldFireButton.IfAlive()?.Release();
        (wantsFire, heldFireButton) = (false, null);
    }

    private void ReadKeys()
    {
        if (Keyboard.WasPressed(ReloadKey))
            PressReload();
        ReloadOnArrival();
        var arrows = Player.Hud.MHUD.IfAlive();
        ReadMove(LeftKey, static button => button.moveLeft, arrows?.Left);
        ReadMove(RightKey, static button => button.moveRight, arrows?.Right);
        ReadMove(ForwardKey, static button => button.moveForward, arrows?.Fwd);
        ReadMove(BackKey, static button => button.moveBack, arrows?.Back);
        ReadPerks();
        // Swallowed, or the panel that it opens would take the same press for "resume".
        if (Keyboard.WasPressed(PauseKey) && Pause())
            Keyboard.Swallow(PauseKey);
    }

    /// <summary>
    /// A player who turns to another window is not there to fight: the fight stops as the pause key stops it, and stays
    /// stopped behind the pause panel until he resumes it himself, since the focus coming back does not mean that he looks.
    /// </summary>
    protected override void OnFocus(bool focused)
    {
        if (!focused && IsInPlay && Director.isplayingmision)
            Pause();
    }

    private bool Pause() => Tap(static button => button.ResetGame);

    /// <summary>The reload button takes no press on the way to a cover, so a press made then waits for the new cover.</summary>
    private void PressReload()
    {
        if (Player.isMovingBetweenSpawns)
            wantsReload = true;
        else if (!Tap(static button => button.isReload) && !ReloadWithoutButton())
            AnswerIdleReload();
    }

    /// <summary>
    /// The first lessons keep the reload button off the screen, so that a newcomer learns to aim and fire alone, but the key that
    /// the screens name still changes a clip that is not full, as the button would once it is back.
    /// </summary>
    private static bool ReloadWithoutButton()
    {
        var weapon = Player.CurrentWeapon;
        if (
            !Player.ControlsUI.isforceHideReload
            || Player.is_reloading
            || !Player.Hud.ControlsUICanvasGroup.Interactable
            || weapon.CalculateClipSize() < 1
            || weapon.CurrentClip >= weapon.CalculateClipSize()
        )
            return false;
        Player.ActionReload();
        return true;
    }

    /// <summary>
    /// The reload asked for on the way starts once the button is back, or at once where a lesson keeps the button away, unless a
    /// reload has filled the clip by then (a run that ends firing reloads by itself); a button that stays away lets the press go.
    /// </summary>
    private void ReloadOnArrival()
    {
        if (!wantsReload)
            return;
        var weapon = Player.CurrentWeapon;
        // On his own clock, as the button's return is: a slow frame or a slowed moment is no reason to let the press go.
        reloadWishAge = Player.isMovingBetweenSpawns ? 0f : reloadWishAge + Time.Delta * PlayerClock.Pace;
        if (Player.isMovingBetweenSpawns)
            return;
        if (
            Player.is_reloading
            || weapon.CurrentClip >= weapon.CalculateClipSize()
            || Tap(static button => button.isReload)
            || ReloadWithoutButton()
            || reloadWishAge > ReloadButtonReturnSeconds
        )
            wantsReload = false;
    }

    /// <summary>
    /// The reload button is away while a reload runs, which the rounds counter shows, and while the clip is full: the key says so
    /// then, so that it does not read as dead.
    /// </summary>
    private static void AnswerIdleReload()
    {
        var weapon = Player.CurrentWeapon;
        if (!Player.is_reloading && weapon.CalculateClipSize() > 0 && weapon.CurrentClip >= weapon.CalculateClipSize())
            Player.Hud.ShowClipFull();
    }

    /// <summary>The moves themselves test nothing, so the gates here are all that keeps a key from starting one.</summary>
    private void ReadMove(Key key, Predicate<DetectTouch> role, Button3DSpawnMove? arrow)
    {
        if (!Keyboard.WasPressed(key) || Player.isMovingBetweenSpawns || Player.isDead || Tap(role))
            return;
        if (arrow is not { IsRunning: true } || !Player.Hud.ControlsUICanvasGroup.Interactable)
            return;
        arrow.Press();
        arrow.Release();
    }

    private static void ReadPerks()
    {
        var cards = Director.perkcardUIlist;
        for (var place = 0; place < cards.Count; place++)
        {
            var card = cards[place];
            if (place < PerkKeys && Keyboard.WasPressed(FirstPerkKey + place) && CanBePressed(card.buttonActivate))
                card.ActivateCard();
            if (Keyboard.WasPressed(GrenadeKey) && card.isAnimationBarraConsume && CanBePressed(card.buttonGrenade))
                card.PressLaunchGrenade();
        }
    }

    private DetectTouch? Pressable(Predicate<DetectTouch> role)
    {
        foreach (var button in buttons)
            if (button.IsRunning && role(button) && CanBePressed(button.Object))
                return button;
        return null;
    }

    private bool Tap(Predicate<DetectTouch> role)
    {
        if (Pressable(role) is not { } button)
            return false;
        button.Press();
        button.Release();
        return true;
    }
}
