using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Wildway.Engine.Scripting;

/// <summary>
/// Finds and runs a script's operations by name. Each type's operations of a name are looked up
/// once and compiled to delegates, so a call by name costs a dictionary lookup and allocates nothing
/// unless its argument has to be converted to the parameter's type.
/// </summary>
public static class Operations
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> Cache = new();
    private static readonly ConcurrentDictionary<Type, bool> Prepared = new();

    /// <summary>One method of the name: its single parameter's type (null when it takes none) and the compiled call.</summary>
    private sealed record Candidate(Type? Parameter, Action<Script, object?> Run);

    /// <summary>Runs the operation if the script has one of that name; returns whether it had.</summary>
    public static bool TryInvoke(Script script, string operation, object? argument = null)
    {
        var candidates = Cache.GetOrAdd((script.GetType(), operation), static key => Lookup(key.Item1, key.Item2));
        foreach (var candidate in candidates)
        {
            if (candidate.Parameter is null && argument is null)
            {
                candidate.Run(script, null);
                return true;
            }
            if (candidate.Parameter is { } parameter && Accepts(parameter, argument))
            {
                candidate.Run(script, Convert(parameter, argument));
                return true;
            }
        }
        // Buttons may pass an argument to an operation that takes none; the operation still runs.
        foreach (var candidate in candidates)
            if (candidate.Parameter is null)
            {
                candidate.Run(script, null);
                return true;
            }
        return false;
    }

    /// <summary>
    /// Compiles the public operations of a script type the first time one of its scripts joins a scene, so that the first call by name
    /// in play (a delayed call, a tween's completion, a button) finds its delegate made and allocates nothing.
    /// </summary>
    public static void Prepare(Type scriptType)
    {
        if (!Prepared.TryAdd(scriptType, true)) return;
        for (var current = scriptType; current is not null && current != typeof(Script); current = current.BaseType)
            foreach (var method in current.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (!method.IsSpecialName && !method.IsGenericMethodDefinition && method.GetParameters().Length <= 1)
                    Cache.GetOrAdd((scriptType, method.Name), static key => Lookup(key.Item1, key.Item2));
    }

    public static bool Has(Type scriptType, string operation) =>
        Cache.GetOrAdd((scriptType, operation), static key => Lookup(key.Item1, key.Item2)).Length > 0;

    private static Candidate[] Lookup(Type type, string name)
    {
        var found = new List<Candidate>();
        for (var current = type; current is not null && current != typeof(Script); current = current.BaseType)
            foreach (var method in current.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 1 && (parameters[0].ParameterType.IsByRef || parameters[0].ParameterType.IsPointer)) continue;
                if (parameters.Length <= 1) found.Add(Compile(method, parameters.Length == 1 ? parameters[0].ParameterType : null));
            }
        return found.ToArray();
    }

    private static Candidate Compile(MethodInfo method, Type? parameter)
    {
        var script = Expression.Parameter(typeof(Script), "script");
        var argument = Expression.Parameter(typeof(object), "argument");
        var target = Expression.Convert(script, method.DeclaringType!);
        Expression call = parameter is null ? Expression.Call(target, method) : Expression.Call(target, method, Expression.Convert(argument, parameter));
        return new Candidate(parameter, Expression.Lambda<Action<Script, object?>>(call, script, argument).Compile());
    }
    private static bool Accepts(Type type, object? argument) => argument switch
    {
        null => !type.IsValueType || Nullable.GetUnderlyingType(type) is not null,
        _ when type.IsInstanceOfType(argument) => true,
        IConvertible => type.IsPrimitive,
        _ => false,
    };

    private static object? Convert(Type type, object? argument) =>
        argument is null || type.IsInstanceOfType(argument) ? argument : System.Convert.ChangeType(argument, type,
            System.Globalization.CultureInfo.InvariantCulture);
}
