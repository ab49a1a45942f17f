/*
 * Builds the building blocks of the 2D overlay as scene objects, each made under a parent and
 * placed in that parent's local space. Image and Text are the base pieces; Panel is two nested
 * images, and Button is an image with a clickable component and a Text child. Each method returns
 * the object it made, so callers can hang further pieces on it, hide it or add components.
 * CanvasRoot supplies the canvas that a group of pieces hangs from, and its sort order sets how
 * that group layers against others.
 */
using System.Numerics;
using Wildway.Engine;
using Wildway.Engine.Input;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;

namespace Wildway.Game.Scenes.Gameplay;

/// <summary>Pieces of the 2D overlay, in overlay units (16 × 9, centred, y up).</summary>
internal static class Overlay
{
    public static readonly Color PanelColor = new(0.09f, 0.13f, 0.10f, 0.92f);
    public static readonly Color PanelEdge = new(0.85f, 0.66f, 0.25f, 1f);
    public static readonly Color Cream = new(0.98f, 0.95f, 0.86f, 1f);

    public static GameObject CanvasRoot(Scene scene, string name, GameObject? parent, int sortOrder)
    {
        var root = scene.Create(name, parent);
        root.Add(new Canvas { SortOrder = sortOrder });
        return root;
    }

    /// <summary>
    /// Rotation is in degrees about z and is converted to radians here. At exactly zero the
    /// transform keeps the rotation it was created with.
    /// </summary>
    public static GameObject Image(Scene scene, string name, GameObject parent, Vector2 position, Vector2 size, Color color, float roundness = 0.2f,
        float rotation = 0f)
    {
        var image = scene.Create(name, parent);
        image.Transform.LocalPosition = new Vector3(position, 0f);
        if (rotation != 0f) image.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation * MathF.PI / 180f);
        image.Add(new UiImage { Size = size, Color = color, Roundness = roundness });
        return image;
    }

    public static GameObject Text(Scene scene, string name, GameObject parent, Vector2 position, string text, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = scene.Create(name, parent);
        label.Transform.LocalPosition = new Vector3(position, 0f);
        label.Add(new UiText { Text = text, FontSize = fontSize, Color = color, Alignment = alignment });
        return label;
    }

    /// <summary>A rounded panel with a gold edge; its children sit on it.</summary>
    public static GameObject Panel(Scene scene, string name, GameObject parent, Vector2 position, Vector2 size)
    {
        // The edge is the parent and the face its child, so moving or hiding the returned object
        // takes both along. Adding 0.16 to the whole size leaves a 0.08 rim on each side: a 4 × 2
        // panel gets a 4.16 × 2.16 edge.
        var edge = Image(scene, name, parent, position, size + new Vector2(0.16f, 0.16f), PanelEdge, 0.18f);
        Image(scene, name + "Face", edge, Vector2.Zero, size, PanelColor, 0.18f);
        return edge;
    }

    /// <summary>A large rounded button with a label, calling <paramref name="operation"/> on <paramref name="target"/>.</summary>
    public static GameObject Button(Scene scene, string name, GameObject parent, Vector2 position, Vector2 size, string label, Color color, string operation,
        GameObject target, Key? shortcut = null, float? captionSize = null)
    {
        var button = Image(scene, name, parent, position, size, color, 0.35f);
        // The touch area gets the same size as the picture; change both together or clicks stop
        // matching what is drawn.
        button.Add(new Button { Operation = operation, Target = target, Size = size, Shortcut = shortcut });
        // Without a caption size the text scales with the button's height: a button 1.2 high gets
        // a font of 0.54.
        Text(scene, name + "Label", button, new Vector2(0f, -0.02f), label, captionSize ?? size.Y * 0.45f, Cream);
        return button;
    }
}
