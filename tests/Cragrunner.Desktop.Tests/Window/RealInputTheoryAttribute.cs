namespace Cragrunner.Desktop.Tests;

/// <summary>A table of tests that drive the game's window with real X input: they need a display and xdotool.</summary>
public sealed class RealInputTheoryAttribute : TheoryAttribute
{
    public RealInputTheoryAttribute()
    {
        if (!DisplayServer.Available)
        {
            Skip = DisplayServer.HowToRun;
        }
        else if (!XInput.Available)
        {
            Skip = XInput.HowToRun;
        }
    }
}
