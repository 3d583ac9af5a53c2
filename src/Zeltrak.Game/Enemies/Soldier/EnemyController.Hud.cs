namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float HudFadeIn = 0.25f;
    private const float HudFadeOut = 1f;
    private const float HudStays = 5f;
    private const float BossNameDrop = 70f;
    private const float AimingToMark = 1f;
    private const float MarkAfterActivation = 1f;
    private const float ExtraDanger = 0.31f;

    private static readonly Color SuspicionYellow = new(1f, 0.92f, 0.016f);

    /// <summary>The display over his head: name, health, suspicion bar and marks.</summary>
    public UiGroup? canvasgroup;

    /// <summary>Only a tournament boss shows his name.</summary>
    public Label? enemy_name;

    /// <summary>The health bar.</summary>
    public Image? damage_slider;

    /// <summary>The bar that drains with his suspicion and fills with his alarm.</summary>
    public Image? suspicious_sliderfill;

    /// <summary>The suspicion mark, and its yellow tint.</summary>
    public SceneObject? alert_suspicious_image;
    public Image? alert_yellow_image;

    /// <summary>The mark of a soldier who has found the player.</summary>
    public Image? alert_detectado_image;

    /// <summary>The standing mark, whose colour tells how dangerous he is.</summary>
    public Image? alert_standard_image;

    /// <summary>His standing mark is one grade more dangerous than the mission.</summary>
    public bool ShowMarkAsMoreDangerous;

    /// <summary>A screen marker follows his head.</summary>
    public bool hasTargetMark;

    /// <summary>Aiming at him through the scope gives him a screen marker.</summary>
    public bool AllowTargetMark = true;

    /// <summary>Seconds for which the player has aimed at him.</summary>
    public float countertimetargetting;

    // The display's fade: its clock, the opacities that it runs from and to, and its length in seconds.
    public float countertime_canvasgroup;
    public float actualCanvasGroupAlpha;
    public float targetCanvasGroupAlpha;
    public float durationCanvasGroupAlpha = 1f;

    /// <summary>Kept, because the player's aim asks for the display in every frame.</summary>
    [NotCopied]
    private Action? fadeHudOut;

    private static TargettingScreen? Markers => TargettingScreen._instance.IfAlive();

    /// <summary>Fades the overhead display in. Only a boss's stays.</summary>
    public void activarCanvasGroup()
    {
        StartHudFade(1f, HudFadeIn);
        if (!isBoss)
            CallAfter(HudStays, fadeHudOut ??= desactivarCanvasGroup);
    }

    public void desactivarCanvasGroup()
    {
        countertimetargetting = 0f;
        StartHudFade(0f, HudFadeOut);
    }

    /// <summary>Called in each frame in which the scope rests on him.</summary>
    public void ActivarTargetMark()
    {
        if (!AllowTargetMark || hasTargetMark || isDead)
            return;
        countertimetargetting += Time.Delta;
        if (countertimetargetting > AimingToMark)
            ShowTargetMark();
    }

    public IEnumerator ShowTargetMarkOnActivate()
    {
        yield return Wait.Seconds(MarkAfterActivation);
        if (hasTargetMark && !isDead)
            ShowTargetMark();
    }

    public void hideAwareSign()
    {
        alert_suspicious_image?.Active = false;
        alert_yellow_image?.Enabled = false;
    }

    public void ShowAwareSign() => alert_yellow_image?.Enabled = true;

    private void ShowTargetMark()
    {
        Markers?.CreateTargetting(Head);
        hasTargetMark = true;
    }

    private void PrepareHud()
    {
        damage_slider?.FillAmount = 1f;
        if (!IsTournamentBoss)
        {
            enemy_name?.Enabled = false;
            return;
        }
        alert_standard_image?.Enabled = false;
        if (enemy_name is null)
            return;
        enemy_name.Enabled = true;
        enemy_name.ShowTyped(TournamentMissionTempData.opponentData?.name);
        enemy_name.Color = Garrovar._color(enumcolores.blanco);
        enemy_name.Object.LocalPosition += Vector3.Down * BossNameDrop;
    }

    private void StartHudFade(float target, float seconds)
    {
        countertime_canvasgroup = 0f;
        actualCanvasGroupAlpha = canvasgroup?.Alpha ?? 0f;
        (targetCanvasGroupAlpha, durationCanvasGroupAlpha) = (target, seconds);
    }

    private void FadeHud()
    {
        if (canvasgroup is null || canvasgroup.Alpha == targetCanvasGroupAlpha)
            return;
        countertime_canvasgroup += Time.Delta;
        var t = countertime_canvasgroup / durationCanvasGroupAlpha;
        canvasgroup.Alpha = t < 1f ? float.Blend(actualCanvasGroupAlpha, targetCanvasGroupAlpha, t) : targetCanvasGroupAlpha;
    }

    private void ShowSuspicion()
    {
        if (IsTournamentBoss)
            return;
        alert_suspicious_image?.Active = true;
        ShowAwareSign();
        suspiciousValue = 1f;
        suspicious_sliderfill?.FillAmount = 1f;
        suspicious_sliderfill?.Color = SuspicionYellow;
    }

    private void ShowAlarmCountdown()
    {
        alert_suspicious_image?.Active = true;
        alert_detectado_image?.Enabled = true;
        alert_yellow_image?.Enabled = false;
        suspicious_sliderfill?.FillAmount = 1f - alarm_t_filled;
        suspicious_sliderfill?.Color = Color.Red;
        enemy_name?.Enabled = false;
    }

    private void ShowDetectedMark()
    {
        alert_suspicious_image?.Active = false;
        if (!IsTournamentBoss)
            alert_detectado_image?.Enabled = true;
    }

    private enumcolores DangerColour()
    {
        if (isBoss)
            return enumcolores.rojo;
        if (Director is not { } director)
            return enumcolores.amarillo;
        return (director.difficultyFactor + (ShowMarkAsMoreDangerous ? ExtraDanger : 0f)) switch
        {
            0f => enumcolores.amarillo,
            > 0f and <= 0.3f => enumcolores.naranja,
            > 0.3f and <= 0.6f => enumcolores.rojo,
            _ => enumcolores.morado_intenso,
        };
    }

    private void EndContour()
    {
        if (ShowContour)
            ContourHint.IfAlive()?.forceDie();
        ShowContour = false;
    }
}
