using Wildway.Desktop.Hosting;
using Wildway.Engine.Rendering;

namespace Wildway.Desktop.Rendering;

/// <summary>
/// Which world camera draws: among the active, enabled cameras that are not the overlay's, the one
/// with the highest depth; among equals the most recently activated, then the last in the scene.
/// </summary>
public static class CameraPicker
{
    /// <summary>The index of the drawing camera in <paramref name="cameras"/>, or -1 when none may draw.</summary>
    public static int Pick(List<Placed<Camera>> cameras)
    {
        int best = -1;
        for (int index = 0; index < cameras.Count; index++)
        {
            var camera = cameras[index].Component;
            if (camera.IsOverlay || !camera.IsActiveAndEnabled) continue;
            if (best < 0) { best = index; continue; }
            if (camera.DrawsOver(cameras[best].Component)) best = index;
        }
        return best;
    }
}
