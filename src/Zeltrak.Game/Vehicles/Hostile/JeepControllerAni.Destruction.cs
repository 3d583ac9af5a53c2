namespace Zeltrak.Game.Vehicles.Hostile;

public sealed partial class JeepControllerAni
{
    private const string Whoosh = "GarrovarPrefabs/AudioClips/whoosh/sfx_vlm_whoosh_013";
    private const float BrakingTime = 1.5f;
    private const float StepDelay = 0.2f;
    private const float ExplosionVolume = 0.8f;
    private const float Overkill = 3f;

    // The slow motion of a wreck: its speed, and its delay and length in seconds. The whoosh lasts a little longer.
    private const float WreckSlowness = 0.5f;
    private const float WreckDelay = 0.1f;
    private const float WreckTime = 1.5f;
    private const float WhooshTime = 2f;

    // How loose parts fly off, in metres and radians per second.
    private const float PartLift = 8f;
    private const float PartSpread = 2.5f;
    private const float PartSpin = 40f;

    private static readonly Vector3 DriverThrow = new(-1f, 3f, 0f);
    private static readonly Vector3 PassengerThrow = new(1f, 4f, 0f);

    /// <summary>Its breakable parts.</summary>
    public DestructionSimple?[] mydestructionContainers = [];

    /// <summary>It blows up when its riders are dead.</summary>
    public bool JeepExplodeOnDieEnemies = true;

    /// <summary>The driver does not count for that.</summary>
    public bool JeepDestroyOnDieOnlyPassengers;

    /// <summary>It brakes when the driver dies.</summary>
    public bool JeepStopOnDieDriver;

    /// <summary>A dead rider falls off.</summary>
    public bool JeepDesparentarEnemyOnDie = true;

    /// <summary>Seconds of braking left before the driver gets off.</summary>
    public float tiempoInerciaFrenada = BrakingTime;

    /// <summary>Breaks the props that it drives into.</summary>
    public OnColliderDestructions? myoncolliderdest;

    /// <summary>Where it explodes.</summary>
    public required SceneObject xplosionref;

    public SoundClip? explosionfx;

    /// <summary>Parts that fly off the wreck.</summary>
    public SceneObject[] PartesOnDestroyed = [];

    /// <summary>Parts that stay, as debris.</summary>
    public SceneObject[] AdditionalChangeLayersOnDestroyed = [];

    // Shown while a vehicle on a loop drives on, burning.
    public ParticleEmitter? FireOnDestroyed;
    public ParticleEmitter? GroundSmokeOnDestroyed;

    /// <summary>Its destruction has begun.</summary>
    public bool destroyedOneTime;

    /// <summary>It still drives, burning.</summary>
    public bool isDestroying;

    /// <summary>The wreck has been counted.</summary>
    public bool destruidoUnaVez;

    public bool LeaveExplosionDecal;
    public SceneObject? ExplosionDecal;
    public int counterpartesDes;

    public void UpdateInitialDamage(float MultiplierTargetDamage)
    {
        foreach (var part in mydestructionContainers.OfType<DestructionSimple>())
        {
            part.initialDamage *= MultiplierTargetDamage;
            part.actualDamage *= MultiplierTargetDamage;
        }
    }

    /// <summary>Blows it up, once.</summary>
    public void destruyeJeep()
    {
        if (destroyedOneTime)
            return;
        destroyedOneTime = true;
        lag?.Stop();
        ExplosionEffects.Show(ExplosionEffects.Standard, xplosionref.Position);
        myoncolliderdest.IfAlive()?.Enabled = false;
        if (isWayLoop)
        {
            FireOnDestroyed.IfAlive()?.Object.Active = true;
            CallAfter(StepDelay, destruyeJeepStep2);
            isDestroying = true;
        }
        else
            destruyeJeepStepFinal();

        foreach (var dust in ParticlesHumoRuedas)
            dust.SetParent(null);
        if (hasTargetMark && tr_redmark.IsAlive)
            RunningMission.FreeMarker(tr_redmark);
        if (myaudiosource is { IsPlaying: true } && explosionfx is not null)
        {
            myaudiosource.Stop();
            myaudiosource.PlayOnce(explosionfx, ExplosionVolume);
        }
    }

