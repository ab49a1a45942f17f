using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Rendering;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Scenes.Menus;

/// <summary>The menus' overlay pieces in overlay units (16 × 9, centred, y up), over the same primitives as the gameplay overlay.</summary>
internal static class OverlayKit
{
    public static GameObject Canvas(Scene scene, string name, int sortOrder, GameObject? parent = null) =>
        Overlay.CanvasRoot(scene, name, parent, sortOrder);

    public static GameObject Panel(Scene scene, GameObject parent, string name, Vector2 position, Vector2 size, Color color, float roundness = 0.2f) =>
        Overlay.Image(scene, name, parent, position, size, color, roundness);

    /// <summary>A dimming veil that also catches touches, so nothing under it can be pressed; a button with no operation.</summary>
    public static GameObject Veil(Scene scene, GameObject parent, string name, Vector2 size, Color color)
    {
        var veil = Panel(scene, parent, name, Vector2.Zero, size, color, 0f);
        veil.Add(new Button { Size = size });
        return veil;
    }

    /// <summary>A framed dialog board: a lighter edge under a dark face.</summary>
    public static GameObject Board(Scene scene, GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var board = Panel(scene, parent, name, position, size + new Vector2(0.16f, 0.16f), MenuPalette.WoodEdge, 0.12f);
        Panel(scene, board, name + "Face", Vector2.Zero, size, MenuPalette.Wood, 0.1f);
        return board;
    }

    public static GameObject Label(Scene scene, GameObject parent, string name, Vector2 position, string text, float size, Color color,
        TextAlignment alignment = TextAlignment.Center) =>
        Overlay.Text(scene, name, parent, position, text, size, color, alignment);

    /// <summary>A button whose touch (or <paramref name="shortcut"/>, whose name the window shows beside it) calls <paramref name="operation"/> on <paramref
    /// name="target"/>'s scripts.</summary>
    public static GameObject Button(Scene scene, GameObject parent, string name, Vector2 position, Vector2 size, Color color,
        string caption, string operation, GameObject target, Key? shortcut = null, object? argument = null, float captionSize = 0.42f)
    {
        var button = Panel(scene, parent, name, position, size, color, 0.35f);
        button.Add(new Button { Operation = operation, Target = target, Size = size, Shortcut = shortcut, Argument = argument });
        Label(scene, button, name + "Caption", Vector2.Zero, caption, captionSize, MenuPalette.Cream);
        return button;
    }

    /// <summary>A padlock drawn from rounded rectangles: a shackle behind a golden body.</summary>
    public static GameObject Padlock(Scene scene, GameObject parent, string name, Vector2 position, float scale)
    {
        var padlock = Place(scene, parent, name, position);
        padlock.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Panel(scene, padlock, name + "Shackle", new Vector2(0f, 0.38f), new Vector2(0.62f, 0.7f), new Color(0.72f, 0.74f, 0.78f), 1f);
        Panel(scene, padlock, name + "Hole", new Vector2(0f, 0.36f), new Vector2(0.34f, 0.46f), MenuPalette.Ink, 1f);
        Panel(scene, padlock, name + "Body", new Vector2(0f, -0.1f), new Vector2(0.9f, 0.72f), MenuPalette.Amber, 0.25f);
        Panel(scene, padlock, name + "Keyhole", new Vector2(0f, -0.08f), new Vector2(0.14f, 0.28f), MenuPalette.Ink, 1f);
        return padlock;
    }

    public static GameObject Place(Scene scene, GameObject parent, string name, Vector2 position)
    {
        var placed = scene.Create(name, parent);
        placed.Transform.LocalPosition = new Vector3(position, 0f);
        return placed;
    }

    /// <summary>The overlay camera that draws every canvas of the scene.</summary>
    public static void OverlayCamera(Scene scene, string name) => scene.Create(name).Add(new Camera { IsOverlay = true, Depth = 10 });
}
