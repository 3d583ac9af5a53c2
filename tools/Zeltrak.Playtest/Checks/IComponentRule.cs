namespace Zeltrak.Playtest.Checks;

/// <summary>A rule of ./playtest check that is asked about every component of every scene and template, as built and still dormant.</summary>
public interface IComponentRule
{
    IEnumerable<string> Faults(Component component);
}
