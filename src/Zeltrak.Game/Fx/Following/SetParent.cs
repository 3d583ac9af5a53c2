namespace Zeltrak.Game.Fx.Following;

/// <summary>Moves an object under another parent each time this is switched on. The object keeps its place in the world.</summary>
public sealed class SetParent : Component
{
    /// <summary>Switching this off moves it back.</summary>
    public bool RestoreOnDisabled;

    /// <summary>How many levels above the present parent the new one lies.</summary>
    public int ParentingLevel = 1;

    /// <summary>The new parent; found by its level when unset.</summary>
    public SceneObject? ParentTo;

    /// <summary>Its own object when unset.</summary>
    public SceneObject? Target;

    private SceneObject? currentParent;

    /// <summary>A move between an active and an inactive parent switches this very component, which must not move it again.</summary>
    private bool isMoving;

    protected override void OnEnable()
    {
        if (isMoving)
            return;
        Target = Target.IfAlive() ?? Object;
        if (RestoreOnDisabled)
            currentParent = Target.Parent;
        ParentTo = ParentTo.IfAlive() ?? Above(Target.Parent);
        MoveUnder(ParentTo);
    }

    protected override void OnDisable()
    {
        if (RestoreOnDisabled && !isMoving)
            MoveUnder(currentParent);
    }

    private SceneObject? Above(SceneObject? node)
    {
        for (var level = 0; level < ParentingLevel; level++)
            node = node?.Parent;
        return node;
    }

    private void MoveUnder(SceneObject? parent)
    {
        isMoving = true;
        Target?.SetParent(parent);
        isMoving = false;
    }
}
