using System.Diagnostics.CodeAnalysis;

namespace Zeltrak.Engine.Scenes;

/// <summary>Something that counts as none once it is destroyed. Interfaces that components implement can extend it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Destroyables
{
    extension([NotNullWhen(true)] IDestroyable? thing)
    {
        /// <summary>Neither null nor destroyed.</summary>
        public bool IsAlive => thing is { IsDestroyed: false };
    }

    /// <summary>The thing, or null once it is destroyed, so that <c>?.</c> and <c>??</c> can see it.</summary>
    public static T? IfAlive<T>(this T? thing)
        where T : class, IDestroyable => thing.IsAlive ? thing : null;
}
