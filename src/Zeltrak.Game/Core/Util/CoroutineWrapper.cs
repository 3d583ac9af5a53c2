namespace Zeltrak.Game.Core.Util;

/// <summary>
/// Runs a routine one step per frame and keeps the last value it yielded as its answer. Yielded waits are
/// not honoured: such a routine yields "not yet" each frame and measures time itself.
/// </summary>
[NotCopied]
public sealed class CoroutineWrapper<T> : IWaitCondition
{
    private readonly IEnumerator iterator;

    /// <summary>Nothing drives the routine: yield the wrapper, or its <see cref="Step"/>.</summary>
    public CoroutineWrapper(IEnumerator routine) => iterator = routine;

    /// <summary>Starts the routine on the owner at once; yield <see cref="coroutine"/> to wait for its end.</summary>
    public CoroutineWrapper(IEnumerator routine, Component owner)
        : this(routine) => coroutine = owner.Run(Run(routine));

    /// <summary>The last value yielded; the type's default before the first.</summary>
    public T? Result { get; private set; }

    /// <summary>The driving routine, when there is an owner.</summary>
    public Routine? coroutine { get; }

    /// <summary>The routine ran to its end. One that failed never counts as finished.</summary>
    public bool Finished { get; private set; }

    public IEnumerator Iterator => iterator;

    /// <summary>Advances the routine once, and tells whether it goes on.</summary>
    public bool keepWaiting => Advance(iterator);

    public IEnumerator Run(IEnumerator routine)
    {
        Finished = false;
        while (Advance(routine))
            yield return null;
    }

    /// <summary>Advances the routine once and, unless it has ended, waits a frame.</summary>
    public IEnumerator Step()
    {
        if (Advance(iterator))
            yield return null;
    }

    bool IWaitCondition.IsOver() => !keepWaiting;

    private bool Advance(IEnumerator routine)
    {
        Finished = !routine.MoveNext();
        if (!Finished)
            Result = routine.Current switch
            {
                T value => value,
                null when default(T) is null => default,
                var other => throw new InvalidCastException($"The routine yielded '{other}', which is no {typeof(T).Name}"),
            };
        return !Finished;
    }
}
