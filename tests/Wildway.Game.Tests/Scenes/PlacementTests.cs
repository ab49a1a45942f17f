/*
 * Lets the autoplay Pilot play levels of both campaigns and asks Clearance.Find after each step
 * which bodies overlap a static collider. Overlaps are gathered over the whole run and reported
 * together, so one failure lists them all. A second test places boxes with a known overlap to
 * check Clearance.Find itself.
 */
using Wildway.Engine.Physics;
using Wildway.Game.Autoplay;

namespace Wildway.Game.Tests.Scenes;

/// <summary>Bodies come into play clear of the buildings, walls and ground, at the start and whenever a level shows one.</summary>
public sealed class PlacementTests : FreshGame
{
    /// <summary>Deeper than a body settling onto the ground, shallower than any real overlap.</summary>
    private const float Tolerance = 0.05f;
    private const int MaximumFrames = 60 * 300;

    [Theory]
    [MemberData(nameof(EveryLevel.OfBothCampaigns), MemberType = typeof(EveryLevel))]
    public void NoBody_ComesIntoPlayInsideAStaticCollider_AsTheBotPlaysTheLevel(bool driveCampaign, int level)
    {
        var game = new GameplayHarness(level, driveCampaign);
        var pilot = new Pilot(game.Harness.Runtime, new StringWriter(), level);
        // One set is handed to Find on each frame, so what it records carries over through the
        // run.
        var seen = new HashSet<Collider>();
        var overlaps = new List<Overlap>();

        for (int frame = 0; frame < MaximumFrames && !pilot.IsFinished; frame++)
        {
            pilot.BeforeFrame();
            game.Harness.Step();
            overlaps.AddRange(Clearance.Find(game.Scene, Tolerance, seen));
        }

        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps.Select(overlap =>
            $"{Path(overlap.Body)} is {overlap.Depth:0.00} m inside {Path(overlap.Static)}")));
    }

    [Fact]
    public void Find_ReportsABodyPlacedInAWall_AndNotOneRestingOnTheGround()
    {
        var game = new GameplayHarness(1, driveCampaign: true);
        var scene = game.Scene;
        var wall = scene.Create("Wall");
        wall.Transform.Position = new(500, 2, 500);
        wall.Add(new BoxCollider { Size = new(4, 4, 4) });
        var sunk = scene.Create("Sunk");
        // The unit box spans x 500.5 to 501.5, wholly within the wall's 498 to 502, so the
        // expected depth is 502 - 500.5 = 1.5.
        sunk.Transform.Position = new(501, 1, 500);
        sunk.Add(new BoxCollider());
        sunk.Add(new RigidBody { IsKinematic = true });
        var resting = scene.Create("Resting");
        // At half a unit up, the unit box has its underside at 0, touching the ground without
        // sinking in.
        resting.Transform.Position = new(520, 0.5f, 500);
        resting.Add(new BoxCollider());
        resting.Add<RigidBody>();

        // The scene holds the level's own bodies too, so the result is narrowed to the two placed
        // here.
        var overlaps = Clearance.Find(scene, Tolerance).Where(overlap => overlap.Body.GameObject.Name is "Sunk" or "Resting").ToList();

        var only = Assert.Single(overlaps);
        Assert.Equal(("Sunk", "Wall"), (only.Body.GameObject.Name, only.Static.GameObject.Name));
        // The way out is sideways: the wall's face is 1.5 m from the box's far side.
        Assert.InRange(only.Depth, 1.4f, 1.6f);
    }

    /// <summary>
    /// Climbs from the collider to the root, putting each name in front of the last, so a child
    /// reads as Parent/Child followed by the collider's world centre.
    /// </summary>
    private static string Path(Collider collider)
    {
        var names = new List<string>();
        for (var at = collider.Transform; at is not null; at = at.Parent) names.Insert(0, at.GameObject.Name);
        return string.Join("/", names) + $" at {collider.WorldCenter}";
    }
}
