using System.Numerics;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using EngineColor = Wildway.Engine.Color;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// What one instanced draw shares: the mesh (shape and detail), whether it is see-through, whether
/// it ignores the light, and the detail painted over it.
/// </summary>
public readonly record struct BatchKey(Shape Shape, Detail Detail, bool Transparent, bool Unlit, SurfacePattern Pattern = SurfacePattern.Plain)
{
    private static readonly int Shapes = Enum.GetValues<Shape>().Length;
    private static readonly int Details = Enum.GetValues<Detail>().Length;
    private static readonly int Patterns = Enum.GetValues<SurfacePattern>().Length;

    /// <summary>Every key has a slot: opaque ones first, so drawing in slot order puts the see-through ones last.</summary>
    public static readonly int Count = Shapes * Details * Patterns * 4;

    public static BatchKey For(Shape shape, Detail detail, EngineColor color, bool unlit, SurfacePattern pattern) =>
        new(shape, detail, color.A < 1f, unlit, pattern);

    public int Slot => ((((Transparent ? 1 : 0) * 2 + (Unlit ? 1 : 0)) * Patterns + (int)Pattern) * Details + (int)Detail) * Shapes + (int)Shape;
}

/// <summary>
/// Shapes of one key gathered for one instanced draw. Each instance is its window placement with its
/// colour in the bottom row, which an affine placement leaves at (0, 0, 0, 1): the lit shader reads
/// the colour from there and puts the row back (see <see cref="LitShader"/>).
/// </summary>
public sealed class InstanceBatch(BatchKey key)
{
    public BatchKey Key { get; } = key;

    public Matrix4x4[] Instances { get; private set; } = new Matrix4x4[16];

    public int Count { get; private set; }

    public void Add(in Matrix4x4 placement, EngineColor color)
    {
        if (Count == Instances.Length)
        {
            var grown = new Matrix4x4[Count * 2];
            Instances.CopyTo(grown, 0);
            Instances = grown;
        }
        Instances[Count++] = Pack(placement, color);
    }

    public void Clear() => Count = 0;

    /// <summary>Makes room for <paramref name="count"/> instances at least.</summary>
    public void Reserve(int count)
    {
        if (count <= Instances.Length) return;
        var grown = new Matrix4x4[count];
        Instances.AsSpan(0, Count).CopyTo(grown);
        Instances = grown;
    }

    public static Matrix4x4 Pack(Matrix4x4 placement, EngineColor color)
    {
        placement.M41 = Math.Clamp(color.R, 0f, 1f);
        placement.M42 = Math.Clamp(color.G, 0f, 1f);
        placement.M43 = Math.Clamp(color.B, 0f, 1f);
        placement.M44 = Math.Clamp(color.A, 0f, 1f);
        return placement;
    }

    /// <summary>The colour and placement <see cref="Pack"/> put together; what the shader does on the GPU.</summary>
    public static (Matrix4x4 Placement, EngineColor Color) Unpack(Matrix4x4 instance)
    {
        var color = new EngineColor(instance.M41, instance.M42, instance.M43, instance.M44);
        instance.M41 = instance.M42 = instance.M43 = 0f;
        instance.M44 = 1f;
        return (instance, color);
    }
}

/// <summary>
/// One batch per key, made up front: whatever the scene holds, a frame draws at most
/// <see cref="BatchKey.Count"/> batches. Each batch is given room for every shape of its key the
/// scene holds (<see cref="Fit"/>), so gathering allocates when the scene gains objects, never as
/// the view turns onto more of them or a hidden part is switched on.
/// </summary>
public sealed class BatchTable
{
    private readonly InstanceBatch[] _batches = new InstanceBatch[BatchKey.Count];
    private readonly int[] _room = new int[BatchKey.Count];
    private int _fitted = -1;
    private readonly List<InstanceBatch> _filled = new(BatchKey.Count);
    private bool _listed = true;

    public BatchTable()
    {
        foreach (var shape in Enum.GetValues<Shape>())
            foreach (var detail in Enum.GetValues<Detail>())
                foreach (bool transparent in (ReadOnlySpan<bool>)[false, true])
                    foreach (bool unlit in (ReadOnlySpan<bool>)[false, true])
                        foreach (var pattern in Enum.GetValues<SurfacePattern>())
                        {
                            var key = new BatchKey(shape, detail, transparent, unlit, pattern);
                            _batches[key.Slot] = new InstanceBatch(key);
                        }
    }

    /// <summary>This frame's batches with at least one instance, opaque ones first; walked each frame without a boxed enumerator.</summary>
    public ListView<InstanceBatch> Filled
    {
        get
        {
            if (_listed) return new(_filled);
            _filled.Clear();
            foreach (var batch in _batches)
                if (batch.Count > 0) _filled.Add(batch);
            _listed = true;
            return new(_filled);
        }
    }

    public int Instances { get; private set; }

    public void Clear()
    {
        foreach (var batch in _batches) batch.Clear();
        _filled.Clear();
        _listed = true;
        Instances = 0;
    }

    /// <summary>
    /// Gives each batch room for every shape and particle the scene holds, shown or hidden (counted near and far alike), whenever the scan
    /// gathered those anew; a frame that then switches on a hidden part of the scene grows no batch.
    /// </summary>
    public void Fit(SceneScan scan)
    {
        if (scan.AllVersion == _fitted) return;
        _fitted = scan.AllVersion;
        foreach (var renderer in scan.AllMeshes)
            if (renderer.Materials.Length > 0 && renderer.Materials[0] is { } material)
            {
                CountRoom(renderer.Shape, material.Color, material.Unlit, material.Pattern, 1);
                if (material.FadesFromView) CountRoom(renderer.Shape, material.Color with { A = 0f }, material.Unlit, material.Pattern, 1);
            }
        foreach (var emitter in scan.AllEmitters)
        {
            CountRoom(Shape.Sphere, emitter.StartColor, emitter.Unlit, SurfacePattern.Puff, emitter.Pool.Capacity);
            CountRoom(Shape.Sphere, emitter.EndColor, emitter.Unlit, SurfacePattern.Puff, emitter.Pool.Capacity);
        }
        for (int slot = 0; slot < _batches.Length; slot++) _batches[slot].Reserve(_room[slot]);
        Array.Clear(_room);
    }

    private void CountRoom(Shape shape, EngineColor color, bool unlit, SurfacePattern pattern, int count)
    {
        foreach (var detail in Details) _room[BatchKey.For(shape, detail, color, unlit, pattern).Slot] += count;
    }

    private static readonly Detail[] Details = Enum.GetValues<Detail>();

    public void Add(Shape shape, Detail detail, in Matrix4x4 placement, EngineColor color, bool unlit, SurfacePattern pattern = SurfacePattern.Plain)
    {
        _batches[BatchKey.For(shape, detail, color, unlit, pattern).Slot].Add(placement, color);
        _listed = false;
        Instances++;
    }
}
