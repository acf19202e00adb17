namespace Cragrunner.Desktop;

/// <summary>The most memory this process has held at once (the kernel's high-water mark of its resident set).</summary>
internal static class PeakMemory
{
    /// <summary>The peak resident set in kilobytes; 0 where the system does not tell it.</summary>
    internal static long Read()
    {
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }
}
