namespace Zeltrak.Game.Combat.Controls;

/// <summary>Fires, and raises the scope, by how hard the screen is pressed; an ordinary touch is 1. It switches itself off at its start.</summary>
public sealed class TouchiOS : Component
{
    private const float WarmUpSeconds = 1f;
    private const float HighestDecayedForce = 3.1f;
    private const float ReleasedDecayRate = 3f;
    private const float HeldDecayRate = 1f;
    private const float GaugeHeadroom = 0.5f;

    public PlayerControl? myplayercontrol;
    public GameControlsUI? ControlsUI;

    /// <summary>Real seconds of low pressure after which the scope is lowered.</summary>
    public float tiempoparaSalirZoom = 1.4f;

    /// <summary>The pressure that fires any weapon but the sniper's.</summary>
    public float limitePresion = 2.05f;

    /// <summary>The sniper's pressures: the one that raises the scope, and the one that fires.</summary>
    public float FrancolimitePresion1 = 0.5f,
        FrancolimitePresion3 = 3f;

    /// <summary>A second pressure of the sniper's, between the two; nothing reads it.</summary>
    public float FrancolimitePresion2 = 2.7f;

    /// <summary>A press fires; it is cleared while the mission is not playing.</summary>
    public bool isShoot;

    // Kept with the pressures; nothing reads them.
    public float lasttimeZoom,
        maxForce;
    public bool isPressDown,
        isPressUp;

    /// <summary>The least real seconds between the sniper's shots.</summary>
    public float tiempoparaNextFrancoShoot = 0.5f;

    /// <summary>The tutorial forbids firing.</summary>
    public bool enablefortutorial;

    /// <summary>Real times of the sniper's last press, and of his last shot or raising of the scope.</summary>
    public float lasttimePress,
        lastFrancoShoot;

    /// <summary>The scope was raised by pressure.</summary>
    public bool isLevantarse;

    /// <summary>The smoothed pressure, and this frame's highest.</summary>
    public float actualForce,
        TargetForce;

    /// <summary>Seconds of play, up to the end of the warm-up.</summary>
    public float firstPlaying;

    private bool ShouldLowerScope => isLevantarse && Time.RealNow > lasttimePress + tiempoparaSalirZoom;

    public void DisableLimitePresion() => enablefortutorial = true;

    public void EnableLimitePresion() => enablefortutorial = false;

    public void ForceTouchCheck()
    {
        if (!PlatformServices.Device.HasTouchPressure)
            Garrovar.ForceTouchActivated = false;
    }

    protected override void OnStart()
    {
        ControlsUI = ControlsUI.IfAlive() ?? Scene.Find<GameControlsUI>();
        Enabled = Garrovar.ForceTouchActivated = false;
    }

    protected override void OnFrame()
    {
        if (SceneController._instance.IfAlive()?.isPaused == true || !Garrovar.ForceTouchActivated)
            return;
        if (!myplayercontrol.IsAlive)
            myplayercontrol = Scene.Find<PlayerControl>();
        else if (!myplayercontrol.myscenecontroller.isplayingmision)
            (firstPlaying, isShoot, isLevantarse) = (0f, false, false);
        else if (firstPlaying < WarmUpSeconds)
            firstPlaying += Time.Delta;
        else if (PlatformServices.Device.HasTouchPressure)
            Obey(myplayercontrol, PlatformServices.Device.TouchPressures);
    }

    private void Obey(PlayerControl player, ReadOnlySpan<float> touches)
    {
        Measure(player, touches);
        var fullGauge = (player.hasfrancotirador ? FrancolimitePresion3 : limitePresion) + GaugeHeadroom;
        ControlsUI.IfAlive()?.UpdateForceTouchControl(MathF.Min(fullGauge, actualForce) / fullGauge);
        if (actualForce > 0f && player.hasfrancotirador)
            WorkSniperRifle(player);
        else if (actualForce > 0f && !touches.IsEmpty)
            WorkTrigger(player.WeaponControl);
        if (!touches.IsEmpty)
            return;
        if (ShouldLowerScope)
            LowerScope(player);
        player.WeaponControl.SendStopShootCommand();
    }

    /// <summary>Pressure rises at once, and falls slowly.</summary>
    private void Measure(PlayerControl player, ReadOnlySpan<float> touches)
    {
        TargetForce = 0f;
        foreach (var pressure in touches)
            TargetForce = MathF.Max(TargetForce, pressure);
        var decayed = Approach.To(actualForce, 0f, TargetForce == 0f ? ReleasedDecayRate : HeldDecayRate);
        actualForce = MathF.Max(TargetForce, MathF.Min(HighestDecayedForce, decayed));
        if (player.is_reloading)
            actualForce = TargetForce = 0f;
    }

    private void WorkTrigger(IWeaponControl weapon)
    {
        if (actualForce < limitePresion)
            weapon.SendStopShootCommand();
        else if (weapon.ShootCommandAvailable() && !enablefortutorial)
            weapon.SendShootCommand();
    }

    private void WorkSniperRifle(PlayerControl player)
    {
        if (actualForce >= FrancolimitePresion1)
            KeepScopeUp(player);
        else if (ShouldLowerScope && !player.is_reloading)
            LowerScope(player);

        if (actualForce < FrancolimitePresion3)
            player.WeaponControl.SendStopShootCommand();
        else if (Time.RealNow > lastFrancoShoot + tiempoparaNextFrancoShoot)
        {
            lastFrancoShoot = Time.RealNow;
            player.SendShootCommand();
        }
    }

    private void KeepScopeUp(PlayerControl player)
    {
        lasttimePress = Time.RealNow;
        if (!player.istercerapersona || isLevantarse)
            return;
        (isLevantarse, lastFrancoShoot) = (true, Time.RealNow);
        player.Action_Francotirador_Zoom_x2();
    }

    private void LowerScope(PlayerControl player)
    {
        player.Action_Francotirador_No_Zoom();
        isLevantarse = false;
    }
}
