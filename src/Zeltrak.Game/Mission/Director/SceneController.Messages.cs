namespace Zeltrak.Game.Mission.Director;

public sealed partial class SceneController
{
    private const float KillStreakSeconds = 2f;

    /// <summary>Long enough to be read once he has let go of the button and looks up from the sights.</summary>
    public const float GrenadeWordSeconds = 3.5f;

    /// <summary>
    /// Seconds of quiet that the throwers leave once a grenade's word has been read, before the next throw begins, where the
    /// stage's content asks for no longer.
    /// </summary>
    public const float GrenadeBreathSeconds = 1.5f;

    /// <summary>
    /// The clock that the soldiers' grenades keep: the real time that the fight lived through, a frame that a busy machine took
    /// seconds to draw counting as one slow frame, and standing still while the pause's panel shows, so that neither a stall nor
    /// a pause uses up a thrower's wait or the breath after a grenade.
    /// </summary>
    public float GrenadeClock { get; private set; }

    /// <summary>
    /// The time, on the grenades' clock (<see cref="GrenadeClock"/>), at which the word
    /// about the last grenade thrown at him has been read: he has been told of it, shot down or gone off, and the next one
    /// waits a breath past this, so that his grenades come one at a time and not in a stream. The wall's clock would not do:
    /// on a machine too busy to draw, the word stands through many seconds of it.
    /// </summary>
    public float GrenadeWordReadAt { get; private set; } = float.NegativeInfinity;

    /// <summary>The stage that was being fought when the word about the last grenade was said.</summary>
    private int grenadeWordStage = -1;

    /// <summary>What the content of each stage, by its number, asks of its grenades in all.</summary>
    private readonly Dictionary<int, StageGrenades> stageGrenades = [];

