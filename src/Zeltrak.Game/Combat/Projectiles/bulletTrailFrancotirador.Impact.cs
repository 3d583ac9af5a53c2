namespace Zeltrak.Game.Combat.Projectiles;

// For scenes that want the bullet to deal damage itself.
public sealed partial class bulletTrailFrancotirador
{
    private const float LooseBodyCost = 5f;
    private const float WallCost = 10f;
    private const float LooseBodyImpulse = 5f;
    private const float BlastMultiplier = 3f;
    private const float HideDelay = 0.1f;

    /// <summary>The layers that <see cref="boom"/> reaches.</summary>
    public LayerMask LayerHit;

    /// <summary>Reach of the blast, in metres.</summary>
    public float radioExpansion = 2f;

    /// <summary>The upward part of the blast's push.</summary>
    public float FuerzaExplosion = 1f;

    /// <summary>Centre of the blast.</summary>
    public Vector3 hitpoint;

    /// <summary>Soldiers struck by <see cref="impacto"/>.</summary>
    public int counterenemigosmuertos;

    /// <summary>Strikes one thing after a delay, spending some of the bullet's damage, and hides the bullet when asked to.</summary>
    public IEnumerator impacto(RayHit hitInfo, float delaytime, bool debeocultaser)
    {
        if (DamageExplosion <= 0f)
        {
            Log.Info("se acabo la fuerza de impacto");
            yield break;
        }
        yield return Wait.Seconds(delaytime);
        if (hitInfo.Object.IfAlive() is { } struck)
        {
            var (layer, rotation) = (struck.Layer, Quaternion.Look(hitInfo.Normal, Vector3.Down));
            Strike(struck, hitInfo.Point, rotation);
            bullethole(struck, hitInfo.Point, rotation, layer);
        }
        if (debeocultaser)
            CallAfter(HideDelay, hide);
    }

    /// <summary>Leaves the mark for a layer number.</summary>
    public void bullethole(SceneObject obj, Vector3 point, Quaternion rot, int tipo)
    {
        if (Garrovar.MODE_TRAILER)
            return;
        var (mark, rotation) = tipo switch
        {
            CombatLayers.Default or CombatLayers.PlayerRagdoll or CombatLayers.Props or CombatLayers.SeeThrough => (
                "bulletholeconcrete",
                rot
            ),
            CombatLayers.Glass => ("bulletholeglass", rot),
            CombatLayers.Enemies when Garrovar.show_bloodfx => ("bloodsplatterHeavy", Object.Rotation),
            _ => (null, rot),
        };
        if (mark is not null)
            BulletHoles.Load(mark)?.Make(point, rotation);
    }

    /// <summary>Explodes at <see cref="hitpoint"/>, and damages one thing a frame.</summary>
    public IEnumerator boom()
    {
        ExplosionEffects.Show(ExplosionEffects.Standard, hitpoint);
        yield return Wait.EndOfFrame;
        foreach (var hit in Cast.SphereAll(hitpoint, radioExpansion, Vector3.Up, 0f, LayerHit))
        {
            if (hit.Object.IfAlive() is { } struck)
                Blast(struck, hit.Point);
            yield return Wait.EndOfFrame;
        }
        ocultar();
    }

    private void Strike(SceneObject struck, Vector3 point, Quaternion rotation)
    {
        var damage = DamageExplosion;
        if (struck.Root.Get<EnemyController>() is { } soldier)
        {
            // A body takes from the bullet only what it had absorbed before.
            DamageExplosion -= soldier.damage;
            var zone = struck.Get<EnemyBodyParameter>()?.zone_body ?? EnemyBodyParameter.partesCuerpo.pecho;
            soldier.ApplyDamage(damage, 1f, Object.Forward, struck, point, zone, true);
            counterenemigosmuertos++;
        }
        else if (struck.GetInParents<DestructionSimple>() is { } prop)
        {
            DamageExplosion = MathF.Max(0f, damage - prop.actualDamage);
            prop.ApplyDamage(damage, point, Object.Forward, rotation);
        }
        else if (struck.GetInParents<PhysicsBody>() is { } body)
        {
            DamageExplosion -= LooseBodyCost;
            body.AddForceAt(Object.Forward * LooseBodyImpulse, point, Push.Impulse);
        }
        else
            DamageExplosion -= WallCost;
    }

    private void Blast(SceneObject struck, Vector3 point)
    {
        var push = Vector3.Up * FuerzaExplosion + (point - Object.Position).Normalized;
        if (struck.GetInParents<EnemyController>() is { } soldier)
            soldier.ApplyDamage(
                DamageExplosion,
                BlastMultiplier,
                push,
                soldier.Hips,
                point,
                EnemyBodyParameter.partesCuerpo.pecho,
                true
            );
        else
            struck.GetInParents<DestructionSimple>()?.ApplyDamage(DamageExplosion, point, push, Quaternion.Identity);
    }
}
