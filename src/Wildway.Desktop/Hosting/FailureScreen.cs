/*
 * Runs its own draw loop, so Show holds the caller until the screen is dismissed and needs a
 * window that is already open. Each pass checks for dismissal, then lays the text out afresh from
 * the current window width, so a resize rewraps the message. Wrap measures with the same size and
 * spacing that Show draws with, which keeps its lines inside the margins.
 */
using System.Numerics;
using Raylib_cs;
using Wildway.Desktop.Overlay;

namespace Wildway.Desktop.Hosting;

/// <summary>
/// The window's last screen after an unexpected error: what happened and where the report is,
/// until the player presses a key, clicks or closes the window (a run nobody watches shows it briefly).
/// </summary>
public static class FailureScreen
{
    private const int UnattendedFrames = 120;
    private const float TextSize = 26f;
    private const float Margin = 60f;
    private static readonly Color Backdrop = new(24, 28, 34, 255);
    private static readonly Color Heading = new(240, 200, 120, 255);
    private static readonly Color Body = new(235, 235, 230, 255);
    private const string Title = "Wildway stopped on an unexpected error";
    private const string Hint = "Press any key or click to close.";

    public static void Show(OverlayFont font, string message, bool unattended)
    {
        Raylib.EnableCursor();
        for (int frame = 0; !Raylib.WindowShouldClose() && !(unattended && frame >= UnattendedFrames); frame++)
        {
            // Raylib polls input in EndDrawing, so the first pass still sees presses from before
            // this screen; skipping them lets it be drawn at least once.
            if (frame > 0 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) return;
            float width = Raylib.GetScreenWidth() - 2 * Margin;
            float spacing = font.Spacing(TextSize);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            var at = new Vector2(Margin, Margin);
            Raylib.DrawTextEx(font.Font, Title, at, TextSize * 1.3f, spacing, Heading);
            // 62.4 pixels down: the 33.8 of the enlarged title and a gap below it.
            at.Y += TextSize * 2.4f;
            foreach (var line in Wrap(font, message, width, spacing))
            {
                Raylib.DrawTextEx(font.Font, line, at, TextSize, spacing, Body);
                at.Y += TextSize * 1.35f;
            }
            Raylib.DrawTextEx(font.Font, Hint, at with { Y = at.Y + TextSize }, TextSize * 0.8f, spacing, Heading);
            Raylib.EndDrawing();
        }
    }

    private static IEnumerable<string> Wrap(OverlayFont font, string text, float width, float spacing)
    {
        string line = "";
        foreach (var word in text.Split(' '))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            // A word wider than the window is never split: it gets a line of its own and runs past
            // the margin.
            if (line.Length > 0 && Raylib.MeasureTextEx(font.Font, longer, TextSize, spacing).X > width)
            {
                yield return line;
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) yield return line;
    }
}
