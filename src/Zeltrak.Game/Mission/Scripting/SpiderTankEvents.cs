namespace Zeltrak.Game.Mission.Scripting;

/// <summary>
/// The spider tank's fight. First only its rail gun can be hurt, while the shield is down for a shot. With the gun gone its legs
/// can be, and the second lost leg kills it.
/// </summary>
public sealed partial class SpiderTankEvents : Component
{
    private const float IdleForever = 99999f;
    private const float AlertDelay = 5f;
    private const float DeathDelay = 2f;
    private const int FatalLegs = 2;

    /// <summary>The legs that can be shot off, in leg order from leg 0.</summary>
    public DestructibleLegPartObserver[] ObservableLegsPieces = [];

    public FootStepParticles[] LegsFootsteps = [];
    public required SpiderDestructible RailGunPart;
    public required SpiderLocomotion Locomotion;
    public required SpiderMovementController Movement;
    public required SpiderController Spider;
    public required SpiderAim SpiderAim;
    public required SpiderTankForceField ForceField;

    /// <summary>The names of the objects whose spawners send help: before each rail-gun shot, and at intervals once the gun is gone.</summary>
    public required string RailgunSpawnerName,
        FrequencySpawnerName;

    /// <summary>That interval, in seconds.</summary>
    public float SpawnFrequency = 5f;

    /// <summary>Seconds for which it stays down after losing a leg.</summary>
    public float WaitTimeWhenDestroyed = 3f;

    /// <summary>Made at the knee of a lost leg.</summary>
    public Template? ExplosionLegPrefab;

    public SceneController sceneController = null!;

    public Spawner RailgunSpawner = null!,
        FrequencySpawner = null!;

    public int numLegsDestroyed;

    private Routine? spawnerCoroutine;

    public void OnRailGun_OnDestroyed(SpiderPart railgun)
    {
        Movement.OnPatch_Change -= OnPatch_Change_railgun;
        Movement.OnPatch_Change -= OnPatch_Change_Spawn;
        RailgunSpawner.Clean();
        Run(RailgunDestroyedAnim());
        Spider.CancelRailGun();
        ForceField.IfAlive()?.DestroyForceField();
        Run(waitSpawmAndEnableAlert(AlertDelay));
        sceneController.PlayerDetected();
        sceneController.ForzarSiguienteOleada();
        MarkPatchesForGuns();
    }

    public void OnPartDestroyed(SpiderDestructible part)
    {
        if (Array.Find(ObservableLegsPieces, watched => watched.DestructiblePart == part) is not { } piece)
            return;
        Log.Info($"Part destroyed: {Locomotion.MotorLegs[piece.LegIndex].Object.Name}");
        numLegsDestroyed++;
        spawnerCoroutine?.Stop();
        Spider.StopAttack();
        Run(OnLegDestroyedAnim(piece));
        if (numLegsDestroyed >= FatalLegs)
            Run(waitAndDie(DeathDelay));
    }

    /// <summary>Help comes by the spawners' own timing, so this only lets a frame pass.</summary>
    public IEnumerator CallForHelp(float wait)
    {
        yield return null;
    }

    protected override void OnStart()
    {
        sceneController = SceneController._instance;
        (RailgunSpawner, FrequencySpawner) = (SpawnerNamed(RailgunSpawnerName), SpawnerNamed(FrequencySpawnerName));
        foreach (var piece in ObservableLegsPieces)
            piece.DestructiblePart.OnDestroyPart += OnPartDestroyed;
        ExposeLegs(false);
        Movement.OnPatch_Change += OnPatch_Change_railgun;
        Movement.OnPatch_Change += OnPatch_Change_Spawn;
        RailGunPart.OnDestroyPart += OnRailGun_OnDestroyed;
        RailGunPart.EnablePart();

        Spider.EnableAlert(false);
        SpiderAim.LaserLine.IfAlive()?.Active = false;
        ForceField.Object.Active = true;
        (Movement.IdleTime, Spider.isBoss, railgunTimeReady) = (IdleForever, true, true);
        Run(waitUntilStart());
    }

    private static Spawner SpawnerNamed(string name) =>
        Scene.Find(name)?.Get<Spawner>() ?? throw new InvalidOperationException($"The spider tank needs the spawner '{name}'");

    private IEnumerator waitUntilStart()
    {
        // A briefing pauses the scene first; without one, play just begins.
        while (!sceneController.isPaused && !sceneController.isplayingmision)
            yield return null;

        // Its activation sets its walk up afresh, a frame after it starts when it is active from the outset, and that
        // would put it back to an idle that never ends.
        while (!Spider.IsActivo)
            yield return null;
        yield return null;
        Movement.changeState(SpiderMovementController.SpiderFSMState.Patrolling);
        Movement.PauseMovement();
        while (!sceneController.isplayingmision)
            yield return null;
        Movement.ResumeMovement();
        Log.Info("Ready to shoot the railgun!");
        railgunTimeReady = true;
        calculateNextShootablePatch();
        Run(railgunReadyTimer(RailGunResumeTime + RailgunPatchTime));
    }

    private void ExposeLegs(bool exposed)
    {
        foreach (var piece in ObservableLegsPieces)
            if (exposed)
                piece.DestructiblePart.EnablePart();
            else
                piece.DestructiblePart.DisablePart();
    }

    private IEnumerator waitSpawmAndEnableAlert(float time)
    {
        yield return Wait.Seconds(time);
        if (!Spider.isDamaged)
            spawnerCoroutine = Run(spawnCoroutine());
        Spider.EnableAlert(true);
        Spider.Sense();
    }

    private IEnumerator spawnCoroutine()
    {
        if (!sceneController.isplayingmision)
            yield return null;
        while (!Spider.isDamaged)
        {
            FrequencySpawner.Spawn();
            yield return Wait.Seconds(SpawnFrequency);
        }
    }

    private IEnumerator waitSpawnAndSense(float time)
    {
        yield return Wait.Seconds(time);
        FrequencySpawner.Spawn();
        Spider.Sense();
    }

    private IEnumerator waitAndDie(float time)
    {
        FrequencySpawner.Clean();
        yield return Wait.Seconds(time);
        Locomotion.StopAllLegs();
        foreach (var part in ObservableLegsPieces.Select(piece => piece.DestructiblePart))
        {
            part.AssociatedCollider.IfAlive()?.Enabled = true;
            part.Children.FirstOrDefault()?.AssociatedCollider.IfAlive()?.Enabled = false;
        }
        foreach (var leg in Locomotion.MotorLegs)
            leg.SolveIK(leg.NeutralPosition.Position);
        Spider.ApplyDamage(Spider.damage_global, Vector3.Zero, Vector3.Zero);
    }
}
