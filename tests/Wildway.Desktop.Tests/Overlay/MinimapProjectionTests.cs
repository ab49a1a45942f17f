/*
 * Checks the mapping from world positions to a round minimap whose centre is the target and whose
 * rim has radius 1. A projection is built from the target's position, its forward and up
 * directions and a range; ToMap and North turn world directions so that the heading points up.
 * PinToRim and ClipToDisc work on map points already projected, and change them in place through
 * ref parameters.
 */
using System.Numerics;
using Wildway.Desktop.Overlay;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class MinimapProjectionTests
{
    /// <summary>
    /// World distance from the centre to the rim, so an offset of 25 lands at 0.5.
    /// </summary>
    private const float Range = 50f;
    /// <summary>
    /// Away from the origin on every axis, so that a projection forgetting to subtract the target
    /// fails.
    /// </summary>
    private static readonly Vector3 Target = new(100f, 3f, -40f);

    [Theory]
    // Heading +z: ahead is up, +x is right.
    [InlineData(0f, 0f, 25f, 0f, 0.5f)]
    [InlineData(0f, 25f, 0f, 0.5f, 0f)]
    [InlineData(0f, 0f, -50f, 0f, -1f)]
    // Heading +x (turned right): +x is ahead, -z is right, +z is left.
    [InlineData(90f, 25f, 0f, 0f, 0.5f)]
    [InlineData(90f, 0f, -25f, 0.5f, 0f)]
    [InlineData(90f, 0f, 25f, -0.5f, 0f)]
    // Heading -z: everything flips.
    [InlineData(180f, 0f, 25f, 0f, -0.5f)]
    [InlineData(180f, 25f, 0f, -0.5f, 0f)]
    // Heading -x.
    [InlineData(270f, -10f, 0f, 0f, 0.2f)]
    public void ToMap_PutsTheTargetsHeadingUp_AndRangeOnTheRim(float yaw, float dx, float dz, float mapX, float mapY)
    {
        var projection = Facing(yaw);

        // The height offset of 17 must have no effect on the map.
        var onMap = projection.ToMap(Target + new Vector3(dx, 17f, dz));

        Assert.Equal(mapX, onMap.X, 4);
        Assert.Equal(mapY, onMap.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void North_TurnsAgainstTheHeading(float yaw, float x, float y)
    {
        var north = Facing(yaw).North;

        Assert.Equal(x, north.X, 4);
        Assert.Equal(y, north.Y, 4);
    }

    [Fact]
    public void ToMap_ReadsTheHeadingFromTheRoof_WhenTheNosePointsStraightUp()
    {
        // Pitched up by 90 degrees from heading +x: the roof points back along -x.
        var projection = new MinimapProjection(Target, Vector3.UnitY, -Vector3.UnitX, Range);

        // Forward has no horizontal part here, so the heading has to come from the reverse of the
        // up vector, +x; a point 25 along it lies halfway up the map.
        var ahead = projection.ToMap(Target + new Vector3(25f, 0f, 0f));

        Assert.Equal(0f, ahead.X, 4);
        Assert.Equal(0.5f, ahead.Y, 4);
    }

    /// <summary>
    /// A point exactly on the rim isn't moved and doesn't count as pinned. Beyond it the direction
    /// is kept: (3, -4) has length 5 and becomes (0.6, -0.8).
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.4f, false, 0.3f, -0.4f)]
    [InlineData(0f, 1f, false, 0f, 1f)]
    [InlineData(3f, -4f, true, 0.6f, -0.8f)]
    public void PinToRim_MovesOnlyWhatLiesBeyond_OntoTheRim(float x, float y, bool pinned, float pinnedX, float pinnedY)
    {
        var onMap = new Vector2(x, y);

        Assert.Equal(pinned, MinimapProjection.PinToRim(ref onMap));
        Assert.Equal(pinnedX, onMap.X, 4);
        Assert.Equal(pinnedY, onMap.Y, 4);
    }

    /// <summary>
    /// Testing the ends isn't enough: from (-3, 0) to (3, 0) both lie outside, yet the middle is
    /// kept. From (2, 0) to (3, 0) the endless line would cross the disc, but the segment doesn't
    /// reach it.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 0.5f, 0f, true, -0.5f, 0f, 0.5f, 0f)]
    [InlineData(-3f, 0f, 3f, 0f, true, -1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 5f, true, 0f, 0f, 0f, 1f)]
    [InlineData(-3f, 2f, 3f, 2f, false, 0f, 0f, 0f, 0f)]
    [InlineData(2f, 0f, 3f, 0f, false, 0f, 0f, 0f, 0f)]
    public void ClipToDisc_KeepsOnlyThePartOfARouteInsideTheMap(float fromX, float fromY, float toX, float toY, bool kept, float keptFromX,
        float keptFromY, float keptToX, float keptToY)
    {
        var from = new Vector2(fromX, fromY);
        var to = new Vector2(toX, toY);

        Assert.Equal(kept, MinimapProjection.ClipToDisc(ref from, ref to, 1f));
        // When nothing is kept, the values left in from and to are not checked.
        if (!kept) return;
        Assert.Equal(new Vector2(keptFromX, keptFromY), from);
        Assert.Equal(new Vector2(keptToX, keptToY), to);
    }

    private static MinimapProjection Facing(float yaw)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        return new MinimapProjection(Target, Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation), Range);
    }
}
