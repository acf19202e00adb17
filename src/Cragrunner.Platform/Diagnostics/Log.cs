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
            file?.Dispose();
            file = null;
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
        lock (Gate)
        {
            if (ToStandardError)
            {
                Console.Error.WriteLine(text);
            }

            file?.WriteLine(text);
        }

        LineWritten?.Invoke(level, message);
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
