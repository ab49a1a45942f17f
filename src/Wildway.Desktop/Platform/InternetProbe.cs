using System.Diagnostics;
using System.Net.Sockets;

namespace Wildway.Desktop.Platform;

/// <summary>
/// Whether the internet is reachable: a TCP connection to a well-known host within a short
/// timeout, made in the background so the game's frames never wait for it. Any failure or doubt
/// answers false. An answer is kept for a few seconds; an older one stays in use while a fresh
/// check runs.
/// </summary>
public sealed class InternetProbe(string host, int port, TimeSpan timeout)
{
    public const string DefaultHost = "example.com";
    public const int DefaultPort = 443;

    private static readonly TimeSpan KeepAnswer = TimeSpan.FromSeconds(10);
    private readonly Stopwatch _sinceAnswered = new();
    private bool? _lastAnswer;

    public static InternetProbe Default() => new(DefaultHost, DefaultPort, TimeSpan.FromMilliseconds(400));

    /// <summary>The check in flight, if any.</summary>
    internal Task<bool>? Check { get; private set; }

    /// <summary>The latest answer, null until the first check has answered; never waits.</summary>
    public bool? Answer()
    {
        if (Check is { IsCompleted: true } done)
        {
            _lastAnswer = done.Result;
            _sinceAnswered.Restart();
            Check = null;
        }
        if (Check is null && (_lastAnswer is null || _sinceAnswered.Elapsed >= KeepAnswer)) Check = Task.Run(Connect);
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
