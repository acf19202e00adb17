using Cragrunner.Platform;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Cragrunner.Desktop;

/// <summary>The game's own icon (<see cref="GameIconArt"/>) on the window, and written out for the desktop entry of a release.</summary>
internal static class GameIcon
{
    /// <summary>The window's icon: window systems scale it for the title bar and the task switcher.</summary>
    internal const int WindowPixels = 64;

    /// <summary>The icon a release installs beside its desktop entry.</summary>
    internal const int FilePixels = 256;

    /// <summary>Gives the open window the game's icon.</summary>
    internal static void Show() => With(WindowPixels, Raylib.SetWindowIcon);

    /// <summary>
    /// Writes the icon, <paramref name="pixels"/> square, to a file: a PNG, or the same PNG wrapped as a Windows icon
    /// (.ico) or a macOS one (.icns), by the file's name; false, with a line why, when it cannot be written.
    /// </summary>
    internal static bool Write(string file, int pixels)
    {
        string png = Path.ChangeExtension(file, ".png");
        bool wrapped = !string.Equals(png, file, StringComparison.OrdinalIgnoreCase);
        if (wrapped)
        {
            png = Path.Combine(Path.GetTempPath(), $"cragrunner-icon-{Environment.ProcessId}.png");
        }

        bool written = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        With(pixels, image => written = Raylib.ExportImage(image, png));
        try
        {
            if (written && wrapped)
            {
                File.WriteAllBytes(file, IconFile.Wrap(File.ReadAllBytes(png), file));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cragrunner: {e.Message}");
            written = false;
        }
        finally
        {
            if (wrapped)
            {
                File.Delete(png);
            }
        }

        if (!written)
        {
            Console.Error.WriteLine($"cragrunner: the icon could not be written to {file}");
        }

        return written;
    }

    private static unsafe void With(int pixels, Action<RlImage> use)
    {
        byte[] rgba = GameIconArt.Picture(pixels).PaintPixels();
        fixed (byte* data = rgba)
        {
            use(new RlImage { Data = data, Width = pixels, Height = pixels, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
