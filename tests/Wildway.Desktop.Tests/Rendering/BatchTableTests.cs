/*
 * Checks how shapes are grouped into instanced batches and how batches get their room in advance.
 * Add files a shape under a key of shape, detail, transparency, lighting and pattern, and packs
 * its colour and placement into that batch's array. Fit reads a scene scan first, so arrays are
 * large enough before drawing begins; Clear empties the batches between frames. Filled lists the
 * batches in use, with see-through ones last.
 */
using System.Numerics;
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;
using EngineColor = Wildway.Engine.Color;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class BatchTableTests
{
    // As the renderer hands them over: column vectors, the translation in the last column.
    private static readonly Matrix4x4 Placement = Axes.ToWindow(Matrix4x4.CreateScale(2f, 3f,
        4f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(5f, 6f, 7f));

    [Fact]
    public void Add_SharesOneBatch_ForShapesThatDifferOnlyInColour()
    {
        var table = new BatchTable();
        // Red runs from 0 to 0.98 while everything in the key stays equal, so 50 colours must
        // still land in one batch.
        for (int index = 0; index < 50; index++)
            table.Add(Shape.Cone, Detail.Near, Placement, new EngineColor(index / 50f, 0.5f, 0.2f), unlit: false);

        var batch = Assert.Single(table.Filled);
        Assert.Equal(50, batch.Count);
    }

    [Fact]
    public void Fit_GivesBatchesRoomForHiddenShapesAndParticles_SoShowingThemGrowsNoBatch()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var hidden = scene.Create("Hidden");
            for (int index = 0; index < 300; index++)
                scene.Create("Cone", hidden).Add(new MeshRenderer { Shape = Shape.Cone, Materials = [new Material(new EngineColor(0.4f, 0.5f, 0.2f))] });
            hidden.Add(new ParticleEmitter { Capacity = 200 });
            hidden.SetActive(false);
        });
        var scan = new SceneScan();
        scan.Scan(harness.Runtime.Scene);
        // The hidden cones are missing from the list of visible meshes, so Fit has to find room
        // for them by counting switched-off objects too.
        Assert.Empty(scan.Meshes);
        var table = new BatchTable();
        table.Fit(scan);
        // One shape of each kind is added first, because a batch shows up in Filled only once it
        // holds something. The solid cones come before the see-through puffs there, which fixes
        // positions 0 and 1.
        table.Add(Shape.Cone, Detail.Near, Placement, new EngineColor(0.4f, 0.5f, 0.2f), unlit: false);
        table.Add(Shape.Sphere, Detail.Far, Placement, new EngineColor(0.8f, 0.75f, 0.65f, 0.3f), unlit: false, SurfacePattern.Puff);
        var cones = table.Filled[0].Instances;
        var puffs = table.Filled[1].Instances;

        // Starting at 1 counts the shape already added, so the totals end at exactly the 300 cones
        // and the emitter's capacity of 200.
        for (int index = 1; index < 300; index++) table.Add(Shape.Cone, Detail.Near, Placement, new EngineColor(0.4f, 0.5f, 0.2f), unlit: false);
        for (int index = 1; index < 200; index++) table.Add(Shape.Sphere, Detail.Far, Placement, new EngineColor(0.8f, 0.75f, 0.65f, 0.3f), unlit: false,
            SurfacePattern.Puff);

        // Growing would swap in a larger array, so finding the same array object proves that no
        // growth took place.
        Assert.Same(cones, table.Filled[0].Instances);
        Assert.Same(puffs, table.Filled[1].Instances);
        Assert.Equal([300, 200], table.Filled.Select(batch => batch.Count));
    }

    [Fact]
    public void Fit_GivesShapesThatFadeFromViewRoomSeeThroughToo_SoFadingThemGrowsNoBatch()
    {
        var leaves = new EngineColor(0.3f, 0.5f, 0.2f);
        var harness = SceneHarness.Start(scene =>
        {
            // The material is solid in the scene, and only its flag says it may be drawn
            // see-through later.
            for (int index = 0; index < 100; index++)
                scene.Create("Crown").Add(new MeshRenderer { Shape = Shape.Sphere, Materials = [new Material(leaves) { FadesFromView = true }] });
        });
        var scan = new SceneScan();
        scan.Scan(harness.Runtime.Scene);
        var table = new BatchTable();
        table.Fit(scan);
        // The lowered alpha moves the sphere into a different batch from its solid form. Fit must
        // therefore reserve 100 places there as well, though no sphere is see-through at the scan.
        table.Add(Shape.Sphere, Detail.Near, Placement, leaves with { A = Sightline.Faded }, unlit: false);
        var faded = table.Filled[0].Instances;

        for (int index = 1; index < 100; index++) table.Add(Shape.Sphere, Detail.Near, Placement, leaves with { A = Sightline.Faded }, unlit: false);

        Assert.True(table.Filled[0].Key.Transparent);
        Assert.Same(faded, table.Filled[0].Instances);
    }

    [Fact]
    public void Add_SplitsBatches_ByShapeDetailSeeThroughLightAndPattern()
    {
        var table = new BatchTable();
        var solid = new EngineColor(0.3f, 0.3f, 0.3f);
        // The first box is the baseline. Each of the next five changes a single part of the key:
        // shape, detail, transparency, light, then pattern. The last changes three parts at once,
        // giving seven keys in all.
        table.Add(Shape.Box, Detail.Near, Placement, solid, unlit: false);
        table.Add(Shape.Sphere, Detail.Near, Placement, solid, unlit: false);
        table.Add(Shape.Box, Detail.Far, Placement, solid, unlit: false);
        table.Add(Shape.Box, Detail.Near, Placement, solid with { A = 0.5f }, unlit: false);
        table.Add(Shape.Box, Detail.Near, Placement, solid, unlit: true);
        table.Add(Shape.Box, Detail.Near, Placement, solid, unlit: false, SurfacePattern.Windows);
        table.Add(Shape.Box, Detail.Near, Placement, solid with { A = 0.5f }, unlit: true, SurfacePattern.Stripes);

        Assert.Equal(7, table.Filled.Count);
        // Counting distinct keys rules out two batches sharing a key.
        Assert.Equal(7, table.Filled.Select(batch => batch.Key).Distinct().Count());
    }

    [Fact]
    public void Filled_PutsSeeThroughBatchesLast_WhateverTheOrderTheyCame()
    {
        var table = new BatchTable();
        // The see-through box goes in first, so insertion order alone would put it at the front.
        // Blended shapes need the solid ones drawn before them to show what lies behind.
        table.Add(Shape.Box, Detail.Near, Placement, new EngineColor(1f, 1f, 1f, 0.4f), unlit: false);
        table.Add(Shape.Capsule, Detail.Far, Placement, new EngineColor(1f, 1f, 1f), unlit: true);
        table.Add(Shape.Sphere, Detail.Near, Placement, new EngineColor(1f, 1f, 1f), unlit: false);
        table.Add(Shape.Plane, Detail.Far, Placement, new EngineColor(1f, 1f, 1f), unlit: true, SurfacePattern.Ground);

        Assert.Equal([false, false, false, true], table.Filled.Select(batch => batch.Key.Transparent));
    }

    [Fact]
    public void Clear_EmptiesEveryBatch_AndKeysStayBounded()
    {
        var table = new BatchTable();
        // The fixed seed makes each run use the same colours and transparency.
        var random = new Random(3);
        for (int frame = 0; frame < 3; frame++)
        {
            // Clearing at the start of each frame is why the total ends at 500 and not 1500.
            table.Clear();
            for (int index = 0; index < 500; index++)
                table.Add((Shape)(index % 6), (Detail)(index % 2), Placement,
                    new EngineColor(random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle() < 0.2f ? 0.5f : 1f), index % 7 == 0,
                    (SurfacePattern)(index % 5));
        }

        Assert.Equal(500, table.Instances);
        Assert.Equal(500, table.Filled.Sum(batch => batch.Count));
        // Colours are random, yet the number of batches cannot pass the number of possible keys,
        // because colour reaches the key only as solid or see-through.
        Assert.InRange(table.Filled.Count, 1, BatchKey.Count);
        table.Clear();
        Assert.Empty(table.Filled);
    }

    [Fact]
    public void Instances_CarryEachShapesColour_AndGiveBackItsPlacement()
    {
        var table = new BatchTable();
        // The third colour lies outside 0 to 1 on purpose: 2 comes back as 1 and -1 as 0, while
        // values in range return exactly.
        var colors = new[] { new EngineColor(0.1f, 0.2f, 0.3f), new EngineColor(0.9f, 0.8f, 0.7f), new EngineColor(2f, -1f, 0.5f) };
        foreach (var color in colors) table.Add(Shape.Cylinder, Detail.Near, Placement, color, unlit: false);

        var batch = Assert.Single(table.Filled);
        // The array may be longer than what was added, so only the first Count entries are read.
        var unpacked = batch.Instances.Take(batch.Count).Select(InstanceBatch.Unpack).ToArray();
        Assert.Equal([new EngineColor(0.1f, 0.2f, 0.3f), new EngineColor(0.9f, 0.8f, 0.7f), new EngineColor(1f, 0f, 0.5f)],
            unpacked.Select(instance => instance.Color));
        // The comparison has no tolerance, so packing must keep each matrix value exactly.
        Assert.All(unpacked, instance => Assert.Equal(Placement, instance.Placement));
    }
}
