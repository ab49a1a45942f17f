/*
 * Holds small pictures as tables of flat shapes and writes the one asked for into a draw list. The
 * static tables are built from the shape helpers in unit coordinates, and a name lookup picks a
 * table. Drawing then scales each shape to the target rectangle, multiplies in the tint and emits
 * one list command per shape, in table order. Later shapes therefore cover earlier ones, so the
 * order of entries within a table matters. Nothing changes after construction, so calls do not
 * depend on one another.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Rendering;
using EngineColor = Wildway.Engine.Color;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// The named sprites an overlay image can show, each drawn from a few flat shapes in a unit square
/// (x right, y up, ±0.5) fitted into the image and tinted by its colour, as a sprite is. Names not
/// listed here draw as the image's plain colour. The shapes are made with the overlay, not the first
/// time a dialog shows one.
/// </summary>
public sealed class SpriteIcons
{
    /// <summary>
    /// Decides how a part's vectors are read. The switch in Draw has no default, so a new shape
    /// without a case there would draw nothing, silently.
    /// </summary>
    private enum Shape { Box, Disc, Arch, Triangle }

    /// <summary>A box (A its centre, B its size), a disc (A centre, B.X radius), an upper half ring (A centre, B outer radius and thickness) or a triangle (A,
    /// B, C).</summary>
    private readonly record struct Part(Shape Shape, Vector2 A, Vector2 B, Vector2 C, EngineColor Color);

    /// <summary>
    /// Static initialisers run in textual order: these colours must stay above the tables that use
    /// them, or the tables would be filled with default values.
    /// </summary>
    private static readonly EngineColor Paint = EngineColor.FromBytes(214, 58, 50);
    private static readonly EngineColor Glass = EngineColor.FromBytes(170, 215, 240);
    private static readonly EngineColor Tyre = EngineColor.FromBytes(34, 34, 38);
    private static readonly EngineColor Steel = EngineColor.FromBytes(170, 174, 180);
    private static readonly EngineColor Hull = EngineColor.FromBytes(236, 238, 240);
    private static readonly EngineColor Gold = EngineColor.FromBytes(232, 184, 64);
    private static readonly EngineColor Fur = EngineColor.FromBytes(122, 80, 44);
    private static readonly EngineColor Muzzle = EngineColor.FromBytes(204, 160, 112);
    private static readonly EngineColor Dark = EngineColor.FromBytes(28, 22, 18);

    /// <summary>
    /// Each hub follows the tyre with the same centre, and the panes follow the cabin; moved
    /// earlier, they would be hidden.
    /// </summary>
    private static readonly Part[] Car =
    [
        Box(0f, -0.06f, 0.92f, 0.26f, Paint),
        Box(-0.06f, 0.15f, 0.5f, 0.2f, Paint),
        Triangle(0.19f, 0.25f, 0.19f, 0.05f, 0.34f, 0.05f, Paint),
        Box(-0.18f, 0.15f, 0.2f, 0.13f, Glass),
        Box(0.07f, 0.15f, 0.2f, 0.13f, Glass),
        Box(0.43f, -0.01f, 0.05f, 0.07f, Gold),
        Disc(-0.25f, -0.2f, 0.12f, Tyre),
        Disc(0.25f, -0.2f, 0.12f, Tyre),
        Disc(-0.25f, -0.2f, 0.05f, Steel),
        Disc(0.25f, -0.2f, 0.05f, Steel),
    ];

    /// <summary>
    /// The body box ends at y = -0.02 + 0.4 = 0.38, where the disc of half its width is centred to
    /// round off the end.
    /// </summary>
    private static readonly Part[] Plane =
    [
        Triangle(-0.06f, 0.16f, -0.48f, -0.06f, -0.06f, -0.08f, Hull),
        Triangle(0.06f, 0.16f, 0.48f, -0.06f, 0.06f, -0.08f, Hull),
        Triangle(0f, -0.28f, -0.2f, -0.42f, 0.2f, -0.42f, Hull),
        Box(0f, -0.02f, 0.14f, 0.8f, Hull),
        Disc(0f, 0.38f, 0.07f, Hull),
        Box(0f, 0.26f, 0.07f, 0.1f, Glass),
        Box(-0.28f, -0.02f, 0.1f, 0.04f, Paint),
        Box(0.28f, -0.02f, 0.1f, 0.04f, Paint),
    ];

    /// <summary>
    /// The two triangles start at the box's sides, x = ±0.35, and share its top and bottom, -0.02
    /// and -0.22, so the outline has no step.
    /// </summary>
    private static readonly Part[] Ferry =
    [
        Box(0f, -0.12f, 0.7f, 0.2f, Paint),
        Triangle(0.35f, -0.02f, 0.5f, -0.02f, 0.35f, -0.22f, Paint),
        Triangle(-0.35f, -0.02f, -0.45f, -0.02f, -0.35f, -0.22f, Paint),
        Box(-0.14f, 0.1f, 0.34f, 0.24f, Hull),
        Box(-0.06f, 0.12f, 0.1f, 0.1f, Glass),
        Box(-0.22f, 0.12f, 0.1f, 0.1f, Glass),
        Box(-0.14f, 0.3f, 0.08f, 0.16f, Dark),
        Box(0.18f, 0.04f, 0.16f, 0.12f, Gold),
        Box(0f, -0.3f, 0.9f, 0.05f, Glass),
    ];

    /// <summary>
    /// The side boxes span 0.16 to 0.24 from the middle, matching the arch's inner and outer
    /// radius, and reach up to its centre at y = 0.1. The gold box, with its top at 0.03, covers
    /// their lower ends.
    /// </summary>
    private static readonly Part[] Lock =
    [
        Arch(0f, 0.1f, 0.24f, 0.08f, Steel),
        Box(-0.2f, 0.02f, 0.08f, 0.16f, Steel),
        Box(0.2f, 0.02f, 0.08f, 0.16f, Steel),
        Box(0f, -0.2f, 0.62f, 0.46f, Gold),
        Disc(0f, -0.14f, 0.065f, Dark),
        Box(0f, -0.25f, 0.045f, 0.14f, Dark),
    ];

    /// <summary>
    /// The large disc comes after the four upper ones so that it hides where they run into it.
    /// </summary>
    private static readonly Part[] Bear =
    [
        Disc(-0.27f, 0.27f, 0.13f, Fur),
        Disc(0.27f, 0.27f, 0.13f, Fur),
        Disc(-0.27f, 0.27f, 0.065f, Muzzle),
        Disc(0.27f, 0.27f, 0.065f, Muzzle),
        Disc(0f, 0f, 0.36f, Fur),
        Disc(0f, -0.12f, 0.16f, Muzzle),
        Disc(0f, -0.06f, 0.06f, Dark),
        Disc(-0.13f, 0.08f, 0.04f, Dark),
        Disc(0.13f, 0.08f, 0.04f, Dark),
    ];

    /// <summary>
    /// Matching is by exact case. Two names may share one table, since drawing only reads it.
    /// </summary>
    private readonly Dictionary<string, Part[]> _named = new(StringComparer.Ordinal)
    {
        ["carstree"] = Car,
        ["cars"] = Car,
        ["shipstree"] = Plane,
        ["ships"] = Plane,
        ["ferry"] = Ferry,
        ["lock"] = Lock,
        ["bear"] = Bear,
    };

    /// <summary>Draws the named sprite fitted into <paramref name="rect"/>; false, drawing nothing, for a name not listed.</summary>
    public bool Draw(DrawList list, string? name, Rectangle rect, EngineColor tint)
    {
        // On false the caller goes on to draw its plain shape; on true it stops, so rotation and
        // roundness do not apply to a sprite.
        if (name is null || !_named.TryGetValue(name, out var parts)) return false;
        // The shorter side sets the scale, so the picture keeps its proportions and is centred,
        // leaving the rest of a longer rectangle empty.
        float side = MathF.Min(rect.Width, rect.Height);
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        // Flips y, which grows downward on screen. In a 200 × 100 rectangle at the origin, (0.25,
        // -0.2) lands at (125, 70).
        Vector2 At(Vector2 unit) => centre + new Vector2(unit.X, -unit.Y) * side;
        foreach (var part in parts)
        {
            // Multiplied channel by channel: a white tint keeps the table's colours, and an alpha
            // of 0.5 halves each part's own.
            var color = Colors.ToRaylib(new EngineColor(part.Color.R * tint.R, part.Color.G * tint.G, part.Color.B * tint.B, part.Color.A * tint.A));
            switch (part.Shape)
            {
                case Shape.Box:
                    var size = part.B * side;
                    // A box is stored by its centre but drawn from its top-left corner, hence half
                    // the size is taken off.
                    var corner = At(part.A) - size * 0.5f;
                    list.Rectangle(new Rectangle(corner.X, corner.Y, size.X, size.Y), color);
                    break;
                case Shape.Disc:
                    list.Circle(At(part.A), part.B.X * side, color);
                    break;
                case Shape.Arch:
                    // The inner radius is the outer less the thickness, 0.24 - 0.08 = 0.16 for the
                    // lock; with y downward, 180 to 360 degrees is the upper half.
                    list.Ring(At(part.A), (part.B.X - part.B.Y) * side, part.B.X * side, 180f, 360f, 24, color);
                    break;
                case Shape.Triangle:
                    list.Triangle(At(part.A), At(part.B), At(part.C), color);
                    break;
            }
        }
        return true;
    }

    private static Part Box(float x, float y, float width, float height, EngineColor color) => new(Shape.Box, new(x, y), new(width, height), default, color);

    private static Part Disc(float x, float y, float radius, EngineColor color) => new(Shape.Disc, new(x, y), new(radius, 0f), default, color);

    /// <summary>
    /// The thickness is measured inward from the outer radius, so it must not exceed it.
    /// </summary>
    private static Part Arch(float x, float y, float radius, float thickness, EngineColor color)
        => new(Shape.Arch, new(x, y), new(radius, thickness), default, color);

    /// <summary>
    /// All three corners are positions in the unit square, not offsets from the first.
    /// </summary>
    private static Part Triangle(float ax, float ay, float bx, float by, float cx, float cy, EngineColor color)
        => new(Shape.Triangle, new(ax, ay), new(bx, by), new(cx, cy), color);
}
