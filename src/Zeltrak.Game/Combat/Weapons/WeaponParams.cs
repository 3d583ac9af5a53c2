namespace Zeltrak.Game.Combat.Weapons;

/// <summary>The authored figures of a weapon, before the squad's skills and the perks.</summary>
public sealed class WeaponParams
{
    /// <summary>Bound of each spread offset.</summary>
    public const float MAX_DEVIATION = 0.3f;

    /// <summary>Damage of one bullet.</summary>
    public float damage;

    /// <summary>Bullets in a full clip.</summary>
    public int clipSize;

    /// <summary>Amplitude of the hand tremor while aiming.</summary>
    public float pulsoRatio;

    /// <summary>Range of the spread that each further shot of a burst adds to the unit direction.</summary>
    public float dispersionRatioMin,
        dispersionRatioMax;

    /// <summary>Seconds of a reload.</summary>
    public float reloadTime;

    /// <summary>The weapon's kick; it does not move the aim.</summary>
    public float recoilRatio;

    /// <summary>Least real seconds between two shots.</summary>
    public float cadency;

    /// <summary>Chance of a critical shot, 0 to 1.</summary>
    public float criticalRate;

    /// <summary>Damage factor of a critical shot.</summary>
    public float criticalMultiplier;

    /// <summary>Automatic: fires, with growing spread, while the trigger is held.</summary>
    public bool blastWeapon;

    /// <summary>A crossbow: a visible projectile carries the damage.</summary>
    public bool ballestaWeapon;

    /// <summary>Seconds of charging before a shot; 0 for none.</summary>
    public float chargeTime;

    /// <summary>Use <see cref="Sounds"/> instead of the sounds of the weapon's class.</summary>
    public bool OverrideDefaultSfxs;

    /// <summary>The weapon's own sounds.</summary>
    public WeaponSoundsParam Sounds = new();

    public float Damage => damage;
    public int ClipSize => clipSize;
    public float PulsoRatio => pulsoRatio;
    public float DispersionRatioMin => dispersionRatioMin;
    public float DispersionRatioMax => dispersionRatioMax;
    public float ReloadTime => reloadTime;
    public float RecoilRatio => recoilRatio;
    public float Cadency => cadency;
    public float CriticalRate => criticalRate;
    public float CriticalMultiplier => criticalMultiplier;
    public bool BlastWeapon => blastWeapon;
    public bool BallestaWeapon => ballestaWeapon;
    public float ChargeTime => chargeTime;
}
