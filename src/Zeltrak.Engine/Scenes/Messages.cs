using System.Reflection;

namespace Zeltrak.Engine.Scenes;

/// <summary>
/// Calls an operation by its name on every component of an object that has one taking the argument. Test scenes use it to reach
/// components whose types they do not know; game code calls methods.
/// </summary>
public static class Messages
{
    /// <summary>Tells how many components took the call; an object without such an operation is no error.</summary>
    public static int Send(SceneObject target, string operation, object argument)
    {
        var taken = 0;
        foreach (var component in target.Components.ToList())
        {
            if (Find(component.GetType(), operation, argument.GetType()) is not { } method)
                continue;
            try
            {
                method.Invoke(component, [argument]);
            }
            catch (TargetInvocationException failure) when (failure.InnerException is { } inner)
            {
                Log.Exception(inner, component);
            }
            taken++;
        }
        return taken;
    }

    private static MethodInfo? Find(Type type, string name, Type argument) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m =>
                m.Name == name && m.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(argument)
            );
}
