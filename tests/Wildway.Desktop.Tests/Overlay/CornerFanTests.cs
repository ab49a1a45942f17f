using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Overlay;

namespace Wildway.Desktop.Tests.Overlay;

public sealed class CornerFanTests
{
    [Theory]
    [InlineData(312f, 32f, 656f, 656f)]
    [InlineData(-40.5f, 10.25f, 81f, 81f)]
    // Wider than tall: the circle touches the top and bottom, the fans take the rest of each side.
    [InlineData(100f, 100f, 300f, 120f)]
    public void Corners_TileTheRectangleWithTheCircle_EachTurningTheWayRaylibFills(float x, float y, float width, float height)
    {
        var rect = new Rectangle(x, y, width, height);
        Span<Vector2> fan = stackalloc Vector2[CornerFan.Points];
        double corners = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            CornerFan.Write(rect, corner, fan);
            for (int index = 1; index + 1 < fan.Length; index++)
            {
                var a = fan[index] - fan[0];
                var b = fan[index + 1] - fan[0];
                float turn = a.X * b.Y - a.Y * b.X;
                // Raylib fills a triangle only when it turns counter-clockwise on screen, y down; a side's slivers may be empty.
                Assert.True(turn <= 0.01f, $"corner {corner} triangle {index} turns {turn}");
                corners -= turn / 2;
            }
            foreach (var point in fan)
            {
                Assert.InRange(point.X, x - 0.01f, x + width + 0.01f);
                Assert.InRange(point.Y, y - 0.01f, y + height + 0.01f);
            }
        }
        float apothem = MathF.Min(width, height) / 2f;
        double polygon = DrawList.CornerSides * apothem * apothem * Math.Tan(Math.PI / DrawList.CornerSides);
        Assert.Equal(width * height, corners + polygon, width * height * 1e-4);
    }
}
