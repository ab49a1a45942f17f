/*
 * Assembles what the player rides in and looks through, and wires it to the script that opens the
 * ride. Build creates the script's object first, because the path follower and the Play button
 * both name it as their target. It then makes the moving jeep with shooter, camera, rifle and
 * scope, and a parked jeep and introduction camera at the same starting point. At the end the
 * parts are handed to the script and to the scaffold's controller, and the moving rig is switched
 * off, so the scene starts on the introduction.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Ambient;
using Wildway.Game.Hunting;
using Wildway.Game.Scenes.Look;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>
/// The hunter's ride: an open jeep on the level's path with the shooter standing in the back,
/// the scope camera, the rifle with its muzzle flash; the parked jeep and the camera of the
/// introduction; and the ride's opening script bound to the Play button and to the path's end.
/// </summary>
internal static class PlayerRig
{
    /// <summary>
    /// Passed to the path follower as its speed along the waypoints.
    /// </summary>
    public const float RideSpeed = 3.5f;
    /// <summary>
    /// Height of the shooter above the rig's origin; the camera and rifle hang below the shooter,
    /// so they rise and fall with it.
    /// </summary>
    public const float EyeHeight = 2.6f;

    /// <summary>The jeep's track and length, where its dust and exhaust come from.</summary>
    private const float JeepWidth = 1.95f;
    private const float JeepLength = 4.3f;

    private static readonly Color Khaki = Shapes.Rgb(176, 158, 104);
    private static readonly Color DarkKhaki = Shapes.Rgb(120, 106, 68);
    private static readonly Color GuideShirt = Shapes.Rgb(90, 110, 70);

    /// <summary>
    /// The ride needs at least one point. With two or more, the first two must differ, because
    /// normalising a zero vector gives NaN and spoils the rotations and the introduction camera's
    /// place.
    /// </summary>
    public static activeplaayer Build(Scene scene, GameplayScaffold scaffold, List<Vector3> ride)
    {
        var start = ride[0];
        // A ride of a single point has no direction of its own, so the jeep then faces +z.
        var heading = ride.Count > 1 ? Vector3.Normalize(ride[1] - ride[0]) : Vector3.UnitZ;

        var opening = scene.Create("RideStart");
        var script = opening.Add<activeplaayer>();

        var rig = scene.Create("PlayerRig");
        rig.Transform.Position = start;
        rig.Transform.LookAt(start + heading);
        // The follower reaches the script by operation name when the path ends; nameof keeps that
        // name in step if the method is renamed.
        var follower = rig.Add(new PathFollower { Speed = RideSpeed, EndOperation = nameof(activeplaayer.endingpoint), EndTarget = opening });
        follower.Waypoints.AddRange(ride);
        var wheels = Jeep(scene, rig, spinning: true);
        Puffs.Vehicle(scene, rig, JeepWidth, JeepLength, Puffs.TrackDust);

        var shooter = scene.Create("Shooter", rig);
        shooter.Transform.LocalPosition = new Vector3(0f, EyeHeight, -0.6f);
        var eye = scene.Create("PlayerCamera", shooter);
        var camera = eye.Add(new Camera { Depth = 10, FieldOfView = 60f });
        var aim = shooter.Add(new TouchAimInput { Aim = eye.Transform });
        var rifle = Rifle(scene, eye, out var flash);
        // Rifle adds this component before it returns, so the lookup finds it. Its aim, flash and
        // recoil are set here because they belong to objects that Rifle does not create.
        var firing = rifle.Get<RifleFiring>()!;
        firing.Aim = eye.Transform;
        firing.Flash = flash;
        firing.Recoil = aim;
        ShotFeedback.Build(scene, scaffold, firing, flash);
        shooter.Add(new WeaponHandling { Camera = camera, AimInput = aim, Scope = Scope.Build(scene, scaffold.OverlayCamera) });

        // Stands at the same place and heading as the hidden rig, so a switch from one to the
        // other does not move the jeep.
        var parked = scene.Create("IntroJeep");
        parked.Transform.Position = start;
        parked.Transform.LookAt(start + heading);
        Jeep(scene, parked, spinning: false);
        var tester = Shapes.Group(scene, "Guide", parked, new Vector3(1.6f, 0f, 1.2f));
        People.Build(scene, tester, GuideShirt, DarkKhaki, Stance.Waving, Khaki);
        tester.Add<Animator>();
        tester.Add<Testscript>();

        var intro = scene.Create("IntroCamera");
        // Points to the right of travel, the opposite of RidePath.LeftAt. For a heading of +z it
        // is +x, which puts the camera 6 to the right, 9 behind and 4.5 up, looking at a point 14
        // ahead.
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
        // The scaffold is built before the script's object exists, so the button gets its target
        // only now.
        scaffold.PlayButton.Get<Engine.Ui.Button>()!.Target = opening;

        scaffold.Controller.player = rig;
        scaffold.Controller.guns = [rifle, shooter];
        // Switched off last, when the whole rig is built and wired.
        rig.SetActive(false);
        return script;
    }

    /// <summary>The safari jeep; returns its four wheels, rolling on the ride.</summary>
    private static GameObject?[] Jeep(Scene scene, GameObject parent, bool spinning)
    {
        var wheels = SafariJeep.Build(scene, parent);
        // Only the riding jeep's wheels get the turning script; the parked jeep's stay still.
        if (spinning)
            foreach (var wheel in wheels) wheel!.Add<tryerotate>();
        return wheels;
    }

    /// <summary>
    /// Returns the rifle's root and, through flash, the muzzle flash. The animation player drives
    /// the inner Model rather than the root, so the offset from the eye stays apart from the clip's
    /// motion. The flash hangs from Model at the point HuntingRifle.Build returns, and so follows
    /// the barrel as it moves.
    /// </summary>
    private static GameObject Rifle(Scene scene, GameObject eye, out MuzzleFlash flash)
    {
        var rifle = scene.Create("Rifle", eye);
        rifle.Transform.LocalPosition = new Vector3(0.3f, -0.34f, 0.62f);
        rifle.Add(new AudioSource { Clip = SoundClip.RifleShot });
        var model = scene.Create("Model", rifle);
        rifle.Add(new AnimationPlayer { Model = model.Transform }).AddClip("fire");
        rifle.Add<RifleFiring>();
        var end = HuntingRifle.Build(scene, model);
        var muzzle = Shapes.Part(scene, "MuzzleFlash", model, Shape.Sphere, end, new Vector3(0.14f, 0.14f, 0.24f), new Color(1f, 0.85f, 0.35f), unlit: true);
        flash = muzzle.Add<MuzzleFlash>();
        flash.Smoke = muzzle.Add(Puffs.MuzzleSmoke());
        return rifle;
    }
}
