/*
 * Takes damage for the mech, part by part, and brings it down. ApplyDamage asks Route which part,
 * if any, takes the hit, lowers that part's health, then settles the destroyed parts, the screen
 * markers and the overall bar. AccumulateDamage sends expected hits through the same Route but
 * records them in accDamage and leaves the real health alone, until CleanAccumulatedDamage brings
 * the record back in line with the parts. When the body's health runs out, Die empties the parts
 * and Collapse starts the death animation and the sinking of the wreck. isDamaged keeps Die from
 * running twice.
 */
namespace Zeltrak.Game.Enemies.Machines;

// A mech falls in order: the side cannons, then the central cannon and the cabin, and only then the body.
public sealed partial class MechController
{
    /// <summary>How far the wreck sinks, counted in steps of a tenth: 61 of them, as the count is kept.</summary>
    private const float SinkingDepth = 6f;
    /// <summary>
    /// Serves as both the distance of a step and the seconds waited after it, so the wreck sinks at
    /// one unit a second.
    /// </summary>
    private const float SinkingStep = 0.1f;

    /// <summary>The whole mech is destroyed.</summary>
    public bool isDamaged;
    public bool isInitialLeftDamaged;
    public bool isInitialRightDamaged;
    public bool isInitialCentralDamaged;
    public bool isInitialCabinaDamaged;
    public bool isInitialSensorDamaged;

    /// <summary>The full health of the five parts together.</summary>
    public float damage_global_inicial;

    /// <summary>The bar of the whole mech.</summary>
    public CanvasEnemy? mycanvasEnemy;
    public SceneObject? ParticlesDamagedLeft;
    public SceneObject? ParticlesDamagedRight;

    /// <summary>
    /// This same object is what AccumulateDamage and GetCurrentAccumulatedDamage hand out, so a
    /// caller that keeps it sees later changes, including a clean.
    /// </summary>
    private readonly MechDamageState accDamage = new();
    private float actual_damage_global;
    private bool target_canonCentral_created;
    private bool target_Cabina_created;

    /// <summary>
    /// These return references into the pieces, so assigning to one changes the piece itself and
    /// there is no second copy to keep in step.
    /// </summary>
    public ref float damage_canonLeft => ref canonLeft.Health;
    public ref float damage_canonRight => ref canonRight.Health;
    public ref float damage_canonCentral => ref canonCentral.Health;
    public ref float damage_cabina => ref Cabina.Health;
    public ref float damage_sensor => ref Sensor.Health;
    public List<Renderer> CanonLeft_Renderers => canonLeft.Renderers;
    public List<Renderer> CanonRight_Renderers => canonRight.Renderers;

    public float TotalHealth => damage_global + Pieces.Sum(piece => piece.Health);

    /// <summary>In the order of the part codes, from 1.</summary>
    private MechPiece[] Pieces => field ??= [canonRight, canonLeft, canonCentral, Cabina, Sensor];

    /// <summary>
    /// Scales only the starting figure. Current health is scaled by ApplyDifficultyFactorToHealth,
    /// so both are needed to keep the bar's proportions.
    /// </summary>
    public override void ApplyDifficultyFactorToInitialHealth(float factor) => damage_global_inicial *= factor;

    /// <summary>
    /// A factor of 1.5 takes a piece from 200 to 300. The sensor is left out, and the body's
    /// damage_global is not touched either.
    /// </summary>
    public override void ApplyDifficultyFactorToHealth(float factor)
    {
        foreach (var piece in Pieces.Where(piece => piece != Sensor))
            piece.Health *= factor;
    }

    public override float GetInitialHealth() => damage_global_inicial;

    public override void SetInitialHealth(float health) { }

    public override void SetCurrentHealth(float health) { }

