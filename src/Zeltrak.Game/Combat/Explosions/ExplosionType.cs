/*
 * Tells kinds of blast apart; GrenadeExplosion and MineExplosion report theirs through Type.
 */
namespace Zeltrak.Game.Combat.Explosions;

public enum ExplosionType
{
    GRENADE,
    MINE,
    SHAKE_CAMERA,
    ENEMY_EXPLOSION,
}
