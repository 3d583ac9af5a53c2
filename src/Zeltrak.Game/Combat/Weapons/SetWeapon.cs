namespace Zeltrak.Game.Combat.Weapons;

/// <summary>A weapon that a scene event hands to the player.</summary>
public sealed class SetWeapon : Component
{
    public sealed class offsetbyCharacter
    {
        /// <summary>The character that it applies to.</summary>
        public int idCharacter;

        /// <summary>The weapon's offset in his hand, in metres.</summary>
        public Vector3 offsetWeapon;
    }

    /// <summary>How the weapon fights.</summary>
    public PlayerWeapon WeaponParameters = new();

    /// <summary>An author's mark; the game does not read it.</summary>
    public bool isActive = true;

    /// <summary>Stored with the weapon; the game does not read them.</summary>
    public List<offsetbyCharacter> offsets = [];

    public void AssignWeaponToPlayer() => Scene.Find<PlayerControl>()?.ChangeWeapon(WeaponParameters);

    protected override void OnStart() => WeaponParameters.LoadParams();
}
