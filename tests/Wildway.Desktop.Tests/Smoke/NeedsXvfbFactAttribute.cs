namespace Wildway.Desktop.Tests.Smoke;

/// <summary>A test that opens a real window under a virtual X server; skipped, saying why, where Xvfb is missing.</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window smoke test runs under Xvfb, on Linux only.";
        else if (!VirtualDisplay.IsInstalled) Skip = "Xvfb is not installed (apt-get install xvfb libgl1-mesa-dri); the window smoke test is skipped.";
    }
}
