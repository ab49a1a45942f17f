/*
 * Checks that the internet probe answers at once with null while its check runs, and afterwards
 * with the result, using a loopback port that listens or refuses.
 */
using System.Net;
using System.Net.Sockets;
using Wildway.Desktop.Platform;

namespace Wildway.Desktop.Tests.Platform;

public sealed class InternetProbeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Answer_IsUnknownWithoutWaiting_ThenWhatTheHostSaid(bool listening)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 made the system pick a free port. It is read before Stop, which then leaves a
        // port nobody listens on.
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        if (!listening) listener.Stop();
        try
        {
            var probe = new InternetProbe("127.0.0.1", port, TimeSpan.FromSeconds(2));

            Assert.Null(probe.Answer());
            // The first Answer started this check.
            await probe.Check!;

            Assert.Equal(listening, probe.Answer());
            Assert.Null(probe.Check);
        }
        finally
        {
            listener.Stop();
        }
    }
}
