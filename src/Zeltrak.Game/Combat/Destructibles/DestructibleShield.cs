namespace Zeltrak.Game.Combat.Destructibles;

/// <summary>An enemy's breakable shield, or one piece of it. Unless its owner has died, a broken shield comes back.</summary>
public sealed partial class DestructibleShield : Component
{
    private const float HitTwist = 5f;
    private const float BreakImpulse = 3f;
    private const float BreakSpin = 5f;
    private const float PieceRestoreDelay = 1f;
    private const float PieceRestoreInterval = 0.1f;
    private const string HasShieldFlag = "HasShield";

    /// <summary>The whole shield has broken.</summary>
    public Action? OnDestroyCallback;

    /// <summary>It was hit while it stood.</summary>
    public Action? OnHitCallback;

    /// <summary>The same, with its full hit points (not the hit's damage), the point and the push.</summary>
    public Action<float, Vector3, Vector3>? OnDamageCallback;

    /// <summary>Armour: the damage that a bullet loses before it reaches the shield.</summary>
    public float Thickness;

    /// <summary>Full hit points.</summary>
    public float Damage;

    /// <summary>Hits wear it down; otherwise they only raise the callbacks.</summary>
    public bool CanBeDestroyed = true;

    /// <summary>Blasts leave its owner out while it stands.</summary>
    public bool AbsorbExplosionDamage = true;

    public EnemyController? myenemycontrol;
    public dronController? mydroncontroller;

    /// <summary>With a body it falls away when it breaks; without one it shrinks.</summary>
    public PhysicsBody? myrigidbody;

    /// <summary>Its collider; with none, the one on its object.</summary>
    public Collider? col;

    /// <summary>The whole shield that this is a piece of.</summary>
    public DestructibleShield? Parent;

    /// <summary>The pieces of a whole shield; with none, the shields below it are collected.</summary>
    public List<DestructibleShield> Children = [];

    /// <summary>Its place among the pieces.</summary>
    public int ChildIndex;

    public bool IsPiece;

    /// <summary>All pieces break with the whole shield.</summary>
    public bool DestroyChildren;

    /// <summary>Seconds from breaking until it starts to come back.</summary>
    public float AutoRestoreTime;

    /// <summary>When above 0, the seconds for which it stays shrunk at the start.</summary>
    public float StartShowOn;

    private float damageLeft;
    private bool destroyed;

    /// <summary>The parent that it returns to.</summary>
    private SceneObject? tr_parent;

    public float DamageLeft => damageLeft;
    public bool Destroyed => destroyed;
    public SceneObject tr => Object;

    private Animator? SoldierAnimator => myenemycontrol.IfAlive()?.anim.IfAlive();

    public void SetController(EnemyController owner)
    {
        myenemycontrol = owner;
        foreach (var piece in Children)
            piece.SetController(owner);
    }

    public void SetController(dronController owner)
    {
        mydroncontroller = owner;
        foreach (var piece in Children)
            piece.SetController(owner);
    }

    /// <summary>Collects a whole shield's pieces, and moves them out from under it so that they do not shrink with it.</summary>
    public void FindChildren()
    {
        if (IsPiece)
            return;
        RecordNodes();
        if (Children.Count == 0)
            Children = Object.GetAllInChildren<DestructibleShield>().FindAll(piece => piece != this);
        for (var i = 0; i < Children.Count; i++)
        {
            var piece = Children[i];
            (piece.Parent, piece.ChildIndex) = (this, i);
            if (piece.tr.Parent == tr)
            {
                piece.tr.SetParent(tr.Parent);
                piece.TakeRestingPose();
            }
            piece.RecordNodes();
        }
    }

    public bool IsPartOfTheShield(SceneObject? other)
    {
        foreach (var piece in Children)
            if (piece.Object == other)
                return true;
        return other == Object;
    }

    /// <summary>It and all its pieces are broken.</summary>
    public bool isDestroyed() => destroyed && Children.TrueForAll(static piece => piece.destroyed);

    public void ApplyDamage(float damage, Vector3 point, Vector3 direction)
    {
        if (destroyed)
            return;
        if (CanBeDestroyed)
            LoseHitPoints(damage, point, direction);
        OnHitCallback?.Invoke();
        OnDamageCallback?.Invoke(Damage, point, direction);
    }

