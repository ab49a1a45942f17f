using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay.Drive;

public enum VehicleKind { Sedan, Police, Suv, Van, Bus, Truck, Flatbed, Helicopter, Aircraft, Walker }

/// <summary>The low-poly look of every vehicle of the drive: boxes for bodies, cylinders for wheels, spheres for lamps and heads.</summary>
internal static class Models
{
    public static readonly Color Tyre = Shapes.Rgb(28, 28, 30);
    public static readonly Color Glass = new(0.55f, 0.72f, 0.85f);
    public static readonly Color Steel = Shapes.Rgb(170, 174, 180);
    public static readonly Color Skin = People.Skin;

    /// <summary>Width, body height and length of each road vehicle, and its wheel radius.</summary>
    public readonly record struct Size(float Width, float Height, float Length, float Wheel);

    public static Size SizeOf(VehicleKind kind) => kind switch
    {
        VehicleKind.Sedan => new(1.9f, 1.0f, 4.4f, 0.38f),
        VehicleKind.Police => new(1.95f, 1.0f, 4.6f, 0.38f),
        VehicleKind.Suv => new(2.1f, 1.35f, 4.7f, 0.45f),
        VehicleKind.Van => new(2.2f, 2.1f, 5.4f, 0.42f),
        VehicleKind.Bus => new(2.6f, 2.6f, 10f, 0.55f),
        VehicleKind.Truck => new(2.6f, 2.8f, 8.5f, 0.55f),
        VehicleKind.Flatbed => new(2.5f, 1.4f, 8f, 0.55f),
        VehicleKind.Walker => new(0.7f, 1.8f, 0.7f, 0f),
        _ => new(3f, 2.5f, 10f, 0.3f),
    };

