/*
 * Walks an object's public instance fields by reflection and reports required ones left null, null
 * entries in lists whose element type forbids them, and asset references whose path finds nothing.
 * Results are yielded lazily, so fields are read as the caller enumerates.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zeltrak.Playtest.Checks;

/// <summary>Required references are set, lists have no holes, and deferred references lead somewhere.</summary>
public sealed class ReferenceRule : IComponentRule
{
    public IEnumerable<string> Faults(Component component) => FaultsIn(component);

    public static IEnumerable<string> FaultsIn(object holder)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in holder.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = field.GetValue(holder);
            if (
                field.IsDefined(typeof(RequiredMemberAttribute))
                && nullability.Create(field) is { ReadState: NullabilityState.NotNull } info
            )
            {
                // An array gives its element type directly, a generic list through its first type
                // argument; a list of nullable strings may therefore hold nulls, a list of plain
                // strings may not.
                var element = info.ElementType ?? info.GenericTypeArguments.FirstOrDefault();
                if (value is null)
                    yield return $"{field.Name} is not set";
                else if (value is IList list && element?.ReadState == NullabilityState.NotNull && list.Contains(null))
                    yield return $"{field.Name} has an empty entry";
            }
            // A lone value is wrapped in a one-entry array so that one loop serves both shapes,
            // for optional fields as well as required ones.
            foreach (var entry in value as IList ?? new[] { value })
                if (MissingPath(entry) is { } path)
                    yield return $"{field.Name} refers to '{path}', which does not exist";
        }
    }

    private static string? MissingPath(object? value)
    {
        if (value?.GetType() is not { IsGenericType: true } type || type.GetGenericTypeDefinition() != typeof(AssetRef<>))
            return null;
        var path = (string?)type.GetProperty(nameof(AssetRef<>.Path))!.GetValue(value);
        // An empty path counts as unset and passes; any other is looked up with the reference's
        // own type argument.
        return string.IsNullOrEmpty(path) || AssetStore.Find(path, type.GenericTypeArguments[0]) is not null ? null : path;
    }
}
