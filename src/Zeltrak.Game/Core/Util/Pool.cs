namespace Zeltrak.Game.Core.Util;

/// <summary>A stack of fixed capacity from which any value can also be removed, without allocating.</summary>
public sealed class Pool<T> : IEnumerable<T>
{
    private readonly PoolObject<T>[] pool;
    private PoolObject<T>? used;
    private PoolObject<T>? free;
    private int count;

    public Pool(int size)
    {
        pool = new PoolObject<T>[size];
        for (var i = size - 1; i >= 0; i--)
            free = pool[i] = new PoolObject<T> { Next = free };
    }

    public int Count => count;
    public bool IsFull => count == pool.Length;

    /// <summary>Stores a value; a full pool drops it.</summary>
    public void Push(T element)
    {
        if (free is not { } node)
            return;
        free = node.Next;
        node.Value = element;
        node.Next = used;
        used = node;
        count++;
    }

    /// <summary>Takes the value that was pushed last.</summary>
    public T Pop() => Release(ref used);

    public bool Contains(T element) => LinkTo(element) is not null;

    public void Remove(T element)
    {
        ref var link = ref LinkTo(element);
        if (link is not null)
            Release(ref link);
    }

    public IEnumerator<T> GetEnumerator() => new Enumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool AreSame(T a, T b) =>
        typeof(T).IsValueType ? EqualityComparer<T>.Default.Equals(a, b) : ReferenceEquals(a, b);

    /// <summary>The link that points at the element's node, or the empty link at the end of the used list.</summary>
    private ref PoolObject<T>? LinkTo(T element)
    {
        ref var link = ref used;
        while (link is not null && !AreSame(link.Value, element))
            link = ref link.Next;
        return ref link;
    }

    private T Release(ref PoolObject<T>? link)
    {
        var node = link ?? throw new InvalidOperationException("Empty pool!");
        var value = node.Value;
        link = node.Next;
        node.Value = default!;
        node.Next = free;
        free = node;
        count--;
        return value;
    }

    private sealed class Enumerator(Pool<T> source) : IEnumerator<T>
    {
        private PoolObject<T>? node;
        private bool started;

        public T Current => node!.Value;
        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            node = started ? node?.Next : source.used;
            started = true;
            return node is not null;
        }

        public void Reset() => started = false;

        public void Dispose() { }
    }
}
