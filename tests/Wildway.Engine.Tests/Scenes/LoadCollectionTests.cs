namespace Wildway.Engine.Tests.Scenes;

[Collection(AllocationMeasurement.Name)]
public sealed class LoadCollectionTests
{
    /// <summary>Live objects for a collection to trace, as many as a level leaves, so that a background one runs for a while.</summary>
    private static object[] Crowd()
    {
        var crowd = new object[1_000_000];
        for (int index = 0; index < crowd.Length; index++) crowd[index] = new object();
        return crowd;
    }

    [Fact]
    public void LoadNow_EndsTheBackgroundCollectionItsBuildSetGoing_AndLeavesNoGarbageForPlay()
    {
        var crowd = Crowd();
        WeakReference? scrap = null;
        long finished = GC.GetGCMemoryInfo(GCKind.Background).Index;
        var runtime = new Runtime();
        runtime.Scenes.Register("Level", scene =>
        {
            scene.Create("Ground");
            // What a large build's garbage sets going on its own.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            scrap = new WeakReference(new byte[4096]);
        });

        runtime.LoadNow(0);

        Assert.True(GC.GetGCMemoryInfo(GCKind.Background).Index > finished, "the load's background collection runs on into play");
        Assert.False(scrap!.IsAlive, "the load's garbage is left for a collection in play");
        GC.KeepAlive(crowd);
    }
}
