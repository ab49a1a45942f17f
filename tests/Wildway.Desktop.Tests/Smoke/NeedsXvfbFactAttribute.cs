namespace Wildway.Desktop.Tests.Smoke;

/// <summary>A test that opens a real window under a virtual X server; skipped, saying why, where xvfb-run is missing.</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window smoke test runs under Xvfb, on Linux only.";
        else if (ProgramRun.FindOnPath("xvfb-run") is null)
            Skip = "xvfb-run is not installed (apt-get install xvfb libgl1-mesa-dri); the window smoke test is skipped.";
    }
}
