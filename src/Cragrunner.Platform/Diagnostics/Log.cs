using System.Globalization;
using System.Runtime.CompilerServices;

namespace Cragrunner.Platform;

/// <summary>
/// The game's log: lines go to standard error and, once a data folder is known, to a log file there.
/// Debug lines are off by default; written as interpolated strings they cost nothing while off,
/// so per-frame diagnostics may use them freely.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? file;

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel Threshold { get; set; } = LogLevel.Info;

    /// <summary>When false, nothing goes to standard error (the file still gets every line).</summary>
    public static bool ToStandardError { get; set; } = true;

    public static bool DebugEnabled => Threshold <= LogLevel.Debug;

    /// <summary>Raised for every line written, after it is written; tests listen here.</summary>
    public static event Action<LogLevel, string>? LineWritten;

    /// <summary>Starts appending to the given log file (its folder is created). Null stops file logging.</summary>
    public static void OpenFile(string? path)
    {
        lock (Gate)
        {
            if (file is not null)
            {
                CloseFileQuietly();
            }

            if (path is null)
            {
                return;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
                {
                    AutoFlush = true,
                };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                WriteLine(LogLevel.Warning, $"log file {path} cannot be opened: {e.Message}");
            }
        }
    }

    public static void CloseFile() => OpenFile(null);

    public static void Debug([InterpolatedStringHandlerArgument] ref DebugLine line)
    {
        if (line.IsOn)
        {
            WriteLine(LogLevel.Debug, line.ToStringAndClear());
        }
    }

    public static void Debug(string message)
    {
        if (DebugEnabled)
        {
            WriteLine(LogLevel.Debug, message);
        }
    }

    public static void Info(string message) => WriteLine(LogLevel.Info, message);

    public static void Warning(string message) => WriteLine(LogLevel.Warning, message);

    public static void Error(string message) => WriteLine(LogLevel.Error, message);

    private static void WriteLine(LogLevel level, string message)
    {
        if (level < Threshold)
        {
            return;
        }

        string text = string.Create(
            CultureInfo.InvariantCulture,
            $"{DateTime.Now:HH:mm:ss.fff} {Label(level)} {message}");
        string? fileFailure;
        lock (Gate)
        {
            if (ToStandardError)
            {
                ToConsole(text);
            }

            fileFailure = ToFile(text);
        }

        LineWritten?.Invoke(level, message);
        if (fileFailure is not null)
        {
            WriteLine(LogLevel.Error, fileFailure);
        }
    }

    private static void ToConsole(string text)
    {
        try
        {
            Console.Error.WriteLine(text);
        }
        catch (IOException)
        {
            // Standard error closed under the game: nowhere is left to say so, and the game must go on.
        }
    }

    /// <summary>
    /// Writes a line to the log file; on the first failure (a full disk, the file gone) the file is closed and a line
    /// saying so is returned for the caller to log, so that the log never throws into the game.
    /// </summary>
    private static string? ToFile(string text)
    {
        if (file is null)
        {
            return null;
        }

        try
        {
            file.WriteLine(text);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            string failed = (file.BaseStream as FileStream)?.Name ?? "log file";
            CloseFileQuietly();
            return $"log file {failed} cannot be written ({e.Message}); the log goes on to standard error only";
        }
    }

    private static void CloseFileQuietly()
    {
        StreamWriter broken = file!;
        file = null;
        try
        {
            broken.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // The file is being given up either way; a failing write is reported by the caller.
        }
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info ",
        LogLevel.Warning => "warn ",
        _ => "error",
    };

    /// <summary>Builds a debug line only when debug lines are on.</summary>
    [InterpolatedStringHandler]
    public ref struct DebugLine
    {
        private DefaultInterpolatedStringHandler inner;

        public DebugLine(int literalLength, int formattedCount, out bool isOn)
        {
            isOn = DebugEnabled;
            IsOn = isOn;
            inner = isOn
                ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture)
                : default;
        }

        internal bool IsOn { get; }

        public void AppendLiteral(string value) => inner.AppendLiteral(value);

        public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);

        public void AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);

        public void AppendFormatted(string? value) => inner.AppendFormatted(value);

        internal string ToStringAndClear() => inner.ToStringAndClear();
    }
}
