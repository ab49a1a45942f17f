namespace Wildway.Desktop.Overlay;

/// <summary>A 64-bit FNV-1a hash built up a value at a time: cheap, and enough to tell one frame's look of a piece from the next.</summary>
public struct Fnv
{
    private const ulong Prime = 1099511628211UL;

    public Fnv() => Value = 14695981039346656037UL;

    public ulong Value { get; private set; }

    public void Add(int value)
    {
        ulong hash = Value;
        for (int shift = 0; shift < 32; shift += 8) hash = (hash ^ (byte)(value >> shift)) * Prime;
        Value = hash;
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(ulong value)
    {
        Add((int)value);
        Add((int)(value >> 32));
    }
}
