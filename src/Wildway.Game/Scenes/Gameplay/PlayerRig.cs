using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Hunting;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// The hunter's ride: an open jeep on the level's path with the shooter standing in the back,
/// the scope camera, the rifle with its muzzle flash; the parked jeep and the camera of the
/// introduction; and the ride's opening script bound to the Play button and to the path's end.
/// </summary>
internal static class PlayerRig
{
    public const float RideSpeed = 3.5f;
    public const float EyeHeight = 2.6f;

    private static readonly Color Khaki = Shapes.Rgb(176, 158, 104);
    private static readonly Color DarkKhaki = Shapes.Rgb(120, 106, 68);
    private static readonly Color Tyre = Shapes.Rgb(30, 30, 32);
    private static readonly Color Steel = Shapes.Rgb(60, 62, 66);
    private static readonly Color Walnut = Shapes.Rgb(104, 66, 38);

    public static activeplaayer Build(Scene scene, GameplayScaffold scaffold, List<Vector3> ride)
    {
        var start = ride[0];
        var heading = ride.Count > 1 ? Vector3.Normalize(ride[1] - ride[0]) : Vector3.UnitZ;

        var opening = scene.Create("RideStart");
        var script = opening.Add<activeplaayer>();

        var rig = scene.Create("PlayerRig");
        rig.Transform.Position = start;
        rig.Transform.LookAt(start + heading);
        var follower = rig.Add(new PathFollower { Speed = RideSpeed, EndOperation = nameof(activeplaayer.endingpoint), EndTarget = opening });
        follower.Waypoints.AddRange(ride);
        var wheels = Jeep(scene, rig, spinning: true);

        var shooter = scene.Create("Shooter", rig);
        shooter.Transform.LocalPosition = new Vector3(0f, EyeHeight, -0.6f);
        var eye = scene.Create("PlayerCamera", shooter);
        var camera = eye.Add(new Camera { Depth = 10, FieldOfView = 60f });
        var aim = shooter.Add(new TouchAimInput { Aim = eye.Transform });
        var rifle = Rifle(scene, eye, out var flash);
        var firing = rifle.Get<RifleFiring>()!;
        firing.Aim = eye.Transform;
        firing.Flash = flash;
        firing.Recoil = aim;
        ShotFeedback.Build(scene, scaffold, firing, flash);
        shooter.Add(new WeaponHandling { Camera = camera, AimInput = aim, Scope = Scope.Build(scene, scaffold.OverlayCamera) });

        var parked = scene.Create("IntroJeep");
        parked.Transform.Position = start;
        parked.Transform.LookAt(start + heading);
        Jeep(scene, parked, spinning: false);
        var tester = Shapes.Group(scene, "Guide", parked, new Vector3(1.6f, 0f, 1.2f));
        Shapes.Part(scene, "GuideBody", tester, Shape.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.5f, 1.3f, 0.4f), Shapes.Rgb(90, 110, 70));
        Shapes.Part(scene, "GuideHead", tester, Shape.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Shapes.Rgb(214, 170, 130));
        Shapes.Part(scene, "GuideHat", tester, Shape.Cylinder, new Vector3(0f, 1.92f, 0f), new Vector3(0.5f, 0.06f, 0.5f), DarkKhaki);
        tester.Add<Animator>();
        tester.Add<Testscript>();

        var intro = scene.Create("IntroCamera");
        var side = new Vector3(heading.Z, 0f, -heading.X);
        intro.Transform.Position = start - heading * 9f + side * 6f + new Vector3(0f, 4.5f, 0f);
        intro.Transform.LookAt(start + heading * 14f + new Vector3(0f, 1f, 0f));
        intro.Add(new Camera { Depth = 5, FieldOfView = 55f });

        script.camer = intro;
        script.player = rig;
        script.player1 = parked;
        script.trye = wheels;
        script.fadeImg = scaffold.FadeImage;
        script.Objective = scaffold.Objective;
        script.Play = scaffold.PlayPanel;
        script.PauseOn = shooter;
        script.CrossHair = rifle;
        scaffold.PlayButton.Get<Engine.Ui.Button>()!.Target = opening;

