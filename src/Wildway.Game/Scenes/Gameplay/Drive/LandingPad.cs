using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>The painted circle a helicopter sets down on: a white ring round a dark disc, a hair above the ground.</summary>
internal static class LandingPad
{
    public static readonly Color Paint = Shapes.Rgb(240, 240, 230);

    private static readonly Color Disc = Shapes.Rgb(70, 74, 80);
    private static readonly Vector3 RingSize = new(16, 0.02f, 16);
    private static readonly Vector3 DiscSize = new(14, 0.02f, 14);
    private static readonly Vector3 OverTheGround = new(0, 0.06f, 0);
    private static readonly Vector3 OverTheRing = new(0, 0.01f, 0);

    public static GameObject Mark(DriveLevel level, string name, Vector3 at)
    {
        var mark = level.Group(name, at + OverTheGround);
        Shapes.Part(level.Scene, "Circle", mark, Shape.Cylinder, Vector3.Zero, RingSize, Paint, unlit: true);
        Shapes.Part(level.Scene, "Inner", mark, Shape.Cylinder, OverTheRing, DiscSize, Disc);
        return mark;
    }
}
