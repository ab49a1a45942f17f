using System.Diagnostics;
using System.Text;

namespace Wildway.Desktop.Tests.Smoke;

/// <summary>
/// A virtual X server of the test's own, stopped when disposed. The server picks a free display
/// number itself and says which once it takes connections, so servers started side by side, by
/// this run or another, never race for a number.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display as DISPLAY names it, e.g. ":3".</summary>
    public string Name { get; }

    public static bool IsInstalled => ProgramRun.FindOnPath("Xvfb") is not null;

    public static VirtualDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        var complaints = new StringBuilder();
        server.ErrorDataReceived += (_, line) => { lock (complaints) complaints.AppendLine(line.Data); };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(StartLimit) && int.TryParse(number.Result, out int display)) return new VirtualDisplay(server, $":{display}");
        server.Kill();
        server.WaitForExit();
        lock (complaints) throw new InvalidOperationException($"Xvfb did not start: {complaints}");
    }

    /// <summary>Points a process at this display alone.</summary>
    public void Use(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XAUTHORITY");
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
