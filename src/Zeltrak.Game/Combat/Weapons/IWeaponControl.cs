namespace Zeltrak.Game.Combat.Weapons;

/// <summary>What the player's fire commands drive: his own weapon, or a turret that he mans.</summary>
public interface IWeaponControl : IDestroyable
{
    SceneObject Object { get; }

    /// <summary>Runs once in every frame, before a shot is considered.</summary>
    void UpdateWeaponControl();

    /// <summary>Fires. It is called when <see cref="CanShoot"/> and <see cref="IsReadyToShoot"/> both hold.</summary>
    WeaponShootResult ActionShoot();

    void ActionReload();

    void ActionSecondary();

    /// <summary>Called when it takes the commands over.</summary>
    void ClearState();

    bool ShootCommandAvailable();

    void EnableShootCommand(bool enabled);

    void EnableAlternateCommand(bool enabled);

    /// <summary>The fire button went down.</summary>
    void SendShootCommand();

    /// <summary>The fire button came up.</summary>
    void SendStopShootCommand();

    void SendAlternateCommand();

    /// <summary>A shot is possible now.</summary>
    bool CanShoot();

    /// <summary>A shot is wanted.</summary>
    bool IsReadyToShoot();

    /// <summary>Asked after each shot.</summary>
    bool NeedReloading();

    bool SecondaryActionAvailable();
}
