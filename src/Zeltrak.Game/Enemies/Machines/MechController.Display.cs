namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class MechController
{
    private const float FlashFadeRate = 5f;
    private const string DroneVision = EnemyController.DroneVisionKeyword;

    /// <summary>The bar of the whole mech, which counts once the body can be hurt.</summary>
    public CanvasEnemy? mycanvasEnemy;

    /// <summary>The bars of the three cannons and the cabin.</summary>
    public CanvasEnemy? mycanvasEnemyLeft,
        mycanvasEnemyRight,
        mycanvasEnemyCentral,
        mycanvasCabinaCentral;

    /// <summary>The damage effects of each part.</summary>
    public ParticlesDamagedController? left_particlesDamaged,
        right_particlesDamaged,
        central_particlesDamaged,
        cabina_particlesDamaged;

    /// <summary>What flashes when each part is hit.</summary>
    public List<Renderer> CanonLeft_Renderers = [],
        CanonRight_Renderers = [],
        CanonCentral_Renderers = [],
        Cabina_Renderers = [];

    /// <summary>The strength of each part's flash, 0 to 1.</summary>
    public float TargetRenderDamage_CanonLeft,
        TargetRenderDamage_CanonRight,
        TargetRenderDamage_CanonCentral,
        TargetRenderDamage_CanonCabina;

    /// <summary>Where each part's screen marker sits.</summary>
    public required SceneObject canonLeft_TargettingRef,
        canonRight_TargettingRef,
        canonCentral_TargettingRef,
        Cabina_TargettingRef;

    /// <summary>The part has had its screen marker.</summary>
    public bool target_canonCentral_created,
        target_Cabina_created;

    /// <summary>The total health that the whole mech's bar last showed.</summary>
    public float actual_damage_global;

    public void updateDamageGlobalText()
    {
        var total = damage_global + PartsHealth;
        if (total == actual_damage_global || !Armour.IsBodyExposed)
            return;
        actual_damage_global = total;
        mycanvasEnemy?.updateDamage(HealthBars.ShareLost(total, damage_global_inicial + initialBodyHealth));
    }

    /// <summary>Takes the side cannons and the cabin out of the highlight that a drone's camera gives enemies.</summary>
    public void DisableAllShaderKeywords()
    {
        foreach (var part in CanonLeft_Renderers.Concat(CanonRight_Renderers).Concat(Cabina_Renderers))
        {
            part.IfAlive()?.Material.SetKeyword(DroneVision, false);
            part.IfAlive()?.OwnMaterial.SetKeyword(DroneVision, false);
        }
    }

    private static void FadeHitFlash(List<Renderer> renderers, ref float strength, float health)
    {
        strength = health > 0f ? Approach.To(strength, 0f, FlashFadeRate) : 0f;
        foreach (var part in renderers)
            HitFlash.Set(part, strength);
    }

    private void FadeHitFlashes()
    {
        FadeHitFlash(CanonLeft_Renderers, ref TargetRenderDamage_CanonLeft, damage_canonLeft);
        FadeHitFlash(CanonRight_Renderers, ref TargetRenderDamage_CanonRight, damage_canonRight);
        FadeHitFlash(CanonCentral_Renderers, ref TargetRenderDamage_CanonCentral, damage_canonCentral);
        FadeHitFlash(Cabina_Renderers, ref TargetRenderDamage_CanonCabina, damage_cabina);
    }

    private void ShowHit(float loss, CanvasEnemy? bar, ParticlesDamagedController? effects, out float flash)
    {
        bar?.updateDamage(loss);
        effects?.UpdateDamaged(loss, multiplier_Shake);
        flash = 1f;
    }

    /// <summary>With the side cannons down, points the player to the central cannon and after that to the cabin.</summary>
    private void MarkInnerParts()
    {
        if (damage_canonCentral > 0f && !target_canonCentral_created)
        {
            target_canonCentral_created = true;
            ShowMark(canonCentral_TargettingRef);
        }
        if (!isCentralDamaged || isCabinaDamaged || target_Cabina_created)
            return;
        target_Cabina_created = true;
        ShowMark(Cabina_TargettingRef);
        if (CanonRight_Renderers is [{ IsDestroyed: false } sample, ..] && sample.Material.HasKeyword(DroneVision))
            Cabina_Renderers.ForEach(static part => part.IfAlive()?.OwnMaterial.SetKeyword(DroneVision, true));
    }

    private void ShowMark(SceneObject anchor)
    {
        if (hasTargetMark)
            RunningMission.ShowMarker(anchor);
    }

    private void FreeMark(SceneObject anchor)
    {
        if (hasTargetMark)
            RunningMission.FreeMarker(anchor);
    }
}
