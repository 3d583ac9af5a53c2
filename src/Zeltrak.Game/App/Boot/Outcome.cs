namespace Zeltrak.Game.App.Boot;

/// <summary>
/// Catches the answer of a routine that yields its answer last, while the engine still honours its waits: yield
/// <see cref="Of"/> from a routine and read <see cref="Value"/> when it is over.
/// </summary>
public sealed class Outcome<T>
{
    public T? Value { get; private set; }

    /// <summary>Runs <paramref name="routine"/> within the routine that yields this, keeping each answer it gives.</summary>
    public IEnumerator Of(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            if (routine.Current is T answer)
            {
                Value = answer;
                yield return null;
            }
            else
            {
                yield return routine.Current;
            }
        }
    }
}
