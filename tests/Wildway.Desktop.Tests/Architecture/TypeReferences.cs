/*
 * Finds the types a type depends on by reflection over its declarations and by walking the IL
 * bytes of its methods. The static constructor fills two opcode tables, which NamedIn needs to
 * know how long each instruction is. Of gathers signatures, locals and the types NamedIn yields,
 * and passes each through its local Add, which reduces it to plain type definitions.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Wildway.Desktop.Tests.Architecture;

/// <summary>
/// The types a type uses, read from what it compiles to: its base and interfaces, the types of its
/// fields, properties, events, parameters, results and locals, and every type, method and field its
/// method bodies name. Compiler-made types (closures, iterators) are types of their own namespace,
/// so what a lambda or an iterator uses counts too.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Indexed by the opcode's last byte: OneByte for single-byte opcodes, TwoByte for those that
    /// follow the prefix 0xFE.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static TypeReferences()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // OpCode.Value is a signed short, so two-byte codes are negative until cast: ceq is
            // -511, which becomes 0xFE01 and lands in TwoByte[1].
            ushort value = (ushort)code.Value;
            if (value < 0x100) OneByte[value] = code;
            else if ((value & 0xFF00) == 0xFE00) TwoByte[value & 0xFF] = code;
        }
    }

    public static HashSet<Type> Of(Type type)
    {
        var used = new HashSet<Type>();
        void Add(Type? found)
        {
            // Arrays, pointers and by-ref types are reduced to their element, and constructed
            // generics to their definition plus arguments. Dictionary<string, List<int[]>> thus
            // adds string, int, List<> and Dictionary<,>. A generic parameter such as T names no
            // type of its own and is dropped.
            if (found is null || found.IsGenericParameter) return;
            if (found.HasElementType)
            {
                Add(found.GetElementType());
                return;
            }
            if (found.IsConstructedGenericType)
            {
                foreach (var argument in found.GetGenericArguments()) Add(argument);
                found = found.GetGenericTypeDefinition();
            }
            used.Add(found);
        }

        Add(type.BaseType);
        foreach (var contract in type.GetInterfaces()) Add(contract);
        foreach (var field in type.GetFields(Declared)) Add(field.FieldType);
        foreach (var property in type.GetProperties(Declared)) Add(property.PropertyType);
        foreach (var handler in type.GetEvents(Declared)) Add(handler.EventHandlerType);
        // Property and event accessors come along as methods. Constructors are a separate list in
        // reflection and have no return type, hence the test for MethodInfo.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo withResult) Add(withResult.ReturnType);
            foreach (var parameter in method.GetParameters()) Add(parameter.ParameterType);
            // Abstract and extern methods have no IL body; their signatures are already counted by
            // now.
            if (method.GetMethodBody() is not { } body) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            foreach (var named in NamedIn(method, body.GetILAsByteArray() ?? [])) Add(named);
        }
        // A type that calls its own members would otherwise be listed as using itself.
        used.Remove(type);
        return used;
    }

    /// <summary>The types that the instructions of a method body name, or that declare the members they name.</summary>
    private static IEnumerable<Type> NamedIn(MethodBase method, byte[] il)
    {
        // Tokens inside generic code may refer to T, and ResolveMember can bind those only when
        // given the type and method arguments of the surrounding code.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // From here the position must move by exactly the opcode and its operand. One wrong
            // length would make the loop read operand bytes as instructions.
            var code = il[at] == 0xFE ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += code.Size;
            switch (code.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count and then one 4-byte target per case: three
                    // cases take 4 + 4 * 3 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    at += 4;
                    // Type comes first because a nested type also has a DeclaringType, and would
                    // otherwise be reported as its outer type.
                    if (member is Type named) yield return named;
                    else if (member?.DeclaringType is { } declaring) yield return declaring;
                    break;
                // The operands left over are all 4 bytes long, among them long branches, 32-bit
                // integers, floats and string tokens.
                default:
                    at += 4;
                    break;
            }
        }
    }
}
