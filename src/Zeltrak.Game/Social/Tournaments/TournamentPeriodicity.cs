namespace Zeltrak.Game.Social.Tournaments;

/// <summary>How a tournament's window repeats.</summary>
public enum TournamentPeriodicity
{
    DAILY = 0,
    WEEKLY = 1,
    MONTHLY = 2,
}
