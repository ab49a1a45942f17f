/*
 * Builds a demonstration scene entirely in code and loads it when the current scene has no camera.
 * ShowIfEmpty registers Build and loads the result; Build lays out the camera, lights and shapes,
 * then BuildOverlay adds the canvas. Movement and reactions come from the attached scripts, which
 * are tied to these objects in two ways. ShowcaseDirector receives object references at the end of
 * BuildOverlay, but it finds the shapes it spins by name, and the buttons reach its methods by
 * name too.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Audio;
using Wildway.Engine.Input;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Tweening;
using Wildway.Engine.Ui;
using Wildway.Game.Core.Advertising;

namespace Wildway.Desktop.Showcase;

/// <summary>
/// A small scene that uses every drawing path — lit shapes of each kind, a blinking point light,
/// a dialog that slides in, buttons with keys, texts, a filling bar, a scrollbar, a fade, the advert
/// banner and a full-screen advert on a button — shown
/// while the game's own scenes have nothing to look at. Delete this folder once they do.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    /// <summary>Swaps in the showcase when the loaded scene has no camera to draw through.</summary>
    public static void ShowIfEmpty(Runtime runtime)
    {
        // A scene that has a camera is left untouched, so calling this again once the showcase is
        // loaded does nothing.
        if (runtime.Scene.FindComponent<Camera>() is not null) return;
        runtime.LoadNow(runtime.Scenes.Register(Name, Build));
    }

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Add(new Camera { FieldOfView = 55f });
        camera.Add<AudioListener>();
        // No position is set for the camera because this script writes its position and direction
        // on every frame.
        camera.Add<ShowcaseOrbit>();

        var sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 1f });

        // The enum is written as Engine.Rendering.Shape because the plain name Shape means the
        // helper method in these calls.
        Shape(scene, "Ground", Engine.Rendering.Shape.Plane, new Vector3(0, 0, 0), new Vector3(80, 1, 80), new Color(0.36f, 0.6f, 0.3f));
        // From here to the capsule, each y position is half the y scale, which rests a centred
        // shape of unit height on the ground: the box is 1.5 high and sits at 0.75. These five
        // names are repeated in ShowcaseDirector's Spinners, so a shape renamed only here silently
        // stops spinning.
        Shape(scene, "RedBoxOnTheRight", Engine.Rendering.Shape.Box, new Vector3(4.5f, 0.75f, 0), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.85f, 0.2f, 0.18f));
        Shape(scene, "Sphere", Engine.Rendering.Shape.Sphere, new Vector3(2.2f, 0.75f, 1.5f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.2f, 0.45f, 0.9f));
        Shape(scene, "Cylinder", Engine.Rendering.Shape.Cylinder, new Vector3(0, 1f, 2.5f), new Vector3(1.2f, 2f, 1.2f), new Color(0.95f, 0.8f, 0.2f));
        Shape(scene, "Cone", Engine.Rendering.Shape.Cone, new Vector3(-2.2f, 1f, 1.5f), new Vector3(1.5f, 2f, 1.5f), new Color(0.95f, 0.5f, 0.15f));
        Shape(scene, "Capsule", Engine.Rendering.Shape.Capsule, new Vector3(-4.5f, 1f, 0), new Vector3(1.6f, 2f, 1.6f), new Color(0.6f, 0.3f, 0.75f));
        for (int tree = 0; tree < 24; tree++)
        {
            // Spreads the 24 trees evenly, 15 degrees apart, on a circle of radius 14, just
            // outside the camera's orbit of 13. Tree 6, for example, gets a quarter turn and
            // stands at about (0, 0, 14).
            float angle = tree * MathF.PI * 2f / 24f;
            var at = new Vector3(MathF.Cos(angle) * 14f, 0, MathF.Sin(angle) * 14f);
            Shape(scene, "Trunk", Engine.Rendering.Shape.Cylinder, at + new Vector3(0, 0.6f, 0), new Vector3(0.35f, 1.2f, 0.35f), new Color(0.45f, 0.3f, 0.18f));
            Shape(scene, "Crown", Engine.Rendering.Shape.Cone, at + new Vector3(0, 2.4f, 0), new Vector3(1.8f, 2.6f, 1.8f), new Color(0.16f, 0.45f, 0.2f));
        }
        Shape(scene, "Pole", Engine.Rendering.Shape.Cylinder, new Vector3(6.5f, 1.5f, 4f), new Vector3(0.2f, 3f, 0.2f), new Color(0.25f, 0.25f, 0.27f));
        var bulb = Shape(scene, "RedLight", Engine.Rendering.Shape.Sphere, new Vector3(6.5f, 3.2f, 4f), new Vector3(0.45f, 0.45f, 0.45f), new Color(1f, 0.15f, 0.1f));
        // Shape has just added the renderer, so Get finds one. Its material was made for this
        // object alone, so changing it here or in ShowcaseBlink leaves the other shapes as they
        // are.
        bulb.Get<MeshRenderer>()!.Material.Unlit = true;
        // Intensity matches the lit value in ShowcaseBlink, which overwrites it on every frame;
        // change both together.
        bulb.Add(new Light { Kind = LightKind.Point, Color = new Color(1f, 0.2f, 0.15f), Intensity = 1.5f, Range = 7f });
        bulb.Add<ShowcaseBlink>();

        BuildOverlay(scene);
    }

    private static GameObject Shape(Scene scene, string name, Shape shape, Vector3 position, Vector3 scale, Color color)
    {
        var created = scene.Create(name);
        created.Transform.LocalPosition = position;
        created.Transform.LocalScale = scale;
        created.Add(new MeshRenderer { Shape = shape, Materials = [new Material(color)] });
        return created;
    }

    private static void BuildOverlay(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<ShowcaseDirector>();
        var click = canvas.Add(new AudioSource { Clip = SoundClip.ButtonClick });

        var title = scene.Create("Title", canvas);
        title.Transform.LocalPosition = new Vector3(0, 3.7f, 0);
        title.Add(new UiText { Text = "Wildway", FontSize = 0.9f, Color = new Color(1f, 0.97f, 0.88f) });

        var dialog = scene.Create("Dialog", canvas);
        // Parks the dialog far above the title; ShowcaseDirector's tween later brings its local y
        // down to -1.7.
        dialog.Transform.LocalPosition = new Vector3(0, 10f, 0);
        dialog.Add(new UiImage { Size = new Vector2(6.4f, 2.6f), Color = new Color(0.08f, 0.12f, 0.16f, 0.82f), Roundness = 0.12f });
        var message = scene.Create("Message", dialog);
        message.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        message.Add(new TextMesh { Text = "Every drawing path, once", FontSize = 0.42f });
        var spin = scene.Create("SpinButton", dialog);
        spin.Transform.LocalPosition = new Vector3(-1.5f, -0.55f, 0);
        spin.Add(new UiImage { Size = new Vector2(2.6f, 0.9f), Color = new Color(0.95f, 0.62f, 0.16f), Roundness = 0.3f });
        // The operation is passed as a method name and run on Target, so Target must be the
        // canvas, which carries ShowcaseDirector. Using nameof keeps the text in step with a
        // rename. Size repeats the image's size and has to be changed with it.
        spin.Add(new Button { Operation = nameof(ShowcaseDirector.ToggleSpin), Target = canvas, Size = new Vector2(2.6f, 0.9f), Shortcut = Key.Space });
        var label = scene.Create("SpinLabel", spin);
        label.Add(new UiText { Text = "Spin", FontSize = 0.45f });
        var advert = scene.Create("AdvertButton", dialog);
        advert.Transform.LocalPosition = new Vector3(1.5f, -0.55f, 0);
        advert.Add(new UiImage { Size = new Vector2(2.6f, 0.9f), Color = new Color(0.25f, 0.55f, 0.85f), Roundness = 0.3f });
        advert.Add(new Button { Operation = nameof(ShowcaseDirector.ShowAdvert), Target = canvas, Size = new Vector2(2.6f, 0.9f), Shortcut = Key.Enter });
        scene.Create("AdvertLabel", advert).Add(new UiText { Text = "Advert", FontSize = 0.45f });

        var track = scene.Create("ProgressBack", canvas);
        track.Transform.LocalPosition = new Vector3(-5.6f, -3.2f, 0);
        track.Add(new UiImage { Size = new Vector2(4.2f, 0.36f), Color = new Color(0f, 0f, 0f, 0.45f), Roundness = 0.5f });
        var fill = scene.Create("ProgressFill", track);
        // The bar is 0.2 narrower and 0.14 lower than its track, leaving a thin border. The third
        // ClipRect value starts at 0, so the bar is empty until ShowcaseDirector raises it.
        fill.Add(new ClippedSprite { Size = new Vector2(4f, 0.22f), Color = new Color(0.35f, 0.85f, 0.35f), ClipRect = new Vector4(0, 0, 0, 1) });
        var caption = scene.Create("ProgressText", canvas);
        caption.Transform.LocalPosition = new Vector3(-7.7f, -2.65f, 0);
        // Left alignment at x -7.7 lines the text up with the track's left edge: -5.6 less half of
        // 4.2.
        caption.Add(new UiText { Text = "Loading the wild", FontSize = 0.3f, Alignment = TextAlignment.Left });

        var slider = scene.Create("Scrollbar", canvas);
        slider.Transform.LocalPosition = new Vector3(5.6f, -3.2f, 0);
        slider.Add(new Scrollbar { Size = new Vector2(3.6f, 0.3f) });

        var fade = scene.Create("Fade", canvas);
        // Starts as opaque black over the 16 by 9 overlay; ShowcaseDirector fades it to clear when
        // it starts.
        fade.Add(new UiImage { Size = new Vector2(16f, 9f), Color = Color.Black, Roundness = 0f });

        scene.Create("Ads").Add<AdsService>();

        // The references are filled in last because the objects they point to did not exist when
        // the director was added.
        var director = canvas.Get<ShowcaseDirector>()!;
        director.Dialog = dialog;
        director.Fill = fill.Get<ClippedSprite>();
        director.Slider = slider.Get<Scrollbar>();
        director.Fade = fade.Get<UiImage>();
        director.Click = click;
    }
}
