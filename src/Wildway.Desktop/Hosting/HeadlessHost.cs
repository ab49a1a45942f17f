using Wildway.Engine.Platform;

namespace Wildway.Desktop.Hosting;

/// <summary>Runs the game without a window or sound: the same engine frames at a fixed frame time, as fast as the CPU allows.</summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public static int Run(GameSession session, HeadlessPlatform platform, int? frames)
    {
        for (int frame = 0; frames is null || frame < frames; frame++)
        {
            if (platform.QuitRequested || session.IsFinished) return 0;
            session.Frame(FrameTime);
        }
        return 0;
    }
}
