namespace Zeltrak.Playtest.Fighting;

/// <summary>
/// Plays the running mission with mouse and keys alone. It reads where the enemies are, and changes nothing in the game. Given a
/// <see cref="Novice"/>, it plays as a beginner: it goes only by what the screen shows, with his slow and unsteady hand.
/// </summary>
public sealed class Bot(SceneController director, Novice? novice = null)
{
    /// <summary>Game seconds for which a mission may go on without anybody being hurt or a wave beginning.</summary>
    private const float LongestStall = 60f;

    private const int FramesBetweenLooks = 12;

    // His reaction and his finger keep the player's pace, the real clock, which slow motion does not slow. Without a window
    // and in the bench's drawn frames that clock moves a 60th of a second a frame, so a busy machine does not change his play.
    private const float ReactionSeconds = 0.25f;
    private const float BurstSeconds = 0.7f;
    private const float TriggerRestSeconds = 0.08f;

    /// <summary>With nobody in sight for this long, it stands up and shoots at what hides them.</summary>
    private const float BlindAfterSeconds = 3f;

    /// <summary>How far beside its aim a shot may pass and still be worth firing, in metres.</summary>
    private const float AutomaticTolerance = 0.5f;
    private const float SingleShotTolerance = 0.12f;

    /// <summary>Game seconds that he spends on a thing that only an objective asks for before he gives it up as out of reach.</summary>
    private const float ChorePatience = 12f;

    private static readonly string[] OnwardButtons = ["CONTINUE", "START", "OK"];

    private readonly MouseHand hand = new(novice?.Pace);
    private Target? target;
    private readonly Dictionary<SceneObject, float> choresStartedAt = [];
    private float targetChosenAt;
    private float lastSightAt = Time.Now;
    private float triggerChangedAt;
    private bool triggerHeld;
    private (int Wave, int Turn, int Kills, float Health) progress;
    private (float Game, float Real) progressAt = (Time.Now, Time.RealNow);

    /// <summary>The mission's time and wave at which the enemy first knew of him, in a mission that began unseen.</summary>
    public (float Seconds, int Wave)? SeenAt { get; private set; }

    /// <summary>The director has handed on the outcome.</summary>
    public bool IsOver => !director.IsAlive || (director.isfinalmision && !director.isplayingmision);

    /// <summary>What it aims at now, if anything.</summary>
    public SceneObject? AimsAt => target?.Body;

    public bool HasWon =>
        MLoadMission.missionconfigData.IsMissionTournament
            ? TournamentMissionTempData.isWIN
            : MissionTempData.ObjetiveCompleted[0];

    private PlayerControl Player => director.myplayercontrol;
    private bool FiresSingleShots => !Player.CurrentWeapon.WeaponParams.BlastWeapon;
    private bool TurretIsHot => Player.myspawnplayer.Object.Get<PlayerTurrentSmartObject>() is { overheat: true };
    private LayerMask ShotMask => Player.HitLayers;

    /// <summary>Whether it sees the target: the bot by the line of fire, a beginner by what his last look at the screen showed.</summary>
    private bool Sees(Target aimedAt) => novice?.Sees(aimedAt) ?? aimedAt.InSight;

    private SceneObject Eye =>
        director._dronePlayerController.IfAlive()?.CameraPlayer.Object ?? CameraPlayerLinks._instance.CamaraPlayerLocal;

    private Vector2 Aim =>
        director._dronePlayerController.IfAlive() is { } drone ? new(drone.yaw, drone.pitch) : new(Player.yaw, Player.pitch);

    /// <summary>Plays until the mission is over, or until a condition holds.</summary>
    /// <exception cref="DriveFailure">The mission neither ends nor progresses.</exception>
    public void Fight(Func<bool>? until = null)
    {
        while (!IsOver && until?.Invoke() != true)
            Step();
        HoldTrigger(false);
    }

    /// <summary>Plays one frame: it presses and aims as it sees fit, then the frame runs, by default without drawing.</summary>
    /// <exception cref="DriveFailure">The mission neither ends nor progresses.</exception>
    public void Step(Action? frame = null)
    {
        Act();
        if (frame is null)
            GameLoop.Step();
        else
            frame();
        if (Missions.Frame % FramesBetweenLooks == 0 && director.IsAlive)
            WatchProgress();
    }

