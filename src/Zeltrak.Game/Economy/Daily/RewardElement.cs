namespace Zeltrak.Game.Economy.Daily;

/// <summary>A picture of a login prize, shown for the card id that it stands for.</summary>
public sealed class RewardElement
{
    public int id;
    public SceneObject? Control;
}