    public void ApplyDamage(float cantidadDamage, int parteAlcanzada, Vector3 pointImpacto, Vector3 direccionFuerza)
    {
        // Here a part counts as destroyed by its real state alone, whereas AccumulateDamage also
        // counts the predicted one.
        var (taker, factor) = Route(parteAlcanzada, code => Piece(code).IsDestroyed);
        // Only a hit on the destroyed cabin has a factor above 1. Once the mech is down such a hit
        // is dropped, and so is its "HitUp" reaction.
        if (factor > 1f && isDamaged)
            taker = null;
        if (taker == mechPart.Body)
            damage_global -= cantidadDamage * factor;
        else if (taker is { } code)
            Piece(code).Hurt(cantidadDamage, multiplier_Shake);
        if (factor > 1f && taker is not null)
            enemy_insideani?.SetTrigger("HitUp");
        // This comes before the settling because Die sets the health of the pieces to zero, and
        // Settle then marks them destroyed within the same hit.
        if (damage_global <= 0f && !isDamaged)
            Die();

        // The side cannons are settled first, since the test for MarkInnerParts reads their
        // IsDestroyed.
        Settle(canonLeft);
        Settle(canonRight);
        if (canonLeft.IsDestroyed && canonRight.IsDestroyed)
            MarkInnerParts();
        Settle(canonCentral);
        Settle(Sensor);
        Settle(Cabina);
        updateDamageGlobalText();
    }

    /// <summary>
    /// Adds a hit that is expected but has not landed. A piece with 100 health is still standing
    /// after a predicted 60 and counts as destroyed after a second 60, so the next prediction is
    /// routed past it.
    /// </summary>
    public MechDamageState AccumulateDamage(float damage, int parteAlcanzada)
    {
        if (!isActivo || isDamaged || !accDamage.IsAlive)
            return accDamage;

        // The prediction is cleaned before a hit lands, so it may not know yet what that hit destroyed.
        var (taker, factor) = Route(parteAlcanzada, code => accDamage.Destroyed[code] || Piece(code).IsDestroyed);
        if (taker == mechPart.Body)
            accDamage.Add(damage * factor, damage_global);
        else if (taker is { } code)
            accDamage.Destroyed[code] = Piece(code).Health <= (accDamage.Accumulated[code] += damage);
        return accDamage;
    }

    public MechDamageState GetCurrentAccumulatedDamage() => accDamage;

    public void CleanAccumulatedDamage()
    {
        // Reset comes first; the loop then overwrites the entries of the five pieces with their
        // real state.
        accDamage.Reset(!isDamaged);
        for (var code = mechPart.Right; code <= mechPart.Sensor; code++)
            (accDamage.Accumulated[code], accDamage.Destroyed[code]) = (0f, Piece(code).IsDestroyed);
    }

    /// <summary>The part that a blast at a point hurts.</summary>
    public int ChooseNextPartDamage(Vector3 hitpoint)
    {
        // With one side cannon gone the point no longer matters: the first part still standing in
        // this order is chosen, or 0 when all four are destroyed.
        if (canonLeft.IsDestroyed || canonRight.IsDestroyed)
            return new[] { mechPart.Left, mechPart.Right, mechPart.Central, mechPart.Cabin }.FirstOrDefault(code =>
                !Piece(code).IsDestroyed
            );
        // At 2 from the left mount and 5 from the right this is -3, which picks the left. An exact
        // tie gives the body, and Route lets a body hit hurt nothing while the side cannons stand.
        var nearerRight =
            Vector3.Distance(hitpoint, canonLeft.Mount.Position) - Vector3.Distance(hitpoint, canonRight.Mount.Position);
        return nearerRight switch
        {
            < 0f => mechPart.Left,
            > 0f => mechPart.Right,
            _ => mechPart.Body,
        };
    }

    public void updateDamageGlobalText()
    {
        var total = TotalHealth;
        if (total == actual_damage_global || !canonLeft.IsDestroyed || !canonRight.IsDestroyed || !Cabina.IsDestroyed)
            return;
        // Recorded only when the bar is really updated, so totals passed over earlier do not hide
        // the first update. With 300 left of 400 the bar is given 0.25.
        actual_damage_global = total;
        mycanvasEnemy.IfAlive()?.updateDamage(1f - total / (damage_global_inicial + initialdamage));
    }

    /// <summary>
    /// Zeroes the cannon's health without setting IsDestroyed; that waits for the next Settle. If
    /// the other side is already at zero, the mech collapses.
    /// </summary>
    public void DestroyedLeft() => BreakSide(canonLeft, ParticlesDamagedLeft, canonRight);

    public void DestroyedRight()
    {
        Log.Info("canon Right destroyed");
        BreakSide(canonRight, ParticlesDamagedRight, canonLeft);
    }