    /// <summary>
    /// The soldiers of a stage throw no more than so many grenades at him in all, and leave so many seconds of quiet after each
    /// one's word, however long he takes over the stage: a player who fights slowly meets the same few grenades as a quick one.
    /// </summary>
    public void LimitGrenades(int stage, int atMost, float breathSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atMost);
        ArgumentOutOfRangeException.ThrowIfNegative(breathSeconds);
        stageGrenades[stage] = new(atMost, breathSeconds);
    }

    /// <summary>
    /// Whether a soldier may begin a throw now, as far as the stage being fought goes: the last grenade's word has been read
    /// and the breath after it taken, and the stage has grenades left to throw.
    /// </summary>
    public bool StageAllowsGrenade()
    {
        var rule = stageGrenades.GetValueOrDefault(id_oleada_actual);
        // A stage's own breath follows its own grenades: the move from the stage before has given him his breath after those.
        var breath = rule is not null && grenadeWordStage == id_oleada_actual ? rule.BreathSeconds : GrenadeBreathSeconds;
        return GrenadeClock >= GrenadeWordReadAt + breath && (rule is null || rule.Thrown < rule.AtMost);
    }

    /// <summary>
    /// A grenade has left a soldier's hand towards him, and counts against what the stage in which the throw began may throw.
    /// </summary>
    public void CountGrenadeThrown(int stage)
    {
        if (stageGrenades.GetValueOrDefault(stage) is { } rule)
            rule.Thrown++;
    }

    private sealed class StageGrenades(int atMost, float breathSeconds)
    {
        public int AtMost { get; } = atMost;
        public float BreathSeconds { get; } = breathSeconds;
        public int Thrown { get; set; }
    }

    /// <summary>A grenade word with less than this left, in seconds, is not brought back: it would only flicker.</summary>
    private const float GrenadeWordResumeAtLeast = 0.25f;

    /// <summary>
    /// A grenade word that another word stood over for longer than this, in seconds, is not brought back: a critical hit's
    /// flash takes the panel for a blink, but after "CHANGE COVER!" has had its time the shot or the blast is long gone, and
    /// its word would read as news of another grenade, its count already shown.
    /// </summary>
    private const float GrenadeWordCoveredAtMost = 1f;

    /// <summary>The words for a grenade that the player's shot set off, and for one that went off before he shot it.</summary>
    public const string GrenadeShotText = "GRENADE SHOT DOWN!",
        GrenadeWentOffText = "TOO LATE: THE GRENADE WENT OFF";

    public bool isshowingmensaje;

    /// <summary>The central message on screen was sent with priority, so that only another such replaces it.</summary>
    private bool isShowingPriorityMessage;

    /// <summary>
    /// The grenade word on the central panel and the time on the message clock until which it stands. A shorter priority message,
    /// such as a critical hit's flash, takes the panel from it for its own time; the word then comes back for what is left of
    /// its time.
    /// </summary>
    private (string Text, Color Ink, Color Background, float Until)? grenadeWord;

    /// <summary>Where on the message clock another word took the panel from the grenade word.</summary>
    private float grenadeWordCoveredAt;

    /// <summary>
    /// The central panel's clock runs on the player's own time, so that a slowed moment (a kill's, the focus card's) does not
    /// keep a word up for many times its seconds; a pause holds it.
    /// </summary>
    private float messageClock;

    /// <summary>Where on the message clock the word on the central panel goes.</summary>
    private float centralMessageUntil;

    /// <summary>
    /// The word on the central panel says why he leaves his cover by himself: its time runs only once he sees the fight out of
    /// the scope, since the scope's glass and its coming down would take it from him before he could read it.
    /// </summary>
    private bool moveWordWaitsOutScope;
    public bool isshowingUppermensaje;
    public bool isshowingmensajeFrontAsssault;

    /// <summary>A triple kill's badge is up, and nothing replaces it.</summary>
    public bool isshowkillstreak;

    public void UpdateMensajeCentral(string textoto, float tiempoTo, Color colortext, bool isPrioritario) =>
        UpdateMensajeCentral(textoto, tiempoTo, colortext, Garrovar._color(Garrovar.enumcolores.negro), isPrioritario);

    /// <summary>A message with priority replaces the one on screen; any other is dropped while one shows.</summary>
    public void UpdateMensajeCentral(string textoto, float tiempoTo, Color colortext, Color ColorBG, bool isPrioritario)
    {
        if (!isshowingmensaje || isPrioritario)
            ShowMensajeCentral(textoto, tiempoTo, colortext, ColorBG, isPrioritario);
    }

    /// <summary>
    /// A word about the shot just fired, as a miss, which is worth saying only at once: it shows when nothing else does, and
    /// takes the place of its own last showing, sent without priority, so that each new miss is said for its whole time. Any
    /// other word keeps its place, as a message without priority does.
    /// </summary>
    public void UpdateMensajeCentralAfresh(string textoto, float tiempoTo, Color colortext)
    {
        if (!isshowingmensaje || (!isShowingPriorityMessage && Hud.panelCentralText.Text == textoto))
            ShowMensajeCentral(textoto, tiempoTo, colortext, Garrovar._color(Garrovar.enumcolores.negro), isPrioritario: false);
    }

    private void ShowMensajeCentral(string textoto, float tiempoTo, Color colortext, Color ColorBG, bool isPrioritario)
    {
        if (grenadeWord is { } word && word.Text != textoto && (!isshowingmensaje || Hud.panelCentralText.Text == word.Text))
            grenadeWordCoveredAt = messageClock;
        (isshowingmensaje, isShowingPriorityMessage) = (true, isPrioritario);
        Hud.panelCentralImage.IfAlive()?.Color = ColorBG;
        (Hud.panelCentralText.Text, Hud.panelCentralText.Color) = (textoto, colortext);
        Hud.PanelCentral.Alpha = 1;
        centralMessageUntil = messageClock + tiempoTo;
        moveWordWaitsOutScope = false;
    }

    /// <summary>Moves the central panel's clock on, and takes its word down once its time is up.</summary>
    private void RunMessageClock()
    {
        var step = Time.Delta * PlayerClock.Pace;
        messageClock += step;
        if (moveWordWaitsOutScope && isshowingmensaje && myplayercontrol.IfAlive() is { scope_activated: true })
            centralMessageUntil += step;
        if (isshowingmensaje && messageClock >= centralMessageUntil)
            hideMensajeCentral();
    }

    /// <summary>Says that his shot set a grenade off, and has its objective counted at once.</summary>
    public void TellGrenadeShot()
    {
        TellOfGrenade(GrenadeShotText, Garrovar.enumcolores.verde);
        CheckObjetives();
    }

    public void TellGrenadeWentOffByItself() => TellOfGrenade(GrenadeWentOffText, Garrovar.enumcolores.negro);

    /// <summary>
    /// A grenade went off at a cover he had left: nothing is said of it, but the throwers wait as long after it as after one told
    /// of, so that the next does not come at once.
    /// </summary>
    public void GrenadeWentOffUnsaid() =>
        (GrenadeWordReadAt, grenadeWordStage) = (GrenadeClock + GrenadeWordSeconds, id_oleada_actual);

    /// <summary>
    /// Once the fight is over (won, lost or the final shot playing) its rows have been judged for good, so a grenade that goes
    /// off then, shot or not, changes nothing in it and is not told of: a shot-down word would promise a count that never comes.
    /// </summary>
    private void TellOfGrenade(string text, Garrovar.enumcolores background)
    {
        if (isfinalmision || IsEnding || estadoescena == EstadosEscena.muerto)
            return;
        var (words, ink, ground) = (
            LoadLanguage.gettext(text),
            Garrovar._color(Garrovar.enumcolores.blanco),
            Garrovar._color(background)
        );
        UpdateMensajeCentral(words, GrenadeWordSeconds, ink, ground, true);
        grenadeWord = (words, ink, ground, messageClock + GrenadeWordSeconds);
        GrenadeWordReadAt = GrenadeClock + GrenadeWordSeconds;
        grenadeWordStage = id_oleada_actual;
    }

    /// <summary>
    /// A new grenade is in the air at him: the word about the last one, still standing, would speak of this one before it has
    /// done anything, and is taken down.
    /// </summary>
    public void WithdrawGrenadeWord()
    {
        if (grenadeWord is not { } word)
            return;
        grenadeWord = null;
        if (isshowingmensaje && Hud.panelCentralText.Text == word.Text)
            hideMensajeCentral();
    }

    public void hideMensajeCentral()
    {
        (Hud.PanelCentral.Alpha, isshowingmensaje, isShowingPriorityMessage) = (0, false, false);
        if (grenadeWord is not { } word)
            return;
        grenadeWord = null;
        var left = word.Until - messageClock;
        var isStale = messageClock - grenadeWordCoveredAt > GrenadeWordCoveredAtMost;
        if (left > GrenadeWordResumeAtLeast && !isStale && Hud.panelCentralText.Text != word.Text)
        {
            UpdateMensajeCentral(word.Text, left, word.Ink, word.Background, true);
            grenadeWord = word;
        }
    }

    public void UpdateMensajeUpper(string textoto, float tiempoTo, Color colortext, bool isPrioritario)
    {
        if (isshowingUppermensaje && !isPrioritario)
            return;
        isshowingUppermensaje = true;
        (Hud.panelUpperText.Text, Hud.panelUpperText.Color) = (textoto, colortext);
        ShowUntil(Hud.PanelUpper, tiempoTo, hideMensajeUpper);
    }

    public void hideMensajeUpper() => (Hud.PanelUpper.Alpha, isshowingUppermensaje) = (0, false);

    /// <summary>Takes a text off the HUD's upper line before its time, when that line still shows it.</summary>
    public void WithdrawMensajeUpper(string textoto)
    {
        if (!isshowingUppermensaje || Hud.panelUpperText.Text != textoto)
            return;
        CancelCalls(hideMensajeUpper);
        hideMensajeUpper();
    }

    /// <summary>Whether the enemy has seen the player in this mission.</summary>
    public bool IsPlayerSeen => IsDetected;

    public void UpdateMensajeFrontAssault(string textoto, float tiempoTo, Color colortext)
    {
        if (isshowingmensajeFrontAsssault || !Hud.panelFrontAssaultText.IsAlive || Garrovar.HIDE_INTERFACE_GAMEPLAY)
            return;
        isshowingmensajeFrontAsssault = true;
        (Hud.panelFrontAssaultText.Text, Hud.panelFrontAssaultText.Color) = (textoto, colortext);
        ShowUntil(Hud.PanelFrontAssault, tiempoTo, hideMensajeFrontAssault);
    }

    public void hideMensajeFrontAssault() => (Hud.PanelFrontAssault.Alpha, isshowingmensajeFrontAsssault) = (0, false);

    public void UpdateKillStreak(bool headshot, bool triplekill, bool doublekill)
    {
        if (isshowkillstreak)
            return;
        isshowkillstreak = triplekill;
        if (triplekill || doublekill || headshot)
            ShowBadge(
                triplekill ? Hud.KillStreak_Triple
                : doublekill ? Hud.KillStreak_Double
                : Hud.KillStreak_HeadShot
            );
        ShowUntil(Hud.PanelKillStreak, KillStreakSeconds, hideKillStreak);
    }

    public void hideKillStreak()
    {
        (Hud.PanelKillStreak.Alpha, isshowkillstreak) = (0, false);
        ShowBadge(null);
    }

    public void UpdateCamSplit(int numbersplit, Vector3 resultpos) => Inset(numbersplit)?.UpdateCam(resultpos);

    public void UpdateCamSplitLookUp(int numbersplit, Vector3 resultpos) => Inset(numbersplit)?.UpdateLookCam(resultpos);

    public void UpdateSplitScreen(int numbercam, int typesplit, bool ActiveOrDisable)
    {
        if (ActiveOrDisable)
            Inset(typesplit)?.Activar();
        else
            Inset(typesplit)?.Desactivar();
    }

    /// <summary>Points are not shown during a mission, so this shows nothing.</summary>
    public void UpdateCanvasPoints(string valueTo, Vector3 pointTo, SceneObject? parentTr) { }

    public string formatTime(float secondstime) => $"{(int)secondstime / 60}:{(int)secondstime % 60:00}";

    private void ShowUntil(UiGroup panel, float seconds, Action hide)
    {
        panel.Alpha = 1;
        CancelCalls(hide);
        CallAfter(seconds, hide);
    }

    private void ShowBadge(SceneObject? shown)
    {
        foreach (var badge in (ReadOnlySpan<SceneObject>)[Hud.KillStreak_Triple, Hud.KillStreak_Double, Hud.KillStreak_HeadShot])
            badge.Active = badge == shown;
    }

    private SplitCamController? Inset(int index) => splitscreens.ElementAtOrDefault(index).IfAlive();
}
