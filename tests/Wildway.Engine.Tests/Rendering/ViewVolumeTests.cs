using System.Numerics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Testing;

namespace Wildway.Engine.Tests.Rendering;

public sealed class ViewVolumeTests
{
    /// <summary>A scope's view (24 degrees high, 16:9) from (10, 2, 5) looking along +x, so its right is -z.</summary>
    private static readonly Vector3 Eye = new(10f, 2f, 5f);

    public static TheoryData<string, Vector3, float, bool> Points => new()
    {
        { "straight ahead", new(30f, 2f, 5f), 0f, true },
        { "behind", new(-10f, 2f, 5f), 0f, false },
        { "nearer than the near distance", new(10.05f, 2f, 5f), 0f, false },
        { "beyond the far distance", new(135f, 2f, 5f), 0f, false },
        { "off to the right, inside only the wide side", new(30f, 2f, -2f), 0f, true },
        { "as far above, past the top edge", new(30f, 9f, 5f), 0f, false },
        { "past the left edge", new(30f, 2f, 14f), 0f, false },
        { "past the left edge, reaching in", new(30f, 2f, 14f), 2f, true },
        { "past the far distance, reaching in", new(131f, 2f, 5f), 2f, true },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Sees_TakesInOnlyWhatIsAheadWithinTheFieldAndDistances(string where, Vector3 point, float radius, bool seen)
    {
        Camera camera = null!;
        SceneHarness.Start(scene =>
        {
            var view = scene.Create("Scope");
            view.Transform.Position = Eye;
            view.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            camera = view.Add(new Camera { FieldOfView = 24f, Near = 0.1f, Far = 120f });
        });

        Assert.True(seen == new ViewVolume(camera, 16f / 9f).Sees(point, radius), where);
    }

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
