using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>
/// Listens to what the window library says while it opens the window. When it cannot make a window it only says so
/// and goes on into drawing calls that bring the process down, so a failure heard here ends the game at once, while
/// nothing has been drawn yet, with one line saying why. Anything else it says goes to the game's log.
/// </summary>
internal static unsafe class OpeningWatch
{
    /// <summary>What the library says when it gives up making the window or its drawing context.</summary>
    private static readonly string[] GivingUp =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "PLATFORM: Failed to initialize",
        "GLAD: Cannot load OpenGL extensions",
    ];

    /// <summary>
    /// Errors after which the library cannot have a window with drawing, some of them followed by a crash inside it
    /// before it says it gave up: no display server to reach (65550), no drawing interface (65542), no drawing version
    /// (65543) or pixel format (65545) the window asks for.
    /// </summary>
    private static readonly string[] NoWindowErrors =
    [
        "GLFW: Error: 65550 ",
        "GLFW: Error: 65542 ",
        "GLFW: Error: 65543 ",
        "GLFW: Error: 65545 ",
    ];

    private static Action<string>? failed;

    /// <summary>Runs the opening with <paramref name="onFailure"/> called, with the library's reason, if it cannot open; that call must not return.</summary>
    internal static void During(Action open, Action<string> onFailure)
    {
        failed = onFailure;
        Raylib.SetTraceLogCallback(&Heard);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            failed = null;
        }
    }

    /// <summary>Whether a line the library wrote means it will not have a window.</summary>
    private static bool MeansNoWindow(string line) =>
        GivingUp.Any(words => line.StartsWith(words, StringComparison.Ordinal))
        || NoWindowErrors.Any(words => line.StartsWith(words, StringComparison.Ordinal));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Heard(int level, sbyte* format, sbyte* args)
    {
        string line = Formatted(format, args);
        if (MeansNoWindow(line) && failed is { } onFailure)
        {
            onFailure(Reason(line));
        }

        if (level >= (int)TraceLogLevel.Warning)
        {
            Log.Warning($"window library: {line}");
        }
    }

    /// <summary>The part worth telling a player: a library error's description, else the whole line.</summary>
    private static string Reason(string line)
    {
        const string description = "Description: ";
        int at = line.IndexOf(description, StringComparison.Ordinal);
        return at < 0 ? line : line[(at + description.Length)..];
    }

    private static string Formatted(sbyte* format, sbyte* args)
    {
        const int size = 512;
        byte* buffer = stackalloc byte[size];
        try
        {
            int length = FormatInto(buffer, size, format, args);
            return length < 0 ? new string(format) : Encoding.UTF8.GetString(buffer, Math.Min(length, size - 1));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Where the C library goes by another name the line is told unfilled: its words still say what happened.
            return new string(format);
        }
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int FormatInto(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
