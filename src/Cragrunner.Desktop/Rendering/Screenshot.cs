/*
 * Writes the frame drawn so far to an image file, so it has to be called before EndDrawing, as
 * WindowRenderer.Draw does.
 */
using Cragrunner.Platform;
using Raylib_cs;

namespace Cragrunner.Desktop;

/// <summary>Saves what has been drawn this frame as a PNG file.</summary>
internal static class Screenshot
{
    internal static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        // Shapes still queued in the batch are not in the framebuffer yet; without this flush they
        // would be missing from the image.
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
            {
                Log.Error($"the screenshot could not be written to {full}");
                return false;
            }

            Log.Info($"screenshot saved to {full} ({image.Width}x{image.Height})");
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
