namespace Cragrunner.Desktop.Tests;

/// <summary>A test that opens a real window: skipped, saying how to run it, on a machine with no display and no Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayServer.Available)
        {
            Skip = DisplayServer.HowToRun;
        }
    }
}
