using System.Numerics;
using Raylib_cs;

namespace Wildway.Desktop.Overlay;

public static class Fill
{
    /// <summary>A filled triangle whatever the order of its corners (raylib draws only those counter-clockwise on screen).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }
}
