/*
 * Checks how the overlay tree flattens a scene into a list of nodes to draw. Collect walks each
 * enabled canvas, leaves out hidden branches, and gives each node its position and scale relative
 * to the canvas root. List order is drawing order, and a node refers to its parent by index.
 */
using System.Numerics;
using Wildway.Engine.Testing;
using Wildway.Engine.Ui;

namespace Wildway.Engine.Tests.Ui;

public sealed class OverlayTreeTests
{
    [Fact]
    public void Collect_PlacesObjectsRelativeToTheirCanvasRoot_WithScaleMultiplying()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var root = scene.Create("Canvas");
            root.Add<Canvas>();
            // The root's own position must not show in the results.
            root.Transform.LocalPosition = new Vector3(500, -40, 7);
            var dialog = scene.Create("Dialog", root);
            dialog.Transform.LocalPosition = new Vector3(1, 10, 0);
            dialog.Transform.LocalScale = new Vector3(2, 2, 1);
            var label = scene.Create("Label", dialog);
            // The offset is scaled by the dialog: 1 + 0.5 * 2 = 2 and 10 - 1 * 2 = 8.
            label.Transform.LocalPosition = new Vector3(0.5f, -1, 0);
        });
        var nodes = Collect(harness);

        var dialog = nodes.Single(node => node.Object.Name == "Dialog");
        var label = nodes.Single(node => node.Object.Name == "Label");
        Assert.Equal(new Vector2(1, 10), dialog.Position);
        Assert.Equal(new Vector2(2, 8), label.Position);
        Assert.Equal(new Vector2(2, 2), label.Scale);
        Assert.Equal(["Canvas", "Dialog", "Label"], nodes.Select(node => node.Object.Name));
        // Parent is an index into the same list, with -1 for a root, so a parent comes before its
        // children.
        Assert.Equal([-1, 0, 1], nodes.Select(node => node.Parent));
    }

    [Fact]
    public void Collect_LeavesOutHiddenBranches_InactiveScaledToZeroOrUnderADisabledCanvas()
    {
        var harness = SceneHarness.Start(scene =>
        {
            var root = scene.Create("Canvas");
            root.Add<Canvas>();
            scene.Create("Off", root).SetActive(false);
            var shrunk = scene.Create("Shrunk", root);
            shrunk.Transform.LocalScale = Vector3.Zero;
            scene.Create("UnderShrunk", shrunk);
            var off = scene.Create("OffCanvas");
            off.Add<Canvas>().Enabled = false;
            scene.Create("UnderOffCanvas", off);
            // Has no canvas above it, so it is left out although it is active.
            scene.Create("Loose");
        });

        Assert.Equal(["Canvas"], Collect(harness).Select(node => node.Object.Name));
    }

    [Fact]
    public void Collect_DrawsCanvasesBySortOrder_ThenByCreation()
    {
        var harness = SceneHarness.Start(scene =>
        {
            // Created first but given the highest order, so it must come last; the other two tie
            // and keep creation order.
            scene.Create("Top").Add<Canvas>().SortOrder = 5;
            scene.Create("First").Add<Canvas>();
            scene.Create("Second").Add<Canvas>();
        });

        Assert.Equal(["First", "Second", "Top"], Collect(harness).Select(node => node.Object.Name));
    }

    private static List<OverlayNode> Collect(SceneHarness harness)
    {
        var nodes = new List<OverlayNode>();
        harness.Runtime.Overlay.Tree.Collect(harness.Scene, nodes);
        return nodes;
    }
}
