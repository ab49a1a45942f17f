/*
 * Checks which camera the renderer draws through: overlay cameras are passed over, the highest
 * depth wins, and among equal depths the one activated last. Each check goes through Picked, which
 * scans the scene afresh and turns the chosen index into an object name.
 */
using Wildway.Desktop.Hosting;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class CameraPickerTests
{
    [Fact]
    public void Pick_TakesTheNewestActivated_AmongEqualDepths_AndFallsBackWhenItGoes()
    {
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("Intro").Add<Camera>();
            scene.Create("Rider").Add<Camera>();
            scene.Create("Hud").Add(new Camera { IsOverlay = true });
        });
        // Switching the rider off leaves the intro as the sole candidate, and switching it on
        // later makes it the newest.
        harness.Object("Rider").SetActive(false);
        harness.Step(5);

        Assert.Equal("Intro", Picked(harness));
        harness.Object("Rider").SetActive(true);
        harness.Step();
        Assert.Equal("Rider", Picked(harness));
        harness.Step(5);
        // Turning the component off and on counts as a new activation, just as it does for the
        // whole object, and takes effect without a step.
        harness.Object("Intro").Get<Camera>()!.Enabled = false;
        harness.Object("Intro").Get<Camera>()!.Enabled = true;
        Assert.Equal("Intro", Picked(harness));
        harness.Object("Intro").SetActive(false);
        Assert.Equal("Rider", Picked(harness));
    }

    [Fact]
    public void Pick_PrefersTheHighestDepth_AndNeverTheOverlayCamera()
    {
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("Deep").Add(new Camera { Depth = 3 });
            scene.Create("Shallow").Add(new Camera { Depth = 1 });
            // Depth 10 would win if overlay cameras took part; with the other two off, nothing is
            // picked.
            scene.Create("Overlay").Add(new Camera { IsOverlay = true, Depth = 10 });
        });

        Assert.Equal("Deep", Picked(harness));
        harness.Object("Deep").SetActive(false);
        harness.Object("Shallow").SetActive(false);
        Assert.Null(Picked(harness));
    }

    private static string? Picked(SceneHarness harness)
    {
        var scan = new SceneScan();
        scan.Scan(harness.Scene);
        int index = CameraPicker.Pick(scan.Cameras);
        // A negative index means no camera qualified.
        return index < 0 ? null : scan.Cameras[index].Component.GameObject.Name;
    }
}
