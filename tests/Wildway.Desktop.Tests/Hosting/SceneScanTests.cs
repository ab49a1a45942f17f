/*
 * Checks what SceneScan gathers from a scene for a frame: meshes, lights, sound sources, the
 * listener, the minimap and its icons. Each test builds a small scene through SceneHarness, scans
 * it and looks at the resulting collections. Most objects are there to be left out, so the tests
 * rely on exact single results.
 */
using System.Numerics;
using Wildway.Desktop.Hosting;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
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
            // The quarter turn points the car's forward axis along world X. The wheel, 2 ahead of
            // the car at (10, 0, 5), therefore lands at (12, 0, 5).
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
        // A fixed number besides the comparison with Transform.Position, which would also pass if
        // both were wrong in the same way.
        Assert.Equal(12f, placed.X, 4);
    }

    [Fact]
    public void Scan_LeavesOutWhatIsSwitchedOff_AndNotesTheListener()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var off = scene.Create("Off");
            off.SetActive(false);
            // This object is itself active and its renderer enabled; only the parent is switched
            // off.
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
        // The scene does have a listener, but a disabled one does not count.
        Assert.False(scan.HasListener);

        harness.Object("Ears").Get<AudioListener>()!.Enabled = true;
        // The same SceneScan is used again, so a scan has to pick up changes made since the one
        // before.
        scan.Scan(harness.Scene);
        Assert.True(scan.HasListener);
    }

    [Fact]
    public void Scan_GathersTheFirstMinimap_AndOnlyTheIconsThatShow()
    {
        var harness = SceneHarness.Start(scene =>
        {
            // Created first but disabled, so the first minimap that counts is Map. SecondMap comes
            // too late.
            scene.Create("OffMap").Add<Minimap>().Enabled = false;
            scene.Create("Map").Add<Minimap>();
            scene.Create("SecondMap").Add<Minimap>();
            var ring = scene.Create("Ring");
            ring.Transform.LocalPosition = new Vector3(5, 0, 9);
            ring.Add<MinimapIcon>();
            // From here on, icons drop out in four ways: not visible, component disabled, object
            // inactive, and component destroyed.
            scene.Create("Hidden").Add<MinimapIcon>().Visible = false;
            scene.Create("Disabled").Add<MinimapIcon>().Enabled = false;
            var parked = scene.Create("Parked");
            parked.Add<MinimapIcon>();
            parked.SetActive(false);
            scene.Create("LetGo").Add<MinimapIcon>();
        });
        harness.Scene.DestroyComponent(harness.Object("LetGo").Get<MinimapIcon>()!);
        // Runs a frame after the destruction, so the scan sees the scene as it stands afterwards.
        harness.Step();
        var scan = new SceneScan();

        scan.Scan(harness.Scene);

        Assert.Equal("Map", scan.Minimap?.GameObject.Name);
        var ring = Assert.Single(scan.MapIcons);
        Assert.Equal("Ring", ring.Component.GameObject.Name);
        // Ring has no parent, so its local position is also its world position.
        Assert.Equal(new Vector3(5, 0, 9), ring.World.Translation);
    }
}
