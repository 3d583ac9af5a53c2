using System.Reflection;
using System.Reflection.Emit;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Which of the game's components something uses: a built scene or template, a mission's opened scene, or game code that
/// creates one (a <c>new</c> of it, or an add or other creating call that names it as its type argument).
/// </summary>
public sealed class ComponentUse
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private readonly HashSet<Type> built = [];

    /// <summary>The assemblies whose components and code count: the game, its content, its engine layer and its platform.</summary>
    public static IReadOnlyList<Assembly> GameAssemblies { get; } =
    [typeof(Component).Assembly, typeof(Garrovar).Assembly, typeof(GameBoot).Assembly, typeof(PlatformServices).Assembly];

    public void Record(Component component) => built.Add(component.GetType());

    /// <summary>Every concrete component class of the game.</summary>
    public static IEnumerable<Type> AllComponents() =>
        GameAssemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
            .Where(type => type.IsSubclassOf(typeof(Component)));

    /// <summary>The components that neither a built scene nor any code path of the game uses, by name.</summary>
    public IReadOnlyList<Type> Unused()
    {
        var named = NamedInCode();
        return
        [
            .. AllComponents()
                .Where(type => !built.Contains(type) && !named.Contains(type))
                .OrderBy(type => type.Name, StringComparer.Ordinal),
        ];
    }

    /// <summary>The component classes that the game's code creates.</summary>
    public static HashSet<Type> NamedInCode()
    {
        HashSet<Type> named = [];
        foreach (var type in GameAssemblies.SelectMany(assembly => assembly.GetTypes()))
        foreach (var method in MethodsOf(type))
        foreach (var created in CreatedBy(method))
            named.Add(created);
        return named;
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        const BindingFlags all =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        return [.. type.GetMethods(all), .. type.GetConstructors(all)];
    }

    private static IEnumerable<Type> CreatedBy(MethodBase method)
    {
        byte[]? code;
        try
        {
            code = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException)
        {
            yield break;
        }
        if (code is null)
            yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length; )
        {
            short value = code[at] == 0xFE && at + 1 < code.Length ? (short)(0xFE00 | code[at + 1]) : code[at];
            if (!OpCodesByValue.TryGetValue(value, out var opCode))
                yield break;
            at += opCode.Size;
            if (opCode.OperandType == OperandType.InlineMethod)
            {
                var callee = Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                foreach (var created in Creates(opCode, callee))
                    yield return created;
            }
            at += OperandSize(opCode.OperandType, code, at);
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>A <c>new</c> of a component, or a creating call such as <c>Add&lt;T&gt;()</c> whose type argument is one.</summary>
    private static IEnumerable<Type> Creates(OpCode opCode, MethodBase? callee)
    {
        if (callee is null)
            return [];
        if (opCode == OpCodes.Newobj)
            return IsComponent(callee.DeclaringType) ? [callee.DeclaringType!] : [];
        var owner = callee.DeclaringType;
        return
        [
            .. callee is MethodInfo { IsGenericMethod: true } generic
                ? Creatable(generic.GetGenericArguments(), generic.GetGenericMethodDefinition().GetGenericArguments())
                : [],
            .. owner is { IsConstructedGenericType: true }
                ? Creatable(owner.GetGenericArguments(), owner.GetGenericTypeDefinition().GetGenericArguments())
                : [],
        ];
    }

    /// <summary>The component type arguments given to parameters that promise a constructor, such as a made-on-first-use holder's.</summary>
    private static IEnumerable<Type> Creatable(Type[] arguments, Type[] parameters) =>
        arguments.Where(
            (argument, index) =>
                IsComponent(argument)
                && parameters[index].GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint)
        );

    private static bool IsComponent(Type? type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component));

    private static int OperandSize(OperandType operand, byte[] code, int at) =>
        operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };
}
