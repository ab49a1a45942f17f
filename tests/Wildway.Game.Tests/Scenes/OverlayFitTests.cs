using Wildway.Engine.Ui;
using Wildway.Game.Coverage;

namespace Wildway.Game.Tests.Scenes;

/// <summary>
/// Every window from 800 × 600 to 2560 × 1440 shows the whole 16 × 9 view, so a control inside it is
/// whole at each of those sizes; these look at every screen a player reaches.
/// </summary>
public sealed class OverlayFitTests : FreshGame
{
    private const float HalfWidth = OverlayLayout.Width / 2f + 1e-3f;
    private const float HalfHeight = OverlayLayout.Height / 2f + 1e-3f;

    public static TheoryData<string> Screens => new(ControlScreen.All.Select(screen => screen.Name));

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryControlInView_LiesWhollyInsideTheView_AtEveryWindowSize(string name)
    {
        var (runtime, _) = ControlSweep.Visit(ControlScreen.All.Single(screen => screen.Name == name), _ => { });
        var nodes = new List<OverlayNode>();
        runtime.Overlay.Tree.Collect(runtime.Scene!, nodes);
        var layout = new OverlayLayout(runtime.Input.ScreenSize);

        var cut = nodes
            .Where(node => node.Object.Get<Button>() is { IsActiveAndEnabled: true, Operation.Length: > 0 } && layout.Shows(node.Position))
            .Where(node => !Inside(node, node.Object.Get<Button>()!.Size))
            .Select(node => $"{node.Object.Name} at {node.Position}");

        Assert.Empty(cut);
    }

    private static bool Inside(in OverlayNode node, System.Numerics.Vector2 size)
    {
        var half = node.TurnedHalfExtent(size);
        return MathF.Abs(node.Position.X) + half.X <= HalfWidth && MathF.Abs(node.Position.Y) + half.Y <= HalfHeight;
    }
}
