namespace Zeltrak.Game.Economy.Gamble;

public sealed partial class GamblingController
{
    /// <summary>A sideways jump of this many pixels or more between two finger events is dropped whole.</summary>
    public const float LargestDrag = 90f;

    private const float ShotLength = 100f;
    private const string ShellPath = "Prefabs/casquillo";
    private const float FlashSeconds = 0.15f;
    private const float FirstTurnWait = 0.5f;
    private const float OthersTurnWait = 1f;
    private const float ResetWait = 0.5f;
    private const float ResumeWait = 1f;

    /// <summary>Where the sight stood when the pointer's motion began.</summary>
    private (float Pitch, float Yaw)? aimBeforeMotion;

    /// <summary>The pointer stood on the screen's controls in the last frame.</summary>
    private bool wasOnControls;

    /// <summary>The pointer's motion began as it left the controls: it is on its way back to the range.</summary>
    private bool isComingBack;

    /// <summary>
    /// A motion of the desktop's pointer aims as it crosses the range. One that comes to rest on the screen's controls (CASH
    /// OUT, the door, the fire button) was the way to them, and the sight goes back to where it stood when that motion began,
    /// rather than stay swung off the targets by the trip; and one that begins as the pointer leaves them is the way back,
    /// which aims nothing until the pointer has rested on the range.
    /// </summary>
    public void OnFingerMove(Gesture gesture)
    {
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                isTouching = true;
                (aimBeforeMotion, isComingBack) = ((pitch, yaw), wasOnControls);
                break;
            case GesturePhase.Updated:
                if (MathF.Abs(gesture.Delta.X) < LargestDrag && !isComingBack)
                {
                    PosX += gesture.Delta.X;
                    PosY += gesture.Delta.Y;
                }
                break;
            default:
                PosX = PosY = 0f;
                isTouching = isComingBack = false;
                if (Pointer.Over is not null && aimBeforeMotion is { } before)
                {
                    (pitch, yaw) = before;
                    TurnSight();
                }
                aimBeforeMotion = null;
                break;
        }
    }

    /// <summary>Aims the sight by the finger's motion, with a slow sway of its own.</summary>
    public void MoveCam()
    {
        if (isShowingPopUp)
            return;
        var f = Garrovar.factor_desptouchsinzoom;
        var s = move_sensibilidad;
        var t = Time.RealNow;
        pitch -= f * PosY * s * 0.01f * 0.5f + MathF.Sin(t) * Noise.Perlin(t, 0f) * noise_factorY;
        yaw += f * PosX * s * 0.01f + MathF.Sin(t) * Noise.Perlin(0f, t) * noise_factor;
        pitch = ClampAngle(pitch, yMinLimit, yMaxLimit);
        yaw = ClampAngle(yaw, xMinLimit, xMaxLimit);
        TurnSight();
        PosX = PosY = 0f;
    }

    private void TurnSight() =>
        cameraTransform.LocalRotation = initial_localrotation * Quaternion.Euler(new Vector3(pitch, yaw, 0f) * Garrovar.ejes);

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    public void PressShoot()
    {
        if (!canShoot || isShowingPopUp || isShowingTargetPrizes || level_counter > MAX_LEVEL)
            return;
        Run(animationWeaponShoot());
        if (!Cast.Ray(cameraTransform.Position, cameraTransform.Forward, out var hit, ShotLength, hitlayer))
            return;
        if (BulletHoles.createdbulletHole(hit.Object?.Tag ?? "") is { } mark)
            BulletHoles.Leave(mark, hit.Point, Quaternion.Look(hit.Normal));
        if (hit.Object?.GetInParents<GamblingDiana>() is { } target && dianas.Contains(target))
            Run(DianasSetData(target));
    }

    public IEnumerator animationWeaponShoot()
    {
        shell ??= AssetStore.Find<Template>(ShellPath);
        if (shell is not null && casquillo_spawn is { } spawn)
            shell.Make(spawn.Position, spawn.Rotation).Get<casquillo>()?.Play();
        muzzleflash?.Active = true;
        yield return Wait.Seconds(FlashSeconds);
        muzzleflash?.Active = false;
    }

    public IEnumerator DianasSetData(GamblingDiana hit)
    {
        canShoot = false;
        isShowingTargetPrizes = true;
        var selected = candidates[id_candidate_selected];
        hit.SetData(selected);
        hit.ShowAsWon(true);
        var others = candidates.Where(c => c != selected).ToList();
        var targets = dianas.Where(d => d != hit).ToList();
        for (var i = 0; i < others.Count && i < targets.Count; i++)
        {
            targets[i].SetData(others[i]);
            targets[i].ShowAsWon(false);
        }
        hit.ActionShoot();
        yield return Wait.Seconds(FirstTurnWait);
        foreach (var target in targets)
            target.ActionShoot();
        yield return Wait.Seconds(OthersTurnWait);
        if (selected.isdead)
        {
            Action_PlayerDead();
            isShowingTargetPrizes = false;
            escapeAfterReveal = false;
            yield break;
        }
        rewards.Add(selected);
        UpdateUI_Rewards();
        foreach (var target in dianas)
            target.Reset();
        yield return Wait.Seconds(ResetWait);
        CreateNewRound();
        isShowingTargetPrizes = false;
        // An Escape kept from the reveal asks the cash-out's question, unless the last round's panel came up in its place.
        if (escapeAfterReveal)
        {
            escapeAfterReveal = false;
            if (!isShowingPopUp)
                Press_CashOut();
        }
    }

    public void Action_PlayerDead()
    {
        PlayerDead = true;
        ShowTopBar(true);
        goldneededtext?.Text = NextContinuePrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateUI_LoseRewards();
        canvasui_playerdead?.Active = true;
        isShowingPopUp = true;
    }

    public IEnumerator Action_Resucita()
    {
        yield return Wait.Seconds(ResumeWait);
        PlayerDead = false;
        ShowTopBar(false);
        foreach (var target in dianas)
            target.Reset();
        CreateNewRound();
        canvasui_playerdead?.Active = false;
        isShowingPopUp = false;
        isResuming = false;
    }
}