    /// <summary>The wreck sinks into the ground and is switched off.</summary>
    public IEnumerator DisableMech(float delaytime)
    {
        yield return Wait.Seconds(delaytime);
        for (var sunk = 0f; sunk < SinkingDepth; sunk += SinkingStep)
        {
            tr.Position -= Vector3.Up * SinkingStep;
            yield return Wait.Seconds(SinkingStep);
        }
        tr.Active = false;
    }

    public void DisableAllShaderKeywords()
    {
        canonLeft.SetDroneVision(false);
        canonRight.SetDroneVision(false);
        Cabina.SetDroneVision(false);
    }

    /// <summary>Which part takes a hit on another, if any does, and how many times over.</summary>
    private static (int? Taker, float Factor) Route(int struck, Func<int, bool> isDestroyed)
    {
        // Central cannon and cabin are shielded until both side cannons are gone. The body opens
        // once the cabin is gone too, whether or not the central cannon stands, and hits on
        // destroyed cannons then pass to it. A hit of 30 on the destroyed cabin costs the body 60.
        var isDisarmed = isDestroyed(mechPart.Left) && isDestroyed(mechPart.Right);
        return struck switch
        {
            mechPart.Left or mechPart.Right or mechPart.Sensor when !isDestroyed(struck) => (struck, 1f),
            mechPart.Central or mechPart.Cabin when !isDestroyed(struck) => (isDisarmed ? struck : null, 1f),
            >= mechPart.Body and <= mechPart.Cabin when isDisarmed && isDestroyed(mechPart.Cabin) => (
                mechPart.Body,
                struck == mechPart.Cabin ? 2f : 1f
            ),
            _ => (null, 0f),
        };
    }

    /// <summary>
    /// Takes codes 1 to 5 and throws on others, which is why callers deal with the body first.
    /// </summary>
    private MechPiece Piece(int code) => Pieces[code - 1];

    /// <summary>
    /// Safe to repeat on a piece already destroyed. Setting the health back to zero keeps an
    /// overshoot from lowering TotalHealth.
    /// </summary>
    private void Settle(MechPiece piece)
    {
        if (piece.Health > 0f)
            return;
        (piece.IsDestroyed, piece.Health) = (true, 0f);
        if (hasTargetMark && piece.TargettingRef is { } anchor)
            RunningMission.FreeMarker(anchor);
    }

    private void Mark(MechPiece piece)
    {
        if (hasTargetMark && piece is { Health: > 0f, TargettingRef: { } anchor })
            RunningMission.ShowMarker(anchor);
    }

    private void MarkInnerParts()
    {
        // Runs at each hit once both sides are gone, so the two flags keep a marker from being
        // shown twice.
        if (!target_canonCentral_created)
            Mark(canonCentral);
        target_canonCentral_created = true;
        if (!canonCentral.IsDestroyed || Cabina.IsDestroyed || target_Cabina_created)
            return;
        target_Cabina_created = true;
        Mark(Cabina);
        // The right cannon's first renderer shows whether the drone highlight is on at this
        // moment; if so, the cabin is given it too.
        if (CanonRight_Renderers.FirstOrDefault().IfAlive()?.Material.HasKeyword(EnemyController.DroneVisionKeyword) == true)
            Cabina.SetDroneVision(true);
    }

    private void BreakSide(MechCannon side, SceneObject? effect, MechCannon other)
    {
        side.Health = 0f;
        Visibility.Show(effect);
        if (other.Health <= 0f)
            Collapse();
    }

    private void Collapse()
    {
        isDamaged = true;
        anim.SetBool("isDeath", true);
        Run(DisableMech(2f));
    }

    private void Die()
    {
        // Zero here and in each piece brings TotalHealth to exactly zero, so the overall bar can
        // show a complete loss.
        damage_global = 0f;
        foreach (var piece in Pieces)
            piece.Health = 0f;
        DisableAllShaderKeywords();
        Collapse();
        RunningMission.Director?.AvisoEnemyDead(this, isBoss);
        AssetStore
            .Find<Template>("Prefabs/splatters/explosionFX")
            ?.Make(enemy_inside_spawn.Position + Vector3.Up, Quaternion.Identity);
        pilotBones?.Collapse();
        pilotBones?.Head.Get<PhysicsBody>()?.Mass = 10f;
    }
}
