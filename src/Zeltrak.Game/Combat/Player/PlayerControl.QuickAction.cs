/*
 * Runs the struggle as a coroutine steered by two flags. show_quickAction raises isQuickAction,
 * draws a starting gauge and launches quickActionRunning, which drains and redraws the gauge each
 * tick until DrainGauge swaps that flag for isQuickActionResult. DecideStruggle then weighs the
 * gauge against the enemy's threshold, and after a pause the coroutine clears the second flag and
 * brings back zoom and controls. Press_QuickAction touches nothing but QuickAction_value, so its
 * effect shows at the next tick.
 */
namespace Zeltrak.Game.Combat.Player;

// The struggle with a zombie that has grabbed him: taps fill a gauge that keeps draining.
public sealed partial class PlayerControl
{
    private const float StruggleSeconds = 6f;
    private const float StruggleTick = 0.05f;
    private const float StruggleResultSeconds = 2.5f;
    private const float StruggleFieldOfView = 43f;
    private const float LowestStartingGauge = 0.65f;
    private const float HighestStartingGauge = 0.8f;
    private const float GaugePerTap = 0.05f;
    private const float LowGauge = 0.3f;
    /// <summary>
    /// Below the low mark the drain eases: at 20 ticks a second, four taps a second hold the gauge
    /// there, against six above it. Untouched from 0.8, it runs out after about 64 ticks, some 3.2
    /// seconds.
    /// </summary>
    private const float LowGaugeDrain = 0.01f;
    private const float GaugeDrain = 0.015f;
    private const float DefaultGaugeToWin = 0.5f;
    private const int StruggleWon = 1;
    private const int StruggleLost = 2;

    private static readonly Vector3 StruggleWeaponPosition = new(0.193f, 0.129f, -0.082f);
    private static readonly Vector3 StruggleWeaponAngles = new(153.3f, 2.5f, 109f);

    /// <summary>The gauge is running; the outcome is being played.</summary>
    public bool isQuickAction,
        isQuickActionResult;

    public float QuickAction_time;

    /// <summary>Seconds left on the gauge.</summary>
    public float QuickAction_timetarget = StruggleSeconds;

    /// <summary>The gauge; at most 1.</summary>
    public float QuickAction_value = 1f;

    public EnemyController? QuickAction_enemy;
    /// <summary>
    /// The weapon's pose from before the struggle, kept for DecideStruggle to put back.
    /// </summary>
    public Vector3 quickAction_weapon_pos;
    public Quaternion quickAction_weapon_rot;

    public void show_quickAction(EnemyController? enemytoaction)
    {
        // A second start would save the struggle's own weapon pose as the one to restore, and run
        // two coroutines on one gauge.
        if (isQuickAction || isQuickActionResult)
            return;
        anim.SetTrigger("z_quickAction_IN");
        QuickAction_enemy = enemytoaction;
        ControlsUI.quickaction.IfAlive()?.Active = true;
        (isQuickAction, QuickAction_time, QuickAction_timetarget) = (true, 0f, StruggleSeconds);
        QuickAction_value = Dice.Range(LowestStartingGauge, HighestStartingGauge);
        hide_CanvasUIPlayer();
        (quickAction_weapon_pos, quickAction_weapon_rot) = (weapon_spawn.LocalPosition, weapon_spawn.LocalRotation);
        (weapon_spawn.LocalPosition, weapon_spawn.LocalEuler) = (StruggleWeaponPosition, StruggleWeaponAngles);
        AnimateBothFighters("z_quickAction_result", 0f);
        Run(quickActionRunning());
    }

    /// <summary>
    /// May lift the gauge above 1 for a moment; the next DrainGauge caps it.
    /// </summary>
    public void Press_QuickAction() => QuickAction_value += GaugePerTap;

