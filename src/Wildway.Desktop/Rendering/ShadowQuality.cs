using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Rendering;

/// <summary>How the sun's shadows are drawn: not at all, or from a depth map of the sun's view, coarse or fine.</summary>
public enum ShadowQuality { Off, Low, High }

/// <summary>A square depth texture the sun's view is drawn into, <see cref="Size"/> pixels wide.</summary>
public interface IDepthTarget : IDisposable
{
    int Size { get; }
}

/// <summary>Makes depth targets, or returns null when the window's OpenGL cannot give a depth texture of that size.</summary>
public interface IDepthTargets
{
    IDepthTarget? Create(int size);
}

public static class ShadowSetup
{
    /// <summary>The map's width in pixels and how far from the camera shadows reach, in metres, at each quality.</summary>
    public static (int MapSize, float Reach) For(ShadowQuality quality) => quality switch
    {
        ShadowQuality.High => (2048, 110f),
        _ => (1024, 70f),
    };

    /// <summary>
    /// The quality the window can give, starting from the one asked for and stepping down when its
    /// depth target cannot be made, with the target that goes with it (null when shadows end up off).
    /// </summary>
    public static (ShadowQuality Quality, IDepthTarget? Target) Start(ShadowQuality requested, IDepthTargets targets, Log log)
    {
        for (var quality = requested; quality > ShadowQuality.Off; quality--)
        {
            if (targets.Create(For(quality).MapSize) is { } target) return (quality, target);
            log.Info($"The window cannot give a {For(quality).MapSize}-pixel depth texture; "
                + $"shadows {(quality > ShadowQuality.Low ? "drop to low" : "are off")}.");
        }
        return (ShadowQuality.Off, null);
    }
}
