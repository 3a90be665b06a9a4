using System.Runtime.InteropServices;

namespace Xiangqi.Desktop.Startup;

/// <summary>
/// Ctrl+C in the terminal, or a polite kill, ends the frame loop like closing the window, so the
/// run still ends in order (the store is saved, the window closed) instead of being cut off.
/// </summary>
public sealed class StopRequest : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public StopRequest()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGQUIT })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    requested = true;
                }));
            }
            catch (PlatformNotSupportedException) { /* not every system has every signal */ }
        }
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
