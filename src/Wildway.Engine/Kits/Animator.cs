using Wildway.Engine.Scenes;

namespace Wildway.Engine.Kits;

/// <summary>A state machine's truth-value parameters, set by scripts and read by whatever animates the object.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>The parameter's value; false when it was never set.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    public bool HasParameter(string name) => _bools.ContainsKey(name);
}
