namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A shield bubble. It stops every shot, ripples where it is hit, and breaks only when its owner says so.</summary>
public sealed class SpiderTankForceField : SpiderPart
{
    private const string ImpactPoint = "_Position";
    private const string EffectTime = "_EffectTime";
    private const string Brightness = "_BrightnessCollision";
    private const string Rim = "_RimPower";
    private const string Height = "_MaxHeight";
    private const string MeshOffset = "_MeshOffset";
    private const int Flickers = 3;
    private const float FlickerInterval = 0.25f;

    // Shares of the switching time.
    private const float SwellShare = 0.5f;
    private const float SettleShare = 0.1f;

    /// <summary>The bubble.</summary>
    public required MeshRenderer mesh;

    /// <summary>Its material when the graphics are turned down.</summary>
    public Material? nodepth_mat;

    /// <summary>Length of a ripple, in seconds.</summary>
    public float ImpactTime = 1f;

    /// <summary>How far its texture scrolls in a second.</summary>
    public Vector2 speedOffset;

    /// <summary>A factor on the speed at which a ripple fades.</summary>
    public float fadingGlow = 1f;

    /// <summary>Brightness at the moment of a hit.</summary>
    public float BrightnessOnColission = 5f;

    /// <summary>The rim's power at rest.</summary>
    public float RimPower = 5f;

    /// <summary>Seconds in which it collapses or rises.</summary>
    public float DisableShieldTime = 1f;

    public bool shieldEnabled = true;

    /// <summary>How far the surface swells as it collapses, in metres.</summary>
    public float meshOffsetDisable = 0.5f;

    /// <summary>The swell at the start and at the end of the rise, in metres.</summary>
    public float meshOffsetEnable1 = -0.15f;
    public float meshOffsetEnable2 = 0.15f;

    /// <summary>It is destroyed for good.</summary>
    public bool isDamaged;

    private readonly DamageState accDamage = new();
    private Vector2 offset;

    /// <summary>Seconds left of the ripple.</summary>
    private float mTime;

    private bool hit;
    private Collider? associatedCollider;

    public bool ShieldEnabled => shieldEnabled;
    public bool IsDamaged => isDamaged;

    private Material Surface => mesh.OwnMaterial;

    public override void ApplyDamage(float damage, Vector3 impactPoint, Vector3 ForceDirection) =>
        applyLocalHit(mesh.Object.ToLocal(impactPoint));

    /// <summary>Starts a ripple at a point in the bubble's own space.</summary>
    public void applyLocalHit(Vector3 impactPointLocal)
    {
        Surface.SetVector(ImpactPoint, impactPointLocal);
        SetGlow(1f);
        (hit, mTime) = (true, ImpactTime);
    }

    public override DamageState AccumulateDamage(float damage) => accDamage;

    /// <summary>A shield predicts no damage, so there is nothing to forget.</summary>
    public override void CleanAccumulatedDamage() { }

    public override DamageState GetCurrentAccumulatedDamage() => accDamage;

    public void DisableForceField(Vector3 eyePosition)
    {
        if (shieldEnabled)
            Run(disableAnimation(DisableShieldTime));
    }

    public void EnableForceField(Vector3 eyePosition)
    {
        if (!shieldEnabled)
            Run(enableAnimation(DisableShieldTime));
    }

    public void DestroyForceField()
    {
        isDamaged = true;
        SetSolid(false);
        Object.Active = false;
    }

    protected override void OnCreate()
    {
        if (nodepth_mat is not null && GraphicsLevel.Saved > GraphicsLevel.High)
            mesh.Material = nodepth_mat;
    }

    protected override void OnStart()
    {
        Surface.SetVector(ImpactPoint, Vector4.Zero);
        Surface.SetFloat(EffectTime, 0f);
        Surface.SetFloat(Brightness, 0f);
    }

    protected override void OnFrame()
    {
        if (!mesh.IsAlive)
            return;
        offset += speedOffset * Time.Delta;
        Surface.SetTextureOffset(Material.TextureName, offset);
        if (hit)
            FadeRipple();
    }

    private void FadeRipple()
    {
        hit = mTime >= 0f;
        mTime = hit ? mTime - Time.Delta * fadingGlow : 0f;
        Surface.SetFloat(EffectTime, mTime);
        SetGlow(ImpactTime > 0f ? mTime / ImpactTime : 0f);
    }

    private void SetGlow(float strength)
    {
        Surface.SetFloat(Brightness, strength * BrightnessOnColission);
        Surface.SetFloat(Rim, (1f - strength) * RimPower);
    }

    private void SetSolid(bool solid) => (associatedCollider ??= Object.Get<Collider>())?.Enabled = solid;

    private IEnumerator disableAnimation(float time)
    {
        yield return Flicker();
        Run(lerpMeshOffset(DisableShieldTime * SwellShare, 0f, meshOffsetDisable));
        yield return Timed.Over(time, progress => Surface.SetFloat(Height, 1f - progress));
        Surface.SetFloat(Height, 0f);
        shieldEnabled = false;
        SetSolid(false);
    }

    private IEnumerator enableAnimation(float time)
    {
        SetSolid(true);
        Run(lerpMeshOffset(DisableShieldTime * SwellShare, meshOffsetEnable1, meshOffsetEnable2));
        yield return Timed.Over(time, progress => Surface.SetFloat(Height, progress));
        yield return Flicker();
        yield return lerpMeshOffset(DisableShieldTime * SettleShare, meshOffsetEnable2, 0f);
        shieldEnabled = true;
    }

    private IEnumerator Flicker()
    {
        for (var i = 0; i < Flickers; i++)
        {
            applyLocalHit(Dice.InBall);
            yield return Wait.Seconds(FlickerInterval);
        }
    }

    private IEnumerator lerpMeshOffset(float time, float start, float end)
    {
        yield return Timed.Over(time, progress => Surface.SetFloat(MeshOffset, float.Blend(start, end, progress)));
        Surface.SetFloat(MeshOffset, end);
    }
}