    public void destruyeJeepStep2()
    {
        if (!isWayLoop)
            return;
        GroundSmokeOnDestroyed.IfAlive()?.Object.Active = true;
        CallAfter(StepDelay, destruyeJeepStepFinal);
    }

    public void destruyeJeepStepFinal()
    {
        CountWreck();
        isActivo = isDestroying = false;
        myscenecontroller.IfAlive()?.mytimescaling.IfAlive()?.ChangeTimeOn(WreckSlowness, WreckDelay, WreckTime);
        AudioController._instance.IfAlive()?.PlaySpecialFXHigh(AssetStore.Find<SoundClip>(Whoosh), 1f, WreckDelay, WhooshTime);
        CancelCalls(destruyePartesProgresive);
        ThrowOut(conductor, DriverThrow);
        foreach (var passenger in pasajeros.ToArray())
            ThrowOut(passenger, PassengerThrow);
        FallApart();
        if (isHelicopter)
            Run(helicopterDown());
        else
            CallAfter(StepDelay, Hiding);
    }

    /// <summary>The wreck stays where it is from now on.</summary>
    public void Hiding() => Enabled = false;

    /// <summary>The parts all come off in the final step, so there is nothing to do before it.</summary>
    public void destruyePartesProgresive() { }

    private static bool Lives(EnemyController? rider) => rider.IsAlive && !rider.isDead;

    private static void ThrowOut(EnemyController? soldier, Vector3 push)
    {
        if (soldier.IfAlive() is not { isDead: false } rider)
            return;
        rider.Object.SetParent(null);
        var chest = EnemyBodyParameter.partesCuerpo.pecho;
        rider.ApplyDamage(rider.damage_objetive, Overkill, push, rider.Hips, rider.Hips.Position, chest, false);
    }

    /// <summary>Says whether it has braked to its final stand.</summary>
    private bool CheckRiders()
    {
        var needed = JeepDestroyOnDieOnlyPassengers ? pasajeros.Count == 0 : Lives(conductor);
        if (JeepExplodeOnDieEnemies && !needed && !pasajeros.Exists(Lives))
            destruyeJeep();
        return (JeepStopOnDieDriver && conductor is { isDead: true } && Brake())
            || (JeepPrevioConvoyController.IfAlive() is { isStopParado: true } && Brake());
    }

    private bool Brake()
    {
        isStopParado = true;
        tiempoInerciaFrenada -= Time.Delta;
        if (tiempoInerciaFrenada >= 0f)
            return false;
        conductor.IfAlive()?.bajarJeep();
        return true;
    }

    private void CountWreck()
    {
        if (destruidoUnaVez)
            return;
        destruidoUnaVez = true;
        Log.Warning("Jeep DEstrozado!: " + Object.Name);
        MissionTempData.num_jeepDestrozadosTotal++;
        if (isInMovimiento)
            MissionTempData.num_jeepDestrozadosEnMovimiento++;
    }

    private void FallApart()
    {
        foreach (var part in PartesOnDestroyed)
            if (part.IsAlive && part.Get<PhysicsBody>() is null)
                Fling(part);
        foreach (var part in mydestructionContainers)
            if (part.IsAlive && !part.isDamaged)
                part.AutoDestruction(part.Object.Position, 0f);
        foreach (var part in AdditionalChangeLayersOnDestroyed)
            part.Layer = CombatLayers.DeadBodies;
    }

    private void Fling(SceneObject part)
    {
        var body = part.Add<PhysicsBody>();
        part.SetParent(null);
        part.Layer = CombatLayers.DeadBodies;
        var side = Dice.Value < 0.5f ? 1f : -1f;
        body.AddForceAt(new Vector3(PartSpread * side, PartLift, 0f), part.Position, Push.VelocityChange);
        body.AddLocalTorque(bodyCar.Right * (PartSpin * side), Push.VelocityChange);
    }
}
