using Wildway.Desktop.Diagnostics;
using Wildway.Engine.Diagnostics;

namespace Wildway.Desktop.Tests.Diagnostics;

public class DesktopLogSinkTests
{
    [Fact]
    public void Errors_ReachTheConsoleOncePerMessage_AndTheFileEveryTime()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wildway-log-" + Guid.NewGuid().ToString("N"));
        var console = new StringWriter();
        try
        {
            using (var sink = new DesktopLogSink(folder, console))
            {
                sink.Write(LogLevel.Error, "?");
                sink.Write(LogLevel.Error, "?");
                sink.Write(LogLevel.Info, "222");
                sink.Write(LogLevel.Error, "No operation \"wait9\" on \"GamePlay\".");
            }

            Assert.Equal(["wildway: ?", "wildway: No operation \"wait9\" on \"GamePlay\"."], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
            var file = File.ReadAllLines(Path.Combine(folder, DesktopLogSink.FileName));
            Assert.Equal(["error: ?", "error: ?", "222", "error: No operation \"wait9\" on \"GamePlay\"."], file);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
