namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>A mission's values for a destructible shield, or for one piece of it.</summary>
public sealed class ShieldParams
{
    /// <summary>Hit points.</summary>
    public float Damage;

    /// <summary>How much it holds back a bullet that passes through.</summary>
    public float Thickness;

    /// <summary>Seconds before a broken shield comes back.</summary>
    public float RestoreTime;

    public bool CanBeDestroyed;

    /// <summary>Its pieces break with it.</summary>
    public bool DestroyChildren;

    public bool AbsorbExplosionDamage;

    /// <summary>One entry for each piece.</summary>
    public List<ShieldParams> Children = [];
}
