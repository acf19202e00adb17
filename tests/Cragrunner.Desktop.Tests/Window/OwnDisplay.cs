using System.Diagnostics;

namespace Cragrunner.Desktop.Tests;

/// <summary>An Xvfb started for one test or run, stopped when disposed.</summary>
internal sealed class OwnDisplay(Process server, string name) : IDisposable
{
    /// <summary>The display name (":93").</summary>
    internal string Name { get; } = name;

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(2000);
        }

        server.Dispose();
    }
}
