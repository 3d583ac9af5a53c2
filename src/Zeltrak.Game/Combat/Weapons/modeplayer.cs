namespace Zeltrak.Game.Combat.Weapons;

/// <summary>Names the squad's four classes.</summary>
public sealed class modeplayer : Component
{
    public enum mode_player
    {
        submachinegun = 0,
        sniper = 1,
        bazooka = 2,
        hacker = 3,
    }
}
