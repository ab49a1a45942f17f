using System.Numerics;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Audio;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;

namespace Wildway.Desktop.Tests.Hosting;

public sealed class SceneScanTests
{
    [Fact]
    public void Scan_PlacesMeshesInTheWorld_ThroughTheirParents()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var car = scene.Create("Car");
            car.Transform.LocalPosition = new Vector3(10, 0, 5);
            car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            var wheel = scene.Create("Wheel", car);
            wheel.Transform.LocalPosition = new Vector3(0, 0, 2);
            wheel.Add<MeshRenderer>();
        });
        var scan = new SceneScan();

        scan.Scan(harness.Scene);

        var expected = harness.Object("Wheel").Transform.Position;
        var placed = Assert.Single(scan.Meshes).World.Translation;
        Assert.Equal(expected.X, placed.X, 4);
        Assert.Equal(expected.Z, placed.Z, 4);
        Assert.Equal(12f, placed.X, 4);
    }

    [Fact]
    public void Scan_LeavesOutWhatIsSwitchedOff_AndNotesTheListener()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var off = scene.Create("Off");
            off.SetActive(false);
            scene.Create("UnderOff", off).Add<MeshRenderer>();
            scene.Create("Hidden").Add<MeshRenderer>().Enabled = false;
            scene.Create("Shown").Add<MeshRenderer>();
            scene.Create("Ears").Add<AudioListener>().Enabled = false;
            scene.Create("Horn").Add<AudioSource>();
            scene.Create("Lamp").Add<Light>();
        });
        var scan = new SceneScan();

        scan.Scan(harness.Scene);
        Assert.Equal("Shown", Assert.Single(scan.Meshes).Component.GameObject.Name);
        Assert.Single(scan.AudioSources);
        Assert.Single(scan.Lights);
        Assert.False(scan.HasListener);

        harness.Object("Ears").Get<AudioListener>()!.Enabled = true;
        scan.Scan(harness.Scene);
        Assert.True(scan.HasListener);
    }
}
