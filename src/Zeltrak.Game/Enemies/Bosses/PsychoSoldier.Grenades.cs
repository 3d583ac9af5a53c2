namespace Zeltrak.Game.Enemies.Bosses;

public sealed partial class PsychoSoldier
{
    /// <summary>What the volley's animation passes to <see cref="OnAttack"/>.</summary>
    public const int VolleyEvent = 2;

    private const float SingleThrowPose = 0f;
    private const float VolleyPose = 1f;
    private const float FollowThrough = 1f;
    private const float BeamSpread = 2f;
    private const float BeamLift = 1f;

    // Dropped grenades go off one after another, and weakly. In seconds and metres.
    private const float FirstDropFuse = 2f;
    private const float DropFuseStep = 0.5f;
    private const float DropRadius = 0.5f;
    private const float RemovalDelay = 0.5f;

    /// <summary>The dormant grenade that his are copied from.</summary>
    public required PsychicGrenade GrenadePrefab;

    /// <summary>How high the grenades float, in metres.</summary>
    public float ObjectsHeightOffset = 2f;

    /// <summary>Half the side of the square in which they float, in metres.</summary>
    public float PsychicRadius = 5f;

    /// <summary>The most grenades that he holds at once.</summary>
    public int MaxGrenadesSpawns = 1;

    // Seconds between two tries to raise a grenade.
    public float MinSpawnGrenadeFrequency = 4f;
    public float MaxSpawnGrenadeFrequency = 8f;

    // Seconds between two decisions to attack.
    public float frequencyAttackMin = 1.5f;
    public float frequencyAttackMax = 3.5f;

    // Single throws before a volley; the top is left out.
    public int minAttacks1 = 2;
    public int maxAttacks1 = 3;

    // Single throws made in this series, and allowed in it.
    public int attack_id;
    public int attacks1;

    /// <summary>Every so many batches of floating places lie around his covers instead of around him.</summary>
    public int HelpSpawn = 5;

    public int currentSpawn;

    /// <summary>He may raise grenades.</summary>
    public bool spawn = true;

    /// <summary>The covers that grenades rise from.</summary>
    public List<CoberturaEnemy> CoversToSpawn = [];

    /// <summary>The grenades raised, oldest first.</summary>
    public List<PsychicGrenade> availableGrenades = [];

    /// <summary>The floating places still free, used from the end.</summary>
    public List<Vector3> grenadesPositions = [];

    /// <summary>The grenades that were ready at the last decision.</summary>
    public List<PsychicGrenade> potentialGrenades = [];

    /// <summary>The attack animations call this at the moment of the throw.</summary>
    public void OnAttack(int attack_type)
    {
        if (attack_type == VolleyEvent)
            ThrowVolley();
        else if (potentialGrenades.Count > 0 && Dice.Pick(potentialGrenades).IfAlive() is { IsHeld: true } grenade)
            Throw(grenade);
        Run(EndAttack());
    }

    public void launchGrande(PsychicGrenade g)
    {
        if (Player is not { } player)
            return;
        var toPlayer = (player.Object.Position - tr.Position).Normalized;
        g.Rotation.Speed = Vector3.Cross(toPlayer, g.Rotation.Object.Up) * g.RotationSpeed;
        g.FlyBehavior.Enabled = false;
        g.HideBeam();
        g.Grenade.Launching();
        g.StartExplosionChecking(player.Object);
    }

    public void Grenade_OnExplode()
    {
        if (availableGrenades.Find(static grenade => grenade.Grenade.IsExploded) is not { } spent)
            return;
        spent.HideBeam();
        spent.Grenade.OnExplode_Callback = null;
        availableGrenades.Remove(spent);
        spent.Object.Destroy(RemovalDelay);
    }

    private IEnumerator Attack()
    {
        BeginSeries();
        while (IsFighting)
        {
            yield return Wait.Seconds(Dice.Range(frequencyAttackMin, frequencyAttackMax));
            potentialGrenades = availableGrenades.FindAll(static grenade => grenade.IsAlive && grenade.IsReady);
            if (IsFighting && potentialGrenades.Count > 0)
                WindUp();
        }
    }

    private void BeginSeries() => (attack_id, attacks1) = (0, Dice.Range(minAttacks1, maxAttacks1));

