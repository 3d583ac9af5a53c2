namespace Zeltrak.Game.Mission.Hud;

/// <summary>A sign that points at an enemy who is raising the alarm, or at a grenade, and fades as the player turns to it.</summary>
public sealed class alarmsignui : Component
{
    /// <summary>The farthest that a sign goes from the centre, as a share of the screen.</summary>
    private const float Reach = 0.25f;
    private const float OpacityGain = 7f;
    private const float OpacityAtCentre = -0.4f;
    private const float ArrowAlphaAtCentre = -2f;
    private const float UnlitGrenadeOpacity = 0.4f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Look EnemyLook = new(
        ArrowOrigin: 0.5f,
        FadesWithin: 0.2f,
        ArrowGain: 15f,
        RimOffScreen: true,
        RingsInSight: false
    );
    private static readonly Look GrenadeLook = new(
        ArrowOrigin: 0.55f,
        FadesWithin: 0.4f,
        ArrowGain: 13f,
        RimOffScreen: false,
        RingsInSight: true
    );

    public EnemyController? enemylinked;
    public GrenadeController? grenadelinked;
    public Camera CameraPlayer = null!;
    public alarmsignuiController alarmcontroller = null!;

    /// <summary>The panel that the sign moves in.</summary>
    public required UiRect panelmaster;

    public required UiGroup mycanvasgroup;
    public Image? icon_alarm;

    /// <summary>Points right when it is not turned.</summary>
    public required Image arrow;

    /// <summary>Empties as the enemy's alarm comes due.</summary>
    public Image? counterfilled;

    /// <summary>
    /// The ring and what backs it, which stand round a thing in sight. A grenade's sign hides it while the sign is not on the
    /// grenade (off the screen, behind the eye, or farther out than the sign goes): a ring held at a quarter of the screen from
    /// the middle, whatever the view's turn, read as a grenade there to be shot, where the arrow says which way to turn for it.
    /// </summary>
    public SceneObject? rim;

    public bool isActive = true;

    protected override void OnFrame()
    {
        if (!isActive)
            return;
        if (enemylinked is not null)
            Follow(enemylinked);
        else if (grenadelinked is not null)
            Follow(grenadelinked);
    }

    private void Follow(EnemyController enemy)
    {
        if (
            enemy.IsDestroyed
            || enemy.isDead
            || SceneController._instance.estadoescena == SceneController.EstadosEscena.detectado
        )
        {
            Dismiss();
            return;
        }
        counterfilled?.FillAmount = 1f - enemy.alarm_t_filled;
        PointAt(enemy.Spine2.Position, EnemyLook, 1f);
    }

    private void Follow(GrenadeController grenade)
    {
        if (grenade.IsDestroyed || grenade.isExplotada)
            Dismiss();
        else
            PointAt(
                grenade.Object.Position,
                GrenadeLook,
                grenade.grenadeAdd_renderer is { Enabled: true } ? 1f : UnlitGrenadeOpacity
            );
    }

    private void Dismiss()
    {
        isActive = false;
        alarmcontroller.HideAlarm(this);
        Object.Active = false;
    }

    private void PointAt(Vector3 target, Look look, float opacity)
    {
        var projected = CameraPlayer.WorldToViewport(target);
        var seen = projected.AsVector2();
        var ahead = projected.Z > 0f;
        if (!ahead)
            // Behind the eye the view mirrors a point through its middle: turned back, it says which way to turn, and it is
            // held at the sign's reach, however near the middle the mirror puts it.
            seen = Centre + Behind(Centre - seen);
        var distance = ahead ? Vector2.Distance(seen, Centre) : float.MaxValue;
        var offset = Vector2.Clamp(seen, Vector2.Zero, Vector2.One) - Centre;
        // The ring stands round the thing itself: in front of the eye and on the screen, and no farther out than the sign goes,
        // but a grenade in sight, which the sign follows over the whole screen: one lying at his feet, at the foot of the view,
        // wants its ring there as much as one near the middle.
        var inSight = ahead && seen == Vector2.Clamp(seen, Vector2.Zero, Vector2.One);
        var onIt = inSight && (distance < Reach || look.RingsInSight);
        HudNow.Clear();
        foreach (var (_, area) in UiProbe.PanelsAndControls(Object))
            HudNow.Add(area);
        // Out past the sign's reach a ring that would lie on the HUD's panels or controls, as round a grenade at his feet
        // under the health bars, reads as part of them: the sign is then held at its reach, its arrow showing the way to the
        // grenade, as for one off the screen.
        if (onIt && distance >= Reach && LiesOnTheHud(offset * new Vector2(panelmaster.Width, panelmaster.Height)))
            onIt = false;
        rim.IfAlive()?.Active = onIt || look.RimOffScreen;
        if (distance >= Reach && !(onIt && look.RingsInSight))
            offset = Reach * offset.Normalized;

        var place = offset * new Vector2(panelmaster.Width, panelmaster.Height);
        Object.LocalPosition = new(place, 0f);
        StepOffMessages(place);
        var across = place.X + (Centre.X - look.ArrowOrigin) * panelmaster.Width;
        arrow.Object.LocalEuler = new(0f, 0f, float.RadiansToDegrees(MathF.Atan2(place.Y, across)));

        var isFar = distance > look.FadesWithin;
        mycanvasgroup.Alpha = isFar ? opacity : float.Clamp01((OpacityGain * distance + OpacityAtCentre) * opacity);
        arrow.Alpha = isFar ? 1f : float.Clamp01(look.ArrowGain * distance + ArrowAlphaAtCentre);
    }

