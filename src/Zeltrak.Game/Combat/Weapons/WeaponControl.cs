namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Marks an object as a weapon's controls; it does nothing by itself.</summary>
public sealed class WeaponControl : Component;
