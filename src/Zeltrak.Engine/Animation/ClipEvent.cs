using System.Reflection;

namespace Zeltrak.Engine.Animation;

/// <summary>A moment of a clip at which a public method is called on the components of the animated object.</summary>
/// <param name="Time">Seconds from the start of the clip.</param>
/// <param name="Argument">Handed to a method that takes one parameter.</param>
public sealed record ClipEvent(float Time, string Method, object? Argument = null)
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Handlers = [];

    /// <summary>Whether a component of the object has the method.</summary>
    public bool IsHeardBy(SceneObject target) => target.Components.Any(component => HandlerOf(component) is not null);

    internal void Send(SceneObject target)
    {
        var heard = false;
        for (var i = 0; i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (HandlerOf(component) is not { } handler)
                continue;
            heard = true;
            Call(handler, component);
        }
        if (!heard)
            Log.Error($"No component of {target.Path} has the method {Method} for an animation event.");
    }

    private void Call(MethodInfo handler, Component component)
    {
        try
        {
            object?[]? arguments = handler.GetParameters().Length == 0 ? null : [Argument];
            handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception error)
        {
            Log.Exception(error, component);
        }
    }

    private MethodInfo? HandlerOf(Component component)
    {
        var type = component.GetType();
        if (!Handlers.TryGetValue((type, Method), out var handler))
            Handlers[(type, Method)] = handler = FindHandler(type);
        return handler;
    }

    private MethodInfo? FindHandler(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(method => method.Name == Method && method.GetParameters().Length <= 1);
}
