using System.Diagnostics;

namespace Cragrunner.Bench;

/// <summary>
/// Runs the game program built beside the bench (or another build's launcher, to compare two builds), in a fresh
/// data folder, and reads the figures it reports.
/// </summary>
internal sealed class GameProgram(string? display, string? launcher = null)
{
    /// <summary>
    /// A player a few levels in: the welcome gift claimed and the driving tutorial seen, so a screen shows what it
    /// shows a returning player, with no dialog over it.
    /// </summary>
    private const string PlayerProgress = """
        {"ints":{"AvailableCredit":12500,"StartupRewardStatus":1,"Tutorial":1,"UnlockLevels0":5,"Stars00":3,"Stars01":3,"Stars02":2,"Stars03":1,"TotalGameStarts":9}}
        """;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>The program's own launcher, as a player starts it.</summary>
    private static string Beside => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Cragrunner.Desktop.exe" : "Cragrunner.Desktop");

    internal static bool IsBuilt => File.Exists(Beside);

    private string Program => launcher ?? Beside;

    /// <summary>
    /// Runs the program with the options and returns its figures; throws, with its output, when it fails. A player's
    /// run starts over <see cref="PlayerProgress"/> and has its CPU sampled all along; otherwise the data folder is a
    /// first start's, empty.
    /// </summary>
    internal RunFigures Run(IEnumerable<string> options, bool asPlayer = false)
    {
        string folder = Directory.CreateTempSubdirectory("cragrunner-bench-").FullName;
        string report = Path.Combine(folder, "report.json");
        try
        {
            ProcessStartInfo start = StartInfo(options, folder, report);
            if (asPlayer)
            {
                Directory.CreateDirectory(Path.Combine(folder, "data"));
                File.WriteAllText(Path.Combine(folder, "data", "preferences.json"), PlayerProgress);
            }

            double launched = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
            using Process process = Process.Start(start)!;
            CpuWatch? cpu = asPlayer ? CpuWatch.Start(process.Id) : null;
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            Task<string> errors = process.StandardError.ReadToEndAsync();
            bool exited = process.WaitForExit(Patience);
            IReadOnlyList<CpuSample> samples = cpu?.Stop() ?? [];
            if (!exited)
            {
                process.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"the game did not exit within {Patience.TotalMinutes} minutes");
            }

            if (process.ExitCode != 0 || !File.Exists(report))
            {
                throw new InvalidOperationException($"the game exited with {process.ExitCode}:\n{output.Result}\n{errors.Result}");
            }

            return RunFigures.Read(report, launched) with { Cpu = samples };
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private ProcessStartInfo StartInfo(IEnumerable<string> options, string folder, string report)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(Program)!,
        };
        foreach (string arg in (string[])["--data-dir", Path.Combine(folder, "data"), "--report", report, .. options])
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }
}
