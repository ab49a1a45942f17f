/*
 * Defines a fixed scene that comes out the same on every run. The shapes are computed from their
 * index alone, so a renderer can draw them without a scene, while the scene builder turns the same
 * values into game objects. The builder adds the camera, sun, shapes and lamps, then the overlay,
 * whose widgets are made by three small helpers that nest under a given parent.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Bench;

/// <summary>500 lit shapes in front of the camera and a full overlay: a HUD, driving buttons, a dialog, bars, a fade and the banner.</summary>
public static class BenchScene
{
    /// <summary>
    /// Fills 20 rows of 25; another count changes only how deep the grid reaches.
    /// </summary>
    public const int ShapeCount = 500;
    public static readonly Vector3 CameraPosition = new(0, 14, -22);
    /// <summary>
    /// The middle of the grid: column 12 of row 10 lies at x 0, z 28.
    /// </summary>
    public static readonly Vector3 CameraTarget = new(0, 0, 28);

    private static readonly Color[] Palette =
    [
        new(0.85f, 0.2f, 0.18f), new(0.2f, 0.45f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.95f, 0.5f, 0.15f), new(0.6f, 0.3f, 0.75f),
        new(0.3f, 0.7f, 0.35f), new(0.45f, 0.3f, 0.18f), new(0.8f, 0.8f, 0.82f), new(0.15f, 0.15f, 0.17f), new(0.3f, 0.75f, 0.8f),
    ];

    /// <summary>
    /// Works out a shape from its index without any stored state. Index 27 is column 2 of row 1, so
    /// it stands at x -26, z 2.8, with shape value 3 and palette entry 7. Shape and colour repeat
    /// together every 30 items.
    /// </summary>
    public static (Shape Shape, Color Color, Matrix4x4 World) Item(int index)
    {
        int column = index % 25, row = index / 25;
        var position = new Vector3((column - 12) * 2.6f, 0.8f, row * 2.8f);
        // Vectors multiply from the left here, so the shape is scaled, then turned, then moved;
        // with the translation first, the turn would swing it around the origin.
        var world = Matrix4x4.CreateScale(1.4f) * Matrix4x4.CreateRotationY(index * 0.37f) * Matrix4x4.CreateTranslation(position);
        return ((Shape)(index % 6), Palette[index % Palette.Length], world);
    }

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera");
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.Add(new Camera { FieldOfView = 60f });
        camera.Add<Wildway.Engine.Audio.AudioListener>();

        var sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.Add(new Light { Kind = LightKind.Directional });

        for (int index = 0; index < ShapeCount; index++)
        {
            var (shape, color, world) = Item(index);
            // The matrix holds only a uniform scale, a rotation and a translation, so it splits
            // cleanly into the three local values; a skewed one would not.
            Matrix4x4.Decompose(world, out var scale, out var rotation, out var position);
            var item = scene.Create("Shape");
            item.Transform.LocalPosition = position;
            item.Transform.LocalRotation = rotation;
            item.Transform.LocalScale = scale;
            // Each shape gets a material of its own, even where the palette colour repeats.
            item.Add(new MeshRenderer { Shape = shape, Materials = [new Material(color)] });
        }
        for (int index = 0; index < 4; index++)
        {
            var lamp = scene.Create("Lamp");
            // The lamps run diagonally through the grid, from x -15, z 10 to x 15, z 34.
            lamp.Transform.Position = new Vector3(-15 + index * 10, 3, 10 + index * 8);
            lamp.Add(new Light { Color = new Color(1f, 0.8f, 0.5f), Intensity = 1.5f, Range = 12f });
        }
        BuildOverlay(scene);
    }

    /// <summary>
    /// Positions are in canvas units around the centre; the fade's 16 by 9 covers x -8 to 8 and y
    /// -4.5 to 4.5, and the top bar ends exactly at that upper edge.
    /// </summary>
    private static void BuildOverlay(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        Panel(scene, canvas, "TopBar", new Vector2(0, 4.1f), new Vector2(16, 0.8f), new Color(0, 0, 0, 0.35f));
        Text(scene, canvas, "Timer", new Vector2(-6.5f, 4.1f), "01:23");
        Text(scene, canvas, "KillingText", new Vector2(6.5f, 4.1f), "3 / 5");
        Text(scene, canvas, "Level", new Vector2(0, 4.1f), "Level 4");
        Button(scene, canvas, "PauseBtn", new Vector2(7.3f, 3.2f), Key.P);
        Button(scene, canvas, "Left", new Vector2(-6.8f, -3.3f), Key.Left);
        Button(scene, canvas, "Right", new Vector2(-5.3f, -3.3f), Key.Right);
        Button(scene, canvas, "Up", new Vector2(6.8f, -2.5f), Key.Up);
        Button(scene, canvas, "Down", new Vector2(6.8f, -3.8f), Key.Down);
        Button(scene, canvas, "Fire", new Vector2(5.3f, -3.3f), Key.Space);

        // The title and buttons below are children of the dialog, so their positions count from
        // its centre: NextBtn at y -0.9 lands at -0.7 on the canvas.
        var dialog = Panel(scene, canvas, "LevelCompleteDialog", new Vector2(0, 0.2f), new Vector2(6f, 3.6f), new Color(0.08f, 0.12f, 0.16f, 0.85f));
        Text(scene, dialog, "Title", new Vector2(0, 1.1f), "Level complete");
        Button(scene, dialog, "NextBtn", new Vector2(-1.9f, -0.9f), Key.Enter);
        Button(scene, dialog, "ReplayBtn", new Vector2(0, -0.9f), Key.R);
        Button(scene, dialog, "MenuBtn", new Vector2(1.9f, -0.9f), Key.Escape);

        var bar = Panel(scene, canvas, "Progress", new Vector2(0, -3.2f), new Vector2(4, 0.3f), new Color(0, 0, 0, 0.4f));
        // Sits on the bar's own object, slightly smaller than its panel, which leaves a border of
        // 0.1 at the sides and 0.05 above and below.
        bar.Add(new ClippedSprite { Size = new Vector2(3.8f, 0.2f), ClipRect = new Vector4(0, 0, 0.6f, 1) });
        var slider = scene.Create("Slider", canvas);
        slider.Transform.LocalPosition = new Vector3(0, -2.5f, 0);
        slider.Add(new Scrollbar { Size = new Vector2(3, 0.3f), Value = 0.3f });
        Panel(scene, canvas, "Minimap", new Vector2(-6.6f, 2.4f), new Vector2(2.2f, 2.2f), new Color(0.1f, 0.2f, 0.1f, 0.7f));
        Panel(scene, canvas, "Fade", Vector2.Zero, new Vector2(16, 9), new Color(0, 0, 0, 0.15f));

        var ads = scene.Create("Ads").Add<AdsService>();
        ads.Initialize();
        ads.ShowBanner();
    }

    /// <summary>
    /// Returns the object so that callers can add components to it or use it as a parent.
    /// </summary>
    private static GameObject Panel(Scene scene, GameObject parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var panel = scene.Create(name, parent);
        panel.Transform.LocalPosition = new Vector3(at, 0);
        panel.Add(new UiImage { Size = size, Color = color, Roundness = 0.1f });
        return panel;
    }

    private static void Text(Scene scene, GameObject parent, string name, Vector2 at, string text)
    {
        var label = scene.Create(name, parent);
        label.Transform.LocalPosition = new Vector3(at, 0);
        // Longer texts get the smaller font: "01:23" has five characters and stays at 0.45, "Level
        // 4" has seven and drops to 0.32.
        label.Add(new TextMesh { Text = text, FontSize = text.Length > 5 ? 0.32f : 0.45f });
    }

    private static void Button(Scene scene, GameObject parent, string name, Vector2 at, Key key)
    {
        var button = Panel(scene, parent, name, at, new Vector2(1.3f, 1f), new Color(0.95f, 0.62f, 0.16f, 0.9f));
        // The size repeats the panel's, so the two must change together to keep the button
        // matching its picture.
        button.Add(new Wildway.Engine.Ui.Button { Operation = "none", Size = new Vector2(1.3f, 1f), Shortcut = key });
        // The caption drops "Btn" while the object keeps the full name: PauseBtn gets a child
        // PauseBtnLabel that reads "Pause".
        Text(scene, button, name + "Label", Vector2.Zero, name.Replace("Btn", "", StringComparison.Ordinal));
    }
}
