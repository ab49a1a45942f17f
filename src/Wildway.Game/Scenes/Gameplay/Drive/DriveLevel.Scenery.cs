using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>The hours a drive is played at other than the town's clear day.</summary>
internal enum DriveHour { Morning, GoldenEvening, Dusk }

/// <summary>What a drive level shows around its mission: the hour, the grazing herd and the closing shot.</summary>
internal sealed partial class DriveLevel
{
    private readonly record struct HourLook(Color Sky, float FogDensity, Color SkyLight, Color GroundLight, float LitWindows, Vector3 SunEuler, Color Sun,
        float SunIntensity);

    private static HourLook LookOf(DriveHour hour) => hour switch
    {
        DriveHour.Morning => new(Shapes.Rgb(170, 212, 240), 1f / 900f, Shapes.Rgb(140, 160, 180), Shapes.Rgb(90, 90, 70), 0f, new Vector3(38f, 60f, 0f),
            Shapes.Rgb(255, 248, 230), 1f),
        DriveHour.GoldenEvening => new(Shapes.Rgb(246, 190, 130), 1f / 700f, Shapes.Rgb(190, 150, 130), Shapes.Rgb(120, 90, 60), 0.3f,
            new Vector3(20f, -120f, 0f), Shapes.Rgb(255, 190, 120), 1f),
        _ => new(Shapes.Rgb(92, 100, 150), 1f / 600f, Shapes.Rgb(120, 124, 170), Shapes.Rgb(80, 64, 70), 0.62f, new Vector3(8f, -70f, 0f),
            Shapes.Rgb(255, 150, 110), 0.7f),
    };

    /// <summary>Plays the level at <paramref name="hour"/>: its sky and air on <paramref name="holder"/> (the level root unless it stays switched
    /// off), and the sun turned and tinted to match.</summary>
    public void Hour(DriveHour hour, GameObject? holder = null)
    {
        var look = LookOf(hour);
        (holder ?? Root).Add(new Atmosphere
        {
            Sky = look.Sky,
            FogDensity = look.FogDensity,
            SkyLight = look.SkyLight,
            GroundLight = look.GroundLight,
            LitWindows = look.LitWindows,
        });
        if (Scene.FindAny("Sun") is not { } sun || sun.Get<Light>() is not { } light) return;
        sun.Transform.LocalEulerAngles = look.SunEuler;
        light.Color = look.Sun;
        light.Intensity *= look.SunIntensity;
    }

    /// <summary>
    /// The level controller's <c>activeanimal</c>: in a drive, the cattle and sheep grazing in the
    /// fields around <paramref name="centre"/>; the controller lets each level's share out to graze.
    /// </summary>
    public void Grazers(Vector3 centre, float reach)
    {
        var random = new Random(90 + Level);
        var animals = new GameObject?[33];
        for (int index = 0; index < animals.Length; index++)
        {
            var spot = centre;
            for (int attempt = 0; attempt < 12; attempt++)
            {
                spot = centre + new Vector3(((float)random.NextDouble() * 2f - 1f) * reach, 0f, ((float)random.NextDouble() * 2f - 1f) * reach);
                if (Town.IsClear(spot, 3f)) break;
            }
            var animal = Shapes.Group(Scene, index % 3 == 0 ? "Sheep" : "Cow", Root, spot, (float)random.NextDouble() * 360f);
            bool sheep = index % 3 == 0;
            var coat = sheep ? Shapes.Rgb(236, 232, 222) : (index % 2 == 0 ? Shapes.Rgb(120, 80, 52) : Shapes.Rgb(240, 240, 236));
            float size = sheep ? 0.6f : 1f;
            var model = Shapes.Group(Scene, "Model", animal, Vector3.Zero);
            Shapes.Part(Scene, "Body", model, Shape.Box, new Vector3(0f, 1.1f * size, 0f), new Vector3(0.9f, 0.8f, 1.8f) * size, coat);
            Shapes.Part(Scene, "Head", model, Shape.Box, new Vector3(0f, 1.4f * size, 1.1f * size), new Vector3(0.45f, 0.45f, 0.55f) * size,
                sheep ? Shapes.Rgb(40, 36, 34) : coat);
            for (int leg = 0; leg < 4; leg++)
                Shapes.Part(Scene, "Leg", model, Shape.Box, new Vector3(leg % 2 == 0 ? -0.3f : 0.3f, 0.35f, leg < 2 ? 0.6f : -0.6f) * size,
                    new Vector3(0.16f, 0.7f, 0.16f) * size, Shapes.Rgb(60, 50, 44));
            animal.Add(new AnimationPlayer { Model = model.Transform }).AddClip("Take 001").CrossFade("Take 001");
            animal.SetActive(false);
            animals[index] = animal;
        }
        Scaffold.Controller.activeanimal = animals;
    }

