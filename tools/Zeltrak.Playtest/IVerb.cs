namespace Zeltrak.Playtest;

/// <summary>One verb of ./playtest. It fails on any fault or logged error, and prints its summary last.</summary>
public interface IVerb
{
    Command Describe();
}
