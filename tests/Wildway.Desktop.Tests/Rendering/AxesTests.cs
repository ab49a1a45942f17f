/*
 * Checks the change from the engine's axes to the window's, which turns z around. One test
 * compares points placed by either route, and the other makes sure right does not become left.
 */
using System.Numerics;
using Wildway.Desktop.Rendering;
using Wildway.Engine.Mathematics;

namespace Wildway.Desktop.Tests.Rendering;

public sealed class AxesTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, -45f, 10f)]
    [InlineData(-70f, 200f, 95f)]
    public void ToWindow_PlacesEveryPointWhereTheEnginePutsIt_Mirrored(float x, float y, float z)
    {
        // Numerics multiplies row vectors, so this scales, then rotates, then moves. The uneven
        // scale makes a wrong order visible.
        var engine = Matrix4x4.CreateScale(2f, 0.5f,
            3f) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z))) * Matrix4x4.CreateTranslation(4f, -1f, 7f);
        // ToWindow gives a column-vector matrix, while Vector3.Transform expects rows, hence the
        // transpose.
        var window = Matrix4x4.Transpose(Axes.ToWindow(engine));
        var local = new Vector3(0.3f, -0.2f, 0.45f);

        var expected = Axes.ToWindow(Vector3.Transform(local, engine));
        var actual = Vector3.Transform(Axes.ToWindow(local), window);

        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
        // Mirroring both the input and output axes cancels out, so the determinant stays that of
        // the scale: 2 × 0.5 × 3 = 3.
        Assert.True(window.GetDeterminant() > 0f, "a mirrored placement would turn triangles inside out");
    }

    [Fact]
    public void ToWindow_KeepsRightOnTheRight_ForACameraLookingForward()
    {
        // A camera at the origin looking along the engine's forward sees +x on its right.
        var forward = Axes.ToWindow(Vector3.UnitZ);
        var up = Axes.ToWindow(Vector3.UnitY);
        var right = Axes.ToWindow(Vector3.UnitX);

        // In the window's right-handed axes, the camera's right is forward × up.
        var cameraRight = Vector3.Cross(forward, up);
        // Forward becomes (0, 0, -1), and its cross product with up is (1, 0, 0), so the dot
        // product is 1. Without the turned z it would be -1.
        Assert.True(Vector3.Dot(cameraRight, right) > 0.99f);
    }
}
