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

    // Whether the runtime runs the build's collection in the background at all is its own choice, so the test holds only to what the load
    // promises: a blocking collection after the build, which waits out one still running and takes the build's last garbage with it.
    [Fact]
    public void LoadNow_CollectsTheGarbageItsBuildLeft_AfterACollectionTheBuildSetGoing()
    {
        var crowd = Crowd();
        WeakReference? scrap = null;
        var runtime = new Runtime();
        runtime.Scenes.Register("Level", scene =>
        {
            scene.Create("Ground");
            // What a large build's garbage sets going on its own.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            scrap = new WeakReference(new byte[4096]);
        });

        runtime.LoadNow(0);

        Assert.False(scrap!.IsAlive, "the load's garbage is left for a collection in play");
        GC.KeepAlive(crowd);
    }
}
