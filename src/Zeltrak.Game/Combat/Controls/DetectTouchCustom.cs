using System.Reflection;

namespace Zeltrak.Game.Combat.Controls;

/// <summary>A button that calls a method of some component of the scene, both given by name. It acts only once.</summary>
public sealed class DetectTouchCustom : Component, IPointerDown
{
    private const float LookUpDelay = 0.1f;

    /// <summary>The component's class.</summary>
    public string objTargetType = "";

    /// <summary>Its public method, which takes no arguments.</summary>
    public string objfunction = "";

    public bool isDown;

    [NotCopied]
    private MethodInfo? operation;
    private Component? target;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isDown)
            return;
        isDown = true;
        if (operation is not null && target.IsAlive)
            operation.Invoke(target, null);
        else
            Log.Warning($"Metodo o function no coincide con lo puesto:{objfunction}");
    }

    protected override void OnStart() => CallAfter(LookUpDelay, checkB);

    private void checkB()
    {
        if ((TypeBeside<DetectTouchCustom>() ?? TypeBeside<Component>()) is not { } type)
            return;
        operation = type.GetMethod(objfunction, Type.EmptyTypes);
        target = Scene.FindAll<Component>().Find(type.IsInstanceOfType);
    }

    private Type? TypeBeside<T>() =>
        Array.Find(typeof(T).Assembly.GetExportedTypes(), type => type.Name == objTargetType || type.FullName == objTargetType);
}