        scaffold.Controller.player = rig;
        scaffold.Controller.guns = [rifle, shooter];
        rig.SetActive(false);
        return script;
    }

    /// <summary>An open safari jeep; returns its four wheels.</summary>
    private static GameObject?[] Jeep(Scene scene, GameObject parent, bool spinning)
    {
        var body = Shapes.Group(scene, "RideVehicle", parent, Vector3.Zero);
        Shapes.Part(scene, "Chassis", body, Shape.Box, new Vector3(0f, 0.85f, 0f), new Vector3(2.0f, 0.7f, 4.2f), Khaki);
        Shapes.Part(scene, "Bonnet", body, Shape.Box, new Vector3(0f, 1.3f, 1.45f), new Vector3(1.9f, 0.3f, 1.2f), DarkKhaki);
        Shapes.Part(scene, "WindscreenFrame", body, Shape.Box, new Vector3(0f, 1.5f, 0.85f), new Vector3(1.9f, 0.08f, 0.08f), Steel);
        Shapes.Part(scene, "RollBar", body, Shape.Box, new Vector3(0f, 2.2f, -0.9f), new Vector3(2.0f, 0.1f, 0.1f), Steel);
        Shapes.Part(scene, "RollBarLeft", body, Shape.Box, new Vector3(-0.95f, 1.7f, -0.9f), new Vector3(0.1f, 1.0f, 0.1f), Steel);
        Shapes.Part(scene, "RollBarRight", body, Shape.Box, new Vector3(0.95f, 1.7f, -0.9f), new Vector3(0.1f, 1.0f, 0.1f), Steel);
        Shapes.Part(scene, "Spare", body, Shape.Cylinder, new Vector3(0f, 1.1f, -2.2f), new Vector3(0.8f, 0.25f, 0.8f), Tyre, new Vector3(90f, 0f, 0f));
        var wheels = new GameObject?[4];
        for (int index = 0; index < 4; index++)
        {
            float x = index % 2 == 0 ? -1.05f : 1.05f;
            float z = index < 2 ? 1.35f : -1.35f;
            var hub = Shapes.Group(scene, "Wheel", body, new Vector3(x, 0.45f, z));
            Shapes.Part(scene, "Tyre", hub, Shape.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.35f, 0.9f), Tyre, new Vector3(0f, 0f, 90f));
            Shapes.Part(scene, "Rim", hub, Shape.Box, Vector3.Zero, new Vector3(0.37f, 0.14f, 0.5f), Steel);
            if (spinning) hub.Add<tryerotate>();
            wheels[index] = hub;
        }
        return wheels;
    }

    private static GameObject Rifle(Scene scene, GameObject eye, out MuzzleFlash flash)
    {
        var rifle = scene.Create("Rifle", eye);
        rifle.Transform.LocalPosition = new Vector3(0.3f, -0.34f, 0.62f);
        rifle.Add(new AudioSource { Clip = SoundClip.RifleShot });
        var model = scene.Create("Model", rifle);
        rifle.Add(new AnimationPlayer { Model = model.Transform }).AddClip("fire");
        rifle.Add<RifleFiring>();
        Shapes.Part(scene, "Stock", model, Shape.Box, new Vector3(0f, -0.03f, -0.2f), new Vector3(0.07f, 0.12f, 0.45f), Walnut);
        Shapes.Part(scene, "Barrel", model, Shape.Cylinder, new Vector3(0f, 0.02f, 0.35f), new Vector3(0.035f, 0.75f, 0.035f), Steel, new Vector3(90f, 0f, 0f));
        Shapes.Part(scene, "ScopeTube", model, Shape.Cylinder, new Vector3(0f, 0.07f, 0.05f), new Vector3(0.045f, 0.3f, 0.045f), Tyre, new Vector3(90f, 0f, 0f));
        var muzzle = Shapes.Part(scene, "MuzzleFlash", model, Shape.Sphere, new Vector3(0f, 0.02f, 0.76f), new Vector3(0.14f, 0.14f, 0.24f), new Color(1f, 0.85f, 0.35f), unlit: true);
        flash = muzzle.Add<MuzzleFlash>();
        return rifle;
    }
}
