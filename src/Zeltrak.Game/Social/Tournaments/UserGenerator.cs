using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>Makes the simulated users of the tournaments, and the player's default name.</summary>
public static partial class UserGenerator
{
    private const int FirstNameNumber = 10000;
    private const int NameNumbersEnd = 20000;

    /// <summary>"PLAYER" and a number from 10000 to 19999.</summary>
    public static string GeneratePlayerName()
    {
        return "PLAYER" + Dice.Range(FirstNameNumber, NameNumbersEnd).ToString(CultureInfo.InvariantCulture);
    }
}
