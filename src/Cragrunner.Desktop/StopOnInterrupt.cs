namespace Cragrunner.Desktop;

/// <summary>Turns Ctrl+C into a request to stop after the current frame, so the game shuts down and saves as usual.</summary>
internal sealed class StopOnInterrupt : IDisposable
{
    private volatile bool requested;

    public StopOnInterrupt() => Console.CancelKeyPress += OnCancel;

    public bool Requested => requested;

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        requested = true;
    }
}
