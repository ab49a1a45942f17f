using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Rendering;
using Wildway.Engine;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using EngineColor = Wildway.Engine.Color;

namespace Wildway.Desktop.Overlay;

/// <summary>
/// Draws an on-screen control as its key prompt: a small key cap and the action's word on a dark
/// strip, centred across the control's top edge (where hints above a control point) and kept
/// inside the overlay's band. The prompt shows only while the control would draw itself.
/// </summary>
public sealed unsafe class KeyPromptRenderer(OverlayFont font, TextBuffers texts, KeyLabels keys)
{
    private const float TextSize = 0.27f;
    private static readonly EngineColor Strip = new(0.06f, 0.08f, 0.09f, 0.78f);
    private static readonly EngineColor Cap = new(0.96f, 0.93f, 0.84f, 1f);
    private static readonly EngineColor CapText = new(0.1f, 0.1f, 0.1f, 1f);
    private static readonly EngineColor Word = new(0.96f, 0.93f, 0.84f, 1f);

    /// <summary>On the desktop the controls draw as prompts unless the player turned them on in the settings or has touched one.</summary>
    public static bool Wanted(Runtime runtime) =>
        !new PlayerSettings(runtime.Settings).OnScreenControls && !runtime.Overlay.PromptedControlTouched;

    /// <summary>
    /// The prompted controls steer, drive and pause play; while the pause panel or a level's closing dialog
    /// holds play frozen they do nothing, so their prompts give way until play runs again.
    /// </summary>
    public static bool PromptsLive(Runtime runtime) => runtime.Clock.TimeScale > 0f;

    public static bool DrawsItself(in OverlayNode node) =>
        node.Object.Get<UiImage>() is { Enabled: true } || node.Object.Get<UiText>() is { Enabled: true };

    /// <summary>Draws the prompt of a control that <see cref="DrawsItself"/>; the caller has asked, as it names each key once.</summary>
    public void Draw(DrawList list, in OverlayNode node, in OverlayLayout layout, KeyPrompt prompt)
    {
        float size = MathF.Max(11f, TextSize * layout.PixelsPerUnit);
        float spacing = font.Spacing(size);
        float padding = size * 0.35f;
        var keyText = keys.For(prompt.Key);
        var wordText = texts.For(prompt.Action);
        fixed (byte* key = keyText)
        fixed (byte* word = wordText)
        {
            var keySize = Raylib.MeasureTextEx(font.Font, (sbyte*)key, size, spacing);
            var wordSize = prompt.Action.Length > 0 ? Raylib.MeasureTextEx(font.Font, (sbyte*)word, size, spacing) : Vector2.Zero;
            float capWidth = MathF.Max(keySize.X + padding * 2f, size * 1.3f);
            float height = size * 1.55f;
            float width = padding + capWidth + (wordSize.X > 0f ? padding + wordSize.X : 0f) + padding;
            var top = node.Position + new Vector2(0f, node.Object.Get<Button>() is { } button ? node.HalfExtent(button.Size).Y : 0f);
            var centre = layout.ToPixels(top);
            var at = layout.KeepInBand(centre - new Vector2(width, height) * 0.5f, new Vector2(width, height));
            float x = at.X, y = at.Y;
            list.Rounded(new Rectangle(x, y, width, height), 0.5f, 8, Colors.ToRaylib(Strip));
            var cap = new Rectangle(x + padding, y + height * 0.14f, capWidth, height * 0.72f);
            list.Rounded(cap, 0.35f, 6, Colors.ToRaylib(Cap));
            var keyAt = new Vector2(cap.X + (cap.Width - keySize.X) * 0.5f, cap.Y + (cap.Height - keySize.Y) * 0.5f);
            list.Text(keyText, keyAt, size, spacing, keySize, Colors.ToRaylib(CapText));
            if (wordSize.X > 0f)
                list.Text(wordText, new Vector2(cap.X + cap.Width + padding, y + (height - wordSize.Y) * 0.5f), size, spacing, wordSize, Colors.ToRaylib(Word));
        }
    }
}
