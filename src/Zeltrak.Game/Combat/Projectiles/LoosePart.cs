namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>A child that a reused projectile leaves behind, such as its smoke, and takes back for the next shot.</summary>
internal sealed class LoosePart(SceneObject part)
{
    private readonly SceneObject? home = part.Parent;
    private readonly Vector3 position = part.LocalPosition;
    private readonly Quaternion rotation = part.LocalRotation;
    private readonly Vector3 scale = part.LocalScale;

    public SceneObject Part { get; set; } = part;

    public void PutBack()
    {
        if (!Part.IsAlive)
            return;
        Part.SetParent(home, keepWorldPose: false);
        (Part.LocalPosition, Part.LocalRotation, Part.LocalScale) = (position, rotation, scale);
    }
}
