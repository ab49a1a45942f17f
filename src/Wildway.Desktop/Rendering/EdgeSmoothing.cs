namespace Wildway.Desktop.Rendering;

/// <summary>How the 3D view's edges are smoothed: not at all, by the window's own multisampling, or by a pass over the finished view.</summary>
public enum EdgeSmoothing { Off, Multisampling, PostPass }

public static class EdgeSmoothingSetup
{
    /// <summary>
    /// The smoothing a window gets when the player asked for it: its multisampling where it opened
    /// with it, else the post pass if <paramref name="makePostPass"/> can make one (asked only then).
    /// </summary>
    public static EdgeSmoothing Choose(bool asked, bool multisampled, Func<bool> makePostPass)
    {
        if (!asked) return EdgeSmoothing.Off;
        if (multisampled) return EdgeSmoothing.Multisampling;
        return makePostPass() ? EdgeSmoothing.PostPass : EdgeSmoothing.Off;
    }
}
