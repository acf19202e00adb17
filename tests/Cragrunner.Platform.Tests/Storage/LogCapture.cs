/*
 * Redirects the static Log into a list from construction until Dispose.
 */
namespace Cragrunner.Platform.Tests.Storage;

/// <summary>Collects the log lines written while it lives, keeping them off standard error.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Read before the constructor body runs, so it holds the setting to restore.
    /// </summary>
    private readonly bool wasToStandardError = Log.ToStandardError;

    public LogCapture()
    {
        Log.ToStandardError = false;
        Log.LineWritten += Collect;
    }

    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    /// <summary>
    /// Evaluated lazily: each enumeration filters Lines afresh and sees lines logged since.
    /// </summary>
    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Text);

    public void Dispose()
    {
        Log.LineWritten -= Collect;
        Log.ToStandardError = wasToStandardError;
    }

    private void Collect(LogLevel level, string text) => Lines.Add((level, text));
}
