namespace Zeltrak.Playtest.Checks;

/// <summary>A rule of ./playtest check about the content as a whole. Each fault is one line that names its place.</summary>
public interface IContentRule
{
    IEnumerable<string> Faults();
}
