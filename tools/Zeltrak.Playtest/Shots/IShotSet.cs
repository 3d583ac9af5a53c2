namespace Zeltrak.Playtest.Shots;

/// <summary>A group of pictures that ./playtest shots takes, in a fresh game of its own.</summary>
public interface IShotSet
{
    /// <summary>What the command line calls it, and the folder that its pictures go to.</summary>
    string Name { get; }

    void Take(Studio studio);
}