    private void WindUp()
    {
        isAttacking = true;
        var single = attack_id < attacks1 || potentialGrenades.Count == 1;
        if (single)
            attack_id++;
        else
            BeginSeries();
        Anim.SetFloat("attack_type", single ? SingleThrowPose : VolleyPose);
        Anim.SetTrigger("attack");
    }

    private void ThrowVolley()
    {
        foreach (var grenade in availableGrenades.FindAll(static grenade => grenade.IsAlive && grenade.IsReady))
            Throw(grenade);
    }

    private void Throw(PsychicGrenade grenade)
    {
        grenade.CutRiseShort();
        launchGrande(grenade);
    }

    private IEnumerator EndAttack()
    {
        yield return Wait.Seconds(FollowThrough);
        isAttacking = false;
    }

    private IEnumerator SpawnGrenades()
    {
        DrawFloatingPlaces();
        while (IsFighting)
        {
            yield return Wait.Seconds(Dice.Range(MinSpawnGrenadeFrequency, MaxSpawnGrenadeFrequency));
            if (IsFighting && !IsBusy && spawn && availableGrenades.Count < MaxGrenadesSpawns && CoversToSpawn.Count > 0)
                RaiseGrenade();
        }
    }

    private void RaiseGrenade()
    {
        if (grenadesPositions.Count == 0)
            DrawFloatingPlaces();
        Anim.SetTrigger("spawn");
        var place = grenadesPositions[^1];
        grenadesPositions.RemoveAt(grenadesPositions.Count - 1);

        var original = GrenadePrefab.Object;
        var grenade = original.Copy(Dice.Pick(CoversToSpawn).Object.Position, original.Rotation).Require<PsychicGrenade>();
        var offset = Dice.OnSphere * BeamSpread;
        grenade.BeamConnector = Root.IfAlive() ?? tr;
        grenade.BeamConnectorOffset = offset with { Y = MathF.Abs(offset.Y) + BeamLift };
        grenade.Object.Active = true;
        grenade.Grenade.OnExplode_Callback = Grenade_OnExplode;
        grenade.Spawn(place);
        availableGrenades.Add(grenade);
    }

    private void DrawFloatingPlaces()
    {
        var aroundCovers = ++currentSpawn == HelpSpawn;
        if (aroundCovers)
            currentSpawn = 0;
        var centre = (aroundCovers ? MiddleOfCovers() : tr.Position) + Vector3.Up * ObjectsHeightOffset;
        var square = new Rect(centre.X - PsychicRadius, centre.Z - PsychicRadius, 2f * PsychicRadius, 2f * PsychicRadius);
        var spacing = GrenadePrefab.Grenade.radioExpansion;
        grenadesPositions = aroundCovers
            ? PoissonDiskGenerator.GeneratePoisson(square, spacing, centre, MaxGrenadesSpawns)
            : PoissonDiskGenerator.GeneratePoisson(square, spacing, centre.Y, MaxGrenadesSpawns);
    }

    private Vector3 MiddleOfCovers() =>
        CoversToMove.Count == 0
            ? tr.Position
            : CoversToMove.Aggregate(Vector3.Zero, (sum, cover) => sum + cover.Object.Position) / CoversToMove.Count;

    private void DropGrenades()
    {
        foreach (var (index, grenade) in availableGrenades.Index())
        {
            if (!grenade.IsAlive)
                continue;
            grenade.MarkedForDestruction = true;
            grenade.HideBeam();
            if (grenade.IsHeld)
                Drop(grenade, FirstDropFuse + DropFuseStep * index);
        }
        availableGrenades.Clear();
    }

    private static void Drop(PsychicGrenade grenade, float fuse)
    {
        var charge = grenade.Grenade;
        charge.Explode(fuse, explodedByPlayer: false);
        (charge.radioExpansion, charge.OnExplode_Callback) = (DropRadius, null);
        grenade.Object.Destroy(fuse + RemovalDelay);
        charge.Enabled = grenade.FlyBehavior.Enabled = grenade.Rotation.Enabled = false;
        if (!charge.AttachedRb.IsAlive)
            return;
        grenade.GrenadeCollider.IsTrigger = false;
        charge.AttachedRb.IsKinematic = false;
    }
}
