namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>The simulated population: every user, and the same users again by kind.</summary>
public sealed class FakeUsersList
{
    /// <summary>The whole population, in shuffled order.</summary>
    public List<FakeUser> users = [];
    public List<FakeUser> hard = [];
    public List<FakeUser> easy = [];
    public List<FakeUser> medium = [];
}
