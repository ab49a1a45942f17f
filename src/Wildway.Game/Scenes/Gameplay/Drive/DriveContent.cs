using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Missions;
using Wildway.Game.Missions.Driving;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Scenes.Gameplay.Drive;

/// <summary>
/// The drive campaign's content of the gameplay scene: the open ground and sky every level shares,
/// the vehicle HUD and cameras, the player's controls, and the mission of the level in play under
/// the root the level controller switches on (levels 5 and 6 play under "Level2" and "Level1").
/// </summary>
internal static class DriveContent
{
    /// <summary>The drive levels by number (entry 0 unused); a new level is a file under Levels and a line here.</summary>
    private static readonly DriveLevelPlan?[] Plans =
    [
        null,
        Levels.Level1.Plan,
        Levels.Level2.Plan,
        Levels.Level3.Plan,
        Levels.Level4.Plan,
        Levels.Level5.Plan,
        Levels.Level6.Plan,
        Levels.Level7.Plan,
        Levels.Level8.Plan,
        Levels.Level9.Plan,
        Levels.Level10.Plan,
    ];

    /// <summary>The level's plan, or null for a number no drive level has.</summary>
    public static DriveLevelPlan? PlanOf(int level) => level >= 1 && level < Plans.Length ? Plans[level] : null;

    public static void Build(Scene scene, GameplayScaffold scaffold)
    {
        int level = GameManager.Instance.i_CurrentLevel;
        World(scene);
        Holster(scene, scaffold);
        var hud = new DriveHud(scene, scaffold);
        var drive = new DriveLevel(scene, scaffold, level, scaffold.LevelRoots[RootOf(level)], hud);
        PlanOf(level)?.Build(drive);
        Tip(scene, scaffold, hud, level);

        var controls = scaffold.GamePlay.Add(new PlayerControl
        {
            cameras = [scene.FindAny("M_Camera"), scene.FindAny("ZRVMainCamera"), .. drive.ExtraCameras],
            pedals = [.. hud.Pedals, .. hud.AltPads, .. drive.ExtraPedals],
            joystick = hud.Joystick,
            walker = scene.FindAny("walk animation -2"),
            descend = hud.Descend,
            cycle = drive.Cycle,
        });
        drive.RoutePointer(controls);
        scaffold.GamePlay.Add<DriveStart>();
    }

    private const double TipSeconds = 17.5;

    /// <summary>
    /// The hint label "tag1" and its script: nothing in the game sets the two flags the label waits
    /// for, so it stays folded away. The tip line shows the level's tip for the first seconds of its
    /// first stage instead.
    /// </summary>
    private static void Tip(Scene scene, GameplayScaffold scaffold, DriveHud hud, int level)
    {
        var label = scene.Create("tag1", hud.Canvas);
        label.Transform.LocalScale = Vector3.Zero;
        string text = PlanOf(level)?.TipOf(Core.DriveVariant.Of(level)) ?? "";
        var clock = scene.Runtime.Clock;
        double until = clock.GameTime + TipSeconds;
        if (text.Length > 0) hud.Tips.Post(() => clock.GameTime < until, text, Overlay.Cream, forStage: true);
        scaffold.GamePlay.Add<tagScrript>();
    }

    /// <summary>The root a level's content goes under: the one the level controller switches on at start.</summary>
    public static int RootOf(int level) => level is >= 1 and <= 10 ? LevelRoots.Of(level) : 1;

    private static void World(Scene scene)
    {
        var world = scene.Create("DriveWorld");
        var sun = scene.Create("Sun", world);
        sun.Transform.LocalEulerAngles = new Vector3(52f, -30f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Color = new Color(1f, 0.97f, 0.9f), Intensity = 1.1f });
        var ground = Shapes.Part(scene, "Ground", world, Shape.Plane, new Vector3(0f, 0f, 0f), new Vector3(2400f, 1f, 2400f), Shapes.Rgb(108, 150, 76),
            pattern: SurfacePattern.Ground);
        // Deep, so that nothing pressed into it by a kinematic push can tunnel through.
        ground.Add(new BoxCollider { Center = new Vector3(0f, -10f, 0f) }).Size = new Vector3(1f, 20f, 1f);
        ground.Add<terrainGameOver>();
        var random = new Random(7);
        for (int index = 0; index < 24; index++)
        {
            float angle = index / 24f * MathF.Tau;
            float reach = 900f + (float)random.NextDouble() * 150f;
            float height = 80f + (float)random.NextDouble() * 120f;
            var at = new Vector3(MathF.Cos(angle) * reach, height * 0.5f, MathF.Sin(angle) * reach);
            Shapes.Part(scene, "Hill", world, Shape.Cone, at, new Vector3(260f, height, 260f), Shapes.Vary(Shapes.Rgb(104, 122, 110), random, 0.05f));
        }
        for (int index = 0; index < 12; index++)
        {
            var at = new Vector3((float)random.NextDouble() * 1200f - 600f, 110f + (float)random.NextDouble() * 40f, (float)random.NextDouble() * 1200f - 600f);
            Shapes.Part(scene, "Cloud", world, Shape.Sphere, at, new Vector3(60f, 14f, 34f), new Color(1f, 1f, 1f, 0.95f), unlit: true);
        }
    }

    /// <summary>The level controller switches the rifle off with every dialog; a drive carries it holstered and out of sight.</summary>
    private static void Holster(Scene scene, GameplayScaffold scaffold)
    {
        var holster = scene.Create("DriveHolster");
        var rifle = scene.Create("HolsteredRifle", holster);
        rifle.Add<AnimationPlayer>().Enabled = false;
        rifle.Add<RifleFiring>().Enabled = false;
        var shooter = scene.Create("HolsteredShooter", holster);
        shooter.Add<WeaponHandling>().Enabled = false;
        shooter.Add<TouchAimInput>().Enabled = false;
        holster.SetActive(false);
        scaffold.Controller.guns = [rifle, shooter];
    }
}
