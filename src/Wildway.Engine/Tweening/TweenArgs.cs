using System.Globalization;
using System.Numerics;
using Wildway.Engine.Scenes;

namespace Wildway.Engine.Tweening;

/// <summary>
/// The key-value arguments of a tween request: "x", "y", "z" (one axis each) or "position" /
/// "rotation" / "scale" (a vector), "color" (or its channels "r", "g", "b", "a"), "time" or "speed",
/// "delay", "easeType" (0 to 32), "loopType" (0 none, 1 loop, 2 ping-pong), "isLocal", "oncomplete"
/// and "oncompletetarget". Keys match regardless of case; integer values count as reals.
/// The service reads the arguments when it is asked, so a script may keep one instance and send it
/// again and again, changing its numbers in place with <see cref="Set(string, float)"/>, which makes nothing new.
/// </summary>
public sealed class TweenArgs
{
    private readonly Dictionary<string, object> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, float> _reals = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Builds arguments from alternating keys and values: <c>TweenArgs.Hash("y", 0, "time", 0.5f)</c>.</summary>
    public static TweenArgs Hash(params object[] keysAndValues)
    {
        if (keysAndValues.Length % 2 != 0) throw new ArgumentException("Tween arguments come in key-value pairs.", nameof(keysAndValues));
        var args = new TweenArgs();
        for (int index = 0; index < keysAndValues.Length; index += 2)
        {
            if (keysAndValues[index] is not string key) throw new ArgumentException($"Tween argument key at {index} is not a string.", nameof(keysAndValues));
            args.Set(key, keysAndValues[index + 1]);
        }
        return args;
    }

    public TweenArgs Set(string key, object value)
    {
        if (value is float real) return Set(key, real);
        _reals.Remove(key);
        _values[key] = value;
        return this;
    }

    /// <summary>Sets a real without boxing it: once the key is there, changing its value allocates nothing.</summary>
    public TweenArgs Set(string key, float value)
    {
        _values.Remove(key);
        _reals[key] = value;
        return this;
    }

    public bool Has(string key) => _reals.ContainsKey(key) || _values.ContainsKey(key);

    public float? GetFloat(string key) => _reals.TryGetValue(key, out float kept) ? kept : _values.TryGetValue(key, out var value) ? value switch
    {
        float real => real,
        double real => (float)real,
        int whole => whole,
        long whole => whole,
        EaseType ease => (int)ease,
        LoopType loop => (int)loop,
        bool truth => truth ? 1f : 0f,
        IConvertible convertible => Convert.ToSingle(convertible, CultureInfo.InvariantCulture),
        _ => null,
    } : null;

    public int? GetInt(string key) => GetFloat(key) is { } real ? (int)real : null;

    /// <summary>A truth value; numbers count as true when not 0.</summary>
    public bool? GetBool(string key) => _values.TryGetValue(key, out var value) && value is bool truth ? truth : GetFloat(key) is { } real ? real != 0f : null;

    public string? GetString(string key) => _values.TryGetValue(key, out var value) ? value as string : null;

    public Vector3? GetVector(string key) => _values.TryGetValue(key, out var value) && value is Vector3 vector ? vector : null;

    public Color? GetColor(string key) => _values.TryGetValue(key, out var value) && value is Color color ? color : null;

    public T? GetObject<T>(string key) where T : class => _values.TryGetValue(key, out var value) ? value as T : null;

    /// <summary>The scene object a value names: the object itself, or the object a component is attached to.</summary>
    public GameObject? GetGameObject(string key) => _values.TryGetValue(key, out var value) ? value switch
    {
        GameObject gameObject => gameObject,
        Component { IsDestroyed: false } component => component.GameObject,
        _ => null,
    } : null;
}
