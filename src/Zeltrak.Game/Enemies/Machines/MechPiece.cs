namespace Zeltrak.Game.Enemies.Machines;

/// <summary>A part of a mech that has a health of its own.</summary>
public class MechPiece
{
    public float Health = 100f;
    public float InitialHealth = 100f;
    public bool IsDestroyed;
    public CanvasEnemy? Bar;
    public ParticlesDamagedController? Effects;

    /// <summary>What flashes when it is hit.</summary>
    public List<Renderer> Renderers = [];

    /// <summary>The anchor of its target mark.</summary>
    public SceneObject? TargettingRef;

    /// <summary>How brightly it flashes from its last hit, 1 at the hit and fading to 0.</summary>
    public float TargetRenderDamage;

    public float ShareLost => HealthBars.ShareLost(Health, InitialHealth);

    public void Hurt(float damage, float shake)
    {
        Health -= damage;
        Bar.IfAlive()?.updateDamage(ShareLost);
        Effects.IfAlive()?.UpdateDamaged(ShareLost, shake);
        TargetRenderDamage = 1f;
    }

    public void FadeFlash()
    {
        TargetRenderDamage = Health > 0f ? float.Blend(TargetRenderDamage, 0f, 5f * Time.Delta) : 0f;
        foreach (var renderer in Renderers)
            HitFlash.Set(renderer, TargetRenderDamage);
    }

    public void SetDroneVision(bool on)
    {
        foreach (var renderer in Renderers)
            renderer.IfAlive()?.OwnMaterial.SetKeyword(EnemyController.DroneVisionKeyword, on);
    }
}
