using System.Collections.Concurrent;
using System.Reflection;

namespace Wildway.Engine.Scripting;

/// <summary>Finds and runs a script's operations by name, with the method lookup cached per type.</summary>
public static class Operations
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();
    private static readonly object?[] NoArguments = [];

    /// <summary>Runs the operation if the script has one of that name; returns whether it had.</summary>
    public static bool TryInvoke(Script script, string operation, object? argument = null)
    {
        var candidates = Cache.GetOrAdd((script.GetType(), operation), static key => Lookup(key.Item1, key.Item2));
        if (candidates.Length == 0) return false;
        foreach (var method in candidates)
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 0 && argument is null)
            {
                method.Invoke(script, NoArguments);
                return true;
            }
            if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
            {
                method.Invoke(script, [Convert(parameters[0].ParameterType, argument)]);
                return true;
            }
        }
        // Buttons may pass an argument to an operation that takes none; the operation still runs.
        foreach (var method in candidates)
            if (method.GetParameters().Length == 0)
            {
                method.Invoke(script, NoArguments);
                return true;
            }
        return false;
    }

    public static bool Has(Type scriptType, string operation) =>
        Cache.GetOrAdd((scriptType, operation), static key => Lookup(key.Item1, key.Item2)).Length > 0;

    private static MethodInfo[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var current = type; current is not null && current != typeof(Script); current = current.BaseType)
            foreach (var method in current.GetMethods(Instance | BindingFlags.DeclaredOnly))
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition)
                    found.Add(method);
        return found.ToArray();
    }

    private static bool Accepts(Type type, object? argument) => argument switch
    {
        null => !type.IsValueType || Nullable.GetUnderlyingType(type) is not null,
        _ when type.IsInstanceOfType(argument) => true,
        IConvertible => type.IsPrimitive,
        _ => false,
    };

    private static object? Convert(Type type, object? argument) =>
        argument is null || type.IsInstanceOfType(argument) ? argument : System.Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
}