    public void DestroyShield(Vector3 point, Vector3 direction)
    {
        (destroyed, damageLeft) = (true, 0f);
        if (IsPiece)
            Parent.IfAlive()?.ChildDestroyed(ChildIndex);
        else if (isDestroyed() || DestroyChildren)
        {
            UnattachPieces();
            ReportBroken();
        }
        Run(RestoreItself());
        if (myrigidbody.IsAlive)
            FlyOff(myrigidbody, point, direction);
        else
            Run(Shrink(BreakShrinkTime));
    }

    /// <summary>A piece has broken. If it was the last thing standing, the whole shield is broken.</summary>
    public void ChildDestroyed(int index)
    {
        if (!isDestroyed())
            return;
        if (myenemycontrol.IsAlive)
            ReportBroken();
        if (mydroncontroller.IsAlive)
            ReportBroken();
        UnattachPieces();
        Run(RestoreItself());
    }

    /// <summary>Breaks it and its pieces away. They do not come back by themselves.</summary>
    public void UnattachShield()
    {
        StopAllRoutines();
        (destroyed, damageLeft) = (true, 0f);
        UnattachPieces();
        if (myrigidbody.IsAlive)
            Fall(myrigidbody);
        else
            tr.LocalScale = ShrunkScale;
    }

    /// <summary>Brings it back after a delay in seconds, and its pieces one by one after it.</summary>
    public void RestoreShield(float delay)
    {
        if (destroyed)
            Run(myrigidbody.IsAlive ? PutBack(delay) : GrowBack(delay));
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].StopAllRoutines();
            Children[i].RestoreShield(delay + PieceRestoreDelay + PieceRestoreInterval * (i + 1));
        }
    }

    /// <summary>Returns it to its first parent, whatever is passed, and makes its present pose the resting one.</summary>
    public void attachToParent(SceneObject? node)
    {
        tr.SetParent(tr_parent.IfAlive());
        TakeRestingPose();
    }

    protected override void OnStart()
    {
        RecordNodes();
        FindChildren();
        damageLeft = Damage;
        TakeRestingPose();
        myrigidbody.IfAlive()?.IsKinematic = true;
        if (StartShowOn <= 0f)
            return;
        tr.LocalScale = ShrunkScale;
        Run(PutBack(StartShowOn));
    }

    private void RecordNodes()
    {
        tr_parent = tr.Parent;
        col ??= Object.Get<Collider>();
    }

    private void LoseHitPoints(float damage, Vector3 point, Vector3 direction)
    {
        damageLeft -= damage;
        if (damageLeft <= 0f)
        {
            StopAllRoutines();
            DestroyShield(point, direction);
            return;
        }
        tr.TurnInWorld(Vector3.Cross(tr.Forward, (point - tr.Position).Normalized).Normalized, HitTwist);
        Run(TurnBack());
    }

    private void UnattachPieces() => Children.ForEach(static piece => piece.UnattachShield());

    private void ReportBroken()
    {
        if (SoldierAnimator is { } animator)
        {
            animator.SetTrigger("HitTrigger1");
            animator.SetTrigger("HitTrigger2");
            animator.SetTrigger("HitTrigger3");
            animator.SetBool(HasShieldFlag, false);
        }
        OnDestroyCallback?.Invoke();
    }

    private void Fall(PhysicsBody body)
    {
        col.IfAlive()?.IsTrigger = false;
        body.Freeze = Freeze.None;
        Debris.Simulate(body, on: true);
        tr.SetParent(null);
    }

    private void FlyOff(PhysicsBody body, Vector3 point, Vector3 direction)
    {
        Fall(body);
        body.AddForceAt(((point - tr.Position).Normalized + direction) * BreakImpulse, point, Push.Impulse);
        body.AddTorque(Vector3.Up * BreakSpin, Push.Impulse);
    }

    private IEnumerator RestoreItself()
    {
        yield return Wait.Seconds(AutoRestoreTime);
        RestoreShield(0f);
    }

    private void StandAgain()
    {
        (destroyed, damageLeft) = (false, Damage);
        if (!IsPiece)
            SoldierAnimator?.SetBool(HasShieldFlag, true);
    }
}