    /// <summary>Lets go of the trigger, as at the end of a fight.</summary>
    public void Stop() => HoldTrigger(false);

    private void Act()
    {
        var reads = false;
        if ((director.isPaused ? Prompt() : null) is { } prompt)
            reads = Answer(prompt);
        else if (!Mouse.Captured)
            reads = AnswerPanel();
        else if (Player.isQuickAction)
            HoldTrigger(Missions.Frame % 6 < 3);
        else if (director.isplayingmision && !Player.isDead && (!Player.isMovingBetweenSpawns || Player.canShootOnTransition))
        {
            reads = RaiseScopeWhenAsked();
            Engage();
        }
        else
            Idle();
        // Once a look finds nothing to read, the words that he read have gone.
        if (!reads && Missions.Frame % FramesBetweenLooks == 0)
            novice?.HasRead(null);
    }

    private void Idle()
    {
        HoldTrigger(false);
        hand.Rest();
    }

    /// <summary>
    /// The banner of a lesson that holds the mission for a key, and the key: a perk's, as the bot tries them in turn and a
    /// beginner finds it under the lit card, or the cover's.
    /// </summary>
    private (string Banner, Key Key)? Prompt()
    {
        if (Banner("TUT_GRENADE_INCOMING") is { } grenade)
            return novice is null
                    ? (grenade, CombatInput.FirstPerkKey + (Missions.Frame / FramesBetweenLooks % CombatInput.PerkKeys))
                : Novice.LitCardsKey(director) is { } lit ? (grenade, lit)
                : null;
        return Banner("TUT_CHANGE_COVER") is { } cover ? (cover, CombatInput.LeftKey) : null;
    }

    /// <summary>The lesson's words of that key as the screen shows them, else none.</summary>
    private static string? Banner(string key) => LoadLanguage.gettext(key) is var words && Driver.Shows(words) ? words : null;

    /// <summary>Presses the key that a banner asks for, a beginner once he has read it.</summary>
    /// <returns>Whether a beginner reads it now.</returns>
    private bool Answer((string Banner, Key Key) prompt)
    {
        Idle();
        if (Missions.Frame % FramesBetweenLooks == 0 && novice?.HasRead(prompt.Banner) != false)
            Tap(prompt.Key);
        return novice is not null;
    }

    /// <summary>
    /// A beginner raises the scope when a lesson's banner asks him to and the screen shows it down; the bot takes the scope as
    /// the mission gives it.
    /// </summary>
    /// <returns>Whether he reads the banner now.</returns>
    private bool RaiseScopeWhenAsked()
    {
        if (novice is null || Player.scope_activated || Missions.Frame % FramesBetweenLooks != 0)
            return false;
        if (Banner("TUT_SCOPE") is not { } raise)
            return false;
        if (novice.HasRead(raise))
            Click(MouseButton.Right);
        return true;
    }

    /// <summary>A briefing or a tutorial wants a click: a beginner reads its longest text first.</summary>
    /// <returns>Whether a beginner reads it now.</returns>
    private bool AnswerPanel()
    {
        Idle();
        if (Missions.Frame % FramesBetweenLooks != 0)
            return novice is not null;
        var onward = UiProbe
            .Pressables()
            .LastOrDefault(widget =>
                widget is { IsReachable: true, IsUsable: true }
                && widget.Texts.Intersect(OnwardButtons, StringComparer.OrdinalIgnoreCase).Any()
            );
        if (onward is null)
            return novice is not null;
        if (novice?.HasRead(Driver.VisibleTexts.MaxBy(text => text.Length) ?? onward.Texts[0]) != false)
            Driver.Click(onward.Point);
        return novice is not null;
    }

