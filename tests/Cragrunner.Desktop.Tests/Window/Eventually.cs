namespace Cragrunner.Desktop.Tests;

/// <summary>Waits, polling, for something a running program will do: a line in its log, its exit.</summary>
internal static class Eventually
{
    internal static bool Holds(Func<bool> condition, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < deadline)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }
}
