namespace Cragrunner.Desktop.Tests;

/// <summary>A table of cases that open a real window: skipped, saying how to run them, where there is no display and no Xvfb.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DisplayServer.Available)
        {
            Skip = DisplayServer.HowToRun;
        }
    }
}