    private void Engage()
    {
        if (Missions.Frame % FramesBetweenLooks == 0)
        {
            ChooseTarget();
            MindCover();
        }
        if (target is not { Part.IsRunning: true })
        {
            // A beginner's finger takes in that his man is gone no sooner than his eyes do.
            HoldTrigger(novice?.Presses(false) == true);
            hand.Rest();
            if (novice?.LookingAbout(Eye, Player.myspawnplayer.Object) is not { } about)
                return;
            // The scope shows too little to look about in: he lowers it first, unless a lesson's banner asks for it up.
            if (Player.scope_activated && Missions.Frame % FramesBetweenLooks == 0 && Banner("TUT_SCOPE_KILL") is null)
                Click(MouseButton.Right);
            hand.TurnTowards(about, Eye, Aim);
            return;
        }
        if (novice is null)
        {
            var degreesOff = hand.TurnTowards(target.Point, Eye, Aim);
            WorkTrigger(WantsToFire(target, float.DegreesToRadians(degreesOff) * Vector3.Distance(Eye.Position, target.Point)));
            return;
        }
        hand.Turn(novice.HandMotion(target, Eye), Aim);
        var eye = Eye;
        var sightsOff = float.DegreesToRadians(Vector3.Angle(eye.Forward, target.Point - eye.Position));
        // Until he has taken in a new man, his finger goes on as it was: he does not duck between two that he sees.
        var means = novice.IsReacting
            ? triggerHeld
            : WantsToFire(target, sightsOff * Vector3.Distance(eye.Position, target.Point));
        WorkTrigger(novice.Presses(means));
    }

    private void ChooseTarget()
    {
        var eye = Eye;
        novice?.Looks();
        var next = Target
            .Candidates(director, novice is null ? null : novice.KnowsOf)
            .Select(body => Target.On(body, eye.Position, ShotMask, aimsAtHead: Player.hasfrancotirador))
            .OfType<Target>()
            .Where(candidate => !IsChore(candidate.Body) || Time.Now - ChoreStartedAt(candidate.Body) < ChorePatience)
            // With rockets he keeps to the enemies: a rocket bursts beside its man anyway.
            .Where(candidate => !Target.IsFuse(candidate.Body) || !Player.hasbazooka)
            .Where(candidate => novice?.Knows(candidate, eye.Position, ShotMask) != false)
            .OrderByDescending(Sees)
            .ThenBy(candidate => candidate.Body.Get<GrenadeController>() is null)
            .ThenBy(candidate => !Target.IsFuse(candidate.Body))
            // A boss heals while his guard stands.
            .ThenBy(candidate => candidate.Body.Get<EnemyController>()?.isBoss == true)
            .ThenBy(candidate => Vector3.Angle(eye.Forward, (novice?.SawAt(candidate) ?? candidate.Point) - eye.Position))
            .FirstOrDefault();
        if (next?.Body != target?.Body)
            targetChosenAt = Time.RealNow;
        if (next is not null && IsChore(next.Body))
            choresStartedAt.TryAdd(next.Body, Time.Now);
        if (next is null || Sees(next))
            lastSightAt = Time.Now;
        // Where the view stands from his hero, which a moving cover carries along with it.
        novice?.Chose(next, eye.Position - Player.Object.Position);
        target = next;
    }

    private static bool IsChore(SceneObject body) => Target.IsAskedToBreak(body) || Target.IsFuse(body);

    private float ChoreStartedAt(SceneObject chore) => choresStartedAt.TryGetValue(chore, out var since) ? since : Time.Now;

    private void MindCover()
    {
        var clip = Player.CurrentWeapon;
        // The bot tops the clip up in every lull; a beginner waits until the counter shows it low.
        var seesAnybody = target is not null && Sees(target);
        var wantsClip = novice is null
            ? !seesAnybody && clip.CurrentClip < clip.CalculateClipSize() / 2
            : Novice.WantsClip(Player.Hud, seesAnybody);
        if (wantsClip && !Player.is_reloading)
            Tap(CombatInput.ReloadKey);
        Key? offered =
            Player.CanMovingToLeftSpawn ? CombatInput.LeftKey
            : Player.CanMovingToRightSpawn ? CombatInput.RightKey
            : null;
        // A beginner moves once he has noticed the arrow that offers the move.
        if (novice?.NoticesCoverMove(offered is not null) != false && offered is { } move)
            Tap(move);
    }

