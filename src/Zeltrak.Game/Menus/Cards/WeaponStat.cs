namespace Zeltrak.Game.Menus.Cards;

/// <summary>One named figure of a weapon.</summary>
public sealed class WeaponStat(string name, bool reversed, float value)
{
    public string Name = name;

    /// <summary>A smaller value is better.</summary>
    public bool Reversed = reversed;

    public float Value = value;
}
