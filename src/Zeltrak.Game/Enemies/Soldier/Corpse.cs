/*
 * Makes a trigger copy of each of a soldier's hit boxes, by which CorpseSensor can notice his
 * body. OnStart builds the copies switched off, unless corpseParts is already filled; EnableCorpse
 * and DisableCorpse then switch them together.
 */
namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>The shape of a dead soldier, by which the sensors of the living can find him.</summary>
public sealed class Corpse : Component
{
    public const string Tag = "corpse";

    public EnemyController? Enemy;

    /// <summary>A trigger twin of each of his hit boxes.</summary>
    public List<Collider> corpseParts = [];

    public void CreateCorpse() => corpseParts = Enemy?.FindHitBoxes().ConvertAll(MakePart) ?? [];

    public void EnableCorpse() => corpseParts.ForEach(static part => part.Enabled = true);

    public void DisableCorpse() => corpseParts.ForEach(static part => part.Enabled = false);

    protected override void OnStart()
    {
        if (corpseParts.Count == 0)
            CreateCorpse();
    }

    /// <summary>
    /// Copies the shape only. The last arm casts, so a hit box of any other kind must be a mesh
    /// collider.
    /// </summary>
    private static Collider TwinOf(Collider hitBox) =>
        hitBox switch
        {
            BoxCollider box => new BoxCollider { Center = box.Center, Size = box.Size },
            SphereCollider ball => new SphereCollider { Center = ball.Center, Radius = ball.Radius },
            CapsuleCollider limb => new CapsuleCollider
            {
                Center = limb.Center,
                Radius = limb.Radius,
                Height = limb.Height,
                Axis = limb.Axis,
            },
            _ => new MeshCollider { Mesh = ((MeshCollider)hitBox).Mesh },
        };

    private Collider MakePart(Collider hitBox)
    {
        // A child of the hit box follows it as the body moves. CorpseSensor looks for the tag on
        // this node, not on the hit box.
        var node = hitBox.Object.AddChild($"{hitBox.Object.Name}_corpsepart");
        (node.Tag, node.Layer) = (Tag, Object.Layer);
        var part = TwinOf(hitBox);
        (part.IsTrigger, part.Enabled) = (true, false);
        return node.Add(part);
    }
}
