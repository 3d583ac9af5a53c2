namespace Zeltrak.Game.Social.Tournaments;

/// <summary>Makes up the simulated players and their names.</summary>
public static class UserGenerator
{
    private const int LeastNameNumber = 10000;
    private const int NameNumbers = 10000;

    /// <summary>A default nickname: "PLAYER" and five digits.</summary>
    public static string GeneratePlayerName() => "PLAYER" + (LeastNameNumber + Dice.Range(0, NameNumbers));
}
