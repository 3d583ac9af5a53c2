namespace Zeltrak.Game.Combat.Weapons;

/// <summary>A weapon's own sounds, as asset paths.</summary>
public sealed class WeaponSoundsParam
{
    /// <summary>The sound source loops while firing.</summary>
    public bool LoopShoots;

    /// <summary>Volume of the player's sound source, 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>Played at the steps of the reload animation.</summary>
    public List<string> reloadSfxsNames = [];

    /// <summary>One is picked at random for each shot.</summary>
    public List<string> shootSfxs = [];

    /// <summary>Played while the weapon charges.</summary>
    public string chargeSFX = "";

    /// <summary>The model's node whose sound source plays the two clips below; empty for none.</summary>
    public string WeaponAudioSource = "";

    /// <summary>Played when the firing animation starts and when it ends.</summary>
    public string BeforeShootingAudioClip = "",
        AfterShootingAudioClip = "";

    public List<string> ReloadSfxsNames => reloadSfxsNames;
    public List<string> ShootSfxs => shootSfxs;
    public string ChargeSFX => chargeSFX;
}
