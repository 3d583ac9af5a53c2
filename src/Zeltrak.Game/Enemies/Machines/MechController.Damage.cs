namespace Zeltrak.Game.Enemies.Machines;

public sealed partial class MechController
{
    private const float SinkDelay = 2f;
    private const float SinkDepth = 6f;

    /// <summary>A wreck sinks this many metres, every so many seconds.</summary>
    private const float SinkStep = 0.1f;

    private const float PilotHeadMass = 10f;

    /// <summary>The part is destroyed from the start.</summary>
    public bool isInitialLeftDamaged,
        isInitialRightDamaged,
        isInitialCentralDamaged,
        isInitialCabinaDamaged,
        isInitialSensorDamaged;

    /// <summary>The whole mech is destroyed.</summary>
    public bool isDamaged;

    /// <summary>The part is destroyed.</summary>
    public bool isLeftDamaged,
        isRightDamaged,
        isCentralDamaged,
        isCabinaDamaged,
        isSensorDamaged;

    /// <summary>The health of each part. The body's is <see cref="PathEnemy.damage_global"/>.</summary>
    public float damage_canonLeft = 100f,
        damage_canonRight = 100f,
        damage_canonCentral = 100f,
        damage_sensor = 100f,
        damage_cabina = 100f;

    /// <summary>The health that each part started with.</summary>
    public float initial_damage_canonLeft = 100f,
        initial_damage_canonRight = 100f,
        initial_damage_canonCentral = 100f,
        initial_damage_sensor = 100f,
        initial_damage_cabina = 100f;

    /// <summary>The health that the five parts started with together.</summary>
    public float damage_global_inicial;

    /// <summary>Shown by <see cref="DestroyedLeft"/> and <see cref="DestroyedRight"/>.</summary>
    public SceneObject? ParticlesDamagedLeft,
        ParticlesDamagedRight;

    private float initialBodyHealth;

    private MechArmour Armour => new(isLeftDamaged, isRightDamaged, isCentralDamaged, isCabinaDamaged, isSensorDamaged);

    private float PartsHealth => damage_canonLeft + damage_canonRight + damage_canonCentral + damage_cabina + damage_sensor;

    /// <param name="parteAlcanzada">The code of the part that was struck; see <see cref="mechPart"/>.</param>
    public void ApplyDamage(float cantidadDamage, int parteAlcanzada, Vector3 pointImpacto, Vector3 direccionFuerza)
    {
        var hitsPilot = parteAlcanzada == mechPart.Cabin && isCabinaDamaged;
        if (Armour.Route(parteAlcanzada) is var (part, factor) && !(hitsPilot && isDamaged))
        {
            if (hitsPilot)
                enemy_insideani?.SetTrigger("HitUp");
            Hurt(part, cantidadDamage * factor);
        }
        if (damage_global <= 0f && !isDamaged)
            Die();
        UpdateSideCannons();
        if (Armour.SidesDown)
            MarkInnerParts();
        UpdateInnerParts();
        updateDamageGlobalText();
    }

    /// <summary>The part that a blast damages: the nearer side cannon, or else the next part that stands.</summary>
    public int ChooseNextPartDamage(Vector3 hitpoint)
    {
        var toLeft = Vector3.Distance(hitpoint, canonLeft.Position);
        var toRight = Vector3.Distance(hitpoint, canonRight.Position);
        return Armour switch
        {
            { LeftDown: false, RightDown: false } when toLeft == toRight => mechPart.Body,
            { LeftDown: false } when isRightDamaged || toLeft < toRight => mechPart.LeftCannon,
            { RightDown: false } => mechPart.RightCannon,
            { CentralDown: false } => mechPart.CentralCannon,
            { CabinDown: false } => mechPart.Cabin,
            _ => mechPart.Body,
        };
    }

    /// <summary>For scripted scenes: losing both side cannons this way ends the mech without a death report.</summary>
    public void DestroyedLeft()
    {
        damage_canonLeft = 0f;
        Visibility.Show(ParticlesDamagedLeft);
        if (damage_canonRight <= 0f)
            Collapse();
    }

    /// <inheritdoc cref="DestroyedLeft"/>
    public void DestroyedRight()
    {
        Log.Info("canon Right destroyed");
        damage_canonRight = 0f;
        Visibility.Show(ParticlesDamagedRight);
        if (damage_canonLeft <= 0f)
            Collapse();
    }

