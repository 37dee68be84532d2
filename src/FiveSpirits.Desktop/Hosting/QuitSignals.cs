using System.Runtime.InteropServices;

namespace FiveSpirits.Desktop;

/// <summary>
/// The system asking the game to end (log-out, Ctrl+C, kill): the first request becomes an
/// ordinary quit at the next frame, as when the window is closed, so the window's place is kept;
/// a second request ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // This system cannot hand the signal to us: it ends the process as before.
            }
        }
    }

    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        if (_requested) return; // asked again: the game did not get to quit, so it ends now
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
