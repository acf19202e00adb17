using Cragrunner.Platform;

namespace Cragrunner.Soak;

/// <summary>Stands in for the desktop's page opener, so the privacy button opens no browser; counts what it was asked.</summary>
internal sealed class CountingLauncher : IProgramLauncher
{
    internal int Starts { get; private set; }

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        Starts++;
        return true;
    }
}
