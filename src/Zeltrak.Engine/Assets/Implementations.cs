using System.Reflection;

namespace Zeltrak.Engine.Assets;

public static class Implementations
{
    /// <summary>A new instance of each class of an assembly that implements <typeparamref name="T"/>, in the order of their names.</summary>
    public static IEnumerable<T> Of<T>(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!);
}
