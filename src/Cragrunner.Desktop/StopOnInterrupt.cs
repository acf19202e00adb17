using System.Runtime.InteropServices;

namespace Cragrunner.Desktop;

/// <summary>
/// Turns Ctrl+C, a terminal closing and a polite kill (a logout, a shutdown) into a request to stop after the current
/// frame, so the game shuts down and saves as usual instead of being cut off.
/// </summary>
internal sealed class StopOnInterrupt : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;
    private volatile int signal;

    public StopOnInterrupt()
    {
        registrations = new PosixSignalRegistration[Signals.Length];
        for (int i = 0; i < Signals.Length; i++)
        {
            registrations[i] = PosixSignalRegistration.Create(Signals[i], OnSignal);
        }
    }

    public bool Requested => requested;

    /// <summary>The signal that asked for the stop, for the log ("SIGTERM").</summary>
    public string Reason => signal == 0 ? "a signal" : ((PosixSignal)signal).ToString();

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is still waiting for its frame (a hung frame) ends the process at once.
        if (requested)
        {
            return;
        }

        // The runtime would end the process at once; the game loop ends it after this frame instead.
        context.Cancel = true;
        signal = (int)context.Signal;
        requested = true;
    }
}
