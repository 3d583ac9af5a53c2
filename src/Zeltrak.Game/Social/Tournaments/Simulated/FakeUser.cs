namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>A simulated user: a name on the leaderboards, a time zone that shifts its play hours, and a kind.</summary>
public sealed class FakeUser
{
    private string name = "";
    private byte timezone;
    private byte viplevel;
    private byte playerlevel;

    public FakeUser() { }

    public FakeUser(string name) => this.name = name;

    public string Name
    {
        get => name;
        set => name = value;
    }

    /// <summary>Hours of offset, 0 to 23.</summary>
    public byte TimeZone
    {
        get => timezone;
        set => timezone = value;
    }

    /// <summary>0 easy, 1 medium, 2 hard; also the multiplier of its win points.</summary>
    public byte VIPLevel
    {
        get => viplevel;
        set => viplevel = value;
    }

    /// <summary>Set to the kind when the user is made.</summary>
    public byte PlayerLevel
    {
        get => playerlevel;
        set => playerlevel = value;
    }
}
