using System.Runtime.InteropServices;

namespace Wildway.Desktop.Diagnostics;

/// <summary>
/// Calls back when the process is told to stop (SIGTERM, Ctrl+C, the terminal closing); the stop
/// itself goes ahead as the signal asks once the callback returns. The callback runs on another thread.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Stops = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;

    public StopSignals(Action<PosixSignal> onStop) =>
        _registrations = Array.ConvertAll(Stops, signal => PosixSignalRegistration.Create(signal, context => onStop(context.Signal)));

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
