using System.Diagnostics;
using System.Net.Sockets;

namespace Wildway.Desktop.Platform;

/// <summary>
/// Whether the internet is reachable: a TCP connection to a well-known host within a short
/// timeout. Any failure or doubt answers false. The answer is kept for a few seconds so a script
/// asking every frame does not stall the game.
/// </summary>
public sealed class InternetProbe(string host, int port, TimeSpan timeout)
{
    public const string DefaultHost = "example.com";
    public const int DefaultPort = 443;

    private static readonly TimeSpan KeepAnswer = TimeSpan.FromSeconds(10);
    private readonly Stopwatch _sinceAsked = new();
    private bool _lastAnswer;

    public static InternetProbe Default() => new(DefaultHost, DefaultPort, TimeSpan.FromMilliseconds(400));

    public bool IsReachable()
    {
        if (_sinceAsked.IsRunning && _sinceAsked.Elapsed < KeepAnswer) return _lastAnswer;
        _lastAnswer = Connect();
        _sinceAsked.Restart();
        return _lastAnswer;
    }

    private bool Connect()
    {
        try
        {
            using var client = new TcpClient();
            using var cancel = new CancellationTokenSource(timeout);
            var attempt = client.ConnectAsync(host, port, cancel.Token).AsTask();
            return attempt.Wait(timeout) && client.Connected;
        }
        catch (Exception failure) when (failure is AggregateException or SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }
}
