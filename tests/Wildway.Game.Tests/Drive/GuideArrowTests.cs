/*
 * Builds level 1 of the drive campaign and compares, for each bar of each chevron, how far its two
 * ends lie from the chevron's centre line.
 */
using System.Numerics;

namespace Wildway.Game.Tests.Drive;

public sealed class GuideArrowTests : FreshGame
{
    /// <summary>Seen from the driver's seat a chevron reads as pointing where its bars meet, so their front ends lean in.</summary>
    [Fact]
    public void Chevrons_PointOnAlongTheWay_WithTheirBarsMeetingInFront()
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        var chevrons = game.Scene.Objects.Where(candidate => candidate.Name == "Chevron").ToList();
        Assert.NotEmpty(chevrons);

        foreach (var chevron in chevrons)
        {
            var centre = chevron.Transform.Position;
            var side = chevron.Transform.Right;
            foreach (var bar in chevron.Transform.Children)
            {
                // The ends lie 0.6 either side of the bar's middle. Absolute distances let one
                // test serve left and right bars: 0.2 in front and 0.5 behind passes.
                var front = bar.Position + bar.Forward * 0.6f;
                var back = bar.Position - bar.Forward * 0.6f;
                Assert.True(MathF.Abs(Vector3.Dot(front - centre, side)) < MathF.Abs(Vector3.Dot(back - centre, side)),
                    $"{bar.GameObject.Name} bar of the chevron at {centre} leans out at the front");
            }
        }

    }
}
