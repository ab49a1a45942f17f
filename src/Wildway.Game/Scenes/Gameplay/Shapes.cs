using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>Low-poly models built from the engine's procedural shapes.</summary>
internal static class Shapes
{
    public static GameObject Group(Scene scene, string name, GameObject? parent, Vector3 position, float yawDegrees = 0f)
    {
        var group = scene.Create(name, parent);
        group.Transform.LocalPosition = position;
        if (yawDegrees != 0f) group.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        return group;
    }

    /// <summary>One shape, its centre at <paramref name="position"/>, sized <paramref name="size"/>, turned by Euler degrees, its surface painted with
    /// <paramref name="pattern"/>.</summary>
    public static GameObject Part(Scene scene, string name, GameObject parent, Shape shape, Vector3 position, Vector3 size, Color color,
        Vector3 euler = default, bool unlit = false, SurfacePattern pattern = SurfacePattern.Plain)
    {
        var part = scene.Create(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        if (euler != Vector3.Zero) part.Transform.LocalRotation = Euler.ToQuaternion(euler);
        part.Add(new MeshRenderer { Shape = shape, Materials = [new Material(color) { Unlit = unlit, Pattern = pattern }] });
        return part;
    }

    /// <summary>Lets the part fade to see-through while it stands between a chase view and what the view follows, as a tree's crown does.</summary>
    public static GameObject FadingFromView(GameObject part)
    {
        part.Get<MeshRenderer>()!.Material.FadesFromView = true;
        return part;
    }

    public static Color Rgb(int r, int g, int b) => Color.FromBytes((byte)r, (byte)g, (byte)b);

    /// <summary>A colour nudged lighter or darker by up to <paramref name="spread"/>, for variety among copies.</summary>
    public static Color Vary(Color color, Random random, float spread = 0.08f)
    {
        float shift = ((float)random.NextDouble() * 2f - 1f) * spread;
        return new Color(Math.Clamp(color.R + shift, 0, 1), Math.Clamp(color.G + shift, 0, 1), Math.Clamp(color.B + shift, 0, 1), color.A);
    }
}
