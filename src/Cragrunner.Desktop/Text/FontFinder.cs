/*
 * Runs fontconfig's fc-match for a pattern and returns the path it prints, once that file is known
 * to exist. FontAtlases calls this while preparing the regular atlas, on a worker thread if
 * prepared in the background, and takes null as the cue for the built-in font.
 */
using System.Diagnostics;
using Cragrunner.Platform;

namespace Cragrunner.Desktop;

/// <summary>Finds a bold sans-serif TrueType font on the machine through fontconfig, once, at start-up.</summary>
internal static class FontFinder
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>The font file's path, or null (with the reason in the log) when there is none to be had.</summary>
    internal static string? Find(string pattern = "sans:bold")
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        // Prints only the matched file's path, in place of the default summary line.
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using Process process = Process.Start(start) ?? throw new InvalidOperationException("fc-match did not start");
            // Reading starts before the wait, since a child blocked on a full output pipe would
            // never exit.
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                // Disposing the Process only releases its handle; the child would run on.
                process.Kill();
                Log.Warning($"fc-match took longer than {Patience.TotalSeconds} s; using the built-in font");
                return null;
            }

            string path = output.Result.Trim();
            if (process.ExitCode != 0 || path.Length == 0 || !File.Exists(path))
            {
                Log.Warning($"fc-match found no font for '{pattern}' (got '{path}'); using the built-in font");
                return null;
            }

            return path;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed.
            Log.Warning($"fontconfig's fc-match is not available ({e.Message}); using the built-in font (apt-get install fonts-dejavu-core fontconfig)");
            return null;
        }
    }
}
