namespace Wildway.Engine;

/// <summary>
/// What one game keeps for as long as it runs (its state, its services), apart from every other game
/// in the same process. Each <see cref="Runtime"/> holds one and makes it current when it starts, loads
/// a scene or steps a frame, so code between frames sees the game last started or stepped on its flow.
/// </summary>
/// <remarks>
/// A runtime takes the context already current on its flow when no other runtime holds it, so what the
/// start-up code sets before the first scene belongs to that game. The current context follows the flow
/// (threads, awaits), so games on separate flows never meet.
/// </remarks>
public sealed class RunContext
{
    private static readonly AsyncLocal<RunContext?> Ambient = new();
    private static int _slotCount;

    private object?[] _values = new object?[8];
    private bool _held;

    /// <summary>The context of the game on this flow; one is started when there is none.</summary>
    public static RunContext Current
    {
        get
        {
            var context = Ambient.Value;
            if (context is null) Ambient.Value = context = new RunContext();
            return context;
        }
    }

    /// <summary>The current context if no runtime holds it yet, else a new one that becomes current.</summary>
    internal static RunContext Hold()
    {
        var context = Ambient.Value;
        if (context is null || context._held) Ambient.Value = context = new RunContext();
        context._held = true;
        return context;
    }

    /// <summary>Makes <paramref name="context"/> current; setting the same one again costs nothing.</summary>
    internal static void Enter(RunContext context)
    {
        if (Ambient.Value != context) Ambient.Value = context;
    }

    internal static int NewSlot() => Interlocked.Increment(ref _slotCount) - 1;

    internal object? Get(int slot) => slot < _values.Length ? _values[slot] : null;

    internal void Set(int slot, object? value)
    {
        if (slot >= _values.Length) Array.Resize(ref _values, Math.Max(slot + 1, _values.Length * 2));
        _values[slot] = value;
    }
}

/// <summary>A value each game has its own of, kept in the <see cref="RunContext"/> current when it is read or written.</summary>
public sealed class RunLocal<T> where T : class
{
    private readonly int _slot = RunContext.NewSlot();

    /// <summary>This game's value, or null before one is set.</summary>
    public T? Value
    {
        get => (T?)RunContext.Current.Get(_slot);
        set => RunContext.Current.Set(_slot, value);
    }

    /// <summary>This game's value, made by <paramref name="create"/> on first use.</summary>
    public T GetOrCreate(Func<T> create)
    {
        var context = RunContext.Current;
        if (context.Get(_slot) is T value) return value;
        value = create();
        context.Set(_slot, value);
        return value;
    }
}
