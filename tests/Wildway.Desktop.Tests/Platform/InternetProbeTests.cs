using System.Net;
using System.Net.Sockets;
using Wildway.Desktop.Platform;

namespace Wildway.Desktop.Tests.Platform;

public sealed class InternetProbeTests
{
    [Fact]
    public void IsReachable_IsTrue_WhenTheHostAnswers()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            var probe = new InternetProbe("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, TimeSpan.FromSeconds(2));
            Assert.True(probe.IsReachable());
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public void IsReachable_FailsClosed_WhenNothingListens()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        Assert.False(new InternetProbe("127.0.0.1", port, TimeSpan.FromSeconds(2)).IsReachable());
    }
}
