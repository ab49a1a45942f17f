using Wildway.Engine.Input;

namespace Wildway.Desktop.Overlay;

/// <summary>The short names shown beside on-screen buttons that a key also presses.</summary>
public static class KeyLabels
{
    private static readonly string[] Words = BuildLabels(arrows: false);
    private static readonly string[] Arrows = BuildLabels(arrows: true);

    public static string For(Key key, bool arrows) => (arrows ? Arrows : Words)[(int)key];

    private static string[] BuildLabels(bool arrows)
    {
        var labels = new string[(int)Key.Count];
        for (var key = (Key)0; key < Key.Count; key++)
        {
            labels[(int)key] = key switch
            {
                Key.Escape => "Esc",
                Key.LeftShift => "Shift",
                Key.Up => arrows ? "\u2191" : "Up",
                Key.Down => arrows ? "\u2193" : "Down",
                Key.Left => arrows ? "\u2190" : "Left",
                Key.Right => arrows ? "\u2192" : "Right",
                _ => key.ToString(),
            };
        }
        return labels;
    }
}
