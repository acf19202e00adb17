namespace Cragrunner.Desktop.Tests;

/// <summary>The log a running game writes in its data folder, read while the game still has it open.</summary>
internal static class GameLog
{
    /// <summary>Everything written so far; empty before the game has made the file.</summary>
    internal static string Text(string file)
    {
        if (!File.Exists(file))
        {
            return string.Empty;
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
