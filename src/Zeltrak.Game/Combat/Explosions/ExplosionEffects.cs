/*
 * Names the stock effect templates by path and makes one, unrotated, at a given position.
 */
namespace Zeltrak.Game.Combat.Explosions;

/// <summary>The paths of the stock explosion effects. Each effect removes itself.</summary>
public static class ExplosionEffects
{
    public const string Standard = "Prefabs/splatters/explosionFX";
    public const string Grenade = "Prefabs/splatters/GrenadeExplosion";
    public const string Helium = "Prefabs/splatters/HeliumExplosion";
    public const string Missile = "Prefabs/splatters/misilExplosion";
    public const string Screen = "Prefabs/splatters/PantallaExplosion";

    /// <summary>
    /// The made effect is not handed back, so a caller cannot move or stop it later.
    /// </summary>
    public static void Show(string path, Vector3 position) => Template.At(path).Make(position, Quaternion.Identity);
}
