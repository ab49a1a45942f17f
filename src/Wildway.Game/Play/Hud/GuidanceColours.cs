using Wildway.Engine;

namespace Wildway.Game.Play.Hud;

/// <summary>
/// The colours the drive's guidance speaks in, in the world and on the map, so that one look tells
/// what a thing is: green shows the way, gold marks where a leg ends, red marks a car to ram, blue a police car.
/// </summary>
public static class GuidanceColours
{
    /// <summary>Everything that shows the way: arrows, gates, the 3D arrow.</summary>
    public static readonly Color Way = Color.FromBytes(60, 230, 110);

    /// <summary>The places a leg ends, and what calls for attention there.</summary>
    public static readonly Color Stop = Color.FromBytes(255, 200, 40);

    /// <summary>The getaway cars still to be rammed, on the map.</summary>
    public static readonly Color Quarry = Color.FromBytes(250, 80, 60);

    /// <summary>Police cars on the map.</summary>
    public static readonly Color Police = Color.FromBytes(90, 140, 255);
}
