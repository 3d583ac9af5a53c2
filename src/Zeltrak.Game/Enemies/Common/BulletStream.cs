namespace Zeltrak.Game.Enemies.Common;

/// <summary>
/// The visible bullets of a machine's bursts, kept in a pool of its own so that steady fire makes nothing new. The pool is made
/// when the machine is set up for its fight, or else at the first shot; while every bullet of it is still in flight, a shot
/// takes a new one that goes once it is over.
/// </summary>
public static class BulletStream
{
    public const int DefaultSize = 64;

    /// <summary>
    /// Makes the pool unless it is there, so that the first burst makes nothing. A machine given another bullet since gets a new
    /// pool of it.
    /// </summary>
    public static void Ready(ref SceneObjectPool? pool, Template? prefab, int size = DefaultSize)
    {
        if (prefab is null || (pool.IsAlive && pool.Prefab == prefab))
            return;
        pool.IfAlive()?.Object.Destroy();
        pool = new SceneObject("BulletsPool").Add(new SceneObjectPool { Prefab = prefab, PoolSize = size });
        pool.CreateObjects();
    }

    public static void Send(ref SceneObjectPool? pool, Template? prefab, Vector3 muzzle, Vector3 target, int size = DefaultSize)
    {
        if (prefab is null)
            return;
        var heading = Quaternion.Look(target - muzzle);
        Ready(ref pool, prefab, size);
        if (!pool!.HasFree)
        {
            prefab.Make(muzzle, heading);
            return;
        }
        var bullet = pool.Request();
        (bullet.Position, bullet.Rotation) = (muzzle, heading);
        var trail = bullet.Get<bulletTrailMove>();
        if (trail is not null)
            (trail.ActiveOnStart, trail.DestroyAutomatically) = (false, false);
        bullet.Active = true;
        trail?.StarMoving();
        pool.Free(bullet);
    }
}
