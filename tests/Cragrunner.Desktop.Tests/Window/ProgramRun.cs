using System.Diagnostics;

namespace Cragrunner.Desktop.Tests;

/// <summary>Runs the built game program as a player would start it and collects what it printed and its exit code.</summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Starts the program with the arguments, the display given (null: no display at all) and waits for it.</summary>
    internal static ProgramRun Start(string? display, params string[] args)
    {
        using Process process = Process.Start(StartInfo(display, args))!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"the game did not exit within {Patience.TotalMinutes} minutes: {string.Join(' ', args)}");
        }

        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>How to start the built program with the arguments on a display (null: with no display at all).</summary>
    internal static ProcessStartInfo StartInfo(string? display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Cragrunner.Desktop.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }

    public override string ToString() => $"exit {ExitCode}\n--- out\n{Output}\n--- err\n{Errors}";
}
