namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A part of a spider with health of its own. Parts form a tree, in which damage may climb.</summary>
public sealed partial class SpiderDestructible : SpiderPart
{
    /// <summary>The children's health counts in its total, and their damage is passed up to it.</summary>
    public bool AccumulateDamageFromChildren;

    /// <summary>It is a piece of its parent, which takes its hits.</summary>
    public bool SamePieceAsParent;

    public SpiderDestructible[] Children = [];
    public SpiderDestructible? parent;

    /// <summary>Its own remaining health.</summary>
    public float Damage;

    public bool isDamaged;

    /// <summary>Its health bar.</summary>
    public CanvasEnemy? Canvas;

    public ParticlesDamagedController? DamagedParticles;

    /// <summary>It carries a target marker while it has health.</summary>
    public bool HasTargetting = true;

    private readonly DamageState accDamage = new();
    private float initialDamage;

    /// <summary>The remaining health of the children that count.</summary>
    private float childrenDamage;

    private float totalDamage;
    private Collider? associatedCollider;
    private bool hasCaptured;
    private bool isBrokenOff;

    /// <summary>It has run out of health.</summary>
    public event DestructiblePartCallback? OnDestroyPart;

    /// <summary>It took damage and still has health.</summary>
    public event DestructiblePartCallback? OnHitPart;

    public Collider? AssociatedCollider => associatedCollider ??= Object.Get<Collider>();
    public bool IsDamaged => Damage + childrenDamage == 0f;
    public float TotalDamage => totalDamage;
    public float InitialDamage => initialDamage;

    private SpiderDestructible? AccumulatingParent => parent.IfAlive() is { AccumulateDamageFromChildren: true } ? parent : null;
    private SpiderDestructible? WholePiece => SamePieceAsParent ? parent.IfAlive() : null;

    /// <summary>Sets the health that the next <see cref="Initialize"/> gives it.</summary>
    public void SetInitialDamage(float damage) => (initialDamage, hasCaptured) = (damage, true);

    /// <summary>Readies it for a fight, with full health for itself and for the children that count.</summary>
    public void Initialize()
    {
        EndFlash();
        CalculateTotalDamage();
        StartShowingHits();
        if (isBrokenOff)
            Reattach();
        SetMarker(true);
        isDamaged = false;
        UpdateBar();
    }

    public void EnablePart() => SetTargetable(true);

    public void DisablePart() => SetTargetable(false);

    public override void ApplyDamage(float damage, Vector3 impactPoint, Vector3 ForceDirection)
    {
        if (WholePiece is { } whole)
            whole.ApplyDamage(damage, impactPoint, ForceDirection);
        else if (!IsDamaged)
        {
            takeDamage(damage);
            FlashPieces();
        }
    }

    public override DamageState AccumulateDamage(float damage)
    {
        if ((WholePiece ?? AccumulatingParent) is { } owner)
            return owner.AccumulateDamage(damage);
        accDamage.AccumulatedDamage += damage;
        if (totalDamage <= accDamage.AccumulatedDamage)
            accDamage.IsAlive = false;
        return accDamage;
    }

    public override void CleanAccumulatedDamage() => (accDamage.AccumulatedDamage, accDamage.IsAlive) = (0f, !IsDamaged);

    public override DamageState GetCurrentAccumulatedDamage() => accDamage;

    /// <summary>Takes it out of the fight, with the children that are pieces of it.</summary>
    public void ForceDestroy()
    {
        Destroy();
        foreach (var child in Children)
            child.ParentDestroyed();
    }

    public void ParentDestroyed()
    {
        if (SamePieceAsParent)
            Destroy();
    }

    public void OnChildDamaged(SpiderDestructible child, float damage)
    {
        if (AccumulateDamageFromChildren)
            takeChildDamage(damage);
    }

    /// <summary>Takes it out of the fight. Its children stay as they are.</summary>
    public void Destroy()
    {
        isBrokenOff = true;
        AssociatedCollider?.Enabled = false;
        SetMarker(false);
        Visibility.Hide(Canvas?.Object);
        EndFlash();
    }

    protected override void OnCreate() => CaptureHealth();

    protected override void OnStart() => Initialize();

    /// <summary>Takes damage off a store of health, and gives how much of it there was to take.</summary>
    private static float Drain(ref float health, float damage)
    {
        var taken = MathF.Min(damage, health);
        health -= taken;
        return taken;
    }

    /// <summary>A mission may set a part up before its spider has ever been active.</summary>
    private void CaptureHealth()
    {
        if (!hasCaptured)
            SetInitialDamage(Damage);
    }

    private bool Counts(SpiderDestructible child) => child.SamePieceAsParent || AccumulateDamageFromChildren;

    private void CalculateTotalDamage()
    {
        CaptureHealth();
        (childrenDamage, Damage) = (0f, initialDamage);
        foreach (var child in Children.Where(Counts))
        {
            child.CalculateTotalDamage();

            // No hit ever drains a piece of this part, so its health would keep the part standing for ever.
            if (!child.SamePieceAsParent)
                childrenDamage += child.totalDamage;
        }
        totalDamage = initialDamage + childrenDamage;
    }

    private void Reattach()
    {
        isBrokenOff = false;
        AssociatedCollider?.Enabled = true;
        Canvas.IfAlive()?.Restore();
    }

    private void takeDamage(float damage)
    {
        var taken = Drain(ref Damage, damage);
        UpdateBar();
        DamagedParticles.IfAlive()?.UpdateDamaged(initialDamage > 0f ? 1f - Damage / initialDamage : 1f, 1f);
        damageFactor = DamageFactor;
        OnDamageTaken(taken);
    }

    private void takeChildDamage(float damage)
    {
        var taken = Drain(ref childrenDamage, damage);
        UpdateBar();
        OnDamageTaken(taken);
    }

    private void OnDamageTaken(float taken)
    {
        if (IsDamaged)
        {
            parent.IfAlive()?.ChildDestroyed(taken);
            OnDestroyPart?.Invoke(this);
        }
        else
        {
            AccumulatingParent?.takeChildDamage(taken);
            OnHitPart?.Invoke(this);
        }
        if (Damage <= 0f)
            Destroy();
    }

    private void ChildDestroyed(float taken)
    {
        if (AccumulateDamageFromChildren)
            takeChildDamage(taken);
        else
            OnDamageTaken(taken);
    }

    private void SetTargetable(bool targetable)
    {
        if (IsDamaged)
            return;
        AssociatedCollider?.Enabled = targetable;
        SetMarker(targetable);
        foreach (var child in Children.Where(Counts))
            child.SetTargetable(targetable);
    }
}
