using System.Globalization;
using System.Runtime.InteropServices;

namespace Cragrunner.Bench;

/// <summary>
/// The CPU seconds a process had used at one moment: in all its threads, those gone included (user and system time,
/// as the kernel counts them in /proc/PID/stat), in its main thread (the game's frame loop) and in the GL
/// rasteriser's worker threads (named "llvmpipe-N" by the software renderer; none on a GPU), from each thread's own
/// figures under /proc/PID/task.
/// </summary>
internal readonly record struct CpuSample(double UnixMs, double TotalSeconds, double MainSeconds, double RasteriserSeconds)
{
    private const int ClockTicksName = 2;

    private static readonly double TicksPerSecond = Math.Max(1, SystemValue(ClockTicksName));

    /// <summary>The process's CPU now; null once it is gone (or where the system does not tell it).</summary>
    internal static CpuSample? Read(int pid)
    {
        if (Stat($"/proc/{pid}/stat") is not double total)
        {
            return null;
        }

        // The moment is the total's, which the window is cut by; the split is read just after it.
        double unixMs = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        double main = 0, rasteriser = 0;
        string mainTask = pid.ToString(CultureInfo.InvariantCulture);
        foreach (string task in Tasks(pid))
        {
            // A thread that ends between the listing and its reading is left out of the split, not the total.
            if (RunSeconds(task) is double seconds && Name(task) is string name)
            {
                if (Path.GetFileName(task) == mainTask)
                {
                    main = seconds;
                }
                else if (name.StartsWith("llvmpipe", StringComparison.Ordinal))
                {
                    rasteriser += seconds;
                }
            }
        }

        return new CpuSample(unixMs, total, main, rasteriser);
    }

    private static string[] Tasks(int pid)
    {
        try
        {
            return Directory.GetDirectories($"/proc/{pid}/task");
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>utime + stime of a stat file, null when it cannot be read; the name in parentheses may hold spaces, so fields count from its end.</summary>
    private static double? Stat(string path)
    {
        string? stat = Text(path);
        if (stat is null)
        {
            return null;
        }

        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }

    /// <summary>
    /// A thread's time on a CPU in nanoseconds (the first field of its schedstat): the same time its utime + stime
    /// count, but not in whole ticks, which summed over a dozen threads would blur the split by more than a main
    /// thread's share.
    /// </summary>
    private static double? RunSeconds(string task) =>
        Text(Path.Combine(task, "schedstat")) is string line ? long.Parse(line.AsSpan(0, line.IndexOf(' ')), CultureInfo.InvariantCulture) / 1e9 : null;

    private static string? Name(string task) => Text(Path.Combine(task, "comm"))?.TrimEnd('\n');

    private static string? Text(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "sysconf")]
    private static extern long SystemValue(int name);
}
