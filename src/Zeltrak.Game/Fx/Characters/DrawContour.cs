namespace Zeltrak.Game.Fx.Characters;

/// <summary>Outlines a soldier whom the player's view rests on, so that he is easier to find.</summary>
public sealed class DrawContour : Component
{
    private const float PassInterval = 0.1f;
    private const float FadeSeconds = 0.5f;
    private const float HoldSeconds = 2f;

    private static readonly Vector2 center = new(0.5f);

    /// <summary>The renderer that is outlined.</summary>
    public Renderer? _renderer;

    /// <summary>How much farther than <see cref="FarThresholdSqr"/> he must get before a looping hint shows again.</summary>
    public float NearThresholdSqr = 0.01f;

    /// <summary>The squared distance from the viewport's centre within which he counts as near.</summary>
    public float FarThresholdSqr = 0.05f;

    /// <summary>The outline's colour; its alpha follows the fades.</summary>
    public Color ContourColor;

    /// <summary>The outline is fading in, held or fading out.</summary>
    public bool hinting;

    /// <summary>Armed: the outline shows as soon as he is near.</summary>
    public bool showhint;

    /// <summary>The alpha of the full outline.</summary>
    public float finalAlpha = 0.5f;

    /// <summary>Off, the outline flashes each time he comes back to the centre.</summary>
    public bool showOnce = true;

    /// <summary>Seconds that he must stay near before the hint arms.</summary>
    public float nearTime = 0.5f;

    private SceneController? scenecontroller;
    private PlayerControl player = null!;

    private SceneObject owner => Object;

    /// <summary>Ends the hint at once, for good.</summary>
    public void forceDie()
    {
        StopAllRoutines();
        Paint(0f);
        Enabled = false;
    }

    public IEnumerator ShowhintAnim()
    {
        (showhint, hinting) = (false, true);
        yield return Fade(0f, finalAlpha);
    }

    public IEnumerator HidehintAnim()
    {
        yield return Fade(finalAlpha, 0f);
        hinting = false;
    }

    public IEnumerator hintAnim(float hintTime)
    {
        yield return ShowhintAnim();
        yield return Wait.Seconds(hintTime);
        yield return HidehintAnim();
    }

    public IEnumerator showHintOnceSniper() => FollowView(restartsDwell: () => !player.CanShoot(), hides: () => false);

    public IEnumerator showHintOnceAssault() =>
        FollowView(restartsDwell: () => player.isMovingBetweenSpawns, hides: () => !player.istercerapersona);

    /// <summary>Flashes the outline a single time, after the dwell.</summary>
    public IEnumerator showHintOnce()
    {
        yield return WaitForOwner();
        var countdown = nearTime;
        while (true)
        {
            if (OffCentre() is { } distance && Dwell(ref countdown, distance, player.IsAlive && player.isMovingBetweenSpawns))
                break;
            yield return Wait.Seconds(PassInterval);
        }
        yield return hintAnim(HoldSeconds);
    }

    public IEnumerator showHintLoop()
    {
        yield return WaitForOwner();
        while (owner.ActiveInTree)
        {
            var distance = OffCentre();
            if (distance > FarThresholdSqr + NearThresholdSqr && !showhint)
            {
                showhint = true;
                yield return null;
            }
            else if (distance < FarThresholdSqr && showhint)
                yield return hintAnim(HoldSeconds);
            else
                yield return Wait.Seconds(PassInterval);
        }
    }

    protected override void OnStart()
    {
        scenecontroller = RunningMission.Director;
        Paint(0f);
        Run(ChooseVariant());
    }

    private IEnumerator ChooseVariant()
    {
        while (scenecontroller is not { isplayingmision: true })
            yield return Wait.Seconds(1f);
        player = scenecontroller.myplayercontrol;
        if (player.hasdrone || player.hasbazooka)
            yield break;
        Run(
            !showOnce ? showHintLoop()
            : player.hasfrancotirador ? showHintOnceSniper()
            : showHintOnceAssault()
        );
    }

    private IEnumerator FollowView(Func<bool> restartsDwell, Func<bool> hides)
    {
        yield return WaitForOwner();
        var countdown = nearTime;
        while (true)
        {
            if (OffCentre() is { } distance)
            {
                if (Dwell(ref countdown, distance, restartsDwell()) && !hinting)
                    yield return ShowhintAnim();
                else if (hinting && (distance > FarThresholdSqr || hides()))
                    yield return HidehintAnim();
            }
            yield return Wait.Seconds(PassInterval);
        }
    }

    private IEnumerator WaitForOwner()
    {
        while (!owner.ActiveInTree)
            yield return Wait.Seconds(PassInterval);
    }

    /// <summary>His squared distance from the viewport's centre; none without a main camera.</summary>
    private float? OffCentre() =>
        Camera.Main is { } camera ? Vector2.DistanceSquared(camera.WorldToViewport(Object.Position).XY, center) : null;

    /// <summary>Counts one pass of the dwell. Tells whether he is near and the hint is armed.</summary>
    private bool Dwell(ref float countdown, float distance, bool restarts)
    {
        var isNear = distance < FarThresholdSqr;
        if (!isNear || restarts)
            countdown = nearTime;
        else if (!showhint)
        {
            countdown -= PassInterval;
            showhint = countdown <= 0f;
        }
        return isNear && showhint;
    }

    private IEnumerator Fade(float from, float to)
    {
        for (var left = FadeSeconds; left > 0f; )
        {
            Paint(ContourColor.A = float.Lerp(to, from, left / FadeSeconds));
            left -= Time.Delta;
            yield return null;
        }
        Paint(ContourColor.A = to);
    }

    private void Paint(float alpha) =>
        _renderer.IfAlive()?.OwnMaterial.SetColor(Material.OutlineColorName, ContourColor.WithAlpha(alpha));
}
