/*
 * Finds missing language keys by reading the compiled code of two assemblies instead of running
 * it. KeysIn decodes each method body into instructions, first picks out the helpers that only
 * pass their text on, and then collects each string literal that is loaded directly before a call
 * to the lookup or to such a helper. Faults keeps the keys that the language table lacks.
 * Everything rests on Instructions stepping over each operand by its exact size.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Every key that the game's code writes out for the language table is in it: a literal handed straight to
/// <see cref="LoadLanguage.gettext"/>, or to a small helper that only hands its text on to it. A missing key would show
/// on screen as the key itself ("RATE_BODY").
/// </summary>
public sealed class CodeTextKeyRule : IContentRule
{
    private const string TableLookup = nameof(LoadLanguage.gettext);

    /// <summary>
    /// Built by reflection from the framework's own opcode list, so that the size of each operand
    /// can be looked up by the instruction's code.
    /// </summary>
    private static readonly Dictionary<short, OperandType> OperandOf = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// Distinct works on the pair of method and key: a key asked for twice in one method is
    /// reported once, but two methods that ask for it give two faults. Empty keys are passed over.
    /// </summary>
    public IEnumerable<string> Faults() =>
        new[] { typeof(LoadLanguage).Assembly, typeof(Zeltrak.Content.GameBoot).Assembly }
            .SelectMany(KeysIn)
            .Distinct()
            .Where(found => found.Key.Length > 0 && !LoadLanguage.HasText(found.Key))
            .Select(found => $"{found.Method} asks for '{found.Key}', which the language table lacks");

    /// <summary>The literal keys that an assembly's methods look up, each with the method that asks for it.</summary>
    public static IEnumerable<(string Method, string Key)> KeysIn(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        // Methods without a body, such as abstract ones, have address 0 and must be left out
        // before their code is read.
        var bodies = metadata
            .MethodDefinitions.Select(handle => (Handle: handle, Method: metadata.GetMethodDefinition(handle)))
            .Where(entry => entry.Method.RelativeVirtualAddress != 0)
            .Select(entry =>
                (entry.Handle, entry.Method, Code: Instructions(file.GetMethodBody(entry.Method.RelativeVirtualAddress)).ToList())
            )
            .ToList();
        // The helpers must be known before the search for keys starts, as a method may call a
        // helper that is defined after it.
        var helpers = bodies.Where(body => HandsOnItsText(metadata, body.Code)).Select(body => body.Handle).ToHashSet();
        List<(string, string)> keys = [];
        // Looks at neighbouring instructions, ldstr (0x72) followed by call (0x28) or callvirt
        // (0x6F), and so starts at 1. A key that is built at run time, or followed by further
        // arguments, does not match this pattern.
        foreach (var (_, method, code) in bodies)
            for (var i = 1; i < code.Count; i++)
                if (
                    code[i - 1] is { Code: 0x72, Token: var text }
                    && code[i] is { Code: 0x28 or 0x6F, Token: var called }
                    && (LooksUpTheTable(metadata, called) || IsHelper(helpers, called))
                )
                    keys.Add((NameOf(metadata, method), metadata.GetUserString(MetadataTokens.UserStringHandle(text))));
        // A finished list is returned, not a lazy sequence, because the metadata cannot be read
        // once the file is disposed.
        return keys;
    }

    // A helper such as "string Text(string key) => LoadLanguage.gettext(key)": its argument, the lookup, and back.
    private static bool HandsOnItsText(MetadataReader metadata, List<(short Code, int Token)> code) =>
        code.Where(step => step.Code != 0x00).ToList() is [(0x02 or 0x03, _), (0x28, var called), (0x2A, _)]
        && LooksUpTheTable(metadata, called);

    /// <summary>
    /// Helpers are known by their definition handles, which only mean something within one
    /// assembly, so a helper is recognised just for calls from its own assembly.
    /// </summary>
    private static bool IsHelper(HashSet<MethodDefinitionHandle> helpers, int token) =>
        MetadataTokens.EntityHandle(token) is { Kind: HandleKind.MethodDefinition } handle
        && helpers.Contains((MethodDefinitionHandle)handle);

    private static bool LooksUpTheTable(MetadataReader metadata, int token)
    {
        // The same method has two kinds of token: a definition when the caller is in the assembly
        // that declares it, and a member reference when the call comes from another assembly. Both
        // are compared by method name and type name, without the namespace.
        var handle = MetadataTokens.EntityHandle(token);
        return handle.Kind switch
        {
            HandleKind.MethodDefinition => metadata.GetMethodDefinition((MethodDefinitionHandle)handle) is var method
                && metadata.GetString(method.Name) == TableLookup
                && metadata.GetString(metadata.GetTypeDefinition(method.GetDeclaringType()).Name) == nameof(LoadLanguage),
            HandleKind.MemberReference => metadata.GetMemberReference((MemberReferenceHandle)handle) is var member
                && metadata.GetString(member.Name) == TableLookup
                && member.Parent.Kind == HandleKind.TypeReference
                && metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)member.Parent).Name) == nameof(LoadLanguage),
            _ => false,
        };
    }

    private static string NameOf(MetadataReader metadata, MethodDefinition method) =>
        $"{metadata.GetString(metadata.GetTypeDefinition(method.GetDeclaringType()).Name)}.{metadata.GetString(method.Name)}";

    /// <summary>A method's instructions as their codes (two-byte codes as 0xFE..) and their four-byte operands, where they have one.</summary>
    private static IEnumerable<(short Code, int Token)> Instructions(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            var first = il.ReadByte();
            // The cast gives the same signed number as OpCode.Value, which the dictionary is keyed
            // by. The bytes FE 01 become 0xFE01, or -511 as a short.
            var code = first == 0xFE ? (short)(0xFE00 | il.ReadByte()) : first;
            var token = 0;
            // Each case must consume exactly the operand's bytes. One byte too few or too many,
            // and the rest of the method would be read as the wrong instructions.
            switch (OperandOf[code])
            {
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.ReadByte();
                    break;
                case OperandType.InlineVar:
                    il.ReadInt16();
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.ReadInt64();
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores its number of targets and then four bytes for each. With 3
                    // targets, 4 + 12 bytes follow the code.
                    var targets = il.ReadInt32();
                    for (var i = 0; i < targets; i++)
                        il.ReadInt32();
                    break;
                case OperandType.InlineNone:
                    break;
                // The remaining operand types all take four bytes: tokens, but also long branches,
                // integers and short floats. The value is therefore only a token when the code
                // says so, which callers check first.
                default:
                    token = il.ReadInt32();
                    break;
            }
            yield return (code, token);
        }
    }
}