    /// <summary>Builds the look of a vehicle under <paramref name="root"/>; its origin sits on the ground.</summary>
    public static void Build(Scene scene, GameObject root, VehicleKind kind, Color paint, bool playerTint = false)
    {
        switch (kind)
        {
            case VehicleKind.Helicopter: Helicopter(scene, root, paint); return;
            case VehicleKind.Aircraft: Aircraft(scene, root, paint); return;
            case VehicleKind.Walker: Person(scene, root, paint, Shapes.Rgb(30, 40, 70), Stance.Walking); return;
        }
        var size = SizeOf(kind);
        float floor = size.Wheel * 1.1f;
        var body = Shapes.Part(scene, playerTint ? "Car_Body" : "Body", root, Shape.Box,
            new Vector3(0f, floor + size.Height * 0.3f, 0f), new Vector3(size.Width, size.Height * 0.6f, size.Length), paint);
        if (playerTint)
        {
            // The menu's colours tint the ninth material of the body; it is the material drawn.
            var shared = body.Get<MeshRenderer>()!.Materials[0];
            body.Get<MeshRenderer>()!.Materials = [shared, shared, shared, shared, shared, shared, shared, shared, shared];
        }
        switch (kind)
        {
            case VehicleKind.Sedan or VehicleKind.Police or VehicleKind.Suv:
                Cabin(scene, root, size, floor, paint, playerTint, size.Length * (kind == VehicleKind.Suv ? 0.62f : 0.5f));
                break;
            case VehicleKind.Van:
                Shapes.Part(scene, "Box", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.75f, -size.Length * 0.12f), new Vector3(size.Width * 0.98f, size.Height * 0.5f, size.Length * 0.76f), Shapes.Rgb(238, 238, 232));
                Shapes.Part(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.72f, size.Length * 0.33f), new Vector3(size.Width * 0.9f, size.Height * 0.36f, size.Length * 0.2f), Glass);
                break;
            case VehicleKind.Bus:
                Shapes.Part(scene, "Upper", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.8f, 0f), new Vector3(size.Width, size.Height * 0.4f, size.Length), Shapes.Rgb(246, 246, 240));
                for (int window = 0; window < 6; window++)
                {
                    float z = -size.Length * 0.4f + window * size.Length * 0.15f;
                    Shapes.Part(scene, "Window", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.8f, z), new Vector3(size.Width + 0.04f, size.Height * 0.26f, size.Length * 0.11f), Glass);
                }
                Shapes.Part(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.72f, size.Length * 0.5f), new Vector3(size.Width * 0.9f, size.Height * 0.5f, 0.06f), Glass);
                break;
            case VehicleKind.Truck:
                Shapes.Part(scene, "Cab", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.6f, size.Length * 0.38f), new Vector3(size.Width, size.Height * 0.75f, size.Length * 0.24f), paint);
                Shapes.Part(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.78f, size.Length * 0.5f), new Vector3(size.Width * 0.9f, size.Height * 0.3f, 0.06f), Glass);
                Shapes.Part(scene, "Cargo", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.7f, -size.Length * 0.13f), new Vector3(size.Width * 1.02f, size.Height * 0.95f, size.Length * 0.72f), Shapes.Rgb(214, 210, 196));
                break;
            case VehicleKind.Flatbed:
                Shapes.Part(scene, "Cab", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.0f, size.Length * 0.36f), new Vector3(size.Width, size.Height * 0.9f, size.Length * 0.26f), paint);
                Shapes.Part(scene, "Windscreen", root, Shape.Box, new Vector3(0f, floor + size.Height * 1.15f, size.Length * 0.5f), new Vector3(size.Width * 0.9f, size.Height * 0.4f, 0.06f), Glass);
                Shapes.Part(scene, "Bed", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.65f, -size.Length * 0.14f), new Vector3(size.Width, 0.12f, size.Length * 0.7f), Steel);
                break;
        }
        if (kind == VehicleKind.Police) PoliceLights(scene, root, floor + size.Height * 1.3f);
        Lamps(scene, root, size, floor);
        Wheels(scene, root, size);
    }

    private static void Cabin(Scene scene, GameObject root, Size size, float floor, Color paint, bool playerTint, float length)
    {
        Shapes.Part(scene, playerTint ? "carMesh001" : "Cabin", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.82f, -size.Length * 0.05f),
            new Vector3(size.Width * 0.88f, size.Height * 0.45f, length), paint);
        Shapes.Part(scene, "Windows", root, Shape.Box, new Vector3(0f, floor + size.Height * 0.84f, -size.Length * 0.05f),
            new Vector3(size.Width * 0.9f, size.Height * 0.3f, length * 0.92f), Glass);
    }

    private static void PoliceLights(Scene scene, GameObject root, float height)
    {
        Shapes.Part(scene, "SirenBar", root, Shape.Box, new Vector3(0f, height, -0.2f), new Vector3(1.2f, 0.14f, 0.3f), Shapes.Rgb(40, 40, 44));
        Shapes.Part(scene, "SirenRed", root, Shape.Sphere, new Vector3(-0.4f, height + 0.1f, -0.2f), new Vector3(0.3f, 0.2f, 0.26f), Shapes.Rgb(240, 40, 40), unlit: true);
        Shapes.Part(scene, "SirenBlue", root, Shape.Sphere, new Vector3(0.4f, height + 0.1f, -0.2f), new Vector3(0.3f, 0.2f, 0.26f), Shapes.Rgb(50, 90, 250), unlit: true);
    }

    private static void Lamps(Scene scene, GameObject root, Size size, float floor)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Part(scene, "Headlamp", root, Shape.Sphere, new Vector3(side * size.Width * 0.35f, floor + 0.25f, size.Length * 0.5f), new Vector3(0.32f, 0.22f, 0.1f), Shapes.Rgb(255, 250, 210), unlit: true);
            Shapes.Part(scene, "TailLamp", root, Shape.Box, new Vector3(side * size.Width * 0.38f, floor + 0.3f, -size.Length * 0.5f), new Vector3(0.3f, 0.16f, 0.06f), Shapes.Rgb(200, 30, 30), unlit: true);
        }
    }

    private static void Wheels(Scene scene, GameObject root, Size size)
    {
        for (int index = 0; index < 4; index++)
        {
            float x = (index % 2 == 0 ? -1f : 1f) * (size.Width * 0.5f - 0.05f);
            float z = (index < 2 ? 1f : -1f) * size.Length * 0.33f;
            var tyre = Shapes.Part(scene, "Tyre", root, Shape.Cylinder, new Vector3(x, size.Wheel, z), new Vector3(size.Wheel * 2f, 0.32f, size.Wheel * 2f), Tyre, new Vector3(0f, 0f, 90f));
            Shapes.Part(scene, "Hub", tyre, Shape.Cylinder, Vector3.Zero, new Vector3(0.55f, 1.05f, 0.55f), Steel);
        }
    }

    /// <summary>A person in a cap the colour of their trousers.</summary>
    public static void Person(Scene scene, GameObject root, Color shirt, Color trousers, Stance stance = Stance.Standing) =>
        People.Build(scene, root, shirt, trousers, stance, trousers);

    private static void Helicopter(Scene scene, GameObject root, Color paint)
    {
        Shapes.Part(scene, "Cabin", root, Shape.Sphere, new Vector3(0f, 1.6f, 0.6f), new Vector3(2.4f, 2.2f, 3.6f), paint);
        Shapes.Part(scene, "Bubble", root, Shape.Sphere, new Vector3(0f, 1.8f, 1.6f), new Vector3(1.8f, 1.4f, 1.6f), Glass);
        Shapes.Part(scene, "TailBoom", root, Shape.Box, new Vector3(0f, 2f, -3.4f), new Vector3(0.4f, 0.4f, 5f), paint);
        Shapes.Part(scene, "Fin", root, Shape.Box, new Vector3(0f, 2.6f, -5.7f), new Vector3(0.12f, 1.3f, 0.8f), paint);
        Shapes.Part(scene, "SkidLeft", root, Shape.Box, new Vector3(-1f, 0.1f, 0.6f), new Vector3(0.12f, 0.12f, 3.6f), Steel);
        Shapes.Part(scene, "SkidRight", root, Shape.Box, new Vector3(1f, 0.1f, 0.6f), new Vector3(0.12f, 0.12f, 3.6f), Steel);
        Shapes.Part(scene, "Mast", root, Shape.Cylinder, new Vector3(0f, 2.9f, 0.6f), new Vector3(0.2f, 0.6f, 0.2f), Steel);
        var rotor = Shapes.Group(scene, "Rotor", root, new Vector3(0f, 3.2f, 0.6f));
        rotor.Add<Ambient.heli>();
        Shapes.Part(scene, "BladeA", rotor, Shape.Box, Vector3.Zero, new Vector3(9f, 0.06f, 0.36f), Shapes.Rgb(50, 50, 54));
        Shapes.Part(scene, "BladeB", rotor, Shape.Box, Vector3.Zero, new Vector3(0.36f, 0.06f, 9f), Shapes.Rgb(50, 50, 54));
    }

    private static void Aircraft(Scene scene, GameObject root, Color paint)
    {
        Shapes.Part(scene, "Fuselage", root, Shape.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(1.6f, 10f, 1.6f), paint, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "Nose", root, Shape.Sphere, new Vector3(0f, 1.6f, 5f), new Vector3(1.6f, 1.6f, 1.8f), paint);
        Shapes.Part(scene, "Cockpit", root, Shape.Sphere, new Vector3(0f, 2.2f, 3.6f), new Vector3(1.1f, 0.8f, 1.8f), Glass);
        Shapes.Part(scene, "Wing", root, Shape.Box, new Vector3(0f, 1.5f, 0.5f), new Vector3(12f, 0.18f, 2.2f), paint);
        Shapes.Part(scene, "TailWing", root, Shape.Box, new Vector3(0f, 1.9f, -4.6f), new Vector3(4.4f, 0.14f, 1.2f), paint);
        Shapes.Part(scene, "TailFin", root, Shape.Box, new Vector3(0f, 2.7f, -4.6f), new Vector3(0.14f, 1.8f, 1.3f), Shapes.Rgb(200, 40, 40));
        var propeller = Shapes.Group(scene, "AircraftPropellerHub", root, new Vector3(0f, 1.6f, 6f));
        Shapes.Part(scene, "Blade", propeller, Shape.Box, Vector3.Zero, new Vector3(0.2f, 3.2f, 0.1f), Shapes.Rgb(40, 40, 40));
        Shapes.Part(scene, "GearLeft", root, Shape.Cylinder, new Vector3(-1.4f, 0.4f, 0.8f), new Vector3(0.8f, 0.3f, 0.8f), Tyre, new Vector3(0f, 0f, 90f));
        Shapes.Part(scene, "GearRight", root, Shape.Cylinder, new Vector3(1.4f, 0.4f, 0.8f), new Vector3(0.8f, 0.3f, 0.8f), Tyre, new Vector3(0f, 0f, 90f));
    }
}
