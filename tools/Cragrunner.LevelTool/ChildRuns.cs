using System.Diagnostics;

namespace Cragrunner.LevelTool;

/// <summary>
/// Makes each autopilot run in a process of its own, several at once: the game's state is process-wide, so a process
/// plays one level. A child is this tool again, started by the same host with the same program file (never through a
/// build), running the hidden run command, which prints its result as one line of JSON.
/// </summary>
internal static class ChildRuns
{
    /// <summary>A run that has not ended by then is stopped and counted as failed: no level takes the autopilot so long.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(5);

    internal static IReadOnlyList<LevelRun> Run(IReadOnlyList<LevelRunOrder> orders, string content, int jobs)
    {
        var runs = new LevelRun[orders.Count];
        Parallel.For(0, orders.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, i => runs[i] = RunOne(orders[i], content));
        return runs;
    }

    private static LevelRun RunOne(LevelRunOrder order, string content)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ChildRuns).Assembly.Location);
        }

        foreach (string arg in (string[])["--content", Path.GetFullPath(content), .. order.Arguments])
        {
            start.ArgumentList.Add(arg);
        }

        using Process child = Process.Start(start) ?? throw new InvalidOperationException($"{host} could not be started");
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Longest))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return LevelRun.Failed(order, $"still running after {Longest.TotalMinutes:0} minutes");
        }

        LevelRun? run = output.Result.Split('\n', StringSplitOptions.TrimEntries).Select(LevelRun.FromJson).LastOrDefault(r => r is not null);
        return run ?? LevelRun.Failed(order, $"exit code {child.ExitCode} without a result: {LastLine(errors.Result) ?? LastLine(output.Result) ?? "nothing said"}");
    }

    private static string? LastLine(string text) => text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
}
