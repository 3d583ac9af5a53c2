namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Marks an animation state as part of a reload; it does nothing by itself.</summary>
public sealed class ReloadBehavior : StateBehaviour;
