/*
 * Assembles a rifle from primitive shapes hung under the model object it is given, in one straight
 * pass with no state kept between calls. Positions and sizes are written in that model's own
 * space, so moving or turning the model carries the whole weapon. The one value handed back is a
 * point just ahead of the barrel.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Scenes.Look;

/// <summary>
/// The hunter's bolt-action rifle as it is held below the eye: a walnut stock with grip and
/// fore-end, the steel receiver, bolt and trigger guard, the barrel with its muzzle, and the
/// scope with its bells and turrets. Its barrel runs along +z; returns the muzzle's point.
/// </summary>
internal static class HuntingRifle
{
    private static readonly Color Walnut = Shapes.Rgb(112, 70, 38);
    private static readonly Color DarkWalnut = Shapes.Rgb(78, 48, 28);
    private static readonly Color Steel = Shapes.Rgb(52, 54, 58);
    private static readonly Color Blued = Shapes.Rgb(28, 30, 36);
    private static readonly Color Lens = new(0.3f, 0.5f, 0.65f);

    public static Vector3 Build(Scene scene, GameObject model)
    {
        // The -8 degree pitch lowers the rear end of the stock. The butt below has the same tilt,
        // so the two stay in line; change both together.
        Shapes.Part(scene, "Stock", model, Shape.Box, new Vector3(0f, -0.06f, -0.3f), new Vector3(0.06f, 0.13f, 0.34f), Walnut, new Vector3(-8f, 0f, 0f));
        Shapes.Part(scene, "Butt", model, Shape.Box, new Vector3(0f, -0.09f, -0.48f), new Vector3(0.065f, 0.17f, 0.04f), DarkWalnut, new Vector3(-8f, 0f, 0f));
        Shapes.Part(scene, "Grip", model, Shape.Box, new Vector3(0f, -0.06f, -0.1f), new Vector3(0.05f, 0.12f, 0.08f), Walnut, new Vector3(25f, 0f, 0f));
        Shapes.Part(scene, "ForeEnd", model, Shape.Box, new Vector3(0f, -0.01f, 0.2f), new Vector3(0.055f, 0.07f, 0.42f), Walnut);
        // A cylinder's length is its y size, so the 90 degree turn about x lays it along z. The
        // receiver then spans z -0.12 to 0.12.
        Shapes.Part(scene, "Receiver", model, Shape.Cylinder, new Vector3(0f, 0.02f, -0.0f), new Vector3(0.045f, 0.24f, 0.045f), Steel,
            new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Bolt", model, Shape.Cylinder, new Vector3(0.05f, 0.02f, -0.08f), new Vector3(0.015f, 0.08f, 0.015f), Steel,
            new Vector3(0f, 0f, 90f));
        Shapes.Part(scene, "BoltKnob", model, Shape.Sphere, new Vector3(0.09f, 0.01f, -0.08f), new Vector3(0.03f, 0.03f, 0.03f), Steel);
        Shapes.Part(scene, "TriggerGuard", model, Shape.Box, new Vector3(0f, -0.06f, -0.01f), new Vector3(0.02f, 0.02f, 0.1f), Blued);
        // Centred at 0.43 and 0.66 long, the barrel runs from z 0.10, inside the receiver, to
        // 0.76, the middle of the muzzle ring.
        Shapes.Part(scene, "Barrel", model, Shape.Cylinder, new Vector3(0f, 0.02f, 0.43f), new Vector3(0.028f, 0.66f, 0.028f), Blued, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Muzzle", model, Shape.Cylinder, new Vector3(0f, 0.02f, 0.76f), new Vector3(0.036f, 0.04f, 0.036f), Steel, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "ScopeTube", model, Shape.Cylinder, new Vector3(0f, 0.1f, 0.02f), new Vector3(0.038f, 0.3f, 0.038f), Blued,
            new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "ScopeBell", model, Shape.Cylinder, new Vector3(0f, 0.1f, 0.2f), new Vector3(0.058f, 0.1f, 0.058f), Blued, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Eyepiece", model, Shape.Cylinder, new Vector3(0f, 0.1f, -0.15f), new Vector3(0.05f, 0.08f, 0.05f), Blued, new Vector3(90f, 0f, 0f));
        // The disc's front lies at z 0.2545, just past the bell's end at 0.25; set further back it
        // would be buried in the bell.
        Shapes.Part(scene, "Lens", model, Shape.Cylinder, new Vector3(0f, 0.1f, 0.252f), new Vector3(0.05f, 0.005f, 0.05f), Lens, new Vector3(90f, 0f, 0f),
            unlit: true);
        Shapes.Part(scene, "Turret", model, Shape.Cylinder, new Vector3(0f, 0.13f, 0.03f), new Vector3(0.03f, 0.04f, 0.03f), Steel);
        // The mounts reach from y 0.035 to 0.085, biting into the receiver's top at 0.0425 and the
        // tube's underside at 0.081, so no gap shows.
        Shapes.Part(scene, "MountFront", model, Shape.Box, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.03f, 0.05f, 0.03f), Steel);
        Shapes.Part(scene, "MountBack", model, Shape.Box, new Vector3(0f, 0.06f, -0.07f), new Vector3(0.03f, 0.05f, 0.03f), Steel);
        // In the model's space and on the barrel's axis, 0.02 beyond the muzzle ring's front face
        // at z 0.78. Lengthening the barrel means moving this point too.
        return new Vector3(0f, 0.02f, 0.8f);
    }
}