    private IEnumerator quickActionRunning()
    {
        var zoomBefore = ZoomCam;
        ZoomCam = StruggleFieldOfView;
        // Read once, so the threshold stays the same for the bar, the percentage and the outcome
        // even if the enemy is gone by then.
        var decisionFloat = QuickAction_enemy.IfAlive()?.isZombieActionDecisionFloat ?? DefaultGaugeToWin;
        ControlsUI.quickaction_DecisionFloat.IfAlive()?.FillAmount = decisionFloat;
        ForEachBystander(soldier => soldier.quickAction_ON());
        while (isQuickAction)
        {
            DrainGauge();
            ShowGauge(decisionFloat);
            yield return waitForSeconds(StruggleTick);
        }
        // One more tick has passed since DrainGauge ended the loop, and taps made during it still
        // count.
        DecideStruggle(decisionFloat);
        yield return Wait.Seconds(StruggleResultSeconds);

        (istercerapersona, isQuickActionResult, is_changing_toAim) = (true, false, true);
        ZoomCam = GivenOr(myspawnplayer.FoV, zoomBefore);
        // The bite may have killed him, and the death view keeps the controls hidden.
        if (!isDead)
            show_CanvasUIPlayer();
        ForEachBystander(soldier => soldier.quickAction_OFF());
    }

    private void DrainGauge()
    {
        // Counts ticks, not measured time: 6 seconds are 120 steps of 0.05.
        QuickAction_timetarget -= StruggleTick;
        QuickAction_value = MathF.Min(1f, QuickAction_value - (QuickAction_value <= LowGauge ? LowGaugeDrain : GaugeDrain));
        // Less than half a tick is only what rounding left over.
        if (QuickAction_value < 0f || QuickAction_timetarget < StruggleTick / 2f)
            (isQuickAction, isQuickActionResult) = (false, true);
    }

    private void ShowGauge(float gaugeToWin)
    {
        var gauge = QuickAction_value;
        AnimateBothFighters("z_quickAction_fight", gauge);
        ControlsUI.quickaction_filled.IfAlive()?.FillAmount = gauge;
        if (ControlsUI.quickaction_arrow_refs is [var empty, var full, ..])
            ControlsUI.quickaction_arrow.IfAlive()?.LocalPosition = Vector3.Blend(empty.LocalPosition, full.LocalPosition, gauge);
        var colour = Garrovar._color(gauge >= gaugeToWin ? enumcolores.azul_oscuro : enumcolores.rojo);
        ControlsUI.quickaction_arrow_image.IfAlive()?.Color = colour;
        if (ControlsUI.quickaction_porce_text.IfAlive() is { } text)
            (text.Text, text.Color) = (
                LoadLanguage.Percent($"{Math.Max(0, float.CeilingToInt((gaugeToWin - gauge) * 100f / gaugeToWin))}"),
                colour
            );
    }

    private void DecideStruggle(float gaugeToWin)
    {
        (weapon_spawn.LocalPosition, weapon_spawn.LocalRotation) = (quickAction_weapon_pos, quickAction_weapon_rot);
        var zombie = QuickAction_enemy.IfAlive();
        // Running out of time is no loss in itself: a gauge at or above the threshold wins.
        if (QuickAction_value >= gaugeToWin)
        {
            anim.SetInt("z_quickAction_result", StruggleWon);
            zombie?.Run(zombie.ActionZombieKilled());
        }
        else
        {
            anim.SetInt("z_quickAction_result", StruggleLost);
            // The missing share of the threshold sets the bite: a gauge of 0.375 against 0.5 gives
            // 0.25, which costs 125 of 500 life.
            var shortfall = (gaugeToWin - QuickAction_value) / gaugeToWin;
            zombie?.Run(zombie.ActionZombieMordisco(shortfall));
            ApplyDirectDamage(shortfall * initial_life, tr.Forward, Head.Position, origenDamage.zombie);
        }
        ControlsUI.quickaction.IfAlive()?.Active = false;
    }

    private void AnimateBothFighters(string parameter, float value)
    {
        anim.SetFloat(parameter, value);
        QuickAction_enemy.IfAlive()?.anim.SetFloat(parameter, value);
    }

    /// <summary>
    /// Walks the current wave's list afresh at each call and leaves out the enemy he struggles
    /// with.
    /// </summary>
    private void ForEachBystander(Action<EnemyController> act)
    {
        if (!myscenecontroller.IsAlive)
            return;
        foreach (var soldier in myscenecontroller.map_enemies_OleadaActual)
            if (soldier.IsAlive && soldier != QuickAction_enemy)
                act(soldier);
    }
}
