namespace Zeltrak.Game.Mission.Scripting;

/// <summary>A <see cref="WEAPON"/> shoots for the actor who holds it.</summary>
public enum SmartObjectType
{
    WEAPON,
    OTHER,
}
