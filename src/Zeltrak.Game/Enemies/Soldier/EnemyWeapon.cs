namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>Tells a soldier where the muzzle of his weapon model is.</summary>
public sealed class EnemyWeapon : Component
{
    public SceneObject? SpawnBulletTransform;
    public Renderer? MuzzleFlash;
}
