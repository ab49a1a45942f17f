using System.Numerics;
using Wildway.Engine.Ui;
using Wildway.Game.Coverage;

namespace Wildway.Game.Tests.Scenes;

/// <summary>
/// Every window from 800 × 600 to 2560 × 1440 shows the whole 16 × 9 view, so a control inside it is
/// whole at each of those sizes; these look at every screen a player reaches, and at pieces that crowded each other there.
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

    /// <summary>How far above its top edge a control's key cap reaches: half the cap the window draws across that edge.</summary>
    private const float KeyCapReach = 0.15f;

    /// <summary>Pieces a player reads apart, and the gap in units that keeps them apart where both show.</summary>
    public static TheoryData<string, string, string, float> Apart => new()
    {
        { "hunt level 1", "ObjectivePanel", "KillCounterPlate", 0.75f },
        { "hunt level 1", "ObjectivePanel", "HuntStatsPlate", 0.75f },
        { "hunt level 1", "ObjectivePanel", "PlayBtn", 0.3f },
        { "drive levels, vehicles", "VehicleDriveHint", "VehicleSelect", 0.1f },
    };

    [Theory]
    [MemberData(nameof(Apart))]
    public void ReadApart_KeepTheirGap_WhereBothShow(string name, string first, string second, float gap)
    {
        var (runtime, _) = ControlSweep.Visit(ControlScreen.All.Single(screen => screen.Name == name), _ => { });
        var nodes = new List<OverlayNode>();
        runtime.Overlay.Tree.Collect(runtime.Scene!, nodes);

        var (low, high) = (Box(nodes, first), Box(nodes, second));
        var apart = Vector2.Max(low.Min - high.Max, high.Min - low.Max);

        Assert.True(MathF.Max(apart.X, apart.Y) >= gap, $"{first} and {second} are {MathF.Max(apart.X, apart.Y):0.00} apart, closer than {gap}");
    }

    /// <summary>
    /// The box a piece takes: an image's or control's rectangle, a control's reaching up to its key cap, and a text's line
    /// height at its anchor (its width is the window's to measure).
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(List<OverlayNode> nodes, string name)
    {
        var node = Assert.Single(nodes, candidate => candidate.Object.Name == name);
        var size = node.Object.Get<Button>()?.Size ?? node.Object.Get<UiImage>()?.Size;
        var half = size is { } box ? node.TurnedHalfExtent(box)
            : new Vector2(0f, node.Object.Get<UiText>()!.FontSize * node.Scale.Y / 2f);
        float cap = node.Object.Get<Button>() is { Shortcut: not null } ? KeyCapReach : 0f;
        return (node.Position - half, node.Position + half + new Vector2(0f, cap));
    }

    private static bool Inside(in OverlayNode node, Vector2 size)
    {
        var half = node.TurnedHalfExtent(size);
        return MathF.Abs(node.Position.X) + half.X <= HalfWidth && MathF.Abs(node.Position.Y) + half.Y <= HalfHeight;
    }
}
