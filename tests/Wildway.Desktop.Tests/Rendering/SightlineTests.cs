/*
 * Checks Sightline.Crosses with balls beside, behind and beyond a line ten units long.
 */
using System.Numerics;
using Wildway.Desktop.Rendering;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class SightlineTests
{
    [Theory]
    [InlineData(0f, 0.8f, 5f, 1f, true)]
    [InlineData(0f, 3.5f, 5f, 1f, false)]
    [InlineData(0f, 0f, -1.5f, 2f, true)]
    [InlineData(0f, 0f, -2.5f, 2f, false)]
    [InlineData(0f, 0.5f, 12f, 1f, false)]
    public void Sightline_Crosses_ABallTouchingTheLineFromTheEyeToTheFocus(float x, float y, float z, float radius, bool crosses)
    {
        var line = new Sightline(Vector3.Zero, new Vector3(0f, 0f, 10f));

        // Past an end the distance to that end counts: the ball at z 12 lies about 2.06 from the
        // focus, so radius 1 misses.
        Assert.Equal(crosses, line.Crosses(new Vector3(x, y, z), radius));
        Assert.False(new Sightline(Vector3.Zero, Vector3.Zero).Crosses(Vector3.Zero, 5f), "a camera following nothing fades nothing");
    }
}
