namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>How every laser enemy arrives, waits for the mission and blows up.</summary>
public static class LaserMount
{
    /// <summary>Puts it on its first path node, or leaves it where it is. It rides on a node that moves.</summary>
    public static void Place(SceneObject laser, CustomEnemy bridge)
    {
        if (bridge.InitialPath is not [var node, ..])
        {
            Log.Warning($"{laser.Name} has no path node, and will stand where it is");
            return;
        }
        if (node.Get<FollowPArent>() is not null)
            laser.SetParent(node);
        laser.SetPose(node.Position, node.Rotation);
    }

    /// <summary>Waits until the mission is being played, and then for some seconds more.</summary>
    public static IEnumerator WaitForPlay(float delay = 0f)
    {
        while (RunningMission.Director is not { isplayingmision: true })
            yield return null;
        if (delay > 0f)
            yield return Wait.Seconds(delay);
    }

    public static void Explode(SceneObject? explosion, Vector3 point)
    {
        if (!explosion.IsAlive)
            return;
        explosion.Position = point;
        explosion.SetParent(null);
        explosion.Active = true;
    }
}
