namespace Zeltrak.Game.Enemies.Spider;

// How a part shows its state: the hit flash, the health bar and the target marker.
public sealed partial class SpiderDestructible
{
    private const float FaintestFlash = 0.001f;

    /// <summary>The meshes that show a hit.</summary>
    public Renderer[] AffectedRenderers = [];

    /// <summary>A hit shows those meshes for a moment; otherwise it flashes their material.</summary>
    public bool ShowAffectedRenderersOnDamaged = true;

    /// <summary>The share of the flash that fades in a second.</summary>
    public float DamageFactorCoolDown = 5f;

    /// <summary>The strength of the flash at the moment of a hit.</summary>
    public float DamageFactor = 5f;

    private float damageFactor;
    private Routine? flashRoutine;

    /// <summary>A pooled spider's parts are set up while they are inactive, when no routine can start.</summary>
    protected override void OnEnable()
    {
        if (flashRoutine is { IsRunning: false } && !isBrokenOff)
            StartShowingHits();
    }

    private void StartShowingHits()
    {
        if (AffectedRenderers.Length > 0)
            flashRoutine = Run(ShowHits());
    }

    private IEnumerator ShowHits()
    {
        while (true)
        {
            damageFactor = Approach.To(damageFactor, 0f, DamageFactorCoolDown);
            if (damageFactor < FaintestFlash)
                damageFactor = 0f;
            DrawFlash();
            if (damageFactor == 0f && IsDamaged)
                yield break;
            yield return null;
        }
    }

    private void EndFlash()
    {
        StopAllRoutines();
        damageFactor = 0f;
        DrawFlash();
    }

    private void DrawFlash()
    {
        foreach (var renderer in AffectedRenderers)
        {
            if (ShowAffectedRenderersOnDamaged)
                renderer.Enabled = damageFactor > 0f;
            else
                HitFlash.Set(renderer, damageFactor);
        }
    }

    private void FlashPieces()
    {
        foreach (var child in Children)
            if (child.SamePieceAsParent)
                child.OnParentDamaged();
    }

    private void OnParentDamaged()
    {
        damageFactor = DamageFactor;
        FlashPieces();
    }

    private void UpdateBar() =>
        Canvas.IfAlive()?.ShowLoss(totalDamage > 0f ? 1f - (Damage + childrenDamage) / totalDamage : 1f, initialDamage);

    private void SetMarker(bool shown)
    {
        if (HasTargetting && shown)
            RunningMission.ShowMarker(Object);
        else if (HasTargetting)
            RunningMission.FreeMarker(Object);
    }
}