    /// <summary>The way to a point behind the eye, as a share of the screen from its middle; straight behind is below.</summary>
    private static Vector2 Behind(Vector2 mirrored) =>
        mirrored.LengthSquared() > 1e-6f ? mirrored.Normalized : new Vector2(0f, -1f);

    /// <summary>
    /// Moves the sign, at once, so that neither its ring nor its arrow lies on a word over the fight (a miss said by the
    /// sights' side), on the controls that marks step off, nor on the HUD's panels and controls. Its area is worked out from
    /// where it is put, not read back: the screen learns of the new place only as the frame is drawn.
    /// </summary>
    private void StepOffMessages(Vector2 place)
    {
        if (Drawn(place, withWhatHangsOff: true) is not { } drawn)
            return;
        var panel = panelmaster.ScreenArea;
        var others = KeepsClear.MessagesShown(MessagesNow);
        others.AddRange(HudNow);
        var shift = MarksStepOff.ShiftOff(drawn, panel, others);
        // Emptied at once, so that nothing of one fight's words stays over to the next.
        MessagesNow.Clear();
        HudNow.Clear();
        if (shift != Vector2.Zero)
            Object.LocalPosition = new(place + shift * panelmaster.Width / panel.Width, 0f);
    }

    /// <summary>Whether the sign put at that place would lie on the HUD's panels or controls, with the margin round them.</summary>
    private bool LiesOnTheHud(Vector2 place)
    {
        if (Drawn(place) is not { } drawn)
            return false;
        var margin = new Vector2(MarksStepOff.Margin);
        foreach (var area in HudNow)
            if (drawn.Overlaps(new Rect(area.Min - margin, area.Size + 2f * margin)))
                return true;
        return false;
    }

    /// <summary>
    /// Where the sign, ring and arrow, is drawn on the screen when it is put at that place, in pixels; none before its panel
    /// has been laid out. With <paramref name="withWhatHangsOff"/>, past the square that the arrow turns in, it takes in what
    /// the sign drew where it was last laid out, moved with it: the badge above the ring, and the arrow turned aslant, whose
    /// tip reaches past that square's side, which the step-off keeps off the HUD as well.
    /// </summary>
    private Rect? Drawn(Vector2 place, bool withWhatHangsOff = false)
    {
        var panel = panelmaster.ScreenArea;
        if (panel.Width <= 0f || panelmaster.Width <= 0f)
            return null;
        var scale = panel.Width / panelmaster.Width;
        var side = MathF.Max(Object.Require<UiRect>().Width, arrow.Object.Require<UiRect>().Width) * scale;
        var middle = panel.Center + place * scale;
        var (min, max) = (middle - new Vector2(side / 2f), middle + new Vector2(side / 2f));
        var laid = UiProbe.OnScreen(Object);
        if (withWhatHangsOff && laid.Width > 0f)
            foreach (var part in SignOverFight.Parts(Object))
                (min, max) = (
                    Vector2.Min(min, part.Min - laid.Center + middle),
                    Vector2.Max(max, part.Max - laid.Center + middle)
                );
        return Rect.Between(min, max);
    }

    /// <summary>The messages' areas of this frame, in one list kept for every sign and frame.</summary>
    private static readonly List<Rect> MessagesNow = [];

    /// <summary>The HUD's panels and controls of this frame, which the sign keeps off (<see cref="SignOverFight"/>).</summary>
    private static readonly List<Rect> HudNow = [];

    /// <summary>
    /// Where across the screen the arrow points away from, how near the centre the sign fades, how fast its arrow does, and
    /// whether its ring stands while what it points at is off the screen, and whether it rings what it points at wherever on the
    /// screen that is.
    /// </summary>
    private readonly record struct Look(
        float ArrowOrigin,
        float FadesWithin,
        float ArrowGain,
        bool RimOffScreen,
        bool RingsInSight
    );
}