    /// <summary>Sinks the wreck into the ground and switches it off.</summary>
    public IEnumerator DisableMech(float delaytime)
    {
        yield return Wait.Seconds(delaytime);
        for (var depth = 0f; depth < SinkDepth; depth += SinkStep)
        {
            tr.Position += Vector3.Down * SinkStep;
            yield return Wait.Seconds(SinkStep);
        }
        Object.Active = false;
    }

    private void RecordInitialHealth()
    {
        (initial_damage_canonLeft, initial_damage_canonRight) = (damage_canonLeft, damage_canonRight);
        (initial_damage_canonCentral, initial_damage_cabina) = (damage_canonCentral, damage_cabina);
        initial_damage_sensor = damage_sensor;
        (damage_global_inicial, initialBodyHealth) = (PartsHealth, damage_global);
    }

    private void DestroyInitialParts()
    {
        DestroyIf(isInitialLeftDamaged, mechPart.LeftCannon, damage_canonLeft);
        DestroyIf(isInitialRightDamaged, mechPart.RightCannon, damage_canonRight);
        DestroyIf(isInitialCentralDamaged, mechPart.CentralCannon, damage_canonCentral);
        DestroyIf(isInitialCabinaDamaged, mechPart.Cabin, damage_cabina);
        DestroyIf(isInitialSensorDamaged, mechPart.Sensor, damage_sensor);
        if (isInitialLeftDamaged)
            canonLeft.LookAt(DroopPoint(Leftward));
        if (isInitialRightDamaged)
            canonRight.LookAt(DroopPoint(Rightward));

        void DestroyIf(bool startsDestroyed, int part, float health)
        {
            if (startsDestroyed)
                ApplyDamage(health, part, tr.Position, tr.Up);
        }
    }

    private void Hurt(int part, float damage)
    {
        switch (part)
        {
            case mechPart.LeftCannon:
                damage_canonLeft -= damage;
                ShowHit(LeftLoss, mycanvasEnemyLeft, left_particlesDamaged, out TargetRenderDamage_CanonLeft);
                break;
            case mechPart.RightCannon:
                damage_canonRight -= damage;
                ShowHit(RightLoss, mycanvasEnemyRight, right_particlesDamaged, out TargetRenderDamage_CanonRight);
                break;
            case mechPart.CentralCannon:
                damage_canonCentral -= damage;
                ShowHit(CentralLoss, mycanvasEnemyCentral, central_particlesDamaged, out TargetRenderDamage_CanonCentral);
                break;
            case mechPart.Cabin:
                damage_cabina -= damage;
                var loss = HealthBars.ShareLost(damage_cabina, initial_damage_cabina);
                ShowHit(loss, mycanvasCabinaCentral, cabina_particlesDamaged, out TargetRenderDamage_CanonCabina);
                break;
            case mechPart.Sensor:
                damage_sensor -= damage;
                break;
            default:
                damage_global -= damage;
                break;
        }
    }

    private void UpdateSideCannons()
    {
        if (damage_canonLeft <= 0f && !isLeftDamaged)
        {
            (isLeftDamaged, damage_canonLeft) = (true, 0f);
            FreeMark(canonLeft_TargettingRef);
        }
        if (damage_canonRight <= 0f && !isRightDamaged)
        {
            (isRightDamaged, damage_canonRight) = (true, 0f);
            FreeMark(canonRight_TargettingRef);
        }
    }

    private void UpdateInnerParts()
    {
        if (damage_canonCentral <= 0f)
        {
            (isCentralDamaged, damage_canonCentral) = (true, 0f);
            FreeMark(canonCentral_TargettingRef);
        }
        if (damage_sensor <= 0f)
            (isSensorDamaged, damage_sensor) = (true, 0f);
        if (damage_cabina <= 0f)
        {
            (isCabinaDamaged, damage_cabina, randomRotation) = (true, 0f, true);
            FreeMark(Cabina_TargettingRef);
        }
    }

    private void Die()
    {
        damage_global = damage_canonLeft = damage_canonRight = damage_canonCentral = damage_cabina = damage_sensor = 0f;
        DisableAllShaderKeywords();
        Collapse();
        myscenecontroller?.AvisoEnemyDead(this, isBoss);
        ExplosionEffects.Show(ExplosionEffects.Standard, enemy_inside_spawn.Position + Vector3.Up);
        pilotBones?.Collapse();
        pilotBones?.Head.Require<PhysicsBody>().Mass = PilotHeadMass;
        enemy_insideani?.Enabled = false;
    }

    private void Collapse()
    {
        (isDamaged, accDamage.IsAlive) = (true, false);
        anim.SetBool("isDeath", true);
        Run(DisableMech(SinkDelay));
    }
}