    /// <summary>
    /// The closing animation "Ice cream Cycle With Baby" (or "Milk Animation" for levels 9 and 10)
    /// where a level ends, with the cut-scene cameras that show it.
    /// </summary>
    /// <remarks>
    /// The shot stands on a plaza of its own outside the level root: the closing that plays it may
    /// switch the root off, and the shot still has its ground.
    /// </remarks>
    public GameObject ClosingShot(Vector3 at, float yaw, params int[] cameraNumbers)
    {
        var ground = Shapes.Group(Scene, "ClosingGround", null, Vector3.Zero);
        Shapes.Part(Scene, "ClosingPlaza", ground, Shape.Cylinder, at with { Y = 0.02f }, new Vector3(16f, 0.04f, 16f), Shapes.Rgb(196, 184, 160));
        return ClosingShot(ground, Town, at, yaw, cameraNumbers);
    }

    /// <summary>As above, under <paramref name="parent"/>; the streets of <paramref name="streets"/> keep the shot's ground clear, so call it before dressing
    /// them.</summary>
    public GameObject ClosingShot(GameObject parent, Town streets, Vector3 at, float yaw, params int[] cameraNumbers)
    {
        streets.KeepClear(at, 20f);
        bool milk = Level >= 9;
        var show = Shapes.Group(Scene, milk ? "Milk Animation" : "Ice cream Cycle With Baby", parent, at, yaw);
        var model = Shapes.Group(Scene, "Model", show, Vector3.Zero);
        if (milk)
        {
            // Level 9's red barn and black-and-white cow; level 10's whitewashed, thatched dairy and brown cow.
            bool lakeside = Level == 10;
            var (walls, roof, coat, patch) = lakeside
                ? (Shapes.Rgb(232, 226, 210), Shapes.Rgb(196, 160, 90), Shapes.Rgb(176, 116, 64), Shapes.Rgb(236, 220, 190))
                : (Shapes.Rgb(170, 50, 40), Shapes.Rgb(90, 80, 76), Color.White, Shapes.Rgb(30, 28, 26));
            Shapes.Part(Scene, "Churn", model, Shape.Cylinder, new Vector3(-0.8f, 0.6f, 0f), new Vector3(0.8f, 1.2f, 0.8f), Models.Steel);
            Shapes.Part(Scene, "Churn", model, Shape.Cylinder, new Vector3(0.8f, 0.6f, 0f), new Vector3(0.8f, 1.2f, 0.8f), Models.Steel);
            var cow = Shapes.Group(Scene, "Cow", model, new Vector3(0f, 0f, 2.8f), 90f);
            Shapes.Part(Scene, "Body", cow, Shape.Box, new Vector3(0f, 1.3f, 0f), new Vector3(1.1f, 1f, 2.3f), coat);
            foreach (var (spot, size) in ((Vector3, Vector3)[])[(new(0f, 1.5f, 0.3f), new(1.3f, 0.7f, 0.9f)), (new(0f, 1.2f, -0.7f), new(1.26f, 0.6f, 0.7f))])
                Shapes.Part(Scene, "Patch", cow, Shape.Sphere, spot, size, patch);
            Shapes.Part(Scene, "Head", cow, Shape.Box, new Vector3(0f, 1.75f, 1.45f), new Vector3(0.55f, 0.55f, 0.75f), coat);
            Shapes.Part(Scene, "Muzzle", cow, Shape.Box, new Vector3(0f, 1.6f, 1.85f), new Vector3(0.5f, 0.35f, 0.2f), Shapes.Rgb(240, 170, 170));
            foreach (float flank in (ReadOnlySpan<float>)[-1f, 1f])
                Shapes.Part(Scene, "Horn", cow, Shape.Cone, new Vector3(flank * 0.22f, 2.1f, 1.35f), new Vector3(0.1f, 0.26f, 0.1f), Shapes.Rgb(236, 228, 200));
            for (int leg = 0; leg < 4; leg++)
                Shapes.Part(Scene, "Leg", cow, Shape.Box, new Vector3(leg % 2 == 0 ? -0.38f : 0.38f, 0.4f, leg < 2 ? 0.85f : -0.85f),
                    new Vector3(0.2f, 0.8f, 0.2f), coat);
            Shapes.Part(Scene, "Barn", model, Shape.Box, new Vector3(0f, 2.5f, -6f), new Vector3(8f, 5f, 5f), walls);
            // A box turned on its edge, its lower half inside the walls: the gable roof.
            Shapes.Part(Scene, "BarnRoof", model, Shape.Box, new Vector3(0f, 5f, -6f), new Vector3(7.96f, 3.6f, 3.6f), roof, new Vector3(45f, 0f, 0f));
            Shapes.Part(Scene, "BarnDoor", model, Shape.Box, new Vector3(0f, 1.5f, -3.46f), new Vector3(2.4f, 3f, 0.1f),
                lakeside ? Shapes.Rgb(90, 110, 70) : Color.White);
        }
        else
        {
            Shapes.Part(Scene, "Cart", model, Shape.Box, new Vector3(0f, 1.1f, 0.9f), new Vector3(1.4f, 1f, 1.2f), Shapes.Rgb(250, 200, 220));
            Shapes.Part(Scene, "Parasol", model, Shape.Cone, new Vector3(0f, 2.6f, 0.9f), new Vector3(2.2f, 0.6f, 2.2f), Shapes.Rgb(240, 90, 120));
            Shapes.Part(Scene, "Pole", model, Shape.Cylinder, new Vector3(0f, 2.1f, 0.9f), new Vector3(0.06f, 1f, 0.06f), Models.Steel);
            Shapes.Part(Scene, "WheelFront", model, Shape.Cylinder, new Vector3(0f, 0.4f, 1.4f), new Vector3(0.8f, 0.1f, 0.8f), Models.Tyre,
                new Vector3(0f, 0f, 90f));
            Shapes.Part(Scene, "WheelBack", model, Shape.Cylinder, new Vector3(0f, 0.4f, -0.7f), new Vector3(0.8f, 0.1f, 0.8f), Models.Tyre,
                new Vector3(0f, 0f, 90f));
            var rider = Shapes.Group(Scene, "Rider", model, new Vector3(0f, 0.2f, -0.6f));
            Models.Person(Scene, rider, Shapes.Rgb(250, 250, 250), Shapes.Rgb(60, 80, 160));
            var baby = Shapes.Group(Scene, "Baby", model, new Vector3(0f, 1.6f, 0.9f));
            baby.Transform.LocalScale = new Vector3(0.45f);
            Models.Person(Scene, baby, Shapes.Rgb(250, 220, 90), Shapes.Rgb(250, 160, 170));
        }
        show.Add(new AnimationPlayer { Model = model.Transform, DefaultClip = "Ice cream Cycle" }).AddClip("Ice cream Cycle");
        if (!milk)
        {
            // The cycle potters round its corner; it is the ride whose pace the level controller sets.
            var round = show.Add(new PathFollower { Speed = 1.2f, Loop = true });
            for (int corner = 0; corner < 6; corner++)
            {
                float angle = corner / 6f * MathF.Tau;
                round.Waypoints.Add(at + new Vector3(MathF.Cos(angle) * 5f, 0f, MathF.Sin(angle) * 5f));
            }
            Scaffold.Controller.player = show;
        }
        var forward = show.Transform.Forward;
        var side = new Vector3(forward.Z, 0f, -forward.X);
        for (int index = 0; index < cameraNumbers.Length; index++)
        {
            if (Scene.FindAny("CameraLevel" + cameraNumbers[index]) is not { } camera) continue;
            var offset = forward * 9f + side * (index % 2 == 0 ? 5f : -5f) + new Vector3(0f, 3.2f + index, 0f);
            camera.Transform.Position = at + offset;
            camera.Transform.LookAt(at + new Vector3(0f, 1.2f, 0f));
        }
        return show;
    }
}
