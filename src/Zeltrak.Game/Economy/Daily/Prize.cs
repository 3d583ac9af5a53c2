namespace Zeltrak.Game.Economy.Daily;

/// <summary>The look of one kind of daily-task prize: 0 gold, 1 cash, 2 experience.</summary>
public sealed class Prize
{
    public Sprite? PrizeImg;
    public Color TextColor = Color.White;
}
