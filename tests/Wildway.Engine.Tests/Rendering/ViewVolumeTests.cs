/*
 * Checks a camera's geometry and the choice of the camera that draws. The geometry tests build one
 * camera through Scope and wrap it with the window's size in a ViewVolume, which says whether a
 * world point is seen and where it lands in pixels. The last test instead builds a scene of four
 * cameras and switches their objects on and off, asking Camera.Drawing after the changes.
 */
using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Rendering;

public sealed class ViewVolumeTests
{
    /// <summary>A scope's view (24 degrees high, 16:9) from (10, 2, 5) looking along +x, so its right is -z.</summary>
    private static readonly Vector3 Eye = new(10f, 2f, 5f);

    private static readonly Vector2 Window = new(1280f, 720f);

    /// <summary>
    /// At 20 units ahead the view reaches 20 * tan(12°) = 4.25 up or down and 4.25 * 16 / 9 = 7.56
    /// to either side. So 7 to the right is seen while 7 up is not, and 9 to the left is outside.
    /// The distance cases lie 0.05 ahead, under the near 0.1, and 125 ahead, over the far 120.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Points => new()
    {
        { "straight ahead", new(30f, 2f, 5f), true },
        { "behind", new(-10f, 2f, 5f), false },
        { "nearer than the near distance", new(10.05f, 2f, 5f), false },
        { "beyond the far distance", new(135f, 2f, 5f), false },
        { "off to the right, inside only the wide side", new(30f, 2f, -2f), true },
        { "as far above, past the top edge", new(30f, 9f, 5f), false },
        { "past the left edge", new(30f, 2f, 14f), false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Sees_TakesInOnlyWhatIsAheadWithinTheFieldAndDistances(string where, Vector3 point, bool seen) =>
        Assert.True(seen == new ViewVolume(Scope(), Window).Sees(point), where);

    [Fact]
    public void ToScreen_PutsTheViewsAxisInTheMiddle_AndItsEdgesOnTheWindowsEdges()
    {
        var view = new ViewVolume(Scope(), Window);
        float up = 20f * MathF.Tan(12f * MathF.PI / 180f);
        float right = up * Window.X / Window.Y;

        AssertNear(Window / 2f, view.ToScreen(new Vector3(30f, 2f, 5f)));
        // The top right corner is (1280, 0), so screen y grows downward, and the world's right is
        // subtracted from z. The next point lies half the half-height below the axis, which puts
        // it at three quarters of the window's height.
        AssertNear(new Vector2(Window.X, 0f), view.ToScreen(new Vector3(30f, 2f + up, 5f - right)));
        AssertNear(new Vector2(0f, Window.Y * 0.75f), view.ToScreen(new Vector3(30f, 2f - up / 2f, 5f + right)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    private static Camera Scope()
    {
        // Filled by the build callback, which has to have run by the time Start returns. The yaw
        // of 90 degrees turns the view to +x.
        Camera camera = null!;
        SceneHarness.Start(scene =>
        {
            var view = scene.Create("Scope");
            view.Transform.Position = Eye;
            view.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            camera = view.Add(new Camera { FieldOfView = 24f, Near = 0.1f, Far = 120f });
        });
        return camera;
    }

    /// <summary>
    /// Scope and Spare tie at depth 10, so Spare, added later, wins until Scope is switched off and
    /// on again. The overlay's depth of 100 doesn't count, and with the three world cameras off the
    /// answer is null although the overlay is still on. The last switches are checked without a
    /// step, so they must count at once.
    /// </summary>
    [Fact]
    public void Drawing_IsTheDeepestWorldCamera_ThenTheNewestSwitchedOn()
    {
        var harness = SceneHarness.Start(scene =>
        {
            scene.Create("Intro").Add(new Camera { Depth = 5 });
            scene.Create("Scope").Add(new Camera { Depth = 10 });
            scene.Create("Spare").Add(new Camera { Depth = 10 });
            scene.Create("Hud").Add(new Camera { IsOverlay = true, Depth = 100 });
        });
        var scope = harness.Object("Scope");
        harness.Step();

        Assert.Equal("Spare", Camera.Drawing(harness.Scene)?.GameObject.Name);
        scope.SetActive(false);
        harness.Step();
        scope.SetActive(true);
        Assert.Same(scope, Camera.Drawing(harness.Scene)?.GameObject);
        harness.Object("Spare").SetActive(false);
        scope.SetActive(false);
        Assert.Equal("Intro", Camera.Drawing(harness.Scene)?.GameObject.Name);
        harness.Object("Intro").SetActive(false);
        Assert.Null(Camera.Drawing(harness.Scene));
    }
}
