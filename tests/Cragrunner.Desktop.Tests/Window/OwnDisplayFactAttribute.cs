namespace Cragrunner.Desktop.Tests;

/// <summary>A test that starts an X display server of its own: skipped, saying how to run it, where there is no Xvfb.</summary>
public sealed class OwnDisplayFactAttribute : FactAttribute
{
    public OwnDisplayFactAttribute()
    {
        if (!DisplayServer.CanStartOwn)
        {
            Skip = "no Xvfb to start: apt-get install xvfb xauth fonts-dejavu-core";
        }
    }
}
