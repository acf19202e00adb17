namespace Cragrunner.Desktop.Tests;

/// <summary>A test that drives the game's window with real X input: it needs a display and xdotool.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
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
