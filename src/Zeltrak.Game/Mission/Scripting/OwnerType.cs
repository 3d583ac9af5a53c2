namespace Zeltrak.Game.Mission.Scripting;

/// <summary>The one kind of actor that a smart object serves.</summary>
public enum OwnerType
{
    PLAYER = 1,
    ENEMY = 2,
    SUPPORT = 4,
}
