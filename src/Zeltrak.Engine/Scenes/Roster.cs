namespace Zeltrak.Engine.Scenes;

/// <summary>
/// The components of one kind that are enabled now, in the order they came, with a count of how many times one has come or
/// gone, so that what is worked out from them knows when to work it out again.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T> running = [];

    public IReadOnlyList<T> All => running;

    public int Changes { get; private set; }

    public void Add(T item)
    {
        running.Add(item);
        Changes++;
    }

    public void Remove(T item)
    {
        running.Remove(item);
        Changes++;
    }
}
