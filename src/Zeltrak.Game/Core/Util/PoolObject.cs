namespace Zeltrak.Game.Core.Util;

/// <summary>A node of a <see cref="Pool{T}"/>, on either its used list or its free list.</summary>
public sealed class PoolObject<T>
{
    public T Value = default!;
    public PoolObject<T>? Next;
}