    private bool WantsToFire(Target aimedAt, float metresOff)
    {
        if (Player.is_reloading || Time.RealNow - targetChosenAt < ReactionSeconds)
            return false;
        // A beginner goes on a moment at the cover where his man ducked, in case he comes up again.
        if (!Sees(aimedAt) && Time.Now - lastSightAt < BlindAfterSeconds && novice?.SawJustNow(aimedAt) != true)
            return false;
        if (
            Cast.Ray(Eye.Position, Eye.Forward, out var first, 1000f, ShotMask)
            && first.Object!.GetInParents<civilianController>() is { IsEnemy: false }
        )
            return false;
        var onlyStandsUp = Player.istercerapersona && (Player.hasfrancotirador || Player.hasbazooka);
        if (novice is not null)
            return novice.FiresAt(aimedAt, Eye, triggerHeld, automatic: !FiresSingleShots);
        return metresOff < (FiresSingleShots && !onlyStandsUp && !Player.hasbazooka ? SingleShotTolerance : AutomaticTolerance);
    }

    /// <summary>Fires in bursts, which keeps the spread down and gives single shots a new press each.</summary>
    private void WorkTrigger(bool fires)
    {
        var since = Time.RealNow - triggerChangedAt;
        // A turret's barrels would never get up to speed in bursts.
        if (Player.anim.GetBool("isTorreta"))
            HoldTrigger(!TurretIsHot && (triggerHeld || fires));
        else if (triggerHeld)
            HoldTrigger(
                since < (novice?.BurstSeconds(!FiresSingleShots) ?? BurstSeconds)
                    // The bot sprays on while its man is in the line of fire; a beginner's finger lets go as late as it
                    // follows what he meant.
                    && (fires || (novice is null && !FiresSingleShots && target?.InSight == true))
            );
        else
            HoldTrigger(fires && since > TriggerRestSeconds);
    }

    private void HoldTrigger(bool held)
    {
        if (held == triggerHeld)
            return;
        (triggerHeld, triggerChangedAt) = (held, Time.RealNow);
        Mouse.Feed(MouseButton.Left, held);
    }

    private static void Click(MouseButton button)
    {
        Mouse.Feed(button, true);
        Mouse.Feed(button, false);
    }

    private static void Tap(Key key)
    {
        Keyboard.Feed(key, true);
        Keyboard.Feed(key, false);
    }

    private void WatchProgress()
    {
        if (
            SeenAt is null
            && director.estadoescena == SceneController.EstadosEscena.detectado
            && !MLoadMission.missionconfigData.isInitialDetectado
        )
            SeenAt = (MissionTempData.tiempojuego, director.id_oleada_actual);
        var living = Target.LivingEnemies(director).ToList();
        var now = (
            director.id_oleada_actual,
            director.turnoEnOleadaActual,
            MissionTempData.enemiesDied,
            living.Sum(enemy => enemy is MechController mech ? mech.TotalHealth : enemy.GetCurrentHealth())
        );
        if (now != progress)
            (progress, progressAt) = (now, (Time.Now, Time.RealNow));

        // Real time too, since a mission that is stuck paused has no game time.
        if (Time.Now - progressAt.Game > LongestStall || Time.RealNow - progressAt.Real > 2f * LongestStall)
            throw new DriveFailure(
                $"stalled in wave {progress.Wave}, turn {progress.Turn}, state {director.estadoescena}, at {Player.myspawnplayer?.Object.Name}; alive: "
                    + string.Join(", ", living.Select(enemy => $"{enemy.Object.Name} at {enemy.Object.Position:F1}"))
                    + (
                        target is { } aimedAt
                            ? $"; aiming at {aimedAt.Part.Object.Name} of {aimedAt.Body.Name}, {(aimedAt.InSight ? "in sight" : "hidden")}"
                            : "; aiming at nothing"
                    )
                    + $"; eye at {Eye.Position:F1}, aim {Aim:F1} from a cover facing {Player.myspawnplayer?.Object.Euler.Y:F0}"
            );
    }
}
