namespace Zeltrak.Game.Combat.Player;

/// <summary>The character's pose after a won mission.</summary>
public sealed class PlayerWinPose : EndPose
{
    /// <summary>He holds a copy of the weapon with which he fought.</summary>
    public bool SpawnWeapon;

    /// <summary>Where that copy is attached.</summary>
    public SceneObject? SpawnRef;

    /// <summary>The pose's own placement: metres, Euler degrees and scale.</summary>
    public Vector3 LocalOffsetPosition,
        LocalOffsetRotation,
        LocalScale = Vector3.One;

    /// <summary>The model that was copied.</summary>
    public SceneObject? Weapon;

    public void CreateWeapon()
    {
        if (!SpawnRef.IsAlive || Scene.Find<PlayerControl>()?.weapon_object_primaria.IfAlive() is not { } model)
            return;
        Weapon = model;
        var copy = model.Copy(SpawnRef);
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, model.LocalRotation);
        copy.SetLayerOfTree(SpawnRef.Layer);
    }

    protected override void OnStart()
    {
        if (SpawnWeapon)
            CreateWeapon();
        (Object.LocalPosition, Object.LocalEuler, Object.LocalScale) = (LocalOffsetPosition, LocalOffsetRotation, LocalScale);
        FitCameraToScreen();
    }
}
