/*
 * Checks the test that drops spheres outside the camera's view, and the bounding sphere worked out
 * from a placement.
 */
using System.Numerics;
using Wildway.Desktop.Rendering;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class FrustumTests
{
    // A camera at the origin of the window's axes looking down -z, 60° up and down, 16:9.
    private static readonly Frustum View = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 100f);

    /// <summary>
    /// At distance 10 the view reaches 10 × tan 30° ≈ 5.8 up and 10.3 sideways. So x = 9 is inside,
    /// while y = 6.5 with radius 0.5 stays outside. A centre beyond the far plane at 100.5 still
    /// counts, because radius 1 reaches back to 99.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true)]
    [InlineData(0f, 0f, 10f, 0.5f, false)]
    [InlineData(30f, 0f, -10f, 0.5f, false)]
    [InlineData(30f, 0f, -10f, 25f, true)]
    [InlineData(0f, 0f, -150f, 1f, false)]
    [InlineData(0f, 0f, -100.5f, 1f, true)]
    [InlineData(0f, 6.5f, -10f, 0.5f, false)]
    [InlineData(9f, 0f, -10f, 0.5f, true)]
    public void Sees_KeepsWhatCanBeInView_AndDropsWhatCannot(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View.Sees(new Vector3(x, y, z), radius));

    [Fact]
    public void Bounds_CoverTheScaledShape()
    {
        var placement = Axes.ToWindow(Matrix4x4.CreateScale(2f, 10f, 1f) * Matrix4x4.CreateTranslation(3f, 4f, 5f));

        var (centre, radius) = Frustum.Bounds(placement);

        Assert.Equal(new Vector3(3f, 4f, -5f), centre);
        // The lower limit is half the longest scale, 10; the upper one leaves room for a looser
        // sphere.
        Assert.InRange(radius, 5f, 9f);
    }
}
