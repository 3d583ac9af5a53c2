namespace Zeltrak.Game.Combat.Controls;

/// <summary>The reticle: a centre point, four arms that spread with the weapon, and a marker that blinks where a shot lands.</summary>
public sealed class MirillaController : Component
{
    /// <summary>The centre point's alpha while he fires.</summary>
    public const float FiringAlpha = 0.3f;
    private const float RestingAlpha = 0.95f;
    private const float SpreadRate = 25f;
    private const float BlinkStepSeconds = 0.1f;

    /// <summary>The centre point; the marker of a shot; the marker of a hit, drawn over that.</summary>
    public required Image mirillaDefaultPoint,
        mirillaPoint,
        mirillasku;

    /// <summary>
    /// A dark ring under the centre point, in a colour of its own: while he fires the point is faint, and on a bright sky only
    /// this keeps it in sight. It hides with the point.
    /// </summary>
    public Image? mirillaShadow;

    public required Image mirillaUp,
        mirillaDown,
        mirillaLeft,
        mirillaRight;

    /// <summary>The least and the greatest distance of the arms from the centre, in UI units.</summary>
    public float minOffset = 13f,
        MaxOffset = 500f;

    public float actualOffset,
        TargetOffset;

    public bool isMirillaActiva;
    public float targetAlphaMirilla = FiringAlpha;

    /// <summary>A shot's blink is under way.</summary>
    public bool isparpadeo;

    /// <summary>A radius of the reticle that nothing reads.</summary>
    public float radioMirilla;

    public void ActivarMirilla()
    {
        (isMirillaActiva, mirillaDefaultPoint.Enabled, targetAlphaMirilla) = (true, true, FiringAlpha);
        ShowShadow(true);
    }

    public void DesactivarMirilla() => Rest(RestingAlpha);

    public void OcultarMirilla() => Rest(0f);

    public void SelectTarget() => mirillaDefaultPoint.Color = Color.Red.WithAlpha(targetAlphaMirilla);

    public void SetNoTarget() => mirillaDefaultPoint.Color = Color.White.WithAlpha(targetAlphaMirilla);

    public void UpdateRadius(float r)
    {
        if (isMirillaActiva)
            TargetOffset = float.Lerp(minOffset, MaxOffset, r);
    }

    /// <summary>Blinks at a point of the screen, in pixels.</summary>
    public void Shoot(float x, float y, bool hit) => Run(Blink(new Vector2(x, y), hit));

    protected override void OnStart()
    {
        mirillaPoint.Enabled = mirillasku.Enabled = false;
        DesactivarMirilla();
    }

    protected override void OnFrame()
    {
        if (!isMirillaActiva)
            return;
        TargetOffset = float.Limit(TargetOffset, minOffset, MaxOffset);
        actualOffset = Approach.To(actualOffset, TargetOffset, SpreadRate);
        mirillaUp.Object.LocalPosition = Vector3.Up * actualOffset;
        mirillaDown.Object.LocalPosition = Vector3.Down * actualOffset;
        mirillaLeft.Object.LocalPosition = Vector3.Left * actualOffset;
        mirillaRight.Object.LocalPosition = Vector3.Right * actualOffset;
    }

    private void Rest(float alpha)
    {
        (isMirillaActiva, mirillaDefaultPoint.Enabled, targetAlphaMirilla) = (false, true, alpha);
        ShowArms(false);
        ShowShadow(alpha > 0f);
    }

    private void ShowShadow(bool shows) => mirillaShadow.IfAlive()?.Enabled = shows;

    private void ShowArms(bool shows) =>
        mirillaUp.Enabled = mirillaDown.Enabled = mirillaLeft.Enabled = mirillaRight.Enabled = shows;

    private IEnumerator Blink(Vector2 point, bool hit)
    {
        if (!isparpadeo)
            ShowArms(true);
        isparpadeo = mirillaPoint.Enabled = true;
        // The canvas is scaled with the window, so a pixel is not always a UI unit.
        var pixelsPerUnit = mirillaPoint.Object.Parent?.WorldScale.X ?? 1f;
        mirillaPoint.Rect.AnchoredPosition = (point - Display.Size / 2f) / pixelsPerUnit;
        (mirillasku.Color, mirillasku.Enabled) = (hit ? Color.Red : Color.White.WithAlpha(0.5f), hit);
        yield return Wait.Seconds(BlinkStepSeconds);
        mirillasku.Enabled = mirillaPoint.Enabled = false;
        yield return Wait.Seconds(BlinkStepSeconds);
        isparpadeo = false;
        ShowArms(false);
    }
}
